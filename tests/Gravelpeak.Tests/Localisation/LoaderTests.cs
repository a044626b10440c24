/*
 * Runs ItemLoader, ItemLoader1 and ItemLoader2 in minimal scenes with hand-made labels, and checks
 * which language they pick, store and write. Open registers a scene from a build callback, writes
 * the stored profile and only then loads the scene, so the loaders start with the profile in
 * place. MenuRig uses it to wire a menu, its flag button and a loader; the level and race tests
 * wire their own. Labels begin with a known scene text, so an untouched label can be told from a
 * filled one.
 */
using Gravelpeak.Level.End;
using Gravelpeak.Menu;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Device;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Localisation;

public class LoaderTests
{
    static Text Label(string scene = "scene text") =>
        new GameObject("label").AddComponent<Text>().Also(t => t.Content = scene);

    /// <summary>A scene holding only the loader the test builds, opened and started.</summary>
    static HeadlessHarness Open(Action build, Action? profile = null)
    {
        // The items table is embedded in the assembly that holds ItemContainer, so Resources must
        // know that assembly before a loader asks for it.
        Resources.AddAssembly(typeof(ItemContainer).Assembly);
        var h = GameHarness.Start(s => s.Register(0, "scene", build));
        profile?.Invoke();
        h.LoadScene(0);
        h.StepFrames(1);
        return h;
    }

    /// <summary>
    /// The objects are made inside the scene callback, which has run by the time Open returns, so
    /// the null! fields are set once the constructor ends.
    /// </summary>
    sealed class MenuRig
    {
        public ItemLoader Loader = null!;
        public mainMenu1 Menu = null!;
        public Text Yes = null!, RopeYes = null!;
        public Image Button = null!;
        /// <summary>
        /// Ten separate sprites, placed so that the index of the shown one is the language number.
        /// </summary>
        public readonly List<Sprite> Flags = Enumerable.Range(0, 10).Select(_ => new Sprite(new Texture(1, 1))).ToList();
        public readonly HeadlessHarness H;

        public MenuRig(Action? profile = null, string path = "items")
        {
            H = Open(() =>
            {
                var menuObject = new GameObject("menu");
                Menu = menuObject.AddComponent<mainMenu1>();
                Menu.dil.AddRange(Flags);
                Menu.dil_buton = new GameObject("language button");
                Button = Menu.dil_buton.AddComponent<Image>();
                Loader = new GameObject("texts").AddComponent<ItemLoader>();
                Loader.path = path;
                Loader.MainMeni = menuObject;
                Loader.OnayEvet = Yes = Label();
                Loader.HalatEvet = RopeYes = Label();
                Loader.Drop = new GameObject("quality").AddComponent<Dropdown>();
                // This option lets a test show that the four translated ones replace the scene's
                // list rather than join it.
                Loader.Drop.AddOptions(new[] { "scene option" });
            }, profile);
        }

        /// <summary>
        /// Gives -1 when the button shows no sprite or one from outside the list, which fails a
        /// comparison with 0 to 9.
        /// </summary>
        public int Flag => Flags.IndexOf(Button.Sprite!);
    }

    /// <summary>
    /// With no dorvox stored, the device language decides: Russian gives number 7, while Japanese
    /// ends at 0 with English words. Both cases leave dorvox at 1, the value later tests store
    /// beforehand to make their own number count.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Russian, 7, "ДА")]
    [InlineData(SystemLanguage.Japanese, 0, "YES")]
    public void First_start_takes_the_device_language_or_keeps_number_0(SystemLanguage device, int dil, string yes)
    {
        // This is static state that would outlast the test, so the finally block resets it even
        // when an assertion fails.
        SystemInfo.SystemLanguage = device;
        try
        {
            var m = new MenuRig();
            Assert.Equal((dil, 1, dil), (PlayerPrefs.GetInt(ProfileKeys.dil), PlayerPrefs.GetInt(ProfileKeys.dorvox), m.Flag));
            Assert.Equal((yes, yes), (m.Yes.Content, m.RopeYes.Content));
        }
        finally { SystemInfo.ResetToMeasured(); }
    }

    [Fact]
    public void Later_starts_apply_the_stored_language_and_fill_the_menu_strings()
    {
        var m = new MenuRig(() => { PlayerPrefs.SetInt(ProfileKeys.dorvox, 1); PlayerPrefs.SetInt(ProfileKeys.dil, 2); });
        Assert.Equal("JA", m.Yes.Content);
        Assert.Equal(-1, m.Loader.Dgr);
        Assert.Equal(new[] { "Niedrig", "Normal", "Hoch", "Eigene" }, m.Loader.Drop!.Options.Select(o => o.Text));
        Assert.Equal("GEGEN DIE UHR", m.Menu.ZamanaKarsi_);
        Assert.StartsWith(" ist", m.Menu.imkansiz);
        Assert.All(m.Loader.bildirim, t => Assert.False(string.IsNullOrEmpty(t)));
        Assert.Equal(7, m.Loader.bildirim.Count);
        Assert.NotEmpty(m.Loader.davetalindi);
    }

    [Fact]
    public void The_language_button_walks_0_to_9_and_wraps()
    {
        // The walk does not go on from the stored 4: the first click gives 0, in line with Dgr
        // standing at -1 after a start. Ten clicks reach 9 and the eleventh wraps to 0.
        var m = new MenuRig(() => { PlayerPrefs.SetInt(ProfileKeys.dorvox, 1); PlayerPrefs.SetInt(ProfileKeys.dil, 4); });
        for (int k = 0; k < 10; k++)
        {
            m.Loader.Tiklandi();
            Assert.Equal((k, k, k), (PlayerPrefs.GetInt(ProfileKeys.dil), PlayerPrefs.GetInt(ProfileKeys.xlm), m.Flag));
        }
        // Number 9 reads JA just as the German 2 does, so the word alone would not tell them
        // apart; the numbers and flag checked in the loop do.
        Assert.Equal("JA", m.Yes.Content);
        m.Loader.Tiklandi();
        Assert.Equal((0, 0, 0, "YES"), (PlayerPrefs.GetInt(ProfileKeys.xlm), PlayerPrefs.GetInt(ProfileKeys.dil), m.Flag, m.Yes.Content));
    }

    [Fact]
    public void dil_ayari_shows_the_next_flag_and_wraps_without_storing()
    {
        // From a stored 9 the flag moves on to 0 while dil remains 9, unlike Tiklandi, which
        // stores the number it shows.
        var m = new MenuRig(() => { PlayerPrefs.SetInt(ProfileKeys.dorvox, 1); PlayerPrefs.SetInt(ProfileKeys.dil, 9); });
        m.Menu.dil_ayari();
        Assert.Equal((0, 9), (m.Flag, PlayerPrefs.GetInt(ProfileKeys.dil)));
    }

    [Fact]
    public void A_missing_table_keeps_the_scene_texts()
    {
        var m = new MenuRig(() => PlayerPrefs.SetInt(ProfileKeys.dorvox, 1), path: "no_such_table");
        Assert.Equal("scene text", m.Yes.Content);
        m.Loader.Tiklandi();
        Assert.Equal("scene text", m.Yes.Content);
    }

    [Fact]
    public void A_level_fills_its_labels_and_both_level_end_panels_in_the_stored_language()
    {
        ItemLoader1 loader = null!;
        bolum_sonu end = null!, start = null!;
        Open(() =>
        {
            loader = new GameObject("texts").AddComponent<ItemLoader1>();
            (loader.acik, loader.acik1, loader.Halat) = (Label(), Label(), Label());
            // The loader is given plain objects here, so it has to find the bolum_sonu component
            // on each of them itself.
            loader.bölümsonu = new GameObject("end");
            loader.bölümbasi = new GameObject("start");
            end = loader.bölümsonu.AddComponent<bolum_sonu>();
            start = loader.bölümbasi.AddComponent<bolum_sonu>();
        }, () => PlayerPrefs.SetInt(ProfileKeys.dil, 2));
        Assert.Equal(("An", "An", "Windenseil", 2), (loader.acik!.Content, loader.acik1!.Content, loader.Halat!.Content, loader.Dgr));
        Assert.Equal("Level geschafft!", end.BasariylaBitirdiniz);
        // Equality alone would also hold for two empty texts, hence the check that follows.
        Assert.Equal(end.SeviyeKilidiAcildi, start.SeviyeKilidiAcildi);
        Assert.NotEmpty(start.SeviyeKilidiAcildi);
    }

    /// <summary>
    /// The table's numbers run from 0 to 9, so 12 matches no entry and the labels keep their scene
    /// text instead of turning English.
    /// </summary>
    [Theory]
    [InlineData(1, "Açık")]
    [InlineData(12, "scene text")]
    public void The_race_fills_its_labels_or_keeps_them_for_an_unknown_number(int dil, string on)
    {
        ItemLoader2 loader = null!;
        Open(() =>
        {
            loader = new GameObject("texts").AddComponent<ItemLoader2>();
            (loader.acik, loader.acik1) = (Label(), Label());
        }, () => PlayerPrefs.SetInt(ProfileKeys.dil, dil));
        Assert.Equal((on, on), (loader.acik!.Content, loader.acik1!.Content));
    }
}
