using System.Numerics;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Level.End;

/// <summary>
/// The finish trigger at each end of a course. Whatever enters it first ends the level: the cargo still on the
/// trailers sets the reward for the mode, paid once per scene load, then the level-end panel counts it up.
/// </summary>
public partial class bolum_sonu : Behaviour
{
    public Vector3 bas;
    public Vector3 son;
    public Quaternion son_aci = Quaternion.Identity;
    public bool finish, tekrar, zaman_karsi, serbest_mod;
    public int yuk_yuzdesi;
    public int level_tam;
    public int zaman;
    public int kazanilan;
    public int kazanc;
    public int kalan_yuk;
    public int toplam_yuk;
    public string SeviyeKilidiAcildi = "";
    public string BasariylaBitirdiniz = "";
    public string Halat = "Halat";

    /// <summary>The reward has not been given yet.</summary>
    public bool kontrol = true;

    public GameObject? ReklamPanel;

    sahne_ayarlar? _level;

    /// <summary>The level controller on the main camera.</summary>
    sahne_ayarlar? Level => IsAlive(_level) ? _level : _level = Camera.Main?.GetComponent<sahne_ayarlar>();

    protected override void OnTriggerEnter(Collider other) => FinishReached();

    /// <summary>The reward step; any later entry only shows the panel again.</summary>
    public void FinishReached()
    {
        InterstitialRule.ShowPanelIfDue(ReklamPanel);
        if (Camera.Main?.GetComponent<OrbitCamera>() is { } orbit) orbit.Enabled = false;
        if (Title is { } title) bas = title.Transform.Position;
        if (TitleTarget is { } target) { son = target.Transform.Position; son_aci = target.Transform.Rotation; }
        toplam_yuk = PlayerPrefs.GetInt(ProfileKeys.toplam_yuk);
        var level = Level;
        if (level is not null && IsAlive(level.Panel_son)) level.Panel_son!.SetActive(true);
        // the panel is up: the truck stops where it is and stays, whatever the pedals say
        if (level?.PlayerTruck is { } truck) truck.ParkingBrake = true;
        if (!kontrol) return;

        kalan_yuk = level?.CargoLeft() ?? 0;
        PlayerPrefs.SetInt(ProfileKeys.kalan_yuk, kalan_yuk);
        yuk_yuzdesi = ShareOf(100);
        switch (PlayerPrefs.GetInt(ProfileKeys.oyun_modu))
        {
            case GameMode.Career: CareerReward(); break;
            case GameMode.Clock: ClockReward(); break;
            case GameMode.FreeDrive: FreeDriveReward(); break;
        }
        kontrol = false;
        ReportToServices(level);
        ShowNextLevel();
    }

    /// <summary>The part of an amount the delivered cargo earns. A level that started with no cargo counts as all delivered.</summary>
    int ShareOf(int amount) => toplam_yuk == 0 ? amount : (int)((long)amount * kalan_yuk / toplam_yuk);

    void CareerReward()
    {
        int l = PlayerPrefs.GetInt(ProfileKeys.level);
        if (l == 0)
        {
            PlayerPrefs.SetInt(ProfileKeys.level, 1);
            l = 1;
        }
        if (!CareerRewards.Exists(l)) return;
        if (PlayerPrefs.GetInt(ProfileKeys.@lock) < l) FirstCompletion(l);
        else
        {
            PlayerPrefs.SetInt(ProfileKeys.kazanilan, CareerRewards.Replay(l));
            level_tam = 0;
            zaman = 0;
            kazanc = ShareOf(PlayerPrefs.GetInt(ProfileKeys.kazanilan));
            kazanilan = AddMoney(kazanc);
            tekrar = true;
        }
    }

    void FirstCompletion(int l)
    {
        PlayerPrefs.SetInt(ProfileKeys.kazanilan, CareerRewards.FirstCompletion(l));
        if (CareerRewards.GoldSet(l) is var gold and > 0)
        {
            PlayerPrefs.SetInt(ProfileKeys.kazan_gold, gold);
            ShowGoldReward(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), goldMark: true);
        }
        if (l == CareerRewards.RopeLevel)
        {
            PlayerPrefs.SetInt(ProfileKeys.halat_satin_alindi, 1);
            ShowGoldReward(Halat, goldMark: false);
        }
        zaman = 0;
        level_tam = ShareOf(PlayerPrefs.GetInt(ProfileKeys.kazanilan));
        kazanc = zaman + level_tam;
        kazanilan = AddMoney(kazanc);
        // every first completion pays the gold last set, not only the levels that set it
        StoredAmount.Add(ProfileKeys.Gold, PlayerPrefs.GetInt(ProfileKeys.kazan_gold));
        StoredAmount.Add(ProfileKeys.@lock, 1);
        finish = true;
        SubmitCareerScore();
    }

    void ClockReward()
    {
        if (!CareerRewards.AgainstTheClock(PlayerPrefs.GetInt(ProfileKeys.zorluk), out int money, out int timeBonus)) return;
        PlayerPrefs.SetInt(ProfileKeys.kazanilan, money);
        zaman = timeBonus;
        level_tam = 0;
        kazanc = money;
        kazanilan = AddMoney(money);
        zaman_karsi = true;
    }

    void FreeDriveReward()
    {
        PlayerPrefs.SetInt(ProfileKeys.kazanilan, CareerRewards.FreeDrive);
        level_tam = 0;
        zaman = 0;
        kazanc = ShareOf(CareerRewards.FreeDrive);
        kazanilan = AddMoney(kazanc);
        serbest_mod = true;
    }

    /// <summary>Pays into "Money" and answers the new balance.</summary>
    static int AddMoney(int amount) => StoredAmount.Add(ProfileKeys.Money, amount);

    /// <summary>Back to the menu. The vehicles are hidden first: they persist and must start the next level hidden.</summary>
    public void anasayfa()
    {
        Level?.HideVehiclesForLeaving();
        Time.TimeScale = 0.9f;
        SceneManager.LoadScene(SceneIndex.Menu);
    }

    /// <summary>Plays the level again from its start: the saved checkpoint is dropped.</summary>
    public void restart()
    {
        Time.TimeScale = 0.9f;
        PlayerPrefs.SetInt(ProfileKeys.check, 0);
        if (Level is { } level) { level.ReloadLevel(); return; }
        PlayerPrefs.SetInt(ProfileKeys.suankisahne, SceneManager.GetActiveScene().BuildIndex);
        SceneManager.LoadScene(PlayerPrefs.GetInt(ProfileKeys.Sahne));
    }

    public void share() { }

    public void share_quit() { }
}
