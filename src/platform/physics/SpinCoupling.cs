using System.Numerics;

namespace Gravelpeak.Platform.Physics;

/// <summary>
/// Holds two rigid bodies to one spin about an axis of each, with up to <see cref="MaximumTorque"/> (a locked
/// differential holds an axle's two wheels together). Unlocked it does nothing. It lasts as long as the current
/// physics world and comes back by itself when hidden bodies are shown again.
/// </summary>
public sealed class SpinCoupling
{
    public SpinCoupling(Rigidbody a, Vector3 localAxisA, Rigidbody b, Vector3 localAxisB, float maximumTorque)
    {
        A = a;
        B = b;
        LocalAxisA = Unit(localAxisA);
        LocalAxisB = Unit(localAxisB);
        MaximumTorque = float.IsFinite(maximumTorque) && maximumTorque > 0f ? maximumTorque : 0f;
        PhysicsWorld.Current.Add(this);
    }

    public Rigidbody A { get; }
    public Rigidbody B { get; }
    /// <summary>The axis of each body in its own space.</summary>
    public Vector3 LocalAxisA { get; }
    public Vector3 LocalAxisB { get; }
    /// <summary>The most torque the coupling passes from one body to the other, N·m.</summary>
    public float MaximumTorque { get; }

    /// <summary>True while the two spins are held together.</summary>
    public bool Locked { get; set; }

    internal Jitter2.Dynamics.Constraints.AngularMotor? Motor;

    static Vector3 Unit(Vector3 v) => v.LengthSquared() > 1e-12f && float.IsFinite(v.LengthSquared()) ? Vector3.Normalize(v) : Vector3.UnitX;
}
