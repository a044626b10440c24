using Gravelpeak.Platform.Storage;

namespace Gravelpeak.Profile;

/// <summary>
/// Garage truck index ("varsayilan") to the index of that truck among a level scene's spawn points
/// ("arac_no"); the two keys are only ever written together, through <see cref="SelectTruck"/>.
/// </summary>
public static class TruckSpawnMap
{
    public static int TruckCount => GarageSlots.Count;

    /// <summary>The spawn index of garage truck t; false for an index outside the garage.</summary>
    public static bool TryGetSpawnIndex(int truckIndex, out int spawnIndex)
    {
        var slot = GarageSlots.At(truckIndex);
        spawnIndex = slot?.Spawn ?? 0;
        return slot is not null;
    }

    /// <summary>Makes truck t the one driven: writes "varsayilan" and its "arac_no". An index outside the garage writes nothing.</summary>
    public static bool SelectTruck(int truckIndex)
    {
        if (!TryGetSpawnIndex(truckIndex, out int spawn)) return false;
        PlayerPrefs.SetInt(ProfileKeys.varsayilan, truckIndex);
        PlayerPrefs.SetInt(ProfileKeys.arac_no, spawn);
        return true;
    }
}
