using System.Numerics;
using Gravelpeak.Platform.Scene;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Gravelpeak.Platform.Physics;

/// <summary>
/// One Jitter body and what it is made of: a rigid body with the colliders under it, or a single static
/// collider. The Jitter body sits at the centre of mass; the object's pose is kept in step with it.
/// </summary>
internal sealed class BodyLink
{
    static int _nextId;

    public readonly int Id = Interlocked.Increment(ref _nextId);
    public readonly Rigidbody? Owner;
    public readonly Collider? StaticCollider;
    public readonly RigidBody J;
    public readonly List<Collider> Colliders = new();
    public readonly List<JointRig> Rigs = new();

    /// <summary>
    /// A static collider's body made ahead, while its scene is still being built: in the world, so the switch
    /// does not pay for it, but touching nothing and hit by no query until the collider wakes.
    /// </summary>
    public bool Dormant;

    /// <summary>Shapes, mass or centre of mass must be rebuilt before the next step.</summary>
    public bool Dirty = true;

    /// <summary>The object pose that physics and game code last agreed on; a different one is a teleport.</summary>
    public Vector3 SyncedPosition;
    public Quaternion SyncedRotation;

    public int Depth;

    /// <summary>The joint whose free hinge this body spins on (the cap on its angular speed acts about that axle).</summary>
    public JointRig? SpinRig;

    /// <summary>Found non-finite inside a sub-step; fully restored once the step is over.</summary>
    public bool NeedsRestore;

    public Vector3 AutoCenterOfMass;
    Vector3 _comOffset; // centre of mass from the object's origin, in the object's axes at world scale

    // colliders on objects below the body's own: moving one of them by hand moves its shape within the body
    readonly Dictionary<Transform, Action<Transform>> _watched = new();
    public bool PartsMoved;

    JVector _goodPosition;
    JQuaternion _goodOrientation = JQuaternion.Identity;

    readonly PhysicsWorld _physics;

    public BodyLink(PhysicsWorld physics, Rigidbody? owner, Collider? staticCollider)
    {
        _physics = physics;
        var world = physics.World;
        Owner = owner;
        StaticCollider = staticCollider;
        J = world.CreateRigidBody();
        J.Tag = this;
        J.Damping = (0f, 0f);
        J.Friction = 0f;
        ApplyMotionType();
        var t = Transform;
        SyncedPosition = t.Position;
        SyncedRotation = t.Rotation;
        J.Position = SyncedPosition.ToJ();
        J.Orientation = SyncedRotation.ToJ();
        if (owner is not null && !owner.IsKinematic)
        {
            var (v, w) = owner.StoredVelocities;
            J.Velocity = v.ToJ();
            J.AngularVelocity = w.ToJ();
        }
        SaveGoodState();
    }

    public Transform Transform => Owner?.Transform ?? StaticCollider!.Transform;
    public bool IsDynamic => Owner is { IsKinematic: false };
    public string Name => Transform.Name;

    public Vector3 Velocity => J.Velocity.ToV();
    public Vector3 AngularVelocity => J.AngularVelocity.ToV();
    public Vector3 WorldCenterOfMass => J.Position.ToV();

    public void MarkMassDirty()
    {
        Dirty = true;
        _physics.RequestRebuild();
    }

    public void ApplyMotionType()
    {
        J.MotionType = Owner is null ? MotionType.Static : Owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        J.AffectedByGravity = Owner?.UseGravity ?? false;
        J.DeactivationTime = Owner is { CanSleep: false } ? TimeSpan.FromDays(3650) : TimeSpan.FromSeconds(1);
        if (Owner is not null) J.SetActivationState(true);
    }

    public void SetVelocity(Vector3 v)
    {
        if (!IsDynamic) return;
        J.Velocity = v.ToJ();
        J.SetActivationState(true);
    }

    public void SetAngularVelocity(Vector3 w)
    {
        if (!IsDynamic) return;
        J.AngularVelocity = w.ToJ();
        J.SetActivationState(true);
    }

    public void ApplyVelocityChange(Vector3 dv, Vector3 dw)
    {
        if (!IsDynamic) return;
        J.Velocity += dv.ToJ();
        J.AngularVelocity += dw.ToJ();
        J.SetActivationState(true);
    }

    /// <summary>Angular velocity change of a torque impulse given in newton-metre-seconds.</summary>
    public Vector3 InverseInertiaTimes(Vector3 torqueImpulse)
        => JVector.Transform((torqueImpulse * BridgeUnits.Scale).ToJ(), J.Data.InverseInertiaWorld).ToV();

    // ---------- shapes and mass ----------

    /// <summary>Rebuilds every shape from its collider's current geometry and placement, then mass and centre of mass.</summary>
    public void Rebuild(Action<ColliderShape> register, Action<ColliderShape> unregister)
    {
        Dirty = false;
        foreach (var s in J.Shapes.OfType<ColliderShape>().ToArray()) unregister(s);
        J.ClearShapes(MassInertiaUpdateMode.Preserve);
        foreach (var c in Colliders) c.Shape = null;

        var t = Transform;
        var objPos = t.Position;
        var objRot = t.Rotation;
        var worldToFrame = Matrix4x4.CreateTranslation(-objPos) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(objRot));

        Unwatch();
        var parts = new List<(Collider c, RigidBodyShape inner, Matrix4x4 m)>();
        foreach (var c in Colliders)
        {
            if (c.Transform != t && !_watched.ContainsKey(c.Transform))
            {
                Action<Transform> moved = _ => { PartsMoved = true; _physics.RequestRebuild(); };
                _watched.Add(c.Transform, moved);
                c.Transform.PoseWritten += moved;
            }
            var inner = c.CreateShape();
            if (inner is null) continue;
            parts.Add((c, inner, c.ShapePlacement * c.Transform.LocalToWorldMatrix * worldToFrame));
        }

        var scale = SafeScale(t.LossyScale);
        Vector3 auto = Vector3.Zero;
        float autoMass = 0f;
        foreach (var (c, inner, m) in parts)
        {
            if (c.IsTrigger) continue;
            var probe = new TransformedShape(inner, m.Translation.ToJ(), JitterConversions.LinearToJ(m));
            probe.CalculateMassInertia(out _, out var com, out float mass);
            if (!(mass > 0f) || !float.IsFinite(mass)) continue;
            auto += com.ToV() * mass;
            autoMass += mass;
        }
        if (autoMass > 0f) auto /= autoMass;
        AutoCenterOfMass = auto / scale;
        var previousCom = _comOffset;
        _comOffset = Owner is null ? Vector3.Zero : Owner.CenterOfMassSet ? Owner.CenterOfMass * scale : auto;

        var inertia = JSymmetricMatrix.Zero;
        float shapeMass = 0f;
        foreach (var (c, inner, m) in parts)
        {
            var shape = new ColliderShape(c, inner, (m.Translation - _comOffset).ToJ(), JitterConversions.LinearToJ(m));
            register(shape);
            J.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.Shape = shape;
            if (c.IsTrigger) continue;
            shape.CalculateMassInertia(out var inertiaPart, out _, out float mass);
            if (!(mass > 0f) || !float.IsFinite(mass)) continue;
            inertia = JSymmetricMatrix.Add(inertia, inertiaPart);
            shapeMass += mass;
        }

        if (Owner is not null)
        {
            float massT = Owner.Mass * BridgeUnits.Scale;
            var i = shapeMass > 0f
                ? JSymmetricMatrix.Multiply(inertia, massT / shapeMass)
                : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * massT);
            try { J.SetMassInertia(i, massT); }
            catch (ArgumentException)
            {
                // degenerate geometry (a flat hull, say): fall back to the inertia of a ball of the same mass
                Log.WarnOnce("physics-inertia:" + Name, $"{Name}: colliders give no usable inertia; using a ball's");
                J.SetMassInertia(JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * massT), massT);
            }
        }

        J.Position = (objPos + Vector3.Transform(_comOffset, objRot)).ToJ();
        J.Orientation = objRot.ToJ();
        SyncedPosition = objPos;
        SyncedRotation = objRot;
        SaveGoodState();
        // joint anchors are kept relative to the centre of mass
        if (_comOffset != previousCom) foreach (var r in Rigs) r.Dirty = true;
    }

    public void Unwatch()
    {
        foreach (var (t, moved) in _watched) t.PoseWritten -= moved;
        _watched.Clear();
    }

    /// <summary>
    /// Puts the shapes of hand-moved parts where their objects now are, in place, so their contacts and the
    /// body's mass properties stay as they were (a tipping dump body keeps its load resting on it).
    /// </summary>
    public void RepositionParts()
    {
        PartsMoved = false;
        var t = Transform;
        var worldToFrame = Matrix4x4.CreateTranslation(-t.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(t.Rotation));
        foreach (var c in Colliders)
        {
            if (c.Shape is not { } shape || c.Transform == t) continue;
            var m = c.ShapePlacement * c.Transform.LocalToWorldMatrix * worldToFrame;
            shape.Translation = (m.Translation - _comOffset).ToJ();
            shape.Transformation = JitterConversions.LinearToJ(m);
            shape.UpdateWorldBoundingBox();
            _physics.World.DynamicTree.Update(shape);
        }
        J.SetActivationState(true);
    }

    static Vector3 SafeScale(Vector3 s) => new(Nz(s.X), Nz(s.Y), Nz(s.Z));
    static float Nz(float v) => MathF.Abs(v) < 1e-6f ? 1f : v;

    // ---------- pose exchange ----------

    /// <summary>Moves the body to where game code put the object, if it did.</summary>
    public bool SyncFromTransform()
    {
        var t = Transform;
        var p = t.Position;
        var r = t.Rotation;
        if (p == SyncedPosition && r == SyncedRotation) return false;
        SyncedPosition = p;
        SyncedRotation = r;
        J.Position = (p + Vector3.Transform(_comOffset, r)).ToJ();
        J.Orientation = r.ToJ();
        if (Owner is not null && Owner.IsKinematic) { J.Velocity = JVector.Zero; J.AngularVelocity = JVector.Zero; }
        SaveGoodState();
        return true;
    }

    public void WriteToTransform()
    {
        var ori = Rotations.SafeNormalize(J.Orientation.ToQ());
        Transform.SetWorldPoseSilently(J.Position.ToV() - Vector3.Transform(_comOffset, ori), ori);
    }

    public void RecordSyncedPose()
    {
        var t = Transform;
        SyncedPosition = t.Position;
        SyncedRotation = t.Rotation;
    }

    /// <summary>Body position for an object pose (the centre of mass carried along).</summary>
    public JVector BodyPositionFor(Vector3 objectPosition, Quaternion objectRotation)
        => (objectPosition + Vector3.Transform(_comOffset, objectRotation)).ToJ();

    // ---------- watchdog ----------

    public bool IsFinite
    {
        get
        {
            ref var d = ref J.Data;
            return d.Position.IsFinite() && d.Orientation.IsFinite() && d.Velocity.IsFinite() && d.AngularVelocity.IsFinite()
                && MathF.Abs(d.Position.X) < 1e7f && MathF.Abs(d.Position.Y) < 1e7f && MathF.Abs(d.Position.Z) < 1e7f;
        }
    }

    public void SaveGoodState()
    {
        ref var d = ref J.Data;
        _goodPosition = d.Position;
        _goodOrientation = d.Orientation;
    }

    /// <summary>Puts the raw state back without touching the world's structures (safe inside a sub-step).</summary>
    public void RestoreRawState()
    {
        ref var d = ref J.Data;
        d.Position = _goodPosition;
        d.Orientation = _goodOrientation;
        d.Velocity = JVector.Zero;
        d.AngularVelocity = JVector.Zero;
    }

    /// <summary>Full restore after a step: pose back, solver memory and contacts dropped.</summary>
    public void Restore()
    {
        var motion = J.MotionType;
        J.MotionType = MotionType.Kinematic;
        J.Position = _goodPosition;
        J.Orientation = _goodOrientation;
        J.Velocity = JVector.Zero;
        J.AngularVelocity = JVector.Zero;
        J.MotionType = motion;
        foreach (var c in J.Constraints) c.ResetWarmStart();
        J.ClearContactCache();
        J.SetActivationState(true);
    }
}
