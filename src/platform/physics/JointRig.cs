using System.Numerics;
using Gravelpeak.Platform.Scene;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Gravelpeak.Platform.Physics;

/// <summary>
/// The Jitter constraints standing for one <see cref="ConfigurableJoint"/>. Body 1 is the connected body (or
/// the world), body 2 the joint's own body. Linear freedom: none (ball socket), one axis (point on a line),
/// or all. Angular freedom: none (fixed angle), one axis (hinge angle, with servo and motor about the
/// primary axis), or all. Springs along a free linear axis are impulses applied every sub-step, because
/// joint softness is not a stiffness in N/m.
/// </summary>
internal sealed class JointRig
{
    const int ForceWindow = 4;

    readonly World _world;
    readonly List<Constraint> _constraints = new();
    public readonly ConfigurableJoint Joint;
    public readonly BodyLink Own;
    public readonly BodyLink? Connected;
    public bool Dirty = true;

    /// <summary>The two bodies were told to ignore each other because of this joint.</summary>
    public bool IgnoresCollision;

    BallSocket? _ball;
    PointOnLine? _slider;
    FixedAngle? _fixed;
    HingeAngle? _hinge;
    TwistServo? _servo;
    AngularMotor? _motor;

    int _slideAxis = -1;
    JVector _slideAxisLocal1, _anchorLocal1, _anchorLocal2;
    JVector _hingeAxisLocal2;
    bool _hingeFree, _holdingAngle;

    readonly float[] _forces = new float[ForceWindow], _torques = new float[ForceWindow];
    int _sample, _samples;

    public JointRig(World world, ConfigurableJoint joint, BodyLink own, BodyLink? connected)
    {
        _world = world;
        Joint = joint;
        Own = own;
        Connected = connected;
    }

    RigidBody J1 => Connected?.J ?? _world.NullBody;
    RigidBody J2 => Own.J;

    public bool HasFreeSpin => _hinge is not null && _hingeFree && _servo is not null;
    public float FilteredForce { get; private set; }
    public float FilteredTorque { get; private set; }

    // ---------- building ----------

    /// <summary>
    /// Creates the constraints in the joint's rest configuration: the own body is put at its rest pose
    /// relative to the connected one for the set-up and then put back, so rebuilding never shifts the rest.
    /// </summary>
    public void Build()
    {
        Teardown();
        Dirty = false;
        try { Create(); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.WarnOnce($"joint-build:{Joint.Name}", $"joint on {Joint.Name} could not be built ({e.Message}); it does nothing");
            Teardown();
            Dirty = false;
        }
    }

    void Create()
    {
        var own = Own.Transform;
        var (restPos, restRot) = RestPose();

        var savedPos = J2.Position;
        var savedOri = J2.Orientation;
        var restBodyPos = Own.BodyPositionFor(restPos, restRot);
        var restOri = restRot.ToJ();
        bool moved = savedPos != restBodyPos || savedOri != restOri;
        if (moved) { J2.Position = restBodyPos; J2.Orientation = restOri; }
        try
        {
            var anchor = (restPos + Vector3.Transform(Joint.Anchor * own.LossyScale, restRot)).ToJ();
            var axes = Axes(restRot);

            var motions = new[] { Joint.XMotion, Joint.YMotion, Joint.ZMotion };
            var angular = new[] { Joint.AngularXMotion, Joint.AngularYMotion, Joint.AngularZMotion };
            int linearFree = motions.Count(m => m != ConfigurableJointMotion.Locked);
            int angularFree = angular.Count(m => m != ConfigurableJointMotion.Locked);

            if (linearFree == 0)
            {
                _ball = Add<BallSocket>();
                _ball.Initialize(anchor);
            }
            else if (linearFree == 1)
            {
                _slideAxis = Array.FindIndex(motions, m => m != ConfigurableJointMotion.Locked);
                _slider = Add<PointOnLine>();
                _slider.Initialize(axes[_slideAxis], anchor, anchor, SlideLimit(motions[_slideAxis]));
                _slideAxisLocal1 = JVector.ConjugatedTransform(axes[_slideAxis], J1.Orientation);
                _anchorLocal1 = JVector.ConjugatedTransform(anchor - J1.Position, J1.Orientation);
                _anchorLocal2 = JVector.ConjugatedTransform(anchor - J2.Position, J2.Orientation);
            }
            else if (linearFree == 2) Unsupported("two free linear axes");

            if (angularFree == 0)
            {
                _fixed = Add<FixedAngle>();
                _fixed.Initialize();
            }
            else if (angularFree == 1)
            {
                int m = Array.FindIndex(angular, a => a != ConfigurableJointMotion.Locked);
                _hingeFree = angular[m] == ConfigurableJointMotion.Free;
                _hinge = Add<HingeAngle>();
                _hinge.Initialize(axes[m], _hingeFree ? AngularLimit.Full : HingeLimit(m));
                _hingeAxisLocal2 = JVector.ConjugatedTransform(axes[m], J2.Orientation);
                if (m == 0)
                {
                    _servo = Add<TwistServo>();
                    _servo.Initialize(axes[0]);
                    _motor = Add<AngularMotor>();
                    _motor.Initialize(axes[0]);
                }
            }
            else if (angularFree == 2) Unsupported("two free angular axes");
        }
        finally
        {
            if (moved) { J2.Position = savedPos; J2.Orientation = savedOri; }
        }
        _holdingAngle = false;
        _samples = 0;
        FilteredForce = FilteredTorque = 0f;
        ApplyDrives();
    }

    T Add<T>() where T : Constraint, new()
    {
        var c = _world.CreateConstraint<T>(J1, J2);
        _constraints.Add(c);
        return c;
    }

    (Vector3 pos, Quaternion rot) RestPose()
    {
        var own = Own.Transform;
        if (Joint.Rest is null)
        {
            Joint.Rest = Connected is null
                ? (own.Position, own.Rotation)
                : RelativePose(Connected.Transform, own);
        }
        var (lp, lr) = Joint.Rest.Value;
        if (Connected is null) return (lp, lr);
        var ct = Connected.Transform;
        return (ct.Position + Vector3.Transform(lp, ct.Rotation), Rotations.SafeNormalize(ct.Rotation * lr));
    }

    static (Vector3, Quaternion) RelativePose(Transform parent, Transform child)
    {
        var inv = Quaternion.Inverse(parent.Rotation);
        return (Vector3.Transform(child.Position - parent.Position, inv), Rotations.SafeNormalize(inv * child.Rotation));
    }

    JVector[] Axes(Quaternion restRot)
    {
        var x = Joint.Axis;
        var y = Joint.SecondaryAxis;
        if (!Joint.ConfiguredInWorldSpace) { x = Vector3.Transform(x, restRot); y = Vector3.Transform(y, restRot); }
        x = x.LengthSquared() > 1e-12f ? Vector3.Normalize(x) : Vector3.UnitX;
        y -= x * Vector3.Dot(x, y);
        if (y.LengthSquared() < 1e-8f) y = Vector3.Cross(x, MathF.Abs(x.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        y = Vector3.Normalize(y);
        var z = Vector3.Cross(x, y);
        return [x.ToJ(), y.ToJ(), z.ToJ()];
    }

    LinearLimit SlideLimit(ConfigurableJointMotion motion)
    {
        if (motion == ConfigurableJointMotion.Free || Joint.LinearLimitSpring.Spring > 0f) return LinearLimit.Full;
        float l = MathF.Abs(Joint.LinearLimit.Limit);
        return LinearLimit.FromMinMax(-l, l);
    }

    AngularLimit HingeLimit(int axis) => axis switch
    {
        0 => AngularLimit.FromDegree(Joint.LowAngularXLimit.Limit, Joint.HighAngularXLimit.Limit),
        1 => AngularLimit.FromDegree(-MathF.Abs(Joint.AngularYLimit.Limit), MathF.Abs(Joint.AngularYLimit.Limit)),
        _ => AngularLimit.FromDegree(-MathF.Abs(Joint.AngularZLimit.Limit), MathF.Abs(Joint.AngularZLimit.Limit)),
    };

    void Unsupported(string what)
        => Log.WarnOnce($"joint-unsupported:{Joint.Name}:{what}", $"joint on {Joint.Name}: {what} is not supported; that freedom stays unconstrained");

    public void Teardown()
    {
        foreach (var c in _constraints)
            if (c.IsValid) _world.Remove(c);
        _constraints.Clear();
        _ball = null; _slider = null; _fixed = null; _hinge = null; _servo = null; _motor = null;
        _slideAxis = -1;
        Dirty = true;
    }

    // ---------- drives ----------

    /// <summary>Hands the joint's current drive settings to the servo and motor.</summary>
    public void ApplyDrives()
    {
        Wake();
        if (_servo is null || _motor is null) return;
        var d = Joint.AngularXDrive;
        float maxTorque = d.MaximumForce * BridgeUnits.Scale;
        if (_hingeFree)
        {
            // a free axle has no meaningful absolute target: damping holds its speed, a spring alone holds the angle it has now
            bool hold = d.PositionSpring > 0f && d.PositionDamper <= 0f;
            if (hold && !_holdingAngle)
            {
                // re-zero the servo where the axle is now: its angle wraps at ±180°, and a target near the wrap
                // would send the wheel the long way round
                _servo.Initialize(JVector.Transform(_hingeAxisLocal2, J2.Orientation));
                _servo.TargetAngle = JAngle.FromRadian(0f);
            }
            _holdingAngle = hold;
            _servo.MaximumTorque = hold ? maxTorque : 0f;
            _motor.TargetVelocity = Joint.TargetAngularVelocity.X;
            _motor.MaximumTorque = d.PositionDamper > 0f ? maxTorque : 0f;
        }
        else
        {
            _servo.TargetAngle = JAngle.FromRadian(TargetAngle());
            _servo.MaximumTorque = d.PositionSpring > 0f ? maxTorque : 0f;
            _motor.MaximumTorque = 0f;
        }
    }

    /// <summary>2·atan2(x, w) of the normalised target rotation, kept within the hinge limits.</summary>
    float TargetAngle()
    {
        var q = Rotations.SafeNormalize(Joint.TargetRotation);
        float a = 2f * MathF.Atan2(q.X, q.W);
        if (a > MathF.PI) a -= 2f * MathF.PI;
        if (a < -MathF.PI) a += 2f * MathF.PI;
        float lo = Joint.LowAngularXLimit.Limit * Mathf.Deg2Rad, hi = Joint.HighAngularXLimit.Limit * Mathf.Deg2Rad;
        if (lo > hi) (lo, hi) = (hi, lo);
        return Math.Clamp(a, Math.Max(lo, -MathF.PI), Math.Min(hi, MathF.PI));
    }

    void Wake()
    {
        J2.SetActivationState(true);
        if (Connected is not null) J1.SetActivationState(true);
    }

    /// <summary>The linear drive and the soft limit along the free axis, as one implicit spring impulse.</summary>
    public void PreSubStep(float h)
    {
        if (_slider is null || _slideAxis < 0) return;
        var drive = _slideAxis switch { 0 => Joint.XDrive, 1 => Joint.YDrive, _ => Joint.ZDrive };
        var limitSpring = Joint.LinearLimitSpring;
        bool softLimit = limitSpring.Spring > 0f && (_slideAxis switch { 0 => Joint.XMotion, 1 => Joint.YMotion, _ => Joint.ZMotion }) == ConfigurableJointMotion.Limited;
        if (drive.PositionSpring <= 0f && drive.PositionDamper <= 0f && !softLimit) return;

        ref var b1 = ref J1.Data;
        ref var b2 = ref J2.Data;
        var n = JVector.Transform(_slideAxisLocal1, b1.Orientation);
        var p1 = b1.Position + JVector.Transform(_anchorLocal1, b1.Orientation);
        var p2 = b2.Position + JVector.Transform(_anchorLocal2, b2.Orientation);
        var r1 = p2 - b1.Position;
        var r2 = p2 - b2.Position;
        float x = JVector.Dot(p2 - p1, n);
        var relV = b2.Velocity + JVector.Cross(b2.AngularVelocity, r2) - b1.Velocity - JVector.Cross(b1.AngularVelocity, r1);
        float v = JVector.Dot(relV, n);

        float invMass = InverseMassAlong(ref b1, r1, n) + InverseMassAlong(ref b2, r2, n);
        if (!(invMass > 0f)) return;
        float mEff = 1f / invMass;

        float lambda = 0f;
        if (drive.PositionSpring > 0f || drive.PositionDamper > 0f)
        {
            float target = _slideAxis switch { 0 => Joint.TargetPosition.X, 1 => Joint.TargetPosition.Y, _ => Joint.TargetPosition.Z };
            float cap = drive.MaximumForce * BridgeUnits.Scale * h;
            lambda += Math.Clamp(SpringImpulse(drive.PositionSpring, drive.PositionDamper, x - target, v, h, mEff), -cap, cap);
        }
        if (softLimit)
        {
            float l = MathF.Abs(Joint.LinearLimit.Limit);
            float over = x > l ? x - l : x < -l ? x + l : 0f;
            if (over != 0f) lambda += SpringImpulse(limitSpring.Spring, limitSpring.Damper, over, v, h, mEff);
        }
        if (lambda == 0f || !float.IsFinite(lambda)) return;

        var impulse = n * lambda;
        b2.Velocity += impulse * InverseMass(ref b2);
        b2.AngularVelocity += JVector.Transform(JVector.Cross(r2, impulse), b2.InverseInertiaWorld);
        b1.Velocity -= impulse * InverseMass(ref b1);
        b1.AngularVelocity -= JVector.Transform(JVector.Cross(r1, impulse), b1.InverseInertiaWorld);
    }

    /// <summary>
    /// Spring-damper impulse over one sub-step (k and c in N/m and N·s/m). Explicit, so a static load is carried
    /// at exactly k·x; stiffness and damping are capped where an explicit step would start to ring or overshoot.
    /// </summary>
    static float SpringImpulse(float k, float c, float x, float v, float h, float mEff)
    {
        k = MathF.Min(k * BridgeUnits.Scale, 0.5f * mEff / (h * h));
        c = MathF.Min(c * BridgeUnits.Scale, 0.5f * mEff / h);
        return -(k * x + c * v) * h;
    }

    static float InverseMass(ref RigidBodyData b) => b.MotionType == MotionType.Dynamic ? b.InverseMassVector.X : 0f;

    static float InverseMassAlong(ref RigidBodyData b, JVector r, JVector n)
    {
        if (b.MotionType != MotionType.Dynamic) return 0f;
        var rn = JVector.Cross(r, n);
        return b.InverseMassVector.X + JVector.Dot(rn, JVector.Transform(rn, b.InverseInertiaWorld));
    }

    /// <summary>Caps the spin of the own body about the hinge axle relative to the connected body.</summary>
    public void ClampSpin(float max)
    {
        if (_hinge is null) return;
        ref var b1 = ref J1.Data;
        ref var b2 = ref J2.Data;
        var axis = JVector.Transform(_hingeAxisLocal2, b2.Orientation);
        float s = JVector.Dot(b2.AngularVelocity - b1.AngularVelocity, axis);
        if (MathF.Abs(s) <= max) return;
        b2.AngularVelocity -= axis * (s - MathF.CopySign(max, s));
    }

    // ---------- breaking ----------

    /// <summary>Records this step's constraint force and torque; true when the filtered figures exceed the joint's break limits.</summary>
    public bool MeasureAndCheckBreak(float substepDt)
    {
        if (!(substepDt > 0f)) return false;
        JVector linear = _ball?.Impulse ?? _slider?.Impulse ?? JVector.Zero;
        JVector angular = _fixed?.Impulse ?? _hinge?.Impulse ?? JVector.Zero;
        _forces[_sample] = linear.Length() / substepDt * BridgeUnits.InverseScale;
        _torques[_sample] = angular.Length() / substepDt * BridgeUnits.InverseScale;
        _sample = (_sample + 1) % ForceWindow;
        _samples = Math.Min(_samples + 1, ForceWindow);
        // impacts spike the constraint impulse for a step or two; the mean over a few steps is the load it carries
        FilteredForce = Mean(_forces);
        FilteredTorque = Mean(_torques);
        if (_samples < ForceWindow) return false;
        return FilteredForce > Joint.BreakForce || FilteredTorque > Joint.BreakTorque;
    }

    float Mean(float[] values)
    {
        float s = 0f;
        for (int i = 0; i < _samples; i++) s += values[i];
        return _samples > 0 ? s / _samples : 0f;
    }
}
