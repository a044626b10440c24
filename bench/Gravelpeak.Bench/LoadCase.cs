using System.Diagnostics;
using System.Globalization;
using Gravelpeak.Content.Courses;
using Gravelpeak.Platform.Render;

namespace Gravelpeak.Bench;

/// <summary>
/// The wait a player sits through from the continue press that opens career level 1 to the course's first
/// drawn frame, and the longest single frame in it (a frozen loading screen shows as one long frame), in a
/// 1280x720 window on a fresh profile: {"case":"load","continue_ms":…,"max_frame_ms":…,"frames":…}. Each run
/// is a new process, so the first course of a process is measured, as a player meets it. Without a display it
/// starts itself under Xvfb. Options: --runs N (default 3; the line gives the medians and each run's figures);
/// --restart measures instead the pause panel's restart of that level, a few seconds into it, to the restarted
/// course's first drawn frame (the same fields, with "restart":true).
/// </summary>
public sealed class LoadCase : IBenchCase
{
    const string RestartOption = "--restart";

    /// <summary>Frames on the course before the restart is pressed, so the level has set itself up and the truck stands.</summary>
    const int FramesBeforeRestart = 120;

    public string Name => "load";

    public int Run(string[] args)
    {
        bool restart = args.Contains(RestartOption);
        if (CareerRoad.ReadOptions(Name, [.. args.Where(a => a != RestartOption)], out int runs, out bool child) != 0) return 2;
        return child ? Measure(restart) : Parent(runs, restart);
    }

    static int Parent(int runs, bool restart)
    {
        if (CareerRoad.ChildRuns("load", runs, 3, out var v, restart ? [RestartOption] : []) != 0) return 1;
        var (total, longest, frames) = (v[0], v[1], v[2]);
        string restarted = restart ? ",\"restart\":true" : "";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"case\":\"load\"{restarted},\"continue_ms\":{Stats.Median(total):F0},\"max_frame_ms\":{Stats.Median(longest):F0},\"frames\":{Stats.Median(frames):F0},\"runs\":{runs},\"continue_runs_ms\":[{CareerRoad.List(total)}],\"max_frame_runs_ms\":[{CareerRoad.List(longest)}]}}"));
        return 0;
    }

    static int Measure(bool restart)
    {
        using var road = new CareerRoad("load");
        road.ToTheMap();
        long pressed = road.PressContinue();
        var (longest, frames) = FramesUntil(road, pressed, () => CareerRoad.OnCourse);
        if (restart)
        {
            for (int i = 0; i < FramesBeforeRestart; i++) road.Frame();
            var camera = Camera.Main;
            var level = CourseScenes.LastBuilt?.Level ?? throw new InvalidOperationException("no level on the course");
            level.pause();
            road.Frame();
            pressed = Stopwatch.GetTimestamp();
            level.restart();
            (longest, frames) = FramesUntil(road, pressed, () => Camera.Main != camera);
        }
        double total = Stopwatch.GetElapsedTime(pressed).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"load {total:F1} {longest:F1} {frames}"));
        return 0;
    }

    /// <summary>Frames until <paramref name="arrived"/> (the new scene's camera is the one drawn) holds at a frame's start, that frame included: the new scene's first drawn one.</summary>
    static (double longest, int frames) FramesUntil(CareerRoad road, long since, Func<bool> arrived)
    {
        double longest = 0;
        int frames = 0;
        var timeout = TimeSpan.FromSeconds(60);
        bool there = false;
        while (!there)
        {
            there = arrived();
            long t0 = Stopwatch.GetTimestamp();
            road.Frame();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            frames++;
            if (Stopwatch.GetElapsedTime(since) > timeout) throw new TimeoutException("the level did not open");
        }
        return (longest, frames);
    }
}
