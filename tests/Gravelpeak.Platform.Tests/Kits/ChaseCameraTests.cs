/*
 * Drives the chase camera and its manager frame by frame in a headless harness, at 0.02 s a frame,
 * and compares the camera's position with offsets worked out by hand. Both components sit on one
 * camera object in the first test; the second uses the camera alone and feeds it a velocity
 * through a delegate. Positions are read only after a step, because the camera moves while frames
 * run.
 */
using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Kits;

public class ChaseCameraTests
{
    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void The_manager_hands_its_body_distance_and_height_to_the_chase_camera_which_sits_behind_and_above()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var truck = new GameObject("truck").Transform;
        truck.Position = new Vector3(5, 2, 5);
        truck.EulerAngles = new Vector3(0, 90, 0); // nose along +X
        var cameraObject = new GameObject("camera");
        var chase = cameraObject.AddComponent<ChaseCamera>();
        var manager = cameraObject.AddComponent<ChaseCameraManager>();
        // Set on the camera only and before the first frame, so the manager has a target to pick
        // up when it starts.
        chase.Target = truck;
        h.StepFrames(1);

        Assert.Same(truck, manager.Target); // taken from the chase camera at start
        Assert.Equal((10f, 5f), (chase.Distance, chase.Height));
        // The nose points along +X, so 10 behind and 5 up from (5, 2, 5) is (-5, 7, 5).
        Near(truck.Position + new Vector3(-10, 5, 0), cameraObject.Transform.Position);
        Near(Vector3.Normalize(truck.Position + new Vector3(0, chase.LookHeight, 0) - cameraObject.Transform.Position), cameraObject.Transform.Forward);

        // switching the followed body cuts straight to it
        var trailer = new GameObject("trailer").Transform;
        trailer.Position = new Vector3(-100, 0, 40);
        manager.Target = trailer;
        h.StepFrames(1);
        Assert.Same(trailer, chase.Target);
        Near(trailer.Position + new Vector3(0, 5, -10), cameraObject.Transform.Position);
    }

    [Fact]
    public void The_camera_swings_round_behind_a_turning_body_without_flipping_when_it_reverses()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var truck = new GameObject("truck").Transform;
        var chase = new GameObject("camera").AddComponent<ChaseCamera>();
        chase.Target = truck;
        var velocity = Vector3.Zero;
        // The lambda captures the local variable, so later assignments to velocity change what the
        // camera reads.
        chase.TargetVelocity = () => velocity;
        h.StepFrames(1);

        truck.EulerAngles = new Vector3(0, 90, 0);
        h.StepFrames(1);
        var eased = chase.Transform.Position;
        // The camera starts at (0, 5, -10) and is bound for (-10, 5, 0); a jump would already show
        // X near -10.
        Assert.True(eased.Z < -9f && eased.X < 0f && eased.X > -2f, $"eases, not jumps: {eased}"); // one frame of damping
        h.StepSeconds(4f);
        Near(new Vector3(-10, 5, 0), chase.Transform.Position, 1e-2f);

        // reversing fast: still behind the nose, not behind the direction of travel
        velocity = new Vector3(-8, 0, 0);
        h.StepSeconds(2f);
        Near(new Vector3(-10, 5, 0), chase.Transform.Position, 1e-2f);

        // sliding sideways while going forward: looks along the travel
        velocity = new Vector3(8, 0, 8);
        h.StepSeconds(4f);
        // Travel along (8, 0, 8) lies halfway between +X and +Z, so 10 behind it is 10 * 0.7071
        // back on both axes.
        Near(new Vector3(-7.071f, 5, -7.071f), chase.Transform.Position, 2e-2f);
    }
}
