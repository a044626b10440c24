/*
 * Follows one mouse pointer through press, hover, drag and release, once per Process call. Process
 * first updates the shared PointerEventData and finds the hit, then runs the steps in a fixed
 * order: press, hover, release or drag, scroll. Press picks the targets that Drag and Release
 * later use, and Release clears them. UpdateHover keeps its own list of entered elements, so that
 * exits match the enters sent before.
 */
using Gravelpeak.Platform.Scene;
using InputState = Gravelpeak.Platform.Input.Input;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// Turns the mouse (pointer 0, left button) into UI events. A press goes to the nearest element up the
/// parent chain of the hit that handles it; that element keeps the up event, and the drag target keeps
/// its drags, wherever the pointer goes. A click needs the release over the element that took the press.
/// Enter and exit are sent along the parent chains of the old and the new hovered element.
/// </summary>
internal sealed class PointerDispatcher(UISystem ui)
{
    const float DoubleClickTime = 0.3f;
    readonly List<GameObject> _hovered = new();

    public PointerEventData Data { get; private set; } = new() { PointerId = 0 };

    /// <summary>
    /// Drops hover and press state without sending exit or up events. The position is kept so the
    /// next Delta does not jump.
    /// </summary>
    public void Forget()
    {
        _hovered.Clear();
        Data = new PointerEventData { PointerId = 0, Position = Data.Position };
    }

    public void Process()
    {
        var d = Data;
        var pos = InputState.MousePosition;
        // Must come before Position is overwritten, as it needs the previous one.
        d.Delta = pos - d.Position;
        d.Position = pos;
        d.ScrollDelta = InputState.MouseScrollDelta;
        var hit = ui.GuiCovers(pos) ? null : ui.Raycast(pos)?.GameObject;
        d.ObjectUnderPointer = hit;

        if (InputState.GetMouseButtonDown(0)) Press(d, hit);
        UpdateHover(d, hit);
        if (InputState.GetMouseButtonUp(0)) Release(d, hit);
        else if (InputState.GetMouseButton(0)) Drag(d);
        if (d.ScrollDelta != System.Numerics.Vector2.Zero && hit is not null)
            UIEvents.ExecuteHierarchy<IScrollHandler>(hit, d, static (h, e) => h.OnScroll(e));
    }

    void Press(PointerEventData d, GameObject? hit)
    {
        d.EligibleForClick = true;
        // With no movement, Drag returns early in the frame of the press.
        d.Delta = System.Numerics.Vector2.Zero;
        d.Dragging = false;
        d.UseDragThreshold = true;
        d.PressPosition = d.Position;
        d.RawPointerPress = hit;
        // A press outside the focused field ends its edit before the press handlers run; one
        // inside leaves it focused.
        if (ui.FocusedInputField is { } field && (hit is null || !hit.Transform.IsChildOf(field.Transform))) field.DeactivateInputField();

        // When no element up the chain handles the down event, the nearest click handler takes the
        // press, so click-only elements work.
        var pressed = hit is null ? null : UIEvents.ExecuteHierarchy<IPointerDownHandler>(hit, d, static (h, e) => h.OnPointerDown(e))
                                           ?? UIEvents.GetEventHandler<IPointerClickHandler>(hit);
        float now = Time.UnscaledTime;
        d.ClickCount = pressed is not null && pressed == d.PointerPress && now - d.ClickTime < DoubleClickTime ? d.ClickCount + 1 : 1;
        d.ClickTime = now;
        d.PointerPress = pressed;
        // Found separately from the pressed element, so a button inside a list can take the press
        // while the list takes the drag.
        d.PointerDrag = hit is null ? null : UIEvents.GetEventHandler<IDragHandler>(hit);
        if (d.PointerDrag is not null)
            UIEvents.Execute<IInitializePotentialDragHandler>(d.PointerDrag, d, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    void Release(PointerEventData d, GameObject? hit)
    {
        if (d.PointerPress is { } press)
        {
            UIEvents.Execute<IPointerUpHandler>(press, d, static (h, e) => h.OnPointerUp(e));
            // Looked up from the hit, so releasing over a child of the pressed element can still
            // click it.
            var clickTarget = hit is null ? null : UIEvents.GetEventHandler<IPointerClickHandler>(hit);
            if (d.EligibleForClick && clickTarget == press)
                UIEvents.Execute<IPointerClickHandler>(press, d, static (h, e) => h.OnPointerClick(e));
        }
        if (d.PointerDrag is { } drag && d.Dragging)
            UIEvents.Execute<IEndDragHandler>(drag, d, static (h, e) => h.OnEndDrag(e));
        d.EligibleForClick = false;
        d.PointerPress = null;
        d.RawPointerPress = null;
        d.PointerDrag = null;
        d.Dragging = false;
    }

    void Drag(PointerEventData d)
    {
        if (d.PointerDrag is not { } drag || drag.IsDestroyed) return;
        if (!d.IsPointerMoving) return;
        // Distance is measured from the press point, not per frame: with a threshold of 10, two
        // moves of 6 the same way start the drag on the second.
        if (!d.Dragging && (!d.UseDragThreshold || (d.Position - d.PressPosition).Length() >= ui.DragThreshold))
        {
            UIEvents.Execute<IBeginDragHandler>(drag, d, static (h, e) => h.OnBeginDrag(e));
            d.Dragging = true;
        }
        if (!d.Dragging) return;
        // a press that turns into dragging something else (a list under a button) is no longer a press
        if (d.PointerPress is { } press && press != drag)
        {
            UIEvents.Execute<IPointerUpHandler>(press, d, static (h, e) => h.OnPointerUp(e));
            d.EligibleForClick = false;
            d.PointerPress = null;
            d.RawPointerPress = null;
        }
        // The frame that starts a drag gets OnBeginDrag and then OnDrag.
        UIEvents.Execute<IDragHandler>(drag, d, static (h, e) => h.OnDrag(e));
    }

    void UpdateHover(PointerEventData d, GameObject? hit)
    {
        _hovered.RemoveAll(g => g.IsDestroyed);
        if (hit == d.PointerEnter && (hit is null || !hit.IsDestroyed)) return;
        // The nearest shared ancestor limits the change: elements above it get neither exit nor
        // enter. It is null when either side is missing, and then the whole list exits.
        var common = hit is null || d.PointerEnter is null || d.PointerEnter.IsDestroyed ? null : CommonRoot(d.PointerEnter.Transform, hit.Transform);
        // Runs backwards because entries are removed on the way.
        for (int i = _hovered.Count - 1; i >= 0; i--)
        {
            var g = _hovered[i];
            if (common is not null && common.IsChildOf(g.Transform)) continue;
            _hovered.RemoveAt(i);
            UIEvents.Execute<IPointerExitHandler>(g, d, static (h, e) => h.OnPointerExit(e));
        }
        d.PointerEnter = hit;
        if (hit is null) return;
        // The chain is collected before any handler runs, so a handler that changes parents cannot
        // alter the walk. Enters go from the hit upwards.
        var entering = new List<GameObject>();
        for (var t = hit.Transform; t is not null && t != common; t = t.Parent)
            if (!_hovered.Contains(t.GameObject)) entering.Add(t.GameObject);
        foreach (var g in entering)
        {
            _hovered.Add(g);
            UIEvents.Execute<IPointerEnterHandler>(g, d, static (h, e) => h.OnPointerEnter(e));
        }
    }

    static Transform? CommonRoot(Transform a, Transform b)
    {
        // Climbing from a, the first match is the deepest shared ancestor; separate trees give
        // null.
        for (var t = a; t is not null; t = t.Parent)
            if (b.IsChildOf(t)) return t;
        return null;
    }
}
