using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing and dragging along the
/// handle's area. The fill rectangle and the handle follow the value through their anchors.
/// </summary>
public sealed class Slider : HandleControl
{
    float _min, _max = 1f;

    public RectTransform? FillRect { get; set; }
    public bool WholeNumbers { get; set; }

    public float MinValue { get => _min; set { if (float.IsFinite(value)) { _min = value; Set(StoredValue, true); } } }
    public float MaxValue { get => _max; set { if (float.IsFinite(value)) { _max = value; Set(StoredValue, true); } } }

    /// <summary>The value, clamped to the range (and rounded with <see cref="WholeNumbers"/>); a change notifies the listeners.</summary>
    public float Value { get => StoredValue; set => Set(value, true); }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _min == _max ? 0f : Mathf.InverseLerp(_min, _max, StoredValue);
        set { if (float.IsFinite(value)) Value = Mathf.Lerp(_min, _max, value); }
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) { Log.WarnOnce("slider-nan:" + Name, $"non-finite slider value dropped on {Name}"); return; }
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = Mathf.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        Store(v, notify);
    }

    protected override void UpdateVisuals()
    {
        float t = NormalizedValue;
        int axis = Direction.Axis();
        bool rev = Direction.Reversed();
        if (FillRect is { IsDestroyed: false } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (axis == 0) { if (rev) min.X = 1f - t; else max.X = t; }
            else { if (rev) min.Y = 1f - t; else max.Y = t; }
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { IsDestroyed: false } handle)
        {
            float p = rev ? 1f - t : t;
            handle.AnchorMin = axis == 0 ? new Vector2(p, 0f) : new Vector2(0f, p);
            handle.AnchorMax = axis == 0 ? new Vector2(p, 1f) : new Vector2(1f, p);
        }
    }

    protected override RectTransform Area => HandleRect?.Parent ?? FillRect?.Parent ?? RectTransform;

    protected override void MoveTo(Vector2 local, RectF r)
    {
        float t = Direction.Axis() == 0 ? Mathf.InverseLerp(r.X, r.XMax, local.X) : Mathf.InverseLerp(r.Y, r.YMax, local.Y);
        NormalizedValue = Direction.Reversed() ? 1f - t : t;
    }
}
