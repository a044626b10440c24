using System.Numerics;
using Gravelpeak.Menu;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using Gravelpeak.Services;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.MenuScene;

/// <summary>
/// Scene 0's content: the 3D backdrop and the menu canvas with the title screen, the mode, set-up and
/// two-player panels, the career level map, the side panels and the money and gold display, all handed to
/// the <see cref="mainMenu1"/> on the main camera.
/// </summary>
public static partial class MenuScene
{
    // solid: the title's texts showed faintly through the panels drawn over them
    internal static readonly Color PanelDark = new(0.08f, 0.09f, 0.11f, 1f);
    internal static readonly Color Dim = new(0f, 0f, 0f, 0.55f);

    /// <summary>Where sliding panels rest on screen and where they wait below it, as anchored positions on the canvas centre.</summary>
    public static readonly Vector2 Inside = Vector2.Zero, OutSide = new(0f, -1300f);

    public static mainMenu1 Build()
    {
        var cam = MenuBackdrop.Build();
        var menu = cam.AddComponent<mainMenu1>();
        menu.inside = Inside;
        menu.outSide = OutSide;
        menu.speed = 2500f;
        // no mode is chosen until one of the mode buttons is pressed
        menu.DevamDegeri = -1f;

        var canvas = UIFactory.CreateCanvas("Menu Canvas");
        var root = canvas.Transform;
        var loader = NewTextLoader(menu);
        BuildTitle(menu, root);
        BuildProfileBanner(menu, root);
        BuildQuitButton(menu, root);
        BuildModes(menu, root);
        BuildSetUp(menu, root);
        BuildTwoPlayer(menu, root);
        BuildLevelMap(menu, root);
        BuildSidePanels(menu, root);
        FillGarage(menu, root, loader);
        FillSettings(menu, root, loader);
        BuildRefusalAndBanner(menu, root);
        BuildWallet(menu, root);
        BuildLanguage(menu, root, loader);
        BuildGameServices(menu, root);
        BuildDecorations(menu, root, loader);
        BuildKeyboard(menu, root);
        WireTexts(menu, root, loader);
        return menu;
    }

    // The garage, the settings screens and the decorations each fill their part of the canvas in their own file.
    static partial void FillGarage(mainMenu1 menu, Transform root, ItemLoader loader);
    static partial void FillSettings(mainMenu1 menu, Transform root, ItemLoader loader);
    static partial void BuildDecorations(mainMenu1 menu, Transform root, ItemLoader loader);

    static void BuildTitle(mainMenu1 menu, Transform root)
    {
        Place(UIFactory.CreateText(root, "title", "GRAVELPEAK 2", 110, TextAnchor.MiddleCenter, Color.White), Top, new Vector2(0f, -90f), new Vector2(1200f, 150f));
        Place(UIFactory.CreateText(root, "subtitle", "HEAVY HAULING OFF THE ROAD", 34, TextAnchor.MiddleCenter, Amber), Top, new Vector2(0f, -220f), new Vector2(1000f, 50f));

        var go = Place(UIFactory.CreateButton(root, "continue", "CONTINUE", null, Amber), Bottom, new Vector2(0f, 50f), new Vector2(460f, 120f));
        go.OnClick.AddListener(menu.DevamEtt);
        var back = Place(UIFactory.CreateButton(root, "back", "", SpriteLibrary.Icon(IconKind.ArrowLeft)), BottomLeft, new Vector2(40f, 50f), new Vector2(120f, 120f));
        // on the title it asks whether to quit, like Esc
        back.OnClick.AddListener(menu.BackOrQuit);

        // left column: the screens beside the continue flow
        (string name, IconKind icon, Action act)[] side =
        [
            ("garage", IconKind.Truck, menu.Garaje),
            ("map", IconKind.Star, menu.Haritalar),
            ("settings", IconKind.Gear, menu.Settings),
            ("help", IconKind.Menu, menu.Yardim),
            ("game services", IconKind.Trophy, menu.GooglePlay),
        ];
        for (int i = 0; i < side.Length; i++)
        {
            var b = Place(UIFactory.CreateButton(root, side[i].name, "", SpriteLibrary.Icon(side[i].icon)), TopLeft, new Vector2(30f, -30f - i * 120f), new Vector2(100f, 100f));
            b.OnClick.AddListener(side[i].act);
        }
        BuildGoldOffer(root, new Vector2(30f, -30f - side.Length * 120f));

        var social = Place(UIFactory.CreatePanel(root, "FaceTwitUtube", PanelDark, 20), BottomRight, new Vector2(-30f, 50f), new Vector2(360f, 120f));
        string[] links = ["share", "follow", "watch"];
        IconKind[] icons = [IconKind.Plus, IconKind.Star, IconKind.Video];
        for (int i = 0; i < links.Length; i++)
        {
            var b = Place(UIFactory.CreateButton(social.Transform, links[i], "", SpriteLibrary.Icon(icons[i])), new Vector2(0f, 0.5f), new Vector2(15f + i * 115f, 0f), new Vector2(100f, 100f));
            b.OnClick.AddListener(menu.Sosyal);
        }
        menu.FaceTwitUtube = social.GameObject;

        var buy = Place(UIFactory.CreateButton(root, "buy", "BUY", SpriteLibrary.Icon(IconKind.Coin), Amber), Center, new Vector2(0f, -300f), new Vector2(240f, 90f));
        menu.BuyButton = buy.GameObject;
    }

    /// <summary>Below the side column: a rewarded video for gold, its amount on the button.</summary>
    static void BuildGoldOffer(Transform root, Vector2 at)
    {
        string amount = "+" + odul_goster.GoldReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var offer = Place(UIFactory.CreateButton(root, "gold offer", amount, null, Amber), TopLeft, at, new Vector2(170f, 100f));
        if (offer.Transform.Find("Text")?.GetComponent<Text>() is { } label)
        {
            label.RectTransform.Stretch(78f, 4f, 10f, 4f);
            label.Color = new Color(0.12f, 0.12f, 0.13f);
        }
        var icon = Place(UIFactory.CreateImage(offer.Transform, "Icon", SpriteLibrary.Icon(IconKind.Video), new Color(0.12f, 0.12f, 0.13f)), new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(60f, 60f));
        (icon.PreserveAspect, icon.RaycastTarget) = (true, false);
        var gold = offer.GameObject.AddComponent<odul_goster>();
        gold.adId = odul_goster.Gold;
        offer.OnClick.AddListener(gold.OdulGoster);
    }

    static void BuildWallet(mainMenu1 menu, Transform root)
    {
        var wallet = Place(UIFactory.CreatePanel(root, "wallet", PanelDark, 20), TopRight, new Vector2(-30f, -30f), new Vector2(520f, 90f));
        Place(UIFactory.CreateImage(wallet.Transform, "coin", SpriteLibrary.Icon(IconKind.Coin), Amber), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(60f, 60f));
        menu.Para = Place(UIFactory.CreateText(wallet.Transform, "Para", "0", 44, TextAnchor.MiddleLeft, Color.White), new Vector2(0f, 0.5f), new Vector2(86f, 0f), new Vector2(180f, 70f));
        Place(UIFactory.CreateImage(wallet.Transform, "gem", SpriteLibrary.Icon(IconKind.Gem), new Color(0.45f, 0.85f, 1f)), new Vector2(0f, 0.5f), new Vector2(286f, 0f), new Vector2(60f, 60f));
        menu.Gold = Place(UIFactory.CreateText(wallet.Transform, "Gold", "0", 44, TextAnchor.MiddleLeft, Color.White), new Vector2(0f, 0.5f), new Vector2(356f, 0f), new Vector2(150f, 70f));
    }

    /// <summary>The language button beside the wallet and the object carrying the text loader, which fills the menu's texts.</summary>
    static void BuildLanguage(mainMenu1 menu, Transform root, ItemLoader loader)
    {
        menu.dil = Menu.Localisation.FlagPictures.Build();
        var button = Place(UIFactory.CreateButton(root, "dil_buton", "", null, Color.White), TopRight, new Vector2(-590f, -30f), new Vector2(135f, 90f));
        menu.dil_buton = button.GameObject;
        loader.btn = button;
        button.OnClick.AddListener(loader.Tiklandi);
    }

    /// <summary>The object carrying the text loader; every part of the canvas hands it the labels it should fill.</summary>
    static ItemLoader NewTextLoader(mainMenu1 menu)
    {
        var loader = new GameObject("xlmmm").AddComponent<ItemLoader>();
        loader.MainMeni = menu.GameObject;
        menu.xlmmm = loader.GameObject;
        return loader;
    }

    /// <summary>A dark framed panel with a title, hidden.</summary>
    internal static GameObject Frame(Transform root, string name, string title, Vector2 size)
    {
        var panel = Place(UIFactory.CreatePanel(root, name, PanelDark, 28), Center, Vector2.Zero, size);
        Place(UIFactory.CreateText(panel.Transform, "title", title, 56, TextAnchor.MiddleCenter, Color.White), Top, new Vector2(0f, -24f), new Vector2(size.X - 80f, 80f));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>A full-screen dimmed background, hidden.</summary>
    internal static GameObject Backdrop(Transform root, string name)
    {
        var bg = Fill(UIFactory.CreateImage(root, name, null, Dim));
        bg.GameObject.SetActive(false);
        return bg.GameObject;
    }

    internal static Button CloseButton(Transform panel, Action act)
    {
        var b = Place(UIFactory.CreateButton(panel, "close", "", SpriteLibrary.Icon(IconKind.Close)), TopRight, new Vector2(-16f, -16f), new Vector2(80f, 80f));
        b.OnClick.AddListener(act);
        return b;
    }
}
