using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Bench;

/// <summary>
/// The test vehicle towing a trailer of 30 loose crates across rolling terrain, one thread. Reports the
/// wall time of a fixed step (the whole frame, with one step in it) over 60 simulated seconds, after a
/// warm-up long enough for tiered compilation to settle.
/// </summary>
public sealed class PhysicsStepCase : IBenchCase
{
    public string Name => "physics-step";

    const float Step = 0.02f;

    public int Run(string[] args)
    {
        Log.ToConsole = false;
        double warmUp = args.Length > 0 && double.TryParse(args[0], out var w) ? w : 10.0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < warmUp) Drive(simulatedSeconds: 20f, samples: null, solver: null);

        var samples = new List<double>(3000);
        var solver = new List<double>(3000);
        var (wall, bodies, end) = Drive(simulatedSeconds: 60f, samples, solver);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            @case = Name,
            median_ms = Math.Round(Stats.Median(samples), 4),
            p99_ms = Math.Round(Stats.Percentile(samples, 0.99), 4),
            realtime_x = Math.Round(60.0 / wall, 1),
            solver_median_ms = Math.Round(Stats.Median(solver), 4),
            steps = samples.Count,
            bodies,
            travelled_m = Math.Round(end, 1),
        }));
        return 0;
    }

    /// <summary>Runs a fresh scene; returns the wall seconds of the measured part, the body count and the distance driven.</summary>
    static (double wall, int bodies, float travelled) Drive(float simulatedSeconds, List<double>? samples, List<double>? solver)
    {
        var h = new HeadlessHarness(frameTime: Step);
        var field = new Heightfield(512, 512, 1f, new Vector3(-256f, 0f, -256f));
        for (int j = 0; j < 512; j++)
        for (int i = 0; i < 512; i++)
        {
            float x = i - 256f, z = j - 256f;
            field[i, j] = 2f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f) + 0.4f * MathF.Sin(x * 0.21f + z * 0.13f);
        }
        var ground = new GameObject("terrain") { Layer = 1 };
        ground.AddComponent<TerrainCollider>().Heightfield = field;

        var start = new Vector3(0f, field.HeightAt(0f, -230f) + 0.3f, -230f);
        var vehicle = TestVehicle.Build(start);
        TestTrailer.Build(vehicle, 30);
        h.StepSeconds(1f);
        vehicle.Drive = TestVehicleDrive.Free;

        int steps = (int)MathF.Round(simulatedSeconds / Step);
        var tick = Stopwatch.StartNew();
        long last = tick.ElapsedTicks;
        for (int n = 0; n < steps; n++)
        {
            // a plain cruise control keeps the run on the terrain: about 6 m/s
            float speed = vehicle.Chassis.Velocity.Length();
            vehicle.AxleTorque = Math.Clamp((6f - speed) * 800f, -400f, 1600f);
            h.Runtime.Frame(Step);
            long now = tick.ElapsedTicks;
            samples?.Add((now - last) * 1000.0 / Stopwatch.Frequency);
            solver?.Add(PhysicsWorld.Current.LastSolverMilliseconds);
            last = now;
        }
        return (tick.Elapsed.TotalSeconds, PhysicsWorld.Current.BodyCount, vehicle.Chassis.Transform.Position.Z - start.Z);
    }
}
