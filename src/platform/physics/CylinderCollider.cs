using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Gravelpeak.Platform.Physics;

/// <summary>A cylinder along local X by default, so a wheel's axle is its local X axis.</summary>
public sealed class CylinderCollider : Collider
{
    float _radius = 0.5f, _height = 1f;
    int _direction;

    public float Radius { get => _radius; set { if (!PhysicsGuard.Finite(value, this, nameof(Radius))) return; _radius = value; GeometryChanged(); } }

    /// <summary>Length along the axis (a wheel's width).</summary>
    public float Height { get => _height; set { if (!PhysicsGuard.Finite(value, this, nameof(Height))) return; _height = value; GeometryChanged(); } }

    /// <summary>0 = local X, 1 = local Y, 2 = local Z.</summary>
    public int Direction { get => _direction; set { _direction = Math.Clamp(value, 0, 2); GeometryChanged(); } }

    internal override Quaternion ShapeRotation => AxisFromY(_direction);

    internal override RigidBodyShape? CreateShape() => Build(() => new CylinderShape(Positive(_height), Positive(_radius)));
}
