/*
 * Opens the whole menu scene with a stored language and reads its labels back, through
 * ItemLoader's fields and by path in the settings panel. The first test also fails on logged
 * messages about absent labels and on callback errors. The second changes the language while the
 * menu is open, and the last checks the table of extra lines directly, without a scene.
 */
using System.Reflection;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Localisation;

/// <summary>The real menu scene in a stored language: every label handed to the loader exists and takes that language.</summary>
public class MenuTextsTests
{
    [Theory]
    [InlineData(0, "CONTINUE", "HELP")]
    [InlineData(1, "DEVAM ET", "YARDIM")]
    [InlineData(7, "ДАЛЕЕ", "ПОМОЩЬ")]
    public void The_menu_shows_its_labels_in_the_stored_language(int dil, string next, string help)
    {
        var missing = new List<string>();
        void Watch(LogLevel _, string m) { if (m.StartsWith("texts: no label")) missing.Add(m); }
        // Hooked up before the scene loads, so that messages from its start are caught.
        // Log.Written is static, so the finally block must unhook it or it would go on collecting
        // during later tests.
        Log.Written += Watch;
        try
        {
            var h = GameHarness.Game();
            PlayerPrefs.SetInt(ProfileKeys.dorvox, 1);
            PlayerPrefs.SetInt(ProfileKeys.dil, dil);
            h.LoadScene(0).StepFrames(2);

            var loader = h.FindComponent<ItemLoader>()!;
            // Reflection picks up each public Text field, so a label added to ItemLoader is
            // covered without a change here. Null fields are dropped, which is why a minimum of
            // 100 is checked next: otherwise a menu that handed over few labels could pass.
            var labels = typeof(ItemLoader).GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(f => f.FieldType == typeof(Text)).Select(f => (f.Name, text: (Text?)f.GetValue(loader)))
                .Where(l => l.text is not null).ToList();
            Assert.True(labels.Count >= 100, $"only {labels.Count} labels reach the loader");
            Assert.All(labels, l => Assert.False(string.IsNullOrWhiteSpace(l.text!.Content), l.Name));
            Assert.Equal(next, loader.DevamEt!.Content);
            Assert.Equal(help, loader.Yardım!.Content);
            Assert.Empty(missing);
            Assert.Equal(0, h.Runtime.CallbackErrors);
        }
        finally { Log.Written -= Watch; }
    }

    [Fact]
    public void The_desktop_settings_follow_the_language_even_when_it_changes_in_the_menu()
    {
        var h = GameHarness.Game();
        PlayerPrefs.SetInt(ProfileKeys.dorvox, 1);
        PlayerPrefs.SetInt(ProfileKeys.dil, 7);
        h.LoadScene(0).StepFrames(2);
        var panel = h.FindComponent<Gravelpeak.Menu.mainMenu1>()!.SettinsPanel!.Transform;
        string Shown(string path) => panel.Find(path)!.GetComponent<Text>()!.Content;
        Assert.Equal("ОКНО И ЗВУК", Shown("desktop heading"));
        Assert.Equal("Газ", Shown("key label Throttle"));
        Assert.Equal("В окне", Shown("window mode/Text"));
        Assert.Equal("ЗАКРЫТО", h.FindComponent<Gravelpeak.Menu.mainMenu1>()!.level_button[5].Transform.Find("locked")!.GetComponent<Text>()!.Content);

        // The number goes straight into the store with no click on the language button, so the
        // open panel must pick it up within one frame.
        PlayerPrefs.SetInt(ProfileKeys.dil, 1);
        h.StepFrames(1);
        Assert.Equal("PENCERE VE SES", Shown("desktop heading"));
        Assert.Equal("Pencerede", Shown("window mode/Text"));
    }

    [Fact]
    public void Every_desktop_text_has_a_line_in_every_language()
    {
        // Ten texts per line match the language numbers 0 to 9; the line's key is reported when
        // one is blank.
        Assert.All(Gravelpeak.Content.Texts.ExtraTexts.Lines, line =>
        {
            Assert.Equal(10, line.Value.Length);
            Assert.All(line.Value, text => Assert.False(string.IsNullOrWhiteSpace(text), line.Key));
        });
        // every driving action has its label
        Assert.All(Gravelpeak.Settings.KeyBindings.Actions, a => Assert.True(Gravelpeak.Content.Texts.ExtraTexts.Lines.ContainsKey(a.ToString())));
    }
}
