/*
 * Answers each query with a fixed idle value and holds no state, so polling has nothing to
 * refresh.
 */
using System.Numerics;

namespace Gravelpeak.Platform.Input;

/// <summary>No devices: nothing pressed, the pointer at the origin (headless runs).</summary>
public sealed class NullInputSource : IInputSource
{
    public void Poll() { }
    public Vector2 MousePosition => Vector2.Zero;
    public bool IsMouseButtonDown(int button) => false;
    public Vector2 MouseWheel => Vector2.Zero;
    public bool IsKeyDown(KeyCode key) => false;
    public string TypedText => "";
    /// <summary>
    /// KeyAxis and TiltEmulator read sticks only when a gamepad is available.
    /// </summary>
    public bool GamepadAvailable => false;
    public float GetGamepadAxis(GamepadAxis axis) => 0f;
    public bool IsGamepadButtonDown(GamepadButton button) => false;
}
