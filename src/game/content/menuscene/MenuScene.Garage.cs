/*
 * Builds the garage screen's controls and the two message panels that go with it, all from code.
 * FillGarage is the entry: it dresses the existing garage object, then calls one builder per group
 * of controls. Each builder connects its buttons to methods of the menu and stores what it made in
 * two places: the menu gets the objects, bars and numbers it works with, the loader gets the texts
 * to be translated. Several groups share one spot on the screen and start hidden, so showing the
 * right one is left to the menu. Child order matters in places, because some parts are reached by
 * index and not by name.
 */
using System.Numerics;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Menu;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.MenuScene;

public static partial class MenuScene
{
    /// <summary>
    /// Colours the two buttons that spend gold, the gold purchase and the rope; buying for money
    /// uses Amber.
    /// </summary>
    static readonly Color GemBlue = new(0.45f, 0.85f, 1f);
    static readonly Color BarBack = new(0.22f, 0.23f, 0.26f);
    static readonly Color RowTint = new(1f, 1f, 1f, 0.05f);
    /// <summary>
    /// Dark enough to read on the bright Amber and GemBlue buttons, where the purchase icons,
    /// prices and captions are drawn.
    /// </summary>
    static readonly Color Ink = new(0.12f, 0.12f, 0.14f);

    /// <summary>
    /// The garage screen inside <c>Garaj</c>: the tab row, the arrows beside the turntable, the statistics, the
    /// buying controls, the upgrade side menu and the rope offer; then the warning and congratulations panels,
    /// after the garage so they draw over it. The frame is see-through in the middle, where the truck stands.
    /// </summary>
    static partial void FillGarage(mainMenu1 menu, Transform root, ItemLoader loader)
    {
        // Without a garage object nothing is built, the warning and congratulations panels
        // included.
        if (menu.Garaj is not { } garage) return;
        var g = garage.Transform;
        // Stays null when the menu has no orbit camera or the camera has no stage.
        menu.Araclar = menu.GetComponent<MenuOrbitCamera>()?.Stage?.GameObject;
        if (menu.GetComponent<MenuOrbitCamera>() is { } orbit) orbit.Menu = menu;
        // The garage object must already carry an Image; without one the next line throws.
        var frame = garage.GetComponent<Image>()!;
        frame.Sprite = OpenFrameSprite();
        // solid, so the title screen's texts do not show through the bands
        frame.Color = new Color(PanelDark.R, PanelDark.G, PanelDark.B, 1f);
        garage.AddComponent<GarageFirstTab>().Menu = menu;
        DefaultGarageMessages(menu);

        Tabs(menu, g, loader);
        Arrows(menu, g);
        Statistics(menu, g, loader);
        Buying(menu, g, loader);
        Upgrades(menu, g, loader);
        RopeOffer(menu, g, loader);
        // Child 0 is the title, which must exist before this method runs. The builders above only
        // append children, so the index still holds here; one that inserted at the front would
        // break it.
        loader.Garaj = FitText(g.GetChild(0).GameObject.GetComponent<Text>()!);
        // None of the builders here creates the continue button, so it too has to be in the garage
        // object beforehand.
        loader.Garaj_devamet = Label(g, "garage continue/Text");

        WarningPanel(menu, root);
        CongratulationsPanel(menu, root, loader);
    }

    /// <summary>
    /// Measured in texture pixels. FrameGap is the clear strip between the bands, and it can be
    /// thin because slicing stretches it to whatever height the garage has.
    /// </summary>
    const int FrameRadius = 28, FrameHeader = 215, FrameFooter = 165, FrameWidth = 64, FrameGap = 16;

    /// <summary>
    /// The garage frame as a sliced picture that is solid only along the top (title and tabs) and the bottom
    /// (continue), so the turntable shows through the middle and the title screen stays covered.
    /// </summary>
    static Sprite OpenFrameSprite()
    {
        // 215 + 16 + 165 = 396 rows, counted from the top: 0 to 214 are the header, 215 to 230 the
        // gap and 231 to 395 the footer.
        int h = FrameHeader + FrameGap + FrameFooter;
        var texture = new Texture(FrameWidth, h) { Name = "garage frame" };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < FrameWidth; x++)
            {
                bool header = y < FrameHeader, footer = y >= h - FrameFooter;
                // Gap pixels are never written, so the see-through middle relies on a new texture
                // starting out clear.
                if (!header && !footer) continue;
                // distance into the rounded outer corner, top corners for the header and bottom ones for the footer
                float dx = MathF.Max(0f, MathF.Max(FrameRadius - x - 0.5f, x + 0.5f - (FrameWidth - FrameRadius)));
                // Only the outer corners are rounded. The header measures from the top edge and
                // the footer from the bottom one, so the edges facing the gap stay straight.
                float dy = header ? MathF.Max(0f, FrameRadius - y - 0.5f) : MathF.Max(0f, y + 0.5f - (h - FrameRadius));
                // Turns the distance from the corner's centre into a soft edge one pixel wide.
                // Pixel (8, 8) has dx = dy = 19.5, a distance of about 27.58 and a cover of about
                // 0.92; pixel (0, 0) comes out negative and is clamped to 0. On a straight side dx
                // is at most 27.5, which gives exactly 1.
                float cover = Math.Clamp(FrameRadius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, cover));
            }
        texture.Apply();
        // The border order is left, bottom, right, top. Sides of 30 hold the whole 28 corner and
        // leave 64 - 60 = 4 columns to stretch; the full band heights as bottom and top leave only
        // the gap to stretch vertically, so the bands keep their height.
        return new Sprite(texture, border: new Vector4(FrameRadius + 2, FrameFooter, FrameRadius + 2, FrameHeader)) { Name = "garage frame" };
    }

    /// <summary>The shop's message parts in English until the language table replaces them.</summary>
    static void DefaultGarageMessages(mainMenu1 menu)
    {
        // This part and the next two are pieces of a longer sentence, so the spaces at their ends
        // are needed to keep words and numbers apart.
        menu.parayaihtiyacinizvar = " more money needed.";
        menu.yada = "or buy it for ";
        menu.altinkarsiliginda = " gold.";
        menu._altinaihtiyacvar = "You need 2000 gold for this truck.";
        menu._altinaihtiyacvar2 = "You need 200 gold for this truck.";
        menu.halatsenibekliyor = "The winch rope is yours!";
        menu.halatsenibekliyo2 = "Use it to pull your truck out of trouble.";
        // The amount is plain text here, while the rope's button prints mainMenu1.RopeGoldPrice; a
        // change of price has to be made in both.
        menu.Satinalmakistermisiniz = "You need 500 gold for the winch rope.";
    }

    /// <summary>"tabs" holds exactly the four tab buttons, in the order my trucks, for sale, fittings, upgrades.</summary>
    static void Tabs(mainMenu1 menu, Transform g, ItemLoader loader)
    {
        // Four tabs of 320 on a 336 step, starting at 16, end at 16 + 3 * 336 + 320 = 1344, which
        // leaves the same margin of 16 on the right.
        var tabs = Place(UIFactory.CreatePanel(g, "tabs", PanelDark, 20), Top, new Vector2(0f, -112f), new Vector2(1360f, 96f));
        (string label, Action act)[] row =
        [
            ("OWNED", menu.MyTrucks), ("TRUCKS", menu.OtherTrucks), ("EXTRA PARTS", menu.Fittings), ("UPGRADES", menu.Upgaredes),
        ];
        // Filled in the order of row and handed out by index below, so reordering the tabs means
        // reordering that assignment too.
        var labels = new Text[row.Length];
        for (int i = 0; i < row.Length; i++)
        {
            var b = Place(UIFactory.CreateButton(tabs.Transform, "tab " + i, row[i].label, null, Pale), new Vector2(0f, 0.5f), new Vector2(16f + i * 336f, 0f), new Vector2(320f, 72f));
            b.OnClick.AddListener(row[i].act);
            labels[i] = Label(b.Transform, "Text")!;
        }
        (loader.Sahip_Olduklarim, loader.Araclar, loader.Ek_Parçalar, loader.Gelistirmeler) = (labels[0], labels[1], labels[2], labels[3]);
    }

    static void Arrows(mainMenu1 menu, Transform g)
    {
        // Anchored to the left edge and the other arrow to the right edge, so both keep clear of
        // the side blocks at any width: this one starts at 530, past the statistics that end at
        // 490, and the other stops 570 from the right, past the side menu's 550.
        var back = Place(UIFactory.CreateButton(g, "Soll", "", SpriteLibrary.Icon(IconKind.ArrowLeft), Pale), new Vector2(0f, 0.5f), new Vector2(530f, -185f), new Vector2(110f, 110f));
        back.OnClick.AddListener(menu.Solll);
        var next = Place(UIFactory.CreateButton(g, "Sagg", "", SpriteLibrary.Icon(IconKind.ArrowRight), Pale), new Vector2(1f, 0.5f), new Vector2(-570f, -185f), new Vector2(110f, 110f));
        next.OnClick.AddListener(menu.Saggg);
        (menu.Soll, menu.Sagg) = (back.GameObject, next.GameObject);
        var locked = Place(UIFactory.CreateImage(g, "Locked", SpriteLibrary.Icon(IconKind.Lock), Amber), Top, new Vector2(-20f, -180f), new Vector2(90f, 90f));
        locked.RaycastTarget = false;
        menu.Locked = locked.GameObject;
        // Starts hidden; the menu holds the object and decides when the padlock shows.
        locked.GameObject.SetActive(false);
    }

    /// <summary>Four labelled bars; each bar's width is the statistic shown, height 20.</summary>
    static void Statistics(mainMenu1 menu, Transform g, ItemLoader loader)
    {
        var block = Place(UIFactory.CreatePanel(g, "Bilgilerr", PanelDark, 20), TopLeft, new Vector2(30f, -230f), new Vector2(460f, 330f));
        string[] names = ["Engine power", "Suspension", "Grip", "Brake"];
        var bars = new RectTransform[names.Length];
        var labels = new Text[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Each statistic takes 74: a label of 36, then its bar 40 below the label's top. The
            // last bar ends at 24 + 3 * 74 + 40 + 28 = 314 in a block 330 high.
            float y = -24f - i * 74f;
            labels[i] = FitText(Place(UIFactory.CreateText(block.Transform, names[i], names[i], 28, TextAnchor.MiddleLeft, Pale), TopLeft, new Vector2(30f, y), new Vector2(400f, 36f)));
            // Eight wider and eight higher than a full bar, so a fill of GarageEntry.BarLength by
            // 20, starting at 4, has a rim of 4 all round.
            var back = Place(UIFactory.CreateImage(block.Transform, names[i] + " bar", null, BarBack), TopLeft, new Vector2(30f, y - 40f), new Vector2(GarageEntry.BarLength + 8f, 28f));
            // Anchored at its left middle with no width, so it shows nothing until a width is set
            // and then grows to the right only.
            var bar = Place(UIFactory.CreateImage(back.Transform, "fill", null, Amber), new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(0f, 20f));
            bars[i] = bar.RectTransform;
        }
        (menu.Guc, menu.Suspensiyon, menu.Tutunma, menu.Freen) = (bars[0], bars[1], bars[2], bars[3]);
        (loader.Güç, loader.Süspansiyon, loader.Tutunma, loader.Fren) = (labels[0], labels[1], labels[2], labels[3]);
        menu.Bilgilerr = block.GameObject;
    }

    /// <summary>Right of the turntable, at the bottom: buy for money (with the price), buy for gold, make default.</summary>
    static void Buying(mainMenu1 menu, Transform g, ItemLoader loader)
    {
        // Takes the very spot of the select button further down, so only one of the two should be
        // active at a time; both start hidden.
        var buy = Place(UIFactory.CreateButton(g, "BuyIt", "", null, Amber), BottomRight, new Vector2(-30f, 160f), new Vector2(520f, 100f));
        buy.OnClick.AddListener(menu.SatinAl);
        Place(UIFactory.CreateImage(buy.Transform, "coin", SpriteLibrary.Icon(IconKind.Coin), Ink), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(56f, 56f)).RaycastTarget = false;
        // Kept by the menu, which owns the number, while the caption beside it goes to the loader
        // for translation.
        var price = Place(UIFactory.CreateText(buy.Transform, "AracFiyati", "0", 44, TextAnchor.MiddleLeft, Ink), new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(220f, 80f));
        price.RaycastTarget = false;
        var buyLabel = FitText(Place(UIFactory.CreateText(buy.Transform, "label", "BUY", 40, TextAnchor.MiddleRight, Ink), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(190f, 80f)));
        buyLabel.RaycastTarget = false;
        (menu.BuyIt, menu.AracFiyati, loader.SatınAl) = (buy.GameObject, price, buyLabel);
        buy.GameObject.SetActive(false);

        // child 0 the gem, child 1 the gold price, child 2 the caption
        var gold = Place(UIFactory.CreateButton(g, "gold_panel_satin_al", "", null, GemBlue), BottomRight, new Vector2(-30f, 40f), new Vector2(520f, 100f));
        gold.OnClick.AddListener(menu.SatinAl_gold);
        // The order of creation gives the child indexes named above, so anything new on this
        // button has to be added after the caption.
        Place(UIFactory.CreateImage(gold.Transform, "gem", SpriteLibrary.Icon(IconKind.Gem), Ink), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(56f, 56f)).RaycastTarget = false;
        // Not stored in any field here; it is reachable through its child index, and stays blank
        // until a price is written.
        Place(UIFactory.CreateText(gold.Transform, "price", "", 44, TextAnchor.MiddleLeft, Ink), new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(160f, 80f)).RaycastTarget = false;
        var goldLabel = FitText(Place(UIFactory.CreateText(gold.Transform, "label", "BUY WITH GOLD", 34, TextAnchor.MiddleRight, Ink), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(250f, 80f)));
        goldLabel.RaycastTarget = false;
        (menu.gold_panel_satin_al, loader.Gold_SatinAl) = (gold.GameObject, goldLabel);
        gold.GameObject.SetActive(false);

        // where the truck for sale would stand; child 0 is the line
        var soldOut = Place(UIFactory.CreatePanel(g, "hepsi_alindi", PanelDark, 20), Center, new Vector2(0f, 20f), new Vector2(900f, 130f));
        // The name matters as well as the index: WireExtraTexts looks this text up as "line" to
        // translate it.
        FitText(Fill(UIFactory.CreateText(soldOut.Transform, "line", "Every truck is yours.", 52, TextAnchor.MiddleCenter, Amber))).RaycastTarget = false;
        menu.hepsi_alindi = soldOut.GameObject;
        soldOut.GameObject.SetActive(false);

        var select = Place(UIFactory.CreateButton(g, "Varsayilann", "SELECT", SpriteLibrary.Icon(IconKind.Check), Amber), BottomRight, new Vector2(-30f, 160f), new Vector2(520f, 100f));
        select.OnClick.AddListener(menu.VarsayilanYap);
        // the tick on the left, the word beside it
        select.Transform.Find("Icon")!.GetComponent<RectTransform>()!.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(60f, 60f));
        // The left inset of 100 keeps the word clear of the tick, which ends at 24 + 60 = 84.
        select.Transform.Find("Text")!.GetComponent<RectTransform>()!.Stretch(100f, 4f, 24f, 4f);
        loader.VarsayılanYap = Label(select.Transform, "Text");
        menu.Varsayilann = select.GameObject;
        select.GameObject.SetActive(false);
    }

    /// <summary>The upgrade side menu: per kind its name, the next level's increase and price, and the buy button.</summary>
    static void Upgrades(mainMenu1 menu, Transform g, ItemLoader loader)
    {
        // Shares its place and size with the rope offer, so the two must not be shown together;
        // both start hidden. Four rows of 90 on a 98 step end at 12 + 3 * 98 + 90 = 396, inside
        // the 408.
        var side = Place(UIFactory.CreatePanel(g, "YanMenu", PanelDark, 20), TopRight, new Vector2(-30f, -230f), new Vector2(520f, 408f));
        (string name, string button, Action act)[] kinds =
        [
            ("ENGINE POWER", "GucButonu", menu.GucArtir), ("SUSPENSION", "SuspansiyonButonu", menu.SuspansionArtir),
            ("GRIP", "TutunmaButonu", menu.TutunmaArtir), ("BRAKE", "FrenButonu", menu.FrenArtir),
        ];
        // These four arrays have a fixed length while the loop runs over kinds, so a fifth kind
        // needs them enlarged, and fields to receive it.
        var names = new Text[4];
        var increases = new Text[4];
        var prices = new Text[4];
        var buttons = new GameObject[4];
        for (int i = 0; i < kinds.Length; i++)
        {
            var row = Place(UIFactory.CreateImage(side.Transform, kinds[i].name, null, RowTint), TopLeft, new Vector2(16f, -12f - i * 98f), new Vector2(488f, 90f));
            names[i] = FitText(Place(UIFactory.CreateText(row.Transform, "name", kinds[i].name, 28, TextAnchor.MiddleLeft, Color.White), TopLeft, new Vector2(16f, -4f), new Vector2(320f, 40f)));
            // The increase and the price are placeholders until the menu writes the next level's
            // numbers; the loader gets only the name.
            increases[i] = Place(UIFactory.CreateText(row.Transform, "increase", "+0", 30, TextAnchor.MiddleLeft, Amber), TopLeft, new Vector2(16f, -46f), new Vector2(90f, 40f));
            Place(UIFactory.CreateImage(row.Transform, "coin", SpriteLibrary.Icon(IconKind.Coin), Amber), TopLeft, new Vector2(112f, -50f), new Vector2(32f, 32f));
            prices[i] = Place(UIFactory.CreateText(row.Transform, "price", "0", 30, TextAnchor.MiddleLeft, Pale), TopLeft, new Vector2(152f, -46f), new Vector2(190f, 40f));
            var b = Place(UIFactory.CreateButton(row.Transform, kinds[i].button, "", SpriteLibrary.Icon(IconKind.Plus), Amber), new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(120f, 70f));
            // The method is paired with its name and button in kinds, so reordering that list
            // keeps clicks right but would mix up the fields assigned by index after the loop.
            b.OnClick.AddListener(kinds[i].act);
            buttons[i] = b.GameObject;
        }
        (menu.GucButonu, menu.SuspansiyonButonu, menu.TutunmaButonu, menu.FrenButonu) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        (menu.GucTextt, menu.SuspantionTextt, menu.TutunmaTextt, menu.FrenTextt) = (increases[0], increases[1], increases[2], increases[3]);
        (menu.GucParaTextt, menu.SuspantionParaTextt, menu.TutunmaParaTextt, menu.FrenParaTextt) = (prices[0], prices[1], prices[2], prices[3]);
        (loader.Yanmenu_güc, loader.Yanmenu_süspansiyon, loader.Yanmenu_tutunma, loader.Yanmenu_fren) = (names[0], names[1], names[2], names[3]);
        menu.YanMenu = side.GameObject;
        side.GameObject.SetActive(false);
    }

    /// <summary>The winch rope, bought once for gold.</summary>
    static void RopeOffer(mainMenu1 menu, Transform g, ItemLoader loader)
    {
        var offer = Place(UIFactory.CreatePanel(g, "Fitttings", PanelDark, 20), TopRight, new Vector2(-30f, -230f), new Vector2(520f, 408f));
        Place(UIFactory.CreateImage(offer.Transform, "hook", SpriteLibrary.Icon(IconKind.Hook), Amber), Top, new Vector2(0f, -24f), new Vector2(110f, 110f));
        loader.Halat = FitText(Place(UIFactory.CreateText(offer.Transform, "name", "Winch rope", 40, TextAnchor.MiddleCenter, Color.White), Top, new Vector2(0f, -142f), new Vector2(470f, 52f)));
        Place(UIFactory.CreateText(offer.Transform, "about", "Pulls your truck towards a tree when the road gives up.", 26, TextAnchor.UpperCenter, Pale), Top, new Vector2(0f, -204f), new Vector2(460f, 90f));
        var buy = Place(UIFactory.CreateButton(offer.Transform, "rope buy", "", null, GemBlue), Bottom, new Vector2(0f, 24f), new Vector2(300f, 90f));
        buy.OnClick.AddListener(menu.SatinAl_halat);
        Place(UIFactory.CreateImage(buy.Transform, "gem", SpriteLibrary.Icon(IconKind.Gem), Ink), new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(56f, 56f)).RaycastTarget = false;
        // Printed once when the garage is built, straight from the constant, so this label follows
        // a change of the rope's price by itself.
        Place(UIFactory.CreateText(buy.Transform, "price", mainMenu1.RopeGoldPrice.ToString(), 44, TextAnchor.MiddleLeft, Ink), new Vector2(0f, 0.5f), new Vector2(116f, 0f), new Vector2(160f, 80f)).RaycastTarget = false;
        menu.Fitttings = offer.GameObject;
        offer.GameObject.SetActive(false);
    }

    /// <summary>The warning panel: child 1 is the message box, whose child 1 is the message.</summary>
    static void WarningPanel(mainMenu1 menu, Transform root)
    {
        // Frame adds its title as child 0 even when it is empty, which is what makes the message
        // box child 1.
        var panel = Sliding(Frame(root, "panel_uyari", "", new Vector2(1000f, 460f)));
        // Fully transparent: it is there only to group the coin and the message, and it ignores
        // the pointer so that it does not cover the buttons.
        var box = Fill(UIFactory.CreateImage(panel.Transform, "message box", null, new Color(0f, 0f, 0f, 0f)));
        box.RaycastTarget = false;
        // Has to be created before the message, which is expected at index 1 of the box.
        Place(UIFactory.CreateImage(box.Transform, "coin", SpriteLibrary.Icon(IconKind.Coin), Amber), Top, new Vector2(0f, -30f), new Vector2(90f, 90f));
        FitText(Place(UIFactory.CreateText(box.Transform, "message", "", 38, TextAnchor.MiddleCenter, Color.White), Center, new Vector2(0f, 10f), new Vector2(880f, 200f)));
        CloseButton(panel.Transform, menu.UyariBack);
        var ok = Place(UIFactory.CreateButton(panel.Transform, "warning ok", "", SpriteLibrary.Icon(IconKind.Check), Amber), Bottom, new Vector2(0f, 30f), new Vector2(240f, 90f));
        ok.OnClick.AddListener(menu.UyariBack);
        menu.panel_uyari = panel;
    }

    /// <summary>The congratulations panel over its dimmed background: child 0 is the message box, whose child 1 is the text.</summary>
    static void CongratulationsPanel(mainMenu1 menu, Transform root, ItemLoader loader)
    {
        // Created before the panel so that it is drawn beneath it.
        menu.bg_panel_satin_alindi = Sliding(Backdrop(root, "bg_panel_satin_alindi"));
        var panel = Sliding(Frame(root, "panel_satin_alindi", "CONGRATULATIONS!", new Vector2(1000f, 500f)));
        // Must be read before the message box is moved to the front below; after that, child 0 is
        // the box and holds no Text.
        loader.Tebrikler = FitText(panel.Transform.GetChild(0).GameObject.GetComponent<Text>()!);
        var box = Fill(UIFactory.CreateImage(panel.Transform, "message box", null, new Color(0f, 0f, 0f, 0f)));
        box.RaycastTarget = false;
        // Makes the box child 0 and pushes the title to 1, the reverse of the warning panel; as
        // first sibling it is also drawn beneath the title.
        box.Transform.SetAsFirstSibling();
        Place(UIFactory.CreateImage(box.Transform, "star", SpriteLibrary.Icon(IconKind.Star), Amber), Top, new Vector2(0f, -100f), new Vector2(80f, 80f));
        // An English default that names a truck; the loader receives the text and can replace it.
        loader.Tebrikleryazi = FitText(Place(UIFactory.CreateText(box.Transform, "message", "Your new truck is waiting in the garage.", 38, TextAnchor.MiddleCenter, Color.White), Center, new Vector2(0f, -10f), new Vector2(880f, 160f)));
        var ok = Place(UIFactory.CreateButton(panel.Transform, "congratulations ok", "OK", null, Amber), Bottom, new Vector2(0f, 30f), new Vector2(300f, 100f));
        ok.OnClick.AddListener(menu.SatinalindiBack);
        loader.Tebrikler_Tamambtn = Label(ok.Transform, "Text");
        menu.panel_satin_alindi = panel;
    }
}
