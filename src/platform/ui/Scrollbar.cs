using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// A handle that slides along its area: <see cref="Value"/> 0..1 is its place, <see cref="Size"/> 0..1 its
/// length. With <see cref="NumberOfSteps"/> of 2 or more the value snaps to that many evenly spaced stops
/// (3 steps give exactly 0, 0.5 and 1). Pressing the area away from the handle moves the handle there.
/// </summary>
public sealed class Scrollbar : HandleControl
{
    float _size = 0.2f;
    int _steps;


    /// <summary>The handle's place 0..1, snapped to the steps; a change notifies the listeners.</summary>
    public float Value { get => StoredValue; set => Set(value, true); }
    public float Size { get => _size; set { if (float.IsFinite(value)) { _size = Mathf.Clamp01(value); UpdateVisuals(); } } }
    public int NumberOfSteps { get => _steps; set { _steps = Math.Clamp(value, 0, 11); Set(StoredValue, true); } }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) { Log.WarnOnce("scrollbar-nan:" + Name, $"non-finite scroll bar value dropped on {Name}"); return; }
        v = Mathf.Clamp01(v);
        if (_steps > 1) v = MathF.Round(v * (_steps - 1)) / (_steps - 1);
        Store(v, notify);
    }

    protected override void UpdateVisuals()
    {
        if (HandleRect is not { IsDestroyed: false } h) return;
        int axis = Direction.Axis();
        float start = (Direction.Reversed() ? 1f - StoredValue : StoredValue) * (1f - _size);
        h.AnchorMin = axis == 0 ? new Vector2(start, 0f) : new Vector2(0f, start);
        h.AnchorMax = axis == 0 ? new Vector2(start + _size, 1f) : new Vector2(1f, start + _size);
    }

    protected override void MoveTo(Vector2 local, RectF r)
    {
        int axis = Direction.Axis();
        float length = axis == 0 ? r.Width : r.Height;
        float free = length * (1f - _size);
        if (free <= 1e-4f) return;
        float handleStart = (axis == 0 ? local.X - r.X : local.Y - r.Y) - length * _size * 0.5f;
        float t = Mathf.Clamp01(handleStart / free);
        Value = Direction.Reversed() ? 1f - t : t;
    }
}
