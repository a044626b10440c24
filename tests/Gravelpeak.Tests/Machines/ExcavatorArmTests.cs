/*
 * Steps an excavator arm of empty transforms and checks its speeds, angles and stick length frame
 * by frame. Arm builds the rig once per test case; the turret and boom are then driven through the
 * virtual axes, the stick and bucket through two scrollbars, where 0 and 1 drive opposite ways and
 * 0.5 is released. Expected values come from the ramp of 0.1 a second and the limits of each
 * motion. The axes are static, so they are cleared after each case.
 */
using System.Numerics;
using Gravelpeak.Machines;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Machines;

/// <summary>The excavator arm on a bare rig: the turret, boom, stick and bucket parts and the two switches.</summary>
public sealed class ExcavatorArmTests : IDisposable
{
    sealed class Arm
    {
        public readonly HeadlessHarness H;
        public readonly Physic_OldTruck P;

        public Arm(float frameTime = 1f / 60f)
        {
            H = GameHarness.Start(frameTime: frameTime);
            Input.SetSource(new ScriptedInputSource());
            var root = new GameObject("excavator");
            // A null parent hangs the part on the root, as the turret does.
            Transform Part(string name, Transform? parent) => new GameObject(name, parent ?? root.Transform).Transform;
            P = root.AddComponent<Physic_OldTruck>();
            P.Y_Dön = Part("turret", null);
            P.X_Dön = Part("boom", P.Y_Dön);
            P.X_Dön.EulerAngles = new Vector3(30f, 0f, 0f);
            P.Z_ileri = Part("stick", P.X_Dön);
            P.Z_ileri.LocalPosition = new Vector3(0f, 0f, 4f);
            P.z_1 = Part("z_1", P.Z_ileri);
            P.x_2 = Part("x_2", P.Z_ileri);
            P.z_3 = Part("z_3", P.z_1);
            P.x_4 = Part("x_4", P.x_2);
            // The joints start at 20 between their limits of 9 and 44, as the boom does at 30
            // between 8 and 51 and the stick at 4 between 3 and 5.1, so each has room to move both
            // ways.
            foreach (var t in new[] { P.x_2, P.x_4 }) t.LocalEulerAngles = new Vector3(20f, 0f, 0f);
            foreach (var t in new[] { P.z_1, P.z_3 }) t.LocalEulerAngles = new Vector3(0f, 0f, 20f);
            var canvas = UIFactory.CreateCanvas("canvas");
            P.UzatmaScrool = UIFactory.CreateScrollbar(canvas.Transform, "stick switch");
            P.KepceScrool = UIFactory.CreateScrollbar(canvas.Transform, "bucket switch");
            // Scroll puts both switches at the released 0.5. A bar left at 0 would count as a
            // command and start the stick and bucket moving.
            P.Scroll();
            H.StepFrames(1);
        }

        public float Turret => P.Y_Dön!.EulerAngles.Y;
        public float Boom => P.X_Dön!.EulerAngles.X;
        public float Stick => P.Z_ileri!.LocalPosition.Z;
        /// <summary>
        /// A new array is built on each read, so a stored result is a snapshot that later frames
        /// leave alone.
        /// </summary>
        public float[] Bucket => [P.x_2!.LocalEulerAngles.X, P.z_1!.LocalEulerAngles.Z, P.z_3!.LocalEulerAngles.Z, P.x_4!.LocalEulerAngles.X];
    }

    public void Dispose()
    {
        Input.ClearVirtualAxis("Horizontal");
        Input.ClearVirtualAxis("Vertical");
    }

    [Fact]
    public void A_held_slew_ramps_to_0_44_jumps_to_0_54_and_coasts_to_rest_in_5_4_s_still_turning()
    {
        var a = new Arm();
        Input.SetVirtualAxis("Horizontal", 1f);
        // At 0.1 a second the speed is about 0.43 here. By 4.5 s a plain ramp would give 0.45, so
        // the 0.54 asserted next shows the jump.
        a.H.StepSeconds(4.3f);
        Assert.InRange(a.P.Y_Hiz, 0.42f, 0.44f);
        a.H.StepSeconds(0.2f);
        Assert.Equal(0.54f, a.P.Y_Hiz);
        a.H.StepSeconds(0.5f);
        Assert.Equal(0.54f, a.P.Y_Hiz);
        Assert.Equal(0f, a.P.Y_2Hiz);

        Input.ClearVirtualAxis("Horizontal");
        float released = a.Turret;
        // Losing 0.1 a second, 0.54 takes 5.4 s to run out: about 0.01 is left at 5.3 s and
        // nothing at 5.5 s.
        a.H.StepSeconds(5.3f);
        Assert.True(a.P.Y_Hiz > 0f, $"already at rest: {a.P.Y_Hiz}");
        a.H.StepSeconds(0.2f);
        Assert.Equal(0f, a.P.Y_Hiz);
        // coasting from 0.54 down to 0 at 60 frames a second: the speed's average over 5.4 s of frames
        float coasted = Mathf.DeltaAngle(released, a.Turret);
        // The middle of the range is about 87.5 degrees, under the 180 beyond which DeltaAngle
        // would report the turn the other way round.
        Assert.InRange(coasted, 0.5f * 0.54f * 5.4f * 60f - 4f, 0.5f * 0.54f * 5.4f * 60f + 4f);

        // the other way turns the turret back through the second speed
        Input.SetVirtualAxis("Horizontal", -1f);
        float before = a.Turret;
        a.H.StepSeconds(1f);
        Assert.True(a.P.Y_2Hiz > 0.09f && a.P.Y_Hiz == 0f);
        // One second of ramp averages 0.05 a frame over 60 frames, about 3 degrees back.
        Assert.True(Mathf.DeltaAngle(before, a.Turret) < -2f);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void The_slew_turns_as_far_at_any_frame_rate_as_at_60_frames_a_second(float fps)
    {
        // at 60 frames a second: 3 s of ramp (speed 0.1 t) then 3 s of coasting from 0.3, each frame adding its speed
        float expected = 60f * (0.05f * 9f + (0.3f * 3f - 0.05f * 9f));
        var a = new Arm(1f / fps);
        float start = a.Turret;
        Input.SetVirtualAxis("Horizontal", 1f);
        a.H.StepSeconds(3f);
        Input.ClearVirtualAxis("Horizontal");
        a.H.StepSeconds(3.5f);
        Assert.Equal(0f, a.P.Y_Hiz);
        float turned = Mathf.Repeat(a.Turret - start, 360f);
        Assert.InRange(turned, expected * 0.97f, expected * 1.03f);
    }

    [Fact]
    public void The_boom_held_up_below_8_degrees_is_put_back_at_8_and_restarts_from_0_1_every_frame()
    {
        var a = new Arm();
        // Below the limit, each frame puts the boom at 8, sets the speed to 0.1, adds 0.1 × dt and
        // takes that step: about 0.1017, leaving 7.8983. That is under 8 again, so the next frame
        // repeats it and the speed never builds up.
        a.P.X_Dön!.EulerAngles = new Vector3(7f, 0f, 0f);
        Input.SetVirtualAxis("Vertical", 1f);
        float dt = a.H.FrameTime;
        for (int i = 0; i < 5; i++)
        {
            a.H.StepFrames(1);
            Assert.Equal(0.1f + 0.1f * dt, a.P.X_Hiz, 5);
            Assert.Equal(8f - (0.1f + 0.1f * dt), a.Boom, 3);
        }
    }

    [Fact]
    public void Every_motion_stays_within_its_limits_give_or_take_one_step()
    {
        var a = new Arm();
        // boom up, stick out, bucket curled; then all the other way
        Input.SetVirtualAxis("Vertical", 1f);
        a.P.UzatmaScrool!.Value = 1f;
        a.P.KepceScrool!.Value = 1f;
        a.H.StepSeconds(8f);
        // A limit is tested before the step, so the last one may overshoot. The boom's step is up
        // to 0.54 degrees; the stick's and bucket's are speeds times the frame time, 0.009 and 0.5
        // at 60 frames a second.
        Assert.InRange(a.Boom, 8f - 0.54f, 8f);
        Assert.InRange(a.Stick, 5.1f, 5.1f + 0.54f * a.H.FrameTime);
        Assert.All(a.Bucket, b => Assert.InRange(b, 44f, 44f + 30f * a.H.FrameTime + 1e-3f));

        Input.SetVirtualAxis("Vertical", -1f);
        a.P.UzatmaScrool.Value = 0f;
        a.P.KepceScrool.Value = 0f;
        a.H.StepSeconds(8f);
        Assert.InRange(a.Boom, 51f, 51f + 0.54f);
        Assert.InRange(a.Stick, 3f - 0.54f * a.H.FrameTime, 3f);
        Assert.All(a.Bucket, b => Assert.InRange(b, 9f - 30f * a.H.FrameTime - 1e-3f, 9f));

    }

    [Fact]
    public void Released_at_a_limit_each_motion_stops_at_once()
    {
        var a = new Arm();
        Input.SetVirtualAxis("Vertical", -1f);
        a.P.UzatmaScrool!.Value = 0f;
        a.P.KepceScrool!.Value = 0f;
        a.H.StepSeconds(6f);
        Input.SetVirtualAxis("Vertical", 0f);
        a.P.Scroll();
        // Two frames are enough to bring back the overshoot. The boom and stick must sit exactly
        // on their limits with no speed left, while the bucket may rest up to 0.2 degrees above 9.
        a.H.StepFrames(2);
        Assert.Equal(51f, a.Boom, 3);
        Assert.Equal(3f, a.Stick, 5);
        Assert.Equal((0f, 0f), (a.P.X_Hiz2, a.P.Z_1Hiz));
        Assert.True(a.P.KepceHiz1 <= 0f);
        Assert.All(a.Bucket, b => Assert.InRange(b, 9f - 1e-3f, 9f + 0.2f));
    }

    [Fact]
    public void A_switch_between_its_stops_moves_nothing_and_lets_nothing_coast()
    {
        var a = new Arm();
        a.P.UzatmaScrool!.Value = 1f;
        a.P.KepceScrool!.Value = 1f;
        a.H.StepSeconds(0.5f);
        float stick = a.Stick, speed = a.P.Z_Hiz, bucketSpeed = a.P.KepceHiz;
        var bucket = a.Bucket;
        // Without real speeds here, the checks that nothing moves or slows would prove nothing.
        Assert.True(speed > 0f && bucketSpeed > 0f);

        // the platform's bar snaps to its steps; 0.7 is what a bar without steps would hand over
        a.P.UzatmaScrool.NumberOfSteps = 0;
        a.P.KepceScrool.NumberOfSteps = 0;
        a.P.UzatmaScrool.Value = 0.7f;
        a.P.KepceScrool.Value = 0.7f;
        a.H.StepSeconds(1f);
        // Exact equality is meant: between stops the speeds are kept as well as the positions,
        // neither braked nor cleared.
        Assert.Equal((stick, speed, bucketSpeed), (a.Stick, a.P.Z_Hiz, a.P.KepceHiz));
        Assert.Equal(bucket, a.Bucket);

        // released at 0.5 the same speeds coast on
        a.P.Scroll();
        a.H.StepFrames(1);
        Assert.True(a.Stick > stick && a.P.Z_Hiz < speed);
        Assert.True(a.P.KepceHiz < bucketSpeed);
    }
}
