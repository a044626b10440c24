using Gravelpeak.Content.Courses;
using Gravelpeak.Level;
using Gravelpeak.Level.Autopilot;
using Gravelpeak.Level.End;
using Gravelpeak.Platform.Services;
using Gravelpeak.Services;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Xunit.Abstractions;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.FullRun;

/// <summary>Whole runs on a course, driven by the autopilot through the level's handlers, from the setup to the level-end panel.</summary>
public class FullRunTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(2, 1)]
    [InlineData(6, 1)]
    [InlineData(4, 1)]
    public void A_run_from_the_setup_to_the_level_end_pays_its_reward(int mode, int scene)
    {
        var h = GameHarness.Game(firstStart: true);
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, mode);
        PlayerPrefs.SetInt(ProfileKeys.Seviye, 1);
        PlayerPrefs.SetInt(ProfileKeys.Sahne, scene);
        PlayerPrefs.SetInt(ProfileKeys.zamana_karsi, 1);
        PlayerPrefs.SetInt(ProfileKeys.hava_sart, 1);
        PlayerPrefs.SetInt(ProfileKeys.zorluk, 0);
        PlayerPrefs.SetInt(ProfileKeys.suankisahne, 20);
        int money = PlayerPrefs.GetInt(ProfileKeys.Money);
        h.LoadScene(0).StepFrames(1);
        SceneManager.LoadScene(scene);
        h.StepFrames(2);

        var course = CourseScenes.LastBuilt!;
        var level = course.Level;
        Assert.True(h.StepUntil(() => level.kariyer_zaman || level.zamana_karsi_zaman, 8f));
        level.CalistirDown();
        h.StepFrames(1);
        level.CalistirUp();
        var pilot = TrackFollower.ForLevel(level, CourseDriveLine.Of(course));
        Assert.True(h.StepUntil(() => pilot.Truck is { Basla: true }, 6f), "the engine starts");

        bool ended = false;
        for (int frame = 0; frame < 60 * 60 * 7 && !ended; frame++)
        {
            pilot.Step();
            h.StepFrames(1);
            ended = level.Panel_son is { ActiveSelf: true };
            Assert.False(level.KaybetPanel is { ActiveSelf: true }, $"lost at {pilot.Progress:P0} of the course, truck at {pilot.Truck?.MainMesh?.Transform.Position}");
        }
        output.WriteLine($"mode {mode}: ended {ended} at {pilot.Progress:P0}, clock {level.oyun_zaman:0} s, money {PlayerPrefs.GetInt(ProfileKeys.Money) - money:+0}, cargo {PlayerPrefs.GetInt(ProfileKeys.kalan_yuk)} of {PlayerPrefs.GetInt(ProfileKeys.toplam_yuk)}, lock {PlayerPrefs.GetInt(ProfileKeys.@lock)}, trailer {level.dorse}");
        Assert.True(ended, $"reached {pilot.Progress:P0} of the course");
        // the pay follows the cargo that arrived; a run that shed it all still gets its reward step
        Assert.True(PlayerPrefs.HasKey(ProfileKeys.kazanilan));
        Assert.True(PlayerPrefs.GetInt(ProfileKeys.Money) >= money);
        if (mode == 2) Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.@lock));

        // the local game services hold the first completion's score, or the time against the clock, on its board
        string? board = mode switch { 2 => GameServiceIds.CareerLeaderboard, 4 => GameServiceIds.ClockLeaderboard(scene, level.bas_deger), _ => null };
        if (board is null) return;
        GameScore[] rows = [];
        GameServices.Active.LoadScores(board, s => rows = s);
        h.StepFrames(1);
        var mine = Assert.Single(rows);
        Assert.Equal(GameServices.Active.UserId, mine.UserId);
        if (mode == 2) Assert.Equal(CareerRewards.FirstCompletion(1), mine.Value);
        // the clock read at the finish: a few frames before the one read here
        else Assert.InRange(mine.Value, (long)((500f - level.oyun_zaman) * 100f) - 20, (long)((500f - level.oyun_zaman) * 100f) + 1);
    }
}
