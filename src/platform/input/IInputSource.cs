using System.Numerics;

namespace Gravelpeak.Platform.Input;

/// <summary>
/// The devices as seen by one backend (a window, a test script or nothing). The input system calls
/// <see cref="Poll"/> once a frame at step 1 and then reads the state it captured.
/// </summary>
public interface IInputSource
{
    /// <summary>Captures the devices' state; everything below answers from this capture.</summary>
    void Poll();

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    Vector2 MousePosition { get; }

    /// <summary>Held state of mouse button 0 (left), 1 (right) or 2 (middle).</summary>
    bool IsMouseButtonDown(int button);

    /// <summary>Wheel movement since the previous poll, in notches (y positive = away from the player).</summary>
    Vector2 MouseWheel { get; }

    /// <summary>Held state of a key (the mouse KeyCodes are answered from the mouse buttons instead).</summary>
    bool IsKeyDown(KeyCode key);

    /// <summary>Printable characters typed since the previous poll, in order.</summary>
    string TypedText { get; }

    bool GamepadAvailable { get; }

    /// <summary>Sticks in -1..1 with up and right positive, triggers in 0..1.</summary>
    float GetGamepadAxis(GamepadAxis axis);

    bool IsGamepadButtonDown(GamepadButton button);
}
