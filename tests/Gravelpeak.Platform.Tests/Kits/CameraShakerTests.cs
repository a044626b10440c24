/*
 * Checks that CameraShaker adds a shake on top of the camera's pose and takes it away again
 * without a trace. Most tests get a camera in a fixed pose from Shaker, start a shake with
 * ShakeOnce and step frames of 0.02 s through its fade-in and fade-out. One adds an OrbitCamera
 * that places the same camera each frame. The last test covers PerlinNoise on its own, without a
 * harness.
 */
using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Kits;

public class CameraShakerTests
{
    static (HeadlessHarness h, CameraShaker shaker) Shaker()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var cam = new GameObject("camera");
        // Neither position nor rotation is at its default, so a camera put back to the origin or
        // to identity would be noticed.
        cam.Transform.Position = new Vector3(1, 2, 3);
        cam.Transform.EulerAngles = new Vector3(10, 20, 0);
        return (h, cam.AddComponent<CameraShaker>());
    }

    [Fact]
    public void A_shake_fades_in_then_out_is_removed_and_leaves_the_camera_exactly_at_rest()
    {
        var (h, shaker) = Shaker();
        var rest = (shaker.Transform.Position, shaker.Transform.Rotation);
        Assert.Same(shaker, CameraShaker.Instance);
        var shake = shaker.ShakeOnce(1.14f, 1.29f, 0.1f, 2f);
        shake.PositionInfluence = new Vector3(2.27f, 2.22f, 2.37f);
        shake.RotationInfluence = new Vector3(2.1f, 2.13f, 2.2f);

        // Two frames are 0.04 s of the 0.1 s fade-in, so the fade should stand at 0.4.
        h.StepFrames(2);
        Assert.Equal(CameraShakeState.FadingIn, shake.State);
        Assert.InRange(shake.Fade, 0.39f, 0.41f);
        // Six frames in all, 0.12 s, which is past the fade-in.
        h.StepFrames(4);
        Assert.Equal(CameraShakeState.FadingOut, shake.State);

        float furthest = 0f;
        bool moved = false;
        for (int i = 0; i < 100; i++) // the next 2 s
        {
            h.StepFrames(1);
            float d = Vector3.Distance(rest.Position, shaker.Transform.Position);
            furthest = MathF.Max(furthest, d);
            moved |= d > 1e-3f || Rotations.Angle(rest.Rotation, shaker.Transform.Rotation) > 1e-2f;
        }
        Assert.True(moved);
        // half of magnitude x influence per axis at most
        Assert.True(furthest <= 0.5f * 1.14f * new Vector3(2.27f, 2.22f, 2.37f).Length(), $"moved {furthest}");

        // Brings the total to 2.16 s, past the 2.1 s that both fades take together.
        h.StepFrames(2);
        Assert.True(shake.IsDone);
        Assert.Empty(shaker.ShakeInstances);
        // Exact equality, since offsets added and subtracted each frame would leave a rounding
        // remainder.
        Assert.Equal(rest.Position, shaker.Transform.Position);
        Assert.Equal(rest.Rotation, shaker.Transform.Rotation);
    }

    [Fact]
    public void A_camera_placed_by_a_kit_each_frame_is_shaken_on_top_of_that_pose_and_never_drifts()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var target = new GameObject("truck").Transform;
        var cam = new GameObject("camera");
        // the shaker comes first, so its LateUpdate order alone would lose to the orbit camera's
        var shaker = cam.AddComponent<CameraShaker>();
        var orbit = cam.AddComponent<OrbitCamera>();
        orbit.Target = target;
        // Without smoothing the orbit camera reaches its place in the first frame, so the pose
        // read below is final.
        orbit.Smoothing = 0f;
        h.StepFrames(1);
        var placed = cam.Transform.Position;

        shaker.ShakeOnce(3f, 4f, 0.1f, 0.5f);
        h.StepFrames(10);
        Assert.NotEqual(placed, cam.Transform.Position);
        // With the ten before, this is 1 s, longer than the 0.6 s shake.
        h.StepFrames(40);
        Assert.Empty(shaker.ShakeInstances);
        Assert.Equal(placed, cam.Transform.Position);

        // the rest pose follows the kit while shaking
        shaker.ShakeOnce(1f, 4f, 0.1f, 1f);
        target.Position = new Vector3(20, 0, 0);
        h.StepFrames(60);
        // Ending 20 units along shows that the shaker returns to the kit's latest pose and not to
        // one stored when the shake began.
        Assert.Equal(placed + new Vector3(20, 0, 0), cam.Transform.Position);
    }

    [Fact]
    public void Switched_off_the_shaker_shows_no_shake_and_its_shakes_wait()
    {
        var (h, shaker) = Shaker();
        var rest = shaker.Transform.Position;
        var shake = shaker.ShakeOnce(2f, 3f, 0.1f, 1f);
        h.StepFrames(3);
        Assert.NotEqual(rest, shaker.Transform.Position);

        shaker.Enabled = false;
        // No frame is stepped before this check: switching off must restore the pose at once.
        Assert.Equal(rest, shaker.Transform.Position);
        float fade = shake.Fade;
        h.StepFrames(20);
        Assert.Equal(rest, shaker.Transform.Position);
        // After 0.4 s switched off the fade has not moved, so the shake pauses and does not run
        // out unseen.
        Assert.Equal(fade, shake.Fade);

        shaker.Enabled = true;
        // Together with the three frames before the pause this gives 1.26 s of shaking, past the
        // 1.1 s it lasts.
        h.StepFrames(60);
        Assert.True(shake.IsDone);
        Assert.Equal(rest, shaker.Transform.Position);
    }

    [Fact]
    public void A_non_finite_shake_is_dropped()
    {
        var (h, shaker) = Shaker();
        var rest = shaker.Transform.Position;
        var shake = shaker.ShakeOnce(float.NaN, 1f, 0.1f, 1f);
        // A dropped shake still comes back as an object, already done, so this assignment must not
        // fail.
        shake.PositionInfluence = Vector3.One; // callers set influences on what they get back
        Assert.True(shake.IsDone);
        Assert.Empty(shaker.ShakeInstances);
        h.StepFrames(5);
        Assert.Equal(rest, shaker.Transform.Position);
    }

    [Fact]
    public void Perlin_noise_is_smooth_repeatable_and_within_zero_to_one()
    {
        float previous = PerlinNoise.Sample(0f, 0.37f);
        // Started at the opposite ends, so the first sample replaces them and the spread comes
        // from real values.
        float lo = 1f, hi = 0f;
        for (int i = 1; i < 20000; i++)
        {
            float x = i * 0.01f;
            // Both coordinates advance, by 0.01 and 0.003, so the walk crosses many lattice cells
            // in small steps and a seam between cells would show as a jump.
            float v = PerlinNoise.Sample(x, 0.37f + i * 0.003f);
            Assert.InRange(v, 0f, 1f);
            Assert.True(MathF.Abs(v - previous) < 0.05f, $"jump at {x}");
            previous = v;
            lo = MathF.Min(lo, v); hi = MathF.Max(hi, v);
        }
        // Rules out noise that is smooth merely because it hardly varies.
        Assert.True(lo < 0.2f && hi > 0.8f, $"range {lo}..{hi}");
        Assert.Equal(PerlinNoise.Sample(12.3f, -4.5f), PerlinNoise.Sample(12.3f, -4.5f));
        Assert.Equal(0.5f, PerlinNoise.Sample(3f, 7f)); // lattice points are zero crossings
    }
}
