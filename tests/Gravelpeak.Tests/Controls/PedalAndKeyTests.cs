/*
 * Checks that pointer, keyboard and gamepad all end up in the same truck flags and camera state.
 * Tests act through ControlsRig, which presses controls or keys, or through its scripted devices
 * followed by a step when several inputs must change within one frame. Pedals respond only once
 * they are shown, so most driving tests start the engine first. Where two sources hold one pedal,
 * it stays down until both have let go.
 */
using Gravelpeak.Level.Controls;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Controls;

public class PedalAndKeyTests
{
    [Fact]
    public void A_pedal_pressed_through_the_UI_stays_held_while_the_pointer_wanders_and_lets_go_on_release()
    {
        var rig = new ControlsRig().StartEngine();
        var gas = rig.Level.gas!;
        rig.PointerDown(gas).Step(30);
        Assert.True(rig.Truck.gas);
        // The pointer leaves the pedal by 300 units sideways and 200 in height, yet the press
        // still belongs to the control where it began.
        rig.MoveTo(ControlsRig.CentreOf(gas) + new System.Numerics.Vector2(-300f, 200f)).Step(5);
        Assert.True(rig.Truck.gas, "the press stays with the pedal");
        Assert.False(rig.Truck.fren);
        rig.PointerUp();
        Assert.False(rig.Truck.gas);

        rig.PointerDown(rig.Level.sol!);
        Assert.True(rig.Truck.sol && !rig.Truck.sag);
        rig.PointerUp();
        Assert.False(rig.Truck.sol);

        rig.PointerDown(rig.Level.fren!);
        // The pointer is not released here, so the flag can only drop because the pedal was
        // hidden; otherwise the brake would stay on.
        rig.Level.fren!.SetActive(false);
        rig.Step();
        Assert.False(rig.Truck.fren, "a pedal hidden while held lets go");
    }

    [Fact]
    public void Esc_pauses_and_resumes_the_level()
    {
        var rig = new ControlsRig();
        rig.KeyDown(KeyCode.Escape).KeyUp(KeyCode.Escape);
        Assert.True(rig.Level.panel_pause!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // The second press arrives with the time scale at zero, so key handling must not depend on
        // scaled time.
        rig.KeyDown(KeyCode.Escape).KeyUp(KeyCode.Escape);
        Assert.False(rig.Level.panel_pause.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Keys_drive_the_shown_controls_and_never_release_a_pedal_the_mouse_holds()
    {
        var rig = new ControlsRig();
        rig.KeyDown(KeyCode.W);
        Assert.False(rig.Truck.gas, "no throttle before the pedals are shown");
        rig.KeyUp(KeyCode.W).StartEngine();

        rig.KeyDown(KeyCode.W);
        Assert.True(rig.Truck.gas);
        rig.KeyUp(KeyCode.W);
        Assert.False(rig.Truck.gas);

        // Mouse and key hold the same pedal here, and the key goes up first. The next step
        // reverses the order, so both directions of the overlap are covered.
        rig.PointerDown(rig.Level.gas!).KeyDown(KeyCode.UpArrow).KeyUp(KeyCode.UpArrow).Step(3);
        Assert.True(rig.Truck.gas, "the key's release leaves the mouse's press");
        rig.KeyDown(KeyCode.W).PointerUp();
        Assert.True(rig.Truck.gas, "the mouse's release leaves the key's press");
        rig.KeyUp(KeyCode.W);
        Assert.False(rig.Truck.gas);

        rig.KeyDown(KeyCode.S).KeyDown(KeyCode.D);
        Assert.True(rig.Truck.fren && rig.Truck.sag);
        // Both keys go up at the device in one go, and a single frame must clear the brake and the
        // steering together.
        rig.Devices.ReleaseAllKeys();
        rig.Step();
        Assert.False(rig.Truck.fren || rig.Truck.sag);
    }

    [Fact]
    public void The_gamepad_presses_the_same_controls_through_its_triggers_stick_and_buttons()
    {
        var rig = new ControlsRig(kontrol: 0, mode: 6, vites: 1);
        // The pad must be reported as present before its button can start the engine; the pedals
        // then need the bar to fill.
        rig.Devices.GamepadAvailable = true;
        rig.Devices.PressGamepad(GamepadButton.South);
        rig.Step();
        rig.Devices.ReleaseGamepad(GamepadButton.South);
        Assert.False(rig.Level.calistir!.ActiveSelf, "A starts the engine");
        Assert.True(rig.Host.StepUntil(() => rig.Level.gas!.ActiveInHierarchy, 3f));

        // A trigger at 0.8 counts as pressed and at 0.2 as released, while the stick at -0.9
        // steers left and at 0 steers nowhere.
        rig.Devices.SetGamepadAxis(GamepadAxis.RightTrigger, 0.8f);
        rig.Devices.SetGamepadAxis(GamepadAxis.LeftX, -0.9f);
        rig.Step();
        Assert.True(rig.Truck.gas && rig.Truck.sol && !rig.Truck.sag);
        rig.Devices.SetGamepadAxis(GamepadAxis.RightTrigger, 0.2f);
        rig.Devices.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        rig.Step();
        Assert.False(rig.Truck.gas || rig.Truck.sol);

        // the truck consumes a shift request on its own frame; the request is what the button raises
        rig.Truck.Enabled = false;
        rig.Devices.PressGamepad(GamepadButton.RightShoulder);
        rig.Step();
        Assert.True(rig.Truck.vitesArtir);
    }

    [Fact]
    public void With_the_on_screen_wheel_the_steering_keys_turn_the_wheel_the_truck_reads()
    {
        var rig = new ControlsRig(kontrol: 1).StartEngine();
        var wheel = rig.Wheel;
        rig.KeyDown(KeyCode.D).Step(40);
        Assert.Equal(1f, wheel.Value, 3);
        Assert.False(rig.Truck.sag, "the steer-right flag is for the buttons");
        // The swap from D to A is made on the devices so that no frame falls between them. Ten
        // frames later the wheel must be partway back, which shows that it turns gradually and
        // does not jump to the other side.
        rig.Devices.Release(KeyCode.D);
        rig.Devices.Press(KeyCode.A);
        rig.Step(10);
        Assert.InRange(wheel.Value, 0.1f, 0.9f);
        rig.Devices.ReleaseAllKeys();
        // With no key held the wheel has to return to exactly zero, not just close to it.
        rig.Host.StepSeconds(3f);
        Assert.Equal(0f, wheel.Angle);
    }

    [Fact]
    public void C_cycles_the_camera_views_and_the_right_mouse_drag_turns_the_orbit()
    {
        var rig = new ControlsRig();
        rig.KeyDown(KeyCode.C).KeyUp(KeyCode.C);
        Assert.Equal(1f, rig.Strip.Kamerra);
        // Shift reverses the cycle: from view 1 the two presses go to 0 and then wrap round to 3.
        rig.Devices.Press(KeyCode.LeftShift);
        rig.KeyDown(KeyCode.C).KeyUp(KeyCode.C).KeyDown(KeyCode.C);
        Assert.Equal(3f, rig.Strip.Kamerra);
        rig.Devices.ReleaseAllKeys();
        // One step forward from view 3 returns to view 0, where the orbit camera is active and can
        // take the drag.
        rig.Strip.KameraSag();

        float yaw = rig.Orbit.Yaw, pitch = rig.Orbit.Pitch;
        // The pointer is placed before the right button goes down, so the drag starts at (600,
        // 300). Moving 40 across and 8 in height at a quarter of a degree per unit gives 10 of yaw
        // and 2 of pitch.
        rig.MoveTo(new(600f, 300f));
        rig.Devices.MouseDown(1);
        rig.MoveTo(new(640f, 292f));
        Assert.Equal(yaw + 10f, rig.Orbit.Yaw, 3);
        Assert.Equal(pitch + 2f, rig.Orbit.Pitch, 3);
        Assert.Equal(rig.Orbit.Yaw, rig.Orbit.LastYaw);
    }
}
