/*
 * Applies --set keys to a new profile, then loads the menu and checks that its first start has not
 * overwritten them.
 */
using Gravelpeak.Launch;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Launch;

public class SetOnANewProfileTests
{
    [Fact]
    public void Keys_set_on_the_command_line_of_a_new_profile_outlive_the_menu_s_first_start()
    {
        var h = GameHarness.Game();
        var launch = new LaunchOptions();
        string[] args = ["--set", "lock=34", "--set", "Money=500000"];
        // Take returns how many arguments it used, here the option and its KEY=VALUE, hence the
        // step of two.
        for (int i = 0; i < args.Length; i += 2) Assert.Equal(2, launch.Take(args, i, out _));
        Assert.Null(launch.Apply());

        h.LoadScene(SceneIndex.Menu).StepFrames(2);

        Assert.Equal(34, PlayerPrefs.GetInt(ProfileKeys.@lock));
        Assert.Equal(500000, PlayerPrefs.GetInt(ProfileKeys.Money));
    }
}
