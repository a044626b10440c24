using System.Numerics;
using System.Text;
using Gravelpeak.Platform.Input;
using Raylib_cs;
using GamepadAxis = Gravelpeak.Platform.Input.GamepadAxis;
using RlAxis = Raylib_cs.GamepadAxis;

namespace Gravelpeak.Platform.Host;

/// <summary>
/// Keyboard, mouse and the first gamepad of the raylib window. Install it once the window exists:
/// <c>Input.SetSource(new RaylibInputSource())</c>. Raylib refreshes its state when a frame ends, so a poll
/// at the start of the next frame sees everything that happened in between.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    const int Pad = 0;
    static readonly int KeySlots = (int)Enum.GetValues<KeyCode>().Max() + 1;
    static readonly Input.GamepadButton[] PadButtons = Enum.GetValues<Input.GamepadButton>();

    static readonly Dictionary<int, KeyCode> FromRaylib = RaylibInputKeys.Keys.GroupBy(k => (int)k.Item2).ToDictionary(g => g.Key, g => g.First().Item1);
    readonly bool[] _keys = new bool[KeySlots];
    readonly bool[] _mouse = new bool[3];
    readonly bool[] _pad = new bool[PadButtons.Length];
    readonly float[] _axes = new float[6];
    readonly StringBuilder _typed = new();

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseWheel { get; private set; }
    public string TypedText { get; private set; } = "";
    public bool GamepadAvailable { get; private set; }

    public void Poll()
    {
        foreach (var (key, rl) in RaylibInputKeys.Keys) _keys[(int)key] = Raylib.IsKeyDown(rl);
        // a tap shorter than a frame is only in raylib's queue of presses: it still counts as one frame down
        for (int k = Raylib.GetKeyPressed(), guard = 0; k > 0 && guard < 64; k = Raylib.GetKeyPressed(), guard++)
            if (FromRaylib.TryGetValue(k, out var code)) _keys[(int)code] = true;
        _mouse[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        _mouse[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        _mouse[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        MousePosition = Raylib.GetMousePosition();
        MouseWheel = Raylib.GetMouseWheelMoveV();

        _typed.Clear();
        // raylib queues typed code points; drain them all each frame
        for (int c = Raylib.GetCharPressed(), guard = 0; c > 0 && guard < 64; c = Raylib.GetCharPressed(), guard++)
            if (c >= 32 && c != 127 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) _typed.Append(char.ConvertFromUtf32(c));
        TypedText = _typed.ToString();

        GamepadAvailable = Raylib.IsGamepadAvailable(Pad);
        for (int i = 0; i < PadButtons.Length; i++)
            _pad[i] = GamepadAvailable && Raylib.IsGamepadButtonDown(Pad, RaylibInputKeys.ToRaylib(PadButtons[i]));
        if (GamepadAvailable)
        {
            _axes[(int)GamepadAxis.LeftX] = Raylib.GetGamepadAxisMovement(Pad, RlAxis.LeftX);
            _axes[(int)GamepadAxis.LeftY] = -Raylib.GetGamepadAxisMovement(Pad, RlAxis.LeftY);
            _axes[(int)GamepadAxis.RightX] = Raylib.GetGamepadAxisMovement(Pad, RlAxis.RightX);
            _axes[(int)GamepadAxis.RightY] = -Raylib.GetGamepadAxisMovement(Pad, RlAxis.RightY);
            // triggers rest at -1 and read 1 fully pressed
            _axes[(int)GamepadAxis.LeftTrigger] = (Raylib.GetGamepadAxisMovement(Pad, RlAxis.LeftTrigger) + 1f) * 0.5f;
            _axes[(int)GamepadAxis.RightTrigger] = (Raylib.GetGamepadAxisMovement(Pad, RlAxis.RightTrigger) + 1f) * 0.5f;
        }
        else Array.Clear(_axes);
    }

    public bool IsMouseButtonDown(int button) => (uint)button < 3 && _mouse[button];
    public bool IsKeyDown(KeyCode key) => (uint)key < (uint)KeySlots && _keys[(int)key];
    public float GetGamepadAxis(GamepadAxis axis) => (uint)axis < 6 ? _axes[(int)axis] : 0f;
    public bool IsGamepadButtonDown(Input.GamepadButton button) => (uint)button < (uint)_pad.Length && _pad[(int)button];
}
