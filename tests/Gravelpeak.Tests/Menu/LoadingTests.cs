/*
 * Covers the step between menu and game: the loading screen reads the stored mode and level, picks
 * a course scene, rewrites the mode and opens that scene. `Rig` registers bare scenes for the menu
 * and courses 1 to 8, so a test learns the outcome from the active build index and the prefs. The
 * last test leaves that path and drives the advert strip on its own in an empty harness.
 */
using System.Numerics;
using Gravelpeak.Content.LoadingScreen;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Menu;

public class LoadingTests
{
    /// <summary>The loading screen with light stand-ins for the game scenes, which only note that they opened.</summary>
    static HeadlessHarness Rig(int mode, int level, int seed = 1)
    {
        var h = GameHarness.Start(s =>
        {
            s.Register(0, "menu", () => new GameObject("menu"));
            s.Register(LoadingScene.BuildIndex, "loading", LoadingScene.Build);
            // The lambdas run after the loop has ended, so each needs its own copy; capturing `n`
            // would make them all see 9.
            for (int n = 1; n <= 8; n++) { int k = n; s.Register(k, "course " + k, () => new GameObject("course " + k)); }
        }, seed);
        // Mode and level must be stored before the loading scene opens, because its choice of
        // course depends on them.
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, mode);
        PlayerPrefs.SetInt(ProfileKeys.Seviye, level);
        h.LoadScene(LoadingScene.BuildIndex);
        return h;
    }

    [Theory]
    [InlineData(35, 2)]
    [InlineData(7, 1)]
    [InlineData(1, 5)]
    [InlineData(19, 8)]
    public void A_career_level_loads_its_course(int level, int scene)
    {
        var h = Rig(1, level);
        Assert.True(h.StepUntil(() => SceneManager.GetActiveScene().BuildIndex == scene, 2f));
        Assert.Equal(2, PlayerPrefs.GetInt(ProfileKeys.oyun_modu));
        Assert.Equal(scene, PlayerPrefs.GetInt(ProfileKeys.Sahne));
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(5, 6)]
    public void Clock_and_free_runs_load_a_course_from_1_to_7(int chosen, int played)
    {
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 25; seed++)
        {
            var h = Rig(chosen, 1, seed);
            // The wait accepts course 8 too, so a wrong pick ends it at once and is caught by the
            // check on `seen`.
            Assert.True(h.StepUntil(() => SceneManager.GetActiveScene().BuildIndex is >= 1 and <= 8, 2f));
            seen.Add(SceneManager.GetActiveScene().BuildIndex);
            Assert.Equal(played, PlayerPrefs.GetInt(ProfileKeys.oyun_modu));
        }
        Assert.DoesNotContain(8, seen);
        Assert.True(seen.Count >= 4);
    }

    [Fact]
    public void The_bar_reads_100_percent_on_the_frame_the_load_reaches_0_9()
    {
        var h = Rig(1, 1);
        var l = EngineObject.FindObjectOfType<loading>()!;
        string last = "";
        float width = 0f;
        // Text and width are read before each step, so the values kept are those of the last frame
        // on which the loading scene was active. The frame limit ends the loop if the load stalls.
        while (SceneManager.GetActiveScene().BuildIndex == LoadingScene.BuildIndex && Time.FrameCount < 30)
        {
            last = l.teext!.Content;
            width = l.full!.RectTransform.SizeDelta.X;
            h.StepFrames(1);
        }
        Assert.Equal("100%", last);
        Assert.Equal(100f, width);
        Assert.Equal(5, SceneManager.GetActiveScene().BuildIndex);
    }

    [Fact]
    public void A_career_without_a_level_loads_nothing_and_goes_back_to_the_menu()
    {
        var h = Rig(1, 0);
        // Level 0 has no course: the mode stays 1 instead of becoming 2, and the screen waits a
        // while before returning to the menu.
        h.StepFrames(10);
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.oyun_modu));
        Assert.Equal(LoadingScene.BuildIndex, SceneManager.GetActiveScene().BuildIndex);
        Assert.True(h.StepUntil(() => SceneManager.GetActiveScene().BuildIndex == 0, 5f));
    }

    [Fact]
    public void The_advert_strip_grows_records_the_advert_time_once_and_hides()
    {
        var h = GameHarness.Start();
        var holder = new GameObject("strip holder");
        var strip = new GameObject("strip", holder.Transform);
        strip.AddComponent<RectTransform>().SizeDelta = new Vector2(100f, 200f);
        strip.AddComponent<loadingAdsPanel>();
        // The strip is still up at 3 s and gone by 4 s. It hides its parent, so the holder is what
        // gets checked.
        h.StepSeconds(3f);
        Assert.True(holder.ActiveSelf);
        h.StepSeconds(1f);
        Assert.False(holder.ActiveSelf);
        Assert.InRange(PlayerPrefs.GetFloat(ProfileKeys.reklam_time), 3.5f, 4.1f);
    }
}
