/*
 * Checks that settings survive closing the game by comparing snapshots of everything the player
 * sees and the game runs with. Restarts keeps one profile folder and builds a new MainMenuRig on
 * it for each start, and Seen turns a started menu into named text values. The main test takes a
 * snapshot before a change, one after it and one after a restart, and the last two must match.
 * Restarts must be disposed, which resets the preferences and deletes the folder.
 */
using System.Globalization;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Settings;
using Gravelpeak.Tests.Menu;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Settings;

/// <summary>A setting changed in the menu, the game closed and started again on the same profile file, as the program starts it.</summary>
public class SettingsRestartTests
{
    /// <summary>A profile folder on disk; each start is a fresh runtime that reads it back, then the window's start-up and the menu.</summary>
    sealed class Restarts : IDisposable
    {
        readonly string _folder = Directory.CreateTempSubdirectory("gp-restart-").FullName;
        /// <summary>
        /// Replaced by each Start and read after it, when it holds the window this start opens
        /// with: after a size was picked, a start without arguments has that size here.
        /// </summary>
        public HostOptions Options = null!;

        /// <summary>
        /// Starts the game on the folder. The optional profile action seeds values for this start
        /// alone, and args stand for the command line.
        /// </summary>
        public MainMenuRig Start(Action? profile = null, params string[] args)
        {
            // Values set in the previous run must be on disk before the new runtime opens the
            // folder.
            PlayerPrefs.Save();
            Options = HostOptions.Parse(args, out _)!;
            return new MainMenuRig(() =>
            {
                // The order counts: the folder is opened first, then seeded, and only then does
                // start-up apply the stored settings, so it sees the seeds.
                PlayerPrefs.Open(_folder);
                profile?.Invoke();
                DesktopStartup.Apply(Options, ["Gravelpeak.dll", .. args]);
            });
        }

        public void Dispose()
        {
            PlayerPrefs.Reset();
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>
    /// A profile past its first start with the far camera, effects and vibration on. Switching any
    /// of these to 0 is therefore a visible change.
    /// </summary>
    static void Played()
    {
        foreach (var (key, value) in new[] { (ProfileKeys.durum_bas, 1), (ProfileKeys.Quality, 1), (ProfileKeys.kamera_mesafe, 2), (ProfileKeys.Particles, 1), (ProfileKeys.Titresim, 1) })
            PlayerPrefs.SetInt(key, value);
    }

    /// <summary>
    /// Lists the active children, such as "1", "0,2" or an empty text for none, so a wrong display
    /// ends up in the compared snapshot instead of failing here.
    /// </summary>
    static string Shown(GameObject? choice)
    {
        var t = choice!.Transform;
        return string.Join(",", Enumerable.Range(0, t.ChildCount).Where(c => t.GetChild(c).GameObject.ActiveSelf));
    }

    static string Label(MainMenuRig rig, string button) => rig.H.Get(button).Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>What the player sees on the settings panels and what the game runs with; <paramref name="window"/> is the window the game opens or asked for.</summary>
    static Dictionary<string, string> Seen(MainMenuRig rig, (bool full, int w, int h) window)
    {
        var m = rig.Menu;
        // Taking a snapshot opens both panels and leaves them open. The step lets the labels
        // settle before they are read.
        rig.Press("settings");
        m.Advancced();
        rig.Step();
        string F(float v) => v.ToString(CultureInfo.InvariantCulture);
        var seen = new Dictionary<string, string>
        {
            ["quality level"] = QualitySettings.GetQualityLevel().ToString(CultureInfo.InvariantCulture),
            ["shadow distance"] = F(QualitySettings.ShadowDistance),
            ["anti-aliasing"] = QualitySettings.AntiAliasing.ToString(CultureInfo.InvariantCulture),
            ["vsync"] = QualitySettings.VSyncCount.ToString(CultureInfo.InvariantCulture),
            ["master volume"] = F(AudioListener.Volume),
            ["drop-down"] = m.dr!.Value.ToString(CultureInfo.InvariantCulture),
            ["control shown"] = Shown(m.kontrol_obje),
            ["anti shown"] = Shown(m.kontrol_obje_anti),
            ["shadows shown"] = Shown(m.kontrol_obje_golge),
            ["camera shown"] = Shown(m.kontrol_kamera_mesafe),
            ["effects shown"] = Shown(m.kontrol_kamera_particles),
            ["vibration shown"] = Shown(m.kontrol_kamera_titresim),
            ["window"] = window.ToString(),
            ["window mode label"] = Label(rig, "window mode"),
            ["window size shown"] = rig.H.Get("window size").GetComponent<Dropdown>()!.CaptionText!.Content,
            ["vsync label"] = Label(rig, "vsync"),
            ["volume label"] = rig.H.Get("volume value").GetComponent<Text>()!.Content,
            ["throttle key"] = Label(rig, "key Throttle"),
            ["sound look"] = m.soundOff!.ActiveSelf ? "off" : "on",
        };
        // These keys become names such as "stored kontrol", which the Changes table refers to.
        foreach (var key in new[] { ProfileKeys.kontrol, ProfileKeys.kamera_mesafe, ProfileKeys.Particles, ProfileKeys.Titresim, ProfileKeys.Sound })
            seen["stored " + key] = PlayerPrefs.GetInt(key).ToString(CultureInfo.InvariantCulture);
        return seen;
    }

    /// <summary>
    /// The window the settings ask for in the current run. After a restart the start-up options
    /// take its place, which ties the stored choice to the window really opened.
    /// </summary>
    static (bool, int, int) Asked => (DesktopSettings.WindowMode == WindowMode.Fullscreen, DesktopSettings.Resolution.Width, DesktopSettings.Resolution.Height);

    /// <summary>
    /// Pairs a change with the snapshot fields it must alter, separated by commas. A field name
    /// missing from Seen would throw on lookup. The list is a minimum, and it leaves out what
    /// already matches the starting profile: medium shadows keep the shadow distance, and low
    /// shadows keep the shown choice.
    /// </summary>
    public static TheoryData<string, string> Changes => new()
    {
        { "shadows off", "shadow distance,quality level,shadows shown" },
        { "shadows low", "shadow distance,quality level" },
        { "shadows medium", "quality level,shadows shown" },
        { "shadows high", "shadow distance,quality level,shadows shown" },
        { "anti-aliasing 4x", "anti-aliasing,anti shown" },
        { "control type tilt", "control shown,stored kontrol" },
        { "camera near", "camera shown,stored kamera_mesafe" },
        { "effects off", "effects shown,stored Particles" },
        { "vibration off", "vibration shown,stored Titresim" },
        { "drop-down high after a save", "drop-down,shadow distance,quality level,shadows shown" },
        { "fullscreen", "window,window mode label" },
        { "window size", "window,window size shown" },
        { "vsync off", "vsync,vsync label" },
        { "volume", "master volume,volume label" },
        { "throttle key", "throttle key" },
        { "sound off", "master volume,sound look,stored Sound" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_setting_left_on_the_panel_reads_back_and_applies_the_same_at_the_next_start(string change, string changes)
    {
        using var restarts = new Restarts();
        var rig = restarts.Start(Played);
        var before = Seen(rig, Asked);

        void Press(string button, int times = 1) { for (int n = 0; n < times; n++) rig.Press(button); }
        // Counts presses from position 0, not from the shown option: four for shadows, three for
        // the camera and two for effects or vibration wrap round to 0.
        void Save(string choice, int nexts) { Press(choice + " next", nexts); Press("save"); }
        switch (change)
        {
            case "shadows off": Save("shadows", 4); break;
            case "shadows low": Save("shadows", 1); break;
            case "shadows medium": Save("shadows", 2); break;
            case "shadows high": Save("shadows", 3); break;
            case "anti-aliasing 4x": Save("anti", 1); break;
            // Needs no save, because the control type is stored on each press.
            case "control type tilt": Press("control next", 2); break;
            case "camera near": Save("camera", 3); break;
            case "effects off": Save("particles", 2); break;
            case "vibration off": Save("vibration", 2); break;
            case "drop-down high after a save":
                // Custom low shadows are saved first, so the later drop-down choice has to replace
                // them both now and after the restart.
                Save("shadows", 1);
                rig.Menu.dr!.Value = 2;
                break;
            case "fullscreen": Press("window mode"); break;
            case "window size": rig.H.Get("window size").GetComponent<Dropdown>()!.Value = 2; break;
            case "vsync off": Press("vsync"); break;
            case "volume": rig.H.Get("volume").GetComponent<Slider>()!.Value = 0.3f; break;
            case "throttle key": Assert.True(KeyBindings.Bind(DrivingAction.Throttle, KeyCode.I)); break;
            case "sound off": Press("sound switch"); break;
        }
        var left = Seen(rig, Asked);
        // Without this check a change that did nothing would pass, since an unchanged setting
        // trivially reads the same after a restart.
        foreach (var field in changes.Split(','))
            Assert.True(before[field] != left[field], $"{change} changes {field} ({left[field]})");

        // No profile action this time, so the values can come only from the disk.
        var next = restarts.Start();
        var opened = (restarts.Options.Fullscreen == true, restarts.Options.Width, restarts.Options.Height);
        // the window opened with the graphics the player left: multisampling cannot change later
        Assert.Equal(left["anti-aliasing"], QualitySettings.AntiAliasing.ToString(CultureInfo.InvariantCulture));
        var again = Seen(next, opened);
        // Compares the whole snapshot, so a restart that disturbs a setting the change never
        // touched fails too.
        Assert.All(left, seen => Assert.True(seen.Value == again[seen.Key], $"{seen.Key}: left {seen.Value}, next start {again[seen.Key]}"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void A_sample_count_an_older_panel_stored_opens_the_window_multisampled_and_shows_its_choice(int stored)
    {
        using var restarts = new Restarts();
        var rig = restarts.Start(() =>
        {
            // Comes first because the next line replaces its quality 1 with 3.
            Played();
            PlayerPrefs.SetInt(ProfileKeys.Quality, 3);
            PlayerPrefs.SetInt(ProfileKeys.golge, 3);
            PlayerPrefs.SetInt(ProfileKeys.anti, stored);
        });
        // Both 2 and 8 end up as 4 samples, the count behind the panel's second choice.
        Assert.Equal(4, QualitySettings.AntiAliasing);
        rig.Menu.Advancced();
        Assert.Equal("1", Shown(rig.Menu.kontrol_obje_anti));
        Assert.Equal("FXAA", rig.Menu.kontrol_obje_anti!.Transform.GetChild(1).GameObject.GetComponent<Text>()!.Content);
        // saving again stores what the window gives
        rig.Press("save");
        Assert.Equal(4, PlayerPrefs.GetInt(ProfileKeys.anti));
    }

    /// <summary>
    /// The size from the command line applies to one run: it wins over the stored size without
    /// replacing it, until the player picks a size from the list.
    /// </summary>
    [Fact]
    public void A_size_given_on_the_command_line_is_shown_as_such_in_the_players_language_until_a_size_is_picked()
    {
        using var restarts = new Restarts();
        var rig = restarts.Start(() =>
        {
            Played();
            // Width and height are packed into one number, 1600 * 10000 + 900, which reads back as
            // 1600 x 900 below.
            PlayerPrefs.SetInt(ProfileKeys.desktop_resolution, 16000900);
            PlayerPrefs.SetInt(ProfileKeys.dorvox, 1);
            PlayerPrefs.SetInt(ProfileKeys.dil, 7);
        }, "--size", "800x600");
        rig.Step();
        Assert.Equal((800, 600), (restarts.Options.Width, restarts.Options.Height));
        var sizes = rig.H.Get("window size").GetComponent<Dropdown>()!;
        Assert.Equal("800 x 600 (командная строка)", sizes.CaptionText!.Content);
        // The command-line size takes one extra entry, which disappears once a listed size is
        // picked.
        Assert.Equal(DesktopSettings.Resolutions.Count + 1, sizes.Options.Count);

        // the window mode switch keeps this run's size; nothing of it is stored
        Screen.TakeResolutionRequest(out _);
        // Two presses go to fullscreen and back, so the last request is windowed and must still
        // carry 800 x 600.
        rig.Press("window mode");
        rig.Press("window mode");
        Assert.True(Screen.TakeResolutionRequest(out var asked));
        Assert.Equal((800, 600, false), (asked.Width, asked.Height, asked.FullScreen));
        Assert.Equal((1600, 900), DesktopSettings.Resolution);

        sizes.Value = 3;
        Assert.Equal("1920 x 1080", sizes.CaptionText.Content);
        Assert.Equal(DesktopSettings.Resolutions.Count, sizes.Options.Count);
        Assert.Null(DesktopSettings.CommandLineSize);

        // Started without a size argument, so 1920 x 1080 can come only from the stored pick.
        var next = restarts.Start();
        next.Step();
        Assert.Equal((1920, 1080), (restarts.Options.Width, restarts.Options.Height));
        Assert.Equal("1920 x 1080", next.H.Get("window size").GetComponent<Dropdown>()!.CaptionText!.Content);
    }
}
