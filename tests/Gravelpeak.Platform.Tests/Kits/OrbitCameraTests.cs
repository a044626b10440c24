using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Kits;

public class OrbitCameraTests
{
    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    static (HeadlessHarness h, OrbitCamera orbit, Transform target) Rig(float smoothing = 0f)
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var target = new GameObject("truck").Transform;
        var orbit = new GameObject("camera").AddComponent<OrbitCamera>();
        orbit.Target = target;
        orbit.TargetOffset = Vector3.Zero;
        orbit.Smoothing = smoothing;
        orbit.Distance = 10f;
        return (h, orbit, target);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, -10f)]      // behind the target, looking along +Z
    [InlineData(90f, 0f, 10f, 0f, 0f)]      // positive yaw turns the view right: on a +Z view, screen right is -X
    [InlineData(-90f, 0f, -10f, 0f, 0f)]
    [InlineData(0f, 30f, 0f, 5f, -8.660254f)] // positive pitch raises the camera
    public void Yaw_and_pitch_place_the_camera_around_the_target(float yaw, float pitch, float x, float y, float z)
    {
        var (h, orbit, target) = Rig();
        target.Position = new Vector3(3, 1, 2);
        orbit.Yaw = yaw;
        orbit.Pitch = pitch;
        h.StepFrames(1);
        Near(target.Position + new Vector3(x, y, z), orbit.Transform.Position);
        Near(Vector3.Normalize(target.Position - orbit.Transform.Position), orbit.Transform.Forward);
    }

    [Fact]
    public void Pitch_and_distance_stay_within_their_limits_and_last_yaw_is_kept()
    {
        var (_, orbit, _) = Rig();
        orbit.MinPitch = -10f; orbit.MaxPitch = 80f;
        orbit.Pitch = 120f;
        Assert.Equal(80f, orbit.Pitch);
        orbit.Pitch = -45f;
        Assert.Equal(-10f, orbit.Pitch);
        orbit.MinPitch = 5f; // tightening a limit pulls the current pitch in
        Assert.Equal(5f, orbit.Pitch);

        orbit.MinDistance = 4f; orbit.MaxDistance = 30f;
        orbit.Distance = 100f;
        Assert.Equal(30f, orbit.Distance);
        orbit.Distance = float.NaN;
        Assert.Equal(30f, orbit.Distance);

        // what the drag area does each frame: yaw += dx * 0.25, written to both
        for (int i = 0; i < 4; i++)
        {
            orbit.Yaw += 40f * 0.25f;
            orbit.LastYaw = orbit.Yaw;
        }
        Assert.Equal(40f, orbit.Yaw);
        Assert.Equal(40f, orbit.LastYaw);
    }

    [Fact]
    public void Smoothing_eases_the_view_towards_a_new_yaw_the_short_way()
    {
        var (h, orbit, _) = Rig(smoothing: 10f);
        orbit.Yaw = 350f;
        h.StepFrames(1);
        var start = orbit.Transform.Position;
        orbit.Yaw = 370f; // 20 degrees on, not 340 back
        h.StepFrames(1);
        float firstStep = Vectors.Angle(start, orbit.Transform.Position);
        Assert.InRange(firstStep, 3f, 5f); // 20 * (10 * 0.02)
        h.StepSeconds(2f);
        Near(new Vector3(10f * MathF.Sin(10f * Mathf.Deg2Rad), 0f, -10f * MathF.Cos(10f * Mathf.Deg2Rad)), orbit.Transform.Position, 1e-2f);
    }

    [Fact]
    public void The_ground_along_the_view_ray_pulls_the_camera_in_above_it()
    {
        var (h, orbit, target) = Rig();
        target.Position = new Vector3(0, 2, 0);
        orbit.MinPitch = -60f;
        orbit.Pitch = -30f; // looking up from below the target: the ray goes into the ground y = 0
        orbit.GroundClearance = 0.5f;
        orbit.GroundProbe = (Vector3 o, Vector3 d, float max, out float hit) =>
        {
            hit = d.Y < 0f ? -o.Y / d.Y : float.PositiveInfinity;
            return hit <= max;
        };
        h.StepFrames(1);
        // the ground is 4 m down the ray (2 / sin 30); the camera stops 0.5 m short of it
        Near(target.Position + Vector3.Normalize(orbit.Transform.Position - target.Position) * 3.5f, orbit.Transform.Position);
        Assert.True(orbit.Transform.Position.Y > 0f);

        orbit.Pitch = 30f; // nothing in the way: back out to the full distance
        h.StepFrames(1);
        Assert.Equal(10f, Vector3.Distance(target.Position, orbit.Transform.Position), 3);
    }

    [Fact]
    public void A_disabled_camera_or_one_without_a_target_stays_where_it_is()
    {
        var (h, orbit, target) = Rig();
        h.StepFrames(1);
        var pose = orbit.Transform.Position;
        orbit.Enabled = false;
        target.Position = new Vector3(50, 0, 0);
        h.StepFrames(2);
        Assert.Equal(pose, orbit.Transform.Position);

        orbit.Enabled = true;
        orbit.Target = null;
        h.StepFrames(2);
        Assert.Equal(pose, orbit.Transform.Position);
    }

    [Fact]
    public void By_default_the_ground_is_found_by_a_physics_ray_cast_that_skips_the_targets_own_layer()
    {
        var (h, orbit, target) = Rig();
        target.Position = new Vector3(0, 2, 0);
        target.GameObject.Layer = 9;
        var ground = new GameObject("ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(100, 1, 100);
        ground.Transform.Position = new Vector3(0, -0.5f, 0); // top face at y = 0
        var trailer = new GameObject("trailer") { Layer = 9 };
        trailer.AddComponent<BoxCollider>().Size = new Vector3(3, 3, 3);
        trailer.Transform.Position = new Vector3(0, 0, -1.5f); // in the way of the view ray, but part of the target
        orbit.MinPitch = -60f;
        orbit.Pitch = -30f;
        h.StepFrames(1);
        Near(target.Position + Vector3.Normalize(orbit.Transform.Position - target.Position) * 3.5f, orbit.Transform.Position, 1e-2f);

        orbit.GroundLayers = ~(1 << 0); // the ground is on layer 0
        h.StepFrames(1);
        Assert.Equal(10f, Vector3.Distance(target.Position, orbit.Transform.Position), 2);
    }
}
