/*
 * Casts rays against the broad-phase tree and hashes the state of the moving bodies. Raycast
 * rejects bad input, syncs the world with the scene, stores the mask and trigger choice in fields,
 * then lets the tree call the filters before it maps the struck proxy back to a collider.
 */
using System.Numerics;
using Jitter2.Collision;

namespace Gravelpeak.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The filters read these two fields instead of capturing them, which lets one cached delegate
    /// serve every ray. Raycast has to set both before it calls the tree.
    /// </summary>
    int _rayMask;
    bool _rayTriggers;
    DynamicTree.RayCastFilterPre? _rayPre;
    DynamicTree.RayCastFilterPost? _rayPost;

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        if (!PhysicsGuard.Finite(origin, "Physics.Raycast", "origin") || !PhysicsGuard.Finite(direction, "Physics.Raycast", "direction")) return false;
        if (float.IsNaN(maxDistance) || maxDistance <= 0f) return false;
        float length = direction.Length();
        if (length < 1e-12f) return false;
        // With a unit direction, lambda is a distance: for direction (0, 0, 2) the length is 2,
        // dir is (0, 0, 1), and a lambda of 5 means 5 units along the ray.
        var dir = direction / length;

        Sync();
        _rayMask = layerMask;
        _rayTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);
        _rayPre ??= RayPre;
        _rayPost ??= static r => r.Lambda > 0f; // a ray that starts inside a collider does not see it
        float maxLambda = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!World.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxLambda, _rayPre, _rayPost, out var proxy, out var normal, out float lambda))
            return false;

        Collider? collider = proxy switch { ColliderShape s => s.Collider, TerrainBody t => t.Collider, _ => null };
        if (collider is null) return false;
        hit = new RaycastHit { Point = origin + dir * lambda, Normal = normal.ToV(), Distance = lambda, Collider = collider };
        return true;
    }

    bool RayPre(IDynamicTreeProxy proxy) => proxy switch
    {
        ColliderShape s => (_rayMask & (1 << s.Layer)) != 0 && (!s.IsTrigger || _rayTriggers) && !IsDormant(s),
        TerrainBody t => (_rayMask & (1 << t.Layer)) != 0,
        _ => false,
    };

    internal ulong StateHash()
    {
        // Each step feeds the previous hash into the next, so the order of _moving counts as well
        // as the values. Raw bits are mixed, so 0 and -0 give different hashes.
        ulong hash = 14695981039346656037;
        void Mix(float f) => hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(f)) * 1099511628211;
        foreach (var l in _moving)
        {
            ref var d = ref l.J.Data;
            Mix(d.Position.X); Mix(d.Position.Y); Mix(d.Position.Z);
            Mix(d.Orientation.X); Mix(d.Orientation.Y); Mix(d.Orientation.Z); Mix(d.Orientation.W);
            Mix(d.Velocity.X); Mix(d.Velocity.Y); Mix(d.Velocity.Z);
            Mix(d.AngularVelocity.X); Mix(d.AngularVelocity.Y); Mix(d.AngularVelocity.Z);
        }
        return hash;
    }
}
