/*
 * Builds the two panels a player passes on the way to driving: the choice of mode, and the set-up
 * with weather, gearbox, time of day and difficulty or course. Both builders make their widgets
 * once, attach the menu's own methods as click handlers and store the created objects in fields of
 * the menu. Row lays out one line of options for the set-up panel, and Mark gives each button here
 * a hidden highlight frame. The marks come back in the same order as the buttons, and the tuple
 * assignments rely on that order. Nothing here switches a mark after the build; the menu does that
 * through the stored fields.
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
    /// <summary>The four mode buttons, each with its highlight mark, and the chosen mode's title and description.</summary>
    static void BuildModes(mainMenu1 menu, Transform root)
    {
        // Frame puts its title in as the first child, so the mode buttons follow it. The set-up
        // panel below is counted by child position and therefore starts from a plain panel
        // instead.
        var panel = Frame(root, "DevamEt", "CHOOSE A MODE", new Vector2(1500f, 640f));
        (string label, IconKind icon, Action act)[] modes =
        [
            ("CAREER", IconKind.Truck, menu.Kariyer),
            ("AGAINST THE CLOCK", IconKind.Restart, menu.ZamanaKarsi),
            ("FREE DRIVING", IconKind.SteeringWheel, menu.SerbestMod),
            ("TWO PLAYERS", IconKind.Leaderboard, menu.Multiplayer),
        ];
        // One mark per mode, at the same index as its entry in modes. Reordering the entries
        // without reordering the KariyerSec assignment after the loop would light the wrong
        // button.
        var marks = new GameObject[modes.Length];
        for (int i = 0; i < modes.Length; i++)
        {
            // Buttons are 320 wide and 360 apart, so their offsets are -540, -180, 180 and 540,
            // which is symmetrical about the panel's middle. A fifth mode would need new numbers
            // here.
            var b = Place(UIFactory.CreateButton(panel.Transform, modes[i].label, ""), Top, new Vector2(-540f + i * 360f, -130f), new Vector2(320f, 300f));
            // The array element is read now, while i is still this button's index; no lambda holds
            // on to i.
            b.OnClick.AddListener(modes[i].act);
            // Made before the icon and label, so the frame is drawn beneath them.
            marks[i] = Mark(b.Transform);
            Place(UIFactory.CreateImage(b.Transform, "icon", SpriteLibrary.Icon(modes[i].icon), new Color(0.15f, 0.16f, 0.18f)), Top, new Vector2(0f, -30f), new Vector2(150f, 150f)).RaycastTarget = false;
            Place(UIFactory.CreateText(b.Transform, "label", modes[i].label, 30, TextAnchor.MiddleCenter, new Color(0.12f, 0.12f, 0.14f)), Bottom, new Vector2(0f, 20f), new Vector2(300f, 80f)).RaycastTarget = false;
        }
        (menu.KariyerSec, menu.KariyerSec1, menu.KariyerSec2, menu.KariyerSec3) = (marks[0], marks[1], marks[2], marks[3]);
        // Title and description start empty and hold no mode's words until a mode has been chosen.
        menu.DevamEt1Baslik = Place(UIFactory.CreateText(panel.Transform, "DevamEt1Baslik", "", 40, TextAnchor.MiddleCenter, Amber), Bottom, new Vector2(0f, 110f), new Vector2(1300f, 60f));
        menu.DevamEt1Aciklama = Place(UIFactory.CreateText(panel.Transform, "DevamEt1Aciklama", "", 30, TextAnchor.MiddleCenter, Pale), Bottom, new Vector2(0f, 40f), new Vector2(1300f, 60f));
        menu.DevamEt = panel;
    }

    /// <summary>
    /// Children in this order: 0-1 weather, 2-3 transmission, 4-5 time of day, 6-7 difficulty (against the clock
    /// only, so it is the bottom row), 8 the hint, 9 the title, 10 the caption, 11-12 the course (free driving
    /// only, in the difficulty's place).
    /// </summary>
    static void BuildSetUp(mainMenu1 menu, Transform root)
    {
        var panel = Place(UIFactory.CreatePanel(root, "DevamEt2", PanelDark, 28), Center, new Vector2(0f, 30f), new Vector2(1500f, 700f));
        var t = panel.Transform;
        // Each Row call adds exactly two children, so the order of these calls fixes the child
        // positions 0 to 7. A row inserted between them would shift all the later positions.
        var weather = Row(t, "WEATHER", 0, [("CLEAR", menu.Gunesli), ("RAIN", menu.Yagmurlu), ("SNOW", menu.Karli), ("FOG", menu.Sisli)]);
        (menu.gunesliİmage, menu.yagmurluİmage, menu.karliİmage, menu.sisliİmage) = (weather[0], weather[1], weather[2], weather[3]);
        var gears = Row(t, "GEARBOX", 1, [("AUTOMATIC", menu.Otomatik), ("MANUAL", menu.Manuel)]);
        (menu.otomatikİmage, menu.manuelİmage) = (gears[0], gears[1]);
        var time = Row(t, "TIME OF DAY", 2, [("DAY", menu.Gunduz), ("NIGHT", menu.Gece)]);
        (menu.gunduzİmage, menu.geceİmage) = (time[0], time[1]);
        var difficulty = Row(t, "DIFFICULTY", 3, [("EASY", menu.Kolay), ("NORMAL", menu.Normal), ("HARD", menu.Zor)]);
        (menu.kolayİmage, menu.normalİmage, menu.zorİmage) = (difficulty[0], difficulty[1], difficulty[2]);
        // the marks start on what every menu start writes to the store; difficulty on easy
        foreach (var shown in new[] { menu.gunesliİmage, menu.otomatikİmage, menu.kolayİmage, menu.gunduzİmage }) shown!.SetActive(true);
        // The ninth child, position 8, so it has to be created after the four rows and before the
        // title.
        Place(UIFactory.CreateText(t, "hint", "Press continue to drive.", 28, TextAnchor.MiddleCenter, Pale), Bottom, new Vector2(0f, 24f), new Vector2(1000f, 50f));
        Place(UIFactory.CreateText(t, "title", "FREE DRIVING", 56, TextAnchor.MiddleCenter, Color.White), Top, new Vector2(0f, -24f), new Vector2(1300f, 80f));
        Place(UIFactory.CreateText(t, "caption", "GAME SETUP", 26, TextAnchor.MiddleLeft, Pale), TopLeft, new Vector2(40f, -20f), new Vector2(360f, 40f));
        // Uses row number 3 again, which gives the same height as the difficulty row (-510). It is
        // created last so that the earlier child positions stay as they are.
        var course = Row(t, "COURSE", 3, [("ANY", menu.AnyCourse), ("WORK YARD", menu.WorkYardCourse)]);
        (menu.anyCourseImage, menu.workYardImage) = (course[0], course[1]);
        // Set apart from the loop above because this mark does not exist until the course row has
        // been built.
        menu.anyCourseImage.SetActive(true);
        panel.GameObject.SetActive(false);
        menu.DevamEt2 = panel.GameObject;
    }

    /// <summary>A label and a row of option buttons (two children of the panel); returns each option's selection mark.</summary>
    static GameObject[] Row(Transform panel, string label, int row, (string text, Action act)[] options)
    {
        // Rows are 130 apart: row 0 is at -120 and row 3 at -510, which leaves the foot of the 700
        // high panel for the hint.
        float y = -120f - row * 130f;
        Place(UIFactory.CreateText(panel, label, label, 34, TextAnchor.MiddleLeft, Amber), TopLeft, new Vector2(60f, y - 20f), new Vector2(330f, 60f));
        // A transparent strip that gathers the option buttons under one child, so a row counts as
        // two children however many options it has. Its 1040 width is four steps of 260, so a
        // fifth option would start beyond it.
        var strip = Place(UIFactory.CreateImage(panel, label + " options", null, new Color(0f, 0f, 0f, 0f)), TopLeft, new Vector2(400f, y), new Vector2(1040f, 100f));
        var marks = new GameObject[options.Length];
        for (int i = 0; i < options.Length; i++)
        {
            var b = Place(UIFactory.CreateButton(strip.Transform, options[i].text, options[i].text), TopLeft, new Vector2(i * 260f, 0f), new Vector2(240f, 100f));
            b.OnClick.AddListener(options[i].act);
            // Kept at the option's index, so callers can take the marks apart in the order they
            // listed the options.
            marks[i] = Mark(b.Transform);
        }
        return marks;
    }

        /// <summary>The highlight frame around a chosen button, hidden.</summary>
    static GameObject Mark(Transform button)
    {
        // Stretched over the button and drawn sliced, so the outline's corners keep their shape on
        // the 320 by 300 mode buttons as well as on the 240 by 100 options.
        var mark = Fill(UIFactory.CreateImage(button, "mark", SpriteLibrary.RoundedOutline(16, 8), Amber));
        mark.Type = ImageType.Sliced;
        // The frame lies over the button's whole face; without this it could take the clicks meant
        // for the button.
        mark.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }
}
