using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Settings;

namespace Gravelpeak.Menu;

/// <summary>What the settings screens do when the menu opens: the social SDK, the stored choices and the social rewards.</summary>
public partial class mainMenu1
{
    public const string SdkInitError = "Couldn't Initialized Facebook!";

    partial void StartSocialSdk()
    {
        if (SocialSdk.IsInitialized)
        {
            SocialSdk.ActivateApp();
            return;
        }
        SocialSdk.Init(InitCallback, OnHideUnity);
    }

    static void InitCallback()
    {
        if (!SocialSdk.IsInitialized)
        {
            Log.Error(SdkInitError);
            return;
        }
        SocialSdk.ActivateApp();
        // the link is asked for the SDK's own statistics; the game opens nothing from it
        SocialSdk.GetAppLink(_ => { });
        SocialSdk.LogAppEvent("fb_mobile_achievement_unlocked", null,
            new Dictionary<string, object> { ["fb_description"] = "Clicked 'Log AppEvent' button" });
    }

    static void OnHideUnity(bool isGameShown) => Time.TimeScale = isGameShown ? 1f : 0f;

    /// <summary>"kontrol" 0, 1 or 2 shows that child of the control-type indicator; other values change nothing.</summary>
    partial void ShowControlType()
    {
        int kontrol = PlayerPrefs.GetInt(ProfileKeys.kontrol);
        if (kontrol is >= 0 and <= 2) ShowChoice(kontrol_obje, kontrol);
    }

    partial void ShowSocialRewards()
    {
        if (PlayerPrefs.GetInt(ProfileKeys.facebook) == 1) ShowRewarded(face);
        if (PlayerPrefs.GetInt(ProfileKeys.twitter) == 1) ShowRewarded(twit);
        if (PlayerPrefs.GetInt(ProfileKeys.youtube) == 1) ShowRewarded(youtube);
    }

    partial void ApplyStoredSettings()
    {
        sound = PlayerPrefs.GetInt(ProfileKeys.Sound);
        music = PlayerPrefs.GetInt(ProfileKeys.Music);
        // custom while the advanced save is the latest choice, as the save left it
        int quality = GraphicsChoices.AdvancedSaved ? GraphicsChoices.CustomOption : PlayerPrefs.GetInt(ProfileKeys.Quality);
        // shown only: a notified change would rewrite the effects of that level over the player's own
        dr?.SetValueWithoutNotify(quality);
        dr?.GetComponent<KeepDropdownChoice>()?.Keep(quality);
        // the level alone would replace the shadow distance and sample count the advanced panel saved
        GraphicsChoices.ApplyStored();
        DesktopSettings.ApplyVolume();
        if (sound == 1)
        {
            SetAll(SoundAcilcakKapatilacak, false);
            soundOn?.SetActive(false);
            soundOff?.SetActive(true);
        }
        if (music == 1)
        {
            SetAll(MusicAcilcakKapatilacak, false);
            musicOn?.SetActive(false);
            musicOff?.SetActive(true);
            // the music plays on the camera, which cannot be hidden with the list
            if (GetComponent<AudioSource>() is { } source) source.Enabled = false;
        }
    }
}
