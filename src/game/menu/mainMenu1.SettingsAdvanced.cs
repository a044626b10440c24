using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Settings;
using UIDropdown = Gravelpeak.Platform.UI.Dropdown;

namespace Gravelpeak.Menu;

/// <summary>
/// The advanced graphics panel: six choice objects, each showing exactly one child (the choice), cycled by
/// previous and next buttons, saved together or reset.
/// </summary>
public partial class mainMenu1
{
    /// <summary>Control type: children 0 buttons, 1 steering wheel, 2 tilt.</summary>
    public GameObject? kontrol_obje;
    /// <summary>Anti-aliasing: one child per sample count the window gives (off, 4x).</summary>
    public GameObject? kontrol_obje_anti;
    /// <summary>Shadows: children 0 off, 1 low, 2 medium, 3 high.</summary>
    public GameObject? kontrol_obje_golge;
    /// <summary>View distance: children 0 low, 1 medium, 2 high.</summary>
    public GameObject? kontrol_kamera_mesafe;
    /// <summary>Particles and vibration: child 0 off, child 1 on.</summary>
    public GameObject? kontrol_kamera_particles, kontrol_kamera_titresim;

    /// <summary>Cycle positions of the six choices; every menu starts them at 0.</summary>
    public int i, anti_deg, golge, mesafe, particles, titresim;

    static IReadOnlyList<int> AntiSamples => GraphicsChoices.AntiSamples;
    static float[] ShadowDistances => GraphicsChoices.ShadowDistances;
    // a level shows the anti-aliasing it gives
    static int AntiOf(int level) => GraphicsChoices.AntiChoiceOf(QualitySettings.Levels[level].AntiAliasing);

    /// <summary>Opens the advanced panel showing the saved choices, or those of the quality level the drop-down chose.</summary>
    public void Advancced()
    {
        int quality = PlayerPrefs.GetInt(ProfileKeys.Quality);
        // after a save the panel shows what was saved, not the level its shadow choice brought
        if (GraphicsChoices.AdvancedSaved) quality = 3;
        switch (quality)
        {
            case 0:
                ShowAdvanced(anti: 0, shadows: 0, camera: 0, particleOn: 0, vibrationOn: 1);
                break;
            case 1:
                ShowControlType();
                ShowAdvanced(AntiOf(1), 1, 1, 1, 1);
                break;
            case 2:
                ShowControlType();
                ShowAdvanced(AntiOf(2), 3, 2, 1, 1);
                break;
            case 3:
                ShowControlType();
                ShowAdvanced(
                    GraphicsChoices.AntiChoiceOf(PlayerPrefs.GetInt(ProfileKeys.anti)),
                    PlayerPrefs.GetInt(ProfileKeys.golge),
                    PlayerPrefs.GetInt(ProfileKeys.kamera_mesafe),
                    PlayerPrefs.GetInt(ProfileKeys.Particles),
                    PlayerPrefs.GetInt(ProfileKeys.Titresim));
                break;
        }
        Advanced?.SetActive(true);
        AdvancedBackroundPanel?.SetActive(true);
        advanced = true;
    }

    // a value outside a choice's children leaves that choice as it is
    void ShowAdvanced(int anti, int shadows, int camera, int particleOn, int vibrationOn)
    {
        ShowChoice(kontrol_obje_anti, anti);
        ShowChoice(kontrol_obje_golge, shadows);
        ShowChoice(kontrol_kamera_mesafe, camera);
        ShowChoice(kontrol_kamera_particles, particleOn);
        ShowChoice(kontrol_kamera_titresim, vibrationOn);
    }

    /// <summary>Control type; 0 next, 1 previous, anything else shows the current one. Stored at once.</summary>
    public void gelismis(int j)
    {
        i = Cycle(i, j, 3);
        ShowChoice(kontrol_obje, i);
        PlayerPrefs.SetInt(ProfileKeys.kontrol, i);
    }

    public void antialiasing(int j) => ShowChoice(kontrol_obje_anti, anti_deg = Cycle(anti_deg, j, AntiSamples.Count));
    public void golge_ayar(int j) => ShowChoice(kontrol_obje_golge, golge = Cycle(golge, j, 4));
    public void kamera_mesafe(int j) => ShowChoice(kontrol_kamera_mesafe, mesafe = Cycle(mesafe, j, 3));
    public void particles_fonk(int j) => ShowChoice(kontrol_kamera_particles, particles = Cycle(particles, j, 2));
    public void titresim_fonk(int j) => ShowChoice(kontrol_kamera_titresim, titresim = Cycle(titresim, j, 2));

    static int Cycle(int p, int j, int n) => j switch
    {
        0 => p >= n - 1 ? 0 : p + 1,
        1 => p <= 0 ? n - 1 : p - 1,
        _ => p,
    };

    /// <summary>Saves what the panel shows; the drop-down turns to custom.</summary>
    public void kaydet_gelismis()
    {
        if (Dropdown?.GetComponent<UIDropdown>() is { } custom) custom.Value = GraphicsChoices.CustomOption;

        int anti = ShownChoice(kontrol_obje_anti);
        if (anti >= 0)
        {
            QualitySettings.AntiAliasing = AntiSamples[Math.Min(anti, AntiSamples.Count - 1)];
            PlayerPrefs.SetInt(ProfileKeys.anti, AntiSamples[Math.Min(anti, AntiSamples.Count - 1)]);
        }

        int shadows = ShownChoice(kontrol_obje_golge);
        switch (shadows)
        {
            case 0:
                QualitySettings.ShadowDistance = 0f;
                QualitySettings.SetQualityLevel(0);
                PlayerPrefs.SetInt(ProfileKeys.Quality, 0);
                PlayerPrefs.SetInt(ProfileKeys.golge, 0);
                break;
            case 1:
            case 2:
                QualitySettings.ShadowDistance = ShadowDistances[shadows];
                PlayerPrefs.SetInt(ProfileKeys.Quality, 2);
                QualitySettings.SetQualityLevel(2);
                PlayerPrefs.SetInt(ProfileKeys.golge, shadows);
                break;
            case 3:
                QualitySettings.ShadowDistance = 25f;
                QualitySettings.SetQualityLevel(3);
                PlayerPrefs.SetInt(ProfileKeys.Quality, 3);
                PlayerPrefs.SetInt(ProfileKeys.golge, 3);
                break;
        }
        // the level just set brings its own shadow distance and sample count; the player's choice wins
        if (shadows >= 0) QualitySettings.ShadowDistance = ShadowDistances[Math.Min(shadows, 3)];
        if (anti >= 0) QualitySettings.AntiAliasing = AntiSamples[Math.Min(anti, AntiSamples.Count - 1)];

        int camera = ShownChoice(kontrol_kamera_mesafe);
        if (camera >= 0) PlayerPrefs.SetInt(ProfileKeys.kamera_mesafe, Math.Min(camera, 2));
        int vibration = ShownChoice(kontrol_kamera_titresim);
        if (vibration >= 0) PlayerPrefs.SetInt(ProfileKeys.Titresim, vibration == 0 ? 0 : 1);
        int effects = ShownChoice(kontrol_kamera_particles);
        if (effects >= 0) PlayerPrefs.SetInt(ProfileKeys.Particles, effects == 0 ? 0 : 1);
    }

    /// <summary>Every choice back to its first child and the graphics settings to their reset values; the cycle positions stay.</summary>
    public void reset_gelismis()
    {
        PlayerPrefs.SetInt(ProfileKeys.Quality, 0);
        QualitySettings.SetQualityLevel(0);
        foreach (var choice in new[] { kontrol_obje, kontrol_obje_anti, kontrol_obje_golge, kontrol_kamera_mesafe, kontrol_kamera_particles, kontrol_kamera_titresim })
            ShowChoice(choice, 0);
        ProfileDefaults.ResetSettings();
    }

    /// <summary>Shows child <paramref name="index"/> and hides its siblings; an index the object lacks changes nothing.</summary>
    static void ShowChoice(GameObject? choice, int index)
    {
        if (choice is null || index < 0 || index >= choice.Transform.ChildCount) return;
        for (int c = 0; c < choice.Transform.ChildCount; c++) choice.Transform.GetChild(c).GameObject.SetActive(c == index);
    }

    /// <summary>The first shown child, -1 when every child is hidden.</summary>
    static int ShownChoice(GameObject? choice)
    {
        if (choice is null) return -1;
        for (int c = 0; c < choice.Transform.ChildCount; c++)
            if (choice.Transform.GetChild(c).GameObject.ActiveSelf) return c;
        return -1;
    }
}
