using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Physics;

/// <summary>
/// A six-axis joint from this object's rigid body to <see cref="ConnectedBody"/> (or to the world when null).
/// Its frame: X = <see cref="Axis"/>, Y = <see cref="SecondaryAxis"/> made perpendicular, Z = X × Y, at
/// <see cref="Anchor"/>. Supported shapes of freedom: every linear axis locked, exactly one free or limited,
/// or all free; every angular axis locked, exactly one free or limited, or all free. That covers a weld, a
/// hinge (wheel axle, steering knuckle), a ball socket (trailer hitch), a slider and a slider with a hinge
/// (a wheel on its suspension).
/// The rest configuration is the bodies' relative pose when the joint is first built or reconnected;
/// limits and target positions count from it.
/// </summary>
public sealed class ConfigurableJoint : Component
{
    Rigidbody? _connectedBody;
    Vector3 _anchor, _axis = Vector3.UnitX, _secondaryAxis = Vector3.UnitY;
    bool _worldSpace, _enableCollision;
    ConfigurableJointMotion _x, _y, _z, _ax, _ay, _az;
    SoftJointLimit _linearLimit, _lowAngularX, _highAngularX, _angularY, _angularZ;
    SoftJointLimitSpring _linearLimitSpring;
    JointDrive _xDrive, _yDrive, _zDrive, _angularXDrive;
    Vector3 _targetPosition, _targetAngularVelocity;
    Quaternion _targetRotation = Quaternion.Identity;
    float _breakForce = float.PositiveInfinity, _breakTorque = float.PositiveInfinity;

    internal JointRig? Rig;

    /// <summary>The own body's pose relative to the connected body (or the world) in the rest configuration.</summary>
    internal (Vector3 position, Quaternion rotation)? Rest;

    /// <summary>Null joins the body to the world. Changing it rebuilds the joint at the bodies' current poses.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (ReferenceEquals(_connectedBody, value)) return;
            _connectedBody = value;
            Rest = null;
            Rebuild();
        }
    }

    /// <summary>Joint origin in this object's local space.</summary>
    public Vector3 Anchor { get => _anchor; set => SetVector(ref _anchor, value, nameof(Anchor)); }

    /// <summary>Primary axis (the joint's X): a wheel's axle, a steering knuckle's up axis.</summary>
    public Vector3 Axis { get => _axis; set => SetVector(ref _axis, value, nameof(Axis)); }

    /// <summary>Secondary axis (the joint's Y), made perpendicular to <see cref="Axis"/>.</summary>
    public Vector3 SecondaryAxis { get => _secondaryAxis; set => SetVector(ref _secondaryAxis, value, nameof(SecondaryAxis)); }

    /// <summary>When set, the axes are world directions instead of local ones.</summary>
    public bool ConfiguredInWorldSpace { get => _worldSpace; set { _worldSpace = value; Rebuild(); } }

    /// <summary>Whether the two joined bodies collide with each other (off by default).</summary>
    public bool EnableCollision { get => _enableCollision; set { _enableCollision = value; Rebuild(); } }

    public ConfigurableJointMotion XMotion { get => _x; set { _x = value; Rebuild(); } }
    public ConfigurableJointMotion YMotion { get => _y; set { _y = value; Rebuild(); } }
    public ConfigurableJointMotion ZMotion { get => _z; set { _z = value; Rebuild(); } }
    public ConfigurableJointMotion AngularXMotion { get => _ax; set { _ax = value; Rebuild(); } }
    public ConfigurableJointMotion AngularYMotion { get => _ay; set { _ay = value; Rebuild(); } }
    public ConfigurableJointMotion AngularZMotion { get => _az; set { _az = value; Rebuild(); } }

    /// <summary>Travel of a limited linear axis either side of the rest position, in metres.</summary>
    public SoftJointLimit LinearLimit { get => _linearLimit; set => SetLimit(ref _linearLimit, value, nameof(LinearLimit)); }

    /// <summary>Spring 0 makes the linear limit hard; otherwise this spring and damper push back beyond it.</summary>
    public SoftJointLimitSpring LinearLimitSpring
    {
        get => _linearLimitSpring;
        set
        {
            if (!value.IsValid) { PhysicsGuard.Drop(this, nameof(LinearLimitSpring), $"({value.Spring}, {value.Damper})"); return; }
            bool hardnessChanged = (value.Spring > 0f) != (_linearLimitSpring.Spring > 0f);
            _linearLimitSpring = value;
            if (hardnessChanged) Rebuild();
        }
    }

    /// <summary>Lower limit of a limited angular X, in degrees.</summary>
    public SoftJointLimit LowAngularXLimit { get => _lowAngularX; set => SetLimit(ref _lowAngularX, value, nameof(LowAngularXLimit)); }

    /// <summary>Upper limit of a limited angular X, in degrees.</summary>
    public SoftJointLimit HighAngularXLimit { get => _highAngularX; set => SetLimit(ref _highAngularX, value, nameof(HighAngularXLimit)); }

    /// <summary>Symmetric limit of a limited angular Y, in degrees.</summary>
    public SoftJointLimit AngularYLimit { get => _angularY; set => SetLimit(ref _angularY, value, nameof(AngularYLimit)); }

    /// <summary>Symmetric limit of a limited angular Z, in degrees.</summary>
    public SoftJointLimit AngularZLimit { get => _angularZ; set => SetLimit(ref _angularZ, value, nameof(AngularZLimit)); }

    /// <summary>Spring and damper along X towards <see cref="TargetPosition"/> (when X is the free linear axis).</summary>
    public JointDrive XDrive { get => _xDrive; set => SetDrive(ref _xDrive, value, nameof(XDrive)); }

    /// <summary>Spring and damper along Y towards <see cref="TargetPosition"/>: a suspension.</summary>
    public JointDrive YDrive { get => _yDrive; set => SetDrive(ref _yDrive, value, nameof(YDrive)); }

    public JointDrive ZDrive { get => _zDrive; set => SetDrive(ref _zDrive, value, nameof(ZDrive)); }

    /// <summary>
    /// Drive about the primary axis. On a limited axis a spring turns it to <see cref="TargetRotation"/>. On a
    /// free axis (a wheel) damping holds the spin at <see cref="TargetAngularVelocity"/>.X, a spring without
    /// damping holds the angle the axle has when the spring is switched on, and neither leaves it free.
    /// </summary>
    public JointDrive AngularXDrive { get => _angularXDrive; set => SetDrive(ref _angularXDrive, value, nameof(AngularXDrive)); }

    /// <summary>Target offset from the rest position along the joint's axes, for the linear drives.</summary>
    public Vector3 TargetPosition { get => _targetPosition; set => SetDriveVector(ref _targetPosition, value, nameof(TargetPosition)); }

    /// <summary>Target rotation in the joint frame; its angle about X, 2·atan2(x, w), is kept within the X limits.</summary>
    public Quaternion TargetRotation
    {
        get => _targetRotation;
        set
        {
            if (!PhysicsGuard.Finite(value, this, nameof(TargetRotation))) return;
            if (_targetRotation == value) return;
            _targetRotation = value;
            Rig?.ApplyDrives();
        }
    }

    /// <summary>Target angular velocity in the joint frame (rad/s) for a damping drive on a free axis.</summary>
    public Vector3 TargetAngularVelocity { get => _targetAngularVelocity; set => SetDriveVector(ref _targetAngularVelocity, value, nameof(TargetAngularVelocity)); }

    /// <summary>Force in newtons above which the joint breaks (measured over a few steps); infinity = unbreakable.</summary>
    public float BreakForce { get => _breakForce; set { if (!float.IsNaN(value) && value >= 0f) _breakForce = value; else PhysicsGuard.Drop(this, nameof(BreakForce), value.ToString()); } }

    /// <summary>Torque in newton-metres above which the joint breaks.</summary>
    public float BreakTorque { get => _breakTorque; set { if (!float.IsNaN(value) && value >= 0f) _breakTorque = value; else PhysicsGuard.Drop(this, nameof(BreakTorque), value.ToString()); } }

    /// <summary>The force the joint carries, in newtons, averaged over the last few steps.</summary>
    public float CurrentForce => Rig?.FilteredForce ?? 0f;

    /// <summary>The torque the joint carries, in newton-metres, averaged over the last few steps.</summary>
    public float CurrentTorque => Rig?.FilteredTorque ?? 0f;

    /// <summary>Set once the joint broke; the component is destroyed at the end of that frame.</summary>
    public bool IsBroken { get; internal set; }

    void Rebuild() => PhysicsWorld.Current.MarkDirty(this);

    void SetVector(ref Vector3 field, Vector3 value, string what)
    {
        if (!PhysicsGuard.Finite(value, this, what) || field == value) return;
        field = value;
        Rebuild();
    }

    void SetDriveVector(ref Vector3 field, Vector3 value, string what)
    {
        if (!PhysicsGuard.Finite(value, this, what) || field == value) return;
        field = value;
        Rig?.ApplyDrives();
    }

    void SetLimit(ref SoftJointLimit field, SoftJointLimit value, string what)
    {
        if (!value.IsValid) { PhysicsGuard.Drop(this, what, value.Limit.ToString()); return; }
        bool changed = field.Limit != value.Limit;
        field = value;
        if (changed) Rebuild();
    }

    void SetDrive(ref JointDrive field, JointDrive value, string what)
    {
        if (!value.IsValid) { PhysicsGuard.Drop(this, what, $"({value.PositionSpring}, {value.PositionDamper}, {value.MaximumForce})"); return; }
        if (field.PositionSpring == value.PositionSpring && field.PositionDamper == value.PositionDamper && field.MaximumForce == value.MaximumForce) return;
        field = value;
        Rig?.ApplyDrives();
    }

    internal override void OnLiveChangedInternal(bool live) => Rebuild();
    internal override void OnDestroyedInternal() => Rebuild();
}
