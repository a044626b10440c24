using System.Reflection;
using Gravelpeak.Content;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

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
        Log.Written += Watch;
        try
        {
            var h = new HeadlessHarness(GameScenes.Register);
            Log.ToConsole = false;
            PlayerPrefs.SetInt(ProfileKeys.dorvox, 1);
            PlayerPrefs.SetInt(ProfileKeys.dil, dil);
            h.LoadScene(0).StepFrames(2);

            var loader = h.FindComponent<ItemLoader>()!;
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
}
