using System.Numerics;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Level;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content;

/// <summary>Builds the persistent vehicle holder: every truck, trailer and second trailer of the game, hidden.</summary>
public static partial class VehicleHolder
{
    /// <summary>Where the hidden vehicles wait, far from every course.</summary>
    static readonly Vector3 Parking = new(0f, -500f, 0f);

    /// <summary>The holder already kept across loads, or null.</summary>
    public static Singleton? Existing => EngineObject.FindObjectsOfType<Singleton>(includeInactive: true).FirstOrDefault(s => s.GameObject.Scene == GameScene.Persistent);

    /// <summary>Builds the holder once; on later menu visits the persistent one already holds everything.</summary>
    public static Singleton Build()
    {
        if (Existing is { } kept) return kept;
        using var _ = Runtime.Current.BeginBuild();
        var holder = new GameObject("Singleton");
        var trucks = new GameObject("Trucks", holder.Transform);
        new GameObject("Trailers", holder.Transform);
        new GameObject("SecondTrailers", holder.Transform);
        for (int s = 0; s < Fleet.SpawnCount; s++)
        {
            var truck = TruckBuilder.Build(Fleet.Spawn(s), Parking + new Vector3(s * 12f, 0f, 0f), 0f, trucks.Transform);
            Level.VehicleRestPose.Capture(truck.GameObject);
            truck.GameObject.SetActive(false);
        }
        BuildTrailers(holder);
        return holder.AddComponent<Singleton>();
    }

    static partial void BuildTrailers(GameObject holder);
}
