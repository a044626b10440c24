using System.Numerics;

namespace Gravelpeak.Platform.Physics;

/// <summary>Global physics settings and queries for the current scene.</summary>
public static class Physics
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = ~0;

    static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>Gravity in m/s², (0, -9.81, 0) by default.</summary>
    public static Vector3 Gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <summary>Solver iterations per sub-step (default 6), clamped to 1..64.</summary>
    public static int DefaultSolverIterations { get => World.SolverIterations; set => World.SolverIterations = value; }

    /// <summary>Whether queries see trigger colliders unless told otherwise (default true).</summary>
    public static bool QueriesHitTriggers { get => World.QueriesHitTriggers; set => World.QueriesHitTriggers = value; }

    /// <summary>A hash of every moving body's pose and velocities, bit for bit: two runs that agree on it are the same run.</summary>
    public static ulong StateHash() => World.StateHash();

    /// <summary>Stops (or restores) collisions between two layers, 0..31, both ways.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (!ValidLayer(layer1) || !ValidLayer(layer2)) return;
        World.SetIgnoreLayerCollision(layer1, layer2, ignore);
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
        => ValidLayer(layer1) && ValidLayer(layer2) && !World.Layers.Collides(layer1, layer2);

    /// <summary>Stops (or restores) collisions between two particular colliders.</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true)
    {
        if (collider1 is null || collider2 is null) return;
        World.SetIgnoreCollision(collider1, collider2, ignore);
    }

    public static bool GetIgnoreCollision(Collider collider1, Collider collider2)
        => collider1 is not null && collider2 is not null && World.GetIgnoreCollision(collider1, collider2);

    /// <summary>The nearest collider on a layer in the mask along the ray within maxDistance (colliders the ray starts inside are skipped).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => World.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => World.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    /// <summary>Moves bodies to their objects' current poses now (queries and steps do this on their own).</summary>
    public static void SyncTransforms() => World.Sync();

    static bool ValidLayer(int layer)
    {
        if (layer is >= 0 and <= 31) return true;
        return PhysicsGuard.Drop("Physics", "layer", layer.ToString());
    }
}
