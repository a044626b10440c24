/*
 * Feeds scripted key, mouse and gamepad states into the static input class and checks what a game
 * reads back. The constructor fixes the screen size, creates a harness at 60 frames a second and
 * only then installs the scripted device. Each test changes the device and calls Step, because
 * most readings are refreshed once a frame. Eased values move by 0.05 a frame, so frame counts
 * translate directly into expected values.
 */
using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using InputState = Gravelpeak.Platform.Input.Input;

namespace Gravelpeak.Platform.Tests.Input;

public class InputTests : IDisposable
{
    readonly HeadlessHarness _h;
    readonly ScriptedInputSource _dev = new();

    public InputTests()
    {
        // The height matters to the mouse tests, where Y is flipped against 720.
        Screen.Width = 1280;
        Screen.Height = 720;
        _h = new HeadlessHarness(frameTime: 1f / 60f);
        // Must follow the harness, because a new runtime resets the source to one without devices.
        InputState.SetSource(_dev);
    }

    /// <summary>
    /// Some tests silence the console; this switches it back on even when they fail.
    /// </summary>
    public void Dispose() => Log.ToConsole = true;

    void Step(int n = 1) => _h.StepFrames(n);

    [Theory]
    [InlineData(KeyCode.D, "Horizontal", 1f)]
    [InlineData(KeyCode.RightArrow, "Horizontal", 1f)]
    [InlineData(KeyCode.A, "Horizontal", -1f)]
    [InlineData(KeyCode.LeftArrow, "Horizontal", -1f)]
    [InlineData(KeyCode.W, "Vertical", 1f)]
    [InlineData(KeyCode.UpArrow, "Vertical", 1f)]
    [InlineData(KeyCode.S, "Vertical", -1f)]
    [InlineData(KeyCode.DownArrow, "Vertical", -1f)]
    public void A_key_axis_is_raw_at_once_and_eases_to_exactly_full_and_back_to_exactly_zero(KeyCode key, string axis, float sign)
    {
        _dev.Press(key);
        Step();
        Assert.Equal(sign, InputState.GetAxisRaw(axis));
        // At 3 units a second, one frame of 1/60 s moves the axis by 0.05.
        Assert.Equal(sign * 0.05f, InputState.GetAxis(axis), 4);
        // With the first frame this makes 20 x 0.05 = 1. The next check has no tolerance, so the
        // easing must land on the end value and not near it.
        Step(19);
        Assert.Equal(sign, InputState.GetAxis(axis));
        _dev.Release(key);
        Step();
        Assert.Equal(0f, InputState.GetAxisRaw(axis));
        Assert.Equal(sign * 0.95f, InputState.GetAxis(axis), 4);
        Step(19);
        Assert.Equal(0f, InputState.GetAxis(axis));
    }

    [Fact]
    public void Reversing_snaps_through_zero_and_the_stronger_of_keys_stick_and_on_screen_control_wins()
    {
        _dev.Press(KeyCode.D);
        // Brings the axis to 0.5.
        Step(10);
        _dev.Release(KeyCode.D);
        _dev.Press(KeyCode.A);
        Step();
        // Easing down from 0.5 would give 0.45; -0.05 shows that the axis restarts from zero when
        // the direction flips.
        Assert.Equal(-0.05f, InputState.GetAxis("Horizontal"), 4);
        _dev.Release(KeyCode.A);
        // Lets the keys' value die away, so that only the stick speaks in the next part.
        Step(30);

        _dev.GamepadAvailable = true;
        // Inside the stick's dead zone, so it reads as zero.
        _dev.SetGamepadAxis(GamepadAxis.LeftX, 0.15f);
        Step();
        Assert.Equal(0f, InputState.GetAxis("Horizontal"));
        // The expected -0.5 fits a dead zone of 0.19 with the rest stretched to full range: (0.595
        // - 0.19) / 0.81 = 0.5.
        _dev.SetGamepadAxis(GamepadAxis.LeftX, -0.595f);
        Step();
        Assert.Equal(-0.5f, InputState.GetAxis("Horizontal"), 3);
        // 0.8 outweighs the stick's 0.5 in size, and it counts at once without a frame in between.
        InputState.SetVirtualAxis("Horizontal", 0.8f);
        Assert.Equal(0.8f, InputState.GetAxis("Horizontal"), 3);
        InputState.ClearVirtualAxis("Horizontal");
        Assert.Equal(-0.5f, InputState.GetAxisRaw("Horizontal"), 3);
    }

    [Fact]
    public void The_mouse_is_touch_zero_with_began_stationary_moved_ended_phases_in_bottom_left_pixels()
    {
        // The device measures Y from the top: 720 - 620 gives the 100 expected below.
        _dev.MoveMouse(100, 620);
        Step();
        Assert.Equal(0, InputState.TouchCount);

        _dev.MouseDown();
        Step();
        var t = InputState.GetTouch(0);
        Assert.Equal((1, TouchPhase.Began), (InputState.TouchCount, t.Phase));
        Assert.Equal(new Vector2(100, 100), t.Position);
        Assert.Equal(new Vector2(100, 100), InputState.MousePosition);
        Step();
        Assert.Equal(TouchPhase.Stationary, InputState.GetTouch(0).Phase);
        _dev.MoveMouse(130, 600);
        Step();
        t = InputState.GetTouch(0);
        // Device Y fell from 620 to 600, which is upwards on screen, so the delta is +20.
        Assert.Equal((TouchPhase.Moved, new Vector2(30, 20)), (t.Phase, t.DeltaPosition));
        _dev.MouseUp();
        Step();
        // The ended touch is still listed for one frame so a game can see it; the next frame drops
        // it.
        Assert.Equal((1, TouchPhase.Ended), (InputState.TouchCount, InputState.GetTouch(0).Phase));
        Step();
        Assert.Equal(0, InputState.TouchCount);
    }

    [Fact]
    public void Down_and_up_hold_for_exactly_one_frame()
    {
        _dev.Press(KeyCode.Space);
        _dev.MouseDown(1);
        Step();
        Assert.True(InputState.GetKeyDown(KeyCode.Space) && InputState.GetKey(KeyCode.Space) && InputState.AnyKeyDown);
        Assert.True(InputState.GetMouseButtonDown(1) && InputState.GetKey(KeyCode.Mouse1));
        Step();
        Assert.False(InputState.GetKeyDown(KeyCode.Space) || InputState.GetMouseButtonDown(1));
        Assert.True(InputState.GetKey(KeyCode.Space));
        _dev.Release(KeyCode.Space);
        _dev.MouseUp(1);
        Step();
        Assert.True(InputState.GetKeyUp(KeyCode.Space) && InputState.GetMouseButtonUp(1));
        Step();
        Assert.False(InputState.GetKeyUp(KeyCode.Space) || InputState.AnyKey);

        _dev.Type("ab");
        _dev.Scroll(1f);
        Step();
        Assert.Equal(("ab", 1f), (InputState.InputString, InputState.MouseScrollDelta.Y));
        // Typed text and scrolling belong to a single frame, so a frame without new input clears
        // them.
        Step();
        Assert.Equal(("", 0f), (InputState.InputString, InputState.MouseScrollDelta.Y));
    }

    [Fact]
    public void Tilt_comes_from_the_keys_or_the_left_stick_and_eases_like_a_hand()
    {
        // At rest the vector points along -Z with length 1, even before the first frame.
        Assert.Equal(new Vector3(0, 0, -1), InputState.Acceleration);
        _dev.Press(KeyCode.L);
        Step(10);
        var a = InputState.Acceleration;
        Assert.Equal(0.5f, a.X, 3);
        // Z fills the vector up to length 1: with X at 0.5 it is -sqrt(0.75), about -0.866.
        Assert.Equal(-MathF.Sqrt(1f - 0.25f), a.Z, 3);
        Step(20);
        Assert.Equal(1f, InputState.Acceleration.X);
        _dev.Release(KeyCode.L);

        _dev.GamepadAvailable = true;
        _dev.SetGamepadAxis(GamepadAxis.LeftX, -1f);
        _dev.SetGamepadAxis(GamepadAxis.LeftY, 1f);
        // From X = 1 to -1 takes 40 frames at 0.05 each, so 60 are ample.
        Step(60);
        a = InputState.Acceleration;
        // X and Y alone are longer than 1 here, so Z must stop at 0 and not become the root of a
        // negative number.
        Assert.Equal((-1f, 1f, 0f), (a.X, a.Y, a.Z));
    }

    [Fact]
    public void Bad_device_values_and_bad_questions_are_answered_without_throwing()
    {
        Log.ToConsole = false;
        _dev.MoveMouse(10, 710);
        Step();
        // The NaN in X must reject the whole move; taking the valid Y of 5 would give 715 and not
        // the earlier 10.
        _dev.MoveMouse(float.NaN, 5);
        _dev.GamepadAvailable = true;
        _dev.SetGamepadAxis(GamepadAxis.LeftX, float.PositiveInfinity);
        Step();
        Assert.Equal(new Vector2(10, 10), InputState.MousePosition);
        Assert.Equal(0f, InputState.GetAxis("Horizontal"));
        Assert.Equal(default, InputState.GetTouch(3));
        Assert.Equal(0f, InputState.GetAxis("Fire9"));
        InputState.SetVirtualAxis("Horizontal", float.NaN);
        Assert.Equal(0f, InputState.GetAxis("Horizontal"));
        // A null source must survive a frame, and the odd key and button asked for below simply
        // read as not held.
        InputState.SetSource(null!);
        Step();
        Assert.False(InputState.GetKey(KeyCode.None) || InputState.GetMouseButton(7));
    }

    [Fact]
    public void A_fresh_runtime_starts_with_no_devices()
    {
        _dev.Press(KeyCode.W);
        Step();
        Assert.True(InputState.GetKey(KeyCode.W));
        // The scripted device still holds W, so reading false shows that the new runtime has let
        // go of it.
        new HeadlessHarness().StepFrames(1);
        Assert.False(InputState.GetKey(KeyCode.W));
        Assert.IsType<NullInputSource>(InputState.Source);
    }
}
