using System.Diagnostics;
using System.Globalization;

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
        if (CareerRoad.ReadOptions(Name, args, out int runs, out bool child) != 0) return 2;
        return child ? Measure() : Parent(runs);
    }

    static int Parent(int runs)
    {
        if (CareerRoad.ChildRuns("startup", runs, 2, out var v) != 0) return 1;
        var (menu, level) = (v[0], v[1]);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"case\":\"startup\",\"menu_ms\":{Stats.Median(menu):F0},\"level_ms\":{Stats.Median(level):F0},\"runs\":{runs},\"menu_runs_ms\":[{CareerRoad.List(menu)}],\"level_runs_ms\":[{CareerRoad.List(level)}]}}"));
        return 0;
    }

    /// <summary>One start as the game makes it, then the career road a player takes to level 1.</summary>
    static int Measure()
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double SinceStart() => (DateTime.UtcNow - started).TotalMilliseconds;

        using var road = new CareerRoad("startup");
        road.Frame();
        double menuMs = SinceStart();

        road.ToTheMap();
        long pressed = road.PressContinue();
        var timeout = TimeSpan.FromSeconds(60);
        while (!CareerRoad.OnCourse)
        {
            road.Frame();
            if (Stopwatch.GetElapsedTime(pressed) > timeout) throw new TimeoutException("the level did not open");
        }
        // the course's first frame, drawn
        road.Frame();
        double levelMs = Stopwatch.GetElapsedTime(pressed).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup {menuMs:F1} {levelMs:F1}"));
        return 0;
    }
}
