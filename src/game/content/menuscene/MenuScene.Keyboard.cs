using System.Numerics;
using Gravelpeak.Content.Texts;
using Gravelpeak.Menu;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.MenuScene;

public static partial class MenuScene
{
    /// <summary>QUIT beside the title's back arrow; built with the title so the panels opened later cover it.</summary>
    static void BuildQuitButton(mainMenu1 menu, Transform root)
    {
        var quit = Place(UIFactory.CreateButton(root, "quit", "QUIT", SpriteLibrary.Icon(IconKind.Power), Pale), BottomLeft, new Vector2(180f, 60f), new Vector2(250f, 100f));
        quit.OnClick.AddListener(menu.Cikis);
    }

    /// <summary>
    /// The quit confirmation, over everything; the buttons Enter presses; and the warning and confirmation
    /// panels marked to take all input while open.
    /// </summary>
    static void BuildKeyboard(mainMenu1 menu, Transform root)
    {
        menu.bg_panel_cikis = Backdrop(root, "bg_panel_cikis");
        var panel = Frame(root, "panel_cikis", "QUIT", new Vector2(900f, 420f));
        Place(UIFactory.CreateText(panel.Transform, "question", "Quit the game?", 44, TextAnchor.MiddleCenter, Color.White), Center, new Vector2(0f, 30f), new Vector2(800f, 120f));
        var yes = Place(UIFactory.CreateButton(panel.Transform, "quit yes", "YES", null, new Color(0.85f, 0.3f, 0.25f)), Bottom, new Vector2(-190f, 40f), new Vector2(300f, 100f));
        yes.OnClick.AddListener(menu.CikisOnay);
        var no = Place(UIFactory.CreateButton(panel.Transform, "quit no", "NO", null, Amber), Bottom, new Vector2(190f, 40f), new Vector2(300f, 100f));
        no.OnClick.AddListener(menu.CikisHayir);
        menu.panel_cikis = panel;
        menu.CikisEvet = yes;

        menu.DevamButonu = root.Find("continue")?.GetComponent<Button>();
        menu.GarajDevamButonu = menu.Garaj?.Transform.Find("garage continue")?.GetComponent<Button>();
        menu.UyariTamam = menu.panel_uyari?.Transform.Find("warning ok")?.GetComponent<Button>();
        menu.TebriklerTamam = menu.panel_satin_alindi?.Transform.Find("congratulations ok")?.GetComponent<Button>();
        menu.EngelTamam = menu.panel_engel?.Transform.Find("ok")?.GetComponent<Button>();
        menu.ResetEvet = menu.panel_reset_onay?.Transform.Find("reset yes")?.GetComponent<Button>();

        // they slide away rather than hide, so their flags say when they are open
        Modal(panel, () => menu.cikis_onay);
        Modal(menu.panel_uyari, () => menu.uyari_panel);
        Modal(menu.panel_satin_alindi, () => menu.satin_alindi);
        Modal(menu.panel_reset_onay, () => menu.reset_onay);
        Modal(menu.panel_engel, () => menu.engel);
    }

    static void Modal(GameObject? panel, Func<bool> open)
    {
        if (panel is not null) panel.AddComponent<ModalPanel>().OpenWhile = open;
    }

    /// <summary>The quit button's and the confirmation's words in the stored language.</summary>
    static void WireKeyboardTexts(mainMenu1 menu, Transform root, ExtraTextsLoader texts)
    {
        texts.Add(Label(root, "quit/Text"), "quit");
        if (menu.panel_cikis is not { } panel) return;
        texts.Add(Label(panel.Transform, "title"), "quit");
        texts.Add(Label(panel.Transform, "question"), "quit question");
        texts.Add(Label(panel.Transform, "quit yes/Text"), "yes");
        texts.Add(Label(panel.Transform, "quit no/Text"), "no");
    }
}
