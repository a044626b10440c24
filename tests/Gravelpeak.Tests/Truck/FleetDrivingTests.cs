/*
 * Each case builds a fresh CourseRig for one index into Fleet.Garage, starts the engine, holds the
 * throttle and steps the simulation, then judges the truck by the rig's Speed and Position. The
 * pedals are plain flags on rig.Truck that stay as set until the test changes them. Climbs is
 * shared by the slope lanes and gives each lane its own rig, so one attempt can't affect the next.
 */
using Gravelpeak.Content.TestCourse;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Platform.Scene;
using Xunit.Abstractions;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Truck;

/// <summary>Every garage truck on the proving ground: pace on the flat, climbing, braking and reversing.</summary>
public class FleetDrivingTests(ITestOutputHelper output)
{
    public static TheoryData<int> GarageTrucks() => new(Enumerable.Range(0, Fleet.Garage.Length));

    [Theory]
    [MemberData(nameof(GarageTrucks))]
    public void Reaches_10_m_s_brakes_to_a_stop_and_reverses(int garage)
    {
        var rig = new CourseRig(garage);
        rig.StartEngine();
        rig.Truck.gas = true;
        // The time is counted inside the condition, 1/60 s per evaluation, so it is right only
        // while StepUntil evaluates it once per 60 Hz frame.
        float t10 = 0f;
        Assert.True(rig.StepUntil(() => { t10 += 1f / 60f; return rig.Speed >= 10f; }, 20f), $"{Fleet.Garage[garage].Name} stayed below 10 m/s");

        rig.Truck.gas = false;
        rig.Truck.fren = true;
        Assert.True(rig.StepUntil(() => rig.Speed < 0.3f, 12f), $"still at {rig.Speed:0.0} m/s at {rig.Position}");
        Assert.True(rig.Truck.MainMesh!.Transform.Up.Y > 0.9f, "stays on its wheels");
        float z = rig.Position.Z;
        // The brake is still held here: the same pedal that stopped the truck now backs it up, so
        // z is taken only after the stop.
        rig.Step(6f);
        Assert.True(rig.Position.Z < z - 2f, $"reversed {z - rig.Position.Z:0.0} m");
        output.WriteLine($"{Fleet.Garage[garage].Name}: 10 m/s after {t10:0.0} s");
    }

    [Theory]
    [MemberData(nameof(GarageTrucks))]
    public void Top_speed_stays_below_the_drive_cut(int garage)
    {
        var rig = new CourseRig(garage);
        rig.StartEngine();
        rig.Truck.gas = true;
        float top = 0f;
        for (int i = 0; i < 60 * 25; i++)
        {
            // a driver keeps it in the lane: the mud patch at speed can swing a truck round
            var f = rig.Truck.MainMesh!.Transform.Forward;
            // Zero is straight down the lane (+Z) and positive leans to +X, the truck's left. A
            // forward of (0.05, 0, 1) gives about 2.9 degrees, so sag steers back right; within
            // 1.5 degrees neither button is held.
            float heading = MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
            (rig.Truck.sol, rig.Truck.sag) = (heading < -1.5f, heading > 1.5f);
            rig.Step(1f / 60f);
            top = MathF.Max(top, rig.Speed);
        }
        output.WriteLine($"{Fleet.Garage[garage].Name}: top {top:0.0} m/s");
        Assert.InRange(top, 12f, 21f);
    }

    [Theory]
    [MemberData(nameof(GarageTrucks))]
    public void Climbs_the_15_degree_slope_and_the_strongest_the_20(int garage)
    {
        int steepest = 0;
        foreach (int lane in new[] { 2, 3, 4 })
        {
            // The first failure ends the run, so steepest holds the last slope climbed, or 0 if
            // lane 2 already fails.
            if (!Climbs(garage, lane)) break;
            steepest = (int)TestCourseTerrain.Lanes[lane].slope;
        }
        output.WriteLine($"{Fleet.Garage[garage].Name}: steepest slope climbed {steepest} degrees");
        Assert.True(steepest >= 15);
        if (garage == 5) Assert.True(steepest >= 20);
    }

    static bool Climbs(int garage, int lane)
    {
        var rig = new CourseRig(garage, lane, z: 90f);
        rig.StartEngine();
        rig.Truck.gas = true;
        float top = TestCourseTerrain.LaneStart(lane, rig.Course.Field, TestCourseTerrain.RampStart + TestCourseTerrain.RampLength + 10f).Y;
        // Height is checked as well as distance, so a truck that gets past the ramp's end beside
        // or below the top doesn't count.
        return rig.StepUntil(() => rig.Position.Z > TestCourseTerrain.RampStart + TestCourseTerrain.RampLength + 10f && rig.Position.Y > top - 0.5f, 45f);
    }
}
