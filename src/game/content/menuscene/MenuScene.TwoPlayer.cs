/*
 * Builds the canvas objects for two-player racing and connects them to Multi, which receives the
 * search, host, join, cancel and sign-in clicks, and to MpMenuScript, which receives the choice
 * among the three sub-panels. BuildTwoPlayer creates both components first and passes them to
 * helper methods; each helper makes one area, attaches its listeners and stores the objects the
 * components need. WireTwoPlayerTexts depends on that work being done, since it finds the same
 * objects by path to register their texts. Object names, child order and array positions are
 * therefore relied on beyond the method that sets them.
 */
using System.Numerics;
using Gravelpeak.Menu;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Multiplayer;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.MenuScene;

public static partial class MenuScene
{
    /// <summary>
    /// The two-player panel: quick game, invitations (the tournament, still to come) and play with a friend,
    /// each with its own sub-panel under the three buttons; the player strip at the bottom (picture, name,
    /// status line, sign in and out); and the search panel over it all, whose child 4 says the search was
    /// cancelled and child 5 that it goes on.
    /// </summary>
    static void BuildTwoPlayer(mainMenu1 menu, Transform root)
    {
        var panel = Frame(root, "DevamEt3", "TWO PLAYERS", new Vector2(1500f, 840f));
        var t = panel.Transform;
        // Multi sits on the menu's own object, where WireTwoPlayerTexts later finds it with
        // GetComponent; MpMenuScript sits on the panel instead.
        var multi = menu.GameObject.AddComponent<Multi>();
        var buttons = panel.AddComponent<MpMenuScript>();
        multi.MenuButtons = buttons;
        // NewTextLoader sets xlmmm, so Build has to call it before this method.
        multi.xLm = menu.xlmmm;

        var subPanels = new GameObject?[3];
        (string label, Action act)[] choices = [("QUICK GAME", menu.HizliOyunFonk), ("INVITATIONS", menu.TurnuvaOyunFonk), ("WITH A FRIEND", menu.ArkadasinlaOyunFonk)];
        var marks = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // A for loop has a single i shared by its lambdas, which run after the loop has ended.
            // Without this copy each button would call Sec(3) instead of its own 0, 1 or 2.
            int choice = i;
            // The centres fall at x = -400, 0 and 400, so buttons 360 wide leave gaps of 40. The
            // label is passed twice, as object name and as caption, and WireTexts looks the
            // buttons up by that name.
            var b = Place(UIFactory.CreateButton(t, choices[i].label, choices[i].label), Top, new Vector2(-400f + i * 400f, -130f), new Vector2(360f, 160f));
            b.OnClick.AddListener(choices[i].act);
            b.OnClick.AddListener(() => buttons.Sec(choice));
            marks[i] = Mark(b.Transform);
        }
        (menu.HizliOyun, menu.TurnuvaOyun, menu.ArkadasinlaOyna) = (marks[0], marks[1], marks[2]);
        // astride the invitations button's top edge: the tournament is still to come
        var badge = Place(UIFactory.CreatePanel(t, "soon", Amber, 12), Top, new Vector2(0f, -112f), new Vector2(170f, 40f));
        // The badge covers part of the invitations button, so it and its text must both ignore the
        // pointer for clicks there to reach the button.
        badge.RaycastTarget = false;
        Place(FitText(UIFactory.CreateText(badge.Transform, "Text", "SOON", 22, TextAnchor.MiddleCenter, new Color(0.12f, 0.12f, 0.14f))), Center, Vector2.Zero, new Vector2(160f, 36f)).RaycastTarget = false;

        subPanels[0] = QuickGamePanel(t, multi, buttons);
        subPanels[1] = SubPanel(t, "Turnuva");
        Place(FitText(UIFactory.CreateText(subPanels[1]!.Transform, "coming", "Tournaments are on their way in an update.", 34, TextAnchor.MiddleCenter, Amber)), Center, Vector2.Zero, new Vector2(1300f, 120f));
        subPanels[2] = FriendPanel(t, multi);
        // The array order must match choices, because Sec is given the index of the pressed
        // button: 0 quick game, 1 tournament, 2 friend.
        buttons.Secenekler = subPanels;
        // SubPanel returns visible objects that share one place and size, so they would overlap.
        // Hiding all three and then showing index 0 makes the quick game the starting choice.
        foreach (var sub in subPanels) sub!.SetActive(false);
        subPanels[0]!.SetActive(true);

        PlayerStrip(t, multi, buttons);
        // Parented to root rather than to this panel, so hiding DevamEt3 does not hide a running
        // search.
        multi.panel_loading = SearchPanel(root, multi);
        // This panel has no text for that field, so code reading it must accept null.
        menu.hizli_oyun_text = null;
        menu.DevamEt3 = panel;
        // These two frames get only a title here; the invitation and friend controls are in the
        // sub-panels above.
        menu.DevamEt4 = Frame(root, "DevamEt4", "INVITATIONS", new Vector2(1300f, 560f));
        menu.DevamEt5 = Frame(root, "DevamEt5", "PLAY WITH A FRIEND", new Vector2(1300f, 560f));
    }

    /// <summary>
    /// Anchors at half height on the left and right edges. Offsets count from there with y upwards,
    /// so (50, 40) is 50 in from the left and 40 above the middle.
    /// </summary>
    static readonly Vector2 MidLeft = new(0f, 0.5f), MidRight = new(1f, 0.5f);

    static GameObject SubPanel(Transform panel, string name)
    {
        // The choice buttons start 130 below the panel's top and are 160 high, ending at 290;
        // starting at 320 leaves a gap of 30. Taller buttons would need this offset moved as well.
        var sub = Place(UIFactory.CreateImage(panel, name, SpriteLibrary.RoundedPanel(16), new Color(1f, 1f, 1f, 0.06f)), Top, new Vector2(0f, -320f), new Vector2(1400f, 300f));
        sub.Type = ImageType.Sliced;
        sub.RaycastTarget = false;
        return sub.GameObject;
    }

    static GameObject QuickGamePanel(Transform panel, Multi multi, MpMenuScript buttons)
    {
        var sub = SubPanel(panel, "HizliOyun");
        var t = sub.Transform;
        Place(FitText(UIFactory.CreateText(t, "about", "Race a driver on your network, or wait for one.", 32, TextAnchor.MiddleLeft, Pale)), MidLeft, new Vector2(50f, 40f), new Vector2(800f, 80f));
        // Two entries of 2000 make up the 4000. The amounts are written into the text, and the
        // same label is registered under the key "race fee".
        Place(FitText(UIFactory.CreateText(t, "fee", "Entry 2000 - the winner gets 4000", 30, TextAnchor.MiddleLeft, Amber)), MidLeft, new Vector2(50f, -50f), new Vector2(800f, 70f));
        var find = Place(UIFactory.CreateButton(t, "find", "FIND OPPONENT", null, Amber), MidRight, new Vector2(-50f, 0f), new Vector2(440f, 130f));
        find.OnClick.AddListener(multi.EsBul);
        // MpMenuScript gets the button itself as well, while the click goes straight to Multi.
        buttons.Esbul = find;
        return sub;
    }

    static GameObject FriendPanel(Transform panel, Multi multi)
    {
        var sub = SubPanel(panel, "ArkadasinlaOyna");
        var t = sub.Transform;
        var host = Place(UIFactory.CreateButton(t, "host", "HOST A RACE", null, Amber), TopLeft, new Vector2(50f, -40f), new Vector2(420f, 110f));
        host.OnClick.AddListener(multi.EsBulHost);
        Place(FitText(UIFactory.CreateText(t, "host line", "Your friend joins your address and port.", 28, TextAnchor.MiddleLeft, Pale)), BottomLeft, new Vector2(50f, 40f), new Vector2(560f, 90f));
        Place(FitText(UIFactory.CreateText(t, "address label", "Address", 28, TextAnchor.MiddleLeft, Pale)), TopLeft, new Vector2(660f, -40f), new Vector2(160f, 70f));
        multi.Adres = Place(UIFactory.CreateInputField(t, "address", "192.168.1.20"), TopLeft, new Vector2(830f, -40f), new Vector2(520f, 70f));
        Place(FitText(UIFactory.CreateText(t, "port label", "Port", 28, TextAnchor.MiddleLeft, Pale)), TopLeft, new Vector2(660f, -130f), new Vector2(160f, 70f));
        // The invariant culture keeps the port number's format independent of the player's
        // regional settings.
        var port = Place(UIFactory.CreateInputField(t, "port", RaceRoom.DefaultPort.ToString(System.Globalization.CultureInfo.InvariantCulture)), TopLeft, new Vector2(830f, -130f), new Vector2(200f, 70f));
        port.ContentType = InputContentType.IntegerNumber;
        // Five characters are enough for the highest port, 65535. The limit counts characters, not
        // the value.
        port.CharacterLimit = 5;
        // The edited text is dropped because SavePort takes no argument; Multi holds the field
        // itself through PortAlani, assigned next.
        port.OnEndEdit.AddListener(_ => multi.SavePort());
        multi.PortAlani = port;
        var join = Place(UIFactory.CreateButton(t, "join", "JOIN", null, Amber), BottomRight, new Vector2(-50f, 30f), new Vector2(300f, 100f));
        join.OnClick.AddListener(multi.EsBulKatil);
        return sub;
    }

    /// <summary>The picture (its child 0 the name), the status line and the sign-in and sign-out buttons.</summary>
    static void PlayerStrip(Transform panel, Multi multi, MpMenuScript buttons)
    {
        var picture = Place(UIFactory.CreateImage(panel, "Kulanici", SpriteLibrary.Icon(IconKind.Truck), Pale), BottomLeft, new Vector2(50f, 40f), new Vector2(100f, 100f));
        picture.GameObject.AddComponent<RawImage>();
        // A child of the picture, so it moves with it: 120 from the picture's left edge is 20 past
        // its right side. It has to stay child 0.
        Place(FitText(UIFactory.CreateText(picture.Transform, "name", "", 32, TextAnchor.MiddleLeft, Color.White)), MidLeft, new Vector2(120f, 0f), new Vector2(360f, 80f));
        multi.Kulanici = picture.GameObject;
        // The row is tightly filled. On a panel 1500 wide the name ends at 530, this line spans
        // 540 to 960, and the sign-in button starts at 960, so widening one means moving its
        // neighbours.
        multi.Haber = Place(FitText(UIFactory.CreateText(panel, "Haber", "", 30, TextAnchor.MiddleCenter, Amber)), Bottom, new Vector2(0f, 55f), new Vector2(420f, 70f));
        var signIn = Place(UIFactory.CreateButton(panel, "sign in", "SIGN IN"), BottomRight, new Vector2(-300f, 40f), new Vector2(240f, 90f));
        signIn.OnClick.AddListener(multi.GirisYap);
        var signOut = Place(UIFactory.CreateButton(panel, "sign out", "SIGN OUT"), BottomRight, new Vector2(-40f, 40f), new Vector2(240f, 90f));
        signOut.OnClick.AddListener(multi.CikisYap);
        (buttons.GirisYap, buttons.Cikis) = (signIn, signOut);
        // Comes last, after both buttons have been handed over, and starts the strip in the
        // signed-out state.
        buttons.girisYapildiMi(false);
    }

    /// <summary>Children: 0 title, 1 this side's address, 2 cancel, 3 picture, 4 "cancelled" (hidden), 5 "searching".</summary>
    static GameObject SearchPanel(Transform root, Multi multi)
    {
        var panel = Place(UIFactory.CreatePanel(root, "panel_loading", PanelDark, 28), Center, new Vector2(0f, 60f), new Vector2(1100f, 480f));
        var t = panel.Transform;
        Place(FitText(UIFactory.CreateText(t, "title", "LOOKING FOR AN OPPONENT", 50, TextAnchor.MiddleCenter, Color.White)), Top, new Vector2(0f, -30f), new Vector2(1000f, 80f));
        // Starts empty; Multi keeps the reference so that it can fill in the address. As child 1
        // it must stay between the title and the cancel button.
        multi.AdresBilgi = Place(UIFactory.CreateText(t, "address", "", 30, TextAnchor.MiddleCenter, Pale), Top, new Vector2(0f, -120f), new Vector2(1000f, 50f));
        var cancel = Place(UIFactory.CreateButton(t, "cancel", "CANCEL", null, Amber), Bottom, new Vector2(0f, 30f), new Vector2(340f, 100f));
        cancel.OnClick.AddListener(multi.EsBulCi);
        Place(UIFactory.CreateImage(t, "icon", SpriteLibrary.Icon(IconKind.Leaderboard), Amber), Center, new Vector2(-380f, -20f), new Vector2(100f, 100f)).PreserveAspect = true;
        // Shares its place and size with the "searching" text below, so only one of the two should
        // show at a time. Creating it hidden makes a search open on the waiting message.
        Place(FitText(UIFactory.CreateText(t, "cancelled", "Search cancelled: the entry is back.", 32, TextAnchor.MiddleCenter, Amber)), Center, new Vector2(40f, -20f), new Vector2(700f, 80f)).GameObject.SetActive(false);
        Place(FitText(UIFactory.CreateText(t, "searching", "Waiting for the other driver...", 32, TextAnchor.MiddleCenter, Pale)), Center, new Vector2(40f, -20f), new Vector2(700f, 80f));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// Pairs each label's path from root with the key of its text. The panel titles and the three
    /// choice buttons are missing from the table because WireTexts or other code handles them.
    /// </summary>
    static void WireTwoPlayerTexts(mainMenu1 menu, Transform root, ExtraTextsLoader texts)
    {
        (string path, string key)[] labels =
        [
            ("DevamEt3/soon/Text", "soon"), ("DevamEt3/Turnuva/coming", "tournament coming"),
            ("DevamEt3/HizliOyun/about", "quick game about"), ("DevamEt3/HizliOyun/fee", "race fee"), ("DevamEt3/HizliOyun/find/Text", "find opponent"),
            ("DevamEt3/ArkadasinlaOyna/host/Text", "host race"), ("DevamEt3/ArkadasinlaOyna/host line", "friend joins"),
            ("DevamEt3/ArkadasinlaOyna/address label", "address"), ("DevamEt3/ArkadasinlaOyna/port label", "port"), ("DevamEt3/ArkadasinlaOyna/join/Text", "join race"),
            ("DevamEt3/sign in/Text", "sign in"), ("DevamEt3/sign out/Text", "sign out"),
            ("panel_loading/title", "searching title"), ("panel_loading/cancel/Text", "cancel"),
            ("panel_loading/cancelled", "search cancelled"), ("panel_loading/searching", "searching"),
        ];
        foreach (var (path, key) in labels) texts.Add(Label(root, path), key);
        // These four are strings that Multi holds, not labels on the canvas, so they are set
        // through a callback that looks up each word by key. The tuple pairs by position, so both
        // sides must keep the same order. If the menu has no Multi, this step is skipped.
        if (menu.GetComponent<Multi>() is { } multi)
            texts.AddWords(word =>
                (multi.GirisHata, multi.GirisYapildi, multi.EsBekleniyor, multi.OdaKuruluyor) = (word("sign in failed"), word("signed in"), word("waiting for peer"), word("setting up room")));
    }
}
