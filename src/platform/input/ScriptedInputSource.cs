using System.Numerics;
using System.Text;

namespace Gravelpeak.Platform.Input;

/// <summary>
/// Devices driven by code (tests, scripted runs): set what is held, queue wheel turns and typed text,
/// then step frames. Queued wheel and text are delivered at the next poll and then cleared.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    readonly HashSet<KeyCode> _keys = new();
    readonly bool[] _mouse = new bool[3];
    readonly HashSet<GamepadButton> _pad = new();
    readonly Dictionary<GamepadAxis, float> _axes = new();
    readonly StringBuilder _queuedText = new();
    Vector2 _queuedWheel;

    /// <summary>Pointer in window pixels, origin top-left.</summary>
    public Vector2 MousePosition { get; set; }
    public Vector2 MouseWheel { get; private set; }
    public string TypedText { get; private set; } = "";
    public bool GamepadAvailable { get; set; }

    public void Poll()
    {
        MouseWheel = _queuedWheel;
        _queuedWheel = Vector2.Zero;
        TypedText = _queuedText.ToString();
        _queuedText.Clear();
    }

    public bool IsMouseButtonDown(int button) => (uint)button < 3 && _mouse[button];
    public bool IsKeyDown(KeyCode key) => _keys.Contains(key);
    public float GetGamepadAxis(GamepadAxis axis) => _axes.TryGetValue(axis, out var v) ? v : 0f;
    public bool IsGamepadButtonDown(GamepadButton button) => _pad.Contains(button);

    public void Press(KeyCode key) => _keys.Add(key);
    public void Release(KeyCode key) => _keys.Remove(key);
    public void ReleaseAllKeys() => _keys.Clear();

    public void MoveMouse(float x, float y) => MousePosition = new Vector2(x, y);
    public void MouseDown(int button = 0) { if ((uint)button < 3) _mouse[button] = true; }
    public void MouseUp(int button = 0) { if ((uint)button < 3) _mouse[button] = false; }
    public void Scroll(float notchesY, float notchesX = 0f) => _queuedWheel += new Vector2(notchesX, notchesY);
    public void Type(string text) => _queuedText.Append(text);

    public void SetGamepadAxis(GamepadAxis axis, float value) => _axes[axis] = value;
    public void PressGamepad(GamepadButton button) => _pad.Add(button);
    public void ReleaseGamepad(GamepadButton button) => _pad.Remove(button);
}
