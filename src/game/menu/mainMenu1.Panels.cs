using System.Numerics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Menu;

public partial class mainMenu1
{
    /// <summary>Panels leave the screen this fast, canvas units per second.</summary>
    public const float SlideOutSpeed = 1500f;

    public void Garaje()
    {
        if (kariyer) { Kariyerr?.SetActive(false); kariyer = false; }
        FaceTwitUtube?.SetActive(false);
        Garaj?.SetActive(true);
        garaj = true;
        CloseSidePanels();
        BackToTitle();
    }

    public void GarajeBack()
    {
        FaceTwitUtube?.SetActive(true);
        Garaj?.SetActive(false);
        garaj = false;
    }

    public void GarajeDevamEt()
    {
        // the title's social buttons come back as they do when the garage is closed, or a back step would find them gone
        FaceTwitUtube?.SetActive(true);
        Garaj?.SetActive(false);
        garaj = false;
        DevamEtt();
    }

    public void Settings() { OpenSidePanel(SettinsPanel, SettinsBackroundPanel); setting = true; }
    public void GooglePlay() { OpenSidePanel(GooglePanel, GoogleBackroundPanel); google = true; }
    public void Sosyal() { OpenSidePanel(Sosyal_medya, Sosyal_medyaBackroundPanel); sosyalm = true; }
    public void Yardim() { OpenSidePanel(yardim, YardimBackroundPanel); yardimm = true; }

    // the advanced panel belongs to the settings and goes with them
    public void SettingsBack() { Hide(SettinsPanel, SettinsBackroundPanel); setting = false; AdvancedBack(); BackToGarage(); }
    public void GoogleBack() { Hide(GooglePanel, GoogleBackroundPanel); google = false; BackToGarage(); }
    public void SosyalBack() { Hide(Sosyal_medya, Sosyal_medyaBackroundPanel); sosyalm = false; BackToGarage(); }
    public void YardimBack() { Hide(yardim, YardimBackroundPanel); yardimm = false; BackToGarage(); }
    public void AdvancedBack() { Hide(Advanced, AdvancedBackroundPanel); advanced = false; }

    /// <summary>A side panel opened from the garage hid it without leaving it: closing the last one shows the garage again.</summary>
    void BackToGarage()
    {
        if (garaj && !(setting || google || sosyalm || yardimm)) Garaj?.SetActive(true);
    }

    void OpenSidePanel(GameObject? panel, GameObject? background)
    {
        CloseSidePanels();
        panel?.SetActive(true);
        background?.SetActive(true);
        // the garage stays open underneath: its flag and the social buttons are left as they are
        Garaj?.SetActive(false);
    }

    /// <summary>Hides every side panel and clears its flag, so none is left sliding in while hidden.</summary>
    void CloseSidePanels()
    {
        Hide(SettinsPanel, SettinsBackroundPanel);
        Hide(GooglePanel, GoogleBackroundPanel);
        Hide(Sosyal_medya, Sosyal_medyaBackroundPanel);
        Hide(yardim, YardimBackroundPanel);
        Hide(Advanced, AdvancedBackroundPanel);
        setting = google = sosyalm = yardimm = advanced = false;
    }

    static void Hide(params GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(false);
    }

    public void Gunduz() { PlayerPrefs.SetInt(ProfileKeys.zamana_karsi, 1); gunduz = true; gece = false; ShowOnly(gunduzİmage, gunduzİmage, geceİmage); }
    public void Gece() { PlayerPrefs.SetInt(ProfileKeys.zamana_karsi, 2); gece = true; gunduz = false; ShowOnly(geceİmage, gunduzİmage, geceİmage); }

    public void Gunesli() => Weather(1);
    public void Yagmurlu() => Weather(2);
    public void Karli() => Weather(3);
    public void Sisli() => Weather(4);

    void Weather(int kind)
    {
        PlayerPrefs.SetInt(ProfileKeys.hava_sart, kind);
        (gunesli, yagmurlu, karli, sisli) = (kind == 1, kind == 2, kind == 3, kind == 4);
        var marks = new[] { gunesliİmage, yagmurluİmage, karliİmage, sisliİmage };
        ShowOnly(marks[kind - 1], marks);
    }

    public void Otomatik() { PlayerPrefs.SetInt(ProfileKeys.vites, 0); otomatik = true; manuel = false; ShowOnly(otomatikİmage, otomatikİmage, manuelİmage); }
    public void Manuel() { PlayerPrefs.SetInt(ProfileKeys.vites, 1); manuel = true; otomatik = false; ShowOnly(manuelİmage, otomatikİmage, manuelİmage); }

    public void Kolay() => Difficulty(0);
    public void Normal() => Difficulty(1);
    public void Zor() => Difficulty(2);

    void Difficulty(int level)
    {
        PlayerPrefs.SetInt(ProfileKeys.zorluk, level);
        (kolay, normal, zor) = (level == 0, level == 1, level == 2);
        var marks = new[] { kolayİmage, normalİmage, zorİmage };
        ShowOnly(marks[level], marks);
    }

    public void zamana_karsi_yukleme(int zamana) => PlayerPrefs.SetInt(ProfileKeys.zamana_karsi_yukleme, zamana);

    /// <summary>One step of the level-unlocked banner towards its end pose and size; called each frame by whatever shows it.</summary>
    public void seviye_acildi_fonk()
    {
        if (seviye_acildi_bas is null || seviye_acildi_bit is null) return;
        float dt = Time.DeltaTime;
        var from = seviye_acildi_bas.Transform;
        var to = seviye_acildi_bit.Transform;
        from.Position = Vectors.MoveTowards(from.Position, to.Position, 20f * dt);
        from.Rotation = Quaternion.Slerp(from.Rotation, to.Rotation, Mathf.Clamp01(20f * dt));
        seviye_acildi_bas.FontSize = (int)MathF.Floor(Mathf.MoveTowards(seviye_acildi_bas.FontSize, seviye_acildi_bit.FontSize, 200f * dt));
    }

    /// <summary>Open panels come in at <see cref="speed"/>, closed ones leave at <see cref="SlideOutSpeed"/>; hidden ones move too.</summary>
    void SlidePanels(float dt)
    {
        Slide(SettinsPanel, setting, dt);
        Slide(GooglePanel, google, dt);
        Slide(Sosyal_medya, sosyalm, dt);
        Slide(yardim, yardimm, dt);
        Slide(Advanced, advanced, dt);
        Slide(panel_uyari, uyari_panel, dt);

        if (satin_alindi) bg_panel_satin_alindi?.SetActive(true);
        Slide(bg_panel_satin_alindi, true, dt);
        if (!satin_alindi) bg_panel_satin_alindi?.SetActive(false);
        Slide(panel_satin_alindi, satin_alindi, dt);

        if (reset_onay) bg_panel_reset_onay?.SetActive(true);
        Slide(bg_panel_reset_onay, reset_onay, dt);
        Slide(panel_reset_onay, reset_onay, dt);

        Slide(panel_engel, engel, dt);
        Slide(bg_panel_engel, engel, dt);
    }

    void Slide(GameObject? panel, bool open, float dt)
    {
        if (panel?.GetComponent<RectTransform>() is not { } rt) return;
        rt.AnchoredPosition = Vectors.MoveTowards(rt.AnchoredPosition, open ? inside : outSide, (open ? speed : SlideOutSpeed) * dt);
    }
}
