/*
 * Checks what reaching the finish pays in each mode, and that it is paid once per load. Ready
 * builds a rig with the cargo still on board and writes the mode, level, unlock count and balances
 * to the profile. FinishReached then counts the cargo, works out money, gold and unlocks, saves
 * them and fills the level-end panel. The tests compare the profile, the fields of the level-end
 * component and the panel's texts, which must all agree.
 */
using Gravelpeak.Level.End;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.CargoAndEnd;

public class LevelEndRewardTests
{
    /// <summary>
    /// Opening balances. They are not zero, so a reward that replaced the balance instead of adding
    /// to it would fail.
    /// </summary>
    const int Money = 1000, Gold = 5;

    /// <summary>
    /// left is the number of pieces built on the trailer, while total goes into the profile as the
    /// load at the start; the share delivered comes from the two.
    /// </summary>
    static EndRig Ready(int mode, int level, int lockCount, int zorluk, int kazanGold, int left, int total, int secondLeft = -1)
    {
        var rig = new EndRig(pieces: left, secondPieces: secondLeft);
        rig.Profile((ProfileKeys.oyun_modu, mode), (ProfileKeys.level, level), (ProfileKeys.@lock, lockCount), (ProfileKeys.zorluk, zorluk),
            (ProfileKeys.kazan_gold, kazanGold), (ProfileKeys.toplam_yuk, total), (ProfileKeys.Money, Money), (ProfileKeys.Gold, Gold));
        return rig;
    }

    /// <summary>
    /// Money is a base times the share of cargo left. Level 5 pays 5000 x 8/10 = 4000 the first
    /// time, and a replay, where lock has already reached the level, uses a tenth: 500 x 8/10 =
    /// 400. Free drive pays 1500 x 3/7 = 642, cut to a whole number. Against the clock the cargo
    /// does not matter: 3000 is paid with none left.
    /// </summary>
    [Theory]
    //          case                                mode lvl lock zor gold left total | +money +gold lock' kazanilan kazanc level_tam zaman  %   flag           gold text
    [InlineData("first completion",                    2,  5,  4,  0,  0,  8, 10,     4000,   0,   5,   5000,  4000,  4000,   0,  80, "finish",      null)]
    [InlineData("replay",                              2,  5,  9,  0,  0,  8, 10,      400,   0,   9,    500,   400,     0,   0,  80, "tekrar",      null)]
    [InlineData("free drive",                          6,  0,  0,  0,  0,  3,  7,      642,   0,   0,   1500,   642,     0,   0,  42, "serbest_mod", null)]
    [InlineData("clock, all cargo lost",               4,  0,  0,  2,  0,  0,  5,     3000,   0,   0,   3000,  3000,     0, 300,   0, "zaman_karsi", null)]
    [InlineData("clock, easy",                         4,  0,  0,  0,  0,  5,  5,     1000,   0,   0,   1000,  1000,     0, 100, 100, "zaman_karsi", null)]
    [InlineData("level 0 plays as level 1",            2,  0,  0,  0,  0, 10, 10,     2000,   0,   1,   2000,  2000,  2000,   0, 100, "finish",      null)]
    [InlineData("level 7 sets 4 gold",                 2,  7,  6,  0,  0, 10, 10,     7000,   4,   7,   7000,  7000,  7000,   0, 100, "finish",      "4")]
    [InlineData("level 8 pays the gold set before",    2,  8,  7,  0,  4, 10, 10,     7500,   4,   8,   7500,  7500,  7500,   0, 100, "finish",      null)]
    [InlineData("a new profile's level 3: no gold",    2,  3,  2,  0,  0, 10, 10,     3000,   0,   3,   3000,  3000,  3000,   0, 100, "finish",      null)]
    [InlineData("level 21 sets 10, half the cargo",    2, 21, 20,  0,  8,  5, 10,    30000,  10,  21,  60000, 30000, 30000,   0,  50, "finish",      "10")]
    [InlineData("a replay pays no gold",               2,  7,  7,  0,  4, 10, 10,      700,   0,   7,    700,   700,     0,   0, 100, "tekrar",      null)]
    [InlineData("level 18 gives the rope",             2, 18, 17,  0,  8, 10, 10,    15000,   8,  18,  15000, 15000, 15000,   0, 100, "finish",      "Winch rope")]
    [InlineData("level 36 does not exist",             2, 36,  0,  0,  0, 10, 10,        0,   0,   0,      0,     0,     0,   0, 100, "",            null)]
    [InlineData("the race pays nothing",               8,  5,  0,  0,  0, 10, 10,        0,   0,   0,      0,     0,     0,   0, 100, "",            null)]
    [InlineData("no cargo at the start: all of it",    6,  0,  0,  0,  0,  0,  0,     1500,   0,   0,   1500,  1500,     0,   0, 100, "serbest_mod", null)]
    public void The_reward_by_mode(string @case, int mode, int level, int lockCount, int zorluk, int kazanGold, int left, int total,
        int moneyGain, int goldGain, int lockAfter, int kazanilan, int kazanc, int levelTam, int zaman, int percent, string flag, string? goldText)
    {
        var rig = Ready(mode, level, lockCount, zorluk, kazanGold, left, total);
        var end = rig.Ender;
        end.FinishReached();
        rig.Host.StepFrames(1);

        Assert.True(rig.Level.Panel_son!.ActiveSelf, @case);
        Assert.Equal(left, PlayerPrefs.GetInt(ProfileKeys.kalan_yuk));
        // The percentage is cut down, so 3 of 7 shows as 42, yet the money uses the exact share:
        // 42 percent of 1500 would be 630, not 642. A starting load of 0 counts as 100 percent.
        Assert.Equal(percent, end.yuk_yuzdesi);
        Assert.Equal(Money + moneyGain, PlayerPrefs.GetInt(ProfileKeys.Money));
        // Gold is paid on a first completion from kazan_gold, which some levels set first: level 7
        // sets 4, and level 21 replaces a stored 8 with 10. Level 8 sets nothing and pays the 4
        // already there.
        Assert.Equal(Gold + goldGain, PlayerPrefs.GetInt(ProfileKeys.Gold));
        Assert.Equal(lockAfter, PlayerPrefs.GetInt(ProfileKeys.@lock));
        // The profile's kazanilan holds the base before the cargo share is taken, while the
        // component's field of the same name holds the new balance. Free drive gives 1500 in the
        // one and 1642 in the other.
        Assert.Equal(kazanilan, PlayerPrefs.GetInt(ProfileKeys.kazanilan));
        Assert.Equal((kazanc, levelTam, zaman), (end.kazanc, end.level_tam, end.zaman));
        if (flag.Length > 0) Assert.Equal(Money + moneyGain, end.kazanilan);
        // Joins the names of the flags that are set, so two flags at once would fail as surely as
        // a wrong one. Level 36 and the race set none and pay nothing, though the panel still
        // opens.
        Assert.Equal(flag, string.Join("", new[] { ("finish", end.finish), ("tekrar", end.tekrar), ("zaman_karsi", end.zaman_karsi), ("serbest_mod", end.serbest_mod) }.Where(f => f.Item2).Select(f => f.Item1)));
        Assert.Equal(level == 18 && flag == "finish" ? 1 : 0, PlayerPrefs.GetInt(ProfileKeys.halat_satin_alindi));

        var goldIcon = rig.EndPart(bolum_sonu.GoldIcon).GameObject;
        var gold = rig.EndPart(bolum_sonu.GoldText);
        Assert.Equal(goldText is not null, goldIcon.ActiveSelf && gold.GameObject.ActiveSelf);
        if (goldText is not null)
        {
            Assert.Equal(goldText, rig.EndText(bolum_sonu.GoldText));
            // The gold text has a child that goes with an amount of gold, so it is hidden when the
            // text names the winch rope.
            Assert.Equal(goldText != "Winch rope", gold.GetChild(0).GameObject.ActiveSelf);
        }

        var title = rig.EndPart(bolum_sonu.TitleIndex);
        Assert.Equal(flag.Length > 0, title.GameObject.ActiveSelf);
        if (flag.Length > 0)
            Assert.Equal(flag == "finish" ? $"{lockAfter + 1}. LEVEL UNLOCKED!" : "COURSE COMPLETED!", rig.EndText(bolum_sonu.TitleIndex));
    }

    [Fact]
    public void Both_trailers_cargo_counts()
    {
        // 3 pieces on the first trailer and 2 on the second make 5 of 10, and half of 1500 is 750.
        var rig = Ready(mode: 6, level: 0, lockCount: 0, zorluk: 0, kazanGold: 0, left: 3, total: 10, secondLeft: 2);
        rig.Ender.FinishReached();
        Assert.Equal(5, PlayerPrefs.GetInt(ProfileKeys.kalan_yuk));
        Assert.Equal(750, rig.Ender.kazanc);
    }

    [Fact]
    public void Whatever_enters_first_ends_the_level_and_the_reward_is_given_once_per_load()
    {
        var rig = Ready(mode: 2, level: 5, lockCount: 4, zorluk: 0, kazanGold: 0, left: 10, total: 10);
        var orbit = Camera.Main!.GetComponent<OrbitCamera>()!;
        var finish = rig.Level.Oyun_bitis_bit!;

        // Unlike a checkpoint, the finish does not check the layer, so an object on layer 0 is
        // enough to end the level.
        rig.Visit(finish, layer: 0); // a cargo piece rolling in ahead of the truck
        Assert.True(rig.Level.Panel_son!.ActiveSelf);
        Assert.False(orbit.Enabled);
        Assert.Equal(Money + 5000, PlayerPrefs.GetInt(ProfileKeys.Money));
        Assert.Equal(5, PlayerPrefs.GetInt(ProfileKeys.@lock));

        // Child 0 is destroyed four times, which works because DestroyImmediate takes each piece
        // out before the next pass. Six pieces are left, so a second count would store 6.
        for (int i = 0; i < 4; i++) EngineObject.DestroyImmediate(rig.Cargo.GetChild(0).GameObject);
        // The panel is hidden and the orbit camera switched on again, so the second visit can be
        // seen to open the one and stop the other.
        rig.Level.Panel_son.SetActive(false);
        orbit.Enabled = true;
        rig.Visit(finish);
        Assert.True(rig.Level.Panel_son.ActiveSelf);
        Assert.False(orbit.Enabled);
        Assert.Equal(Money + 5000, PlayerPrefs.GetInt(ProfileKeys.Money));
        Assert.Equal(5, PlayerPrefs.GetInt(ProfileKeys.@lock));
        // Still 10 with six pieces on board: a second visit neither counts the cargo again nor
        // pays again.
        Assert.Equal(10, PlayerPrefs.GetInt(ProfileKeys.kalan_yuk));
    }
}
