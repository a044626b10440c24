/*
 * Checks how UISystem's navigator moves a button focus by keyboard and gamepad, presses the
 * focused button, and gives way to modal panels, suspension and the mouse. Most tests lay out the
 * same grid of six buttons, switch the navigator on, and send keys through Tap or Pad, which
 * include the frames that let a press register and end. Presses land in a shared log whose exact
 * content is compared, so an unwanted press shows up as an extra entry. The navigator is off in a
 * new scene, so a test has to enable it.
 */
using System.Numerics;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.UI;

public class FocusNavigationTests
{
    /// <summary>A 3x2 grid of buttons a, b, c over d, e, f; each notes its presses in the log.</summary>
    static Dictionary<string, Button> Grid(UiRig rig, List<string> log)
    {
        var buttons = new Dictionary<string, Button>();
        string[] names = ["a", "b", "c", "d", "e", "f"];
        for (int i = 0; i < names.Length; i++)
        {
            // Declared inside the loop so that each listener captures its own name; capturing i
            // would leave them all with its final value.
            string n = names[i];
            var b = UIFactory.CreateButton(rig.Root, n, n.ToUpperInvariant(), size: new Vector2(200f, 100f));
            // Columns sit at x -300, 0 and 300, rows at y 150 and -150. For example i = 4, "e",
            // lands at (0, -150), straight below "b".
            b.RectTransform.AnchoredPosition = new Vector2(-300f + (i % 3) * 300f, i < 3 ? 150f : -150f);
            b.OnClick.AddListener(() => log.Add(n));
            buttons[n] = b;
        }
        return buttons;
    }

    /// <summary>
    /// Looked up on each use, so a test that loads another scene reads the navigator of the current
    /// UI system and not a kept reference.
    /// </summary>
    static FocusNavigator Nav => UISystem.Current.Navigation;

    /// <summary>A key down for a frame and up for a frame, so the same key can come again.</summary>
    static void Tap(UiRig rig, KeyCode key) => rig.Tap(key).Step();

    /// <summary>
    /// One frame with the button down and one with it up, so that a following Pad call counts as a
    /// new press.
    /// </summary>
    static void Pad(UiRig rig, GamepadButton button)
    {
        rig.Devices.GamepadAvailable = true;
        rig.Devices.PressGamepad(button);
        rig.Step();
        rig.Devices.ReleaseGamepad(button);
        rig.Step();
    }

    [Fact]
    public void Arrows_and_tab_walk_the_buttons_and_enter_presses_the_focused_one()
    {
        using var rig = new UiRig(1280, 720);
        var log = new List<string>();
        var b = Grid(rig, log);
        Nav.Enabled = true;
        Nav.DefaultButton = () => b["e"];
        rig.Step();

        // nothing focused: Enter presses the default, the first arrow focuses it
        Tap(rig, KeyCode.Return);
        Assert.Equal(["e"], log);
        // With nothing focused the arrow's direction does not count: focus lands on the default
        // "e", not on "f" to its right.
        Tap(rig, KeyCode.RightArrow);
        Assert.Same(b["e"], Nav.Focused);
        (KeyCode key, string lands)[] walk =
        [
            (KeyCode.RightArrow, "f"), (KeyCode.UpArrow, "c"), (KeyCode.LeftArrow, "b"), (KeyCode.LeftArrow, "a"),
            (KeyCode.LeftArrow, "a"), (KeyCode.DownArrow, "d"), (KeyCode.Tab, "e"), (KeyCode.Tab, "f"), (KeyCode.Tab, "a"),
        ];
        // Arrows stop at the edge, so a second Left on "a" stays there, while Tab goes in reading
        // order and wraps from "f" back to "a".
        foreach (var (key, lands) in walk)
        {
            Tap(rig, key);
            Assert.Equal(b[lands], Nav.Focused);
        }
        // Shift has to be down before Tab and stay down through its frames; going backwards from
        // "a" wraps to "f".
        rig.Devices.Press(KeyCode.LeftShift);
        Tap(rig, KeyCode.Tab);
        rig.Devices.Release(KeyCode.LeftShift);
        Assert.Same(b["f"], Nav.Focused);
        Assert.Equal(SelectionState.Highlighted, b["f"].CurrentState);
        Tap(rig, KeyCode.KeypadEnter);
        Assert.Equal(["e", "f"], log);

        // the gamepad does the same; a mouse press hands the choice back to the pointer
        Pad(rig, GamepadButton.DpadLeft);
        Assert.Same(b["e"], Nav.Focused);
        Pad(rig, GamepadButton.South);
        Assert.Equal(["e", "f", "e"], log);
        // The point is an empty corner, so the press drops the focus without adding to the log.
        rig.Press(new Vector2(5f, 5f)).Release();
        Assert.Null(Nav.Focused);
    }

    [Fact]
    public void Covered_hidden_and_disabled_buttons_are_skipped_and_a_lost_focus_is_dropped()
    {
        using var rig = new UiRig(1280, 720);
        var log = new List<string>();
        var b = Grid(rig, log);
        // a sheet over b, d gone, f not interactable
        var sheet = UIFactory.CreateImage(rig.Root, "sheet", size: new Vector2(260f, 160f));
        // Centred on "b", the 260x160 sheet covers the whole 200x100 button, leaving its
        // neighbours 300 units away free.
        sheet.RectTransform.AnchoredPosition = new Vector2(0f, 150f);
        b["d"].GameObject.SetActive(false);
        b["f"].Interactable = false;
        Nav.Enabled = true;
        rig.Step();
        // The list comes in reading order, which the comparison relies on.
        Assert.Equal([b["a"], b["c"], b["e"]], Nav.Reachable());

        Nav.Focus(b["e"]);
        // The focus is not moved to another button: after the next frame nothing is focused, and
        // the button has lost its own focus flag too.
        b["e"].GameObject.SetActive(false);
        rig.Step();
        Assert.Null(Nav.Focused);
        Assert.False(b["e"].HasFocus);
    }

    [Fact]
    public void An_open_modal_panel_takes_the_pointer_and_the_focus_until_it_closes()
    {
        using var rig = new UiRig(1280, 720);
        var log = new List<string>();
        var b = Grid(rig, log);
        var panel = UIFactory.CreatePanel(rig.Root, "warning", size: new Vector2(500f, 300f));
        var ok = UIFactory.CreateButton(panel.Transform, "ok", "OK", size: new Vector2(200f, 80f));
        ok.OnClick.AddListener(() => log.Add("ok"));
        bool open = true;
        var modal = panel.GameObject.AddComponent<ModalPanel>();
        // The panel counts as open for as long as this returns true, so changing the local flag is
        // enough to close it.
        modal.OpenWhile = () => open;
        panel.RectTransform.AnchoredPosition = new Vector2(0f, -250f);
        Nav.Enabled = true;
        rig.Step();
        Assert.Same(modal, UISystem.Current.OpenModal);

        // a tab of the screen behind, even where the panel does not cover it, takes no click
        rig.Click(UiRig.CenterOf(b["a"].RectTransform));
        Assert.Empty(log);
        Assert.Equal([ok], Nav.Reachable());
        // No default button is set, so the first arrow focuses the one reachable button, and
        // Return then presses it.
        Tap(rig, KeyCode.UpArrow);
        Tap(rig, KeyCode.Return);
        Assert.Equal(["ok"], log);

        // closed by its flag while still shown: the screen behind answers again
        open = false;
        // The flag's new value is taken up during a frame, so a Step must come before the checks.
        rig.Step();
        Assert.Null(UISystem.Current.OpenModal);
        rig.Click(UiRig.CenterOf(b["a"].RectTransform));
        Assert.Equal(["ok", "a"], log);
    }

    [Fact]
    public void Esc_cancels_enter_with_alt_is_left_to_the_window_and_a_suspended_or_switched_off_navigator_takes_no_keys()
    {
        using var rig = new UiRig(1280, 720);
        var log = new List<string>();
        var b = Grid(rig, log);
        bool waiting = false;
        Nav.Enabled = true;
        Nav.DefaultButton = () => b["a"];
        Nav.Cancel = () => log.Add("cancel");
        // The condition is handed over once and follows the local flag, so the test can suspend
        // and resume without registering again.
        Nav.SuspendWhile(() => waiting);
        rig.Step();

        Tap(rig, KeyCode.Escape);
        Pad(rig, GamepadButton.East);
        // With Alt held, Return must not press the default; otherwise the log would hold an "a"
        // after the two cancels.
        rig.Devices.Press(KeyCode.LeftAlt);
        Tap(rig, KeyCode.Return);
        rig.Devices.Release(KeyCode.LeftAlt);
        Assert.Equal(["cancel", "cancel"], log);

        waiting = true;
        Tap(rig, KeyCode.Escape);
        Tap(rig, KeyCode.Return);
        Tap(rig, KeyCode.Tab);
        Assert.Equal(["cancel", "cancel"], log);
        // Tab would have focused a button had the navigator been listening.
        Assert.Null(Nav.Focused);
        waiting = false;

        // a new scene starts with the navigator off and its handlers forgotten
        rig.Harness.Runtime.Scenes.Register(5, "next", () => { });
        rig.Harness.LoadScene(5);
        Assert.False(Nav.Enabled);
        Assert.Null(Nav.Cancel);
    }

    [Fact]
    public void The_focused_button_is_framed_on_the_surface()
    {
        using var rig = new UiRig(1280, 720);
        var b = Grid(rig, new List<string>());
        Nav.Enabled = true;
        Nav.Focus(b["c"]);
        // The surface is installed for a single frame and removed again, because Draw2D.Current is
        // static and would go on receiving later drawing.
        var surface = new RecordingSurface(Screen.Width, Screen.Height);
        Draw2D.Current = surface;
        rig.Step();
        Draw2D.Current = null;
        // Being the last call means the frame is drawn over everything else in that pass.
        var frame = surface.Calls.Last();
        Assert.Equal("lines", frame.kind);
        var r = b["c"].RectTransform.ScreenBounds;
        Assert.Equal(r.X - Nav.FocusThickness, frame.rect.X, 2);
        // The surface counts Y down from the top while ScreenBounds counts up, so the edge is
        // flipped: a top at 500 on a 720-high screen becomes 220, less the thickness.
        Assert.Equal(Screen.Height - r.YMax - Nav.FocusThickness, frame.rect.Y, 2);
    }
}
