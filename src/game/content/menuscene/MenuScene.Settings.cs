/*
 * Builds everything the player can set from the menu and connects it in three directions. Clicks
 * go to the menu's methods or to small components added to the panel for window, keys and player
 * name; created objects go into the menu's fields so that it can show and move them; and text
 * widgets go to the ItemLoader, which holds them for localisation. FillSettings runs the builders
 * in drawing order, so the advanced panel and the reset confirmation lie over the settings panel.
 * The small helpers at the end keep the rows of the first two columns on one grid.
 */
using System.Numerics;
using Gravelpeak.Content.Sounds;
using Gravelpeak.Menu;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Device;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using Gravelpeak.Settings;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.MenuScene;

/// <summary>
/// The settings screens: the settings panel (game settings, the desktop's window, sound and key settings),
/// the advanced graphics panel, the profile-reset confirmation, the social panel with its three reward
/// buttons, and the menu music on the camera.
/// </summary>
public static partial class MenuScene
{
    /// <summary>
    /// Wide enough for three columns: the last one ends at 1190 + 520 = 1710, which leaves the same
    /// margin of 50 as on the left.
    /// </summary>
    internal static readonly Vector2 SettingsPanelSize = new(1760f, 820f);
    /// <summary>
    /// ColumnWidth is also the width of the full-width buttons. RowHeight is the step from one row
    /// to the next, so a control has to be lower than 92 to leave a gap.
    /// </summary>
    const float ColumnWidth = 520f, RowHeight = 92f;
    /// <summary>
    /// Left edges of the game, desktop and key columns. Each step is 570, a column of 520 and a gap
    /// of 50.
    /// </summary>
    static readonly float[] Columns = [50f, 620f, 1190f];

    /// <summary>
    /// Implements a partial method, so its signature has to match the declaration in the class. It
    /// adds the menu music first and then creates each backdrop before its panel, because later
    /// children of root are drawn on top.
    /// </summary>
    static partial void FillSettings(mainMenu1 menu, Transform root, ItemLoader loader)
    {
        var music = menu.GameObject.AddComponent<AudioSource>();
        music.Clip = ClipSynth.MenuMusic;
        music.Loop = true;
        // Zero makes the sound fully two-dimensional, so its loudness does not depend on where the
        // source stands.
        music.SpatialBlend = 0f;
        music.Volume = 0.6f;

        menu.SettinsBackroundPanel = Backdrop(root, "SettinsBackroundPanel");
        var settings = Sliding(Frame(root, "SettinsPanel", "SETTINGS", SettingsPanelSize));
        // Relies on Frame creating the title as its first child. Anything put in front of it would
        // hand the loader the wrong object.
        loader.Ayarlar = settings.Transform.GetChild(0).GameObject.GetComponent<Text>();
        CloseButton(settings.Transform, menu.SettingsBack);
        menu.SettinsPanel = settings;
        // The three columns share this one panel as parent, so their object names have to differ
        // from each other; hence "reset profile" here and "reset keys" in the key column.
        BuildGameColumn(menu, settings.Transform, loader);
        BuildDesktopColumn(settings.Transform);
        BuildKeyColumn(settings.Transform);

        BuildAdvanced(menu, root, loader);
        BuildResetConfirmation(menu, root, loader);
        BuildSocial(menu, root, loader);
    }

    /// <summary>
    /// Fills rows 0 to 5 of the first column. Labels stand at x and controls at x + 240, while the
    /// two wide buttons take the whole column.
    /// </summary>
    static void BuildGameColumn(mainMenu1 menu, Transform panel, ItemLoader loader)
    {
        float x = Columns[0];
        Heading(panel, "game heading", "GAME", x);

        loader.Müzik = RowLabel(panel, "music label", "Music", x, 0);
        (menu.musicOn, menu.musicOff) = Switch(panel, "music switch", x, 0, IconKind.Music, menu.MusicOnOff, menu.MusicAcilcakKapatilacak);
        loader.SesEfektleri = RowLabel(panel, "sound label", "Sound effects", x, 1);
        (menu.soundOn, menu.soundOff) = Switch(panel, "sound switch", x, 1, IconKind.Speaker, menu.SoundOnOff, menu.SoundAcilcakKapatilacak);

        loader.Grafik = RowLabel(panel, "quality label", "Graphics", x, 2);
        // The order of the entries is their index, from 0 for Low to 3 for Custom, so a new entry
        // in the middle would change the meaning of the later ones.
        var dr = Place(UIFactory.CreateDropdown(panel, "Dropdown", ["Low", "Normal", "High", "Custom"]), TopLeft, new Vector2(x + 240f, RowY(2)), new Vector2(280f, 70f));
        dr.GameObject.AddComponent<KeepDropdownChoice>();
        // The value sent with the event is dropped, because QualityChange takes no argument and
        // has to look up the choice itself.
        dr.OnValueChanged.AddListener(_ => menu.QualityChange());
        menu.dr = dr;
        menu.Dropdown = dr.GameObject;
        // The same dropdown is kept in three places: as component and as object in the menu, and
        // in the loader for its option texts. Replacing it means updating all three.
        loader.Drop = dr;

        var advanced = Place(UIFactory.CreateButton(panel, "advanced", "Advanced"), TopLeft, new Vector2(x, RowY(3)), new Vector2(ColumnWidth, 80f));
        loader.Gelismis = ButtonLabel(advanced);
        advanced.OnClick.AddListener(menu.Advancced);

        RowLabel(panel, "name label", "Your name", x, 4);
        var nameButton = Place(UIFactory.CreateButton(panel, "driver name", ""), TopLeft, new Vector2(x + 240f, RowY(4)), new Vector2(280f, 70f));
        // The input field fills the button and is its child. The button gives the background and
        // starts the editing, while the field holds the typed text.
        var nameField = Fill(UIFactory.CreateInputField(nameButton.Transform, "name field"));
        var names = nameButton.GameObject.AddComponent<PlayerNameField>();
        names.Field = nameField;
        nameButton.OnClick.AddListener(names.Edit);
        // Editing has two ends: a click on the button calls Edit, and the end of input calls Keep.
        // The component needs its Field before either can happen, so that is set first.
        nameField.OnEndEdit.AddListener(names.Keep);
        // An input field may have no text component, in which case there is nothing to fit.
        if (nameField.TextComponent is { } typed) FitText(typed);

        var reset = Place(UIFactory.CreateButton(panel, "reset profile", "Reset profile", null, new Color(0.85f, 0.3f, 0.25f)), TopLeft, new Vector2(x, RowY(5)), new Vector2(ColumnWidth, 80f));
        loader.Profili_Sıfırla = ButtonLabel(reset);
        reset.OnClick.AddListener(menu.reset_profile);
    }

    /// <summary>
    /// Fills the second column. These controls do not go through the menu: a DesktopSettingsPanel
    /// on the settings panel handles their events, and it receives the widgets whose text or value
    /// it has to refresh.
    /// </summary>
    static void BuildDesktopColumn(Transform panel)
    {
        float x = Columns[1];
        Heading(panel, "desktop heading", "WINDOW AND SOUND", x);
        // Added before the controls, since each of them registers one of its methods as a
        // listener.
        var desk = panel.GameObject.AddComponent<DesktopSettingsPanel>();

        RowLabel(panel, "window label", "Window", x, 0);
        var mode = Place(UIFactory.CreateButton(panel, "window mode", "Windowed"), TopLeft, new Vector2(x + 240f, RowY(0)), new Vector2(280f, 70f));
        desk.WindowModeText = ButtonLabel(mode);
        mode.OnClick.AddListener(desk.ToggleWindowMode);

        RowLabel(panel, "size label", "Window size", x, 1);
        // The entries follow the order of DesktopSettings.Resolutions, so an entry's position in
        // the list is also its position in that collection.
        var sizes = Place(UIFactory.CreateDropdown(panel, "window size", DesktopSettings.Resolutions.Select(DesktopSettings.Describe)), TopLeft, new Vector2(x + 240f, RowY(1)), new Vector2(280f, 70f));
        sizes.OnValueChanged.AddListener(desk.ChooseResolution);
        // room for a size the command line chose, marked as such in the player's language
        if (sizes.CaptionText is { } caption) FitText(caption);
        desk.Resolution = sizes;

        RowLabel(panel, "vsync label", "Vsync", x, 2);
        var vsync = Place(UIFactory.CreateButton(panel, "vsync", "On"), TopLeft, new Vector2(x + 240f, RowY(2)), new Vector2(280f, 70f));
        desk.VSyncText = ButtonLabel(vsync);
        vsync.OnClick.AddListener(desk.ToggleVSync);

        RowLabel(panel, "volume label", "Volume", x, 3);
        // The range is 0 to 1, while the text beside it shows a percentage. Slider and text share
        // the space of one control: 180 from x + 240, then 100 from x + 420, which ends exactly at
        // the column's edge.
        var volume = Place(UIFactory.CreateSlider(panel, "volume", 0f, 1f), TopLeft, new Vector2(x + 240f, RowY(3) - 10f), new Vector2(180f, 50f));
        volume.OnValueChanged.AddListener(desk.SetVolume);
        desk.Volume = volume;
        desk.VolumeText = Place(UIFactory.CreateText(panel, "volume value", "100 %", 30, TextAnchor.MiddleRight, Color.White), TopLeft, new Vector2(x + 420f, RowY(3)), new Vector2(100f, 70f));

        Place(UIFactory.CreateText(panel, "desktop note",
            "F11 also switches fullscreen. The window size is used while windowed.",
            26, TextAnchor.UpperLeft, Pale), TopLeft, new Vector2(x, RowY(4) - 10f), new Vector2(ColumnWidth, 200f));
    }

    /// <summary>
    /// Fills the third column with one row per driving action: a name, and a button that shows the
    /// key and starts a rebinding through KeyBindingPanel.
    /// </summary>
    static void BuildKeyColumn(Transform panel)
    {
        float x = Columns[2];
        Heading(panel, "keys heading", "DRIVING KEYS", x);
        var keys = panel.GameObject.AddComponent<KeyBindingPanel>();
        // Indexed by the numeric value of the action, not by its place in KeyBindings.Actions. A
        // new action needs its name at the matching index; a value outside 0 to 12 would throw
        // while the menu is being built.
        string[] names = ["Throttle", "Brake", "Steer left", "Steer right", "Start engine", "Gear up", "Gear down", "Camera view", "Rope", "Differential lock", "Attach rope", "Winch pull +", "Winch pull -"];
        // thirteen rows and the reset button within the panel's height
        const float keyRow = 42f;
        foreach (var action in KeyBindings.Actions)
        {
            // One number picks the name, the row and the slot in KeyTexts, so the three cannot
            // drift apart.
            int a = (int)action;
            // Action 0 is at -170 and action 12 at -170 - 12 * 42 = -674. The rows are closer
            // together than RowHeight, which is why RowY is not used here.
            float y = -170f - a * keyRow;
            Place(UIFactory.CreateText(panel, "key label " + action, names[a], 26, TextAnchor.MiddleLeft, Color.White), TopLeft, new Vector2(x, y), new Vector2(260f, 40f));
            var b = Place(UIFactory.CreateButton(panel, "key " + action, "-"), TopLeft, new Vector2(x + 270f, y), new Vector2(250f, 40f));
            var label = ButtonLabel(b);
            // "press a key (Esc cancels)" is longer than any key name
            if (label is not null) { label.FontSize = 26; FitText(label); }
            // Stored even when it is null, so a button without a text child leaves an empty slot.
            keys.KeyTexts[a] = label;
            // The loop variable is new in each pass, so every button keeps its own action.
            b.OnClick.AddListener(() => keys.Begin(action));
        }
        // Placed from the number of actions, so it moves down as the list grows. With thirteen
        // actions it starts at -170 - 546 - 12 = -728, and its height of 66 still fits in the 820
        // high panel.
        var reset = Place(UIFactory.CreateButton(panel, "reset keys", "Default keys"), TopLeft, new Vector2(x, -170f - KeyBindings.Actions.Count * keyRow - 12f), new Vector2(ColumnWidth, 66f));
        reset.OnClick.AddListener(keys.ResetKeys);
    }

    /// <summary>The advanced panel: a row per choice with previous and next buttons around the choice object, then save and reset.</summary>
    static void BuildAdvanced(mainMenu1 menu, Transform root, ItemLoader loader)
    {
        // Created after the settings panel, so the advanced screen covers it when opened from
        // there.
        menu.AdvancedBackroundPanel = Backdrop(root, "AdvancedBackroundPanel");
        var panel = Sliding(Frame(root, "Advanced", "ADVANCED", new Vector2(1200f, 860f)));
        loader._yenigelismis = panel.Transform.GetChild(0).GameObject.GetComponent<Text>();
        CloseButton(panel.Transform, menu.AdvancedBack);
        var t = panel.Transform;

        (loader.KontrolTipi, menu.kontrol_obje) = ChoiceRow(t, "control", "Controls", 0, menu.gelismis, ["Buttons", "Wheel", "Tilt"], out var control);
        (loader.Buton, loader.Direksiyon, loader.ivme) = (control[0], control[1], control[2]);
        (loader.anti_Aliasing, menu.kontrol_obje_anti) = ChoiceRow(t, "anti", "Anti-aliasing", 1, menu.antialiasing, [.. GraphicsChoices.AntiSamples.Select(GraphicsChoices.AntiName)], out var anti);
        // Only the first option goes to the loader; the others keep the names that AntiName gives
        // them. AntiSamples therefore has to contain at least one entry.
        loader.Kapali = anti[0];
        (loader.Gölge, menu.kontrol_obje_golge) = ChoiceRow(t, "shadows", "Shadows", 2, menu.golge_ayar, ["Off", "Low", "Medium", "High"], out var shadows);
        (loader.Kapali1, loader.Düsük, loader.Orta, loader.Yüksek) = (shadows[0], shadows[1], shadows[2], shadows[3]);
        (loader.KameraMesafesi, menu.kontrol_kamera_mesafe) = ChoiceRow(t, "camera", "Camera distance", 3, menu.kamera_mesafe, ["Near", "Medium", "Far"], out var camera);
        (loader.Düsük1, loader.Orta1, loader.Yükse1) = (camera[0], camera[1], camera[2]);
        (loader.Efektler, menu.kontrol_kamera_particles) = ChoiceRow(t, "particles", "Effects", 4, menu.particles_fonk, ["Off", "On"], out var effects);
        (loader.Kapali2, loader.Acik) = (effects[0], effects[1]);
        (loader.Titresim, menu.kontrol_kamera_titresim) = ChoiceRow(t, "vibration", "Vibration", 5, menu.titresim_fonk, ["Off", "On"], out var vibration);
        (loader.Kapali3, loader.Acik1) = (vibration[0], vibration[1]);

        // Save and reset share the foot of the panel. The last choice row is row 5, at -580; a
        // seventh row at -670 would come down to their level in a panel 860 high.
        var save = Place(UIFactory.CreateButton(t, "save", "SAVE", null, Amber), Bottom, new Vector2(-220f, 40f), new Vector2(380f, 100f));
        loader.Kaydet = ButtonLabel(save);
        save.OnClick.AddListener(menu.kaydet_gelismis);
        var reset = Place(UIFactory.CreateButton(t, "reset", "RESET"), Bottom, new Vector2(220f, 40f), new Vector2(380f, 100f));
        loader.Reset = ButtonLabel(reset);
        reset.OnClick.AddListener(menu.reset_gelismis);
        menu.Advanced = panel;
    }

    /// <summary>One choice: its label, the previous button (argument 1), the choice object with one text child per option (child 0 shown), the next button (argument 0).</summary>
    static (Text? label, GameObject choice) ChoiceRow(Transform panel, string name, string title, int row, Action<int> cycle, string[] options, out Text[] optionTexts)
    {
        // Row 0 is at -130, and each further row is 90 lower. With controls 80 high this leaves 10
        // between rows, so row numbers must be unique.
        float y = -130f - row * 90f;
        var label = Place(UIFactory.CreateText(panel, name + " label", title, 36, TextAnchor.MiddleLeft, Color.White), TopLeft, new Vector2(70f, y), new Vector2(440f, 80f));
        FitText(label);
        var prev = Place(UIFactory.CreateButton(panel, name + " previous", "", SpriteLibrary.Icon(IconKind.ArrowLeft)), TopLeft, new Vector2(540f, y), new Vector2(90f, 80f));
        // Both buttons call the same method and differ only in the number they pass, so swapping 1
        // and 0 would reverse the arrows.
        prev.OnClick.AddListener(() => cycle(1));
        var choice = Place(UIFactory.CreatePanel(panel, "kontrol " + name, new Color(1f, 1f, 1f, 0.08f), 14), TopLeft, new Vector2(650f, y), new Vector2(380f, 80f));
        // Filled in the order of options, which lets the callers hand each text to its loader
        // field by index.
        optionTexts = new Text[options.Length];
        for (int o = 0; o < options.Length; o++)
        {
            var text = Fill(UIFactory.CreateText(choice.Transform, options[o], options[o], 36, TextAnchor.MiddleCenter, Amber));
            FitText(text);
            // Exactly one option is visible after the build, the first, whatever the player has
            // stored. All the texts fill the same area, so two active ones would be drawn over
            // each other.
            text.GameObject.SetActive(o == 0);
            optionTexts[o] = text;
        }
        var next = Place(UIFactory.CreateButton(panel, name + " next", "", SpriteLibrary.Icon(IconKind.ArrowRight)), TopLeft, new Vector2(1050f, y), new Vector2(90f, 80f));
        next.OnClick.AddListener(() => cycle(0));
        return (label, choice.GameObject);
    }

    /// <summary>
    /// Builds the question asked before a profile reset. Backdrop and panel are both parked off
    /// screen, and the frame gets an empty title because the question itself goes to the loader as
    /// its own text.
    /// </summary>
    static void BuildResetConfirmation(mainMenu1 menu, Transform root, ItemLoader loader)
    {
        menu.bg_panel_reset_onay = Sliding(Backdrop(root, "bg_panel_reset_onay"));
        var panel = Sliding(Frame(root, "panel_reset_onay", "", new Vector2(1000f, 460f)));
        loader.Onayliyormusunuz = Place(UIFactory.CreateText(panel.Transform, "question", "Reset your profile? All progress will be lost.", 40, TextAnchor.MiddleCenter, Color.White),
            Center, new Vector2(0f, 60f), new Vector2(880f, 200f));
        // BuildKeyboard finds this button by the name "reset yes" inside menu.panel_reset_onay, so
        // that Enter can press it. Name and field both have to stay in step with that lookup.
        var yes = Place(UIFactory.CreateButton(panel.Transform, "reset yes", "YES", null, new Color(0.85f, 0.3f, 0.25f)), Bottom, new Vector2(-200f, 40f), new Vector2(300f, 100f));
        loader.OnayEvet = ButtonLabel(yes);
        yes.OnClick.AddListener(menu.Resetonay);
        var no = Place(UIFactory.CreateButton(panel.Transform, "reset no", "NO", null, Amber), Bottom, new Vector2(200f, 40f), new Vector2(300f, 100f));
        loader.OnayHyr = ButtonLabel(no);
        no.OnClick.AddListener(menu.OnayBack);
        menu.panel_reset_onay = panel;
    }

    /// <summary>The social panel: per network its picture, its name, the paying button (child 2) and the rewarded look (child 3); both open the network's page.</summary>
    static void BuildSocial(mainMenu1 menu, Transform root, ItemLoader loader)
    {
        menu.Sosyal_medyaBackroundPanel = Backdrop(root, "Sosyal_medyaBackroundPanel");
        // Comes with an empty body, so the note and the three network rows have the space below
        // the title to themselves.
        var panel = SidePanel(root, "Sosyal_medya", "FOLLOW US", "", menu.SosyalBack);
        // The amount is written into the text, so a change to the rewards has to be made here as
        // well.
        Place(UIFactory.CreateText(panel.Transform, "reward note", "+2 gold for each page you visit", 32, TextAnchor.MiddleCenter, Pale), Top, new Vector2(0f, -120f), new Vector2(1000f, 50f));
        (string name, string title, string action, IconKind icon, Func<string> link, Action reward)[] rows =
        [
            ("face", "Facebook", "Like", IconKind.Star, () => SocialLinks.Facebook, menu.facebook),
            ("twit", "Twitter", "Follow", IconKind.Plus, () => SocialLinks.Twitter, menu.twitter),
            ("youtube", "YouTube", "Subscribe", IconKind.Video, () => SocialLinks.YouTube, menu.youtubec),
        ];
        // These three arrays run parallel to rows. The assignments after the loop take them apart
        // by index, so the order Facebook, Twitter, YouTube must be kept in both places.
        var made = new GameObject[rows.Length];
        var names = new Text[rows.Length];
        var actions = new Text?[rows.Length];
        // Stays null until the YouTube row is reached, as no other row has this text.
        Text? watch = null;
        for (int r = 0; r < rows.Length; r++)
        {
            var row = rows[r];
            // Rows are 150 apart and 130 high: they start at -200, -350 and -500.
            var box = Place(UIFactory.CreatePanel(panel.Transform, row.name, new Color(1f, 1f, 1f, 0.06f), 18), Top, new Vector2(0f, -200f - r * 150f), new Vector2(1000f, 130f));
            var bt = box.Transform;
            // The first of four children. Picture, name, paying button and rewarded button have to
            // be created in this order, because the last two are known by positions 2 and 3.
            Place(UIFactory.CreateImage(bt, "picture", SpriteLibrary.Icon(row.icon), Amber), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(80f, 80f));
            names[r] = FitText(Place(UIFactory.CreateText(bt, "network", row.title, 40, TextAnchor.MiddleLeft, Color.White), new Vector2(0f, 0.5f), new Vector2(140f, 0f), new Vector2(360f, 90f)));
            var pay = Place(UIFactory.CreateButton(bt, "reward", row.action, null, Amber), new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(420f, 100f));
            actions[r] = ButtonLabel(pay);
            // Belongs to the paying button, not to the row, so it disappears with that button and
            // does not disturb the row's child positions.
            Place(UIFactory.CreateImage(pay.Transform, "gem", SpriteLibrary.Icon(IconKind.Gem), new Color(0.2f, 0.5f, 0.7f)), new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(56f, 56f));
            var reward = row.reward;
            // A function rather than a string, so the address is read when the button is clicked
            // and not while the menu is built.
            var link = row.link;
            // The reward is registered ahead of the listener that opens the page. The rewarded
            // button below has only the page listener, so clicking it gives nothing more.
            pay.OnClick.AddListener(reward);
            pay.OnClick.AddListener(() => UrlLauncher.OpenURL(link()));
            // Has the same place and size as the paying button, so only one of the two may be
            // active at a time.
            var done = Place(UIFactory.CreateButton(bt, "rewarded", "", SpriteLibrary.Icon(IconKind.Check), new Color(0.45f, 0.75f, 0.4f)), new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(420f, 100f));
            done.OnClick.AddListener(() => UrlLauncher.OpenURL(link()));
            // Index 2 is YouTube; moving that row in the table would put the "Watch" text on
            // another network.
            if (r == 2)
            {
                watch = Place(UIFactory.CreateText(done.Transform, "watch", "Watch", 32, TextAnchor.MiddleRight, new Color(0.1f, 0.1f, 0.1f)), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(200f, 80f));
            }
            // Every row starts with the paying look. A reward already collected has to be shown by
            // switching the two buttons afterwards.
            done.GameObject.SetActive(false);
            made[r] = box.GameObject;
        }
        (menu.face, menu.twit, menu.youtube) = (made[0], made[1], made[2]);
        (loader.Face, loader.Twit, loader.youtube) = (names[0], names[1], names[2]);
        (loader.Begen, loader.TakipEtt, loader.AboneOll) = (actions[0], actions[1], actions[2]);
        // Given to the loader only now, when the loop has created it.
        loader.izlee = watch;
        menu.Sosyal_medya = panel;
    }

    /// <summary>
    /// Turns a row number into a height shared by labels and controls: row 0 is at -175, row 3 at
    /// -451 and row 5 at -635.
    /// </summary>
    static float RowY(int row) => -175f - row * RowHeight;

    /// <summary>
    /// Sits at -110 with a height of 50, just above row 0 of the first two columns.
    /// </summary>
    static void Heading(Transform panel, string name, string text, float x)
        => Place(UIFactory.CreateText(panel, name, text, 30, TextAnchor.MiddleLeft, Amber), TopLeft, new Vector2(x, -110f), new Vector2(ColumnWidth, 50f));

    /// <summary>
    /// The 230 width ends 10 short of the controls at x + 240. Translations can be longer than the
    /// English words, so the text is fitted to that width.
    /// </summary>
    static Text RowLabel(Transform panel, string name, string text, float x, int row)
        => FitText(Place(UIFactory.CreateText(panel, name, text, 34, TextAnchor.MiddleLeft, Color.White), TopLeft, new Vector2(x, RowY(row)), new Vector2(230f, 70f)));

    /// <summary>An on/off switch: its children "on" and "off" are the two looks; a lamp beside it belongs to the objects shown while on.</summary>
    static (GameObject on, GameObject off) Switch(Transform panel, string name, float x, int row, IconKind icon, Action toggle, List<GameObject> shownWhileOn)
    {
        // The button has no caption of its own; the two pictures made below show its state.
        var b = Place(UIFactory.CreateButton(panel, name, "", null, new Color(0.25f, 0.27f, 0.31f)), TopLeft, new Vector2(x + 240f, RowY(row)), new Vector2(200f, 70f));
        b.OnClick.AddListener(toggle);
        var on = Place(UIFactory.CreateImage(b.Transform, "on", SpriteLibrary.Icon(icon), Amber), Center, Vector2.Zero, new Vector2(56f, 56f));
        // Only a speaker has a muted picture of its own; any other icon, such as the music one,
        // gets a cross as its off look.
        var off = Place(UIFactory.CreateImage(b.Transform, "off", SpriteLibrary.Icon(icon == IconKind.Speaker ? IconKind.SpeakerMuted : IconKind.Close), new Color(0.6f, 0.6f, 0.6f)), Center, Vector2.Zero, new Vector2(56f, 56f));
        // The switch starts with its on look. Both pictures lie in the same spot, so showing one
        // means hiding the other.
        off.GameObject.SetActive(false);
        var lamp = Place(UIFactory.CreateImage(panel, name + " lamp", SpriteLibrary.Circle, new Color(0.45f, 0.9f, 0.4f)), TopLeft, new Vector2(x + 470f, RowY(row) - 20f), new Vector2(30f, 30f));
        // The lamp is a child of the panel, not of the button, and the switch does not return it.
        // It is reached only through this list, which must already exist when the switch is built.
        shownWhileOn.Add(lamp.GameObject);
        return (on.GameObject, off.GameObject);
    }

    /// <summary>
    /// Finds the caption by the child name "Text". The result is null if the button has no such
    /// child or the child has no text component, so callers that use the label directly have to
    /// check it first.
    /// </summary>
    static Text? ButtonLabel(Button b) => b.Transform.Find("Text")?.GameObject.GetComponent<Text>();
}
