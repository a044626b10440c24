/*
 * Measures a truck's update work and the physics step separately while it drives a weaving course.
 * Run repeats untimed drives until the warm-up has passed, then makes one 40-second drive that
 * fills two lists, and prints their medians and 99th percentiles. Drive builds a new harness,
 * course and truck each time. Two UpdateStamp components take the time around the truck's updates,
 * and StepTimer's two systems take it around the physics step.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Gravelpeak.Content.TestCourse;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Bench;

/// <summary>
/// One running truck driving the proving ground: the wall time of the truck's own per-frame work (its
/// controller and wheel components) and of one physics step, one frame = one step.
/// </summary>
public sealed class TruckCase : IBenchCase
{
    public string Name => "truck";

    public int Run(string[] args)
    {
        Log.ToConsole = false;
        // Real seconds, 8 when the argument is missing or unreadable. The clock is checked only
        // between whole drives, so the warm-up can run over.
        double warmUp = args.Length > 0 && double.TryParse(args[0], out var w) ? w : 8.0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < warmUp) Drive(20f, null, null);
        // 40 s at 0.02 s a frame is about 2000 samples, so the lists need not grow while timing.
        var updates = new List<double>(3000);
        var steps = new List<double>(3000);
        Drive(40f, updates, steps);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            @case = Name,
            update_ms = Math.Round(Stats.Median(updates), 4),
            step_ms = Math.Round(Stats.Median(steps), 4),
            update_p99_ms = Math.Round(Stats.Percentile(updates, 0.99), 4),
            step_p99_ms = Math.Round(Stats.Percentile(steps, 0.99), 4),
        }));
        return 0;
    }

    /// <summary>
    /// Null lists mean a warm-up drive: the same work, with no samples kept.
    /// </summary>
    static void Drive(float seconds, List<double>? updates, List<double>? steps)
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 6);
        var course = TestCourseScene.BuildGround(visuals: false);
        var stepTimer = new StepTimer();
        var before = new GameObject("timer").AddComponent<UpdateStamp>();
        var truck = TruckBuilder.Build(Array.Find(Fleet.Garage, m => m.Name == "Ridgeback")!, TestCourseTerrain.LaneStart(0, course.Field) + new Vector3(0f, 0.3f, 0f));
        var after = new GameObject("timer end").AddComponent<UpdateStamp>();
        h.Runtime.AddSystem(stepTimer.Start);
        h.Runtime.AddSystem(stepTimer.End);
        h.StepSeconds(1f);
        truck.cal = true;
        // Waits up to 5 simulated seconds for Basla before the gas goes on.
        h.StepUntil(() => truck.Basla, 5f);
        truck.gas = true;
        int frames = (int)(seconds / 0.02f);
        for (int i = 0; i < frames; i++)
        {
            // weave so the steering works too
            truck.sol = (i / 150) % 2 == 0 && (i % 150) < 40;
            // Sides alternate every 150 frames (3 s), held for the first 40: sol on frames 0 to
            // 39, sag on 150 to 189, sol again on 300 to 339.
            truck.sag = (i / 150) % 2 == 1 && (i % 150) < 40;
            h.StepFrames(1);
            // Read after the frame, when both stamps belong to it.
            updates?.Add((after.Stamp - before.Stamp) * 1000.0 / Stopwatch.Frequency);
            steps?.Add(stepTimer.LastMs);
        }
    }

    /// <summary>Stamps the clock in Update; two of them bracket the truck's components, which were added between.</summary>
    sealed class UpdateStamp : Behaviour
    {
        public long Stamp;
        protected internal override void Update() => Stamp = Stopwatch.GetTimestamp();
    }

    sealed class StepTimer
    {
        /// <summary>
        /// Set by Start and read by End within the same step.
        /// </summary>
        long _t0;
        /// <summary>
        /// Overwritten by each step, so reading it once a frame relies on one step per frame.
        /// </summary>
        public double LastMs;
        public readonly EngineSystem Start, End;

        public StepTimer()
        {
            Start = new Hook(-1, () => _t0 = Stopwatch.GetTimestamp());
            End = new Hook(1, () => LastMs = (Stopwatch.GetTimestamp() - _t0) * 1000.0 / Stopwatch.Frequency);
        }

        sealed class Hook(int offset, Action at) : EngineSystem
        {
            /// <summary>
            /// Placed relative to the current physics world: -1 runs just before it, +1 just after.
            /// </summary>
            public override int Order => PhysicsWorld.Current.Order + offset;
            public override void FixedStep(float dt) => at();
        }
    }
}
