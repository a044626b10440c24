using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// A handle that slides along its area: <see cref="Value"/> 0..1 is its place, <see cref="Size"/> 0..1 its
/// length. With <see cref="NumberOfSteps"/> of 2 or more the value snaps to that many evenly spaced stops
/// (3 steps give exactly 0, 0.5 and 1). Pressing the area away from the handle moves the handle there.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    float _value, _size = 0.2f;
    int _steps;
    Vector2 _offset;

    public UIEvent<float> OnValueChanged { get; } = new();
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>The handle's place 0..1, snapped to the steps; a change notifies the listeners.</summary>
    public float Value { get => _value; set => Set(value, true); }
    public float Size { get => _size; set { if (float.IsFinite(value)) { _size = Mathf.Clamp01(value); UpdateVisuals(); } } }
    public int NumberOfSteps { get => _steps; set { _steps = Math.Clamp(value, 0, 11); Set(_value, true); } }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) { Log.WarnOnce("scrollbar-nan:" + Name, $"non-finite scroll bar value dropped on {Name}"); return; }
        v = Mathf.Clamp01(v);
        if (_steps > 1) v = MathF.Round(v * (_steps - 1)) / (_steps - 1);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    protected internal override void Start() => UpdateVisuals();

    void UpdateVisuals()
    {
        if (HandleRect is not { IsDestroyed: false } h) return;
        int axis = Direction.Axis();
        float start = (Direction.Reversed() ? 1f - _value : _value) * (1f - _size);
        h.AnchorMin = axis == 0 ? new Vector2(start, 0f) : new Vector2(0f, start);
        h.AnchorMax = axis == 0 ? new Vector2(start + _size, 1f) : new Vector2(1f, start + _size);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable()) return;
        _offset = Vector2.Zero;
        if (HandleRect is { IsDestroyed: false } h && RectTransformUtility.ScreenPointToLocalPointInRectangle(h, e.Position, out var local) && h.Rect.Contains(local))
            _offset = local - h.Rect.Center;
        else
            UpdateDrag(e);
    }

    public void OnInitializePotentialDrag(PointerEventData e) => e.UseDragThreshold = false;

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) UpdateDrag(e);
    }

    void UpdateDrag(PointerEventData e)
    {
        var area = HandleRect?.Parent ?? GetComponent<RectTransform>()!;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, e.Position, out var local)) return;
        local -= _offset;
        var r = area.Rect;
        int axis = Direction.Axis();
        float length = axis == 0 ? r.Width : r.Height;
        float free = length * (1f - _size);
        if (free <= 1e-4f) return;
        float handleStart = (axis == 0 ? local.X - r.X : local.Y - r.Y) - length * _size * 0.5f;
        float t = Mathf.Clamp01(handleStart / free);
        Value = Direction.Reversed() ? 1f - t : t;
    }
}
