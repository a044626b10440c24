using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Settings;

/// <summary>
/// The stored graphics level with the advanced panel's own choices over it. Applied before the window opens
/// and at every menu start, so the next start draws what the player saved, not the bare level.
/// </summary>
public static class GraphicsChoices
{
    /// <summary>Sample counts of the anti-aliasing choices, in the panel's order: what the window can give.</summary>
    public static IReadOnlyList<int> AntiSamples => QualitySettings.AntiAliasingChoices;

    /// <summary>A choice's label: off, or the edge-smoothing pass the renderer draws (the window is never multisampled).</summary>
    public static string AntiName(int samples) => samples == 0 ? "Off" : QualitySettings.AntiAliasingMethod;

    /// <summary>Shadow distance of the shadow choices off, low, medium, high.</summary>
    public static readonly float[] ShadowDistances = [0f, 10f, 20f, 25f];

    /// <summary>The choice that shows a stored "anti": 0 off, any older 2, 4 or 8 the one multisampled choice; -1 for junk.</summary>
    public static int AntiChoiceOf(int stored) => stored switch
    {
        0 => 0,
        2 or 4 or 8 => AntiSamples.Count - 1,
        _ => -1,
    };

    /// <summary>The quality drop-down's custom option, which a save chooses.</summary>
    public const int CustomOption = 3;

    /// <summary>True while the advanced panel's save is the player's latest graphics choice (a drop-down level forgets it).</summary>
    public static bool AdvancedSaved => PlayerPrefs.HasKey(ProfileKeys.golge);

    public static void ApplyStored()
    {
        QualitySettings.SetQualityLevel(PlayerPrefs.GetInt(ProfileKeys.Quality));
        ApplyAdvanced();
    }

    /// <summary>The saved shadow distance and sample count over the level.</summary>
    public static void ApplyAdvanced()
    {
        if (AdvancedSaved && PlayerPrefs.GetInt(ProfileKeys.golge) is int golge and >= 0 and <= 3)
            QualitySettings.ShadowDistance = ShadowDistances[golge];
        if (PlayerPrefs.HasKey(ProfileKeys.anti)) QualitySettings.AntiAliasing = PlayerPrefs.GetInt(ProfileKeys.anti);
    }

    /// <summary>A level picked from the drop-down replaces the advanced panel's values, at once and at later starts.</summary>
    public static void ForgetAdvanced()
    {
        PlayerPrefs.DeleteKey(ProfileKeys.golge);
        PlayerPrefs.DeleteKey(ProfileKeys.anti);
    }
}
