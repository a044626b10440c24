/*
 * Drives the physics benchmark scene for a given simulated time, either through the game's runtime
 * (Ours) or directly on the physics library (Bare), and collects step times, allocated bytes and
 * distance. Both take terrain and starting points from PhysicsScene, run one second before
 * measuring and then step in loops of the same shape, so their figures can be compared. A caller
 * can split a measurement into shorter runs and join them with Merge before taking medians.
 */
using System.Diagnostics;
using Gravelpeak.Bench.Bare;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Bench;

/// <summary>What one drive of the physics-step scene measured: each step's wall time and the bytes it allocated.</summary>
sealed class PhysicsRun(int capacity)
{
    public readonly List<double> Samples = new(capacity);
    public readonly List<double> Solver = new(capacity);
    public long AllocatedBytes;
    public double WallSeconds;
    public int Bodies;
    public float Travelled;

    /// <summary>
    /// Counts samples, so it is 0 after an unmeasured run; a per-step average needs a measured one.
    /// </summary>
    public int Steps => Samples.Count;

    /// <summary>Ours: test vehicles towing trailers of 30 crates, one frame with one fixed step at a time.</summary>
    public static PhysicsRun Ours(int rigs, float simulatedSeconds, bool measure)
    {
        var h = new HeadlessHarness(frameTime: PhysicsScene.Step);
        var field = PhysicsScene.Terrain();
        var ground = new GameObject("terrain") { Layer = 1 };
        ground.AddComponent<TerrainCollider>().Heightfield = field;
        var starts = PhysicsScene.Starts(field, rigs);
        var vehicles = new TestVehicle[rigs];
        for (int k = 0; k < rigs; k++)
        {
            vehicles[k] = TestVehicle.Build(starts[k]);
            TestTrailer.Build(vehicles[k], 30);
        }
        // This second passes before the drive is switched to Free and timing starts, which keeps
        // the start-up motion out of the samples.
        h.StepSeconds(1f);
        foreach (var v in vehicles) v.Drive = TestVehicleDrive.Free;

        // Rounding keeps a quotient just under a whole number from losing a step: 15 s at 0.02 s
        // gives 750 steps.
        int steps = (int)MathF.Round(simulatedSeconds / PhysicsScene.Step);
        var run = new PhysicsRun(measure ? steps : 0);
        var rt = h.Runtime;
        long wall = Stopwatch.GetTimestamp();
        for (int n = 0; n < steps; n++)
        {
            // The torque is set before the readings, so its cost counts in WallSeconds but not in
            // the sample or the bytes.
            foreach (var v in vehicles) v.AxleTorque = PhysicsScene.CruiseTorque(v.Chassis.Velocity.Length());
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            rt.Frame(PhysicsScene.Step);
            long t1 = Stopwatch.GetTimestamp();
            run.AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (!measure) continue;
            run.Samples.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency);
            run.Solver.Add(PhysicsWorld.Current.LastSolverMilliseconds);
        }
        run.WallSeconds = Stopwatch.GetElapsedTime(wall).TotalSeconds;
        run.Bodies = PhysicsWorld.Current.BodyCount;
        // Distance along Z of the first rig alone, counted from its start point and so including
        // the second before timing.
        run.Travelled = vehicles[0].Chassis.Transform.Position.Z - starts[0].Z;
        return run;
    }

    /// <summary>The same scene straight on Jitter2.</summary>
    public static PhysicsRun Bare(int rigs, float simulatedSeconds, bool measure)
    {
        var field = PhysicsScene.Terrain();
        using var scene = new BarePhysicsScene(field, PhysicsScene.Starts(field, rigs));
        scene.Park(true);
        // Fifty steps of 0.02 s make one second, matching StepSeconds(1f) in Ours.
        for (int n = 0; n < 50; n++) scene.Step(PhysicsScene.Step);
        scene.Park(false);

        int steps = (int)MathF.Round(simulatedSeconds / PhysicsScene.Step);
        var run = new PhysicsRun(measure ? steps : 0);
        long wall = Stopwatch.GetTimestamp();
        for (int n = 0; n < steps; n++)
        {
            scene.Cruise();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            scene.Step(PhysicsScene.Step);
            long t1 = Stopwatch.GetTimestamp();
            run.AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (!measure) continue;
            run.Samples.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency);
            // Here the whole step is recorded as solver time, so Solver equals Samples.
            run.Solver.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency);
        }
        run.WallSeconds = Stopwatch.GetElapsedTime(wall).TotalSeconds;
        run.Bodies = scene.BodyCount;
        run.Travelled = scene.Travelled;
        return run;
    }

    /// <summary>Several runs as one: their samples together, the bytes and wall time summed, the last one's scene figures.</summary>
    public static PhysicsRun Merge(IReadOnlyList<PhysicsRun> runs)
    {
        var all = new PhysicsRun(runs.Sum(r => r.Steps));
        foreach (var r in runs)
        {
            all.Samples.AddRange(r.Samples);
            all.Solver.AddRange(r.Solver);
            all.AllocatedBytes += r.AllocatedBytes;
            all.WallSeconds += r.WallSeconds;
        }
        // The list must not be empty, as the last run is read here. Four rounds of 15 s merge to
        // 3000 samples, but Travelled stays the distance of one round.
        all.Bodies = runs[^1].Bodies;
        all.Travelled = runs[^1].Travelled;
        return all;
    }
}
