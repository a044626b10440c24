using Gravelpeak.Content.Texts;
using Gravelpeak.Menu;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Settings;
using static Gravelpeak.Content.Ui.UiLayout;

namespace Gravelpeak.Content.MenuScene;

public static partial class MenuScene
{
    /// <summary>Texts of our own in the stored language: the title's subtitle, the set-up hint, the map's locked tags, the garage's sold-out line, the level-unlocked banner, the settings' desktop column and key list.</summary>
    static void WireExtraTexts(mainMenu1 menu, Transform root)
    {
        // on an object that stays active: the panels are hidden most of the time, and a hidden object gets no frames
        var texts = (menu.xlmmm ?? menu.GameObject).AddComponent<ExtraTextsLoader>();
        texts.Lookup = ExtraTexts.Get;
        texts.Add(Label(root, "subtitle"), "subtitle");
        WireKeyboardTexts(menu, root, texts);
        WireTwoPlayerTexts(menu, root, texts);
        texts.Add(Label(root, "DevamEt2/hint"), "press continue");
        texts.Add(Label(root, "DevamEt2/COURSE"), "course");
        texts.Add(Label(root, "DevamEt2/COURSE options/ANY/Text"), "any course");
        texts.Add(Label(root, "DevamEt2/COURSE options/WORK YARD/Text"), "work yard");
        foreach (var button in menu.level_button) texts.Add(Label(button.Transform, "locked"), "locked");
        if (menu.hepsi_alindi is { } soldOut) texts.Add(Label(soldOut.Transform, "line"), "all owned");
        texts.Add(menu.seviye_acildi_bas, "new level");

        if (menu.SettinsPanel is not { } panel) return;
        var t = panel.Transform;
        (string path, string key)[] labels =
        [
            ("game heading", "game"), ("desktop heading", "desktop"), ("keys heading", "keys"),
            ("window label", "window"), ("size label", "window size"), ("vsync label", "vsync"), ("volume label", "volume"),
            ("desktop note", "note"), ("reset keys/Text", "default keys"), ("name label", "driver name"),
        ];
        foreach (var (path, key) in labels) texts.Add(Label(t, path), key);
        foreach (var action in KeyBindings.Actions) texts.Add(Label(t, "key label " + action), action.ToString());

        if (panel.GetComponent<DesktopSettingsPanel>() is { } desk)
            texts.AddWords(word =>
            {
                (desk.WindowedWord, desk.FullscreenWord, desk.OnWord, desk.OffWord) = (word("windowed"), word("fullscreen"), word("on"), word("off"));
                desk.CommandLineWord = word("command line");
                desk.Refresh();
            });
        if (panel.GetComponent<KeyBindingPanel>() is { } keys)
            texts.AddWords(word =>
            {
                keys.WaitingWord = word("press a key");
                keys.Refresh();
            });
    }
}
