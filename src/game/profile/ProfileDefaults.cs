using Gravelpeak.Platform.Storage;

namespace Gravelpeak.Profile;

/// <summary>The writes the profile gets at fixed moments: every menu start, the first start, the settings reset.</summary>
public static class ProfileDefaults
{
    /// <summary>True until the first-start defaults have been written ("durum_bas" reads 0).</summary>
    public static bool IsNewProfile => PlayerPrefs.GetInt(ProfileKeys.durum_bas) == 0;

    /// <summary>Per-run choices cleared at every main-menu start.</summary>
    public static void WriteMenuStart()
    {
        PlayerPrefs.SetFloat(ProfileKeys.reklam_time, 0f);
        PlayerPrefs.SetInt(ProfileKeys.check, 0);
        PlayerPrefs.SetInt(ProfileKeys.zamana_karsi, 1);
        PlayerPrefs.SetInt(ProfileKeys.hava_sart, 1);
        PlayerPrefs.SetInt(ProfileKeys.vites, 0);
    }

    /// <summary>A new profile: 5000 money, truck 6 owned and driven, career level 1. <paramref name="quality"/> comes from <see cref="DeviceQuality"/>.</summary>
    public static void WriteFirstStart(int quality)
    {
        PlayerPrefs.SetInt(ProfileKeys.Quality, quality);
        PlayerPrefs.SetInt(ProfileKeys.kamera_mesafe, 2);
        PlayerPrefs.SetInt(ProfileKeys.Money, 5000);
        PlayerPrefs.SetInt(ProfileKeys.Gold, 0);
        PlayerPrefs.SetInt(ProfileKeys.check, 0);
        PlayerPrefs.SetInt(ProfileKeys.@lock, 0);
        PlayerPrefs.SetInt(ProfileKeys.Seviye, 1);
        PlayerPrefs.SetInt(ProfileKeys.zorluk, 0);
        PlayerPrefs.SetInt(ProfileKeys.Titresim, 1);
        PlayerPrefs.SetInt(ProfileKeys.Particles, 1);
        PlayerPrefs.SetInt(ProfileKeys.durum_bas, 1);
        PlayerPrefs.SetInt(ProfileKeys.vites, 0);
        PlayerPrefs.SetInt(ProfileKeys.arac_no, 5);
        PlayerPrefs.SetInt(ProfileKeys.Truck(6), 1);
        PlayerPrefs.SetInt(ProfileKeys.varsayilan, 6);
    }

    /// <summary>The advanced graphics panel's reset; the rest of the profile is left alone.</summary>
    public static void ResetSettings()
    {
        PlayerPrefs.SetInt(ProfileKeys.Quality, 0);
        PlayerPrefs.SetInt(ProfileKeys.kontrol, 0);
        PlayerPrefs.SetInt(ProfileKeys.anti, 0);
        PlayerPrefs.SetInt(ProfileKeys.golge, 0);
        PlayerPrefs.SetInt(ProfileKeys.kamera_mesafe, 2);
        PlayerPrefs.SetInt(ProfileKeys.Titresim, 0);
        PlayerPrefs.SetInt(ProfileKeys.Particles, 0);
    }
}
