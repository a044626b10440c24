/*
 * Exercises the truck's reactions to tipping and to impacts, and the camera effects that follow.
 * The rollover test builds a small scene through Detector and lets simulated time pass against the
 * six-second limit. The hit tests either send a hand-made collision through InvokeHit into a full
 * course rig or call the shake directly on a bare camera. The last test samples two idle motions
 * frame by frame. Every test starts its own harness or rig, and state changes are read after
 * frames have been stepped.
 */
using System.Numerics;
using Gravelpeak.Level;
using Gravelpeak.Level.Effects;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Truck;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Chassis;

public class ChassisEventTests
{
    /// <summary>
    /// The detector is added last, when its wheels already exist and read as grounded. One extra
    /// child without IsGround hangs beside them, so for four wheels the holder has five children
    /// and a count of children differs from a count of wheels.
    /// </summary>
    static (HeadlessHarness h, aracDevrilmeKontrol detector, List<IsGround> wheels, GameObject lose) Detector(int wheels)
    {
        var h = GameHarness.Start();
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var level = cam.AddComponent<sahne_ayarlar>();
        var lose = new GameObject("lose");
        lose.SetActive(false);
        level.KaybetPanel = lose;
        var holder = new GameObject("wheels");
        var list = new List<IsGround>();
        for (int i = 0; i < wheels; i++) list.Add(new GameObject("w" + i, holder.Transform).AddComponent<IsGround>());
        new GameObject("spare", holder.Transform);
        foreach (var w in list) w.Ground = true;
        return (h, holder.AddComponent<aracDevrilmeKontrol>(), list, lose);
    }

    [Fact]
    public void Two_of_four_wheels_in_the_air_for_over_6_s_fail_the_run_and_one_never_does()
    {
        var (h, detector, wheels, lose) = Detector(4);
        wheels[0].Ground = false;
        // One lifted wheel is held for about 11.1 s, well past the limit, to show that time alone
        // does not fail the run.
        h.StepSeconds(10f / 0.9f);
        Assert.False(lose.ActiveSelf);
        wheels[1].Ground = false;
        h.StepSeconds(5.5f);
        Assert.False(lose.ActiveSelf);
        // one frame back on the ground resets the count
        wheels[1].Ground = true;
        // Without this reset the 5.5 s already counted plus the next 5.9 s would pass six seconds
        // and fail the run too early; with it, the limit falls between 5.9 s and 6.2 s.
        h.StepFrames(1);
        Assert.Equal(0f, detector.time);
        wheels[1].Ground = false;
        h.StepSeconds(5.9f);
        Assert.False(lose.ActiveSelf);
        h.StepSeconds(0.3f);
        Assert.True(lose.ActiveSelf);
        Assert.False(detector.once);
        detector.Enabled = false;
        Assert.True(detector.once);
    }

    /// <summary>
    /// The cases bracket the threshold: 3 does not shake, 3.5 does, and 8 does not when vibration
    /// is off. The sound is expected in all three.
    /// </summary>
    [Theory]
    [InlineData(3f, 1, false)]
    [InlineData(3.5f, 1, true)]
    [InlineData(8f, 0, false)]
    public void A_hit_plays_its_sound_and_only_a_hard_one_shakes(float speed, int vibration, bool shakes)
    {
        var rig = new CourseRig(6);
        PlayerPrefs.SetInt(ProfileKeys.Titresim, vibration);
        var cam = rig.Course.Camera;
        var shaker = cam.AddComponent<CameraShaker>();
        var orbit = cam.AddComponent<OrbitCamera>();
        var shake = cam.AddComponent<shake_demo_2>();
        rig.Step(0.1f);
        var body = rig.Truck.MainMesh!;
        var knock = body.GetComponent<saseVur>()!;
        // The preference is written after the rig is built, so the flag is also set on the
        // component to make the case's setting hold.
        knock.Titresin = vibration == 1;
        InvokeHit(knock, speed);
        Assert.True(body.GetComponent<Platform.Audio.AudioSource>()!.IsPlaying);
        // deg is false while a shake runs, and the orbit camera is off for the same time; 1.2 s
        // later the orbit must be on again.
        Assert.Equal(shakes, !shake.deg);
        Assert.Equal(shakes, !orbit.Enabled);
        rig.Step(1.2f);
        Assert.True(orbit.Enabled);
    }

    /// <summary>
    /// Calls the handler directly with a collision against the terrain, so the impact speed is
    /// exactly the case's number and does not depend on a simulated fall.
    /// </summary>
    static void InvokeHit(saseVur knock, float speed)
    {
        var ground = EngineObject.FindObjectOfType<Platform.Physics.TerrainCollider>()!;
        var collision = new Platform.Physics.Collision(knock.GetComponent<Platform.Physics.Collider>()!, ground, null, new Vector3(0f, speed, 0f));
        ((Behaviour)knock).OnCollisionEnter(collision);
    }

    [Fact]
    public void Two_hard_hits_half_a_second_apart_give_one_shake()
    {
        var h = GameHarness.Start();
        var cam = new GameObject("cam");
        var shaker = cam.AddComponent<CameraShaker>();
        var shake = cam.AddComponent<shake_demo_2>();
        h.StepFrames(1);
        shake.titre();
        h.StepSeconds(0.5f);
        // The second call lands while the first shake still runs and must add no instance. The
        // check after another 0.7 s comes 1.2 s after the first call, when the shake has ended.
        shake.titre();
        Assert.Single(shaker.ShakeInstances);
        h.StepSeconds(0.7f);
        Assert.True(shake.deg && shaker.Enabled);
    }

    [Fact]
    public void The_wiggle_rests_at_zero_and_the_drift_stays_within_its_radii()
    {
        var h = GameHarness.Start(seed: 4);
        var wiggle = new GameObject("w").AddComponent<vibirationSulvar>();
        var drift = new GameObject("d").AddComponent<CameraShake>();
        drift.Transform.Position = new Vector3(1f, 2f, 3f);
        bool sawRest = false, sawWiggle = false;
        for (int i = 0; i < 60 * 8; i++)
        {
            h.StepFrames(1);
            var d = drift.Transform.Position - new Vector3(1f, 2f, 3f);
            // The drift is measured from the position set before the first frame; Z must match
            // exactly because it only moves in the plane.
            Assert.True(MathF.Abs(d.X) <= 3.5f && MathF.Abs(d.Y) <= 3.5f && d.Z == 0f);
            float z = wiggle.Transform.EulerAngles.Z;
            // Euler angles wrap, so a tiny negative tilt reads as just under 360 and both ends of
            // the range count as zero.
            if (!wiggle.bekle) { Assert.True(z < 1e-3f || z > 360f - 1e-3f); sawRest = true; }
            else sawWiggle = true;
        }
        // Both phases must have occurred in the 480 frames, or the rest check could pass without
        // ever having run.
        Assert.True(sawRest && sawWiggle);
    }
}
