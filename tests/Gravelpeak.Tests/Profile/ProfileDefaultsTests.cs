/*
 * Checks which keys the first start, a menu start and the settings reset write to PlayerPrefs, and
 * which quality a machine is given. The storage tests start GameHarness, seed the store, run the
 * ProfileDefaults writers and read the keys back. Several reads pass a fallback such as -99 or -1,
 * so a missing key can't pass for a stored 0. The quality theory calls DeviceQuality directly and
 * needs no storage.
 */
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Profile;

public class ProfileDefaultsTests
{
    /// <summary>
    /// The keys are literal strings, so a ProfileKeys constant whose text changes fails here. Truck
    /// 6 is owned and chosen (varsayilan), and arac_no 5 is its spawn index.
    /// </summary>
    static readonly (string key, int value)[] FirstStart =
    [
        ("Quality", 2), ("kamera_mesafe", 2), ("Money", 5000), ("Gold", 0), ("check", 0), ("lock", 0), ("Seviye", 1),
        ("zorluk", 0), ("Titresim", 1), ("Particles", 1), ("durum_bas", 1), ("vites", 0), ("arac_no", 5), ("Truck6", 1),
        ("varsayilan", 6),
    ];

    [Fact]
    public void A_fresh_profile_gets_the_first_start_table_once_and_again_after_everything_was_deleted()
    {
        GameHarness.Start();
        // The second pass begins after DeleteAll, so the profile must count as new again.
        for (int run = 0; run < 2; run++)
        {
            Assert.True(ProfileDefaults.IsNewProfile);
            ProfileDefaults.WriteMenuStart();
            ProfileDefaults.WriteFirstStart(quality: 2);

            Assert.False(ProfileDefaults.IsNewProfile);
            foreach (var (key, value) in FirstStart) Assert.True(PlayerPrefs.GetInt(key, -99) == value, $"{key} = {PlayerPrefs.GetInt(key, -99)}");
            Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Truck(0))); // the menu owns truck 0 later in its start

            PlayerPrefs.SetInt(ProfileKeys.Money, 123);
            PlayerPrefs.DeleteAll();
        }
    }

    [Fact]
    public void Every_menu_start_clears_the_run_choices_whatever_was_chosen()
    {
        GameHarness.Start();
        PlayerPrefs.SetInt(ProfileKeys.vites, 1);
        PlayerPrefs.SetInt(ProfileKeys.zamana_karsi, 2);
        PlayerPrefs.SetInt(ProfileKeys.hava_sart, 3);
        PlayerPrefs.SetInt(ProfileKeys.check, 1);
        PlayerPrefs.SetFloat(ProfileKeys.reklam_time, 250f);
        // Money is no run choice: it is seeded to show that a menu start leaves it alone.
        PlayerPrefs.SetInt(ProfileKeys.Money, 777);

        ProfileDefaults.WriteMenuStart();

        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.vites, -1));
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.zamana_karsi));
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.hava_sart));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.check, -1));
        Assert.Equal(0f, PlayerPrefs.GetFloat(ProfileKeys.reklam_time, -1f));
        Assert.Equal(777, PlayerPrefs.GetInt(ProfileKeys.Money));
        // Keys exist by now, yet the profile still counts as new, because the menu defaults alone
        // don't end that state.
        Assert.True(ProfileDefaults.IsNewProfile);
    }

    [Fact]
    public void The_settings_reset_writes_only_the_graphics_and_control_settings()
    {
        GameHarness.Start();
        ProfileDefaults.WriteFirstStart(quality: 1);
        PlayerPrefs.SetInt(ProfileKeys.kontrol, 2);
        PlayerPrefs.SetInt(ProfileKeys.anti, 8);
        PlayerPrefs.SetInt(ProfileKeys.golge, 3);
        PlayerPrefs.SetInt(ProfileKeys.kamera_mesafe, 0);
        PlayerPrefs.SetInt(ProfileKeys.Sound, 1);
        var before = PlayerPrefs.Store.Entries.ToDictionary(e => e.Key);

        ProfileDefaults.ResetSettings();

        var expected = new Dictionary<string, int>
        {
            ["Quality"] = 0, ["kontrol"] = 0, ["anti"] = 0, ["golge"] = 0, ["kamera_mesafe"] = 2, ["Titresim"] = 0, ["Particles"] = 0,
        };
        // An entry either has its reset value or equals the snapshot, as Sound must.
        foreach (var e in PlayerPrefs.Store.Entries)
        {
            if (expected.TryGetValue(e.Key, out int v)) Assert.Equal(v, e.Int);
            else Assert.Equal(before[e.Key], e);
        }
        // The loop can't notice a removed key; the count does.
        Assert.Equal(before.Count, PlayerPrefs.Store.Count);
    }

    /// <summary>
    /// The rows sit on both sides of the limits. Two processors need more than 1700 MB and 1300 MHz
    /// for quality 1, even with no graphics memory. Four need more than 1700 MB for 1, and also
    /// more than 100 MB of graphics memory and 1800 MHz for 2.
    /// </summary>
    [Theory]
    [InlineData(1, 4000, 512, 2500, 0)]
    [InlineData(2, 1700, 512, 2500, 0)]
    [InlineData(2, 1701, 512, 1300, 0)]
    [InlineData(2, 1701, 0, 1301, 1)]
    [InlineData(4, 1700, 512, 2500, 0)]
    [InlineData(4, 1701, 100, 2500, 1)]
    [InlineData(4, 1701, 101, 1800, 1)]
    [InlineData(4, 1701, 101, 1801, 2)]
    [InlineData(16, 32000, 8000, 3500, 2)]
    public void First_start_quality_follows_the_machine(int processors, int memoryMb, int graphicsMb, int mhz, int quality)
        => Assert.Equal(quality, DeviceQuality.FirstStartQuality(processors, memoryMb, graphicsMb, mhz));
}
