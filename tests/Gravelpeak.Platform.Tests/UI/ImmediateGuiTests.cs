/*
 * Tests the immediate-mode Gui calls through a small overlay whose OnGUI passes its fields in and
 * stores what comes back. Rig creates the overlay and runs a first frame; the tests then send
 * input with At translating GUI coordinates, step, and read the overlay's fields. Since the caller
 * owns the values, a test can also write a bad one and see it corrected on the next pass. The last
 * test looks at the drawing, and at calls made outside a pass.
 */
using System.Numerics;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.UI;

public class ImmediateGuiTests
{
    /// <summary>An overlay in the style of the tuning panel: two fields, a slider and a button, state kept by the caller.</summary>
    sealed class Overlay : Behaviour
    {
        public string A = "", B = "";
        public float Slider;
        public int Saves;
        protected internal override void OnGUI()
        {
            Gui.Box(new RectF(10, 10, 300, 350), "joint controler");
            Gui.Label(new RectF(15, 28, 80, 20), "Weight:");
            A = Gui.TextField(new RectF(15, 50, 80, 20), A);
            B = Gui.TextField(new RectF(115, 50, 80, 20), B);
            Slider = Gui.HorizontalSlider(new RectF(15, 94, 290, 20), Slider, -10f, 10f);
            // The call returns true in the pass that sees the completed click, so counting here
            // reveals a click reported twice.
            if (Gui.Button(new RectF(15, 325, 100, 20), "save")) Saves++;
        }
    }

    /// <summary>
    /// The caller must dispose the rig; a deconstructed variable cannot carry using itself, hence
    /// the extra using line in the tests.
    /// </summary>
    static (UiRig rig, Overlay gui) Rig()
    {
        var rig = new UiRig(1280, 720);
        var gui = new GameObject("overlay").AddComponent<Overlay>();
        rig.Step();
        return (rig, gui);
    }

    // the GUI works in top-left pixels; the rig points in bottom-left ones
    static Vector2 At(float x, float y) => new(x, Screen.Height - y);

    [Fact]
    public void A_text_field_takes_the_keyboard_on_a_click_and_edits_at_the_caret()
    {
        var (rig, gui) = Rig();
        using var _ = rig;
        rig.Devices.Type("5");
        rig.Step();
        Assert.Equal("", gui.A);

        rig.Click(At(90, 60));
        rig.Devices.Type("12.5");
        rig.Step();
        Assert.Equal("12.5", gui.A);
        // Left puts the caret before the 5, Backspace removes the dot, and the 0 goes in at the
        // caret: 12.5, 125, 1205.
        rig.Tap(KeyCode.LeftArrow).Tap(KeyCode.Backspace);
        rig.Devices.Type("0");
        rig.Step();
        Assert.Equal("1205", gui.A);

        // held Backspace repeats after a delay
        rig.Tap(KeyCode.End);
        rig.Devices.Press(KeyCode.Backspace);
        // One press lasting 40 frames has to remove all four characters, which takes the first
        // deletion and at least three repeats.
        rig.Step(40);
        rig.Devices.Release(KeyCode.Backspace);
        rig.Step();
        Assert.Equal("", gui.A);

        rig.Click(At(130, 60));
        rig.Devices.Type("x");
        rig.Step();
        Assert.Equal(("", "x"), (gui.A, gui.B));
        // A click outside both fields takes the keyboard away, so the "y" is lost.
        rig.Click(At(600, 600));
        rig.Devices.Type("y");
        rig.Step();
        Assert.Equal("x", gui.B);
    }

    [Fact]
    public void The_slider_jumps_to_the_press_follows_the_drag_and_stays_within_its_range()
    {
        var (rig, gui) = Rig();
        using var _ = rig;
        // the thumb is 10 wide: the track's usable span is x 20..300
        rig.Press(At(160, 104));
        Assert.Equal(0f, gui.Slider, 3);
        // (230 - 20) / 280 = 0.75 of the span, and -10 + 20 * 0.75 = 5.
        rig.MoveTo(At(230, 104));
        Assert.Equal(5f, gui.Slider, 3);
        // The pointer is off the track in both directions, yet the drag holds on and clamps to the
        // maximum.
        rig.MoveTo(At(900, 400));
        Assert.Equal(10f, gui.Slider);
        rig.Release().MoveTo(At(20, 104));
        Assert.Equal(10f, gui.Slider);

        // An out-of-range value from the caller is clamped without any pointer input; NaN becomes
        // the minimum.
        gui.Slider = 55f;
        rig.Step();
        Assert.Equal(10f, gui.Slider);
        gui.Slider = float.NaN;
        Log.ToConsole = false;
        rig.Step();
        Log.ToConsole = true;
        Assert.Equal(-10f, gui.Slider);
    }

    [Fact]
    public void A_button_answers_true_once_on_a_release_over_it()
    {
        var (rig, gui) = Rig();
        using var _ = rig;
        rig.Press(At(60, 335));
        Assert.Equal(0, gui.Saves);
        rig.Release();
        Assert.Equal(1, gui.Saves);
        rig.Step(3);
        Assert.Equal(1, gui.Saves);
        // Pressed on the button but released beside it, so nothing is saved.
        rig.Press(At(60, 335)).MoveTo(At(400, 335)).Release();
        Assert.Equal(1, gui.Saves);
    }

    [Fact]
    public void The_pass_draws_on_the_surface_and_calls_outside_a_pass_hand_back_their_input()
    {
        var (rig, _) = Rig();
        using var __ = rig;
        var surface = new RecordingSurface(1280, 720);
        Draw2D.Current = surface;
        rig.Step();
        Draw2D.Current = null;
        Assert.Contains(surface.Calls, c => c.kind == "text" && c.text == "joint controler");
        Assert.Contains(surface.Calls, c => c.kind == "text" && c.text == "Weight:" && c.rect.X >= 15 && c.rect.Y >= 28);

        Assert.Equal("abc", Gui.TextField(new RectF(0, 0, 10, 10), "abc"));
        // The slider still clamps outside a pass, so 7 comes back as 3, the top of its range.
        Assert.Equal(3f, Gui.HorizontalSlider(new RectF(0, 0, 10, 10), 7f, 0f, 3f));
        Assert.False(Gui.Button(new RectF(0, 0, 10, 10), "x"));
    }
}
