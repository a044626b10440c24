using Gravelpeak.Level;
using Gravelpeak.Content;
using Gravelpeak.Level.End;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Localisation;

/// <summary>A real course opened in a stored language: the level's loader reaches every label the course builds.</summary>
public class LevelTextsTests
{
    [Theory]
    [InlineData(0, "PAUSED", "START ENGINE", "YOU LOST")]
    [InlineData(1, "DURAKLATILDI", "MOTORU ÇALIŞTIR", "KAYBETTİN")]
    public void A_course_shows_its_labels_in_the_stored_language(int dil, string paused, string start, string lost)
    {
        var h = GameHarness.Game();
        PlayerPrefs.SetInt(ProfileKeys.dil, dil);
        h.LoadScene(1);
        h.StepFrames(2);

        var loader = GameObject.Find("ItemLoader1")!.GetComponent<ItemLoader1>()!;
        Text?[] labels =
        [
            loader.Ayarlar, loader.Duraklat, loader.Kaybettin, loader.kaldiginyerden, loader.izle, loader.ödül, loader.yükmiktari,
            loader.zaman, loader.Leveltamamlandi, loader.toplam, loader.MotoruCalistir, loader.KameraTarget, loader.Arac,
            loader.Dorse, loader.Difrensiyel, loader.acik, loader.kapali, loader.acik1, loader.kapali1, loader.Halat,
        ];
        Assert.All(labels, l => Assert.False(string.IsNullOrEmpty(l?.Content)));
        Assert.Equal(paused, loader.Duraklat!.Content);
        Assert.Equal(start, loader.MotoruCalistir!.Content);
        Assert.Equal(lost, loader.Kaybettin!.Content);
        // the finish trigger's level end takes the language's messages too
        var end = loader.bölümsonu!.GetComponent<bolum_sonu>()!;
        Assert.False(string.IsNullOrEmpty(end.BasariylaBitirdiniz));
        if (dil != 0) Assert.NotEqual("COURSE COMPLETED!", end.BasariylaBitirdiniz);
        Assert.Equal(0, h.Runtime.CallbackErrors);
    }

    /// <summary>Every text of the level's two canvases, by its place, with the pause panel open so its key legend is written.</summary>
    static Dictionary<string, string> CanvasTexts(int dil)
    {
        var h = GameHarness.Game();
        PlayerPrefs.SetInt(ProfileKeys.dil, dil);
        h.LoadScene(1);
        h.StepFrames(2);
        GameObject.FindWithTag("MainCamera")!.GetComponent<sahne_ayarlar>()!.pause();
        h.StepFrames(1);
        Assert.Equal(0, h.Runtime.CallbackErrors);
        var texts = new Dictionary<string, string>();
        // the key caps of the settings panel name keys, which read the same in every language
        var caps = GameObject.Find("LevelCanvas")!.GetComponentInChildren<Gravelpeak.Settings.KeyBindingPanel>(includeInactive: true)!.KeyTexts;
        foreach (var name in new[] { "LevelCanvas", "Canvas-1" })
            foreach (var t in GameObject.Find(name)!.GetComponentsInChildren<Text>(includeInactive: true))
                if (!caps.Contains(t)) texts[PathOf(t.Transform)] = t.Content;
        return texts;
    }

    static string PathOf(Transform t) => t.Parent is null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;

    // written by the run itself every frame, not a label
    static readonly string[] Readouts = ["Panel_hiz"];

    [Theory]
    [InlineData(7)]
    [InlineData(1)]
    public void Every_label_of_the_level_s_canvases_speaks_the_stored_language(int dil)
    {
        var english = CanvasTexts(0);
        var other = CanvasTexts(dil);
        Assert.Equal(english.Keys.Order(), other.Keys.Order());
        var words = english.Where(kv => kv.Value.Any(char.IsLetter) && !Readouts.Any(r => kv.Key.EndsWith("/" + r))).ToList();
        Assert.True(words.Count > 30, $"only {words.Count} labels found");
        Assert.All(words, kv => Assert.True(other[kv.Key] != kv.Value && other[kv.Key].Length > 0, $"{kv.Key} stays \"{kv.Value}\""));
    }
}
