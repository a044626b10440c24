/*
 * Keeps an object's pose in the scene tree as local position, rotation and scale, and works out
 * the world matrix and rotation only when they are read. A pose write stores local values,
 * converting world ones through the parent, then marks this transform and its descendants dirty
 * and raises PoseWritten. A world read goes through Refresh, which brings the ancestors up to date
 * first. The pose setters drop non-finite values with a warning, so a NaN does not spread to the
 * children.
 */
using System.Numerics;

namespace Gravelpeak.Platform.Scene;

/// <summary>Position, rotation and scale of an object, relative to its parent; children keep their order.</summary>
public sealed class Transform : Component
{
    readonly List<Transform> _children = new();
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    /// <summary>
    /// _world and _worldRotation are a cache, valid only while _dirty is false; read them after
    /// Refresh.
    /// </summary>
    Matrix4x4 _world = Matrix4x4.Identity;
    Quaternion _worldRotation = Quaternion.Identity;
    bool _dirty = true;

    internal Transform(GameObject owner) => Bind(owner);

    public Transform? Parent { get; private set; }
    /// <summary>
    /// This is a view of the live list, so re-parenting a child inside a foreach over it makes the
    /// enumeration throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    internal List<Transform> ChildList => _children;
    public int ChildCount => _children.Count;
    public Transform Root { get { var t = this; while (t.Parent is not null) t = t.Parent; return t; } }

    /// <summary>Raised after the pose changes by a write (not by a parent's move).</summary>
    internal Action<Transform>? PoseWritten;

    /// <summary>Child at an index in order; throws when the index is out of range, as the content contract is broken then.</summary>
    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>
    /// The index is clamped after the removal, when the list is one shorter. With four siblings,
    /// int.MaxValue becomes 3 and the insert lands at the end. A root has no siblings and is left
    /// alone.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child in order wins when names repeat. For "arm/hand" the first pass moves
            // t to "arm" and the second looks only among the children of "arm".
            foreach (var c in t._children) if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// A transform counts as a child of itself, which SetParent relies on to refuse itself as
    /// parent along with its descendants.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent) if (t == other) return true;
        return false;
    }

    /// <summary>Re-parents; with worldPositionStays the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // A cycle would make each walk up the Parent chain, such as Root or LossyScale, run
        // forever.
        if (parent is not null && parent.IsChildOf(this)) throw new InvalidOperationException("a transform cannot become its own descendant");
        bool wasActive = GameObject.ActiveInHierarchy;
        // The world pose and the active state must be read before the unlinking, since both depend
        // on the old parent.
        Vector3 pos = Position; Quaternion rot = Rotation; Vector3 scale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            if (parent is null) { _localPosition = pos; _localRotation = rot; _localScale = scale; }
            else
            {
                _localPosition = parent.InverseTransformPoint(pos);
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
                var ps = parent.LossyScale;
                // Undoes the parent's scale per axis: a world scale of 2 under a parent of 4 is
                // stored as 0.5.
                _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            }
        }
        // With worldPositionStays false the local values stay and the world pose changes, so the
        // cache has to go in either case. It is marked before the calls below, so that they read
        // the new pose.
        MarkDirty();
        Runtime.Current.OnParentChanged(GameObject, wasActive);
        PoseWritten?.Invoke(this);
    }

    internal void DetachFromParentInternal()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// A parent axis of nearly zero cannot be divided out, so the value is kept as it is instead of
    /// becoming infinite.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    public Vector3 LocalPosition { get => _localPosition; set { if (!Guard(value)) return; _localPosition = value; Changed(); } }
    public Quaternion LocalRotation { get => _localRotation; set { if (!Guard(value)) return; _localRotation = Rotations.SafeNormalize(value); Changed(); } }
    public Vector3 LocalScale { get => _localScale; set { if (!Guard(value)) return; _localScale = value; Changed(); } }
    public Vector3 LocalEulerAngles { get => Rotations.ToEuler(_localRotation); set => LocalRotation = Rotations.Euler(value); }

    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        set { if (!Guard(value)) return; _localPosition = Parent is null ? value : Parent.InverseTransformPoint(value); Changed(); }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            if (!Guard(value)) return;
            var q = Rotations.SafeNormalize(value);
            _localRotation = Parent is null ? q : Rotations.SafeNormalize(Quaternion.Inverse(Parent.Rotation) * q);
            Changed();
        }
    }

    public Vector3 EulerAngles { get => Rotations.ToEuler(Rotation); set => Rotation = Rotations.Euler(value); }

    /// <summary>
    /// Multiplies local scales up the chain axis by axis, so 2 under 3 gives 6. Rotations between
    /// the levels are ignored, so the result can differ from the scale inside the world matrix.
    /// </summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p is not null; p = p.Parent) s *= p._localScale;
            return s;
        }
    }

    /// <summary>
    /// Writes both parts before one Changed call, so listeners run once and do not see a new
    /// position with the old rotation.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (!Guard(position) || !Guard(rotation)) return;
        var q = Rotations.SafeNormalize(rotation);
        if (Parent is null) { _localPosition = position; _localRotation = q; }
        else
        {
            _localPosition = Parent.InverseTransformPoint(position);
            _localRotation = Rotations.SafeNormalize(Quaternion.Inverse(Parent.Rotation) * q);
        }
        Changed();
    }

    /// <summary>Sets the world pose without notifying listeners (physics writing back its result).</summary>
    internal void SetWorldPoseSilently(Vector3 position, Quaternion rotation)
    {
        // No finite check is made here and a root stores the rotation unnormalised, so the caller
        // must pass a finite pose and a unit rotation.
        if (Parent is null) { _localPosition = position; _localRotation = rotation; }
        else
        {
            _localPosition = Parent.InverseTransformPoint(position);
            _localRotation = Rotations.SafeNormalize(Quaternion.Inverse(Parent.Rotation) * rotation);
        }
        MarkDirty();
    }

    /// <summary>Local +Z in world space.</summary>
    public Vector3 Forward { get => Vector3.Transform(Vector3.UnitZ, Rotation); set => Rotation = Rotations.LookRotation(value); }
    /// <summary>Local +X in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    /// <summary>Local +Y in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorldMatrix { get { Refresh(); return _world; } }
    /// <summary>
    /// A matrix with a zero scale on some axis has no inverse. The identity then stands in, and
    /// InverseTransformPoint returns its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    /// <summary>
    /// Applies rotation alone, so length is kept; TransformVector also applies scale, and
    /// TransformPoint adds the translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public void Translate(Vector3 delta, bool worldSpace = false) => Position += worldSpace ? delta : TransformDirection(delta);
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = Rotations.Euler(eulerDegrees);
        // The right-hand factor of a quaternion product acts first: q on the left turns about
        // world axes, q on the right about the object's own.
        if (worldSpace) Rotation = q * Rotation; else LocalRotation = _localRotation * q;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Rotations.AngleAxis(degrees, axis);
        // Turns the offset from the point, then adds the point back: at (1,0,0), 180 degrees about
        // Y around the origin gives (-1,0,0).
        SetPositionAndRotation(point + Vector3.Transform(Position - point, q), q * Rotation);
    }

    public void LookAt(Vector3 worldPoint, Vector3? up = null)
    {
        var d = worldPoint - Position;
        // A target within about 1e-6 units gives no usable direction, so the rotation is kept.
        if (d.LengthSquared() > 1e-12f) Rotation = Rotations.LookRotation(d, up);
    }

    void Changed()
    {
        MarkDirty();
        PoseWritten?.Invoke(this);
    }

    bool Guard(Vector3 v)
    {
        if (v.IsFinite()) return true;
        Log.WarnOnce("transform-nan:" + GameObject.Name, $"non-finite vector dropped on {GameObject.Name}");
        return false;
    }

    bool Guard(Quaternion q)
    {
        if (q.IsFinite()) return true;
        Log.WarnOnce("transform-nanq:" + GameObject.Name, $"non-finite rotation dropped on {GameObject.Name}");
        return false;
    }

    void MarkDirty()
    {
        // a dirty transform's descendants are dirty already: a child can only refresh through its parent
        if (_dirty) return;
        // The flag is set before descending, and a clean transform has clean ancestors because
        // Refresh cleans them first. Clearing a child's flag without its parent's would break the
        // early return above.
        _dirty = true;
        foreach (var c in _children) c.MarkDirty();
    }

    void Refresh()
    {
        if (!_dirty) return;
        // System.Numerics multiplies row vectors, so the leftmost matrix acts first: scale,
        // rotate, translate, then the parent's matrix. The quaternion product below runs the other
        // way, with the parent on the left.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null) { _world = local; _worldRotation = _localRotation; }
        else { _world = local * Parent.LocalToWorldMatrix; _worldRotation = Rotations.SafeNormalize(Parent.Rotation * _localRotation); }
        _dirty = false;
    }
}
