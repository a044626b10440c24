using Gravelpeak.Content;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Tests.Menu;

public class MainMenuSceneTests
{
    [Fact]
    public void The_game_opens_on_the_menu_with_the_vehicle_holder_already_made()
    {
        Assert.Equal(0, GameScenes.FirstScene);
        var h = new HeadlessHarness(GameScenes.Register);
        Log.ToConsole = false;
        h.LoadScene(0).StepFrames(1);
        Assert.NotNull(VehicleHolder.Existing);
        Assert.NotNull(h.FindComponent<mainMenu1>());
        Assert.Equal(35, h.FindComponent<mainMenu1>()!.level_button.Count);
        Assert.Equal(0, h.Runtime.CallbackErrors);
    }

    [Fact]
    public void A_course_asked_for_on_the_command_line_skips_the_menu_and_keeps_its_keys()
    {
        var h = new HeadlessHarness(GameScenes.Register);
        Log.ToConsole = false;
        PlayerPrefs.SetInt(ProfileKeys.hava_sart, 3);
        GameScenes.ThenLoad = 1;
        h.LoadScene(0).StepFrames(1);
        Assert.Null(h.FindComponent<mainMenu1>());
        Assert.Equal(3, PlayerPrefs.GetInt(ProfileKeys.hava_sart));
    }
}
