using System.Diagnostics;
using System.Globalization;
using Gravelpeak.Content;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;

namespace Gravelpeak.Bench;

/// <summary>
/// How long a player waits: from starting the program to the menu's first drawn frame, and from the continue
/// press that starts career level 1 to the course's first drawn frame, in a 1280x720 window on a fresh
/// profile: {"case":"startup","menu_ms":…,"level_ms":…}. Each run is a new process, so the runtime's own
/// start and the first compilation count, as they do for a player. Without a display it starts itself
/// under Xvfb. Options: --runs N (default 3; the line gives the median and each run's figures).
/// </summary>
public sealed class StartupCase : IBenchCase
{
    public string Name => "startup";

    public int Run(string[] args)
    {
        int runs = 3; bool child = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--runs" when i + 1 < args.Length: runs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--child": child = true; break;
                default: Console.Error.WriteLine($"startup: unknown option {args[i]}"); return 2;
            }
        }
        return child ? Measure() : Parent(runs);
    }

    static int Parent(int runs)
    {
        var menu = new List<double>(); var level = new List<double>();
        for (int r = 0; r < runs; r++)
        {
            using var p = Process.Start(SelfCommand.Start(["startup", "--child"]))!;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("startup "));
            if (p.ExitCode != 0 || line is null) { Console.Error.WriteLine($"startup: run {r} failed with exit code {p.ExitCode}"); return 1; }
            var parts = line.Split(' ');
            menu.Add(double.Parse(parts[1], CultureInfo.InvariantCulture));
            level.Add(double.Parse(parts[2], CultureInfo.InvariantCulture));
        }
        var inv = CultureInfo.InvariantCulture;
        string List(List<double> v) => string.Join(",", v.Select(x => x.ToString("F0", inv)));
        Console.WriteLine(string.Create(inv,
            $"{{\"case\":\"startup\",\"menu_ms\":{Stats.Median(menu):F0},\"level_ms\":{Stats.Median(level):F0},\"runs\":{runs},\"menu_runs_ms\":[{List(menu)}],\"level_runs_ms\":[{List(level)}]}}"));
        return 0;
    }

    /// <summary>One start as the game makes it, then the career road a player takes to level 1.</summary>
    static int Measure()
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double SinceStart() => (DateTime.UtcNow - started).TotalMilliseconds;

        Log.MinimumLevel = LogLevel.Warning;
        string profile = Path.Combine(Path.GetTempPath(), "gravelpeak-startup-" + Environment.ProcessId);
        Directory.CreateDirectory(profile);
        try
        {
            Application.PersistentDataPath = profile;
            PlayerPrefs.Open(profile);
            var rt = Runtime.Current;
            GameScenes.Register(rt.Scenes);
            using var backend = new RaylibWindowBackend(new HostOptions { Width = 1280, Height = 720 });
            Input.SetSource(new RaylibInputSource());
            rt.Scenes.LoadNow(GameScenes.FirstScene);
            Frame(backend, rt);
            double menuMs = SinceStart();

            // a few frames of the menu, as a player looks before pressing
            for (int i = 0; i < 30; i++) Frame(backend, rt);
            var menu = EngineObject.FindObjectOfType<mainMenu1>() ?? throw new InvalidOperationException("no menu");
            menu.DevamEtt();
            Frame(backend, rt);
            menu.Kariyer();
            Frame(backend, rt);
            menu.DevamEtt();
            Frame(backend, rt);

            long pressed = Stopwatch.GetTimestamp();
            menu.DevamEtt();
            var timeout = TimeSpan.FromSeconds(60);
            while (!OnCourse())
            {
                Frame(backend, rt);
                if (Stopwatch.GetElapsedTime(pressed) > timeout) throw new TimeoutException("the level did not open");
            }
            // the course's first frame, drawn
            Frame(backend, rt);
            double levelMs = Stopwatch.GetElapsedTime(pressed).TotalMilliseconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup {menuMs:F1} {levelMs:F1}"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(profile, recursive: true); } catch (IOException) { }
        }
    }

    static bool OnCourse() => SceneManager.GetActiveScene().BuildIndex is >= 1 and <= 8;

    static void Frame(RaylibWindowBackend backend, Runtime rt)
    {
        float dt = backend.NextFrameTime();
        backend.BeginFrame();
        rt.Frame(dt);
        backend.EndFrame();
    }
}
