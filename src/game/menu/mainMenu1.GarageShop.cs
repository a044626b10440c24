using System.Globalization;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Menu;

/// <summary>The garage's purchases: trucks for money or gold, the four upgrades in three levels, the winch rope.</summary>
public partial class mainMenu1
{
    public const int RopeGoldPrice = 500;

    /// <summary>Gold price of truck t; 0 for a truck that cannot be bought with gold.</summary>
    public static int GoldPrice(int t) => GarageSlots.At(t)?.GoldPrice ?? 0;

    /// <summary>
    /// One upgrade kind: its bought flag and value keys, the value a level writes, its button and texts, and
    /// whether buying it also closes an open warning (the brake alone does).
    /// </summary>
    sealed record UpgradeKind(
        Func<int, int, string> Flag, Action<int, int> WriteValue, Func<mainMenu1, GameObject?> Button,
        Func<mainMenu1, Text?> Increase, Func<mainMenu1, Text?> Price, bool ClosesWarning = false);

    static readonly UpgradeKind Power = new(ProfileKeys.TruckUpgradePower,
        (t, l) => PlayerPrefs.SetInt(ProfileKeys.upgrade_guc(t, l), 15), m => m.GucButonu, m => m.GucTextt, m => m.GucParaTextt);
    static readonly UpgradeKind Suspension = new(ProfileKeys.TruckUpgradeSuspantion,
        (t, l) => PlayerPrefs.SetFloat(ProfileKeys.upgrade_suspansiyon(t, l), 0.3f), m => m.SuspansiyonButonu, m => m.SuspantionTextt, m => m.SuspantionParaTextt);
    static readonly UpgradeKind Grip = new(ProfileKeys.TruckUpgradeTutunma,
        (t, l) => PlayerPrefs.SetFloat(ProfileKeys.upgrade_tutunma(t, l), 0.05f), m => m.TutunmaButonu, m => m.TutunmaTextt, m => m.TutunmaParaTextt);
    static readonly UpgradeKind Brake = new(ProfileKeys.TruckUpgradeFren,
        (t, l) => PlayerPrefs.SetInt(ProfileKeys.upgrade_fren(t, l), 15 * (l + 1)), m => m.FrenButonu, m => m.FrenTextt, m => m.FrenParaTextt, ClosesWarning: true);

    static readonly UpgradeKind[] UpgradeKinds = [Power, Suspension, Grip, Brake];

    // the congratulations text as the language has it; the rope's message replaces it until a truck is bought
    string? _truckCongratulations;

    public void GucArtir() => BuyUpgrade(Power);
    public void SuspansionArtir() => BuyUpgrade(Suspension);
    public void TutunmaArtir() => BuyUpgrade(Grip);
    public void FrenArtir() => BuyUpgrade(Brake);

    void BuyUpgrade(UpgradeKind kind)
    {
        int t = SuAnkiDeger;
        var figures = Figures(t);
        panel_uyari?.SetActive(true);
        int next = -1;
        if (LevelBought(kind, t, 1)) next = 2;
        else if (LevelBought(kind, t, 0)) next = 1;
        else if (PlayerPrefs.GetInt(kind.Flag(t, 0)) == 0) next = 0;
        // a hidden button cannot be pressed, but a key could: the last level is never sold twice
        if (LevelBought(kind, t, 2)) next = -1;

        if (next >= 0 && figures is not null && t >= 0 && t < TruckSpawnMap.TruckCount)
        {
            int price = Entry(figures.ucret, next);
            int money = PlayerPrefs.GetInt(ProfileKeys.Money);
            if (money < price)
            {
                uyari_panel = true;
                ShowWarning(Number(price - money) + parayaihtiyacinizvar);
            }
            else
            {
                PlayerPrefs.SetInt(kind.Flag(t, next), 1);
                kind.WriteValue(t, next);
                guc_para = money - price;
                PlayerPrefs.SetInt(ProfileKeys.Money, guc_para);
                if (next == 2) kind.Button(this)?.SetActive(false);
                if (kind.ClosesWarning) uyari_panel = false;
            }
        }
        figures?.Yenile();
        Upgaredes();
    }

    static bool LevelBought(UpgradeKind kind, int t, int level) => PlayerPrefs.GetInt(kind.Flag(t, level)) == 1;

    /// <summary>Buys the shown truck with money; too little money explains the shortfall (and the gold price, where there is one).</summary>
    public void SatinAl()
    {
        int t = SuAnkiDeger;
        // a truck is paid for once, whatever is shown or pressed
        if (!ForSale(t) || Figures(t) is not { } figures) return;
        int price = figures.money;
        panel_uyari?.SetActive(true);
        int money = PlayerPrefs.GetInt(ProfileKeys.Money);
        if (money >= price)
        {
            panel_satin_alindi?.SetActive(true);
            RestoreTruckCongratulations();
            PlayerPrefs.SetInt(ProfileKeys.Truck(t), 1);
            TruckSpawnMap.SelectTruck(t);
            PlayerPrefs.SetInt(ProfileKeys.Money, money - price);
            uyari_panel = false;
            satin_alindi = true;
            panel_uyari?.SetActive(false);
            Refresh();
            return;
        }
        uyari_panel = true;
        string message = Number(price - money) + parayaihtiyacinizvar;
        if (GoldPrice(t) > 0) message += " \n " + yada + Number(GoldPrice(t)) + altinkarsiliginda;
        ShowWarning(message);
        Log.Info("satın alma gerçekleşmedi");
    }

    /// <summary>Buys truck 2 or 5 with gold; any other truck has no gold price and nothing happens.</summary>
    public void SatinAl_gold()
    {
        int t = SuAnkiDeger;
        if (!ForSale(t)) return;
        panel_uyari?.SetActive(true);
        int price = GoldPrice(t);
        if (price > 0)
        {
            int gold = PlayerPrefs.GetInt(ProfileKeys.Gold);
            if (gold - price < 0)
            {
                uyari_panel = true;
                ShowWarning(t == 5 ? _altinaihtiyacvar : _altinaihtiyacvar2);
            }
            else
            {
                PlayerPrefs.SetInt(ProfileKeys.Gold, gold - price);
                PlayerPrefs.SetInt(ProfileKeys.Truck(t), 1);
                panel_uyari?.SetActive(false);
                uyari_panel = false;
                satin_alindi = true;
                panel_satin_alindi?.SetActive(true);
                RestoreTruckCongratulations();
                TruckSpawnMap.SelectTruck(t);
                Refresh();
            }
        }
        SetText(Gold, PlayerPrefs.GetInt(ProfileKeys.Gold));
    }

    /// <summary>Buys the winch rope for gold.</summary>
    public void SatinAl_halat()
    {
        int gold = PlayerPrefs.GetInt(ProfileKeys.Gold);
        if (gold >= RopeGoldPrice)
        {
            satin_alindi = true;
            PlayerPrefs.SetInt(ProfileKeys.Gold, gold - RopeGoldPrice);
            panel_satin_alindi?.SetActive(true);
            if (CongratulationsText() is { } text)
            {
                _truckCongratulations ??= text.Content;
                text.Content = halatsenibekliyor + " \n " + halatsenibekliyo2;
            }
            PlayerPrefs.SetInt(ProfileKeys.halat_satin_alindi, 1);
            // the offer goes as soon as it is bought, as the fittings tab would hide it
            Fitttings?.SetActive(false);
            SetText(Gold, PlayerPrefs.GetInt(ProfileKeys.Gold));
            return;
        }
        uyari_panel = true;
        panel_uyari?.SetActive(true);
        ShowWarning(Satinalmakistermisiniz);
    }

    /// <summary>Makes the shown truck the one driven.</summary>
    public void VarsayilanYap()
    {
        if (SuAnkiDeger >= 0 && SuAnkiDeger < TruckSpawnMap.TruckCount) TruckSpawnMap.SelectTruck(SuAnkiDeger);
        Refresh();
    }

    public void UyariBack()
    {
        panel_uyari?.SetActive(false);
        uyari_panel = false;
    }

    public void SatinalindiBack()
    {
        panel_satin_alindi?.SetActive(false);
        satin_alindi = false;
    }

    /// <summary>Child 1 of the warning panel holds the message as its child 1.</summary>
    void ShowWarning(string message) => SetText(ChildText(panel_uyari, 1, 1), message);

    Text? CongratulationsText() => ChildText(panel_satin_alindi, 0, 1);

    void RestoreTruckCongratulations()
    {
        if (_truckCongratulations is null || CongratulationsText() is not { } text) return;
        text.Content = _truckCongratulations;
        _truckCongratulations = null;
    }

    static Text? ChildText(GameObject? panel, int child, int grandChild)
    {
        if (panel is null || panel.Transform.ChildCount <= child) return null;
        var box = panel.Transform.GetChild(child);
        return box.ChildCount > grandChild ? box.GetChild(grandChild).GameObject.GetComponent<Text>() : null;
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
