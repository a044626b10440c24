using System.Numerics;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Level;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content;

/// <summary>
/// Builds the persistent vehicle holder: every truck, trailer and second trailer of the game, hidden. The menu
/// makes it on the program's first frame but fills it one vehicle a frame (<see cref="VehicleHolderFiller"/>),
/// so the menu shows at once; a game scene completes it before it reads it (<see cref="Complete"/>).
/// </summary>
public static partial class VehicleHolder
{
    /// <summary>Where the hidden vehicles wait, far from every course.</summary>
    static readonly Vector3 Parking = new(0f, -500f, 0f);

    /// <summary>The vehicles still to build into the holder, in the order a whole build makes them.</summary>
    static readonly Queue<Action> Pending = new();
    /// <summary>The run whose holder the queue fills: a test that starts a new one leaves the old queue behind.</summary>
    static Runtime? _fillingFor;

    /// <summary>The holder already kept across loads, or null.</summary>
    public static Singleton? Existing => EngineObject.FindObjectsOfType<Singleton>(includeInactive: true).FirstOrDefault(s => s.GameObject.Scene == GameScene.Persistent);

    /// <summary>True while vehicles are still to be built into the holder.</summary>
    public static bool Filling => Current.Count > 0;

    static Queue<Action> Current
    {
        get
        {
            if (_fillingFor != Runtime.Current) Pending.Clear();
            return Pending;
        }
    }

    /// <summary>
    /// Builds the holder once; on later menu visits the persistent one already holds everything. With
    /// <paramref name="spread"/> the vehicles follow one a frame; without, they are all built now.
    /// </summary>
    public static Singleton Build(bool spread = false)
    {
        if (Existing is { } kept)
        {
            if (!spread) Complete();
            return kept;
        }
        using var _ = Runtime.Current.BeginBuild();
        var holder = new GameObject("Singleton");
        var trucks = new GameObject("Trucks", holder.Transform);
        var trailers = new GameObject("Trailers", holder.Transform);
        var seconds = new GameObject("SecondTrailers", holder.Transform);
        Pending.Clear();
        _fillingFor = Runtime.Current;
        for (int s = 0; s < Fleet.SpawnCount; s++)
        {
            int spawn = s;
            Pending.Enqueue(() =>
            {
                var truck = TruckBuilder.Build(Fleet.Spawn(spawn), Parking + new Vector3(spawn * 12f, 0f, 0f), 0f, trucks.Transform);
                Level.VehicleRestPose.Capture(truck.GameObject);
                truck.GameObject.SetActive(false);
            });
        }
        QueueTrailers(trailers.Transform, seconds.Transform);
        if (!spread)
        {
            Complete();
            return holder.AddComponent<Singleton>();
        }
        // the holder's keeper must wake on the first frame to stay across loads
        var singleton = holder.AddComponent<Singleton>();
        holder.AddComponent<VehicleHolderFiller>();
        return singleton;
    }

    /// <summary>Builds the next vehicle still missing; false when there was none.</summary>
    public static bool BuildNext()
    {
        if (Current.Count == 0) return false;
        using var _ = Runtime.Current.BeginBuild();
        Pending.Dequeue()();
        return true;
    }

    /// <summary>Builds every vehicle still missing, now.</summary>
    public static void Complete()
    {
        if (Current.Count == 0) return;
        using var _ = Runtime.Current.BeginBuild();
        while (Pending.Count > 0) Pending.Dequeue()();
    }

    static partial void QueueTrailers(Transform trailers, Transform seconds);
}
