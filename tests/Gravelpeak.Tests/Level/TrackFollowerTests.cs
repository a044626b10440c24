/*
 * Runs the autopilot with a real truck on flat ground and judges it by speed and position alone.
 * Rig supplies a settled truck with its engine running, and Line supplies the path to follow. One
 * test compares the top speed with the pace expected for the line, and the other puts a wall in
 * the way and watches for a retreat and a new attempt.
 */
using System.Numerics;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Level.Autopilot;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;
using Gravelpeak.Truck;

namespace Gravelpeak.Tests.Level;

/// <summary>The autopilot's own judgement on flat ground: the pace it holds, and what it does when it cannot get on.</summary>
public class TrackFollowerTests
{
    /// <summary>The starter truck on flat ground at the origin facing +Z, its engine running.</summary>
    static (Platform.Host.HeadlessHarness host, truckk_yeni truck) Rig()
    {
        var host = GameHarness.Start();
        PlayerPrefs.SetInt(ProfileKeys.vites, 0);
        TrailerRig.FlatGround();
        var truck = TruckBuilder.Build(Fleet.Garage[0], new Vector3(0f, 1.2f, 0f));
        // The truck is built 1.2 m up and needs this second to drop onto its wheels before the
        // engine is started.
        host.StepSeconds(1f);
        truck.cal = true;
        Assert.True(host.StepUntil(() => truck.Basla, 6f), "the engine starts");
        return (host, truck);
    }

    /// <summary>A straight line up +Z whose height falls by <paramref name="fall"/> a metre from 30 m on.</summary>
    static DriveLine Line(float fall)
        => new(Enumerable.Range(0, 400).Select(i => new Vector3(0f, -MathF.Max(0f, i - 30f) * fall, i)).ToArray(), 1f);

    /// <summary>
    /// Only the line falls, the ground stays flat. At 0.15 the point 150 m along lies 120 × 0.15 =
    /// 18 m down, so any slowing comes from reading the line and not from a real slope.
    /// </summary>
    [Theory]
    [InlineData(0f, TrackFollower.Cruise)]
    [InlineData(0.15f, TrackFollower.DescentSpeed)]
    public void It_holds_its_cruise_on_the_level_and_a_crawl_where_the_line_falls_steeply_ahead(float fall, float pace)
    {
        var (host, truck) = Rig();
        var pilot = new AutopilotRun(host, new TrackFollower(Line(fall), forwards: true, () => truck));
        // The peak is compared, so the test fails both when the truck overshoots its pace and when
        // it never gets up to it.
        float fastest = 0f;
        pilot.DriveUntil(() => { fastest = MathF.Max(fastest, truck.ChassisSpeed); return pilot.Along > 150f; }, 90f);
        Assert.True(pilot.Along > 150f, $"stopped at {pilot.Along:0} m");
        Assert.InRange(fastest, pace - 1f, pace + 1.6f);
    }

    [Fact]
    public void Against_a_wall_it_backs_off_and_tries_again()
    {
        var (host, truck) = Rig();
        var wall = new GameObject("Wall") { Layer = 1 };
        // The box is 2 m deep around z = 25, so its near face is at 24. At 30 m wide it leaves no
        // short way round.
        wall.Transform.Position = new Vector3(0f, 2f, 25f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(30f, 4f, 2f);
        var pilot = new TrackFollower(Line(0f), forwards: true, () => truck);
        var body = truck.MainMesh!.Transform;
        float furthest = 0f, backedTo = float.MaxValue, retried = 0f;
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            pilot.Step(host.FrameTime);
            host.StepFrames(1);
            float z = body.Position.Z;
            // The furthest point is frozen once a retreat has been seen, and float.MaxValue means
            // none has yet. With a furthest point of 18 m, falling back to 16.4 m counts as a
            // retreat, while 16.6 m does not.
            if (backedTo == float.MaxValue) furthest = MathF.Max(furthest, z);
            if (z < furthest - 1.5f) backedTo = MathF.Min(backedTo, z);
            // Ground regained counts only with the throttle on, so rolling forward after the
            // retreat is not taken for a new attempt.
            if (backedTo < float.MaxValue && truck.gas) retried = MathF.Max(retried, z - backedTo);
        }
        Assert.True(furthest > 15f, $"reached only {furthest:0.0} m");
        Assert.True(backedTo < furthest - 1.5f, "it never backed off the wall");
        Assert.True(retried > 1f, "it never drove at the wall again");
    }
}
