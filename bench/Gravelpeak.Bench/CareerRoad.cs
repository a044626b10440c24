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
/// The road a new player takes to career level 1, in a 1280x720 window on a fresh profile of its own, for the
/// cases that time it; and the parent's side: fresh child processes, one line of figures each.
/// </summary>
internal sealed class CareerRoad : IDisposable
{
    readonly string _profile;
    readonly RaylibWindowBackend _backend;
    readonly Runtime _rt;
    mainMenu1? _menu;

    public CareerRoad(string caseName)
    {
        Log.MinimumLevel = LogLevel.Warning;
        _profile = Path.Combine(Path.GetTempPath(), $"gravelpeak-{caseName}-{Environment.ProcessId}");
        Directory.CreateDirectory(_profile);
        Application.PersistentDataPath = _profile;
        PlayerPrefs.Open(_profile);
        _rt = Runtime.Current;
        GameScenes.Register(_rt.Scenes);
        _backend = new RaylibWindowBackend(new HostOptions { Width = 1280, Height = 720 });
        Input.SetSource(new RaylibInputSource());
        _rt.Scenes.LoadNow(GameScenes.FirstScene);
    }

    public static bool OnCourse => Profile.GameCourses.IsCourse(SceneManager.GetActiveScene().BuildIndex);

    public void Frame()
    {
        float dt = _backend.NextFrameTime();
        _backend.BeginFrame();
        _rt.Frame(dt);
        _backend.EndFrame();
    }

    /// <summary>A few frames of the menu, as a player looks before pressing, then the presses up to the level map.</summary>
    public void ToTheMap()
    {
        for (int i = 0; i < 30; i++) Frame();
        _menu = EngineObject.FindObjectOfType<mainMenu1>() ?? throw new InvalidOperationException("no menu");
        _menu.DevamEtt();
        Frame();
        _menu.Kariyer();
        Frame();
        _menu.DevamEtt();
        Frame();
    }

    /// <summary>The continue press that opens level 1; the timestamp it was pressed at.</summary>
    public long PressContinue()
    {
        long pressed = Stopwatch.GetTimestamp();
        (_menu ?? throw new InvalidOperationException("not on the map")).DevamEtt();
        return pressed;
    }

    public void Dispose()
    {
        _backend.Dispose();
        try { Directory.Delete(_profile, recursive: true); } catch (IOException) { }
    }

    /// <summary>The case's options: --runs N, and --child in the processes it starts; 2 for anything else.</summary>
    public static int ReadOptions(string caseName, string[] args, out int runs, out bool child)
    {
        runs = 3; child = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--runs" when i + 1 < args.Length: runs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--child": child = true; break;
                default: Console.Error.WriteLine($"{caseName}: unknown option {args[i]}"); return 2;
            }
        }
        return 0;
    }

    /// <summary>Runs the case's child <paramref name="runs"/> times, each a new process; figure k of every run lands in values[k].</summary>
    public static int ChildRuns(string caseName, int runs, int figures, out List<double>[] values, params string[] childOptions)
    {
        values = Enumerable.Range(0, figures).Select(_ => new List<double>()).ToArray();
        for (int r = 0; r < runs; r++)
        {
            using var p = Process.Start(SelfCommand.Start([caseName, "--child", .. childOptions]))!;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(caseName + " "));
            if (p.ExitCode != 0 || line is null) { Console.Error.WriteLine($"{caseName}: run {r} failed with exit code {p.ExitCode}"); return 1; }
            var parts = line.Split(' ');
            for (int k = 0; k < figures; k++) values[k].Add(double.Parse(parts[k + 1], CultureInfo.InvariantCulture));
        }
        return 0;
    }

    /// <summary>Each run's figure, for the line's lists.</summary>
    public static string List(List<double> values) => string.Join(",", values.Select(x => x.ToString("F0", CultureInfo.InvariantCulture)));
}
