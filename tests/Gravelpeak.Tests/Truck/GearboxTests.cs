/*
 * Running gives every test a started Scout with the chosen gearbox setting and game mode. The
 * tests then play the driver by writing the truck's flags and, where needed, currentGear directly,
 * step for a short time and read the gear back. Shifts take time, so the step lengths matter: many
 * are chosen to land before or after a shift completes. Where a shift depends on speed, Roll sets
 * the truck moving before the gear is forced.
 */
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Truck;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Truck;

/// <summary>Shift decisions and routines of the automatic and the manual gearbox.</summary>
public class GearboxTests
{
    const int Scout = 0;

    static CourseRig Running(int vites = 0, int mode = 6)
    {
        var rig = new CourseRig(Scout, vites: vites, mode: mode);
        rig.StartEngine();
        return rig;
    }

    [Fact]
    public void Automatic_from_neutral_the_throttle_gives_first_gear_after_0_3_s()
    {
        var rig = Running();
        Assert.Equal(0, rig.Truck.currentGear);
        rig.Truck.gas = true;
        // The two steps bracket the delay: 0.25 s is still short of 0.3 s, and 0.35 s in total is
        // past it.
        rig.Step(0.25f);
        Assert.Equal(0, rig.Truck.currentGear);
        rig.Step(0.1f);
        Assert.True(rig.Truck.currentGear >= 1);
    }

    [Fact]
    public void Automatic_braking_below_the_down_shift_value_in_third_gives_second_with_rpm_14000()
    {
        var rig = Running();
        rig.Roll(2f);
        rig.Truck.currentGear = 3;
        rig.Truck.fren = true;
        rig.Step(1f / 60f);
        Assert.Equal(3, rig.Truck.currentGear);
        // After one frame the gear is still 3, but once has already dropped: the shift is under
        // way and the gear follows within the next 0.2 s.
        Assert.False(rig.Truck.once);
        Assert.True(rig.StepUntil(() => rig.Truck.currentGear != 3, 0.2f));
        Assert.Equal(2, rig.Truck.currentGear);
        Assert.InRange(rig.Truck.RPM, 13500f, 14000f);
    }

    [Fact]
    public void Automatic_coasting_below_the_down_shift_value_leaves_neutral_until_the_throttle()
    {
        var rig = Running();
        rig.Roll(2f);
        rig.Truck.currentGear = 3;
        rig.Step(1f / 60f);
        Assert.Equal(0, rig.Truck.currentGear);
        // Half a second is longer than the 0.3 s first gear takes to engage, so staying in neutral
        // shows that the box waits for the throttle.
        rig.Step(0.5f);
        Assert.Equal(0, rig.Truck.currentGear);
        rig.Truck.gas = true;
        rig.Step(0.35f);
        Assert.True(rig.Truck.currentGear >= 1);
    }

    [Fact]
    public void Automatic_holding_the_brake_at_a_standstill_engages_reverse_and_backs_up()
    {
        var rig = Running();
        rig.Truck.fren = true;
        rig.Step(0.15f);
        Assert.Equal(-1, rig.Truck.currentGear);
        // Reverse comes in two stages under one held brake: the gear reads -1 first, and BackGear
        // follows later. Code that needs the truck to be backing up can't go by the gear alone.
        Assert.False(rig.Truck.BackGear);
        rig.Step(0.35f);
        Assert.True(rig.Truck.BackGear);
        float z0 = rig.Position.Z;
        rig.Step(3f);
        Assert.All(rig.Truck.reversee, l => Assert.True(l.ActiveSelf));
        Assert.True(rig.Position.Z < z0 - 0.5f, $"moved {rig.Position.Z - z0:0.00} m");
    }

    [Fact]
    public void Manual_up_request_above_second_waits_until_the_gear_is_two_or_lower()
    {
        var rig = Running(vites: 1);
        Assert.True(rig.Truck.manuelGear);
        rig.Truck.currentGear = 3;
        rig.Truck.vitesArtir = true;
        rig.Step(0.5f);
        Assert.Equal(3, rig.Truck.currentGear);
        // The request is neither carried out nor dropped; it stays set until the gear allows it.
        Assert.True(rig.Truck.vitesArtir);
        rig.Truck.vitesDusur = true;
        rig.Step(1f / 30f);
        // the down-shift passes through neutral, where the pending up-shift starts from gear 0
        Assert.False(rig.Truck.vitesArtir);
        rig.Step(0.4f);
        // From 3 the result is 1, not 2: the waiting up-shift is taken up at neutral, and 0 + 1
        // gives first.
        Assert.Equal(1, rig.Truck.currentGear);
    }

    [Fact]
    public void Manual_down_from_first_gives_neutral_then_reverse_and_a_third_press_backs_up()
    {
        var rig = Running(vites: 1);
        rig.Truck.currentGear = 1;
        rig.Truck.vitesDusur = true;
        rig.Step(0.15f);
        Assert.Equal(0, rig.Truck.currentGear);
        rig.Truck.vitesDusur = true;
        rig.Step(0.15f);
        Assert.Equal(-1, rig.Truck.currentGear);
        Assert.False(rig.Truck.BackGear);
        // The gear has no step below -1, so this press changes BackGear instead.
        rig.Truck.vitesDusur = true;
        rig.Step(0.5f);
        Assert.Equal(-1, rig.Truck.currentGear);
        Assert.True(rig.Truck.BackGear);
    }

    [Fact]
    public void Manual_brake_below_1_m_s_holds_every_wheel()
    {
        var rig = Running(vites: 1);
        rig.Truck.currentGear = 1;
        rig.Truck.fren = true;
        rig.Step(0.2f);
        Assert.Equal(WheelDriveState.Held, rig.Truck.DriveState);
        var held = WheelDrives.For(WheelDriveState.Held);
        // The expected spring comes from the same table the truck's drive states are named in, so
        // retuning the Held state doesn't break the test.
        Assert.All(rig.Truck.Wheels, w => Assert.Equal(held.PositionSpring, w.GetComponent<Platform.Physics.ConfigurableJoint>()!.AngularXDrive.PositionSpring));
    }

    /// <summary>
    /// Modes 2 and 8 override a manual setting of 1, modes 4 and 6 respect it, and a setting of 0
    /// stays automatic in mode 6.
    /// </summary>
    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(8, 1, false)]
    [InlineData(4, 1, true)]
    [InlineData(6, 1, true)]
    [InlineData(6, 0, false)]
    public void Career_and_race_force_the_automatic_box(int mode, int vites, bool manual)
    {
        var rig = Running(vites: vites, mode: mode);
        Assert.Equal(manual, rig.Truck.manuelGear);
    }

    [Fact]
    public void Speed_display_routine_writes_km_h_and_gear()
    {
        var rig = Running();
        var te = new Platform.Scene.GameObject("te").AddComponent<Platform.UI.Text>();
        var te1 = new Platform.Scene.GameObject("te1").AddComponent<Platform.UI.Text>();
        // Both texts are assigned before the routine starts, since it writes into them: te gets
        // the gear and te1 the speed.
        rig.Truck.te = te;
        rig.Truck.te1 = te1;
        rig.Truck.StartCoroutine(rig.Truck.HizYazirma());
        rig.Roll(10f);
        rig.Step(0.55f);
        Assert.Equal(rig.Truck.egg.ToString(), te1.Content);
        // 10 m/s is 36 km/h; the lower end leaves room for the truck to slow down during the 0.55
        // s before the reading.
        Assert.InRange(rig.Truck.egg, 25, 37);
        Assert.Equal(rig.Truck.currentGear.ToString(), te.Content);
    }
}
