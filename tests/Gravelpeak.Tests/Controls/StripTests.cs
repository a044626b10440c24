/*
 * Tests the settings strip: the camera view, the rope switch, the differential lock and the
 * strip's own rocking. Each switch is a child group whose indicators show the current choice, and
 * the tests compare that with the strip's value and with what changed in the level, the truck or
 * the stored profile. Indicators and Shown read the picture, so a value and its display cannot
 * drift apart unnoticed. The tests press the switches through the strip's methods, and the rope
 * also through its on-screen arrow.
 */
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Controls;

public class StripTests
{
    static Transform Indicators(ControlsRig rig, int group) => rig.Strip.Transform.GetChild(group).GetChild(5);

    /// <summary>
    /// Returns the positions of all active children, so comparing with a one-element array also
    /// proves that no second indicator is lit.
    /// </summary>
    static int[] Shown(Transform indicators)
        => Enumerable.Range(0, indicators.ChildCount).Where(i => indicators.GetChild(i).GameObject.ActiveSelf).ToArray();

    [Fact]
    public void The_camera_views_cycle_both_ways_and_switch_the_cameras_the_aim_and_the_indicator()
    {
        var rig = new ControlsRig();
        var strip = rig.Strip;
        var main = Camera.Main!;
        var orbit = rig.Orbit;
        var chase = main.GetComponent<ChaseCamera>()!;
        var manager = main.GetComponent<ChaseCameraManager>()!;
        Assert.Equal(0f, strip.Kamerra);
        Assert.Equal([0], Shown(Indicators(rig, 1)));

        // view, orbit, chase
        (float view, bool orbitOn, bool chaseOn)[] forwards = [(1f, true, false), (2f, false, true), (3f, false, false), (0f, true, false)];
        // Four steps forward go through 1, 2 and 3 and wrap to 0. Views 0 and 1 use the orbit
        // camera, 2 the chase camera with its manager, and 3 neither.
        foreach (var (view, orbitOn, chaseOn) in forwards)
        {
            strip.KameraSag();
            Assert.Equal(view, strip.Kamerra);
            Assert.Equal((orbitOn, chaseOn, chaseOn), (orbit.Enabled, chase.Enabled, manager.Enabled));
            Assert.Equal([(int)view], Shown(Indicators(rig, 1)));
        }
        Assert.True(rig.Level.cam);
        // The aim is read after a frame, because the target follows the view when the level
        // updates.
        rig.Step();
        Assert.Same(rig.Truck.MainMesh!.Transform, orbit.Target);

        // Stepping back from 0 wraps to 3, the cab view, where the main camera takes both position
        // and rotation from an anchor nested in the truck body.
        strip.KameraSol();
        Assert.Equal(3f, strip.Kamerra);
        rig.Step(5);
        var cab = rig.Truck.MainMesh!.Transform.GetChild(2).GetChild(0);
        Assert.True(System.Numerics.Vector3.Distance(cab.Position, main.Transform.Position) < 1e-3f, "the cab view rides the cab anchor");
        Assert.True(Rotations.Angle(cab.Rotation, main.Transform.Rotation) < 0.01f);

        // Two more steps back lead from 3 to 1, where cam is false and the orbit aims at a trailer
        // and not at the truck.
        strip.KameraSol();
        strip.KameraSol();
        Assert.Equal(1f, strip.Kamerra);
        Assert.False(rig.Level.cam);
        // a stand-in for the registered trailer entry
        var trailer = new GameObject("trailer entry").Transform;
        // The list and the index 0 together select the trailer that the orbit should aim at.
        rig.Level.dorseler = [trailer];
        rig.Level.dorse = 0;
        rig.Step();
        Assert.Same(trailer, orbit.Target);
    }

    /// <summary>
    /// The indicator equals the stored switch, while Halat is its opposite: a stored 0 gives
    /// indicator 0 and Halat 1. A press changes the store only in the two bought cases.
    /// </summary>
    [Theory]
    // bought, stored switch: lock shown, rope indicator shown, Halat; after one press: stored switch, indicator
    [InlineData(0, 0, true, 0, 1f, 0, 0)]
    [InlineData(0, 1, true, 1, 0f, 1, 1)]
    [InlineData(1, 0, false, 0, 1f, 1, 1)]
    [InlineData(1, 1, false, 1, 0f, 0, 0)]
    public void The_rope_switch_answers_only_once_the_rope_is_bought(int bought, int on, bool locked, int indicator, float halat, int afterOn, int afterIndicator)
    {
        // The profile is passed in as a callback so that the values are in place when the strip
        // first reads them.
        var rig = new ControlsRig(profile: () =>
        {
            PlayerPrefs.SetInt(ProfileKeys.halat_satin_alindi, bought);
            PlayerPrefs.SetInt(ProfileKeys.halat_acik, on);
        });
        var rope = rig.Strip.Transform.GetChild(3);
        Assert.Equal(locked, rope.GetChild(6).GameObject.ActiveSelf);
        Assert.Equal([indicator], Shown(rope.GetChild(5)));
        Assert.Equal(halat, rig.Strip.Halat);

        // the on-screen arrow, clicked
        var next = rope.GetChild(3).GameObject;
        rig.PointerDown(next).PointerUp();
        Assert.Equal(afterOn, PlayerPrefs.GetInt(ProfileKeys.halat_acik));
        Assert.Equal([afterIndicator], Shown(rope.GetChild(5)));
        Assert.Equal(locked, rope.GetChild(6).GameObject.ActiveSelf);

        // The other arrow undoes the first press when the rope is bought and changes nothing when
        // it is not, so both cases end at the starting value.
        rig.Strip.HalatSol();
        Assert.Equal(on, PlayerPrefs.GetInt(ProfileKeys.halat_acik));
        Assert.Equal([indicator], Shown(rope.GetChild(5)));
    }

    [Fact]
    public void The_differential_buttons_flip_the_indicator_and_lock_or_open_the_trucks_axles()
    {
        var rig = new ControlsRig();
        var indicators = Indicators(rig, 2);
        // The level opens with the differential unlocked, shown by indicator 1.
        Assert.Equal([1], Shown(indicators));
        Assert.Same(rig.Truck, rig.Level.PlayerTruck);
        Assert.False(rig.Truck.DiffLocked);
        bool before = rig.Truck.differantial;
        // button, Dif after, indicator shown (0 LOCKED, 1 OPEN)
        (Action press, float dif, int shown)[] steps = [(rig.Strip.DiffarensiyelSag, 1f, 0), (rig.Strip.DiffarensiyelSag, 0f, 1), (rig.Strip.DiffarensiyelSol, 1f, 0), (rig.Strip.DiffarensiyelSol, 0f, 1)];
        // Both buttons toggle rather than set a side, so Dif runs 1, 0, 1, 0 whichever is pressed,
        // and the axles are locked exactly when indicator 0 is shown.
        foreach (var (press, dif, shown) in steps)
        {
            press();
            Assert.Equal(dif, rig.Strip.Dif);
            Assert.Equal([shown], Shown(indicators));
            Assert.Equal(shown == 0, rig.Truck.DiffLocked);
        }
        // the torque split stays computed either way
        Assert.Equal(before, rig.Truck.differantial);
        // The last step left the axles open, so they are locked again first; otherwise the check
        // after hiding the truck would prove nothing.
        rig.Strip.DiffarensiyelSag();
        rig.Truck.GameObject.SetActive(false);
        Assert.False(rig.Truck.DiffLocked, "a truck hidden at the end of a level opens its axles");
    }

    [Fact]
    public void The_strip_rocks_about_its_x_axis_while_bekle_is_set()
    {
        var rig = new ControlsRig();
        var strip = rig.Strip;
        rig.Step(20);
        float x = strip.Transform.LocalEulerAngles.X;
        // The angle swings within 5 degrees and follows the strip's own clock: at zaman 0.5 it is
        // 5 × sin 1.5, about 4.99. Negative angles are wrapped, so -4 is compared as 356.
        float expected = 5f * MathF.Sin(3f * strip.zaman);
        Assert.Equal(Rotations.Wrap360(expected), x, 2);
        // Clearing the flag stops the clock itself, so zaman must be identical five frames later.
        strip.bekle = false;
        float z = strip.zaman;
        rig.Step(5);
        Assert.Equal(z, strip.zaman);
    }
}
