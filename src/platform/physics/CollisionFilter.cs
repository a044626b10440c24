using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Gravelpeak.Platform.Physics;

/// <summary>
/// The world's two filter hooks. Broad phase: terrain pairs are collided here by hand, other pairs pass the
/// layer matrix and the ignore lists. Narrow phase: Jitter2 has no sensors, so a pair with a trigger is
/// recorded for the trigger callbacks and dropped before it can push anything.
/// </summary>
internal sealed class CollisionFilter(PhysicsWorld physics) : IBroadPhaseFilter, INarrowPhaseFilter
{
    readonly TriangleEdgeCollisionFilter _edges = new();

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is TerrainBody ta) { CollideTerrain(ta, proxyB); return false; }
        if (proxyB is TerrainBody tb) { CollideTerrain(tb, proxyA); return false; }
        if (proxyA is ColliderShape a && proxyB is ColliderShape b) return physics.ShouldCollide(a, b);
        return true;
    }

    void CollideTerrain(TerrainBody terrain, IDynamicTreeProxy other)
    {
        if (other is not ColliderShape s || s.IsTrigger || !physics.Layers.Collides(terrain.Layer, s.Layer) || physics.IsDormant(s)) return;
        if (physics.IgnoresPair(terrain.Collider, s.Collider)) return;
        terrain.Collide(s);
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is ColliderShape a && shapeB is ColliderShape b && (a.IsTrigger || b.IsTrigger))
        {
            physics.Triggers.Touch(a.Collider, b.Collider);
            return false;
        }
        return _edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }
}
