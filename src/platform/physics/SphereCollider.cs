/*
 * Stores a sphere's radius and makes a Jitter2 shape from it on request.
 */
using Jitter2.Collision.Shapes;

namespace Gravelpeak.Platform.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>.</summary>
public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

    public float Radius { get => _radius; set { if (!PhysicsGuard.Finite(value, this, nameof(Radius))) return; _radius = value; GeometryChanged(); } }

    /// <summary>
    /// The setter lets finite zero or negative radii through, so Positive is applied here.
    /// </summary>
    internal override RigidBodyShape? CreateShape() => Build(() => new SphereShape(Positive(_radius)));
}
