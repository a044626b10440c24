using System.Numerics;
using Gravelpeak.Platform.Render;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// Base of the controls moved by a handle along an area (sliders, scroll bars): a press on the handle
/// grabs it where it was hit, a press beside it brings it to the pointer, and dragging starts at once.
/// </summary>
public abstract class HandleControl : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    Vector2 _grab;

    /// <summary>Listeners called with the new value after a change (not by the without-notify setter).</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>The value as last stored by <see cref="Store"/>.</summary>
    protected float StoredValue { get; private set; }

    /// <summary>Keeps an already checked value, moves the visuals and tells the listeners when it changed.</summary>
    protected void Store(float value, bool notify)
    {
        bool changed = value != StoredValue;
        StoredValue = value;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    /// <summary>Places the handle (and fill) for the stored value.</summary>
    protected abstract void UpdateVisuals();

    protected internal override void Start() => UpdateVisuals();

    /// <summary>The handle; its parent's rectangle is the area it travels along.</summary>
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>The rectangle the pointer is measured in.</summary>
    protected virtual RectTransform Area => HandleRect?.Parent ?? RectTransform;

    /// <summary>Sets the value from where the handle's grab point should be, in the area's own space.</summary>
    protected abstract void MoveTo(Vector2 localPointer, RectF area);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable()) return;
        _grab = Vector2.Zero;
        if (HandleRect is { IsDestroyed: false } h && RectTransformUtility.ScreenPointToLocalPointInRectangle(h, e.Position, out var local) && h.Rect.Contains(local))
            _grab = local - h.Rect.Center;
        else
            Follow(e);
    }

    public void OnInitializePotentialDrag(PointerEventData e) => e.UseDragThreshold = false;

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) Follow(e);
    }

    void Follow(PointerEventData e)
    {
        var area = Area;
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(area, e.Position, out var local)) MoveTo(local - _grab, area.Rect);
    }
}
