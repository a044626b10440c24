using Gravelpeak.Platform.Storage;

namespace Gravelpeak.Profile;

/// <summary>
/// Garage truck index ("varsayilan") to the index of that truck among a level scene's spawn points
/// ("arac_no"); the two keys are only ever written together, through <see cref="SelectTruck"/>.
/// </summary>
public static class TruckSpawnMap
{
    public const int TruckCount = 7;

    static readonly int[] SpawnIndices = [6, 8, 1, 15, 9, 7, 5];

    /// <summary>The spawn index of garage truck t; false for an index outside 0..6.</summary>
    public static bool TryGetSpawnIndex(int truckIndex, out int spawnIndex)
    {
        bool known = truckIndex >= 0 && truckIndex < TruckCount;
        spawnIndex = known ? SpawnIndices[truckIndex] : 0;
        return known;
    }

    /// <summary>Makes truck t the one driven: writes "varsayilan" and its "arac_no". An index outside 0..6 writes nothing.</summary>
    public static bool SelectTruck(int truckIndex)
    {
        if (!TryGetSpawnIndex(truckIndex, out int spawn)) return false;
        PlayerPrefs.SetInt(ProfileKeys.varsayilan, truckIndex);
        PlayerPrefs.SetInt(ProfileKeys.arac_no, spawn);
        return true;
    }
}
