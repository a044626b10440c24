using System.Text.Json;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Bench;

/// <summary>
/// Test vehicles towing trailers of 30 loose crates across rolling terrain, one thread: the wall time of a
/// fixed step (the whole frame, with one step in it) and the bytes it allocates, against the same scene
/// straight on Jitter2 in the same process, the two interleaved run by run after a warm-up long enough for
/// tiered compilation to settle. Options: --rigs N (default 1), --seconds S of simulated time each side
/// (default 60), --rounds N (default 4), --warmup SECONDS (default 10).
/// </summary>
public sealed class PhysicsStepCase : IBenchCase
{
    public string Name => "physics-step";

    public int Run(string[] args)
    {
        if (!PhysicsOptions.TryParse(Name, args, out var o)) return 2;
        Log.ToConsole = false;
        o.WarmUp(ours: true, bare: true);
        var ours = new List<PhysicsRun>();
        var bare = new List<PhysicsRun>();
        float each = o.Seconds / o.Rounds;
        for (int r = 0; r < o.Rounds; r++)
        {
            // alternate which goes first, so neither always meets a freshly collected heap
            if (r % 2 == 0) { ours.Add(PhysicsRun.Ours(o.Rigs, each, true)); bare.Add(PhysicsRun.Bare(o.Rigs, each, true)); }
            else { bare.Add(PhysicsRun.Bare(o.Rigs, each, true)); ours.Add(PhysicsRun.Ours(o.Rigs, each, true)); }
        }
        var us = PhysicsRun.Merge(ours);
        var them = PhysicsRun.Merge(bare);
        double median = Stats.Median(us.Samples), bareMedian = Stats.Median(them.Samples);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            @case = Name,
            rigs = o.Rigs,
            median_ms = Math.Round(median, 4),
            p99_ms = Math.Round(Stats.Percentile(us.Samples, 0.99), 4),
            realtime_x = Math.Round(o.Seconds / us.WallSeconds, 1),
            solver_median_ms = Math.Round(Stats.Median(us.Solver), 4),
            steps = us.Steps,
            bodies = us.Bodies,
            travelled_m = Math.Round(us.Travelled, 1),
            alloc_bytes_per_step = Math.Round((double)us.AllocatedBytes / us.Steps, 1),
            bare_median_ms = Math.Round(bareMedian, 4),
            vs_bare = Math.Round(median / bareMedian, 3),
        }));
        return 0;
    }
}
