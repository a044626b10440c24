using System.Numerics;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using static Gravelpeak.Content.LevelUi.UiLayout;

namespace Gravelpeak.Content.MenuScene;

public static partial class MenuScene
{
    internal static readonly Vector2 SidePanelSize = new(1200f, 720f);

    /// <summary>The game-services and help panels with their dimmed backgrounds; and the garage's frame, which the garage part fills; the settings, social and shop panels are built by their own parts.</summary>
    static void BuildSidePanels(mainMenu1 menu, Transform root)
    {
        var garage = Frame(root, "Garaj", "GARAGE", new Vector2(1600f, 820f));
        CloseButton(garage.Transform, menu.GarajeBack);
        var drive = Place(UIFactory.CreateButton(garage.Transform, "garage continue", "CONTINUE", null, Amber), Bottom, new Vector2(0f, 30f), new Vector2(420f, 110f));
        drive.OnClick.AddListener(menu.GarajeDevamEt);
        menu.Garaj = garage;

        menu.GoogleBackroundPanel = Backdrop(root, "GoogleBackroundPanel");
        menu.GooglePanel = SidePanel(root, "GooglePanel", "GAME SERVICES", "Sign in to keep your achievements and see the leaderboards.", menu.GoogleBack);
        menu.YardimBackroundPanel = Backdrop(root, "YardimBackroundPanel");
        menu.yardim = SidePanel(root, "yardim", "HOW TO PLAY",
            "Bring your load to the finish: every piece that falls off costs you money.\nShift down on steep climbs, take water slowly and brake before the drops.", menu.YardimBack);
    }

    internal static GameObject SidePanel(Transform root, string name, string title, string body, Action close)
    {
        var panel = Sliding(Frame(root, name, title, SidePanelSize));
        if (body.Length > 0)
            Place(UIFactory.CreateText(panel.Transform, "body", body, 34, TextAnchor.UpperCenter, Pale), Top, new Vector2(0f, -140f), new Vector2(SidePanelSize.X - 120f, 400f));
        CloseButton(panel.Transform, close);
        return panel;
    }

    /// <summary>Sliding panels wait below the screen until opened.</summary>
    internal static GameObject Sliding(GameObject panel)
    {
        panel.GetComponent<RectTransform>()!.AnchoredPosition = OutSide;
        return panel;
    }

    /// <summary>The refusal panel (child 0, child 0 is the message) and the level-unlocked banner with its end point.</summary>
    static void BuildRefusalAndBanner(mainMenu1 menu, Transform root)
    {
        menu.bg_panel_engel = Sliding(Backdrop(root, "bg_panel_engel"));
        var panel = Sliding(Frame(root, "panel_engel", "", new Vector2(1000f, 460f)));
        var box = Fill(UIFactory.CreateImage(panel.Transform, "message box", null, new Color(0f, 0f, 0f, 0f)));
        box.Transform.SetAsFirstSibling();
        Place(UIFactory.CreateText(box.Transform, "message", "", 38, TextAnchor.MiddleCenter, Color.White), Center, new Vector2(0f, 40f), new Vector2(880f, 220f));
        Place(UIFactory.CreateImage(panel.Transform, "padlock", SpriteLibrary.Icon(IconKind.Lock), Amber), Top, new Vector2(0f, -24f), new Vector2(80f, 80f));
        var ok = Place(UIFactory.CreateButton(panel.Transform, "ok", "OK", null, Amber), Bottom, new Vector2(0f, 30f), new Vector2(300f, 100f));
        ok.OnClick.AddListener(menu.garaj_donus);
        menu.panel_engel = panel;

        var end = Place(UIFactory.CreateText(root, "seviye_acildi_bit", "", 72, TextAnchor.MiddleCenter, Amber), Center, new Vector2(0f, 200f), new Vector2(1200f, 120f));
        end.Enabled = false;
        var banner = Place(UIFactory.CreateText(root, "seviye_acildi_bas", "NEW LEVEL UNLOCKED!", 20, TextAnchor.MiddleCenter, Amber), Center, new Vector2(0f, 600f), new Vector2(1200f, 120f));
        banner.GameObject.SetActive(false);
        (menu.seviye_acildi_bas, menu.seviye_acildi_bit) = (banner, end);
    }
}
