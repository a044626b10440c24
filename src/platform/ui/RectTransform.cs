using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// The rectangle of a UI element, laid out in its parent's rectangle by anchors, pivot, anchored position
/// and size delta. It drives the object's Transform: the local position is the pivot's place in the parent,
/// so the world position of a UI element is its pivot in screen pixels (origin bottom-left) and writing the
/// Transform moves the rectangle. Rotation and scale are the Transform's own. Children draw in child order.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f), _anchored, _sizeDelta = new(100f, 100f);
    Vector3 _written;
    bool _applying;

    internal override void OnAttachedInternal()
    {
        Transform.PoseWritten += OnPoseWritten;
        Apply();
    }

    internal override void OnDestroyedInternal() => Transform.PoseWritten -= OnPoseWritten;

    /// <summary>The parent's rectangle, or null when the parent is no UI element (or there is none).</summary>
    public RectTransform? Parent => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => SetLayout(ref _anchorMin, value, nameof(AnchorMin)); }
    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => SetLayout(ref _anchorMax, value, nameof(AnchorMax)); }
    /// <summary>The point the element is placed and rotated by, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot { get => _pivot; set => SetLayout(ref _pivot, value, nameof(Pivot)); }
    /// <summary>Size beyond the anchors' span: the plain size when both anchors coincide.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => SetLayout(ref _sizeDelta, value, nameof(SizeDelta)); }

    /// <summary>The pivot's offset from the anchors' reference point, in parent units.</summary>
    public Vector2 AnchoredPosition
    {
        get { CatchUp(); return _anchored; }
        set
        {
            if (!Finite(value, nameof(AnchoredPosition))) return;
            _anchored = value;
            Apply();
        }
    }

    /// <summary>The rectangle's lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            if (!Finite(value, nameof(OffsetMin))) return;
            var d = value - OffsetMin;
            _sizeDelta -= d;
            _anchored += d * (Vector2.One - _pivot);
            Apply();
            ApplyChildren();
        }
    }

    /// <summary>The rectangle's upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            if (!Finite(value, nameof(OffsetMax))) return;
            var d = value - OffsetMax;
            _sizeDelta += d;
            _anchored += d * _pivot;
            Apply();
            ApplyChildren();
        }
    }

    public Vector3 LocalScale { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    /// <summary>The element's size in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            var p = Parent;
            var s = p is null ? _sizeDelta : p.Size * (_anchorMax - _anchorMin) + _sizeDelta;
            return new Vector2(MathF.Max(0f, s.X), MathF.Max(0f, s.Y));
        }
    }

    /// <summary>The rectangle in the element's local space, y up: (X, Y) is its lower-left corner, the pivot is the origin.</summary>
    public RectF Rect
    {
        get
        {
            var s = Size;
            return new RectF(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Sets anchors, pivot, position and size at once (the usual way content lays out an element).</summary>
    public RectTransform Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        if (!Finite(anchorMin, "anchors") || !Finite(anchorMax, "anchors") || !Finite(pivot, "pivot")
            || !Finite(anchoredPosition, "position") || !Finite(sizeDelta, "size")) return this;
        _anchorMin = anchorMin; _anchorMax = anchorMax; _pivot = pivot; _anchored = anchoredPosition; _sizeDelta = sizeDelta;
        Apply();
        ApplyChildren();
        return this;
    }

    /// <summary>Fills the parent's rectangle, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
        => Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f), new Vector2(-left - right, -bottom - top));

    /// <summary>Changes the size along one axis so the rectangle has that width (0) or height (1), anchors kept.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        if (!float.IsFinite(size) || axis is < 0 or > 1) return;
        var p = Parent;
        float span = p is null ? 0f : (axis == 0 ? p.Size.X * (_anchorMax.X - _anchorMin.X) : p.Size.Y * (_anchorMax.Y - _anchorMin.Y));
        var d = _sizeDelta;
        if (axis == 0) d.X = size - span; else d.Y = size - span;
        SizeDelta = d;
    }

    /// <summary>The four corners in world space (screen pixels for a UI element): lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>The axis-aligned bounds of the rectangle on screen, origin bottom-left.</summary>
    public RectF ScreenBounds
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new RectF(x0, y0, x1 - x0, y1 - y0);
        }
    }

    // ---------- keeping the Transform in step ----------

    Vector2 AnchorReference()
    {
        var p = Parent;
        if (p is null) return Vector2.Zero;
        var ps = p.Size;
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return -p._pivot * ps + ps * anchor;
    }

    /// <summary>Writes the local position the layout asks for.</summary>
    internal void Apply()
    {
        var lp = Transform.LocalPosition;
        var want = new Vector3(AnchorReference() + _anchored, lp.Z);
        if (want != lp)
        {
            _applying = true;
            try { Transform.LocalPosition = want; }
            finally { _applying = false; }
        }
        _written = Transform.LocalPosition;
    }

    /// <summary>Re-places the children after this rectangle's size or pivot changed.</summary>
    internal void ApplyChildren()
    {
        foreach (var child in Transform.Children)
        {
            var rt = child.GameObject.GetComponent<RectTransform>();
            if (rt is null) continue;
            rt.CatchUp();
            rt.Apply();
            rt.ApplyChildren();
        }
    }

    void OnPoseWritten(Transform t)
    {
        if (_applying) return;
        var lp = Transform.LocalPosition;
        _anchored = new Vector2(lp.X, lp.Y) - AnchorReference();
        _written = lp;
    }

    // a write that bypassed the notification (none expected) still wins over the stored layout
    void CatchUp()
    {
        if (Transform.LocalPosition != _written) OnPoseWritten(Transform);
    }

    void SetLayout(ref Vector2 field, Vector2 value, string what)
    {
        if (!Finite(value, what) || field == value) return;
        CatchUp();
        field = value;
        Apply();
        ApplyChildren();
    }

    bool Finite(Vector2 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y)) return true;
        Log.WarnOnce("rect-nan:" + what + Name, $"non-finite {what} dropped on {Name}");
        return false;
    }
}
