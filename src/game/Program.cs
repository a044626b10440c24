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
        var launch = new Launch.LaunchOptions();
        var options = HostOptions.Parse(args, out string? error, launch);
        if (options is null)
        {
            Console.Error.WriteLine($"{error} (--help lists the options)");
            return 2;
        }
        if (options.ShowHelp) { Console.WriteLine(HostOptions.UsageWith(launch)); return 0; }
        if (Launch.LaunchCheck.Refusal(options, launch) is { } refused) { Console.Error.WriteLine(refused); return 2; }

        if (options.ProfileDir is { } dir) Application.PersistentDataPath = Path.GetFullPath(dir);
        Application.IsHeadless = options.Headless;
        if (Path.Exists(Application.PersistentDataPath) && !Directory.Exists(Application.PersistentDataPath))
        {
            Console.Error.WriteLine($"the profile folder {Application.PersistentDataPath} is not a folder; --profile must name a folder");
            return 2;
        }

        // inspecting changes nothing on disk: no lock, no log file, nothing set aside or backed up
        if (options.PrintProfile)
        {
            Console.Out.WriteLine(Platform.Storage.ProfileJson.Write(Platform.Storage.ProfileStore.Inspect(Application.PersistentDataPath).Entries));
            return 0;
        }

        using var profileLock = Platform.Storage.ProfileLock.TryAcquire(Application.PersistentDataPath, out string? refusal);
        if (profileLock is null)
        {
            Console.Error.WriteLine(refusal);
            return 3;
        }

        // the log first, so a profile set aside at opening is reported in it too
        Log.OpenFile(Path.Combine(Application.PersistentDataPath, "log.txt"));

        // profile: opened before anything reads a key
        Platform.Storage.PlayerPrefs.Open(Application.PersistentDataPath);
        // refused before anything is saved: a refused command leaves the profile as it was
        if (launch.Apply() is { } launchRefusal) { Console.Error.WriteLine(launchRefusal); return 2; }
        // frames save their own changes; this catches what the last frame and the Stopped handlers wrote
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Platform.Storage.PlayerPrefs.Save();

        // the screenshot key's note speaks the player's language of the moment
        PictureShots.Note = path => string.Format(System.Globalization.CultureInfo.InvariantCulture,
            Content.Texts.ExtraTexts.Get("screenshot saved", Platform.Storage.PlayerPrefs.GetInt(Profile.ProfileKeys.dil)), path);
        Settings.SocialLinks.Load(Path.Combine(AppContext.BaseDirectory, Settings.SocialLinks.FileName));
        Services.GameServiceIds.Load(Path.Combine(AppContext.BaseDirectory, Services.GameServiceIds.FileName));
        // the local boards and achievements live beside the profile
        Platform.Services.GameServices.Folder = Application.PersistentDataPath;
        Settings.AdSettings.Load(Path.Combine(AppContext.BaseDirectory, Settings.AdSettings.FileName));
        GameScenes.Register(Runtime.Current.Scenes);

        using IHostBackend backend = CreateBackend(options);
        var host = new GameHost(options, backend);
        Launch.LaunchCheck.ReportAutopilot(launch);
        Launch.LaunchCheck.OpenRoom(launch, options);
        int first = options.Scene ?? GameScenes.FirstScene;
        if (launch.Launches)
        {
            // the menu's part is done: the holder is made, then the loading screen takes the chosen mode
            GameScenes.ThenLoad = Content.LoadingScreen.LoadingScene.BuildIndex;
            first = 0;
        }
        else if (GameScenes.NeedsHolder(first))
        {
            // straight into a course: the menu's part of the road (holder, mode) is taken here, free driving
            int mode = Platform.Storage.PlayerPrefs.GetInt(Profile.ProfileKeys.oyun_modu);
            if (!Profile.GameMode.IsPlayedAlone(mode)) Platform.Storage.PlayerPrefs.SetInt(Profile.ProfileKeys.oyun_modu, Profile.GameMode.FreeDrive);
            GameScenes.ThenLoad = first;
            first = 0;
        }
        int code = host.Run(first);
        return Launch.LaunchCheck.ExitCode ?? code;
    }

    static IHostBackend CreateBackend(HostOptions options)
    {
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
        // fixed frame times: the same command and seed give the same run, whatever the machine's speed
        Runtime.Current.Scenes.PrepareOnWorker = false;
        Runtime.Current.Scenes.StepBudgetMilliseconds = null;
        return new HeadlessBackend();
    }
}
