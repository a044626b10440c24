/*
 * Fills the settings panel, which arrives with only its title and the Hile area, with sound and
 * camera controls in one column and key bindings in the other. Three components added to the panel
 * do the work: LevelSettingsPanel for the switches and camera distance, DesktopSettingsPanel for
 * volume and KeyBindingPanel for keys. Each button calls into one of them, and each gets
 * references to the texts it has to show. Labels are also registered with the two text loaders, so
 * the English words given at creation serve as starting text.
 */
using System.Numerics;
using Gravelpeak.Content.Texts;
using Gravelpeak.Level;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using Gravelpeak.Settings;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.LevelUi;

public static partial class LevelScene
{
    /// <summary>The settings panel: sound on the left, the driving keys on the right, the tuning overlay's place along the bottom.</summary>
    internal static class SettingsLayout
    {
        /// <summary>Below the camera strip, so both stay readable while the panel is in.</summary>
        public static readonly Vector2 Size = new(840f, 860f);
        /// <summary>
        /// Size must stay declared above this line: static fields are initialised in textual order,
        /// and Outside reads Size.X. From the right edge, 840 + 40 = 880 pushes the whole panel out
        /// with 40 to spare. The equal y values keep the slide horizontal.
        /// </summary>
        public static readonly Vector2 Inside = new(-20f, -184f), Outside = new(Size.X + 40f, -184f);
        /// <summary>
        /// The columns span 30 to 400 and 440 to 810 of the panel's 840, which gives margins of 30
        /// and a gap of 40.
        /// </summary>
        public const float LeftX = 30f, RightX = 440f, ColumnWidth = 370f, RowHeight = 80f, KeyRow = 41f;
        public const float HileHeight = 100f;
    }

    /// <summary>Fills the sliding settings panel with the menu's own settings logic: sound, volume, camera distance, keys.</summary>
    static void FillSettings(sahne_ayarlar level, Transform panel, ItemTextsLoader table, ExtraTextsLoader extra)
    {
        var settings = panel.GameObject.AddComponent<LevelSettingsPanel>();
        // Passed as a function so that the component reads the level's current flag at each call
        // instead of a value fixed at build time.
        settings.IsOpen = () => level.ayar_deg;
        var desk = panel.GameObject.AddComponent<DesktopSettingsPanel>();
        const float x = SettingsLayout.LeftX, w = SettingsLayout.ColumnWidth;

        table.Add(SettingsLabel(panel, "music label", "Music", x, RowY(0)), e => e.müzik);
        // Starts 230 into the column and is 140 wide, so it ends exactly at ColumnWidth, 370.
        settings.MusicText = SwitchButton(panel, "music", x + 230f, RowY(0), settings.ToggleMusic);
        table.Add(SettingsLabel(panel, "sound label", "Sound effects", x, RowY(1)), e => e.sesefektleri);
        settings.SoundText = SwitchButton(panel, "sound", x + 230f, RowY(1), settings.ToggleSound);
        // Both words are set before Refresh, so the switches are redrawn with a matching pair.
        table.AddWords(e => { (settings.OnWord, settings.OffWord) = (e.oyuniciacik, e.oyunicikapali); settings.Refresh(); });

        extra.Add(SettingsLabel(panel, "volume label", "Volume", x, RowY(2)), "volume");
        // The slider hangs 62 below its label, from y -322 to -372. That uses up most of row 3,
        // which is why the camera label goes to row 3.6, at y -388.
        var volume = Place(UIFactory.CreateSlider(panel, "volume", 0f, 1f), TopLeft, new Vector2(x, RowY(2) - 62f), new Vector2(250f, 50f));
        volume.OnValueChanged.AddListener(desk.SetVolume);
        desk.Volume = volume;
        desk.VolumeText = Place(UIFactory.CreateText(panel, "volume value", "100 %", 30, TextAnchor.MiddleRight, Color.White), TopLeft, new Vector2(x + 250f, RowY(2) - 62f), new Vector2(w - 250f, 50f));

        table.Add(SettingsLabel(panel, "camera label", "Camera distance", x, RowY(3.6f), w), e => e.kameramesafesi);
        // The three pieces below share this y and fill the column: 70 for the arrow, 10 gap, 210
        // for the value, 10 gap, 70 for the other arrow, 370 in all.
        float cy = RowY(3.6f) - 66f;
        var prev = Place(UIFactory.CreateButton(panel, "camera previous", "", SpriteLibrary.Icon(IconKind.ArrowLeft)), TopLeft, new Vector2(x, cy), new Vector2(70f, 64f));
        prev.OnClick.AddListener(() => settings.CycleCamera(-1));
        var choice = Place(UIFactory.CreatePanel(panel, "camera distance", new Color(1f, 1f, 1f, 0.08f), 14), TopLeft, new Vector2(x + 80f, cy), new Vector2(w - 160f, 64f));
        settings.CameraText = FitText(Fill(UIFactory.CreateText(choice.Transform, "value", "Far", 32, TextAnchor.MiddleCenter, Amber)));
        var next = Place(UIFactory.CreateButton(panel, "camera next", "", SpriteLibrary.Icon(IconKind.ArrowRight)), TopLeft, new Vector2(x + w - 70f, cy), new Vector2(70f, 64f));
        next.OnClick.AddListener(() => settings.CycleCamera(1));
        // Words arrive from the language table, so the shown distance is refreshed once they are
        // replaced.
        table.AddWords(e => { settings.CameraWords = [e.düsük1, e.orta1, e.yükse1]; settings.Refresh(); });

        KeyRows(panel, extra);
    }

    /// <summary>The menu's key-binding list, one row an action: its name, then the key to click and rebind.</summary>
    static void KeyRows(Transform panel, ExtraTextsLoader extra)
    {
        const float x = SettingsLayout.RightX, w = SettingsLayout.ColumnWidth, top = -150f;
        var heading = Place(UIFactory.CreateText(panel, "keys heading", "DRIVING KEYS", 28, TextAnchor.MiddleLeft, Amber), TopLeft, new Vector2(x, -96f), new Vector2(w, 44f));
        extra.Add(FitText(heading), "keys");
        var keys = panel.GameObject.AddComponent<KeyBindingPanel>();
        foreach (var action in KeyBindings.Actions)
        {
            // The action's enum value sets both its row and its slot in KeyTexts, whatever the
            // order of the list: value 3 lands at -150 - 3 * 41 = -273. The reset button below
            // counts rows with Actions.Count, so the values have to run from 0 without gaps.
            int a = (int)action;
            float y = top - a * SettingsLayout.KeyRow;
            var name = Place(UIFactory.CreateText(panel, "key label " + action, action.ToString(), 26, TextAnchor.MiddleLeft, Color.White), TopLeft, new Vector2(x, y), new Vector2(w - 150f, 38f));
            // The enum member's name is also the key into the extra texts, so renaming a member
            // needs the same change in that table.
            extra.Add(FitText(name), action.ToString());
            var b = Place(UIFactory.CreateButton(panel, "key " + action, "-"), TopLeft, new Vector2(x + w - 140f, y), new Vector2(140f, 38f));
            // A button without a "Text" child still rebinds its key, but has no caption registered
            // to show it.
            if (b.Transform.Find("Text")?.GetComponent<Text>() is { } cap) { cap.FontSize = 24; keys.KeyTexts[a] = FitText(cap); }
            // The loop variable is new on each pass, so each button keeps its own action.
            b.OnClick.AddListener(() => keys.Begin(action));
        }
        // Placed under the last row. The panel is 860 high and Hile takes the part from 740 down
        // to 840, so with this button's 58 height there is room for 12 actions (ending at 708) but
        // not 13 (749).
        var reset = Place(UIFactory.CreateButton(panel, "reset keys", "Default keys"), TopLeft, new Vector2(x, top - KeyBindings.Actions.Count * SettingsLayout.KeyRow - 8f), new Vector2(w, 58f));
        if (reset.Transform.Find("Text")?.GetComponent<Text>() is { } resetText) extra.Add(FitText(resetText), "default keys");
        reset.OnClick.AddListener(keys.ResetKeys);
        extra.AddWords(word => keys.WaitingWord = word("press a key"));
    }

    /// <summary>
    /// Offsets run downwards from the panel's top, so they are negative: row 0 is at -100, row 1 at
    /// -180. Fractions are allowed, as the camera row shows.
    /// </summary>
    static float RowY(float row) => -100f - row * SettingsLayout.RowHeight;

    /// <summary>
    /// The default width of 220 leaves 10 units before a switch placed at x + 230.
    /// </summary>
    static Text SettingsLabel(Transform panel, string name, string text, float x, float y, float width = 220f)
        => FitText(Place(UIFactory.CreateText(panel, name, text, 30, TextAnchor.MiddleLeft, Color.White), TopLeft, new Vector2(x, y), new Vector2(width, 64f)));

    /// <summary>
    /// Returns the button's caption, not the button, because the caption is what the caller keeps
    /// to show on or off. The button must have a child named "Text" with a Text component.
    /// </summary>
    static Text SwitchButton(Transform panel, string name, float x, float y, Action toggle)
    {
        var b = Place(UIFactory.CreateButton(panel, name + " switch", "On"), TopLeft, new Vector2(x, y), new Vector2(140f, 64f));
        b.OnClick.AddListener(toggle);
        return FitText(b.Transform.Find("Text")!.GetComponent<Text>()!);
    }
}
