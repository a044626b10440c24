namespace Gravelpeak.Profile;

/// <summary>
/// The garage trucks as the game's rules see them, by truck index ("varsayilan"). Filled from the garage
/// trucks' records when the game's assembly loads, so the rules work before any scene is built.
/// </summary>
public static class GarageSlots
{
    static GarageSlot[] _all = [];

    public static int Count => _all.Length;

    /// <summary>The slot of truck t, or null for an index outside the garage.</summary>
    public static GarageSlot? At(int truck) => truck >= 0 && truck < _all.Length ? _all[truck] : null;

    public static void Install(IEnumerable<GarageSlot> slots) => _all = slots.ToArray();

    /// <summary>The garage truck a holder entry is built from (itself or a copy), or -1.</summary>
    public static int TruckOfSpawn(int spawn)
    {
        int own = Array.FindIndex(_all, s => s.Spawn == spawn);
        return own >= 0 ? own : Array.FindIndex(_all, s => s.Variants?.Contains(spawn) == true);
    }

    /// <summary>One more than the highest holder entry any truck uses.</summary>
    public static int SpawnCount => _all.Length == 0 ? 0 : _all.Max(s => Math.Max(s.Spawn, s.Variants?.Last ?? -1)) + 1;

    /// <summary>Upgrade group (the garage truck index) of a holder entry, or -1 for a copy that runs without upgrades.</summary>
    public static int UpgradeGroup(int spawn)
    {
        int own = Array.FindIndex(_all, s => s.Spawn == spawn);
        return own >= 0 ? own : Array.FindIndex(_all, s => s.Variants is { Upgraded: true } v && v.Contains(spawn));
    }

    /// <summary>The copies with the lower holder entries: the career's "low" truck rules choose among them.</summary>
    public static SpawnVariants? LowVariants => Families().FirstOrDefault();

    /// <summary>The copies with the higher holder entries: the career's "high" truck rules choose among them.</summary>
    public static SpawnVariants? HighVariants => Families().Skip(1).FirstOrDefault();

    static IEnumerable<SpawnVariants> Families() => _all.Select(s => s.Variants).OfType<SpawnVariants>().OrderBy(v => v.First);

    /// <summary>Whether truck t may drive career level n; an index outside the garage counts as the weakest truck.</summary>
    public static bool MayDrive(int level, int truck)
    {
        int last = At(truck)?.LastLevel ?? (_all.Length > 0 ? _all.Min(s => s.LastLevel) : int.MaxValue);
        return level <= last;
    }
}
