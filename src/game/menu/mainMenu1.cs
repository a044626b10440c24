using System.Collections;
using System.Globalization;
using System.Numerics;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Level;
using Gravelpeak.Platform.Device;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Menu;

/// <summary>
/// The main menu's controller: the start sequence, the continue flow from the title through the mode and
/// set-up screens to the loading scene, the career level map and the panels that slide in and out.
/// Every object it shows or hides comes from the menu scene.
/// </summary>
public partial class mainMenu1 : Behaviour
{
    // navigation state
    public float Ekran;
    public float DevamDegeri;
    public bool setting, google, sosyalm, yardimm, advanced;
    public bool garaj;
    public bool uyari_panel, satin_alindi;
    public bool reset_onay;
    public bool engel;
    public bool kariyer;

    // panels and texts
    public GameObject? DevamEt;
    public Text? DevamEt1Baslik, DevamEt1Aciklama;
    public GameObject? KariyerSec, KariyerSec1, KariyerSec2, KariyerSec3;
    public GameObject? DevamEt2;
    public GameObject? DevamEt3;
    public GameObject? HizliOyun, TurnuvaOyun, ArkadasinlaOyna;
    public Text? hizli_oyun_text;
    public GameObject? DevamEt4, DevamEt5;
    public GameObject? Kariyerr;
    public GameObject? Garaj;
    public GameObject? FaceTwitUtube;
    public GameObject? SettinsPanel, GooglePanel, Sosyal_medya, yardim, Advanced;
    public GameObject? SettinsBackroundPanel, GoogleBackroundPanel, Sosyal_medyaBackroundPanel, YardimBackroundPanel, AdvancedBackroundPanel;
    public GameObject? panel_uyari, panel_satin_alindi, bg_panel_satin_alindi, panel_reset_onay, bg_panel_reset_onay;
    public GameObject? panel_engel, bg_panel_engel;
    public GameObject? BuyButton;
    public Vector2 inside, outSide;
    public float speed = 2500f;
    public Text? Para, Gold;
    public List<GameObject> level_button = new();
    public Sprite? secili;
    public GameObject? secili_alti;
    public int deg;
    public Text? seviye_acildi_bas, seviye_acildi_bit;
    public string imkansiz = " cannot be driven with this truck. Pick a stronger one in the garage.";
    public string üstzamanakarsi = "AGAINST THE CLOCK", üstserbestmod = "FREE DRIVING";
    public string Kariyer_ = "CAREER", Kariyeraciklama_ = "Haul your cargo through 35 levels and earn money for new trucks.";
    public string ZamanaKarsi_ = "AGAINST THE CLOCK", ZamanaKarsiAciklama_ = "Reach the finish before the clock runs out.";
    public string SerbestMod_ = "FREE DRIVING", Serbestmodaciklama_ = "No clock, no pressure: drive where you like.";
    public string Multiplayer_ = "TWO PLAYERS", MultiPlayerAciklama_ = "Race another driver online.";
    public GameObject? xlmmm;

    // set-up choices: the store keys carry the choice, these only mirror it
    public bool gece, gunduz, gunesli, yagmurlu, karli, sisli, otomatik, manuel, kolay, normal, zor;
    public GameObject? geceİmage, gunduzİmage, gunesliİmage, yagmurluİmage, karliİmage, sisliİmage, otomatikİmage, manuelİmage, kolayİmage, normalİmage, zorİmage;

    /// <summary>Size the next level's button gets on the map.</summary>
    public static readonly Vector2 NextLevelButtonSize = new(112f, 161f);

    /// <summary>Seconds the notification request waits after the menu opens.</summary>
    public const float NotificationDelay = 1.5f;

    // Hooks the garage and settings screens fill in; the start sequence and the frame call them in their places.
    partial void StartSocialSdk();
    partial void ShowControlType();
    partial void ShowSocialRewards();
    partial void ApplyStoredSettings();
    partial void ShowDefaultTruck();
    partial void AnimateStatBars(float dt);

    protected override void Start()
    {
        StartSocialSdk();
        ShowControlType();
        if (BuyButton is not null) { BuyButton.SetActive(true); BuyButton.SetActive(false); }
        Time.TimeScale = 0.9f;
        Platform.Audio.AudioListener.Pause = false;
        ProfileDefaults.WriteMenuStart();
        if (ProfileDefaults.IsNewProfile)
            ProfileDefaults.WriteFirstStart(DeviceQuality.FirstStartQuality(
                SystemInfo.ProcessorCount, SystemInfo.SystemMemorySize, SystemInfo.GraphicsMemorySize, SystemInfo.ProcessorFrequency));
        StartCoroutine(bildirim());
        ShowSocialRewards();
        OpenLevelButtons();
        AnnounceUnlockedLevel();
        SetText(Para, PlayerPrefs.GetInt(ProfileKeys.Money));
        PlayerPrefs.SetInt(ProfileKeys.Truck(0), 1);
        ApplyStoredSettings();
        Services.reklamAl.BannerGizle();
        ShowDefaultTruck();
        SetText(Gold, PlayerPrefs.GetInt(ProfileKeys.Gold));
        PlayerPrefs.SetInt(ProfileKeys.Seviye, PlayerPrefs.GetInt(ProfileKeys.@lock) + 1);
        if (LevelButton(PlayerPrefs.GetInt(ProfileKeys.@lock)) is { } next)
        {
            PlaceMarker(next, 60f);
            ScrollMapTo(next);
        }
        // every level done: no next one to point at, so the marker stays under the last
        else if (PlayerPrefs.GetInt(ProfileKeys.@lock) >= level_button.Count && LevelButton(level_button.Count - 1) is { } last)
        {
            PlaceMarker(last, 30f);
            ScrollMapTo(last);
        }
    }

    /// <summary>Levels below "lock" lose their lock look; the next one is enlarged and given the chosen picture.</summary>
    void OpenLevelButtons()
    {
        int unlocked = PlayerPrefs.GetInt(ProfileKeys.@lock);
        for (int j = 0; j < CareerTable.Levels.Length; j++)
        {
            if (j >= unlocked) continue;
            if (LevelButton(j) is { } b)
                for (int c = 1; c <= 3 && c < b.Transform.ChildCount; c++) b.Transform.GetChild(c).GameObject.SetActive(false);
            deg++;
        }
        if (LevelButton(deg) is not { } nextButton) return;
        if (nextButton.GetComponent<RectTransform>() is { } rt) rt.SizeDelta = NextLevelButtonSize;
        if (nextButton.GetComponent<Image>() is { } img && secili is not null) img.Sprite = secili;
        // the number (child 0) stays: every level shows which it is
        for (int c = 1; c <= 3 && c < nextButton.Transform.ChildCount; c++) nextButton.Transform.GetChild(c).GameObject.SetActive(false);
    }

    /// <summary>Seconds the level-unlocked banner stays in its end pose before it goes.</summary>
    public const float BannerHold = 2.5f;
    /// <summary>Longest the banner may take to reach its end pose, whatever the scene sets.</summary>
    const float BannerMaxTravel = 8f;

    /// <summary>
    /// A level end that raised "lock" is greeted once, by the menu that opens next: the banner runs to its
    /// end pose, stays a moment and goes. A profile that never had the banner starts from its current "lock".
    /// </summary>
    void AnnounceUnlockedLevel()
    {
        int done = PlayerPrefs.GetInt(ProfileKeys.@lock);
        bool raised = PlayerPrefs.HasKey(ProfileKeys.lock_gosterilen) && done > PlayerPrefs.GetInt(ProfileKeys.lock_gosterilen);
        PlayerPrefs.SetInt(ProfileKeys.lock_gosterilen, done);
        if (raised && seviye_acildi_bas is not null && seviye_acildi_bit is not null) StartCoroutine(seviye_acildi());
    }

    IEnumerator seviye_acildi()
    {
        var banner = seviye_acildi_bas!;
        banner.GameObject.SetActive(true);
        float travelled = 0f;
        while (!BannerArrived() && travelled < BannerMaxTravel)
        {
            seviye_acildi_fonk();
            travelled += Time.DeltaTime;
            yield return null;
        }
        yield return new WaitForSeconds(BannerHold);
        banner.GameObject.SetActive(false);
    }

    bool BannerArrived()
    {
        var from = seviye_acildi_bas!.Transform;
        var to = seviye_acildi_bit!.Transform;
        return Vector3.Distance(from.Position, to.Position) < 1e-3f
            && MathF.Abs(Quaternion.Dot(from.Rotation, to.Rotation)) > 0.99999f
            && seviye_acildi_bas.FontSize == seviye_acildi_bit.FontSize;
    }

    /// <summary>Asks once per menu start for the daily reminder, a moment after the menu opens.</summary>
    IEnumerator bildirim()
    {
        yield return new WaitForSeconds(NotificationDelay);
        int delay = GameRandom.Range(86400, 160000);
        int repeat = GameRandom.Range(86400, 160000);
        int pick = GameRandom.Range(0, 5);
        // the player's language when the text loader has filled it, the English text otherwise
        var localised = xlmmm?.GetComponent<Localisation.ItemLoader>()?.bildirim;
        string text = localised is { } l && pick < l.Count && l[pick].Length > 0 ? l[pick] : MenuTexts.Notifications[pick];
        LocalNotifications.SendRepeatingNotification(new LocalNotification(1, delay, repeat, "Gravelpeak 2", text, Color.White, true, true, true, "ic_launcher"));
    }

    /// <summary>The wallet again, after something outside the menu's own panels paid or charged (the race fee).</summary>
    public void ShowMoney() => SetText(Para, PlayerPrefs.GetInt(ProfileKeys.Money));

    protected override void Update()
    {
        int seviye = PlayerPrefs.GetInt(ProfileKeys.Seviye);
        // the map is only centred when it opens or a level is chosen, so the player can scroll it in between
        if (seviye > 0 && LevelButton(seviye - 1) is { } chosen) PlaceMarker(chosen, seviye == deg + 1 ? 60f : 30f);
        else if (seviye == 0 && LevelButton(0) is { } first) PlaceMarker(first, 30f);
        SetText(Gold, PlayerPrefs.GetInt(ProfileKeys.Gold));
        AnimateStatBars(Time.DeltaTime);
        if (DevamEt2 is { ActiveSelf: true }) DevamEt?.SetActive(false);
        SlidePanels(Time.DeltaTime);
    }

    GameObject? LevelButton(int index) => index >= 0 && index < level_button.Count ? level_button[index] : null;

    void PlaceMarker(GameObject button, float below)
    {
        if (secili_alti?.GetComponent<RectTransform>() is not { } marker || button.GetComponent<RectTransform>() is not { } rt) return;
        marker.AnchoredPosition = rt.AnchoredPosition - new Vector2(0f, below);
    }

    void ScrollMapTo(GameObject button)
    {
        if (Kariyerr is null || Kariyerr.Transform.ChildCount == 0 || button.GetComponent<RectTransform>() is not { } rt) return;
        if (Kariyerr.Transform.GetChild(0).GameObject.GetComponent<RectTransform>() is { } content) content.AnchoredPosition = -rt.AnchoredPosition;
        // a flick still coasting would carry the map away from the level again
        if (Kariyerr.GetComponent<ScrollRect>() is { } scroll) scroll.Velocity = Vector2.Zero;
    }

    /// <summary>Centres the map on the chosen level ("Seviye"), or on the first level when none is chosen.</summary>
    void CentreMapOnChosenLevel()
    {
        int seviye = PlayerPrefs.GetInt(ProfileKeys.Seviye);
        if (LevelButton(seviye > 0 ? seviye - 1 : 0) is { } button) ScrollMapTo(button);
    }

    static void SetText(Text? text, int value)
    {
        if (text is not null) text.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
