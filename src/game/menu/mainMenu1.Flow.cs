using System.Globalization;
using Gravelpeak.Level;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Menu;

public partial class mainMenu1
{
    /// <summary>The continue button: one step from the title towards the loading screen. Each check sees the step the ones before it left.</summary>
    public void DevamEtt()
    {
        // continuing from the map opened with the map button is continuing in the career: it would
        // otherwise open the mode panel under the map, out of reach
        if (Ekran == 0f && !garaj && kariyer)
        {
            kariyer = false;
            Kariyer();
        }
        if (Ekran == 0f && !garaj) { DevamEt?.SetActive(true); Ekran++; }
        if (Ekran == 1f && DevamDegeri == 0f) { Kariyerr?.SetActive(true); CentreMapOnChosenLevel(); Ekran++; }
        if (Ekran == 1f && DevamDegeri == 1f)
        {
            SetUpPanel(clock: true, üstzamanakarsi);
            Ekran++;
        }
        else if (Ekran == 2f && DevamDegeri == 1f)
        {
            PlayerPrefs.SetInt(ProfileKeys.oyun_modu, GameMode.ClockChosen);
            SceneManager.LoadScene(SceneIndex.Loading);
            Ekran++;
        }
        if (Ekran == 1f && DevamDegeri == 2f)
        {
            SetUpPanel(clock: false, üstserbestmod);
            Ekran++;
        }
        if (Ekran == 2f && DevamDegeri == 2f) Ekran = 3f;
        else if (Ekran == 3f && DevamDegeri == 2f)
        {
            PlayerPrefs.SetInt(ProfileKeys.oyun_modu, GameMode.FreeDriveChosen);
            // the work yard is a scene of its own machines: no course to draw, no holder's truck to place
            SceneManager.LoadScene(WorkYardChosen ? SceneIndex.WorkYard : SceneIndex.Loading);
        }
        if (Ekran == 1f && DevamDegeri == 3f)
        {
            PlayerPrefs.SetInt(ProfileKeys.oyun_modu, GameMode.Race);
            if (hizli_oyun_text is not null) hizli_oyun_text.Content = GameRandom.Range(500, 853).ToString(CultureInfo.InvariantCulture);
            DevamEt3?.SetActive(true);
            Ekran++;
        }
        if (Ekran == 2f && DevamDegeri == 0f) Ekran = 3f;
        else if (Ekran == 3f && DevamDegeri == 0f)
        {
            PlayerPrefs.SetInt(ProfileKeys.oyun_modu, GameMode.CareerChosen);
            int seviye = PlayerPrefs.GetInt(ProfileKeys.Seviye);
            // a level past the next one is refused even when the profile was edited to name it
            if (seviye >= 0 && seviye <= CareerTable.Levels.Length && LevelOpen(seviye)) SceneManager.LoadScene(SceneIndex.Loading);
        }
    }

    /// <summary>
    /// Children 6 and 7 of the set-up panel (the difficulty row) only count against the clock, children 11 and 12
    /// (the course row) only in free driving; child 9 is its title.
    /// </summary>
    void SetUpPanel(bool clock, string title)
    {
        if (DevamEt2 is null) return;
        var t = DevamEt2.Transform;
        if (t.ChildCount > 7) { t.GetChild(6).GameObject.SetActive(clock); t.GetChild(7).GameObject.SetActive(clock); }
        if (t.ChildCount > 12) { t.GetChild(11).GameObject.SetActive(!clock); t.GetChild(12).GameObject.SetActive(!clock); }
        if (t.ChildCount > 9 && t.GetChild(9).GameObject.GetComponent<Text>() is { } text) text.Content = title;
        DevamEt2.SetActive(true);
    }

    /// <summary>The back button: one step back along the continue flow.</summary>
    public void Backk()
    {
        if (kariyer) { Kariyerr?.SetActive(false); kariyer = false; }
        if (Ekran == 1f) { DevamDegeri = -1f; DevamEt?.SetActive(false); }
        if (Ekran == 2f && DevamDegeri == 0f) Kariyerr?.SetActive(false);
        if (Ekran == 3f && DevamDegeri == 0f) { Kariyerr?.SetActive(false); Ekran--; }
        if (Ekran == 2f && DevamDegeri is 1f or 2f) { DevamDegeri = -1f; Ekran = 1f; DevamEt2?.SetActive(false); }
        if (Ekran == 2f && DevamDegeri is 3f or 30f or 31f or 32f) DevamEt3?.SetActive(false);
        if (Ekran == 3f && DevamDegeri == 31f) DevamEt4?.SetActive(false);
        if (Ekran == 3f && DevamDegeri == 32f) DevamEt5?.SetActive(false);
        if (Ekran == 3f && DevamDegeri is 1f or 2f) { DevamEt2?.SetActive(false); DevamDegeri = -1f; Ekran = 1f; }
        if (Ekran >= 1f) Ekran--;
    }

    public void Kariyer() => ChooseMode(0f, Kariyer_, Kariyeraciklama_, KariyerSec);
    public void ZamanaKarsi() => ChooseMode(1f, ZamanaKarsi_, ZamanaKarsiAciklama_, KariyerSec1);
    public void SerbestMod() => ChooseMode(2f, SerbestMod_, Serbestmodaciklama_, KariyerSec2);
    public void Multiplayer() => ChooseMode(3f, Multiplayer_, MultiPlayerAciklama_, KariyerSec3);

    void ChooseMode(float mode, string title, string description, GameObject? mark)
    {
        DevamDegeri = mode;
        if (DevamEt1Baslik is not null) DevamEt1Baslik.Content = title;
        if (DevamEt1Aciklama is not null) DevamEt1Aciklama.Content = description;
        ShowOnly(mark, KariyerSec, KariyerSec1, KariyerSec2, KariyerSec3);
    }

    public void HizliOyunFonk() { DevamDegeri = 30f; ShowOnly(HizliOyun, HizliOyun, TurnuvaOyun, ArkadasinlaOyna); }
    public void TurnuvaOyunFonk() { DevamDegeri = 31f; ShowOnly(TurnuvaOyun, HizliOyun, TurnuvaOyun, ArkadasinlaOyna); }
    public void ArkadasinlaOyunFonk() { DevamDegeri = 32f; ShowOnly(ArkadasinlaOyna, HizliOyun, TurnuvaOyun, ArkadasinlaOyna); }

    /// <summary>The map button: back to the title, then the level map on its own.</summary>
    public void Haritalar()
    {
        // the map opens in front: the garage, drawn over it, is left first
        if (garaj) GarajeBack();
        BackToTitle();
        kariyer = true;
        Kariyerr?.SetActive(true);
        CentreMapOnChosenLevel();
    }

    void BackToTitle()
    {
        // every back step lowers a step of 1 or more, so this ends
        while (Ekran > 0f) Backk();
    }

    /// <summary>Whether the garage truck may drive the career level: each truck drives up to its last level.</summary>
    public static bool TruckMayDrive(int level, int truck) => GarageSlots.MayDrive(level, truck);

    /// <summary>Level n is open once "lock" levels are done and n is at most the one after them.</summary>
    public static bool LevelOpen(int level) => level <= PlayerPrefs.GetInt(ProfileKeys.@lock) + 1;

    /// <summary>A level button: chooses the level, or refuses it for the default truck. A locked level is not chosen at all.</summary>
    public void level_yukleme(int level)
    {
        if (!LevelOpen(level)) return;
        if (TruckMayDrive(level, PlayerPrefs.GetInt(ProfileKeys.varsayilan)))
        {
            PlayerPrefs.SetInt(ProfileKeys.Seviye, level);
            CentreMapOnChosenLevel();
            return;
        }
        panel_engel?.SetActive(true);
        bg_panel_engel?.SetActive(true);
        PlayerPrefs.SetInt(ProfileKeys.Seviye, -1);
        SetText(ChildText(panel_engel, 0, 0), level.ToString(CultureInfo.InvariantCulture) + imkansiz);
        engel = true;
    }

    public void garaj_donus()
    {
        panel_engel?.SetActive(false);
        bg_panel_engel?.SetActive(false);
        engel = false;
    }

    static void ShowOnly(GameObject? shown, params GameObject?[] group)
    {
        foreach (var g in group) g?.SetActive(g == shown);
    }
}
