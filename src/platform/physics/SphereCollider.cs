using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Gravelpeak.Platform.Physics;

public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

    public float Radius { get => _radius; set { if (!PhysicsGuard.Finite(value, this, nameof(Radius))) return; _radius = value; GeometryChanged(); } }

    internal override RigidBodyShape? CreateShape(out Matrix4x4 placement)
    {
        placement = Placement(Quaternion.Identity);
        return Build(() => new SphereShape(Positive(_radius)));
    }
}
