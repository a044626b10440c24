/*
 * Builds the panels that open over the title: the garage frame, game services, help, the refusal
 * message and the banner for an unlocked level. SidePanel is the shared recipe for a titled panel
 * with a close button, and Sliding parks a panel off screen while leaving it active. Each builder
 * stores its result in the menu's fields, through which the panels are reached later. Creation
 * order matters, because later siblings are drawn over earlier ones; a backdrop is therefore made
 * before its panel. BuildKeyboard finds some of the buttons by their object names, so those names
 * are part of the contract and this code has to run first.
 */
using System.Numerics;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.MenuScene;

public static partial class MenuScene
{
    /// <summary>
    /// Shared by every panel made through SidePanel; the column positions in HelpPanel are worked
    /// out for this 1200 width.
    /// </summary>
    internal static readonly Vector2 SidePanelSize = new(1200f, 720f);

    /// <summary>The game-services and help panels with their dimmed backgrounds; and the garage's frame, which the garage part fills; the settings, social and shop panels are built by their own parts.</summary>
    static void BuildSidePanels(mainMenu1 menu, Transform root)
    {
        // tall enough to cover the title's continue button: the garage has its own
        var garage = Frame(root, "Garaj", "GARAGE", new Vector2(1600f, 900f));
        // Replaces the position Frame gave it, lowering the panel by 45. Unlike the side panels,
        // the garage is not passed through Sliding.
        garage.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -45f);
        CloseButton(garage.Transform, menu.GarajeBack);
        // BuildKeyboard looks this button up by the name "garage continue" to let Enter press it.
        // The lookup tolerates a miss, so a changed name would raise no error and merely leave
        // Enter without its button.
        var drive = Place(UIFactory.CreateButton(garage.Transform, "garage continue", "CONTINUE", null, Amber), Bottom, new Vector2(0f, 30f), new Vector2(420f, 110f));
        drive.OnClick.AddListener(menu.GarajeDevamEt);
        menu.Garaj = garage;

        // Created before the panel it belongs to, so that it dims what lies behind without
        // covering the panel itself.
        menu.GoogleBackroundPanel = Backdrop(root, "GoogleBackroundPanel");
        menu.GooglePanel = GameServicesPanel(root, menu);
        menu.YardimBackroundPanel = Backdrop(root, "YardimBackroundPanel");
        menu.yardim = HelpPanel(root, menu);
    }

    /// <summary>
    /// Makes a framed panel parked off screen, with an optional body text and a button that runs
    /// close. An empty body adds no text child, which leaves the space free for callers that fill
    /// the panel themselves; body must not be null, since its length is read.
    /// </summary>
    internal static GameObject SidePanel(Transform root, string name, string title, string body, Action close)
    {
        var panel = Sliding(Frame(root, name, title, SidePanelSize));
        if (body.Length > 0)
            Place(UIFactory.CreateText(panel.Transform, "body", body, 34, TextAnchor.UpperCenter, Pale), Top, new Vector2(0f, -140f), new Vector2(SidePanelSize.X - 120f, 400f));
        CloseButton(panel.Transform, close);
        return panel;
    }

    /// <summary>How to play: one heading and a line or two for each mode and for the settings, in two columns.</summary>
    static GameObject HelpPanel(Transform root, mainMenu1 menu)
    {
        var panel = SidePanel(root, "yardim", "HELP", "", menu.YardimBack);
        (string name, string heading, string[] lines)[] sections =
        [
            ("career", "CAREER", ["Finish each level with your cargo to unlock the next one and earn money."]),
            ("clock", "AGAINST THE CLOCK", ["Every level has a time limit. Reach the finish before it runs out."]),
            ("free", "FREE DRIVING", ["Explore the terrain at your own pace with no time limit."]),
            ("two players", "TWO PLAYERS", ["Race another player online: first to the finish or grab the most flags."]),
            ("settings", "SETTINGS", ["Set music, sound, graphics quality and controls to suit you.", "Camera distance, shadows and vibration are under Advanced."]),
        ];
        // Fills the left column from the top, then the right one.
        for (int i = 0; i < sections.Length; i++)
        {
            var (name, heading, lines) = sections[i];
            // Three rows per column, 190 apart: index 2 lands at (60, -510), index 3 at (620,
            // -130) and index 4 at (620, -320). A sixth section would still find a free place, but
            // a seventh (index 6) would fall on top of index 3.
            var at = new Vector2(i < 3 ? 60f : 620f, -130f - (i % 3) * 190f);
            var box = Place(UIFactory.CreateImage(panel.Transform, name, null, new Color(1f, 1f, 1f, 0.05f)), TopLeft, at, new Vector2(520f, 170f));
            Place(UIFactory.CreateText(box.Transform, "heading", heading, 32, TextAnchor.MiddleLeft, Amber), TopLeft, new Vector2(18f, -8f), new Vector2(490f, 44f));
            // Two lines fit in the 170 high box: they start at -56 and -112 and are 54 high. A
            // single line gets 106 instead, so that it can wrap.
            for (int l = 0; l < lines.Length; l++)
                Place(UIFactory.CreateText(box.Transform, "line " + l, lines[l], 24, TextAnchor.UpperLeft, Pale), TopLeft, new Vector2(18f, -56f - l * 56f), new Vector2(490f, lines.Length == 1 ? 106f : 54f));
        }
        return panel;
    }

    /// <summary>Sign-in and the three boards of the game services; what they open comes with the services themselves.</summary>
    static GameObject GameServicesPanel(Transform root, mainMenu1 menu)
    {
        var panel = SidePanel(root, "GooglePanel", "GAME SERVICES", "", menu.GoogleBack);
        (string name, string label, IconKind icon)[] boards =
        [
            ("leaderboards", "Leaderboards", IconKind.Leaderboard),
            ("scores", "Scores", IconKind.Medal),
            ("achievements", "Achievements", IconKind.Trophy),
        ];
        for (int i = 0; i < boards.Length; i++)
        {
            // Three buttons, 370 apart, at -370, 0 and 370. The button's own caption is empty
            // because the icon and label below are separate children.
            var b = Place(UIFactory.CreateButton(panel.Transform, boards[i].name, ""), Top, new Vector2(-370f + i * 370f, -150f), new Vector2(330f, 300f));
            // The picture and label take no raycasts, so a click on them goes to the button
            // underneath.
            Place(UIFactory.CreateImage(b.Transform, "icon", SpriteLibrary.Icon(boards[i].icon), new Color(0.15f, 0.16f, 0.18f)), Top, new Vector2(0f, -30f), new Vector2(150f, 150f)).RaycastTarget = false;
            Place(UIFactory.CreateText(b.Transform, "label", boards[i].label, 32, TextAnchor.MiddleCenter, new Color(0.12f, 0.12f, 0.14f)), Bottom, new Vector2(0f, 24f), new Vector2(300f, 70f)).RaycastTarget = false;
        }
        Place(UIFactory.CreateButton(panel.Transform, "sign in", "Sign in", SpriteLibrary.Icon(IconKind.Power), Amber), Bottom, new Vector2(0f, 60f), new Vector2(420f, 110f));
        return panel;
    }

    /// <summary>Sliding panels wait below the screen until opened.</summary>
    internal static GameObject Sliding(GameObject panel)
    {
        // Only the position changes and the object stays active, so its active state cannot tell
        // whether the panel is open. Whatever position the panel had before is lost.
        panel.GetComponent<RectTransform>()!.AnchoredPosition = OutSide;
        return panel;
    }

    /// <summary>The refusal panel (child 0, child 0 is the message) and the level-unlocked banner with its end point.</summary>
    static void BuildRefusalAndBanner(mainMenu1 menu, Transform root)
    {
        // This backdrop is parked off screen together with its panel, unlike the two made for the
        // side panels.
        menu.bg_panel_engel = Sliding(Backdrop(root, "bg_panel_engel"));
        var panel = Sliding(Frame(root, "panel_engel", "", new Vector2(1000f, 460f)));
        var box = Fill(UIFactory.CreateImage(panel.Transform, "message box", null, new Color(0f, 0f, 0f, 0f)));
        // Frame's title would otherwise come first. Moving the box to the front keeps the message
        // at child 0 of child 0, and also puts the box behind the OK button, which it would cover
        // if it were drawn later.
        box.Transform.SetAsFirstSibling();
        Place(UIFactory.CreateText(box.Transform, "message", "", 38, TextAnchor.MiddleCenter, Color.White), Center, new Vector2(0f, 40f), new Vector2(880f, 220f));
        Place(UIFactory.CreateImage(panel.Transform, "padlock", SpriteLibrary.Icon(IconKind.Lock), Amber), Top, new Vector2(0f, -24f), new Vector2(80f, 80f));
        // Found again by the name "ok" in BuildKeyboard, through menu.panel_engel, so the field
        // has to be set before that runs.
        var ok = Place(UIFactory.CreateButton(panel.Transform, "ok", "OK", null, Amber), Bottom, new Vector2(0f, 30f), new Vector2(300f, 100f));
        ok.OnClick.AddListener(menu.garaj_donus);
        menu.panel_engel = panel;

        var end = Place(UIFactory.CreateText(root, "seviye_acildi_bit", "", 72, TextAnchor.MiddleCenter, Amber), Center, new Vector2(0f, 200f), new Vector2(1200f, 120f));
        // Only the text component is switched off. The object stays active and serves as an unseen
        // end point, holding the final position (200 up), the upright angle and the size of 72.
        end.Enabled = false;
        end.RaycastTarget = false;
        // it drops in from a little above, tilted and small, and settles upright at full size
        var banner = Place(UIFactory.CreateText(root, "seviye_acildi_bas", "NEW LEVEL UNLOCKED!", 20, TextAnchor.MiddleCenter, Amber), Center, new Vector2(0f, 260f), new Vector2(1200f, 120f));
        // The same tilt as -10 degrees, written in the range 0 to 360. The start also lies 60
        // above the end point, with a size of 20 against 72.
        banner.Transform.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        banner.RaycastTarget = false;
        // The whole object is hidden here, while the end point above only has its text disabled.
        banner.GameObject.SetActive(false);
        (menu.seviye_acildi_bas, menu.seviye_acildi_bit) = (banner, end);
    }
}
