using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Gravelpeak.Platform.Physics;

/// <summary>The convex hull of a set of local points (a few hundred at most).</summary>
public sealed class ConvexCollider : Collider
{
    Vector3[] _points = [];

    /// <summary>The hull's points in local space; a copy is kept.</summary>
    public Vector3[] Points
    {
        get => (Vector3[])_points.Clone();
        set
        {
            if (value is null || value.Any(p => !PhysicsGuard.Finite(p, this, nameof(Points)))) return;
            _points = (Vector3[])value.Clone();
            GeometryChanged();
        }
    }

    internal override RigidBodyShape? CreateShape()
    {
        if (_points.Length < 4) return null;
        var pts = _points.Select(p => p.ToJ()).ToArray();
        return Build(() => new PointCloudShape((IEnumerable<JVector>)pts));
    }
}
