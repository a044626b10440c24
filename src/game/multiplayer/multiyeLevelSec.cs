/*
 * Collects the race choices and turns them into a started race. The choice methods each keep a
 * number for the peer, flags for the panel and a lit marker; the race type also goes to
 * PlayerPrefs, where the flag contact and the finish trigger read it, while daytime and weather go
 * to the camera's sahne_ayarlar. Changee, called directly or by Update when the countdown runs
 * out, uses those choices once, and once then shuts both paths.
 */
using System.Globalization;
using Gravelpeak.Level;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Multiplayer;

/// <summary>The creating side's race set-up panel: race type, time of day and weather, and a 30 s countdown to the start.</summary>
public class multiyeLevelSec : Behaviour
{
    public float zaman = 30f;
    public bool once = true;
    public Text? ZamanGeriSay;
    public GameObject? Birinci;
    public GameObject? Leveller;
    public GameObject? BayrakYarisi, OnceBitirme, Arena;
    public GameObject? Gece, Gunduz;
    public GameObject? Gunesli, Yagmurlu, Karli, Sisli;
    public bool bayrakYarisi, onceBitirme, arena;
    public bool gece, gunduz = true;
    public bool gunesli = true, yagmurlu, karli, sisli;
    public int leveel;
    public float oyuntipi, gecegunduz = 1f, havadurumu;
    public GameObject? İkinciler;
    public Transform? İkinciPos;

    /// <summary>
    /// Ready-made texts for 0 to 60, so the countdown does not format a number every frame; other
    /// values are formatted on the spot.
    /// </summary>
    static readonly string[] Seconds = [.. Enumerable.Range(0, 61).Select(s => s.ToString(CultureInfo.InvariantCulture))];

    sahne_ayarlar? Level => Camera.Main?.GetComponent<sahne_ayarlar>();

    /// <summary>
    /// Clears the type a previous race stored, matching oyuntipi's starting value of 0.
    /// </summary>
    protected override void Start() => PlayerPrefs.SetInt(ProfileKeys.bayrak, 0);

    protected override void Update()
    {
        if (!once) return;
        if (zaman >= 0f)
        {
            zaman -= Time.DeltaTime;
            // Truncation drops the fraction: 29.98 shows 29, and a last step to -0.01 still shows
            // 0 before the start below.
            int whole = (int)MathF.Truncate(zaman);
            if (ZamanGeriSay is not null) ZamanGeriSay.Content = whole >= 0 && whole < Seconds.Length ? Seconds[whole] : whole.ToString(CultureInfo.InvariantCulture);
        }
        // With no choice made, the field defaults stand: type 0, day, weather 0.
        if (zaman < 0f) Changee();
    }

    public void BayrakYarisi1() => RaceType(0, BayrakYarisi);
    public void OnceBitirme1() => RaceType(1, OnceBitirme);
    public void Arena1() => RaceType(2, Arena);

    void RaceType(int type, GameObject? marker)
    {
        oyuntipi = type;
        (bayrakYarisi, onceBitirme, arena) = (type == 0, type == 1, type == 2);
        Show(marker, BayrakYarisi, OnceBitirme, Arena);
        PlayerPrefs.SetInt(ProfileKeys.bayrak, type);
    }

    public void Gece1() => Daytime(false);
    public void Gunduz1() => Daytime(true);

    void Daytime(bool day)
    {
        gecegunduz = day ? 1f : 0f;
        (gunduz, gece) = (day, !day);
        Show(day ? Gunduz : Gece, Gunduz, Gece);
        // Without a sahne_ayarlar on the main camera the choice stays on the panel alone.
        if (Level is { } level) (level.gunduz, level.gece) = (day, !day);
    }

    public void Gunesli1() => Weather(0, Gunesli);
    public void Yagmurlu1() => Weather(1, Yagmurlu);
    public void Karli1() => Weather(2, Karli);
    public void Sisli1() => Weather(3, Sisli);

    void Weather(int w, GameObject? marker)
    {
        havadurumu = w;
        (gunesli, yagmurlu, karli, sisli) = (w == 0, w == 1, w == 2, w == 3);
        Show(marker, Gunesli, Yagmurlu, Karli, Sisli);
        if (Level is { } level) (level.normal_hava, level.yagmurlu_hava, level.karli_hava, level.sisli_hava) = (w == 0, w == 1, w == 2, w == 3);
    }

    static void Show(GameObject? shown, params GameObject?[] group)
    {
        // Lights the one marker that matches and turns the rest off; a null marker turns the whole
        // group off.
        foreach (var g in group)
            if (IsAlive(g)) g!.SetActive(g == shown);
    }

    /// <summary>Starts the race with the choices made; once only.</summary>
    public void Changee()
    {
        if (!once) return;
        // Type 2 takes child 3 of Leveller; the other types draw their level at random.
        leveel = oyuntipi == 2f ? 3 : GameRandom.Range(0, 3);
        if (Leveller is { } levels && leveel < levels.Transform.ChildCount) levels.Transform.GetChild(leveel).GameObject.SetActive(true);
        Birinci = GameObject.FindWithTag("birinci");
        var local = Birinci?.GetComponent<CokOyuncuHaraket>();
        // Without a local player these calls and the move below are skipped, but the panel still
        // closes.
        local?.AcilacakLevel(leveel);
        local?.OyunTipiYolla(oyuntipi, gecegunduz, havadurumu);
        // Types 0 and 2 start from İkinciPos; type 1 leaves the truck where it stands.
        if (oyuntipi is 0f or 2f && local?.TruckRoot is { } root && İkinciPos is { } start)
        {
            var e = root.EulerAngles;
            // In type 2 the truck is turned half round: a yaw of 30 becomes 210.
            var turn = oyuntipi == 2f ? Rotations.Euler(e.X, e.Y + 180f, e.Z) : root.Rotation;
            RaceTrucks.MoveTo(root, start.Position, turn);
            if (İkinciler is { } copies)
                foreach (var copy in copies.Transform.Children)
                    if (copy.ChildCount > 0 && copy.GetChild(0).GetComponent<MPIkinciOyuncu>() is { } follower)
                    {
                        follower.Cagir();
                        follower.LayerDegissinMi = true;
                    }
        }
        GameObject.SetActive(false);
        once = false;
        // Comes last, when the level is active, the choices are set and the truck has been moved.
        Level?.multiplayermod();
    }
}
