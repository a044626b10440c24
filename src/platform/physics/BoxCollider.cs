using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Gravelpeak.Platform.Physics;

/// <summary>An axis-aligned box in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;

    /// <summary>Full extents along local X, Y, Z.</summary>
    public Vector3 Size { get => _size; set { if (!PhysicsGuard.Finite(value, this, nameof(Size))) return; _size = value; GeometryChanged(); } }

    internal override RigidBodyShape? CreateShape() => Build(() => new BoxShape(Positive(_size.X), Positive(_size.Y), Positive(_size.Z)));
}
