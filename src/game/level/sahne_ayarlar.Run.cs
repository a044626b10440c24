using System.Collections;
using System.Globalization;
using System.Numerics;
using Gravelpeak.Level.End;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Services;
using Gravelpeak.Truck;

namespace Gravelpeak.Level;

public partial class sahne_ayarlar : ITruckUpsetListener
{
    public bool ayar_deg;
    public bool zaman_basladi;
    public bool kariyer_zaman;
    public bool zamana_karsi_zaman;
    public GameObject? bg_Panel_son, Panel_son;
    public GameObject? panel_pause, bg_panel_pause;
    public Transform? panel_ayar;
    public Transform? outside, inside;
    public Transform? panel_dakika, panel_saniye, panel_salise;
    public Transform? kaybet_panel;
    public Transform? Panel_vites, Panel_hiz;
    public Transform? panel_sosyal;
    public GameObject? ReklamPanel;
    public int toplam_yuk;
    public AudioClip?[] aud = new AudioClip?[4];
    public GameObject? KaybetPanel;
    public GameObject? Hile;

    /// <summary>The countdown: one step a second from n, the clock starting after the last.</summary>
    public IEnumerator geri_sayim(int n)
    {
        yield return new WaitForSeconds(1f);
        if (n >= 2)
        {
            int sound = n switch { 4 => 0, 3 => 1, 2 => 2, _ => -1 };
            if (sound >= 0) PlayClip(aud.Length > sound ? aud[sound] : null);
            StartCoroutine(geri_sayim(n - 1));
            SetText(panel_geri_sayim is { ChildCount: > 1 } p ? p.GetChild(1) : null, (n - 1).ToString(CultureInfo.InvariantCulture));
            yield break;
        }
        if (n != 1) yield break;
        PlayClip(aud.Length > 3 ? aud[3] : null);
        zaman_basladi = true;
        if (panel_geri_sayim is not null) panel_geri_sayim.GameObject.SetActive(false);
        switch (PlayerPrefs.GetInt(ProfileKeys.oyun_modu))
        {
            case GameMode.Clock: zamana_karsi_zaman = true; break;
            case GameMode.Career or GameMode.FreeDrive or GameMode.Race: kariyer_zaman = true; break;
        }
    }

    void PlayClip(AudioClip? clip)
    {
        if (clip is not null && GetComponent<AudioSource>() is { } source) source.PlayOneShot(clip);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        int mode = PlayerPrefs.GetInt(ProfileKeys.oyun_modu);
        if (mode != GameMode.Race && PlayerPrefs.GetInt(ProfileKeys.check) == 1 && izle_panel is not null) izle_panel.GameObject.SetActive(true);

        if (panel_ayar is not null && (ayar_deg ? inside : outside) is { } goal)
            panel_ayar.Position = Vectors.MoveTowards(panel_ayar.Position, goal.Position, 400f * dt);

        if (kariyer_zaman)
        {
            oyun_zaman += dt;
            ShowClock(oyun_zaman);
        }
        if (zamana_karsi_zaman && oyun_zaman > 0f)
        {
            oyun_zaman -= dt;
            ShowClock(oyun_zaman);
            if (oyun_zaman <= 0f && !(IsAlive(Panel_son) && Panel_son!.ActiveSelf))
            {
                oyun_zaman = 0f;
                ShowClock(0f);
                InterstitialRule.ShowPanelIfDue(ReklamPanel);
                if (kaybet_panel is not null) kaybet_panel.GameObject.SetActive(true);
            }
        }

        var orbit = GetComponent<OrbitCamera>();
        var camPos = orbit?.Transform.Position ?? Transform.Position;
        if (IsAlive(rain) && rain!.ActiveSelf) rain.Transform.Position = camPos + new Vector3(-4f, 3f, -3f);
        if (IsAlive(snow) && snow!.ActiveSelf) snow.Transform.Position = camPos + new Vector3(-5f, 4f, -2f);

        ShowVehicle(mode);
    }

    /// <summary>Clock text for t seconds: minutes, seconds and hundredths, two digits each.</summary>
    public static (string min, string sec, string hundredths) ClockParts(float t)
    {
        int minutes = (int)(t / 60f);
        int seconds = (int)(t % 60f);
        int hundredths = (int)((t - MathF.Truncate(t)) * 100f);
        return (TwoDigits(minutes), TwoDigits(seconds), TwoDigits(hundredths));
    }

    // the clock and the dials change every frame: their texts are made once, not each frame
    static readonly string[] TwoDigitTexts = [.. Enumerable.Range(0, 100).Select(v => v.ToString("00", CultureInfo.InvariantCulture))];
    static readonly string[] SpeedTexts = [.. Enumerable.Range(0, 400).Select(v => v.ToString(CultureInfo.InvariantCulture) + " KM/H")];
    static readonly string[] GearTexts = [.. Enumerable.Range(0, 16).Select(v => v.ToString(CultureInfo.InvariantCulture))];

    static string TwoDigits(int v)
    {
        if ((uint)v < (uint)TwoDigitTexts.Length) return TwoDigitTexts[v];
        string s = v.ToString(CultureInfo.InvariantCulture);
        return s.Length == 1 ? "0" + s : s;
    }

    void ShowClock(float t)
    {
        var (m, s, h) = ClockParts(t);
        SetText(panel_dakika, m);
        SetText(panel_saniye, s);
        SetText(panel_salise, h);
    }

    /// <summary>The truck controller the level drives: on the hitch point's grandparent, or on the entry itself in the race.</summary>
    public truckk_yeni? PlayerTruck
    {
        get
        {
            var entry = Hitch;
            if (entry is null) return null;
            return Oyunmoduu == GameMode.Race ? entry.GetComponent<truckk_yeni>() : entry.Parent?.Parent?.GetComponent<truckk_yeni>();
        }
    }

    void ShowVehicle(int mode)
    {
        AimOrbitCamera(mode);
        var truck = PlayerTruck;
        if (truck is null) return;
        SetText(Panel_vites, GearText(truck.GearShown));
        SetText(Panel_hiz, SpeedText(truck.ChassisSpeed));
    }

    /// <summary>"R" for reverse, else the gear's number.</summary>
    public static string GearText(int gear) => gear == -1 ? "R" : (uint)gear < (uint)GearTexts.Length ? GearTexts[gear] : gear.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The speed read from the chassis' own velocity, metres a second to km/h. The wheels' spin would need
    /// each truck's tyre size, and reads high whenever they slip.
    /// </summary>
    public static string SpeedText(float metresPerSecond)
    {
        int kmh = (int)(metresPerSecond * 3.6f);
        return (uint)kmh < (uint)SpeedTexts.Length ? SpeedTexts[kmh] : kmh.ToString(CultureInfo.InvariantCulture) + " KM/H";
    }

    /// <summary>Re-aims the orbit camera each frame (the controls choose the truck or the trailer).</summary>
    partial void AimOrbitCamera(int mode);

    static void SetText(Transform? t, string value)
    {
        if (t?.GetComponent<Text>() is { } text) text.Content = value;
        else if (t?.GetComponentInChildren<Text>(includeInactive: true) is { } inner) inner.Content = value;
    }

    public void pause()
    {
        // one panel at a time: a lost or finished level keeps its own panel
        if (EndingShown) return;
        SetActive(panel_pause, true);
        SetActive(bg_panel_pause, true);
        if (SceneManager.GetActiveScene().BuildIndex != SceneIndex.Race)
        {
            Time.TimeScale = 0f;
            // the truck, the air and every cue hold still with the game
            AudioListener.Pause = true;
        }
        AdsManager_A.Instance?.LoadIntersitial();
    }

    public void devam()
    {
        ClosePausePanel();
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
    }

    /// <summary>Hides the pause panel and its background, leaving the game speed alone.</summary>
    public void ClosePausePanel()
    {
        SetActive(bg_panel_pause, false);
        SetActive(panel_pause, false);
    }

    /// <summary>The lose panel or the level-end panel is up.</summary>
    bool EndingShown => IsAlive(KaybetPanel) && KaybetPanel!.ActiveInHierarchy || IsAlive(Panel_son) && Panel_son!.ActiveInHierarchy;

    public void ana_menu()
    {
        AudioListener.Pause = false;
        StopAndHideVehicles();
        Time.TimeScale = 0.9f;
        SceneManager.LoadScene(SceneIndex.Menu);
        ShowInterstitialUnlessRemoved();
    }

    /// <summary>Leaving and restarting a level show an interstitial, unless the player switched adverts off.</summary>
    static void ShowInterstitialUnlessRemoved()
    {
        if (PlayerPrefs.GetInt(ProfileKeys.Reklam) != 1) reklamAl.InsterstitialGoster();
    }

    /// <summary>The truck lay upset too long: the run is lost (with the ad panel for players who kept ads).</summary>
    public void OnTruckUpset()
    {
        if (PlayerPrefs.GetInt(ProfileKeys.Reklam) != 1 && IsAlive(ReklamPanel)) ReklamPanel!.SetActive(true);
        if (IsAlive(KaybetPanel)) KaybetPanel!.SetActive(true);
    }

    public void restart()
    {
        Time.TimeScale = 0.9f;
        AudioListener.Pause = false;
        if (PlayerPrefs.GetInt(ProfileKeys.check) == 1) SetActive(KaybetPanel, true);
        else ReloadLevel();
        ShowInterstitialUnlessRemoved();
    }

    /// <summary>Restart step 3: the engine request, the vehicles hidden, the scene loaded again from the holder's setup.</summary>
    public void ReloadLevel()
    {
        StopAndHideVehicles();
        PlayerPrefs.SetInt(ProfileKeys.suankisahne, SceneManager.GetActiveScene().BuildIndex);
        SceneManager.LoadScene(PlayerPrefs.GetInt(ProfileKeys.Sahne));
    }

    public void multi_don()
    {
        Time.TimeScale = 0.9f;
        SceneManager.LoadScene(SceneIndex.Menu);
    }

    public void geri() => SceneManager.LoadScene(SceneIndex.Menu);

    /// <summary>The lose panel's WATCH: a rewarded video that, once watched, plays the level again from the saved checkpoint.</summary>
    public void video_izle()
    {
        Time.TimeScale = 0.9f;
        if (GetComponent<odul_goster>() is not { } offer) return;
        offer.Dorvo(odul_goster.ContinueFromCheckpoint);
        offer.OdulGoster();
    }

    public void ayar()
    {
        SetActive(Hile, !ayar_deg);
        ayar_deg = !ayar_deg;
    }

    /// <summary>Leaving or restarting: a running engine is asked to stop and every vehicle of the level is hidden.</summary>
    void StopAndHideVehicles()
    {
        var truck = PlayerTruck;
        if (truck is { Basla: true }) truck.cal = true;
        if (truck is not null) truck.GameObject.SetActive(false);
        if (dorse >= 0 && dorse < dorseler.Length && dorseler[dorse] is { } entry)
        {
            if (CargoGroup(entry) is { } cargo) cargo.GameObject.SetActive(false);
            entry.Parent?.GameObject.SetActive(false);
        }
        if (ek_dorse && ek_dorses >= 0 && ek_dorses < ek_dorseler.Length && ek_dorseler[ek_dorses]?.Parent is { } secondRoot)
            secondRoot.GameObject.SetActive(false);
    }
}
