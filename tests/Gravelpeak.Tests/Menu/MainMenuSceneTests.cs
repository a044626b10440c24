/*
 * Loads scenes by build index through GameHarness and checks which components exist and what is
 * stored afterwards. Scene 0 leads to the menu unless GameScenes.ThenLoad names a course, so tests
 * that want a course set it before LoadScene(0). Frames must be stepped after each load before
 * anything is asserted.
 */
using Gravelpeak.Content;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Menu;

public class MainMenuSceneTests
{
    [Fact]
    public void The_game_opens_on_the_menu_with_the_vehicle_holder_already_made()
    {
        Assert.Equal(0, GameScenes.FirstScene);
        var h = GameHarness.Game();
        h.LoadScene(0).StepFrames(1);
        Assert.NotNull(VehicleHolder.Existing);
        Assert.NotNull(h.FindComponent<mainMenu1>());
        Assert.Equal(35, h.FindComponent<mainMenu1>()!.level_button.Count);
        Assert.Equal(0, h.Runtime.CallbackErrors);
    }

    [Fact]
    public void The_holder_fills_over_the_menu_frames_and_a_course_finds_it_whole()
    {
        var h = GameHarness.Game();
        ProfileDefaults.WriteFirstStart(1);
        h.LoadScene(0).StepFrames(1);
        var holder = VehicleHolder.Existing!.Transform;
        // Sums the holder's three child groups, so growth in any one of them counts as progress
        // between the two readings.
        int Vehicles() => holder.GetChild(0).ChildCount + holder.GetChild(1).ChildCount + holder.GetChild(2).ChildCount;
        int early = Vehicles();
        Assert.True(VehicleHolder.Filling);
        h.StepFrames(3);
        Assert.True(Vehicles() > early, "the holder stopped filling");

        // Opening a course must complete the holder however far it had got: after one frame
        // Filling is false and groups 0 and 1 have their full counts.
        h.LoadScene(1).StepFrames(1);
        Assert.False(VehicleHolder.Filling);
        Assert.Equal(Fleet.SpawnCount, holder.GetChild(0).ChildCount);
        Assert.Equal(Gravelpeak.Content.Trailers.TrailerFleet.Count, holder.GetChild(1).ChildCount);
        Assert.NotNull(h.FindComponent<Gravelpeak.Level.sahne_ayarlar>()!.arac_noktalar);
        Assert.Equal(0, h.Runtime.CallbackErrors);
    }

    [Fact]
    public void A_course_asked_for_on_the_command_line_skips_the_menu_and_keeps_its_keys()
    {
        var h = GameHarness.Game();
        // A menu start resets hava_sart to 1, so a 3 that survives shows that no such reset ran on
        // the way to the course.
        PlayerPrefs.SetInt(ProfileKeys.hava_sart, 3);
        GameScenes.ThenLoad = 1;
        h.LoadScene(0).StepFrames(1);
        Assert.Null(h.FindComponent<mainMenu1>());
        Assert.Equal(3, PlayerPrefs.GetInt(ProfileKeys.hava_sart));
    }

    [Fact]
    public void A_course_opened_from_the_command_line_restarts_into_itself()
    {
        var h = GameHarness.Game();
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 6);
        GameScenes.ThenLoad = 2;
        h.LoadScene(0).StepFrames(3);
        Assert.Equal(2, SceneManager.GetActiveScene().BuildIndex);
        Assert.Equal(2, PlayerPrefs.GetInt(ProfileKeys.Sahne));

        // The old component is kept because the active index is 2 before and after; only a
        // different instance proves that the course was loaded again.
        var level = h.FindComponent<Gravelpeak.Level.sahne_ayarlar>()!;
        level.ReloadLevel();
        h.StepFrames(3);
        Assert.Equal(2, SceneManager.GetActiveScene().BuildIndex);
        Assert.NotSame(level, h.FindComponent<Gravelpeak.Level.sahne_ayarlar>());
        Assert.Null(h.FindComponent<mainMenu1>());
        Assert.Equal(0, h.Runtime.CallbackErrors);
    }
}
