/*
 * Runs the six-wheeler from the work yard on a flat slab and checks how its wheel torque and joint
 * targets behave. Vehicle builds the scene, turns the truck and lets it settle; the first two
 * tests then step it with and without the Vertical axis. The last test needs no vehicle: it calls
 * the static conversions on a lone joint and collects the errors they log. The axis and the log
 * event are static, so each is released after use.
 */
using System.Numerics;
using Gravelpeak.Content.WorkYard;
using Gravelpeak.Machines;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Machines;

/// <summary>The six-wheel test vehicle on flat ground: drive about world x, the first wheel's fixed target, the unused conversion.</summary>
public sealed class SixWheelerTests : IDisposable
{
    public void Dispose() => Input.ClearVirtualAxis("Vertical");

    static (Platform.Host.HeadlessHarness h, TorvaneTruck six) Vehicle(float yaw)
    {
        var h = GameHarness.Start();
        Input.SetSource(new ScriptedInputSource());
        var ground = new GameObject("ground") { Layer = 1 };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var six = WorkYardVehicles.SixWheeler();
        // The yaw is set before the first step, and the second that follows lets the wheels
        // settle, so the tests measure from a standing vehicle.
        six.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        h.StepSeconds(1f);
        return (h, six);
    }

    [Fact]
    public void With_no_input_no_wheel_is_driven_but_the_first_wheels_target_is_set_every_frame()
    {
        var (h, six) = Vehicle(0f);
        var joint = six._wheels[0].GetComponent<ConfigurableJoint>()!;
        var target = Rotations.Euler(10f, 90f, 20f);
        // Comparing by angle accepts a quaternion and its negative, which are the same rotation
        // but differ in every component.
        Assert.True(Rotations.Angle(target, joint.TargetRotation) < 0.01f);
        // Wiping the target shows that it is written again in the next frame and not just once at
        // the start.
        joint.TargetRotation = Quaternion.Identity;
        h.StepFrames(1);
        Assert.True(Rotations.Angle(target, joint.TargetRotation) < 0.01f);
        Assert.Equal(0f, six._power);
        var start = six._body!.Transform.Position;
        h.StepSeconds(2f);
        Assert.True(Vector3.Distance(start, six._body.Transform.Position) < 0.1f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(90f, false)]
    public void The_torque_about_world_x_drives_it_only_while_its_axles_lie_along_world_x(float yaw, bool drives)
    {
        var (h, six) = Vehicle(yaw);
        var body = six._body!.Transform;
        var start = body.Position;
        Input.SetVirtualAxis("Vertical", 1f);
        h.StepSeconds(3f);
        // Power reaches 1 at both yaws, so a vehicle that stays put does so because of the
        // torque's direction and not for want of input.
        Assert.Equal(1f, six._power);
        var moved = body.Position - start;
        if (drives)
        {
            // forwards is +Z: a positive spin about the axle rolls it that way
            Assert.True(moved.Z > 3f, $"moved {moved}");
            Assert.True(MathF.Abs(moved.X) < 0.5f);
        }
        else Assert.True(moved.Length() < 0.3f, $"turned across the torque it still moved {moved}");
    }

    [Fact]
    public void The_target_conversion_works_in_the_joints_frame_and_says_when_its_space_is_wrong()
    {
        GameHarness.Start();
        var errors = new List<string>();
        // Only errors are collected, so other log lines cannot upset the exact lists compared
        // below.
        void Note(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        Log.Written += Note;
        try
        {
            var go = new GameObject("wheel");
            go.AddComponent<Rigidbody>();
            var joint = go.AddComponent<ConfigurableJoint>();
            joint.Axis = Vector3.UnitX;
            joint.SecondaryAxis = Vector3.UnitY;
            // the joint's frame is the object's: the local result is the inverse of the target times the start
            TorvaneTruck.SetTargetRotationLocal(joint, Rotations.Euler(0f, 30f, 0f), Quaternion.Identity);
            // With the start at identity, the result is just the inverse of the target: 30 degrees
            // about y becomes -30.
            Assert.True(Rotations.Angle(Rotations.Euler(0f, -30f, 0f), joint.TargetRotation) < 0.01f);
            Assert.Empty(errors);

            // an axle along y: the same turn about y shows in the joint's frame as a turn about its x
            joint.Axis = Vector3.UnitY;
            joint.SecondaryAxis = Vector3.UnitZ;
            // The world version on a joint set up in local space logs its error but still writes
            // the target, which the next two checks rely on.
            TorvaneTruck.SetTargetRotation(joint, Rotations.Euler(0f, 30f, 0f), Quaternion.Identity);
            Assert.Equal([TorvaneTruck.WorldInLocalSpace], errors);
            Assert.True(Rotations.Angle(Quaternion.CreateFromAxisAngle(Vector3.UnitX, -30f * Mathf.Deg2Rad), joint.TargetRotation) < 0.01f, $"{joint.TargetRotation}");

            joint.ConfiguredInWorldSpace = true;
            // Now the local version is the wrong one. It adds a single error, and the world call
            // after it adds none, so the list ends at two.
            TorvaneTruck.SetTargetRotationLocal(joint, Quaternion.Identity, Quaternion.Identity);
            TorvaneTruck.SetTargetRotation(joint, Quaternion.Identity, Quaternion.Identity);
            Assert.Equal([TorvaneTruck.WorldInLocalSpace, TorvaneTruck.LocalInWorldSpace], errors);
        }
        finally { Log.Written -= Note; }
    }
}
