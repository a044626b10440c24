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
}
