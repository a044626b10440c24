using System.Numerics;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// What the immediate-mode GUI remembers between passes (the control being pressed, the field with the
/// keyboard, its caret) and this pass's input. Controls are told apart by their order in the pass.
/// </summary>
internal sealed class GuiState
{
    readonly KeyRepeater _repeat = new();

    public IDraw2D? Surface { get; private set; }
    public Vector2 Mouse { get; private set; }
    public bool MouseDown { get; private set; }
    public bool MouseUp { get; private set; }
    public bool MouseHeld { get; private set; }
    public string Typed { get; private set; } = "";
    public int HotControl { get; set; }
    public int KeyboardControl { get; set; }
    public int Caret { get; set; }
    public bool FocusClaimed { get; set; }
    InputSystem _input = null!;
    int _nextId;
    readonly List<RectF> _boxes = new();

    /// <summary>The boxes the last pass drew: the canvases under them do not get the pointer.</summary>
    public void AddBox(RectF rect) => _boxes.Add(rect);

    /// <summary>True when a point (window pixels, origin top-left) lies on a box of the last pass.</summary>
    public bool Covers(Vector2 topLeft)
    {
        foreach (var r in _boxes) if (r.Contains(topLeft)) return true;
        return false;
    }

    public int NextId() => ++_nextId;

    public void RunPass(IDraw2D? surface, Runtime runtime)
    {
        _input = runtime.GetSystem<InputSystem>();
        Surface = surface;
        Mouse = _input.MousePositionTopLeft;
        MouseDown = _input.GetMouseButtonDown(0);
        MouseUp = _input.GetMouseButtonUp(0);
        MouseHeld = _input.GetMouseButton(0);
        Typed = _input.InputString;
        _nextId = 0;
        _boxes.Clear();
        FocusClaimed = false;
        var before = Gui.Active;
        Gui.Active = this;
        try { runtime.DispatchOnGui(); }
        finally
        {
            Gui.Active = before;
            if (MouseDown && !FocusClaimed) KeyboardControl = 0;
            if (!MouseHeld) HotControl = 0;
        }
    }

    /// <summary>True on the press of a key and then repeatedly while it is held.</summary>
    public bool KeyRepeat(KeyCode key) => _repeat.Fire(_input, key);

    public bool KeyDown(KeyCode key) => _input.GetKeyDown(key);
}
