/*
 * Each test puts one truck on a CourseRig, sets the driver's flags, advances time and reads what
 * the controller made of them: the drive state, the knuckle joints' target rotation, lights and
 * torque. Most call StartEngine first, because an unstarted truck ignores the inputs. Single-frame
 * steps check reactions that must be immediate, longer ones those that need time. Roll or direct
 * wheel spins set up a motion without having to drive up to it.
 */
using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Truck;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Truck;

/// <summary>How the controller turns the inputs into drive states, steering and lights, headless on the flat lane.</summary>
public class TruckControlTests
{
    /// <summary>
    /// Indexes into the garage, as CourseRig takes them; Ridgeback is the double-steer truck.
    /// </summary>
    const int Scout = 0, Ridgeback = 3;

    [Fact]
    public void A_truck_never_started_stays_parked_whatever_is_pressed()
    {
        var rig = new CourseRig(Scout);
        var start = rig.Position;
        rig.Truck.gas = rig.Truck.sol = true;
        rig.Step(3f);
        Assert.False(rig.Truck.Basla);
        Assert.Equal(WheelDriveState.Parked, rig.Truck.DriveState);
        Assert.Equal(Quaternion.Identity, rig.Truck.WheelsSteering[0].GetComponent<Platform.Physics.ConfigurableJoint>()!.TargetRotation);
        // The 0.3 m leaves room for the truck to settle on its suspension, but not for driving
        // off.
        Assert.True(Vector3.Distance(start, rig.Position) < 0.3f);
    }

    [Fact]
    public void Start_stop_during_the_start_sound_parks_the_truck_again()
    {
        var rig = new CourseRig(Scout);
        // Setting cal asks for a toggle: the first time it starts the engine, the second time it
        // stops it.
        rig.Truck.cal = true;
        rig.Step(0.5f);
        Assert.True(rig.Truck.calistir);
        rig.Truck.cal = true;
        // This waits well beyond the start sound, so a start that was still pending and finished
        // late would show up as Basla.
        rig.Step(3f);
        Assert.False(rig.Truck.Basla);
        Assert.False(rig.Truck.calistir);
        Assert.Equal(WheelDriveState.Parked, rig.Truck.DriveState);
        Assert.All(rig.Truck.isiklar, l => Assert.False(l.ActiveSelf));
    }

    [Fact]
    public void Starting_switches_the_lights_on_frees_the_wheels_and_runs_the_idle_layer_at_pitch_one()
    {
        var rig = new CourseRig(Scout);
        rig.StartEngine();
        Assert.True(rig.Truck.Basla);
        rig.Step(0.5f);
        Assert.All(rig.Truck.isiklar, l => Assert.True(l.ActiveSelf));
        Assert.Equal(WheelDriveState.Released, rig.Truck.DriveState);
        Assert.True(rig.Truck.IdleSource!.IsPlaying);
        Assert.Equal(1f, rig.Truck.IdleSource.Volume, 3);
        Assert.InRange(rig.Truck.IdleSource.Pitch, 1f, 1.01f);
        // 0.3 is the flares' brightness with the brake released; braking raises it to 0.45.
        Assert.All(rig.Truck.freenn, l => Assert.Equal(0.3f, l.GetComponent<LensFlare>()!.Brightness));
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, true, -1)]
    [InlineData(true, true, 1)]
    public void Steering_buttons_turn_the_knuckles_left_positive_and_left_wins(bool left, bool right, int sign)
    {
        var rig = new CourseRig(Scout);
        rig.StartEngine();
        rig.Truck.sol = left;
        rig.Truck.sag = right;
        rig.Step(1f);
        foreach (var knuckle in rig.Truck.WheelsSteering)
        {
            var target = knuckle.GetComponent<Platform.Physics.ConfigurableJoint>()!.TargetRotation;
            // The joint steers about its own X axis, so the sign of the target's X gives the side:
            // positive for left, negative for right.
            Assert.Equal(sign, MathF.Sign(target.X));
        }
        // the knuckle itself turns the same way about the truck's up axis, up to its limit
        var body = rig.Truck.MainMesh!.Transform;
        // Measured in the body's frame, so a truck that has itself turned doesn't alter the
        // steering angle; positive is towards +X, the left.
        var wheelFwd = body.InverseTransformDirection(rig.Truck.WheelsSteering[0].Transform.Forward);
        float angle = MathF.Atan2(wheelFwd.X, wheelFwd.Z) * Mathf.Rad2Deg;
        Assert.Equal(sign, MathF.Sign(angle));
        Assert.InRange(MathF.Abs(angle), 20f, 37f);
    }

    [Fact]
    public void The_on_screen_wheel_at_its_right_stop_sets_the_target_at_once()
    {
        var rig = new CourseRig(Scout);
        PlayerPrefs.SetInt(ProfileKeys.kontrol, 1);
        var wheel = new GameObject("wheel").AddComponent<Platform.Kits.SteeringWheel>();
        rig.Truck.Direk = wheel;
        rig.StartEngine();
        wheel.SetAngle(wheel.MaximumAngle);
        rig.Step(1f / 60f);
        // One frame is enough for the full target, and right is negative here as with the buttons.
        // The quaternion is compared exactly as set: it isn't of unit length.
        Assert.Equal(new Quaternion(-0.5f, 0f, 0f, 1f), rig.Truck.WheelsSteering[0].GetComponent<Platform.Physics.ConfigurableJoint>()!.TargetRotation);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    public void Rolling_forwards_is_recognised_on_every_heading(float yaw)
    {
        // The direction has to be judged along the truck's own forward axis: at a yaw of 180 a
        // truck rolling forwards moves towards negative Z, which a check on world Z would take for
        // reversing.
        var rig = new CourseRig(Scout, yaw: yaw, z: 60f);
        rig.StartEngine();
        rig.Roll(3f);
        rig.Truck.fren = true;
        rig.Step(1f / 60f);
        // rolling forwards the brake brakes (flares bright) instead of asking for reverse
        Assert.All(rig.Truck.freenn, l => Assert.Equal(0.45f, l.GetComponent<LensFlare>()!.Brightness));
        Assert.False(rig.Truck.Reverse);
    }

    [Fact]
    public void No_drive_torque_above_20_m_s()
    {
        var rig = new CourseRig(Scout);
        rig.StartEngine();
        rig.Truck.currentGear = 10; // 15 m/s in gear 10 is between the shift thresholds
        rig.Truck.gas = true;
        rig.Roll(15f);
        rig.Step(3f / 60f); // a physics step must pass for the differential to share the drive
        Assert.True(rig.Truck.DriveTorque > 0f, $"rpm {rig.Truck.RPM} w {rig.Truck.WheelRPM} r {rig.Truck.differentialRatioRight} {rig.Truck.differentialRatioLeft} g {rig.Truck.currentGear} v {rig.Speed}");
        // 21 m/s lies just above the limit, with gear and throttle unchanged from the check
        // before, so the speed alone must bring the torque to exactly zero.
        rig.Roll(21f);
        rig.Step(3f / 60f);
        Assert.Equal(0f, rig.Truck.DriveTorque);
    }

    [Fact]
    public void Releasing_the_brake_switches_reverse_lights_off_and_dims_the_flares_at_once()
    {
        var rig = new CourseRig(Scout);
        rig.StartEngine();
        rig.Truck.fren = true;
        // From a standstill 1.5 s of braking is long enough to engage reverse, which turns the
        // lights on; otherwise there would be nothing to switch off.
        rig.Step(1.5f);
        Assert.All(rig.Truck.reversee, l => Assert.True(l.ActiveSelf));
        rig.Truck.fren = false;
        rig.Step(1f / 60f);
        Assert.All(rig.Truck.reversee, l => Assert.False(l.ActiveSelf));
        Assert.All(rig.Truck.freenn, l => Assert.Equal(0.3f, l.GetComponent<LensFlare>()!.Brightness));
    }

    [Fact]
    public void Coasting_with_the_automatic_box_slows_grounded_wheels_only()
    {
        var rig = new CourseRig(Scout, lift: 30f);
        rig.StartEngine();
        // Every wheel gets the same 10 rad/s about its axle, so a difference after the step comes
        // from how the controller treats it.
        for (int k = 0; k < rig.Truck.Wheels.Count; k++) rig.Wheel(k).AngularVelocity = rig.Wheel(k).Transform.Right * 10f;
        var airborne = rig.Truck.Wheels[1].GetComponent<IsGround>()!;
        var grounded = rig.Truck.Wheels[0].GetComponent<IsGround>()!;
        Assert.False(airborne.Ground);
        // The whole truck is in the air, so contact is faked on wheel 0 alone. One frame follows,
        // and the flag makes the controller slow that wheel while wheel 1 keeps nearly all its
        // spin.
        grounded.Ground = true;
        rig.Step(1f / 60f);
        float spinAir = rig.Wheel(1).AngularVelocity.Length(), spinGround = rig.Wheel(0).AngularVelocity.Length();
        Assert.InRange(spinAir, 9.8f, 10.01f);
        Assert.InRange(spinGround, 9.7f, 9.9f);
    }

    [Fact]
    public void The_differential_compares_wheel_0_with_wheel_2_or_with_wheel_4_on_a_double_steer_truck()
    {
        var rig = new CourseRig(Ridgeback, lift: 30f);
        var t = rig.Truck;
        t.currentGear = 1;
        void Spin(int k, float w) => rig.Wheel(k).AngularVelocity = rig.Wheel(k).Transform.Right * w;
        for (int k = 0; k < t.Wheels.Count; k++) Spin(k, 10f);
        // Wheel 4 is the only slow one. Had the differential read wheel 2, both sides would run at
        // 10 and the left ratio would not fall below 1.
        Spin(4, 2f);
        // Called directly, without a step, so the spins are still exactly those set above.
        t.Differential();
        Assert.Equal(1f, t.differentialRatioRight);
        Assert.True(t.differentialRatioLeft < 1f);
        // Switching DxD off returns both ratios to 1 although wheels 0 and 4 still differ.
        t.DxD = false;
        t.Differential();
        Assert.Equal(1f, t.differentialRatioRight);
        Assert.Equal(1f, t.differentialRatioLeft);
        t.currentGear = 0;
        // A marker value: in neutral the method must leave the ratios alone, so 0.5 has to survive
        // the call.
        t.differentialRatioLeft = 0.5f;
        t.Differential();
        Assert.Equal(0.5f, t.differentialRatioLeft);
    }
}
