/*
 * Checks clipping, dragging, wheel scrolling and spring-back of a scroll view that holds a list of
 * buttons. List builds the scene, and the tests move the content by pointer, by wheel or by
 * assignment, then compare its anchored position with the range the sizes allow. That position is
 * 0 at the top and grows as the list scrolls down, to 1200 - 400 = 800 at the end, while the
 * normalized position runs from 1 to 0.
 */
using System.Numerics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.UI;

public class ScrollViewTests
{
    // a 600x400 view over a 600x1200 list of twelve 100-unit rows, with a button behind the view's lower edge
    static (ScrollRect view, Button[] rows, Button behind) List(UiRig rig, ScrollMovementType movement = ScrollMovementType.Clamped)
    {
        // Created before the view, so it lies behind it where they overlap and shows below its
        // lower edge.
        var behind = UIFactory.CreateButton(rig.Root, "behind", size: new Vector2(600f, 300f));
        behind.RectTransform.AnchoredPosition = new Vector2(0f, -300f);
        var view = UIFactory.CreateScrollView(rig.Root, "levels", new Vector2(600f, 400f));
        view.MovementType = movement;
        view.Horizontal = false;
        // Without inertia the content stops where the drag leaves it, so exact positions can be
        // checked after the release.
        view.Inertia = false;
        view.Content!.SizeDelta = new Vector2(600f, 1200f);
        var rows = new Button[12];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = UIFactory.CreateButton(view.Content.Transform, "row" + i, size: new Vector2(580f, 90f));
            // Rows hang from the content's top centre at steps of 100, each 90 high, leaving gaps
            // of 10; row 5 covers 500 to 590 units down.
            rows[i].RectTransform.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -100f * i), new Vector2(580f, 90f));
        }
        return (view, rows, behind);
    }

    [Fact]
    public void Rows_outside_the_viewport_are_not_hit_and_the_pointer_reaches_what_lies_behind()
    {
        using var rig = new UiRig(1280, 720);
        var (_, rows, behind) = List(rig);
        rig.Step();
        var ui = UISystem.Current;
        // row 5 lies below the view, over the button behind it
        var row5 = UiRig.CenterOf(rows[5].RectTransform);
        // Row 5 starts 500 units down a 400-unit view, so clipping must keep it from taking the
        // hit.
        Assert.Same(behind.GetComponent<Image>(), ui.Raycast(row5));
        Assert.Same(rows[1].GetComponent<Image>(), ui.Raycast(UiRig.CenterOf(rows[1].RectTransform)));
    }

    [Fact]
    public void Dragging_moves_the_content_and_cancels_the_click_of_the_row_it_started_on()
    {
        using var rig = new UiRig(1920, 1080);
        var (view, rows, _) = List(rig);
        int clicks = 0;
        rows[1].OnClick.AddListener(() => clicks++);
        rig.Step();
        var start = UiRig.CenterOf(rows[1].RectTransform);
        // The first, short move starts the drag and the second carries it on; at this window size
        // 250 pixels are 250 units.
        rig.Press(start).MoveTo(start + new Vector2(0f, 20f)).MoveTo(start + new Vector2(0f, 250f)).Release();
        Assert.Equal(0, clicks);
        Assert.False(rows[1].IsPointerDown);
        Assert.Equal(250f, view.Content!.AnchoredPosition.Y, 2);

        // clamped: dragging far past the end stops at the last row
        rig.Press(start).MoveTo(start + new Vector2(0f, 20f)).MoveTo(start + new Vector2(0f, 2000f)).Release();
        Assert.Equal(800f, view.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, view.VerticalNormalizedPosition, 3);
        rig.Click(UiRig.CenterOf(rows[11].RectTransform));
        // Clipping has to follow the scrolling: row 11 was far below the view and can now be hit.
        Assert.Same(rows[11].GetComponent<Image>(), UISystem.Current.Raycast(UiRig.CenterOf(rows[11].RectTransform)));
    }

    [Fact]
    public void The_wheel_scrolls_and_an_elastic_list_springs_back_inside_its_bounds()
    {
        using var rig = new UiRig(1280, 720);
        var (view, rows, _) = List(rig, ScrollMovementType.Elastic);
        rig.Step();
        rig.PointAt(UiRig.CenterOf(view.Viewport));
        // A negative wheel step scrolls down the list, so the content's Y rises by the sensitivity
        // for each notch.
        rig.Devices.Scroll(-2f);
        rig.Step();
        Assert.Equal(2 * view.ScrollSensitivity, view.Content!.AnchoredPosition.Y, 2);

        // the game sets the content somewhere past the top, as the level map does; it eases back to 0
        view.Content.AnchoredPosition = new Vector2(0f, -300f);
        // The return is spread over frames, so the test allows 120 of them and compares loosely.
        rig.Step(120);
        Assert.Equal(0f, view.Content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, view.VerticalNormalizedPosition, 3);
    }
}
