using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Gravelpeak.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<SpinCoupling> _couplings = new();

    internal void Add(SpinCoupling coupling) => _couplings.Add(coupling);

    /// <summary>
    /// A locked coupling between two live dynamic bodies is an angular motor with target 0 between their axes;
    /// anything else has none. A body's constraints go with it when it is hidden, so the motor is made again.
    /// </summary>
    void RefreshCouplings()
    {
        for (int i = _couplings.Count - 1; i >= 0; i--)
        {
            var c = _couplings[i];
            bool gone = c.A.IsDestroyed || c.B.IsDestroyed;
            var a = c.A.Link;
            var b = c.B.Link;
            bool want = !gone && c.Locked && c.MaximumTorque > 0f && a is not null && b is not null && a != b
                && !c.A.IsKinematic && !c.B.IsKinematic;
            if (c.Motor is { } m && (!want || !m.IsValid || m.Body1 != a!.J || m.Body2 != b!.J))
            {
                if (m.IsValid) World.Remove(m);
                c.Motor = null;
            }
            if (gone) { _couplings.RemoveAt(i); continue; }
            if (!want || c.Motor is not null) continue;
            var motor = World.CreateConstraint<AngularMotor>(a!.J, b!.J);
            motor.Initialize(JVector.Transform(c.LocalAxisA.ToJ(), a.J.Orientation), JVector.Transform(c.LocalAxisB.ToJ(), b.J.Orientation));
            motor.TargetVelocity = 0f;
            motor.MaximumTorque = c.MaximumTorque * BridgeUnits.Scale;
            a.J.SetActivationState(true);
            b.J.SetActivationState(true);
            c.Motor = motor;
        }
    }
}
