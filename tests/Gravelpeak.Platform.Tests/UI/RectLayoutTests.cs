/*
 * Checks how RectTransform turns anchors, pivot, position and size into screen rectangles, and how
 * changes flow back. A table of layouts covers the forward direction at one window size; other
 * tests move the transform, resize the window, turn a rectangle, and assign values that are not
 * finite. Canvas units and pixels coincide at 1920x1080 and stand at 2/3 in 1280x720, which
 * explains most of the expected numbers. Screen Y grows upwards throughout.
 */
using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.UI;

public class RectLayoutTests
{
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// With equal anchors sizeDelta is the size itself: 300x150 becomes 200x100, centred at (640,
    /// 360), so its corner is (540, 310). With stretched anchors it is added to the parent's size:
    /// 1920 - 60 = 1860 units, or 1240 pixels.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectF> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> screen rect at 1280x720 (2/3 of the reference)
        { V(0.5f, 0.5f), V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, 0), V(300, 150), new RectF(540, 310, 200, 100) },
        { V(0, 0), V(0, 0), V(0, 0), V(30, 60), V(150, 75), new RectF(20, 40, 100, 50) },
        { V(1, 1), V(1, 1), V(1, 1), V(-30, -30), V(300, 150), new RectF(1060, 600, 200, 100) },
        { V(0, 0), V(1, 1), V(0.5f, 0.5f), V(0, 0), V(-60, -60), new RectF(20, 20, 1240, 680) },
        { V(0, 1), V(1, 1), V(0.5f, 1), V(0, 0), V(0, 120), new RectF(0, 640, 1280, 80) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_place_the_rectangle_on_screen(Vector2 min, Vector2 max, Vector2 pivot, Vector2 pos, Vector2 size, RectF expected)
    {
        using var rig = new UiRig(1280, 720);
        var rt = UIFactory.CreateImage(rig.Root, "x").RectTransform.Set(min, max, pivot, pos, size);
        var r = rt.ScreenBounds;
        Assert.Equal(expected.X, r.X, 2);
        Assert.Equal(expected.Y, r.Y, 2);
        Assert.Equal(expected.Width, r.Width, 2);
        Assert.Equal(expected.Height, r.Height, 2);
        // the transform's world position is the pivot on screen
        Assert.Equal(expected.X + expected.Width * pivot.X, rt.Transform.Position.X, 2);
        Assert.Equal(expected.Y + expected.Height * pivot.Y, rt.Transform.Position.Y, 2);
    }

    [Fact]
    public void Moving_the_transform_moves_the_rectangle_and_a_resized_window_keeps_the_anchoring()
    {
        using var rig = new UiRig(1280, 720);
        var panel = UIFactory.CreateImage(rig.Root, "panel").RectTransform;
        panel.Set(V(1, 1), V(1, 1), V(1, 1), V(-30, -30), V(300, 150));
        var child = UIFactory.CreateImage(panel.Transform, "child").RectTransform.Set(V(0, 0), V(1, 0), V(0.5f, 0), V(0, 10), V(-20, 40));

        // as a drifting panel does: walk its world position towards a target
        panel.Transform.Position += new Vector3(-100f, 0f, 0f);
        Assert.Equal(-30f - 150f, panel.AnchoredPosition.X, 2);
        Assert.Equal(-30f, panel.AnchoredPosition.Y, 2);

        Screen.Width = 1920;
        Screen.Height = 1080;
        // At the new size one unit is one pixel, so the offsets can be checked without scaling.
        rig.Step();
        var r = panel.ScreenBounds;
        Assert.Equal(1920f - 30f - 150f, r.XMax, 2);
        Assert.Equal(1080f - 30f, r.YMax, 2);
        // The child stretches across the panel, so its width is 300 - 20 = 280.
        Assert.Equal(280f, child.Rect.Width, 2);
        Assert.Equal(r.Y + 10f, child.ScreenBounds.Y, 2);

        var om = child.OffsetMin;
        // Raising the left offset moves that edge alone: the width shrinks by 5 to 275, and the
        // offset must read back as written.
        child.OffsetMin = om + V(5, 0);
        Assert.Equal(275f, child.Rect.Width, 2);
        Assert.Equal(om + V(5, 0), child.OffsetMin);
    }

    [Fact]
    public void A_screen_point_converts_into_a_turned_rectangle()
    {
        using var rig = new UiRig(1920, 1080);
        var wheel = UIFactory.CreateImage(rig.Root, "wheel").RectTransform.Set(V(0, 0), V(0, 0), V(0.5f, 0.5f), V(300, 300), V(200, 200));
        wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // a point right of the centre is "below" it in the wheel's own frame once turned a quarter to the left
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(wheel, V(350, 300), out var local));
        Assert.Equal(0f, local.X, 2);
        Assert.Equal(-50f, local.Y, 2);
        // The half size is 100, so 80 from the centre is inside and 120 is outside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(wheel, V(380, 300)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(wheel, V(420, 300)));
    }

    [Fact]
    public void Non_finite_layout_values_are_dropped()
    {
        using var rig = new UiRig();
        var rt = UIFactory.CreateImage(rig.Root, "x").RectTransform;
        rt.AnchoredPosition = V(10, 20);
        // One bad component rejects the whole vector, so the valid 0 here and the valid 5 below
        // are not applied either.
        rt.AnchoredPosition = V(float.NaN, 0);
        rt.SizeDelta = V(float.PositiveInfinity, 5);
        Assert.Equal(V(10, 20), rt.AnchoredPosition);
        // The size the image was created with, as nothing valid has replaced it.
        Assert.Equal(V(100, 100), rt.SizeDelta);
    }
}
