/*
 * Moves the content by writing its anchored position, from four sources: dragging, the wheel, the
 * scrollbars (through NormalizedPosition) and the coasting or spring step in LateUpdate. They all
 * end in SetContentPosition, which holds locked axes still, refreshes the scrollbars and then
 * notifies listeners. Bounds are compared in the viewport's space while positions are in the
 * content parent's units, so ViewToContentParent and ToView convert between them. OnBeginDrag has
 * to succeed before OnDrag does anything. While _dragging is set, LateUpdate samples _velocity
 * from the movement; afterwards it spends that velocity.
 */
using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// A scroll view: <see cref="Content"/> larger than the <see cref="Viewport"/> is dragged or wheeled around
/// inside it, coasts after a flick and (elastic by default) springs back inside its bounds. The viewport
/// gets a <see cref="RectMask2D"/>, so items outside it are neither drawn nor hit. Coasting runs on
/// unscaled time, so it also works while the game is paused.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    RectTransform? _viewport;
    /// <summary>
    /// _pointerStart is in the viewport's space; _contentStart and _prevPosition are anchored
    /// positions in the content parent's units. The first two mean something only while _dragging
    /// is set.
    /// </summary>
    Vector2 _pointerStart, _contentStart, _prevPosition;
    bool _dragging;
    /// <summary>
    /// Content parent's units per second, per axis. A new press zeroes it, so touching coasting
    /// content stops it.
    /// </summary>
    Vector2 _velocity;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform Viewport
    {
        // A destroyed viewport counts as not set, so the bounds fall back to the scroll view's own
        // rectangle.
        get => _viewport is { IsDestroyed: false } ? _viewport : RectTransform;
        set { _viewport = value; EnsureMask(); }
    }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;
    /// <summary>Seconds-ish stiffness of the elastic spring back (smaller is stiffer).</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the coasting speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 30f;
    public Scrollbar? HorizontalScrollbar { get; set; }
    public Scrollbar? VerticalScrollbar { get; set; }
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>
    /// Non-finite values are dropped because LateUpdate feeds the velocity into the content's
    /// position, where a NaN would stick.
    /// </summary>
    public Vector2 Velocity { get => _velocity; set { if (float.IsFinite(value.X) && float.IsFinite(value.Y)) _velocity = value; } }

    /// <summary>
    /// Can be called repeatedly: a mask is added only where the current viewport has none.
    /// </summary>
    void EnsureMask()
    {
        var vp = Viewport;
        if (vp.GameObject.GetComponent<RectMask2D>() is null) vp.GameObject.AddComponent<RectMask2D>();
    }

    // ---------- bounds in the viewport's space ----------

    (Vector2 min, Vector2 max) ViewBounds()
    {
        var r = Viewport.Rect;
        return (new Vector2(r.X, r.Y), new Vector2(r.XMax, r.YMax));
    }

    (Vector2 min, Vector2 max) ContentBounds()
    {
        var c = Content!;
        Span<Vector3> corners = stackalloc Vector3[4];
        // Going through world corners takes the content's own scale and turn into account; the
        // result is the axis-aligned box around the four corners in the viewport's space.
        c.GetWorldCorners(corners);
        var toView = Viewport.Transform.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var w in corners)
        {
            var p = Vector3.Transform(w, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        // content smaller than the view behaves as if it filled the view, placed by its pivot
        var (vmin, vmax) = ViewBounds();
        var size = max - min;
        var view = vmax - vmin;
        for (int a = 0; a < 2; a++)
        {
            // With a view of 100, content of 60 and a pivot of 1, the missing 40 is all added
            // below min, so the content rests against the max edge; a pivot of 0.5 adds 20 on each
            // side.
            float diff = view[a] - size[a];
            if (diff <= 0f) continue;
            float pivot = c.Pivot[a];
            min[a] -= diff * pivot;
            max[a] += diff * (1f - pivot);
        }
        return (min, max);
    }

    /// <summary>How far the content must move (in viewport units) to be back inside its bounds after moving by delta.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        // A zero offset means nothing to correct, which is how unrestricted movement escapes both
        // clamping and the spring.
        if (MovementType == ScrollMovementType.Unrestricted || Content is null) return offset;
        var (vmin, vmax) = ViewBounds();
        var (cmin, cmax) = ContentBounds();
        cmin += delta; cmax += delta;
        if (Horizontal)
        {
            // For a view of 0..100 and content of 0..300 moved by +20, the left edge sits at 20
            // and the offset is -20. ContentBounds has already padded small content to the view's
            // size, so at most one edge per axis is out of place, rounding aside.
            if (cmin.X > vmin.X) offset.X = vmin.X - cmin.X;
            else if (cmax.X < vmax.X) offset.X = vmax.X - cmax.X;
        }
        if (Vertical)
        {
            if (cmax.Y < vmax.Y) offset.Y = vmax.Y - cmax.Y;
            else if (cmin.Y > vmin.Y) offset.Y = vmin.Y - cmin.Y;
        }
        return offset;
    }

    // content moves in its parent's units; the viewport is normally that parent
    Vector2 ViewToContentParent(Vector2 v)
    {
        var parent = Content!.Transform.Parent;
        if (parent is null) return v;
        // Converted as a direction, without translation, because v is a movement and not a point.
        var world = Viewport.Transform.TransformVector(new Vector3(v, 0f));
        var local = Vector3.TransformNormal(world, parent.WorldToLocalMatrix);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>
    /// An unchanged position returns early, so listeners hear only real moves. The scrollbars are
    /// updated first, so listeners see them already in step.
    /// </summary>
    void SetContentPosition(Vector2 position)
    {
        var c = Content!;
        var current = c.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        c.AnchoredPosition = position;
        UpdateScrollbars();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>
    /// Damps a distance, keeps its sign and stays below viewSize however large the input: 100 in a
    /// view of 200 gives 1 - 1/1.275, about 0.216, times 200, so about 43.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize)
        => (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    // ---------- normalised position ----------

    /// <summary>0 shows the left (bottom) end of the content, 1 the right (top) end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null) return Vector2.Zero;
            var (vmin, vmax) = ViewBounds();
            var (cmin, cmax) = ContentBounds();
            var n = Vector2.Zero;
            for (int a = 0; a < 2; a++)
            {
                float room = (cmax[a] - cmin[a]) - (vmax[a] - vmin[a]);
                // With a view of 0..100 and content of -50..250, room is 200 and the result is
                // 50/200 = 0.25. Without room to scroll the division is skipped, and the answer is
                // 1 or 0 depending on whether the content starts before the view.
                n[a] = room <= 1e-4f ? (vmin[a] > cmin[a] ? 1f : 0f) : (vmin[a] - cmin[a]) / room;
            }
            return n;
        }
        set
        {
            // The value is not clamped to 0..1, so one outside that range places the content past
            // its bounds; non-finite values are ignored.
            if (Content is null || !float.IsFinite(value.X) || !float.IsFinite(value.Y)) return;
            var (vmin, vmax) = ViewBounds();
            var (cmin, cmax) = ContentBounds();
            var move = Vector2.Zero;
            for (int a = 0; a < 2; a++)
            {
                float room = (cmax[a] - cmin[a]) - (vmax[a] - vmin[a]);
                // The inverse of the getter: 0.25 with a room of 200 wants the content's low edge
                // 50 before the view's.
                float want = vmin[a] - value[a] * room;
                move[a] = want - cmin[a];
            }
            SetContentPosition(Content.AnchoredPosition + ViewToContentParent(move));
        }
    }

    /// <summary>
    /// The other axis is read and written back with the new value, and SetContentPosition discards
    /// movement on a locked axis.
    /// </summary>
    public float HorizontalNormalizedPosition { get => NormalizedPosition.X; set => NormalizedPosition = NormalizedPosition with { X = value }; }
    public float VerticalNormalizedPosition { get => NormalizedPosition.Y; set => NormalizedPosition = NormalizedPosition with { Y = value }; }

    /// <summary>
    /// Uses SetValueWithoutNotify, because a notifying update would come back through the listeners
    /// added in Start and move the content again.
    /// </summary>
    void UpdateScrollbars()
    {
        if (Content is null) return;
        var n = NormalizedPosition;
        var (vmin, vmax) = ViewBounds();
        var (cmin, cmax) = ContentBounds();
        if (HorizontalScrollbar is { IsDestroyed: false } h)
        {
            // The handle's length is the visible share: a view of 100 over content of 400 gives
            // 0.25. The floor of 1e-4 avoids dividing by zero for empty content.
            h.Size = Mathf.Clamp01((vmax.X - vmin.X) / MathF.Max(1e-4f, cmax.X - cmin.X));
            h.SetValueWithoutNotify(n.X);
        }
        if (VerticalScrollbar is { IsDestroyed: false } v)
        {
            v.Size = Mathf.Clamp01((vmax.Y - vmin.Y) / MathF.Max(1e-4f, cmax.Y - cmin.Y));
            v.SetValueWithoutNotify(n.Y);
        }
    }

    /// <summary>
    /// Scrollbars must be assigned before this runs for them to move the content, as the listeners
    /// are attached only here. They ignore changes during a drag, so the pointer keeps control of
    /// the position.
    /// </summary>
    protected internal override void Start()
    {
        EnsureMask();
        HorizontalScrollbar?.OnValueChanged.AddListener(v => { if (!_dragging) HorizontalNormalizedPosition = v; });
        VerticalScrollbar?.OnValueChanged.AddListener(v => { if (!_dragging) VerticalNormalizedPosition = v; });
        UpdateScrollbars();
    }

    // ---------- pointer ----------

    public void OnInitializePotentialDrag(PointerEventData e) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        // measured from the press, so the content stays under the finger through the drag threshold
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(Viewport, e.PressPosition, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || Content is null || !IsActiveAndEnabled) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(Viewport, e.Position, out var local)) return;
        // Computed from the drag's start rather than added up per event, so rounding and earlier
        // bound corrections do not accumulate.
        var position = _contentStart + ViewToContentParent(local - _pointerStart);
        // the offset is measured in the viewport; moving the content by it needs the parent's units
        var offset = CalculateOffset(ToView(position - Content.AnchoredPosition));
        position += ViewToContentParent(offset);
        if (MovementType == ScrollMovementType.Elastic)
        {
            var (vmin, vmax) = ViewBounds();
            var view = vmax - vmin;
            var rubber = new Vector2(offset.X != 0f ? offset.X - RubberDelta(offset.X, view.X) : 0f,
                                     offset.Y != 0f ? offset.Y - RubberDelta(offset.Y, view.Y) : 0f);
            position -= ViewToContentParent(rubber);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        var delta = e.ScrollDelta;
        // the wheel's up shows what lies above, so the content goes down
        delta.Y = -delta.Y;
        // With one free axis, the stronger wheel direction drives it: on a vertical list a delta
        // of (3, 1) scrolls by 3 and the sideways part is dropped.
        if (Vertical && !Horizontal) { if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X; delta.X = 0f; }
        // Y was negated above, so negating it again makes wheel up push the content right, towards
        // showing its left end.
        if (Horizontal && !Vertical) { if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = -delta.Y; delta.Y = 0f; }
        var position = Content.AnchoredPosition + ViewToContentParent(delta * ScrollSensitivity);
        // Only clamped content is corrected at once; elastic content may overshoot here and is
        // drawn back by LateUpdate.
        if (MovementType == ScrollMovementType.Clamped)
            position += ViewToContentParent(CalculateOffset(ToView(position - Content.AnchoredPosition)));
        SetContentPosition(position);
    }

    /// <summary>
    /// The reverse of ViewToContentParent, needed because CalculateOffset takes its delta in the
    /// viewport's units.
    /// </summary>
    Vector2 ToView(Vector2 parentDelta)
    {
        var parent = Content!.Transform.Parent;
        if (parent is null) return parentDelta;
        var world = parent.TransformVector(new Vector3(parentDelta, 0f));
        var local = Vector3.TransformNormal(world, Viewport.Transform.WorldToLocalMatrix);
        return new Vector2(local.X, local.Y);
    }

    protected internal override void LateUpdate()
    {
        if (Content is null || Content.IsDestroyed) return;
        float dt = Time.UnscaledDeltaTime;
        // Also guards the division by dt in the velocity sample below.
        if (dt <= 0f) return;
        var offset = CalculateOffset(Vector2.Zero);
        var position = Content.AnchoredPosition;
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var parentOffset = ViewToContentParent(offset);
            for (int a = 0; a < 2; a++)
            {
                if (MovementType == ScrollMovementType.Elastic && offset[a] != 0f)
                {
                    float v = _velocity[a];
                    // The spring starts from the coasting velocity and writes it back, so a flick
                    // past the edge slows and returns without a jump. Speeds under 1 unit per
                    // second are cut to zero so the movement settles.
                    position[a] = Mathf.SmoothDamp(position[a], position[a] + parentOffset[a], ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    _velocity[a] = v;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the slowdown independent of frame rate: at
                    // 0.135, a speed of 1000 drops to 135 after one second, whatever the number of
                    // frames.
                    _velocity[a] *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(_velocity[a]) < 1f) _velocity[a] = 0f;
                    position[a] += _velocity[a] * dt;
                }
                else _velocity[a] = 0f;
            }
            if (MovementType == ScrollMovementType.Clamped)
            {
                // The content has not moved yet, so the step is measured from its present
                // position, which is what CalculateOffset's bounds are based on.
                var anchored = Content.AnchoredPosition;
                position += ViewToContentParent(CalculateOffset(ToView(position - anchored)));
            }
            SetContentPosition(position);
        }
        if (_dragging && Inertia)
        {
            // Blends in recent movement instead of taking the last frame alone, so one uneven
            // frame does not decide the flick; at 60 frames per second each sample weighs about
            // 0.17.
            var fresh = (Content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        // Recorded outside drags too, so the first sample of a new drag covers one frame's
        // movement and not everything since the last drag.
        _prevPosition = Content.AnchoredPosition;
    }
}
