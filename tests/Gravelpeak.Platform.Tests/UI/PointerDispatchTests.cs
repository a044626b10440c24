/*
 * Checks which UI element receives pointer events, and in what order, as the simulated pointer
 * presses, moves and releases. Tests place images or buttons on the rig's canvas, attach a
 * PointerProbe, an EventTrigger or click listeners, and compare what was recorded. They cover hit
 * testing against the scaled layout, drags that leave their element, overlapping elements,
 * bubbling through parents and listeners that throw. Where input is sent, a Step comes first so
 * that the layout is in place, whereas the ordering test asks Raycast directly without running a
 * frame.
 */
using System.Numerics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.UI;

public class PointerDispatchTests
{
    /// <summary>
    /// Anchors to a single point with a centred pivot, so position is the offset of the box's
    /// centre from that anchor.
    /// </summary>
    static Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var img = UIFactory.CreateImage(parent, name, size: size);
        img.RectTransform.Set(anchor, anchor, new Vector2(0.5f), position, size);
        return img;
    }

    /// <summary>
    /// The first two sizes share the 16:9 shape and differ in scale; the others are narrower and
    /// wider, which changes the canvas size as well.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 1080)]
    public void Hits_follow_the_scaled_layout_and_a_press_drags_and_clicks(int w, int h)
    {
        using var rig = new UiRig(w, h);
        // right-anchored, so the shape of the window changes where it lands
        var pedal = Box(rig.Root, "pedal", new Vector2(1f, 0f), new Vector2(-200f, 150f), new Vector2(200f, 160f));
        var probe = PointerProbe.On(pedal);
        rig.Step();

        var canvas = UiRig.CanvasSize;
        // The anchor is the canvas's bottom right corner, so the centre lies 200 units in from its
        // right edge and 150 up; Expected turns canvas units into screen pixels.
        var centre = UiRig.Expected(new Vector2(canvas.X - 200f, 150f));
        var halfSize = UiRig.Expected(new Vector2(100f, 80f));
        Assert.Equal(centre.X, UiRig.CenterOf(pedal.RectTransform).X, 2);
        Assert.Equal(centre.Y, UiRig.CenterOf(pedal.RectTransform).Y, 2);

        // 5% beyond the corner must miss, while 90% of the way to it must hit; together they pin
        // down both size and position.
        rig.Press(centre + halfSize * 1.05f).Release();
        Assert.Empty(probe.Presses);

        rig.Press(centre + halfSize * 0.9f);
        Assert.Equal(["down"], probe.Presses);
        Assert.Equal(centre + halfSize * 0.9f, probe.Last!.Position);
        // A single move both starts the drag and delivers its first step, with the delta in screen
        // pixels.
        rig.MoveTo(centre + halfSize * 0.9f - new Vector2(30f, 0f));
        Assert.Equal(["down", "begin", "drag"], probe.Presses);
        Assert.Equal(new Vector2(-30f, 0f), probe.Last!.Delta);
        rig.Release();
        // The pointer is still over the pedal on release, so a click comes despite the drag,
        // between up and end.
        Assert.Equal(["down", "begin", "drag", "up", "click", "end"], probe.Presses);
    }

    [Fact]
    public void A_held_pedal_stays_pressed_and_keeps_drag_and_up_after_the_pointer_leaves_it()
    {
        using var rig = new UiRig(1280, 720);
        var pedal = Box(rig.Root, "gas", new Vector2(1f, 0f), new Vector2(-150f, 150f), new Vector2(180f, 220f));
        var trigger = pedal.GameObject.AddComponent<EventTrigger>();
        bool gas = false;
        int drags = 0;
        trigger.Add(EventTriggerType.PointerDown, _ => gas = true);
        trigger.Add(EventTriggerType.PointerUp, _ => gas = false);
        trigger.Add(EventTriggerType.Drag, _ => drags++);
        rig.Step();

        var at = UiRig.CenterOf(pedal.RectTransform);
        // Holding still for 30 frames must not end the press.
        rig.Press(at).Step(30);
        Assert.True(gas);
        // Both points lie well outside the pedal, but the element that took the press keeps the
        // drag, one event per move.
        rig.MoveTo(at + new Vector2(-400f, 300f)).MoveTo(at + new Vector2(-500f, 320f));
        Assert.True(gas);
        Assert.Equal(2, drags);
        // Up has to reach the pedal although the pointer is elsewhere, or gas would stay true.
        rig.Release();
        Assert.False(gas);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_click_needs_press_and_release_over_the_same_button(bool pressInside, bool releaseInside, bool clicked)
    {
        using var rig = new UiRig();
        var button = UIFactory.CreateButton(rig.Root, "ok", "OK");
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        rig.Step();
        var inside = UiRig.CenterOf(button.RectTransform);
        // Far enough to the side to miss the button, so the rows differ purely in where press and
        // release happen.
        var outside = inside + new Vector2(400f, 0f);

        rig.Press(pressInside ? inside : outside).MoveTo(releaseInside ? inside : outside).Release();
        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    /// <summary>
    /// Each name selects a case in the switch below; a name without a case would leave the top
    /// button active and fail the test.
    /// </summary>
    public static TheoryData<string> Silencers => new() { "inactive", "disabled graphic", "no raycast target", "group lets rays through" };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void A_hidden_or_transparent_element_gets_nothing_and_the_one_below_gets_the_press(string how)
    {
        using var rig = new UiRig();
        var below = UIFactory.CreateButton(rig.Root, "below", size: new Vector2(300f, 300f));
        // Same size and place as the first button, and created later, so it would take the press
        // if nothing silenced it.
        var top = UIFactory.CreateButton(rig.Root, "top", size: new Vector2(300f, 300f));
        var topProbe = top.GameObject.AddComponent<PointerProbe>();
        int belowClicks = 0, topClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        top.OnClick.AddListener(() => topClicks++);
        switch (how)
        {
            case "inactive": top.GameObject.SetActive(false); break;
            case "disabled graphic": top.GetComponent<Image>()!.Enabled = false; break;
            case "no raycast target": top.GetComponent<Image>()!.RaycastTarget = false; break;
            case "group lets rays through": top.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
        }
        rig.Step().Click(UiRig.CenterOf(below.RectTransform));
        Assert.Equal((1, 0), (belowClicks, topClicks));
        Assert.Empty(topProbe.Events);
    }

    [Fact]
    public void A_non_interactable_button_blocks_the_pointer_but_does_not_fire()
    {
        using var rig = new UiRig();
        var below = UIFactory.CreateButton(rig.Root, "below");
        var top = UIFactory.CreateButton(rig.Root, "top");
        var grouped = UIFactory.CreateButton(rig.Root, "grouped");
        // Moved clear of the other two, so that its click tests the group's flag and not what
        // overlaps it.
        grouped.RectTransform.AnchoredPosition = new Vector2(0f, 300f);
        grouped.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        int clicks = 0;
        below.OnClick.AddListener(() => clicks++);
        // The different weights show who fired: 1 is the button below, 10 the top one, 100 the
        // grouped one.
        top.OnClick.AddListener(() => clicks += 10);
        grouped.OnClick.AddListener(() => clicks += 100);
        top.Interactable = false;
        rig.Step().Click(UiRig.CenterOf(top.RectTransform)).Click(UiRig.CenterOf(grouped.RectTransform));
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, top.CurrentState);
    }

    [Fact]
    public void The_top_element_wins_by_sibling_order_and_by_canvas_sort_order()
    {
        using var rig = new UiRig();
        var a = Box(rig.Root, "a", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 200f));
        var b = Box(rig.Root, "b", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 200f));
        var ui = UISystem.Current;
        var centre = UiRig.CenterOf(a.RectTransform);
        // Siblings are drawn in order, so the later "b" is on top; sending it to the front of the
        // list puts "a" over it.
        Assert.Same(b, ui.Raycast(centre));
        b.Transform.SetAsFirstSibling();
        Assert.Same(a, ui.Raycast(centre));

        var overlay = UIFactory.CreateCanvas("overlay", sortOrder: 5);
        var c = Box(overlay.Transform, "c", new Vector2(0.5f), Vector2.Zero, new Vector2(50f, 50f));
        // Canvas order outranks the hierarchy: 5 beats 1, so "c" wins, but loses once the rig's
        // canvas goes to 9, where "a" is still above "b".
        rig.Canvas.SortOrder = 1;
        Assert.Same(c, ui.Raycast(centre));
        rig.Canvas.SortOrder = 9;
        Assert.Same(a, ui.Raycast(centre));
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_and_hover_runs_along_the_parent_chain()
    {
        using var rig = new UiRig();
        var button = UIFactory.CreateButton(rig.Root, "play", "Play");
        var label = button.GetComponentInChildren<Text>()!;
        // Makes the label the element that is hit, so that events start at the child and have a
        // parent to travel to.
        label.RaycastTarget = true;
        var labelProbe = label.GameObject.AddComponent<PointerProbe>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        rig.Step();

        rig.MoveTo(UiRig.CenterOf(button.RectTransform));
        // The label is what lies under the pointer, yet the button counts as hovered too because
        // enter runs up through the parents.
        Assert.True(button.IsPointerInside);
        Assert.Equal(["enter"], labelProbe.Events);
        rig.Click(UiRig.CenterOf(button.RectTransform));
        // the label handles down/up itself (it has handlers); the click still bubbles to the button
        Assert.Equal(["enter", "down", "up", "click"], labelProbe.Events);
        // The nearest handler takes the click, and that is the label's probe, so the button does
        // not fire.
        Assert.Equal(0, clicks);

        // Removed at once and not at the end of a frame, so the next click finds no handler on the
        // label and goes up to the button.
        Scene.EngineObject.DestroyImmediate(labelProbe);
        rig.Click(UiRig.CenterOf(button.RectTransform));
        Assert.Equal(1, clicks);
        rig.MoveTo(new Vector2(5f, 5f));
        Assert.False(button.IsPointerInside);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_run()
    {
        using var rig = new UiRig();
        var button = UIFactory.CreateButton(rig.Root, "b");
        int after = 0;
        // Added first, so the second listener runs only if the exception is contained.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => after++);
        // The count is compared with its value before the click, so errors counted earlier do not
        // matter.
        int errors = rig.Harness.Runtime.CallbackErrors;
        Scene.Log.ToConsole = false;
        // The console is silenced for the expected error, and the finally restores the static
        // switch for other tests.
        try { rig.Step().Click(UiRig.CenterOf(button.RectTransform)); }
        finally { Scene.Log.ToConsole = true; }
        Assert.Equal(1, after);
        Assert.Equal(errors + 1, rig.Harness.Runtime.CallbackErrors);
    }
}
