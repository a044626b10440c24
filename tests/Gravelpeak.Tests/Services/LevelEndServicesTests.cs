/*
 * Plays level ends against a scripted services client and compares the calls it records with the
 * expected reports. The theory goes the whole way: profile values, a running level, FinishReached,
 * then the client's call list, which Named turns into short readable words. The second test calls
 * AchievementRules directly to follow the stored mask of courses finished in snow. The client has
 * to be in place before the VantelShareSystem component starts.
 */
using System.Globalization;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Services;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Services;

/// <summary>What a level end hands the game services: the career score on a first completion, the clock time on its course's board, and the achievements' progress.</summary>
public sealed class LevelEndServicesTests
{
    /// <summary>
    /// The "all" figure is the share of 35 career levels done. A first completion of level 1 gives
    /// 1/35, or 2.857 %; a replay of level 3 with a lock count of 5 stays at 5/35, or 14.286 %, and
    /// sends no score. "no loss" appears only where left equals total, as in 10 of 10 but not 9 of
    /// 10. One snow course gives 12.5 %, one part in eight.
    /// </summary>
    [Theory]
    //          case                                  mode lvl lock zor left total snow clock | reports, in order (ids by their rule)
    [InlineData("first career level, all cargo",        2,  1,  0,  0, 10, 10, false,   0f, "score career 2000|first 100|all 2.857|no loss 100")]
    [InlineData("a replay submits no score",             2,  3,  5,  0,  8, 10, false,   0f, "first 100|all 14.286")]
    [InlineData("the last level completes all 35",       2, 35, 34,  0,  9, 10, false,   0f, "score career 145000|first 100|all 100")]
    [InlineData("against the clock: the time it took",   4,  0,  0,  0,  5,  5, false, 380f, "score clock 3 from the start 12000|no loss 100")]
    [InlineData("free driving in snow",                  6,  0,  0,  0,  3,  7, true,    0f, "snow 12.5")]
    public void A_level_end_reports_to_the_game_services(string @case, int mode, int level, int lockCount, int zorluk, int left, int total, bool snow, float clockLeft, string expected)
    {
        var rig = new EndRig(pieces: left);
        rig.Profile((ProfileKeys.oyun_modu, mode), (ProfileKeys.level, level), (ProfileKeys.@lock, lockCount), (ProfileKeys.zorluk, zorluk), (ProfileKeys.toplam_yuk, total));
        var client = new ScriptedGameServices { SignedIn = true };
        GameServices.UseClient(client);
        new GameObject("services").AddComponent<VantelShareSystem>();
        rig.Host.StepFrames(1);
        rig.Level.karli_hava = snow;
        rig.Level.oyun_zaman = clockLeft;

        rig.Ender.FinishReached();
        // The finish can be reached twice; the expected text lists the reports once, so the second
        // call must add none.
        rig.Ender.FinishReached();
        // The first recorded call is the client's start-up, not a report, so it is skipped.
        string reported = string.Join("|", client.Calls.Skip(1).Select(Named));
        Assert.True(reported == expected, $"{@case}: {reported}");
        Assert.Equal(snow ? 1 << (EndRig.LevelIndex - 1) : 0, PlayerPrefs.GetInt(ProfileKeys.desktop_snow_courses));
    }

    [Fact]
    public void Every_course_finished_in_snow_completes_its_achievement_once_each()
    {
        // Bit scene - 1 stands for a course. Bits 3 and 6 are clear here: scene 4 sets bit 3, its
        // repeat changes nothing, and scene 9 lies past the eight bits and leaves the mask alone.
        PlayerPrefs.SetInt(ProfileKeys.desktop_snow_courses, 0b1011_0111);
        var client = new ScriptedGameServices { SignedIn = true };
        GameServices.UseClient(client);
        AchievementRules.LevelFinished(null, -1, 0, 0, scene: 4, snowing: true);
        AchievementRules.LevelFinished(null, -1, 0, 0, scene: 4, snowing: true);
        AchievementRules.LevelFinished(null, -1, 0, 0, scene: 9, snowing: true);
        Assert.Equal(0b1011_1111, PlayerPrefs.GetInt(ProfileKeys.desktop_snow_courses));
    }

    /// <summary>
    /// Takes a recorded call apart at its spaces: kind, id, value. Percentages are rounded to three
    /// decimals so that 100/35 compares as 2.857, and an id missing from the table throws, which
    /// fails the test.
    /// </summary>
    static string Named(string call)
    {
        var names = new Dictionary<string, string>
        {
            [GameServiceIds.CareerLeaderboard] = "career",
            [GameServiceIds.ClockLeaderboard(EndRig.LevelIndex, 0)!] = "clock 3 from the start",
            [AchievementRules.FirstLevel] = "first", [AchievementRules.AllLevels] = "all", [AchievementRules.NoCargoLost] = "no loss",
            [AchievementRules.EveryCourseInSnow] = "snow", [AchievementRules.RaceWinner] = "race",
        };
        var words = call.Split(' ');
        if (words[0] == "progress")
            return names[words[1]] + " " + Math.Round(double.Parse(words[2], CultureInfo.InvariantCulture), 3).ToString(CultureInfo.InvariantCulture);
        return "score " + names[words[1]] + " " + words[2];
    }
}
