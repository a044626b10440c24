using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Settings;
using UIDropdown = Gravelpeak.Platform.UI.Dropdown;

namespace Gravelpeak.Menu;

/// <summary>The settings screens: sound and music switches, the quality drop-down and the profile reset.</summary>
public partial class mainMenu1
{
    /// <summary>Objects shown while music, respectively sound, is on.</summary>
    public List<GameObject> MusicAcilcakKapatilacak = new(), SoundAcilcakKapatilacak = new();
    public GameObject? musicOn, musicOff, soundOn, soundOff;
    /// <summary>The quality drop-down: 0 low, 1 normal, 2 high, 3 custom.</summary>
    public UIDropdown? dr;
    /// <summary>The object carrying the quality drop-down, which the advanced save sets to custom.</summary>
    public GameObject? Dropdown;

    // 1 while off, loaded at menu start
    int sound, music;

    public void MusicOnOff()
    {
        var source = GetComponent<AudioSource>();
        if (music != 0)
        {
            if (source is not null) source.Enabled = true;
            SetAll(MusicAcilcakKapatilacak, true);
            musicOn?.SetActive(true);
            musicOff?.SetActive(false);
            music = 0;
            PlayerPrefs.SetInt(ProfileKeys.Music, 0);
        }
        else
        {
            if (source is not null) source.Enabled = false;
            musicOn?.SetActive(false);
            musicOff?.SetActive(true);
            SetAll(MusicAcilcakKapatilacak, false);
            music = 1;
            PlayerPrefs.SetInt(ProfileKeys.Music, 1);
        }
    }

    public void SoundOnOff()
    {
        if (sound != 0)
        {
            SetAll(SoundAcilcakKapatilacak, true);
            soundOn?.SetActive(true);
            soundOff?.SetActive(false);
            sound = 0;
            PlayerPrefs.SetInt(ProfileKeys.Sound, 0);
            // "on" is the player's own master volume from the desktop settings
            DesktopSettings.ApplyVolume();
        }
        else
        {
            soundOn?.SetActive(false);
            soundOff?.SetActive(true);
            SetAll(SoundAcilcakKapatilacak, false);
            sound = 1;
            PlayerPrefs.SetInt(ProfileKeys.Sound, 1);
            DesktopSettings.ApplyVolume();
        }
    }

    /// <summary>The quality drop-down changed: low, normal and high set the level and the effects; custom changes nothing.</summary>
    public void QualityChange()
    {
        if (dr is null) return;
        (int particles, int vibration) = dr.Value switch
        {
            0 => (0, 1),
            1 => (1, 1),
            2 => (1, 1),
            _ => (-1, -1),
        };
        if (particles < 0) return;
        GraphicsChoices.ForgetAdvanced();
        QualitySettings.SetQualityLevel(dr.Value);
        PlayerPrefs.SetInt(ProfileKeys.Quality, dr.Value);
        PlayerPrefs.SetInt(ProfileKeys.Particles, particles);
        PlayerPrefs.SetInt(ProfileKeys.Titresim, vibration);
    }

    public void reset_profile()
    {
        panel_reset_onay?.SetActive(true);
        reset_onay = true;
    }

    /// <summary>Deletes the whole profile and opens the menu again, which then starts as on a fresh install.</summary>
    public void Resetonay()
    {
        PlayerPrefs.DeleteAll();
        panel_reset_onay?.SetActive(false);
        reset_onay = false;
        SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex);
    }

    public void OnayBack()
    {
        panel_reset_onay?.SetActive(false);
        reset_onay = false;
    }

    static void SetAll(List<GameObject> objects, bool active)
    {
        foreach (var o in objects) o?.SetActive(active);
    }
}
