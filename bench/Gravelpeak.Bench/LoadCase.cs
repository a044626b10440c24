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
/// The wait a player sits through from the continue press that opens career level 1 to the course's first
/// drawn frame, and the longest single frame in it (a frozen loading screen shows as one long frame), in a
/// 1280x720 window on a fresh profile: {"case":"load","continue_ms":…,"max_frame_ms":…,"frames":…}. Each run
/// is a new process, so the first course of a process is measured, as a player meets it. Without a display it
/// starts itself under Xvfb. Options: --runs N (default 3; the line gives the medians and each run's figures).
/// </summary>
public sealed class LoadCase : IBenchCase
{
    public string Name => "load";

    public int Run(string[] args)
    {
        int runs = 3; bool child = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--runs" when i + 1 < args.Length: runs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--child": child = true; break;
                default: Console.Error.WriteLine($"load: unknown option {args[i]}"); return 2;
            }
        }
        return child ? Measure() : Parent(runs);
    }

    static int Parent(int runs)
    {
        var total = new List<double>(); var longest = new List<double>(); var frames = new List<double>();
        for (int r = 0; r < runs; r++)
        {
            using var p = Process.Start(SelfCommand.Start(["load", "--child"]))!;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("load "));
            if (p.ExitCode != 0 || line is null) { Console.Error.WriteLine($"load: run {r} failed with exit code {p.ExitCode}"); return 1; }
            var parts = line.Split(' ');
            total.Add(double.Parse(parts[1], CultureInfo.InvariantCulture));
            longest.Add(double.Parse(parts[2], CultureInfo.InvariantCulture));
            frames.Add(double.Parse(parts[3], CultureInfo.InvariantCulture));
        }
        var inv = CultureInfo.InvariantCulture;
        string List(List<double> v) => string.Join(",", v.Select(x => x.ToString("F0", inv)));
        Console.WriteLine(string.Create(inv,
            $"{{\"case\":\"load\",\"continue_ms\":{Stats.Median(total):F0},\"max_frame_ms\":{Stats.Median(longest):F0},\"frames\":{Stats.Median(frames):F0},\"runs\":{runs},\"continue_runs_ms\":[{List(total)}],\"max_frame_runs_ms\":[{List(longest)}]}}"));
        return 0;
    }

    static int Measure()
    {
        Log.MinimumLevel = LogLevel.Warning;
        string profile = Path.Combine(Path.GetTempPath(), "gravelpeak-load-" + Environment.ProcessId);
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
            double longest = 0;
            int frames = 0;
            var timeout = TimeSpan.FromSeconds(60);
            bool onCourse = false;
            while (!onCourse)
            {
                onCourse = SceneManager.GetActiveScene().BuildIndex is >= 1 and <= 8;
                // the frame after the course opened is its first one drawn
                long t0 = Stopwatch.GetTimestamp();
                Frame(backend, rt);
                longest = Math.Max(longest, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                frames++;
                if (Stopwatch.GetElapsedTime(pressed) > timeout) throw new TimeoutException("the level did not open");
            }
            double total = Stopwatch.GetElapsedTime(pressed).TotalMilliseconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"load {total:F1} {longest:F1} {frames}"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(profile, recursive: true); } catch (IOException) { }
        }
    }

    static void Frame(RaylibWindowBackend backend, Runtime rt)
    {
        float dt = backend.NextFrameTime();
        backend.BeginFrame();
        rt.Frame(dt);
        backend.EndFrame();
    }
}
