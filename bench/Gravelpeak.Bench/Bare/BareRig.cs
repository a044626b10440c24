/*
 * Builds a truck, trailer and crates in a Jitter2 world and drives their suspension. Body and
 * Wheel create the parts and both end in Finish, which sets mass and pose; Wheel also records a
 * Spring, a Spin and an axle servo for each wheel. PreSubStep turns the springs into impulses, and
 * PostSubStep limits the spin the solver leaves. Park and Cruise are called between steps and act
 * through the recorded servos and driven wheels.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Gravelpeak.Bench.Bare;

/// <summary>
/// The test vehicle, its trailer and 30 crates made straight of Jitter2 bodies and constraints, with the
/// figures and joints the physics bridge gives them: tonnes and kilonewtons, a point-on-line suspension with
/// its spring as an impulse each sub-step, a hinge with servo and motor per axle, servo-held knuckles, a ball
/// coupling, and the wheel spin capped after each sub-step.
/// </summary>
sealed class BareRig
{
    /// <summary>
    /// Masses, spring rates, damping and torques all take this factor, so accelerations stay the
    /// same: 4000 becomes 4 and 120000 becomes 120. A new figure given without it would be a
    /// thousand times too strong.
    /// </summary>
    const float T = 0.001f;

    /// <summary>
    /// Axis and first anchor are in the carrier's frame, the second anchor in the wheel's; K and C
    /// are already scaled by T.
    /// </summary>
    sealed record Spring(RigidBody Carrier, RigidBody Wheel, JVector AxisLocal1, JVector AnchorLocal1, JVector AnchorLocal2, float K, float C);

    /// <summary>
    /// Max is in radians per second, measured relative to the carrier.
    /// </summary>
    sealed record Spin(RigidBody Carrier, RigidBody Wheel, JVector AxleLocal2, float Max);

    /// <summary>Tells the filter which bodies of one vehicle ignore each other (all but the crates).</summary>
    public sealed record Tag(int Rig, bool Cargo);

    readonly World _world;
    readonly List<Spring> _springs = new();
    readonly List<Spin> _spins = new();
    readonly List<TwistServo> _axleServos = new();
    readonly List<RigidBody> _driven = new();

    public readonly RigidBody Chassis;
    public readonly List<RigidBody> Bodies = new();

    public BareRig(World world, int index, JVector start)
    {
        _world = world;
        var vehicleTag = new Tag(index, false);
        var chassisAt = start + new JVector(0f, 1.05f, 0f);
        Chassis = Body(chassisAt, 4000f, vehicleTag, neverSleep: true, 0.6f,
            (new JVector(1.45f, 0.5f, 5f), JVector.Zero), (new JVector(1.45f, 1f, 1.4f), new JVector(0f, 0.75f, 1.8f)));
        foreach (var (x, z, steered) in new[] { (1.05f, 1.8f, true), (-1.05f, 1.8f, true), (1.05f, -1.8f, false), (-1.05f, -1.8f, false) })
        {
            var at = start + new JVector(x, 0.5f, z);
            var carrier = Chassis;
            if (steered)
            {
                // A steered wheel hangs on a knuckle body without shapes, so nothing collides with
                // it. The ball socket pins it to the chassis, the hinge leaves it only a turn
                // about Y within 35 degrees, and the servo holds it straight ahead.
                carrier = Body(at, 30f, vehicleTag, neverSleep: true, 0f);
                Constraint<BallSocket>(Chassis, carrier).Initialize(at);
                Constraint<HingeAngle>(Chassis, carrier).Initialize(JVector.UnitY, AngularLimit.FromDegree(-35f, 35f));
                var steer = Constraint<TwistServo>(Chassis, carrier);
                steer.Initialize(JVector.UnitY);
                steer.TargetAngle = JAngle.FromRadian(0f);
                steer.MaximumTorque = 1e7f * T;
                Constraint<AngularMotor>(Chassis, carrier).Initialize(JVector.UnitY);
            }
            var wheel = Wheel(at, carrier, 80f, 0.5f, 0.35f, 0.15f, 120000f, 9000f, 50f, vehicleTag);
            _driven.Add(wheel);
        }

        // The hitch lies 2.9 ahead of the bed's origin, and both bodies are pinned there. The
        // bed's origin ends up 0.95 above the start, so trailer wheels placed 0.5 lower sit at
        // 0.45, their own radius.
        var hitch = chassisAt + new JVector(0f, -0.1f, -2.7f);
        var root = hitch - new JVector(0f, 0f, 2.9f);
        var bed = Body(root, 2000f, vehicleTag, neverSleep: true, 0.6f,
            (new JVector(1.8f, 0.15f, 5f), JVector.Zero),
            (new JVector(0.1f, 0.7f, 5f), new JVector(0.95f, 0.425f, 0f)), (new JVector(0.1f, 0.7f, 5f), new JVector(-0.95f, 0.425f, 0f)),
            (new JVector(2f, 0.7f, 0.1f), new JVector(0f, 0.425f, 2.55f)), (new JVector(2f, 0.7f, 0.1f), new JVector(0f, 0.425f, -2.55f)));
        Constraint<BallSocket>(Chassis, bed).Initialize(hitch);
        foreach (float side in new[] { 1f, -1f })
            Wheel(root + new JVector(side * 1.25f, -0.5f, -1f), bed, 60f, 0.45f, 0.3f, 0.12f, 90000f, 6000f, 60f, vehicleTag);

        var cargoTag = new Tag(index, true);
        for (int n = 0; n < 30; n++)
        {
            int across = n % 3, along = n / 3 % 5, layer = n / 15;
            // The height adds half the floor's thickness, half a crate and a gap of 0.01. Layers
            // 0.52 apart leave 0.02 between crates 0.5 high, so none start overlapping.
            var at = root + new JVector((across - 1) * 0.55f, 0.075f + 0.25f + layer * 0.52f + 0.01f, (along - 2) * 0.9f);
            Body(at, 40f, cargoTag, neverSleep: false, 0.6f, (new JVector(0.5f), JVector.Zero));
        }
    }

    /// <summary>A body whose boxes (size, centre from <paramref name="at"/>) are placed about their common centre of mass.</summary>
    RigidBody Body(JVector at, float kg, Tag tag, bool neverSleep, float friction, params (JVector size, JVector centre)[] boxes)
    {
        var body = _world.CreateRigidBody();
        var com = JVector.Zero;
        float volume = 0f;
        // Weights each centre by volume. The chassis boxes, 3.625 and 2.03, put the centre of mass
        // about 0.27 up and 0.65 forward.
        foreach (var (size, centre) in boxes) { float v = size.X * size.Y * size.Z; com += centre * v; volume += v; }
        // A body without boxes keeps a zero offset instead of dividing by zero.
        if (volume > 0f) com *= 1f / volume;
        // Boxes move back by the centre of mass and the body moves forward by it, so they stay
        // where the caller put them while the body turns about its true centre.
        foreach (var (size, centre) in boxes)
            body.AddShape(new TransformedShape(new BoxShape(size.X, size.Y, size.Z), centre - com, JMatrix.Identity), MassInertiaUpdateMode.Update);
        Finish(body, at + com, kg, tag, neverSleep, friction);
        return body;
    }

    void Finish(RigidBody body, JVector at, float kg, Tag tag, bool neverSleep, float friction)
    {
        // Shapes must be attached by now, since the inertia is worked out from them. A body
        // without any gets a tenth of its mass on each axis, as there is no shape to derive it
        // from.
        if (body.Shapes.Count > 0) body.SetMassInertia(kg * T);
        else body.SetMassInertia(JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * kg * T), kg * T);
        body.Position = at;
        body.Tag = tag;
        body.Damping = (0f, 0f);
        body.Friction = friction;
        // About ten years, longer than a run lasts, so vehicle parts never fall asleep while
        // crates may.
        if (neverSleep) body.DeactivationTime = TimeSpan.FromDays(3650);
        Bodies.Add(body);
    }

    RigidBody Wheel(JVector at, RigidBody carrier, float kg, float radius, float width, float travel, float k, float c, float maxSpin, Tag tag)
    {
        var wheel = _world.CreateRigidBody();
        // a cylinder is built along Y; the axle is the wheel's X
        var toX = JMatrix.CreateRotationZ(-MathF.PI / 2f);
        wheel.AddShape(new TransformedShape(new CylinderShape(width, radius), JVector.Zero, toX), MassInertiaUpdateMode.Update);
        Finish(wheel, at, kg, tag, neverSleep: true, 0.8f);

        // The wheel may slide along the carrier's up axis by travel either way. The full-range
        // hinge below leaves it free to spin about X but not to tilt.
        Constraint<PointOnLine>(carrier, wheel).Initialize(JVector.UnitY, at, at, LinearLimit.FromMinMax(-travel, travel));
        Constraint<HingeAngle>(carrier, wheel).Initialize(JVector.UnitX, AngularLimit.Full);
        // Holds the axle at angle zero as far as its torque allows; Park sets that torque.
        var servo = Constraint<TwistServo>(carrier, wheel);
        servo.Initialize(JVector.UnitX);
        servo.TargetAngle = JAngle.FromRadian(0f);
        _axleServos.Add(servo);
        Constraint<AngularMotor>(carrier, wheel).Initialize(JVector.UnitX);

        // Stored in the carrier's frame so the axis and rest point follow it as it turns. The
        // anchor is the wheel's place when built, so the spring starts with no force.
        _springs.Add(new Spring(carrier, wheel, JVector.ConjugatedTransform(JVector.UnitY, carrier.Orientation),
            JVector.ConjugatedTransform(at - carrier.Position, carrier.Orientation), JVector.Zero, k * T, c * T));
        _spins.Add(new Spin(carrier, wheel, JVector.UnitX, maxSpin));
        return wheel;
    }

    TC Constraint<TC>(RigidBody a, RigidBody b) where TC : Constraint, new() => _world.CreateConstraint<TC>(a, b);

    /// <summary>Parked holds each axle where it is; free lets it roll.</summary>
    public void Park(bool parked)
    {
        foreach (var s in _axleServos) s.MaximumTorque = parked ? 1e10f * T : 0f;
    }

    /// <summary>The cruise control of the bench's run: about 6 m/s, torque on the four driven wheels.</summary>
    public void Cruise()
    {
        float torque = PhysicsScene.CruiseTorque(Chassis.Velocity.Length()) * T;
        foreach (var w in _driven)
        {
            // The torque acts about the wheel's own axle, turned into world space. Jitter2 clears
            // it after each step, so Cruise must be called before every one.
            w.Torque += JVector.Transform(JVector.UnitX, w.Orientation) * torque;
            w.SetActivationState(true);
        }
    }

    public void PreSubStep(float h)
    {
        foreach (var s in _springs)
        {
            // References into the world's body data, so the velocity changes below take effect
            // directly.
            ref var b1 = ref s.Carrier.Data;
            ref var b2 = ref s.Wheel.Data;
            var n = JVector.Transform(s.AxisLocal1, b1.Orientation);
            var p1 = b1.Position + JVector.Transform(s.AnchorLocal1, b1.Orientation);
            var p2 = b2.Position + JVector.Transform(s.AnchorLocal2, b2.Orientation);
            // Both arms reach to the wheel's point, not to p1, so the equal and opposite impulses
            // share one line and add no net spin.
            var r1 = p2 - b1.Position;
            var r2 = p2 - b2.Position;
            // Positive when the wheel has moved up towards the carrier; the impulse then pushes
            // the wheel down and the carrier up.
            float x = JVector.Dot(p2 - p1, n);
            var relV = b2.Velocity + JVector.Cross(b2.AngularVelocity, r2) - b1.Velocity - JVector.Cross(b1.AngularVelocity, r1);
            float v = JVector.Dot(relV, n);
            float invMass = InverseMassAlong(ref b1, r1, n) + InverseMassAlong(ref b2, r2, n);
            float mEff = 1f / invMass;
            // Limits keep an explicit spring stable at this sub-step. For a front wheel of 0.08 on
            // a knuckle of 0.03, mEff is about 0.022; at 1/240 s the stiffness 120 is under its
            // limit of about 628, but the damping 9 is cut to about 2.6.
            float k = MathF.Min(s.K, 0.5f * mEff / (h * h)), c = MathF.Min(s.C, 0.5f * mEff / h);
            var impulse = n * (-(k * x + c * v) * h);
            b2.Velocity += impulse * b2.InverseMassVector.X;
            b2.AngularVelocity += JVector.Transform(JVector.Cross(r2, impulse), b2.InverseInertiaWorld);
            b1.Velocity -= impulse * b1.InverseMassVector.X;
            b1.AngularVelocity -= JVector.Transform(JVector.Cross(r1, impulse), b1.InverseInertiaWorld);
        }
    }

    static float InverseMassAlong(ref RigidBodyData b, JVector r, JVector n)
    {
        var rn = JVector.Cross(r, n);
        // How easily a push along n at r moves the body: its inverse mass plus the share from
        // turning. Any one component of the inverse mass serves, as they are equal here.
        return b.InverseMassVector.X + JVector.Dot(rn, JVector.Transform(rn, b.InverseInertiaWorld));
    }

    public void PostSubStep()
    {
        foreach (var s in _spins)
        {
            ref var b1 = ref s.Carrier.Data;
            ref var b2 = ref s.Wheel.Data;
            var axis = JVector.Transform(s.AxleLocal2, b2.Orientation);
            float w = JVector.Dot(b2.AngularVelocity - b1.AngularVelocity, axis);
            // Removes only the excess and keeps the direction: with a limit of 50, a spin of 58
            // loses 8 and one of -58 gains 8. The carrier's velocity is left alone.
            if (MathF.Abs(w) > s.Max) b2.AngularVelocity -= axis * (w - MathF.CopySign(s.Max, w));
        }
    }
}
