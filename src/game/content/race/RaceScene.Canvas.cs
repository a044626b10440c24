/*
 * Builds the race canvas in code: a won and a lost panel, the creating side's set-up panel and the
 * joining side's waiting panel. BuildCanvas makes the two text loaders first and passes them down,
 * and each panel method hands its captions either to a field of ItemLoader2 or, with a key, to
 * ExtraTextsLoader. The panels are found by child index, so the order in which they are created is
 * part of the contract with the rest of the scene. All four panels are left hidden, and Build
 * passes the won and lost ones on to the finish triggers and the fall detector.
 */
using System.Numerics;
using Gravelpeak.Content.Texts;
using Gravelpeak.Level;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Multiplayer;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.Race;

public static partial class RaceScene
{
    /// <summary>
    /// Alpha 0.96 lets a trace of the scene show through the panels that use this as their
    /// background.
    /// </summary>
    static readonly Color Dark = new(0.08f, 0.09f, 0.11f, 0.96f);
    static readonly Color Win = new(0.3f, 0.75f, 0.35f);
    static readonly Color Loss = new(0.86f, 0.27f, 0.22f);

    /// <summary>Children of the race panels (child 0 of the canvas): 36 is the won panel, 38 the lost one.</summary>
    public const int WonChild = 36, LostChild = 38;

    /// <summary>
    /// The canvas tagged "canvas", over the level's own: child 0 the race panels (won at 36, lost at 38,
    /// the places before them kept free for the race's own pieces), child 1 the creating side's set-up
    /// panel, child 2 the joining side's waiting panel. It carries the race scene's <see cref="Multi"/>.
    /// </summary>
    static GameObject BuildCanvas(sahne_ayarlar level, GameObject local, GameObject copies, Transform creatorStart, out GameObject won, out GameObject lost)
    {
        var canvas = UIFactory.CreateCanvas("RaceCanvas", 30);
        var go = canvas.GameObject;
        go.Tag = "canvas";
        go.AddComponent<Multi>();
        var texts = go.AddComponent<ItemLoader2>();
        var extra = go.AddComponent<ExtraTextsLoader>();
        extra.Lookup = ExtraTexts.Get;

        // A see-through parent over the whole canvas; with its raycast target off it does not
        // catch presses meant for the controls beneath.
        var panels = Fill(UIFactory.CreateImage(canvas.Transform, "RacePanels", null, new Color(0f, 0f, 0f, 0f)));
        panels.RaycastTarget = false;
        // Runs from 0 to 38 and adds exactly one child per pass, so each child's index equals i.
        // The empty slots push the won panel to 36 and the lost one to 38; skipping one would
        // shift the panels after it.
        for (int i = 0; i < LostChild + 1; i++)
        {
            if (i == WonChild) ResultPanel(panels.Transform, "Kazandiniz", level, Win, texts, extra, winner: true);
            else if (i == LostChild) ResultPanel(panels.Transform, "Kaybettin", level, Loss, texts, extra, winner: false);
            else new GameObject("slot " + i, panels.Transform).AddComponent<RectTransform>();
        }
        won = panels.Transform.GetChild(WonChild).GameObject;
        lost = panels.Transform.GetChild(LostChild).GameObject;

        // These two calls must stay after the race panels and in this order: Build takes
        // multiyeLevelSec from canvas child 1.
        SetUpPanel(canvas.Transform, local, copies, creatorStart, texts, extra);
        WaitingPanel(canvas.Transform, texts, extra);
        return go;
    }

    /// <summary>
    /// Both results share the frame, title, icon and menu button; winner picks the wording and
    /// icon, which loader fields are filled, and whether the reward row or a plain line stands
    /// below.
    /// </summary>
    static GameObject ResultPanel(Transform parent, string name, sahne_ayarlar level, Color colour, ItemLoader2 texts, ExtraTextsLoader extra, bool winner)
    {
        var panel = Place(UIFactory.CreatePanel(parent, name, Dark, 28), Center, Vector2.Zero, new Vector2(900f, 520f));
        var title = Place(FitText(UIFactory.CreateText(panel.Transform, "title", winner ? "YOU WON" : "YOU LOST", 72, TextAnchor.MiddleCenter, colour)), Top, new Vector2(0f, -40f), new Vector2(820f, 110f));
        Place(UIFactory.CreateImage(panel.Transform, "icon", SpriteLibrary.Icon(winner ? IconKind.Trophy : IconKind.Truck), Pale), Center, new Vector2(0f, 50f), new Vector2(120f, 120f)).PreserveAspect = true;
        var menu = Place(UIFactory.CreateButton(panel.Transform, "menu", "", SpriteLibrary.Icon(IconKind.Home), Amber), Bottom, new Vector2(0f, 40f), new Vector2(140f, 110f));
        menu.OnClick.AddListener(level.geri);
        if (winner)
        {
            texts.Kazandinn = title;
            // Right-aligned and ending at x -10 (-175 + 165), while the amount is left-aligned
            // from x 10 (165 - 155), so the two read as one line with a gap of 20.
            var reward = Place(FitText(UIFactory.CreateText(panel.Transform, "reward", "Reward", 34, TextAnchor.MiddleRight, Pale)), Center, new Vector2(-175f, -70f), new Vector2(330f, 50f));
            texts.odul = reward;
            // The figure is taken from multi_kazan.Reward, so the label follows that value when it
            // changes.
            Place(UIFactory.CreateText(panel.Transform, "amount", "+" + multi_kazan.Reward, 40, TextAnchor.MiddleLeft, Amber), Center, new Vector2(165f, -70f), new Vector2(310f, 50f));
            panel.GameObject.AddComponent<multi_kazan>();
        }
        else
        {
            texts.Kaybettin = title;
            extra.Add(Place(FitText(UIFactory.CreateText(panel.Transform, "line", "The other driver was faster.", 30, TextAnchor.MiddleCenter, Pale)), Center, new Vector2(0f, -70f), new Vector2(820f, 50f)), "race lost line");
        }
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>Race type, time of day and weather rows with their marks, the countdown and the start button.</summary>
    static void SetUpPanel(Transform canvas, GameObject local, GameObject copies, Transform creatorStart, ItemLoader2 texts, ExtraTextsLoader extra)
    {
        var panel = Place(UIFactory.CreatePanel(canvas, "CreatPanel", Dark, 28), Center, new Vector2(0f, 20f), new Vector2(1500f, 760f));
        var setup = panel.GameObject.AddComponent<multiyeLevelSec>();
        // Leveller is not set here: the levels need the won panel from this canvas, so Build makes
        // them afterwards and fills it in.
        setup.İkinciler = copies;
        setup.İkinciPos = creatorStart;
        setup.Birinci = local;
        var t = panel.Transform;
        texts.oyunkurulumu = Place(FitText(UIFactory.CreateText(t, "title", "GAME SETUP", 56, TextAnchor.MiddleCenter, Color.White)), Top, new Vector2(0f, -24f), new Vector2(1000f, 80f));
        texts.multiplayer = Place(FitText(UIFactory.CreateText(t, "caption", "MULTIPLAYER", 26, TextAnchor.MiddleLeft, Pale)), TopLeft, new Vector2(40f, -20f), new Vector2(320f, 40f));
        setup.ZamanGeriSay = Place(UIFactory.CreateText(t, "countdown", "30", 64, TextAnchor.MiddleCenter, Amber), TopRight, new Vector2(-40f, -20f), new Vector2(140f, 90f));

        // Row gives back marks and labels in the order of the options, and the assignments below
        // pick them by index. Reordering the options means reordering those too, or a choice would
        // light another one's mark.
        var type = Row(t, 0, "RACE TYPE", out var typeLabel, [("FLAG RACE", setup.BayrakYarisi1), ("FIRST TO FINISH", setup.OnceBitirme1), ("ARENA", setup.Arena1)], out var typeTexts);
        (setup.BayrakYarisi, setup.OnceBitirme, setup.Arena) = (type[0], type[1], type[2]);
        (texts.yarstipi, texts.bayrakyarisi, texts.öncebitirme, texts.arena) = (typeLabel, typeTexts[0], typeTexts[1], typeTexts[2]);
        var time = Row(t, 1, "TIME OF DAY", out var timeLabel, [("DAY", setup.Gunduz1), ("NIGHT", setup.Gece1)], out var timeTexts);
        (setup.Gunduz, setup.Gece) = (time[0], time[1]);
        (texts.zamandilimi, texts.gündüz, texts.gece) = (timeLabel, timeTexts[0], timeTexts[1]);
        var weather = Row(t, 2, "WEATHER", out var weatherLabel, [("CLEAR", setup.Gunesli1), ("RAIN", setup.Yagmurlu1), ("SNOW", setup.Karli1), ("FOG", setup.Sisli1)], out var weatherTexts);
        (setup.Gunesli, setup.Yagmurlu, setup.Karli, setup.Sisli) = (weather[0], weather[1], weather[2], weather[3]);
        (texts.mevsim, texts.günesli, texts.yagmurlu, texts.karli, texts.sisli) = (weatherLabel, weatherTexts[0], weatherTexts[1], weatherTexts[2], weatherTexts[3]);
        // the marks start on the panel's own defaults: flag race, by day, clear
        foreach (var shown in new[] { type[0], time[0], weather[0] }) shown.SetActive(true);

        var start = Place(UIFactory.CreateButton(t, "start", "START", null, Amber), Bottom, new Vector2(0f, 36f), new Vector2(420f, 110f));
        start.OnClick.AddListener(setup.Changee);
        // The caption is the button's child named "Text"; without such a child the field becomes
        // null.
        texts.baslat = start.Transform.Find("Text")?.GetComponent<Text>();
        extra.Add(Place(FitText(UIFactory.CreateText(t, "hint", "The race starts when the countdown ends.", 26, TextAnchor.MiddleLeft, Pale)), BottomLeft, new Vector2(40f, 60f), new Vector2(460f, 60f)), "race starts");
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Lays out one caption and a button per option, and returns the hidden selection marks, with
    /// the button labels in a parallel array.
    /// </summary>
    static GameObject[] Row(Transform panel, int row, string label, out Text caption, (string text, Action act)[] options, out Text?[] labels)
    {
        // Rows start at -140, -290 and -440. The last one's buttons end at -540, above the start
        // button's top at -614 (760 - 36 - 110); a fourth row from -590 would run into it.
        float y = -140f - row * 150f;
        caption = Place(FitText(UIFactory.CreateText(panel, label, label, 34, TextAnchor.MiddleLeft, Amber)), TopLeft, new Vector2(60f, y - 20f), new Vector2(330f, 60f));
        var marks = new GameObject[options.Length];
        labels = new Text?[options.Length];
        for (int i = 0; i < options.Length; i++)
        {
            // Buttons are 240 wide in steps of 260, so four start at 400, 660, 920 and 1180 and
            // end at 1420 within the panel's 1500. A fifth would not fit.
            var b = Place(UIFactory.CreateButton(panel, label + " " + options[i].text, options[i].text), TopLeft, new Vector2(400f + i * 260f, y), new Vector2(240f, 100f));
            b.OnClick.AddListener(options[i].act);
            labels[i] = b.Transform.Find("Text")?.GetComponent<Text>();
            // An outline stretched over the button; slicing keeps its corners in shape at the
            // button's size, and it takes no raycasts, leaving presses to the button itself.
            var mark = Fill(UIFactory.CreateImage(b.Transform, "mark", SpriteLibrary.RoundedOutline(16, 8), Amber));
            mark.Type = ImageType.Sliced;
            mark.RaycastTarget = false;
            // Every mark starts off; SetUpPanel then turns on the first of each row to match the
            // defaults.
            mark.GameObject.SetActive(false);
            marks[i] = mark.GameObject;
        }
        return marks;
    }

    /// <summary>
    /// Has no buttons: the joining side makes no choices here, it just reads the title and the
    /// line.
    /// </summary>
    static void WaitingPanel(Transform canvas, ItemLoader2 texts, ExtraTextsLoader extra)
    {
        var panel = Place(UIFactory.CreatePanel(canvas, "WaitPanel", Dark, 28), Center, Vector2.Zero, new Vector2(1100f, 420f));
        texts.waitingroom = Place(FitText(UIFactory.CreateText(panel.Transform, "title", "WAITING ROOM", 60, TextAnchor.MiddleCenter, Color.White)), Top, new Vector2(0f, -50f), new Vector2(1000f, 90f));
        Place(UIFactory.CreateImage(panel.Transform, "icon", SpriteLibrary.Icon(IconKind.Leaderboard), Amber), Center, new Vector2(0f, 0f), new Vector2(110f, 110f)).PreserveAspect = true;
        extra.Add(Place(FitText(UIFactory.CreateText(panel.Transform, "line", "The other driver is setting up the race.", 32, TextAnchor.MiddleCenter, Pale)), Bottom, new Vector2(0f, 50f), new Vector2(1000f, 60f)), "race waiting");
        panel.GameObject.SetActive(false);
    }
}
