using System.Globalization;
using System.Numerics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Truck;

namespace Gravelpeak.Menu;

/// <summary>The garage: browsing the trucks, its four tabs and the statistic bars.</summary>
public partial class mainMenu1
{
    /// <summary>Parent of the seven truck models, one shown at a time.</summary>
    public GameObject? Araclar;
    public int SuAnkiDeger;
    /// <summary>How many trucks the current browse has skipped; at 9 it gives up.</summary>
    public float Dongusayisi;
    public bool fittin, mytruk, othertruk, upgred;
    public GameObject? Sagg, Soll;
    public GameObject? Varsayilann;
    public GameObject? Bilgilerr;
    public GameObject? YanMenu;
    public GameObject? Fitttings;
    public GameObject? BuyIt, Locked;
    /// <summary>Said on the trucks-for-sale tab when there is no truck left to buy.</summary>
    public GameObject? hepsi_alindi;
    /// <summary>The buy-with-gold control; its child 1 shows the gold price.</summary>
    public GameObject? gold_panel_satin_al;
    public Text? AracFiyati;
    public RectTransform? Guc, Suspensiyon, Tutunma, Freen;
    public Vector2 guc_bitis = BarRest, sus_bitis = BarRest, friction_bitis = BarRest, fren_bitis = BarRest;
    /// <summary>Per truck: the bars must take this truck's figures on the next frame.</summary>
    public List<bool> BestOfsulvar = Enumerable.Repeat(false, TruckSpawnMap.TruckCount).ToList();
    /// <summary>Money left after the last upgrade bought.</summary>
    public int guc_para;
    public GameObject? GucButonu, SuspansiyonButonu, TutunmaButonu, FrenButonu;
    public Text? GucTextt, GucParaTextt, SuspantionTextt, SuspantionParaTextt, TutunmaTextt, TutunmaParaTextt, FrenTextt, FrenParaTextt;

    static readonly Vector2 BarRest = new(0f, 20f);
    const float BarSpeed = 50f;
    const int MaxSkips = 9;

    /// <summary>Start step: the default truck is the one shown.</summary>
    partial void ShowDefaultTruck()
    {
        SuAnkiDeger = PlayerPrefs.GetInt(ProfileKeys.varsayilan);
        Refresh();
    }

    public void MyTrucks()
    {
        Hide(BuyIt, Locked);
        OpenTab(my: true);
        Refresh();
        Fitttings?.SetActive(false);
        Show(Sagg, Soll, Bilgilerr);
        YanMenu?.SetActive(false);
    }

    public void OtherTrucks()
    {
        Show(BuyIt, Locked);
        OpenTab(other: true);
        // shown before the refresh, which hides them again when nothing is for sale
        Show(Sagg, Soll, Bilgilerr);
        Refresh();
        Fitttings?.SetActive(false);
        Hide(YanMenu, Varsayilann);
    }

    public void Fittings()
    {
        Hide(BuyIt, Locked);
        OpenTab(fittings: true);
        Refresh();
        Fitttings?.SetActive(PlayerPrefs.GetInt(ProfileKeys.halat_satin_alindi) != 1);
        Hide(Sagg, Soll, YanMenu, Bilgilerr, Varsayilann);
    }

    public void Upgaredes()
    {
        Show(GucButonu, SuspansiyonButonu, TutunmaButonu, FrenButonu);
        Hide(BuyIt, Locked);
        OpenTab(upgrades: true);
        Refresh();
        // the tab shows the truck the refresh settled on
        int t = SuAnkiDeger;
        foreach (var kind in UpgradeKinds)
            if (LevelBought(kind, t, 2)) kind.Button(this)?.SetActive(false);
        Hide(Fitttings, Sagg, Soll, Varsayilann);
        Show(YanMenu, Bilgilerr);
        var figures = Figures(t);
        foreach (var kind in UpgradeKinds)
        {
            // the next level's figures; after the last level the texts keep its figures
            int next = 0;
            if (LevelBought(kind, t, 0)) next = 1;
            if (LevelBought(kind, t, 1)) next = 2;
            if (figures is null) continue;
            SetText(kind.Increase(this), "+" + Entry(figures.kacKac, next).ToString(CultureInfo.InvariantCulture));
            SetText(kind.Price(this), Entry(figures.ucret, next));
        }
        SetText(Para, PlayerPrefs.GetInt(ProfileKeys.Money));
    }

    void OpenTab(bool my = false, bool other = false, bool fittings = false, bool upgrades = false)
        => (mytruk, othertruk, fittin, upgred) = (my, other, fittings, upgrades);

    /// <summary>One step forward and one back: settles on a truck that fits the open tab and redraws it.</summary>
    void Refresh()
    {
        Saggg();
        Solll();
    }

    public void Saggg() => Browse(+1);
    public void Solll() => Browse(-1);

    /// <summary>
    /// Moves one truck along, and keeps moving the same way past trucks the open tab does not list, at most
    /// nine times; each step counts as a fresh call, so the ninth skip ends with no model shown.
    /// </summary>
    void Browse(int direction)
    {
        while (true)
        {
            guc_bitis = sus_bitis = friction_bitis = fren_bitis = BarRest;
            int count = Araclar?.Transform.ChildCount ?? 0;
            ShowModel(SuAnkiDeger, false);
            if (direction > 0) SuAnkiDeger = SuAnkiDeger >= count - 1 ? 0 : SuAnkiDeger + 1;
            else SuAnkiDeger = SuAnkiDeger <= 0 ? count - 1 : SuAnkiDeger - 1;
            if (Dongusayisi < MaxSkips) ShowModel(SuAnkiDeger, true);

            bool? accepted = null;
            if (mytruk || fittin || upgred)
            {
                gold_panel_satin_al?.SetActive(false);
                accepted = Owned(SuAnkiDeger);
            }
            if (othertruk)
            {
                accepted = ForSale(SuAnkiDeger);
                ShowGoldPrice(SuAnkiDeger);
            }

            if (accepted == true)
            {
                Dongusayisi = 0f;
                ShowModel(SuAnkiDeger, true);
                if (Figures(SuAnkiDeger) is { } figures) SetText(AracFiyati, figures.money);
            }
            else if (accepted == false)
            {
                if (Dongusayisi < MaxSkips)
                {
                    Dongusayisi++;
                    continue;
                }
                Dongusayisi = 0f;
            }
            break;
        }
        if (SuAnkiDeger >= 0 && SuAnkiDeger < BestOfsulvar.Count) BestOfsulvar[SuAnkiDeger] = true;
        ShowOffer();
        Varsayilann?.SetActive(mytruk && SuAnkiDeger != PlayerPrefs.GetInt(ProfileKeys.varsayilan));
        SetText(Para, PlayerPrefs.GetInt(ProfileKeys.Money));
    }

    /// <summary>
    /// The buying controls stand only beside a truck that is for sale: a browse that found none (every truck
    /// owned) hides them and says so, so nothing can be bought twice.
    /// </summary>
    void ShowOffer()
    {
        hepsi_alindi?.SetActive(SoldOut);
        // with nothing for sale there is nothing to buy, browse or compare
        if (SoldOut) Hide(BuyIt, Locked, gold_panel_satin_al, Sagg, Soll, Bilgilerr);
    }

    bool SoldOut => othertruk && !ForSale(SuAnkiDeger);

    void ShowGoldPrice(int t)
    {
        if (gold_panel_satin_al is not { } gold) return;
        int price = GoldPrice(t);
        gold.SetActive(price > 0);
        if (price > 0 && gold.Transform.ChildCount > 1)
            SetText(gold.Transform.GetChild(1).GameObject.GetComponent<Text>(), price);
    }

    /// <summary>Frame step: the bars take the shown truck's figures when it asks, then grow or shrink towards them.</summary>
    partial void AnimateStatBars(float dt)
    {
        int t = SuAnkiDeger;
        if (t >= 0 && t < BestOfsulvar.Count && BestOfsulvar[t])
        {
            if (Figures(t) is { } s)
            {
                guc_bitis = new Vector2(s.power, 20f);
                sus_bitis = new Vector2(s.suspantion, 20f);
                friction_bitis = new Vector2(s.friction, 20f);
                fren_bitis = new Vector2(s.fren, 20f);
            }
            BestOfsulvar[t] = false;
        }
        if (!float.IsFinite(dt)) return;
        bool moving = Differs(Guc, guc_bitis) || Differs(Suspensiyon, sus_bitis) || Differs(Tutunma, friction_bitis) || Differs(Freen, fren_bitis);
        if (!moving) return;
        float step = BarSpeed * dt;
        Grow(Guc, guc_bitis, step);
        Grow(Suspensiyon, sus_bitis, step);
        Grow(Tutunma, friction_bitis, step);
        Grow(Freen, fren_bitis, step);
    }

    static bool Differs(RectTransform? bar, Vector2 target) => bar is not null && bar.SizeDelta.X != target.X;

    static void Grow(RectTransform? bar, Vector2 target, float step)
    {
        if (bar is not null) bar.SizeDelta = Vectors.MoveTowards(bar.SizeDelta, target, step);
    }

    /// <summary>The shown truck's figures; null for an index without a model.</summary>
    specifications? Figures(int t)
    {
        if (Araclar is not { } a || t < 0 || t >= a.Transform.ChildCount) return null;
        return a.Transform.GetChild(t).GameObject.GetComponent<specifications>();
    }

    void ShowModel(int t, bool shown)
    {
        if (Araclar is { } a && t >= 0 && t < a.Transform.ChildCount) a.Transform.GetChild(t).GameObject.SetActive(shown);
    }

    static bool Owned(int t) => PlayerPrefs.GetInt(ProfileKeys.Truck(t)) == 1;

    /// <summary>The trucks-for-sale tab lists, and the shop sells, only trucks with no ownership mark at all.</summary>
    static bool ForSale(int t) => PlayerPrefs.GetInt(ProfileKeys.Truck(t)) == 0;

    static int Entry(int[] list, int i) => i >= 0 && i < list.Length ? list[i] : 0;

    static void Show(params GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(true);
    }

    static void SetText(Text? text, string value)
    {
        if (text is not null) text.Content = value;
    }
}
