/*
 * Checks how the menu drives the social SDK, using the call log that SocialSdkSystem keeps in the
 * current runtime. Opening the menu starts the SDK, later frames bring its reports, and hiding or
 * showing the game changes the time scale.
 */
using Gravelpeak.Menu;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Settings;

public class SocialSdkStartTests
{
    /// <summary>
    /// Looked up on each use, because a new rig brings its own runtime.
    /// </summary>
    static SocialSdkSystem Sdk => Runtime.Current.GetSystem<SocialSdkSystem>();

    [Fact]
    public void The_menu_starts_the_sdk_once_then_reports_activation_and_the_event_on_the_main_thread()
    {
        var rig = new MainMenuRig();
        rig.Step();
        Assert.True(SocialSdk.IsInitialized);
        Assert.Equal(["Init", "ActivateApp", "GetAppLink",
            "LogAppEvent fb_mobile_achievement_unlocked {fb_description=Clicked 'Log AppEvent' button}"], Sdk.Calls);

        // Reopening the menu reports activation again but must not start the SDK twice.
        rig.Open();
        Assert.Equal("ActivateApp", Sdk.Calls[^1]);
        Assert.Single(Sdk.Calls, "Init");
    }

    [Fact]
    public void A_failed_start_logs_the_error_and_reports_nothing()
    {
        var errors = new List<string>();
        void Note(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        // The log event is static, so the handler has to come off again in the finally block.
        Log.Written += Note;
        try
        {
            // Set in the rig's callback, before the menu starts the SDK.
            var rig = new MainMenuRig(() => Sdk.InitSucceeds = false);
            rig.Step(2);
            Assert.False(SocialSdk.IsInitialized);
            Assert.Equal(["Init"], Sdk.Calls);
            Assert.Contains(mainMenu1.SdkInitError, errors);
        }
        finally { Log.Written -= Note; }
    }

    [Fact]
    public void The_sdk_hiding_the_game_pauses_it_and_showing_it_resumes()
    {
        var rig = new MainMenuRig();
        Sdk.ShowGame(false);
        rig.Step();
        Assert.Equal(0f, Time.TimeScale);
        Sdk.ShowGame(true);
        rig.Step();
        Assert.Equal(1f, Time.TimeScale);
    }
}
