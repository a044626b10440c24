/*
 * Checks that adding to a stored amount stops at the integer limits instead of wrapping round. The
 * theory calls StoredAmount.Add directly and compares its return value with what was stored. The
 * other test reaches the limit through play, with a career finish and then the menu's social
 * buttons.
 */
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.CargoAndEnd;
using Gravelpeak.Tests.Menu;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Profile;

public class StoredAmountTests
{
    /// <summary>
    /// For example, 2,147,483,000 + 123,000 would pass int.MaxValue by 122,353, so the maximum is
    /// stored. A null row leaves the key unset, which counts as 0.
    /// </summary>
    [Theory]
    [InlineData(5000, 4000, 9000)]
    [InlineData(null, 2, 2)]
    [InlineData(5000, -2000, 3000)]
    [InlineData(2_147_483_000, 123_000, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(int.MaxValue, -1, int.MaxValue - 1)]
    public void An_amount_added_stops_at_the_integer_limits(int? stored, int amount, int expected)
    {
        GameHarness.Start();
        if (stored is int s) PlayerPrefs.SetInt(ProfileKeys.Money, s);
        Assert.Equal(expected, StoredAmount.Add(ProfileKeys.Money, amount));
        Assert.Equal(expected, PlayerPrefs.GetInt(ProfileKeys.Money));
    }

    [Fact]
    public void A_level_reward_or_a_social_tap_at_the_limit_leaves_a_full_purse()
    {
        var rig = new EndRig(pieces: 10);
        // Money starts 647 below the limit and Gold 5 below, so the 12 gold of this level must
        // overflow a plain sum.
        rig.Profile((ProfileKeys.oyun_modu, GameMode.Career), (ProfileKeys.level, 31), (ProfileKeys.@lock, 30), (ProfileKeys.toplam_yuk, 10),
            (ProfileKeys.kazan_gold, 12), (ProfileKeys.Money, 2_147_483_000), (ProfileKeys.Gold, int.MaxValue - 5));
        rig.Ender.FinishReached();
        Assert.Equal(int.MaxValue, PlayerPrefs.GetInt(ProfileKeys.Money));
        Assert.Equal(int.MaxValue, PlayerPrefs.GetInt(ProfileKeys.Gold));
        Assert.Equal(int.MaxValue, rig.Ender.kazanilan);
        Assert.Equal(31, PlayerPrefs.GetInt(ProfileKeys.@lock));

        // Gold starts 1 below the limit, and the second tap must not wrap it to a negative amount.
        var menu = new MainMenuRig(() => { PlayerPrefs.SetInt(ProfileKeys.durum_bas, 1); PlayerPrefs.SetInt(ProfileKeys.Gold, int.MaxValue - 1); }).Menu;
        menu.facebook();
        menu.twitter();
        Assert.Equal(int.MaxValue, PlayerPrefs.GetInt(ProfileKeys.Gold));
    }
}
