using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Physics;

/// <summary>
/// Puts an object under physics control: after each step its transform follows the body, and a transform
/// written by game code moves (teleports) the body. Masses are kilograms, forces newtons.
/// </summary>
public sealed class Rigidbody : Component
{
    float _mass = 1f, _drag, _angularDrag = 0.05f, _maxAngularVelocity = 7f;
    Vector3 _centerOfMass;
    bool _centerOfMassSet, _isKinematic, _useGravity = true, _canSleep = true;
    Vector3 _velocity, _angularVelocity;

    /// <summary>The body in the world while this component is live.</summary>
    internal BodyLink? Link;

    // accumulated until the next step (world axes), then cleared
    internal Vector3 PendingForce, PendingTorque, PendingAcceleration, PendingAngularAcceleration;
    internal bool HasPending;

    /// <summary>Kilograms; must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(float.IsFinite(value) && value > 0f)) { PhysicsGuard.Drop(this, nameof(Mass), value.ToString()); return; }
            if (_mass == value) return;
            _mass = value;
            Link?.MarkMassDirty();
        }
    }

    /// <summary>Linear drag: velocity shrinks by 1 / (1 + Drag * dt) every step.</summary>
    public float Drag { get => _drag; set { if (NonNegative(value, nameof(Drag))) _drag = value; } }

    /// <summary>Angular drag, applied like <see cref="Drag"/>.</summary>
    public float AngularDrag { get => _angularDrag; set { if (NonNegative(value, nameof(AngularDrag))) _angularDrag = value; } }

    /// <summary>Centre of mass in local space; computed from the colliders until it is set.</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMassSet ? _centerOfMass : Link?.AutoCenterOfMass ?? Vector3.Zero;
        set
        {
            if (!PhysicsGuard.Finite(value, this, nameof(CenterOfMass))) return;
            if (_centerOfMassSet && _centerOfMass == value) return;
            _centerOfMass = value;
            _centerOfMassSet = true;
            Link?.MarkMassDirty();
        }
    }

    internal bool CenterOfMassSet => _centerOfMassSet;

    /// <summary>Goes back to the centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        if (!_centerOfMassSet) return;
        _centerOfMassSet = false;
        Link?.MarkMassDirty();
    }

    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    /// <summary>World velocity in m/s.</summary>
    public Vector3 Velocity
    {
        get => Link?.Velocity ?? _velocity;
        set
        {
            if (!PhysicsGuard.Finite(value, this, nameof(Velocity))) return;
            _velocity = value;
            Link?.SetVelocity(value);
        }
    }

    /// <summary>World angular velocity in rad/s.</summary>
    public Vector3 AngularVelocity
    {
        get => Link?.AngularVelocity ?? _angularVelocity;
        set
        {
            if (!PhysicsGuard.Finite(value, this, nameof(AngularVelocity))) return;
            _angularVelocity = value;
            Link?.SetAngularVelocity(value);
        }
    }

    /// <summary>
    /// Cap on the angular speed in rad/s (default 7). For a wheel on a free hinge the cap applies to its spin
    /// about the axle relative to what it hangs on; other bodies are capped on their whole angular velocity.
    /// </summary>
    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set { if (!float.IsNaN(value) && value >= 0f) _maxAngularVelocity = value; else PhysicsGuard.Drop(this, nameof(MaxAngularVelocity), value.ToString()); }
    }

    /// <summary>A kinematic body is moved only by its transform and pushes dynamic bodies aside.</summary>
    public bool IsKinematic { get => _isKinematic; set { if (_isKinematic == value) return; _isKinematic = value; Link?.ApplyMotionType(); } }

    public bool UseGravity { get => _useGravity; set { _useGravity = value; Link?.ApplyMotionType(); } }

    /// <summary>False keeps the body awake at all times (the player's vehicles).</summary>
    public bool CanSleep { get => _canSleep; set { _canSleep = value; Link?.ApplyMotionType(); } }

    public bool IsSleeping => Link is { } l && !l.J.IsActive;

    public void WakeUp() => Link?.J.SetActivationState(true);

    /// <summary>World position of the object (the transform's).</summary>
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    public Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }

    public void MovePosition(Vector3 position) => Transform.Position = position;
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsGuard.Finite(force, this, "force") || Link is null) return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: Link.ApplyVelocityChange(force / _mass, Vector3.Zero); return;
            case ForceMode.VelocityChange: Link.ApplyVelocityChange(force, Vector3.Zero); return;
        }
        MarkPending();
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsGuard.Finite(torque, this, "torque") || Link is null) return;
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque; break;
            case ForceMode.Acceleration: PendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: Link.ApplyVelocityChange(Vector3.Zero, Link.InverseInertiaTimes(torque)); return;
            case ForceMode.VelocityChange: Link.ApplyVelocityChange(Vector3.Zero, torque); return;
        }
        MarkPending();
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>A force at a world point: the force plus the torque it makes about the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsGuard.Finite(force, this, "force") || !PhysicsGuard.Finite(position, this, "force position") || Link is null) return;
        var torque = Vector3.Cross(position - Link.WorldCenterOfMass, force);
        AddForce(force, mode);
        AddTorque(torque, mode);
    }

    /// <summary>Velocity of a world point carried by the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        var com = Link?.WorldCenterOfMass ?? WorldCenterOfMass;
        return Velocity + Vector3.Cross(AngularVelocity, worldPoint - com);
    }

    internal (Vector3 velocity, Vector3 angular) StoredVelocities => (_velocity, _angularVelocity);

    internal void KeepVelocities(Vector3 velocity, Vector3 angular) { _velocity = velocity; _angularVelocity = angular; }

    internal void ClearPending()
    {
        PendingForce = PendingTorque = PendingAcceleration = PendingAngularAcceleration = Vector3.Zero;
        HasPending = false;
    }

    void MarkPending()
    {
        HasPending = true;
        Link!.J.SetActivationState(true);
    }

    bool NonNegative(float v, string what)
    {
        if (float.IsFinite(v) && v >= 0f) return true;
        return PhysicsGuard.Drop(this, what, v.ToString());
    }

    internal override void OnLiveChangedInternal(bool live) => PhysicsWorld.Current.MarkDirty(this);
    internal override void OnDestroyedInternal() => PhysicsWorld.Current.MarkDirty(this);
}
