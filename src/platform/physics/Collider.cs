using System.Numerics;
using Gravelpeak.Platform.Scene;
using Jitter2.Collision.Shapes;

namespace Gravelpeak.Platform.Physics;

/// <summary>
/// Collision geometry. On an object under a rigid body it moves with that body; otherwise it is static.
/// A disabled collider, or one on a hidden object, is not in the world.
/// </summary>
public abstract class Collider : Behaviour
{
    static int _nextId;

    bool _isTrigger;
    PhysicMaterial? _material;
    Vector3 _center;

    internal readonly int Id = Interlocked.Increment(ref _nextId);

    /// <summary>The body this collider is part of while it is in the world.</summary>
    internal BodyLink? Link;
    internal ColliderShape? Shape;

    /// <summary>A trigger reports OnTriggerEnter/Stay/Exit and pushes nothing.</summary>
    public bool IsTrigger { get => _isTrigger; set { if (_isTrigger == value) return; _isTrigger = value; GeometryChanged(); } }

    /// <summary>Shared material; null uses the default (friction 0.6, no bounce).</summary>
    public PhysicMaterial? Material { get => _material; set { _material = value; PhysicMaterial.Version++; } }

    /// <summary>Offset of the shape in the object's local space.</summary>
    public Vector3 Center { get => _center; set { if (!PhysicsGuard.Finite(value, this, nameof(Center))) return; _center = value; GeometryChanged(); } }

    /// <summary>The rigid body moving this collider, or null while it is static or not in the world.</summary>
    public Rigidbody? AttachedRigidbody => Link?.Owner;

    /// <summary>The shape, built along its own axes; null when the geometry is unusable.</summary>
    internal abstract RigidBodyShape? CreateShape();

    /// <summary>Turn of the shape within the collider's local frame (a capsule or cylinder laid along X or Z).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    /// <summary>Where the shape sits in the collider's local frame.</summary>
    internal Matrix4x4 ShapePlacement => Matrix4x4.CreateFromQuaternion(ShapeRotation) * Matrix4x4.CreateTranslation(_center);

    protected void GeometryChanged() => PhysicsWorld.Current.MarkDirty(this);

    /// <summary>Rotation taking a shape built along local Y onto the chosen axis (0 = X, 1 = Y, 2 = Z).</summary>
    protected static Quaternion AxisFromY(int direction) => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    protected RigidBodyShape? Build(Func<RigidBodyShape> make)
    {
        try { return make(); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or ArithmeticException)
        {
            Log.WarnOnce($"collider-shape:{Id}", $"{GetType().Name} on {Name} has unusable geometry: {e.Message}");
            return null;
        }
    }

    protected static float Positive(float v) => MathF.Max(MathF.Abs(v), 1e-3f);

    internal override void OnLiveChangedInternal(bool live) => PhysicsWorld.Current.MarkDirty(this);
    internal override void OnDestroyedInternal() => PhysicsWorld.Current.MarkDirty(this);
}
