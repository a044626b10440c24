/*
 * Drives a complete test vehicle, built from a chassis, jointed wheels and axle torque, over
 * slopes and flat ground. Each test builds its ground and vehicle, lets them settle, releases the
 * drive and steps the harness while applying torque or steering. AssertInOnePiece is called along
 * the way to catch wheels that leave their places. The trailer test adds a hitch and loose crates,
 * and the last test compares vertical bobbing on terrain and on a box.
 */
using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Platform.Tests.Support.PhysicsFixture;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.Physics;

public class VehicleTests
{
    /// <summary>
    /// Rise per metre along z, about 0.268; the hill's shape and the check for flying both use it.
    /// </summary>
    static readonly float Slope = MathF.Tan(15f * Mathf.Deg2Rad);

    /// <summary>Flat until z = 20, then a 15 degree climb to z = 200.</summary>
    static TerrainCollider Hill() => Terrain(257, 1f, new Vector3(-128, 0, -30), (x, z) => Math.Clamp(z - 20f, 0f, 180f) * Slope, layer: 1);

    /// <summary>
    /// Checks that each wheel is still near its mount and lines up with the chassis. Positions are
    /// compared in the chassis's own space, so the check holds on a slope and while moving.
    /// </summary>
    static void AssertInOnePiece(TestVehicle v)
    {
        var chassis = v.Chassis.Transform;
        // The order must match v.Wheels: the two front wheels first, then the rear pair.
        var rests = new[] { new Vector3(1.05f, -0.55f, 1.8f), new Vector3(-1.05f, -0.55f, 1.8f), new Vector3(1.05f, -0.55f, -1.8f), new Vector3(-1.05f, -0.55f, -1.8f) };
        for (int i = 0; i < 4; i++)
        {
            var wheel = v.Wheels[i].Transform;
            Assert.True(wheel.Position.IsFinite());
            var local = chassis.InverseTransformPoint(wheel.Position);
            Assert.InRange(Vector3.Distance(local, rests[i]), 0f, 0.2f);
            // Just the first two wheels steer; the rear ones must stay parallel to the chassis.
            float steer = i < 2 ? v.Steering : 0f;
            // The axle may stray 3 degrees beyond the steering angle: at 20 degrees the limit is
            // cos 23°, about 0.92. The upper bound of 1.01 absorbs rounding.
            Assert.InRange(MathF.Abs(Vector3.Dot(wheel.Right, chassis.Right)), MathF.Cos((steer + 3f) * Mathf.Deg2Rad), 1.01f);
        }
    }

    [Fact]
    public void The_test_vehicle_climbs_a_15_degree_slope_on_axle_torque_stays_whole_and_parks_without_creeping()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        Hill();
        var v = TestVehicle.Build(new Vector3(0, 0.02f, 0));
        h.StepSeconds(1f);
        AssertInOnePiece(v);

        v.Drive = TestVehicleDrive.Free;
        v.AxleTorque = 1500f;
        float lowest = float.MaxValue;
        // the climb ends well before the hill's top at z = 200, so the vehicle parks on the slope
        for (int s = 0; s < 30 && v.Chassis.Transform.Position.Z < 150f; s++)
        {
            h.StepSeconds(1f);
            AssertInOnePiece(v);
            // Speed counts only beyond z = 40, well past the foot of the slope at z = 20, so the
            // slow start does not lower the minimum.
            if (v.Chassis.Transform.Position.Z > 40f) lowest = MathF.Min(lowest, v.Chassis.Velocity.Length());
        }
        var chassis = v.Chassis.Transform;
        // A height of 15 m is reached at about z = 76, so the vehicle must have climbed some 56 m
        // of slope.
        Assert.True(chassis.Position.Y > 15f, $"climbed only to {chassis.Position}");
        Assert.True(chassis.Position.Y < (chassis.Position.Z - 20f) * Slope + 2f, "still on the slope, not flying");
        Assert.True(Vector3.Dot(chassis.Up, Vector3.UnitY) > 0.9f);
        Assert.True(lowest > 0.5f, "kept going up the slope");

        v.AxleTorque = 0f;
        v.Drive = TestVehicleDrive.Parked;
        // Three seconds let the suspension and wheels settle, so the following 10 s measure creep
        // alone.
        h.StepSeconds(3f);
        var parkedAt = chassis.Position;
        Assert.True(parkedAt.Y > 15f);
        h.StepSeconds(10f);
        Assert.InRange(Vector3.Distance(parkedAt, chassis.Position), 0f, 0.05f);
        AssertInOnePiece(v);
    }

    [Fact]
    public void Positive_steering_turns_the_test_vehicle_left()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        Ground(400f);
        var v = TestVehicle.Build(Vector3.Zero);
        h.StepSeconds(0.5f);
        v.Drive = TestVehicleDrive.Free;
        v.AxleTorque = 800f;
        v.Steering = 20f;
        h.StepSeconds(4f);
        var chassis = v.Chassis.Transform;
        Assert.True(chassis.Position.X > 2f, $"moved towards its left (+X), at {chassis.Position}");
        Assert.InRange(chassis.EulerAngles.Y, 20f, 180f);
        AssertInOnePiece(v);
    }

    [Fact]
    public void The_test_trailer_follows_its_vehicle_at_a_careful_pace_and_keeps_its_crates()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        Ground(400f);
        var v = TestVehicle.Build(new Vector3(0, 0, -100));
        var trailer = TestTrailer.Build(v);
        Assert.Equal(30, trailer.Cargo.Count);
        h.StepSeconds(1f);
        v.Drive = TestVehicleDrive.Free;
        for (int i = 0; i < 750; i++)
        {
            // Holds about 4 m/s with 600 of torque per m/s of error. At standstill 2400 is cut to
            // 1200; at 5 m/s, -600 is cut to -300, which brakes gently enough for the loose
            // crates.
            v.AxleTorque = Math.Clamp((4f - v.Chassis.Velocity.Length()) * 600f, -300f, 1200f);
            h.StepFrames(1);
        }
        // 15 s at 4 m/s would cover 60 m; half of that is enough.
        Assert.True(v.Chassis.Transform.Position.Z > -70f);
        // The hitch on the vehicle and the anchor on the trailer should be the same point in the
        // world, so their distance is the joint's error.
        var hitchGap = Vector3.Distance(v.Hitch.Position, trailer.Body.Transform.TransformPoint(trailer.Coupling.Anchor));
        Assert.InRange(hitchGap, 0f, 0.05f);
        var bed = trailer.Body.Transform;
        // A crate counts as aboard when it lies, in the bed's own space, within 1 m to either
        // side, 2.6 m along and above the bed's origin.
        int aboard = trailer.Cargo.Count(c => bed.InverseTransformPoint(c.Transform.Position) is var p && MathF.Abs(p.X) < 1f && MathF.Abs(p.Z) < 2.6f && p.Y > 0f);
        Assert.Equal(30, aboard);
        AssertInOnePiece(v);
    }

    /// <summary>How much the chassis bobs (root mean square of its vertical speed) over 3 s at speed on flat ground.</summary>
    static float BobAtSpeed(bool terrain)
    {
        // Each call starts its own harness, so the two surfaces are measured in separate runs with
        // the same vehicle and torque.
        var h = new HeadlessHarness(frameTime: 0.02f);
        if (terrain) Terrain(401, 2f, new Vector3(-400, 0, -100), (_, _) => 0f);
        else Ground(1200f);
        var v = TestVehicle.Build(new Vector3(0, 0.02f, 0));
        h.StepSeconds(1f);
        v.Drive = TestVehicleDrive.Free;
        v.AxleTorque = 1500f;
        Assert.True(h.StepUntil(() => v.Chassis.Velocity.Length() > 12f, 40f), "gets up to speed");
        float sum = 0f;
        int n = 0;
        for (; n < 150; n++)
        {
            h.StepFrames(1);
            // The ground is level, so any vertical speed is bobbing, and squaring keeps up and
            // down from cancelling out.
            sum += v.Chassis.Velocity.Y * v.Chassis.Velocity.Y;
        }
        return MathF.Sqrt(sum / n);
    }

    [Fact]
    public void At_speed_a_flat_terrain_rides_as_smoothly_as_a_flat_box()
    {
        float box = BobAtSpeed(terrain: false), field = BobAtSpeed(terrain: true);
        // The terrain must pass a fixed limit and one relative to the box. The added 0.01 keeps
        // the second limit reachable when the box is almost still: 0.005 allows 0.025.
        Assert.True(field < 0.05f && field < box * 3f + 0.01f, $"bobbing at 12 m/s: terrain {field:0.000} m/s, box {box:0.000} m/s");
    }
}
