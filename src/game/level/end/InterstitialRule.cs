using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Level.End;

/// <summary>When the advert panel may come up: adverts not switched off and the last interstitial over 100 game seconds ago.</summary>
public static class InterstitialRule
{
    public const float MinimumGap = 100f;

    public static bool Due
        => Time.TimeSinceStart - PlayerPrefs.GetFloat(ProfileKeys.reklam_time) > MinimumGap && PlayerPrefs.GetInt(ProfileKeys.Reklam) != 1;

    /// <summary>Shows the advert panel when an interstitial is due.</summary>
    public static void ShowPanelIfDue(GameObject? panel)
    {
        if (Due && EngineObject.IsAlive(panel)) panel!.SetActive(true);
    }
}
