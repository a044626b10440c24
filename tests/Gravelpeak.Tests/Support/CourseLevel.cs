using Gravelpeak.Content;
using Gravelpeak.Content.Courses;
using Gravelpeak.Level;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Truck;

namespace Gravelpeak.Tests.Support;

/// <summary>
/// The game's own scenes as a player reaches them: the menu (with the vehicle holder) first, then a course
/// scene as built for the game, set up by the holder with the profile's choices.
/// </summary>
internal sealed class CourseLevel
{
    public readonly HeadlessHarness Host = GameHarness.Game();

    /// <summary>Career level <paramref name="careerLevel"/> with spawn index <paramref name="spawn"/>, or free driving when the level is 0; <paramref name="ads"/> replaces the desktop advert SDK.</summary>
    public CourseLevel(int careerLevel = 1, int spawn = 5, Action? profile = null, IAdProvider? ads = null)
    {
        // the advert SDK is chosen before the menu's advert manager wakes
        if (ads is not null) AdService.Current.Provider = ads;
        ProfileDefaults.WriteFirstStart(1);
        // the menu's opening resets the run's choices; the player makes them after it
        Host.LoadScene(SceneIndex.Menu).StepFrames(1);
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, careerLevel > 0 ? GameMode.Career : GameMode.FreeDrive);
        PlayerPrefs.SetInt(ProfileKeys.Seviye, careerLevel);
        PlayerPrefs.SetInt(ProfileKeys.arac_no, spawn);
        PlayerPrefs.SetInt(ProfileKeys.zamana_karsi, 1);
        PlayerPrefs.SetInt(ProfileKeys.hava_sart, 1);
        PlayerPrefs.SetInt(ProfileKeys.suankisahne, SceneIndex.NoRestart);
        profile?.Invoke();
    }

    /// <summary>Opens course scene <paramref name="scene"/> and lets the holder run the setup.</summary>
    public CourseLevel Enter(int scene)
    {
        PlayerPrefs.SetInt(ProfileKeys.Sahne, scene);
        SceneManager.LoadScene(scene);
        Host.StepFrames(2);
        return this;
    }

    public CourseInfo Course => CourseScenes.LastBuilt!;
    public sahne_ayarlar Level => Course.Level;
    public truckk_yeni Truck => Level.PlayerTruck!;

    /// <summary>Back to the menu the way the pause panel's button goes.</summary>
    public void LeaveToMenu()
    {
        Level.ana_menu();
        Host.StepFrames(2);
    }

    /// <summary>What a HUD field (a transform with a text on it or under it) shows.</summary>
    public static string Shown(Transform? field)
        => (field?.GetComponent<Text>() ?? field?.GetComponentInChildren<Text>(includeInactive: true))?.Content ?? "";

    /// <summary>Waits out the countdown and starts the engine through the start button.</summary>
    public void StartDriving()
    {
        Assert.True(Host.StepUntil(() => Level.kariyer_zaman || Level.zamana_karsi_zaman, 8f), "the countdown ends");
        Level.CalistirDown();
        Host.StepFrames(1);
        Level.CalistirUp();
        Assert.True(Host.StepUntil(() => Truck.Basla, 6f), "the engine starts");
    }
}
