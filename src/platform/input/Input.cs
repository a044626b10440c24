using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Input;

/// <summary>
/// The game's view of keys, mouse, touches, named axes, gamepad and device tilt, as polled at the start
/// of the frame. Positions are screen pixels with the origin at the bottom-left. The mouse counts as
/// touch 0 while its left button is held (phases Began, Moved/Stationary, Ended), so touch code works
/// with a mouse.
/// </summary>
public static class Input
{
    static Runtime? _runtime;
    static InputSystem? _system;

    /// <summary>The current runtime's input system, registered on first use.</summary>
    public static InputSystem System
    {
        get
        {
            var rt = Runtime.Current;
            if (_system is null || _runtime != rt || _system.Runtime != rt) { _system = rt.GetSystem<InputSystem>(); _runtime = rt; }
            return _system;
        }
    }

    /// <summary>Reads devices from this source from the next frame on (the window installs its raylib source; tests a scripted one).</summary>
    public static void SetSource(IInputSource source) => System.Source = source;

    public static IInputSource Source => System.Source;

    /// <summary>Pointer in screen pixels, origin bottom-left.</summary>
    public static Vector2 MousePosition => System.MousePosition;
    /// <summary>Wheel notches this frame (y positive = away from the player).</summary>
    public static Vector2 MouseScrollDelta => System.MouseScrollDelta;
    public static bool GetMouseButton(int button) => System.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => System.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => System.GetMouseButtonUp(button);

    public static bool GetKey(KeyCode key) => System.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => System.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => System.GetKeyUp(key);
    public static bool AnyKey => System.AnyKey;
    public static bool AnyKeyDown => System.AnyKeyDown;
    /// <summary>Printable characters typed this frame.</summary>
    public static string InputString => System.InputString;

    /// <summary>"Horizontal" (A/D, arrows, left stick), "Vertical" (S/W, arrows, left stick), "Mouse X", "Mouse Y", "Mouse ScrollWheel"; keys ease in and out.</summary>
    public static float GetAxis(string name) => System.GetAxis(name);
    /// <summary>As <see cref="GetAxis"/> without easing: keys give -1, 0 or 1.</summary>
    public static float GetAxisRaw(string name) => System.GetAxisRaw(name);
    /// <summary>Feeds a named axis from an on-screen control (a joystick); cleared by <see cref="ClearVirtualAxis"/>.</summary>
    public static void SetVirtualAxis(string name, float value) => System.SetVirtualAxis(name, value);
    public static void ClearVirtualAxis(string name) => System.ClearVirtualAxis(name);

    public static int TouchCount => System.TouchCount;
    /// <summary>The touch at an index; an index with no touch answers an empty touch (logged once).</summary>
    public static Touch GetTouch(int index) => System.GetTouch(index);
    public static Touch[] Touches => TouchCount > 0 ? [System.GetTouch(0)] : [];

    /// <summary>Emulated device tilt in g: left stick, else J/L and I/K; (0, 0, -1) at rest.</summary>
    public static Vector3 Acceleration => System.Acceleration;

    public static bool GamepadAvailable => System.GamepadAvailable;
    public static bool GetGamepadButton(GamepadButton button) => System.GetGamepadButton(button);
    public static bool GetGamepadButtonDown(GamepadButton button) => System.GetGamepadButtonDown(button);
    public static bool GetGamepadButtonUp(GamepadButton button) => System.GetGamepadButtonUp(button);
    /// <summary>Sticks in -1..1 (up and right positive), triggers in 0..1; no dead zone applied.</summary>
    public static float GetGamepadAxis(GamepadAxis axis) => System.GetGamepadAxis(axis);
}
