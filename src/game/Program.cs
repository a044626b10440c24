using Gravelpeak.Content;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak;

public static class Program
{
    public static int Main(string[] args)
    {
        // first: the usage text, the profile folder and the font all go by the game's name
        Application.Identity = GameIdentity.Value;
        var options = HostOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.ShowHelp) { Console.WriteLine(HostOptions.Usage); return 0; }

        if (options.ProfileDir is { } dir) Application.PersistentDataPath = Path.GetFullPath(dir);
        Application.IsHeadless = options.Headless;

        // the log first, so a profile set aside at opening is reported in it too
        if (!options.PrintProfile) Log.OpenFile(Path.Combine(Application.PersistentDataPath, "log.txt"));

        // profile: opened before anything reads a key
        Platform.Storage.PlayerPrefs.Open(Application.PersistentDataPath);
        if (options.PrintProfile)
        {
            Console.Out.WriteLine(Platform.Storage.ProfileJson.Write(Platform.Storage.PlayerPrefs.Store.Entries));
            return 0;
        }
        // frames save their own changes; this catches what the last frame and the Stopped handlers wrote
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Platform.Storage.PlayerPrefs.Save();

        // the screenshot key's note speaks the player's language of the moment
        PictureShots.Note = path => string.Format(System.Globalization.CultureInfo.InvariantCulture,
            Content.Texts.ExtraTexts.Get("screenshot saved", Platform.Storage.PlayerPrefs.GetInt(Profile.ProfileKeys.dil)), path);
        Settings.SocialLinks.Load(Path.Combine(AppContext.BaseDirectory, Settings.SocialLinks.FileName));
        GameScenes.Register(Runtime.Current.Scenes);

        using IHostBackend backend = CreateBackend(options);
        var host = new GameHost(options, backend);
        int first = options.Scene ?? GameScenes.FirstScene;
        if (GameScenes.NeedsHolder(first))
        {
            // straight into a course: the menu's part of the road (holder, mode) is taken here, free driving
            int mode = Platform.Storage.PlayerPrefs.GetInt(Profile.ProfileKeys.oyun_modu);
            if (mode is not (2 or 4 or 6)) Platform.Storage.PlayerPrefs.SetInt(Profile.ProfileKeys.oyun_modu, 6);
            GameScenes.ThenLoad = first;
            first = 0;
        }
        return host.Run(first);
    }

    static IHostBackend CreateBackend(HostOptions options)
    {
        // (the windowed backend goes here)
        // multisampling is fixed when the window opens, so the window starts from the stored graphics level
        int? level = options.Quality ?? (Platform.Storage.PlayerPrefs.HasKey(Profile.ProfileKeys.Quality) ? Platform.Storage.PlayerPrefs.GetInt(Profile.ProfileKeys.Quality) : null);
        if (level is int quality) Platform.Render.QualitySettings.SetQualityLevel(quality);
        Settings.DesktopStartup.Apply(options, Environment.GetCommandLineArgs());
        if (!options.Headless)
        {
            if (WindowSupport.CanOpenWindow(out string reason))
            {
                var window = new RaylibWindowBackend(options);
                Platform.Input.Input.SetSource(new RaylibInputSource());
                return window;
            }
            Log.Warn($"{reason}; running headless");
            Application.IsHeadless = true;
        }
        return new HeadlessBackend();
    }
}
