/*
 * Builds the objects behind the game-services panel: a host object carrying the services, the
 * screens controller and a text loader, plus the leaderboard and achievements screens under the
 * menu root. BuildGameServices runs first and hands the controller its words, boards and cards;
 * the two screen builders then create the widgets and store them in the controller's fields and
 * arrays. No board or score is filled in here: the rows, captions and bars start blank, for the
 * controller to fill. The cards must be set before the achievements screen is built, because their
 * number decides how many are laid out.
 */
using System.Numerics;
using Gravelpeak.Content.Services;
using Gravelpeak.Content.Texts;
using Gravelpeak.Menu;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using Gravelpeak.Profile;
using Gravelpeak.Services;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.MenuScene;

public static partial class MenuScene
{
    /// <summary>
    /// Sets both the number of rows built and the length of the four row arrays. The tenth row sits
    /// at y = -215 - 62 - 9 * 58 = -799 in a 940 high frame, so more rows would run into the empty
    /// line at the bottom.
    /// </summary>
    internal const int BoardRows = 10;
    static readonly Vector2 ScreenSize = new(1400f, 940f);

    /// <summary>The game-services facade, its panel's four buttons and the two screens they open, over the panel.</summary>
    static void BuildGameServices(mainMenu1 menu, Transform root)
    {
        // The host is an object of its own, not a child of the panels, so hiding a panel does not
        // stop the components on it.
        var host = new GameObject("VantelShareSystem");
        var services = host.AddComponent<VantelShareSystem>();
        host.AddComponent<GameAnalyticsService>();
        var screens = host.AddComponent<GameServicesScreens>();
        // The stored language is read on each call, not captured once, so a word asked for after a
        // language change comes back in the new language.
        screens.Word = key => ExtraTexts.Get(key, PlayerPrefs.GetInt(ProfileKeys.dil));
        screens.Boards = ServiceScreensContent.Boards();
        // Has to come before BuildAchievementsScreen, which reads Cards.Length to size its arrays.
        screens.Cards = ServiceScreensContent.Cards;
        screens.House = ServiceScreensContent.House;
        menu.ServisEkranlari = screens;
        var texts = host.AddComponent<ExtraTextsLoader>();
        texts.Lookup = ExtraTexts.Get;

        // Without this panel the two screens are still built; only the buttons that open them and
        // the sign-in widgets are left out.
        if (menu.GooglePanel is { } panel)
        {
            var p = panel.Transform;
            // Buttons are found by child name, and a name that does not match is skipped silently,
            // so renaming a child in the panel leaves its button dead without an error.
            p.Find("leaderboards")?.GetComponent<Button>()?.OnClick.AddListener(services.showLeaderBoard);
            p.Find("scores")?.GetComponent<Button>()?.OnClick.AddListener(screens.ShowClockTimes);
            p.Find("achievements")?.GetComponent<Button>()?.OnClick.AddListener(services.showAchievments);
            screens.SignInButton = p.Find("sign in")?.GetComponent<Button>();
            screens.SignInButton?.OnClick.AddListener(services.setConnect);
            screens.SignedInLine = FitText(Place(UIFactory.CreateText(p, "signed in", "", 30, TextAnchor.MiddleCenter, Pale), Bottom, new Vector2(0f, 190f), new Vector2(1000f, 50f)));
        }
        BuildBoardsScreen(screens, root, texts);
        BuildAchievementsScreen(screens, root, texts);
    }

    /// <summary>
    /// Creates the frame once with ten fixed rows; changing board means rewriting these texts
    /// through the arrays kept in screens, not building rows anew.
    /// </summary>
    static void BuildBoardsScreen(GameServicesScreens screens, Transform root, ExtraTextsLoader texts)
    {
        var panel = Frame(root, "leaderboard screen", "LEADERBOARDS", ScreenSize);
        panel.AddComponent<ModalPanel>();
        var t = panel.Transform;
        texts.Add(Label(t, "title"), "leaderboards title");
        CloseButton(t, screens.Close);
        var prev = Place(UIFactory.CreateButton(t, "previous board", "", SpriteLibrary.Icon(IconKind.ArrowLeft)), Top, new Vector2(-560f, -120f), new Vector2(90f, 76f));
        prev.OnClick.AddListener(screens.PreviousBoard);
        var next = Place(UIFactory.CreateButton(t, "next board", "", SpriteLibrary.Icon(IconKind.ArrowRight)), Top, new Vector2(560f, -120f), new Vector2(90f, 76f));
        next.OnClick.AddListener(screens.NextBoard);
        // The caption is 960 wide and centred, so it ends at 480 on either side, 35 short of the
        // arrows' inner edges at 515.
        screens.BoardCaption = FitText(Place(UIFactory.CreateText(t, "board", "", 40, TextAnchor.MiddleCenter, Amber), Top, new Vector2(0f, -120f), new Vector2(960f, 76f)));

        // left is half the 1220 row width, so headers and row texts can use the same offsets: rank
        // starts at -610 + 20 = -590 in the header and at 20 from the row's left edge below it.
        const float left = -610f, y0 = -215f, step = 58f;
        texts.Add(Column(t, "rank header", "#", left + 20f, y0, 100f, TextAnchor.MiddleLeft), "rank");
        texts.Add(Column(t, "driver header", "Driver", left + 130f, y0, 700f, TextAnchor.MiddleLeft), "driver");
        // Handed to screens and not to the loader, unlike the two headers before it, so the loader
        // does not overwrite what the controller writes here.
        screens.ValueHeader = Column(t, "value header", "Score", left + 860f, y0, 320f, TextAnchor.MiddleRight);
        screens.Ranks = new Text?[BoardRows];
        screens.Names = new Text?[BoardRows];
        screens.Values = new Text?[BoardRows];
        screens.RowMarks = new Image?[BoardRows];
        for (int i = 0; i < BoardRows; i++)
        {
            // Rows are 52 high on a 58 step, which leaves a gap of 6; row 0 is at -277.
            float y = y0 - 62f - i * step;
            var mark = Place(UIFactory.CreatePanel(t, "row " + i, new Color(1f, 1f, 1f, 0.05f), 10), Top, new Vector2(0f, y), new Vector2(1220f, 52f));
            mark.RaycastTarget = false;
            screens.RowMarks[i] = mark;
            // The texts are children of the row mark, so they move and hide with it.
            screens.Ranks[i] = Column(mark.Transform, "rank", "", 20f, 0f, 100f, TextAnchor.MiddleLeft, row: true);
            screens.Names[i] = Column(mark.Transform, "name", "", 130f, 0f, 700f, TextAnchor.MiddleLeft, row: true);
            screens.Values[i] = Column(mark.Transform, "value", "", 860f, 0f, 320f, TextAnchor.MiddleRight, row: true);
        }
        screens.EmptyLine = FitText(Place(UIFactory.CreateText(t, "empty", "", 30, TextAnchor.MiddleCenter, Pale), Bottom, new Vector2(0f, 30f), new Vector2(1200f, 50f)));
        screens.BoardsPanel = panel;
    }

    /// <summary>A column's text: in a row it sits at <paramref name="x"/> from the row's left edge, as a header from the panel's centre line.</summary>
    static Text Column(Transform parent, string name, string content, float x, float y, float width, TextAnchor align, bool row = false)
    {
        // A header is anchored at the top centre, so half the width is added to turn its left edge
        // into a centre; a row text is anchored at its left middle, where x already is the left
        // edge.
        var text = row
            ? Place(UIFactory.CreateText(parent, name, content, 32, align, Color.White), new Vector2(0f, 0.5f), new Vector2(x, y), new Vector2(width, 50f))
            : Place(UIFactory.CreateText(parent, name, content, 30, align, Pale), Top, new Vector2(x + width / 2f, y), new Vector2(width, 50f));
        text.RaycastTarget = false;
        return FitText(text);
    }

    /// <summary>
    /// Lays out one card per entry in screens.Cards and stores its parts at the same index in seven
    /// parallel arrays; with no entries the arrays are empty and the screen has only its frame.
    /// </summary>
    static void BuildAchievementsScreen(GameServicesScreens screens, Transform root, ExtraTextsLoader texts)
    {
        var panel = Frame(root, "achievements screen", "ACHIEVEMENTS", ScreenSize);
        panel.AddComponent<ModalPanel>();
        var t = panel.Transform;
        texts.Add(Label(t, "title"), "achievements title");
        CloseButton(t, screens.Close);
        int n = screens.Cards.Length;
        (screens.CardLooks, screens.CardIcons, screens.CardLocks, screens.CardBars) = (new Image?[n], new Image?[n], new Image?[n], new Image?[n]);
        (screens.CardTitles, screens.CardRules, screens.CardStates) = (new Text?[n], new Text?[n], new Text?[n]);
        for (int i = 0; i < n; i++)
        {
            // Cards are 142 high on a 158 step. The fifth ends at 130 + 4 * 158 + 142 = 904,
            // inside the 940 frame; a sixth would not fit.
            var card = Place(UIFactory.CreatePanel(t, "card " + i, new Color(1f, 1f, 1f, 0.05f), 18), Top, new Vector2(0f, -130f - i * 158f), new Vector2(1260f, 142f));
            card.RaycastTarget = false;
            var c = card.Transform;
            var trophy = Place(UIFactory.CreateImage(c, "trophy", SpriteLibrary.Icon(IconKind.Trophy), Amber), new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(96f, 96f));
            trophy.RaycastTarget = false;
            screens.CardIcons[i] = trophy;
            // Created after the trophy so that it draws over the trophy's lower right corner.
            var padlock = Place(UIFactory.CreateImage(c, "padlock", SpriteLibrary.Icon(IconKind.Lock), new Color(0.9f, 0.9f, 0.9f)), new Vector2(0f, 0.5f), new Vector2(80f, -30f), new Vector2(48f, 48f));
            padlock.RaycastTarget = false;
            screens.CardLocks[i] = padlock;
            screens.CardTitles[i] = CardText(c, "title", 38, Color.White, new Vector2(150f, 28f), new Vector2(760f, 56f));
            screens.CardRules[i] = CardText(c, "rule", 28, Pale, new Vector2(150f, -26f), new Vector2(760f, 50f));
            screens.CardStates[i] = CardText(c, "state", 30, Amber, new Vector2(930f, 14f), new Vector2(300f, 56f));
            var track = Place(UIFactory.CreatePanel(c, "progress", new Color(0f, 0f, 0f, 0.45f), 6), new Vector2(0f, 0.5f), new Vector2(930f, -34f), new Vector2(300f, 18f));
            track.RaycastTarget = false;
            // The bar fills the whole track and shows progress through FillAmount, from 0 to 1, so
            // its size need not change.
            var bar = Fill(UIFactory.CreateImage(track.Transform, "bar", null, Amber));
            bar.Type = ImageType.Filled;
            bar.FillAmount = 0f;
            bar.RaycastTarget = false;
            screens.CardBars[i] = bar;
            screens.CardLooks[i] = card;
        }
        screens.AchievementsPanel = panel;
    }

    static Text CardText(Transform card, string name, int size, Color color, Vector2 at, Vector2 box)
    {
        // The anchor is the card's left middle: at.X is the text's left edge and at.Y its height
        // above the card's centre line, which puts the title at 28 and the rule at -26.
        var text = Place(UIFactory.CreateText(card, name, "", size, TextAnchor.MiddleLeft, color), new Vector2(0f, 0.5f), at, box);
        text.RaycastTarget = false;
        return FitText(text);
    }
}
