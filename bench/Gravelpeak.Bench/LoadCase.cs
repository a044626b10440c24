using System.Diagnostics;
using System.Globalization;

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
        if (CareerRoad.ReadOptions(Name, args, out int runs, out bool child) != 0) return 2;
        return child ? Measure() : Parent(runs);
    }

    static int Parent(int runs)
    {
        if (CareerRoad.ChildRuns("load", runs, 3, out var v) != 0) return 1;
        var (total, longest, frames) = (v[0], v[1], v[2]);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"case\":\"load\",\"continue_ms\":{Stats.Median(total):F0},\"max_frame_ms\":{Stats.Median(longest):F0},\"frames\":{Stats.Median(frames):F0},\"runs\":{runs},\"continue_runs_ms\":[{CareerRoad.List(total)}],\"max_frame_runs_ms\":[{CareerRoad.List(longest)}]}}"));
        return 0;
    }

    static int Measure()
    {
        using var road = new CareerRoad("load");
        road.ToTheMap();
        long pressed = road.PressContinue();
        double longest = 0;
        int frames = 0;
        var timeout = TimeSpan.FromSeconds(60);
        bool onCourse = false;
        while (!onCourse)
        {
            onCourse = CareerRoad.OnCourse;
            // the frame after the course opened is its first one drawn
            long t0 = Stopwatch.GetTimestamp();
            road.Frame();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            frames++;
            if (Stopwatch.GetElapsedTime(pressed) > timeout) throw new TimeoutException("the level did not open");
        }
        double total = Stopwatch.GetElapsedTime(pressed).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"load {total:F1} {longest:F1} {frames}"));
        return 0;
    }
}
