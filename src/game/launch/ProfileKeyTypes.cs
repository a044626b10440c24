using System.Reflection;
using Gravelpeak.Profile;

namespace Gravelpeak.Launch;

/// <summary>
/// The type of every key in <see cref="ProfileKeys"/>, fixed names and composed ones alike, so a key named
/// from outside the game (the command line's --set) is written the way the game reads it.
/// </summary>
public static class ProfileKeyTypes
{
    static readonly HashSet<string> Floats =
    [
        ProfileKeys.check_posx, ProfileKeys.check_posy, ProfileKeys.check_posz,
        ProfileKeys.check_rotx, ProfileKeys.check_roty, ProfileKeys.check_rotz, ProfileKeys.check_rotw,
        ProfileKeys.reklam_time, ProfileKeys.desktop_volume,
    ];

    // the upgrade prefixes take a truck digit and a level digit; the grip stage is written as a float by the garage
    static readonly (string prefix, ProfileKeyType type)[] TwoDigitPrefixes =
    [
        (ProfileKeys.Prefix.TruckUpgradePower, ProfileKeyType.Int),
        (ProfileKeys.Prefix.TruckUpgradeSuspantion, ProfileKeyType.Int),
        (ProfileKeys.Prefix.TruckUpgradeTutunma, ProfileKeyType.Int),
        (ProfileKeys.Prefix.TruckUpgradeFren, ProfileKeyType.Int),
        (ProfileKeys.Prefix.upgrade_guc, ProfileKeyType.Int),
        (ProfileKeys.Prefix.upgrade_suspansiyon, ProfileKeyType.Float),
        (ProfileKeys.Prefix.upgrade_tutunma, ProfileKeyType.Float),
        (ProfileKeys.Prefix.upgrade_fren, ProfileKeyType.Int),
    ];

    static readonly HashSet<string> Fixed = typeof(ProfileKeys)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToHashSet();

    /// <summary>The key's type, or null for a key the game does not know.</summary>
    public static ProfileKeyType? Of(string key)
    {
        if (Fixed.Contains(key)) return Floats.Contains(key) ? ProfileKeyType.Float : ProfileKeyType.Int;
        if (Composed(key, ProfileKeys.Prefix.Truck, 1)) return ProfileKeyType.Int;
        foreach (var (prefix, type) in TwoDigitPrefixes)
            if (Composed(key, prefix, 2)) return type;
        if (Enum.GetValues<Settings.DrivingAction>().Any(a => Settings.KeyBindings.StoreKey(a) == key)) return ProfileKeyType.Int;
        return null;
    }

    // a truck index 0..6, then (for upgrades) a level 0..2
    static bool Composed(string key, string prefix, int digits)
    {
        if (key.Length != prefix.Length + digits || !key.StartsWith(prefix, StringComparison.Ordinal)) return false;
        int truck = key[prefix.Length] - '0';
        if (truck < 0 || truck >= TruckSpawnMap.TruckCount) return false;
        return digits == 1 || key[prefix.Length + 1] - '0' is >= 0 and <= 2;
    }
}
