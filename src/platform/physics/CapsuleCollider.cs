/*
 * Keeps a capsule's dimensions and builds a Jitter2 shape from them on request; setters only store
 * the value and mark the collider dirty, and the axis is applied separately through ShapeRotation.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Gravelpeak.Platform.Physics;

/// <summary>A capsule whose Height includes both caps, along local X, Y or Z.</summary>
public sealed class CapsuleCollider : Collider
{
    float _radius = 0.5f, _height = 2f;
    int _direction = 1;

    public float Radius { get => _radius; set { if (!PhysicsGuard.Finite(value, this, nameof(Radius))) return; _radius = value; GeometryChanged(); } }
    public float Height { get => _height; set { if (!PhysicsGuard.Finite(value, this, nameof(Height))) return; _height = value; GeometryChanged(); } }

    /// <summary>0 = local X, 1 = local Y, 2 = local Z.</summary>
    public int Direction { get => _direction; set { _direction = Math.Clamp(value, 0, 2); GeometryChanged(); } }

    internal override Quaternion ShapeRotation => AxisFromY(_direction);

    internal override RigidBodyShape? CreateShape()
    {
        float r = Positive(_radius);
        // CapsuleShape takes the length between the cap centres, so both radii come off: height 2
        // and radius 0.5 give 1. Height 0.8 would give -0.2, is raised to 0 and yields a sphere 1
        // across, so the radius wins over the height.
        float length = MathF.Max(MathF.Abs(_height) - 2f * r, 0f);
        return Build(() => length > 0f ? new CapsuleShape(r, length) : new SphereShape(r));
    }
}
