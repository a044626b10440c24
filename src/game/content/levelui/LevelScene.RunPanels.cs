/*
 * Builds the panels a run needs (countdown, clock, dash, pause, time-up and the shell of the
 * settings panel) and stores them in the level object's fields, through which it reaches them
 * later. Button clicks go straight to the level's own methods, so no game state is kept here.
 * Panels that appear on demand are built complete and then deactivated, while the settings panel
 * stays active and waits off screen. Its controls are added later by FillSettings, which
 * PlaceTexts calls once level.panel_ayar is set.
 */
using System.Numerics;
using Gravelpeak.Content.Sounds;
using Gravelpeak.Level;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.LevelUi;

public static partial class LevelScene
{
    static readonly Color PanelDark = new(0.08f, 0.09f, 0.11f, 0.82f);
    /// <summary>
    /// Black at 0.55 alpha, so the level behind a panel stays visible at a little under half its
    /// brightness.
    /// </summary>
    static readonly Color Dim = new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// Object names here are more than labels: PlaceTexts and PlaceOwnTexts find texts by paths
    /// such as "dash/gear label" or "kaybet_panel/card/title". Renaming or re-parenting an object
    /// means changing its path there too, or its text is no longer found.
    /// </summary>
    static partial void BuildRunPanels(sahne_ayarlar level, Canvas canvas)
    {
        var root = canvas.Transform;
        // Order matters: entries 0 to 2 are the same beep and entry 3 is the closing sound.
        level.aud = [ClipSynth.CountdownBeep, ClipSynth.CountdownBeep, ClipSynth.CountdownBeep, ClipSynth.CountdownFinal];

        // countdown: child 0 the disc, child 1 the number
        var countdown = Place(UIFactory.CreateImage(root, "panel_geri_sayim", SpriteLibrary.Circle, PanelDark), Center, new Vector2(0f, 120f), new Vector2(260f, 260f));
        // The ring has to be created before the number: it takes child index 0 under the disc,
        // which leaves the number at index 1.
        UIFactory.CreateImage(countdown.Transform, "ring", SpriteLibrary.Ring(0.08f), Amber, new Vector2(260f, 260f));
        Fill(UIFactory.CreateText(countdown.Transform, "count", "5", 150, TextAnchor.MiddleCenter, Color.White));
        countdown.GameObject.SetActive(false);
        level.panel_geri_sayim = countdown.Transform;

        // clock, top centre
        var clock = Place(UIFactory.CreatePanel(root, "clock", PanelDark, 20), Top, new Vector2(0f, -20f), new Vector2(330f, 90f));
        // The digits are split over separate texts so each pair can be written alone without
        // shifting the rest. Measured from the panel's left edge, the minutes span 20 to 110, the
        // colon 108 to 132, the seconds 132 to 222 and the small last pair 232 to 312, inside a
        // width of 330.
        level.panel_dakika = Place(UIFactory.CreateText(clock.Transform, "panel_dakika", "00", 56, TextAnchor.MiddleRight, Color.White), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(90f, 80f)).Transform;
        Place(UIFactory.CreateText(clock.Transform, "colon", ":", 56, TextAnchor.MiddleCenter, Color.White), new Vector2(0f, 0.5f), new Vector2(108f, 4f), new Vector2(24f, 80f));
        level.panel_saniye = Place(UIFactory.CreateText(clock.Transform, "panel_saniye", "00", 56, TextAnchor.MiddleCenter, Color.White), new Vector2(0f, 0.5f), new Vector2(132f, 0f), new Vector2(90f, 80f)).Transform;
        level.panel_salise = Place(UIFactory.CreateText(clock.Transform, "panel_salise", "00", 38, TextAnchor.MiddleLeft, Amber), new Vector2(0f, 0.5f), new Vector2(232f, -6f), new Vector2(80f, 60f)).Transform;

        // gear and speed, bottom centre-left of the pedals
        var dash = Place(UIFactory.CreatePanel(root, "dash", PanelDark, 20), BottomRight, new Vector2(-540f, 30f), new Vector2(300f, 130f));
        Place(UIFactory.CreateText(dash.Transform, "gear label", "GEAR", 22, TextAnchor.UpperCenter, new Color(0.75f, 0.78f, 0.8f)), TopLeft, new Vector2(10f, -8f), new Vector2(90f, 30f));
        level.Panel_vites = Place(UIFactory.CreateText(dash.Transform, "Panel_vites", "0", 72, TextAnchor.MiddleCenter, Amber), BottomLeft, new Vector2(10f, 8f), new Vector2(90f, 86f)).Transform;
        level.Panel_hiz = Place(UIFactory.CreateText(dash.Transform, "Panel_hiz", "0 KM/H", 44, TextAnchor.MiddleRight, Color.White), BottomRight, new Vector2(-14f, 24f), new Vector2(190f, 70f)).Transform;

        // pause button, top left
        var pause = Place(UIFactory.CreateButton(root, "pause button", "", SpriteLibrary.Icon(IconKind.Pause), new Color(0.95f, 0.95f, 0.95f, 0.9f)), TopLeft, new Vector2(24f, -24f), new Vector2(96f, 96f));
        pause.OnClick.AddListener(level.pause);

        // pause panel over a dimmed background
        var bg = Fill(UIFactory.CreateImage(root, "bg_panel_pause", null, Dim));
        bg.GameObject.SetActive(false);
        level.bg_panel_pause = bg.GameObject;
        var panel = Place(UIFactory.CreatePanel(root, "panel_pause", PanelDark, 28), Center, Vector2.Zero, new Vector2(760f, 640f));
        Place(UIFactory.CreateText(panel.Transform, "title", "PAUSED", 64, TextAnchor.MiddleCenter, Color.White), Top, new Vector2(0f, -30f), new Vector2(600f, 90f));
        var resume = Place(UIFactory.CreateButton(panel.Transform, "resume", "Resume", SpriteLibrary.Icon(IconKind.Play), Amber), Top, new Vector2(0f, -150f), new Vector2(420f, 96f));
        resume.OnClick.AddListener(level.devam);
        // Restart and Menu are 200 wide with centres at -110 and 110, so they span -210 to 210
        // with a gap of 20, the same 420 as the Resume button above them.
        var again = Place(UIFactory.CreateButton(panel.Transform, "restart", "Restart"), Top, new Vector2(-110f, -270f), new Vector2(200f, 90f));
        again.OnClick.AddListener(level.restart);
        var home = Place(UIFactory.CreateButton(panel.Transform, "main menu", "Menu"), Top, new Vector2(110f, -270f), new Vector2(200f, 90f));
        home.OnClick.AddListener(level.ana_menu);
        var help = Place(UIFactory.CreateText(panel.Transform, "keys", "", 24, TextAnchor.UpperLeft, new Color(0.8f, 0.82f, 0.85f)), Bottom, new Vector2(0f, 24f), new Vector2(680f, 220f));
        // The component sits on the same object as the text because it looks for its Text there;
        // the text stays empty until that component writes it.
        help.GameObject.AddComponent<PauseHelpText>();
        panel.GameObject.SetActive(false);
        level.panel_pause = panel.GameObject;

        // time is up (against the clock): child 0 a dimmed background over the driving controls, which
        // takes their clicks as the other panels' backgrounds do, child 1 the card
        var timeUp = new GameObject("kaybet_panel", root);
        Fill(timeUp.AddComponent<RectTransform>());
        Fill(UIFactory.CreateImage(timeUp.Transform, "bg_kaybet_panel", null, Dim));
        var card = Place(UIFactory.CreatePanel(timeUp.Transform, "card", PanelDark, 28), Center, Vector2.Zero, new Vector2(760f, 420f)).Transform;
        Place(UIFactory.CreateText(card, "title", "TIME IS UP", 64, TextAnchor.MiddleCenter, new Color(1f, 0.4f, 0.3f)), Top, new Vector2(0f, -40f), new Vector2(680f, 100f));
        var retry = Place(UIFactory.CreateButton(card, "restart", "Try again", SpriteLibrary.Icon(IconKind.Restart), Amber), Bottom, new Vector2(-150f, 50f), new Vector2(280f, 96f));
        retry.OnClick.AddListener(level.restart);
        var leave = Place(UIFactory.CreateButton(card, "main menu", "Menu", SpriteLibrary.Icon(IconKind.Home)), Bottom, new Vector2(150f, 50f), new Vector2(240f, 96f));
        leave.OnClick.AddListener(level.ana_menu);
        timeUp.SetActive(false);
        level.kaybet_panel = timeUp.Transform;

        // the settings panel slides in from the right; Hile shows with it, in the place kept along its bottom
        var settings = Place(UIFactory.CreatePanel(root, "panel_ayar", PanelDark, 20), TopRight, SettingsLayout.Outside, SettingsLayout.Size);
        Place(UIFactory.CreateText(settings.Transform, "title", "SETTINGS", 40, TextAnchor.MiddleCenter, Color.White), Top, new Vector2(0f, -20f), new Vector2(SettingsLayout.Size.X - 40f, 60f));
        level.panel_ayar = settings.Transform;
        // The two markers are siblings of the panel under the same root, so their positions can
        // serve as the ends of its slide without any conversion.
        level.outside = Marker(root, "outside", SettingsLayout.Outside);
        level.inside = Marker(root, "inside", SettingsLayout.Inside);
        var hile = new GameObject("Hile", settings.Transform);
        Place(hile.AddComponent<RectTransform>(), Bottom, new Vector2(0f, 20f), new Vector2(SettingsLayout.Size.X - 60f, SettingsLayout.HileHeight));
        // the developers' suspension overlay, drawn over the level while the panel is in
        var tuning = hile.AddComponent<screenmenu>();
        var joints = hile.AddComponent<DrivenTruckJoints>();
        joints.level = level;
        joints.menu = tuning;
        // Deactivated only after both components are attached and joints has its level and menu.
        hile.SetActive(false);
        level.Hile = hile;
        // The pause button spans x 24 to 120, so starting at 136 leaves 16 units between the two.
        var gearButton = Place(UIFactory.CreateButton(root, "settings button", "", SpriteLibrary.Icon(IconKind.Gear), new Color(0.95f, 0.95f, 0.95f, 0.9f)), TopLeft, new Vector2(136f, -24f), new Vector2(96f, 96f));
        gearButton.OnClick.AddListener(level.ayar);
    }

    /// <summary>
    /// An empty rect with the settings panel's anchor, pivot and size but no image: it draws
    /// nothing and stands exactly where the panel would at that offset. If the panel's anchor or
    /// size changes, this has to follow.
    /// </summary>
    static Transform Marker(Transform root, string name, Vector2 offset)
    {
        var go = new GameObject(name, root);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = TopRight;
        rt.SizeDelta = SettingsLayout.Size;
        rt.AnchoredPosition = offset;
        return go.Transform;
    }

    /// <summary>Writes the key legend, in the player's language and with the keys as bound now, each time the pause panel opens.</summary>
    sealed class PauseHelpText : Behaviour
    {
        /// <summary>
        /// Runs on each activation rather than each frame, so a key or language changed while the
        /// text is already showing appears here at the next opening.
        /// </summary>
        protected override void OnEnable()
        {
            // With no Text on the object nothing is written and KeyHelp isn't read.
            if (GetComponent<Text>() is { } t) t.Content = sahne_ayarlar.KeyHelp;
        }
    }
}
