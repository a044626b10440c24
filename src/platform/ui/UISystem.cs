using System.Numerics;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// Runs the UI in the frame: at step 1 (after the input system) it fits the canvases to the window and
/// sends pointer events to the element under the pointer; at step 7 (after the 3D render) it draws the
/// canvases through <see cref="Draw2D.Current"/>, when there is a surface, and then runs the
/// immediate-mode GUI pass, which calls every OnGUI (also headless, so overlays keep working).
/// </summary>
public sealed class UISystem : EngineSystem
{
    readonly List<Canvas> _canvases = new();
    readonly PointerDispatcher _pointer;
    readonly GuiState _gui = new();
    List<Canvas>? _sorted;

    public UISystem() => _pointer = new PointerDispatcher(this);

    public override int Order => 200;

    /// <summary>The current runtime's UI system, registered on first use.</summary>
    public static UISystem Current => Runtime.Current.GetSystem<UISystem>();

    /// <summary>Pixels the pointer must travel from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer as the UI saw it this frame.</summary>
    public PointerEventData Pointer => _pointer.Data;

    /// <summary>The input field taking typed text, if any.</summary>
    public InputField? FocusedInputField { get; internal set; }

    /// <summary>Keyboard and gamepad focus over the buttons on screen; off until a scene switches it on.</summary>
    public FocusNavigator Navigation { get; } = new();

    internal ModalStack Modals { get; } = new();

    /// <summary>The modal panel taking all input now, or null.</summary>
    public ModalPanel? OpenModal => Modals.Top;

    protected override void OnAttached() => Runtime.GetSystem<InputSystem>();

    internal void Register(Canvas c) { if (!_canvases.Contains(c)) { _canvases.Add(c); _sorted = null; } }
    internal void Unregister(Canvas c) { if (_canvases.Remove(c)) _sorted = null; }

    /// <summary>Root canvases from the bottom one to the top one.</summary>
    internal IReadOnlyList<Canvas> CanvasesInDrawOrder()
    {
        _canvases.RemoveAll(c => c.IsDestroyed);
        var list = _sorted ??= new List<Canvas>();
        list.Clear();
        foreach (var c in _canvases) if (c.IsRootCanvas) list.Add(c);
        // insertion sort is stable: equal sort orders keep creation order
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].SortOrder > c.SortOrder) { list[j + 1] = list[j]; j--; }
            list[j + 1] = c;
        }
        return list;
    }

    /// <summary>The topmost graphic a screen point (origin bottom-left) falls on, over every active canvas.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        // an open modal panel takes the pointer: outside it nothing is hit
        if (Modals.Top is { } modal) return UITree.Hit(modal.Transform, screenPoint);
        var canvases = CanvasesInDrawOrder();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.Shown) continue;
            if (UITree.Hit(c.Transform, screenPoint) is { } g) return g;
        }
        return null;
    }

    /// <summary>True while the pointer is over a UI element that takes the pointer.</summary>
    public bool IsPointerOverElement => _pointer.Data.ObjectUnderPointer is { IsDestroyed: false } || IsPointerOverGui;

    /// <summary>True while the pointer is over a box of the immediate-mode GUI, which hides the canvases under it from the pointer.</summary>
    public bool IsPointerOverGui { get; private set; }

    internal bool GuiCovers(Vector2 screenPoint) => IsPointerOverGui = _gui.Covers(new Vector2(screenPoint.X, Screen.Height - screenPoint.Y));

    readonly List<Canvas> _fitting = new();

    void FitCanvases()
    {
        // fitting may build or drop canvases: walk a copy
        _fitting.Clear();
        _fitting.AddRange(_canvases);
        foreach (var c in _fitting)
            if (!c.IsDestroyed) c.Fit();
        _fitting.Clear();
    }

    public override void EarlyFrame()
    {
        FitCanvases();
        Modals.Refresh();
        _pointer.Process();
        Navigation.Process();
    }

    UIDrawContext? _drawContext;

    public override void Render()
    {
        FitCanvases();
        var surface = Draw2D.Current;
        if (surface is not null)
        {
            // one context for every pass: a frame's drawing makes no garbage
            var ctx = _drawContext ??= new UIDrawContext(surface);
            ctx.Draw = surface;
            ctx.Clip = null;
            var canvases = CanvasesInDrawOrder();
            for (int i = 0; i < canvases.Count; i++)
            {
                var c = canvases[i];
                if (!c.Shown) continue;
                ctx.Alpha = 1f;
                UITree.Draw(c.Transform, ctx);
            }
            Navigation.Draw(surface);
        }
        _gui.RunPass(surface, Runtime);
    }

    public override void SceneUnloaded()
    {
        _pointer.Forget();
        Navigation.Reset();
    }
}
