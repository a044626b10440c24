/*
 * Watches the level-end panel after the finish and the buttons that leave a level. Reaching the
 * finish works out the reward, and over the following frames the counters climb to it while the
 * title shrinks and moves to its target. The button tests check what restart and menu leave
 * behind: the trailer and cargo are hidden and the time scale is 0.9. Restart also has to clear
 * the saved checkpoint.
 */
using System.Numerics;
using Gravelpeak.Level.End;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.CargoAndEnd;

public class LevelEndPanelTests
{
    /// <summary>
    /// Lock 4 with level 5 makes this a first completion. Eight pieces of ten are left, so 80
    /// percent of the level's 5000 gives the 4000 expected below.
    /// </summary>
    static EndRig FirstCompletionOfLevel5()
    {
        var rig = new EndRig(pieces: 8);
        rig.Profile((ProfileKeys.oyun_modu, 2), (ProfileKeys.level, 5), (ProfileKeys.@lock, 4), (ProfileKeys.toplam_yuk, 10));
        return rig;
    }

    [Fact]
    public void The_counters_run_up_and_the_title_settles_on_its_place()
    {
        var rig = FirstCompletionOfLevel5();
        var title = rig.EndPart(bolum_sonu.TitleIndex).GetComponent<Text>()!;
        var target = rig.EndPart(bolum_sonu.TitleTargetIndex).GetComponent<Text>()!;
        Assert.True(title.FontSize > target.FontSize);
        Assert.All(new[] { 8, 9, 10, 11 }, i => Assert.Equal("0", rig.EndText(i)));
        rig.Ender.FinishReached();
        Assert.Equal(target.Transform.Position, rig.Ender.son);

        rig.Host.StepFrames(10);
        Assert.Equal(96 - 10, title.FontSize); // a point a frame
        // After ten frames the counter must be on its way, neither still at 0 nor already at 4000.
        Assert.InRange(int.Parse(rig.EndText(bolum_sonu.EarningsCounter)), 1, 3999);
        Assert.True(rig.Host.StepUntil(() => Vector3.Distance(title.Transform.Position, target.Transform.Position) < 1e-3f, 5f), "the title reaches its place");
        Assert.Equal(target.FontSize, title.FontSize);
        Assert.Equal(("4000", "80", "0", "4000"), (rig.EndText(8), rig.EndText(9), rig.EndText(10), rig.EndText(11)));

        // The title has settled at 60 by now. Raising the target to 80 shows that the size only
        // ever steps down.
        target.FontSize = 80; // a smaller title never grows
        rig.Host.StepFrames(5);
        Assert.Equal(60, title.FontSize);
    }

    [Fact]
    public void A_counter_that_is_not_a_whole_number_is_left_alone_and_reported()
    {
        var rig = FirstCompletionOfLevel5();
        var lines = new List<string>();
        void Keep(LogLevel _, string line) => lines.Add(line);
        // The percent sign keeps this text from being read as a whole number. The other counters
        // must still finish, so one bad text may not stop the rest.
        rig.EndPart(bolum_sonu.CargoCounter).GetComponent<Text>()!.Content = "80%";
        Log.Written += Keep;
        try
        {
            rig.Ender.FinishReached();
            rig.Host.StepSeconds(2f);
        }
        finally { Log.Written -= Keep; }
        Assert.Equal("80%", rig.EndText(bolum_sonu.CargoCounter));
        Assert.Equal("4000", rig.EndText(bolum_sonu.EarningsCounter));
        Assert.Contains(lines, l => l.Contains("80%"));
    }

    [Fact]
    public void Restart_from_the_lose_panel_drops_the_checkpoint_and_plays_the_level_from_its_start()
    {
        var rig = new EndRig();
        var first = rig.Level;
        PlayerPrefs.SetInt(ProfileKeys.check, 1);
        // Set away from 0.9, so the next check proves that the button wrote the value.
        Time.TimeScale = 1f;
        rig.Button(first.KaybetPanel!, "izle").OnClick.Invoke();
        Assert.Equal(0.9f, Time.TimeScale); // the continue asks for a rewarded video

        rig.Button(first.KaybetPanel!, "restart").OnClick.Invoke();
        rig.Host.StepFrames(1);
        Assert.Equal(EndRig.LevelIndex, SceneManager.GetActiveScene().BuildIndex);
        // The scene index is the same after a restart, so only a new level object shows that the
        // level was really loaded again.
        Assert.NotSame(first, rig.Level);
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.check));
        Assert.Equal(EndRig.LevelIndex, PlayerPrefs.GetInt(ProfileKeys.suankisahne));
        Assert.False(rig.TrailerRoot.GameObject.ActiveSelf);
        Assert.False(rig.Cargo.GameObject.ActiveSelf);
        Assert.Equal(0.9f, Time.TimeScale);
    }

    [Fact]
    public void The_menu_button_of_the_level_end_leaves_with_the_vehicles_hidden()
    {
        var rig = FirstCompletionOfLevel5();
        rig.Ender.FinishReached();
        rig.Button(rig.Level.Panel_son!, "anasayfa").OnClick.Invoke();
        rig.Host.StepFrames(1);
        Assert.Equal(0, SceneManager.GetActiveScene().BuildIndex);
        Assert.False(rig.TrailerRoot.GameObject.ActiveSelf);
        Assert.False(rig.Cargo.GameObject.ActiveSelf);
        Assert.Equal(0.9f, Time.TimeScale);
    }
}
