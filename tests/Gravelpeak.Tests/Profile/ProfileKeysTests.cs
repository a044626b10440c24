/*
 * Guards the names the profile is stored under, and the pair of values that choosing a truck
 * writes. The constants are found by reflection, so a new one is checked without an edit here; the
 * composed keys and spawn indices are compared with fixed tables. The truck choice is what touches
 * PlayerPrefs, so that test starts the harness.
 */
using System.Reflection;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Profile;

public class ProfileKeysTests
{
    [Fact]
    public void Every_key_constant_is_spelled_as_it_is_named()
    {
        // GetFields returns public fields, and IsLiteral keeps the constants among them.
        var fields = typeof(ProfileKeys).GetFields().Concat(typeof(ProfileKeys.Prefix).GetFields()).Where(f => f.IsLiteral).ToArray();
        // With nothing selected the loop below would pass unseen, hence a minimum count.
        Assert.True(fields.Length > 50);
        foreach (FieldInfo f in fields) Assert.Equal(f.Name, (string)f.GetRawConstantValue()!);
    }

    [Fact]
    public void Composed_keys_are_the_prefix_then_the_truck_then_the_level_in_decimal()
    {
        // No separator stands between the numbers: truck 3, level 0 ends in "30".
        var cases = new (string actual, string expected)[]
        {
            (ProfileKeys.Truck(0), "Truck0"),
            (ProfileKeys.Truck(6), "Truck6"),
            (ProfileKeys.TruckUpgradePower(3, 0), "TruckUpgradePower30"),
            (ProfileKeys.TruckUpgradeSuspantion(0, 1), "TruckUpgradeSuspantion01"),
            (ProfileKeys.TruckUpgradeTutunma(6, 2), "TruckUpgradeTutunma62"),
            (ProfileKeys.TruckUpgradeFren(1, 1), "TruckUpgradeFren11"),
            (ProfileKeys.upgrade_guc(2, 0), "upgrade_guc20"),
            (ProfileKeys.upgrade_suspansiyon(4, 2), "upgrade_suspansiyon42"),
            (ProfileKeys.upgrade_tutunma(5, 1), "upgrade_tutunma51"),
            (ProfileKeys.upgrade_fren(5, 2), "upgrade_fren52"),
        };
        foreach (var (actual, expected) in cases) Assert.Equal(expected, actual);
    }

    [Fact]
    public void Choosing_a_truck_writes_its_spawn_index_by_the_fixed_map_and_a_bad_index_writes_nothing()
    {
        GameHarness.Start();
        int[] spawn = [6, 8, 1, 15, 9, 7, 5];
        for (int t = 0; t < TruckSpawnMap.TruckCount; t++)
        {
            Assert.True(TruckSpawnMap.SelectTruck(t));
            Assert.Equal(t, PlayerPrefs.GetInt(ProfileKeys.varsayilan));
            Assert.Equal(spawn[t], PlayerPrefs.GetInt(ProfileKeys.arac_no));
        }
        // These are one below the range, one past the last truck and the largest integer. Truck 6
        // with spawn index 5 is left from the loop above, so a stray write would show.
        foreach (int bad in new[] { -1, 7, int.MaxValue })
        {
            Assert.False(TruckSpawnMap.SelectTruck(bad));
            Assert.Equal(6, PlayerPrefs.GetInt(ProfileKeys.varsayilan));
            Assert.Equal(5, PlayerPrefs.GetInt(ProfileKeys.arac_no));
        }
    }
}
