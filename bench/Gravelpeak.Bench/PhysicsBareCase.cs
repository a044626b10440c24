using System.Text.Json;

namespace Gravelpeak.Bench;

/// <summary>
/// The physics-step scene alone, built straight on Jitter2 with the bridge's units, joints, sub-steps and
/// iterations: the baseline physics-step measures itself against. Options as physics-step's.
/// </summary>
public sealed class PhysicsBareCase : IBenchCase
{
    public string Name => "physics-bare";

    public int Run(string[] args)
    {
        if (!PhysicsOptions.TryParse(Name, args, out var o)) return 2;
        o.WarmUp(ours: false, bare: true);
        var runs = new List<PhysicsRun>();
        for (int r = 0; r < o.Rounds; r++) runs.Add(PhysicsRun.Bare(o.Rigs, o.Seconds / o.Rounds, true));
        var run = PhysicsRun.Merge(runs);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            @case = Name,
            rigs = o.Rigs,
            median_ms = Math.Round(Stats.Median(run.Samples), 4),
            p99_ms = Math.Round(Stats.Percentile(run.Samples, 0.99), 4),
            realtime_x = Math.Round(o.Seconds / run.WallSeconds, 1),
            steps = run.Steps,
            bodies = run.Bodies,
            travelled_m = Math.Round(run.Travelled, 1),
            alloc_bytes_per_step = Math.Round((double)run.AllocatedBytes / run.Steps, 1),
        }));
        return 0;
    }
}
