/*
 * Turns raw device readings into per-frame input answers: held states, press and release edges,
 * named axes, one emulated touch and tilt. Poll swaps the current and previous buffers, refills
 * the current ones from the source, then updates the key axes, tilt and touch from that fresh
 * state. Queries only read what the last poll stored, so answers stay the same until the next one.
 * Edges compare two successive polls, so a second Poll within a frame would erase that frame's
 * presses and releases. Virtual axes live outside this cycle and keep their value across polls.
 */
using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Input;

/// <summary>
/// Polls the input source once a frame at step 1, before every other system, and keeps this frame's and
/// the previous frame's state so "down" and "up" hold for exactly one frame. <see cref="Input"/> reads it.
/// </summary>
public sealed class InputSystem : EngineSystem
{
    /// <summary>
    /// Highest enum value plus one, not the number of names, so the arrays can be indexed by the
    /// enum value even when values have gaps.
    /// </summary>
    static readonly int KeyCount = (int)Enum.GetValues<KeyCode>().Max() + 1;
    static readonly int PadButtonCount = (int)Enum.GetValues<GamepadButton>().Max() + 1;
    static readonly int PadAxisCount = (int)Enum.GetValues<GamepadAxis>().Max() + 1;

    /// <summary>Wheel notch as a "Mouse ScrollWheel" axis value, and mouse pixels to "Mouse X"/"Mouse Y".</summary>
    public const float WheelAxisScale = 0.1f, MouseAxisScale = 0.1f;

    IInputSource _source = new NullInputSource();
    bool[] _keys = new bool[KeyCount], _prevKeys = new bool[KeyCount];
    bool[] _mouse = new bool[3], _prevMouse = new bool[3];
    bool[] _pad = new bool[PadButtonCount], _prevPad = new bool[PadButtonCount];
    readonly float[] _padAxes = new float[PadAxisCount];
    readonly Dictionary<string, float> _virtualAxes = new();
    readonly KeyAxis _horizontal = new("Horizontal", [KeyCode.A, KeyCode.LeftArrow], [KeyCode.D, KeyCode.RightArrow], GamepadAxis.LeftX);
    readonly KeyAxis _vertical = new("Vertical", [KeyCode.S, KeyCode.DownArrow], [KeyCode.W, KeyCode.UpArrow], GamepadAxis.LeftY);
    readonly TiltEmulator _tilt = new();
    Vector2 _mouseTopLeft, _prevMouseTopLeft;
    bool _polledOnce;
    Touch _touch;
    int _touchCount;

    public override int Order => -1000;

    /// <summary>Where the devices are read from; null falls back to no devices.</summary>
    public IInputSource Source
    {
        get => _source;
        // The buffers are left alone, so a key held under the old source and not under the new one
        // reads as released at the next poll.
        set => _source = value ?? new NullInputSource();
    }

    public override void EarlyFrame() => Poll();

    /// <summary>Captures the devices now (the frame does this at step 1).</summary>
    public void Poll()
    {
        (_prevKeys, _keys) = (_keys, _prevKeys);
        (_prevMouse, _mouse) = (_mouse, _prevMouse);
        (_prevPad, _pad) = (_pad, _prevPad);
        // The swaps above leave state from two polls ago in the current arrays, so the loops below
        // must overwrite each slot they use.
        _prevMouseTopLeft = _mouseTopLeft;

        _source.Poll();
        // Slot 0 (None) is never written and stays false. Codes from Mouse0 up are set false here,
        // and the next loop fills the first three from the mouse buttons.
        for (int k = 1; k < KeyCount; k++) _keys[k] = k < (int)KeyCode.Mouse0 && _source.IsKeyDown((KeyCode)k);
        for (int b = 0; b < 3; b++)
        {
            _mouse[b] = _source.IsMouseButtonDown(b);
            _keys[(int)KeyCode.Mouse0 + b] = _mouse[b];
        }

        var p = _source.MousePosition;
        if (float.IsFinite(p.X) && float.IsFinite(p.Y)) _mouseTopLeft = p;
        else Log.WarnOnce("input-mouse-nan", "input source reported a non-finite pointer position; kept the last one");
        // Without this the first poll would report a jump from (0, 0): a pointer at (400, 300)
        // would give a MouseDelta of (400, -300).
        if (!_polledOnce) _prevMouseTopLeft = _mouseTopLeft;

        var wheel = _source.MouseWheel;
        MouseScrollDelta = float.IsFinite(wheel.X) && float.IsFinite(wheel.Y) ? wheel : Vector2.Zero;
        InputString = _source.TypedText ?? "";

        GamepadAvailable = _source.GamepadAvailable;
        // When the gamepad disappears its buttons read as not held, so a button that was down
        // gives one release edge instead of sticking.
        for (int b = 0; b < PadButtonCount; b++) _pad[b] = GamepadAvailable && _source.IsGamepadButtonDown((GamepadButton)b);
        for (int a = 0; a < PadAxisCount; a++)
        {
            float v = GamepadAvailable ? _source.GetGamepadAxis((GamepadAxis)a) : 0f;
            if (!float.IsFinite(v)) { Log.WarnOnce("input-pad-nan", "input source reported a non-finite gamepad axis; read as 0"); v = 0f; }
            // Relies on the enum order: the four stick axes come before LeftTrigger, and
            // everything from LeftTrigger on is clamped to 0..1.
            _padAxes[a] = a >= (int)GamepadAxis.LeftTrigger ? Mathf.Clamp01(v) : Mathf.Clamp(v, -1f, 1f);
        }

        float dt = Time.UnscaledDeltaTime;
        // These updates receive this system, so they run after the key and gamepad arrays hold the
        // new state.
        _horizontal.Update(this, dt);
        _vertical.Update(this, dt);
        _tilt.Update(this, dt);
        UpdateTouch(dt);
        _polledOnce = true;
    }

    // the mouse plays finger 0 while its left button is held, and in the frame it is let go
    void UpdateTouch(float dt)
    {
        bool now = _mouse[0], before = _prevMouse[0];
        // The touch outlives the button by one poll: press, hold, release gives Began, Moved or
        // Stationary, then Ended, and only the poll after that has no touch.
        if (!now && !before) { _touchCount = 0; _touch = default; return; }
        var pos = MousePosition;
        // Both positions are flipped with the current screen height, so the height cancels out and
        // a window resize alone causes no movement. The Ended frame still carries its last
        // movement.
        var delta = now && !before ? Vector2.Zero : pos - ToBottomLeft(_prevMouseTopLeft);
        var phase = now && !before ? TouchPhase.Began
            : !now ? TouchPhase.Ended
            : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        _touchCount = 1;
        _touch = new Touch(0, pos, delta, dt, 1, phase);
    }

    /// <summary>
    /// With a height of 720, a pointer 20 pixels below the top edge becomes y = 700.
    /// </summary>
    static Vector2 ToBottomLeft(Vector2 topLeft) => new(topLeft.X, Screen.Height - topLeft.Y);

    // ---------- queries ----------

    /// <summary>Pointer in screen pixels, origin bottom-left.</summary>
    public Vector2 MousePosition => ToBottomLeft(_mouseTopLeft);

    /// <summary>Pointer in window pixels, origin top-left (the immediate-mode GUI's space).</summary>
    public Vector2 MousePositionTopLeft => _mouseTopLeft;

    /// <summary>Pointer movement since the previous frame in screen pixels, y up.</summary>
    public Vector2 MouseDelta => new(_mouseTopLeft.X - _prevMouseTopLeft.X, _prevMouseTopLeft.Y - _mouseTopLeft.Y);

    public Vector2 MouseScrollDelta { get; private set; }
    public string InputString { get; private set; } = "";
    public bool GamepadAvailable { get; private set; }
    public Vector3 Acceleration => _tilt.Value;
    public int TouchCount => _touchCount;

    public Touch GetTouch(int index)
    {
        if (index == 0 && _touchCount > 0) return _touch;
        Log.WarnOnce("input-touch-index", $"touch {index} asked for while {_touchCount} touches exist; answered an empty touch");
        return default;
    }

    public bool GetKey(KeyCode key) => Valid(key) && _keys[(int)key];
    public bool GetKeyDown(KeyCode key) => Valid(key) && _keys[(int)key] && !_prevKeys[(int)key];
    public bool GetKeyUp(KeyCode key) => Valid(key) && !_keys[(int)key] && _prevKeys[(int)key];
    /// <summary>
    /// Guards the array index: None, negative and too large codes answer false in the key queries
    /// instead of throwing.
    /// </summary>
    static bool Valid(KeyCode key) => key > KeyCode.None && (int)key < KeyCount;

    /// <summary>
    /// Mouse buttons count too, since Poll mirrors them into the key slots.
    /// </summary>
    public bool AnyKey => _keys.AsSpan(1).Contains(true);
    public bool AnyKeyDown
    {
        get
        {
            for (int k = 1; k < KeyCount; k++) if (_keys[k] && !_prevKeys[k]) return true;
            return false;
        }
    }

    /// <summary>
    /// The cast turns a negative index into a huge number, so one comparison rejects both ends of
    /// the range.
    /// </summary>
    public bool GetMouseButton(int b) => (uint)b < 3 && _mouse[b];
    public bool GetMouseButtonDown(int b) => (uint)b < 3 && _mouse[b] && !_prevMouse[b];
    public bool GetMouseButtonUp(int b) => (uint)b < 3 && !_mouse[b] && _prevMouse[b];

    public bool GetGamepadButton(GamepadButton b) => (uint)b < (uint)PadButtonCount && _pad[(int)b];
    public bool GetGamepadButtonDown(GamepadButton b) => (uint)b < (uint)PadButtonCount && _pad[(int)b] && !_prevPad[(int)b];
    public bool GetGamepadButtonUp(GamepadButton b) => (uint)b < (uint)PadButtonCount && !_pad[(int)b] && _prevPad[(int)b];
    public float GetGamepadAxis(GamepadAxis a) => (uint)a < (uint)PadAxisCount ? _padAxes[(int)a] : 0f;

    public float GetAxis(string name) => ReadAxis(name, raw: false);
    public float GetAxisRaw(string name) => ReadAxis(name, raw: true);

    float ReadAxis(string name, bool raw)
    {
        float device;
        switch (name)
        {
            // Raw swaps only the keyboard part; the stick value is the same either way.
            case "Horizontal": device = KeyAxis.Larger(raw ? _horizontal.KeyRaw : _horizontal.KeyValue, _horizontal.StickValue); break;
            case "Vertical": device = KeyAxis.Larger(raw ? _vertical.KeyRaw : _vertical.KeyValue, _vertical.StickValue); break;
            // Not clamped: moving 25 pixels in a frame reads as 2.5.
            case "Mouse X": device = MouseDelta.X * MouseAxisScale; break;
            case "Mouse Y": device = MouseDelta.Y * MouseAxisScale; break;
            case "Mouse ScrollWheel": device = MouseScrollDelta.Y * WheelAxisScale; break;
            default:
                // A name known only from SetVirtualAxis returns its stored value; once cleared it
                // falls through to the warning and reads 0.
                if (_virtualAxes.TryGetValue(name ?? "", out var only)) return only;
                Log.WarnOnce("input-axis:" + name, $"no input axis named '{name}'; read as 0");
                return 0f;
        }
        return _virtualAxes.TryGetValue(name, out var v) ? KeyAxis.Larger(device, v) : device;
    }

    /// <summary>Feeds a named axis from an on-screen control; the larger of it and the devices wins. Non-finite values are dropped.</summary>
    public void SetVirtualAxis(string name, float value)
    {
        if (!float.IsFinite(value)) { Log.WarnOnce("input-virtual-nan:" + name, $"non-finite value for axis '{name}' dropped"); return; }
        // The value holds until it is set again or cleared, so a control that is let go must send
        // 0 or clear its axis.
        _virtualAxes[name] = Mathf.Clamp(value, -1f, 1f);
    }

    public void ClearVirtualAxis(string name) => _virtualAxes.Remove(name);
}
