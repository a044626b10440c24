using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.Kits;

public class SteeringWheelTests
{
    static readonly Vector2 Centre = new(300, 200);

    /// <summary>A wheel centred on <see cref="Centre"/> under a parent scaled as a canvas scales its elements.</summary>
    static (HeadlessHarness h, SteeringWheel wheel) Wheel(float pixelsPerCanvasUnit = 1f)
    {
        var h = new HeadlessHarness(frameTime: 0.05f);
        var canvas = new GameObject("canvas");
        canvas.Transform.LocalScale = new Vector3(pixelsPerCanvasUnit, pixelsPerCanvasUnit, 1f);
        var go = new GameObject("wheel", canvas.Transform);
        go.Transform.Position = new Vector3(Centre, 0);
        return (h, go.AddComponent<SteeringWheel>());
    }

    /// <summary>A pointer at an angle clockwise from screen up, at a radius from the centre.</summary>
    static PointerEventData At(float clockwiseDegrees, float radius = 100f, int id = 0)
    {
        float r = clockwiseDegrees * Mathf.Deg2Rad;
        return new PointerEventData { PointerId = id, Position = Centre + new Vector2(MathF.Sin(r), MathF.Cos(r)) * radius };
    }

    static void DragAlong(SteeringWheel w, float from, float to, float step)
    {
        w.OnPointerDown(At(from));
        int n = (int)MathF.Ceiling(MathF.Abs(to - from) / step);
        for (int i = 1; i <= n; i++) w.OnDrag(At(from + (to - from) * i / n));
    }

    [Theory]
    [InlineData(0f, 90f, 90f)]      // top to right: clockwise = steering right = positive
    [InlineData(0f, -90f, -90f)]    // top to left
    [InlineData(150f, 210f, 60f)]   // across the bottom, where the pointer's angle wraps
    [InlineData(-30f, 30f, 60f)]    // across the top
    public void Turning_clockwise_on_screen_is_positive_and_the_angle_accumulates_across_the_wrap(float from, float to, float expected)
    {
        var (_, w) = Wheel();
        DragAlong(w, from, to, 10f);
        Assert.Equal(expected, w.Angle, 3);
        Assert.Equal(expected / 200f, w.Value, 4);
    }

    [Fact]
    public void The_wheel_stops_at_the_maximum_angle_and_the_value_at_one()
    {
        var (_, w) = Wheel();
        DragAlong(w, 0f, 540f, 15f);
        Assert.Equal(200f, w.Angle);
        Assert.Equal(1f, w.Value);
        // turning back from the stop takes effect at once, with no wind-up stored beyond it
        w.OnDrag(At(540f - 30f));
        Assert.Equal(170f, w.Angle, 3);

        var (_, left) = Wheel();
        DragAlong(left, 0f, -400f, 15f);
        Assert.Equal(-1f, left.Value);
    }

    [Theory]
    [InlineData(19f, 1f, false)]   // inside the 20 unit dead zone
    [InlineData(20f, 1f, false)]   // on its edge
    [InlineData(21f, 1f, true)]
    [InlineData(15f, 0.5f, true)]  // 15 pixels are 30 canvas units on a canvas drawn at half size
    [InlineData(30f, 2f, false)]   // 30 pixels are 15 canvas units on a canvas drawn at double size
    public void Drags_within_twenty_canvas_units_of_the_centre_are_ignored(float radiusPixels, float pixelsPerUnit, bool counts)
    {
        var (_, w) = Wheel(pixelsPerUnit);
        w.OnPointerDown(At(0f));
        w.OnDrag(At(90f, radiusPixels));
        Assert.Equal(counts ? 90f : 0f, w.Angle, 3);
    }

    [Fact]
    public void Released_the_wheel_returns_at_two_hundred_degrees_a_second_to_exactly_zero()
    {
        var (h, w) = Wheel();
        DragAlong(w, 0f, 90f, 10f);
        h.StepFrames(4); // held: it stays
        Assert.Equal(90f, w.Angle, 3);

        w.OnPointerUp(At(90f));
        Assert.False(w.IsHeld);
        h.StepFrames(5); // 0.25 s
        Assert.Equal(40f, w.Angle, 2);
        h.StepFrames(10);
        Assert.Equal(0f, w.Angle);

        DragAlong(w, 0f, -30f, 10f);
        w.OnPointerUp(At(-30f));
        h.StepFrames(1);
        Assert.Equal(-20f, w.Angle, 2);
    }

    [Fact]
    public void The_image_turns_by_minus_the_angle_and_other_pointers_are_ignored()
    {
        var (h, w) = Wheel();
        DragAlong(w, 0f, 90f, 10f);
        w.OnDrag(At(180f, id: 1));
        w.OnDrag(new PointerEventData { Position = new Vector2(float.NaN, 0f) });
        h.StepFrames(1);
        Assert.Equal(90f, w.Angle, 3);
        // positive z is counter-clockwise on a y-up canvas, so a clockwise turn of 90 reads 270
        Assert.Equal(270f, w.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Dragging_the_mouse_round_a_wheel_on_a_scaled_canvas_steers_through_the_pointer_events()
    {
        using var rig = new UiRig(1280, 720); // canvas drawn at 2/3 size
        var image = UIFactory.CreateImage(rig.Root, "wheel", size: new Vector2(300f, 300f));
        image.RectTransform.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(300f, 300f), new Vector2(300f, 300f));
        var wheel = image.GameObject.AddComponent<SteeringWheel>();
        rig.Step();

        var centre = UiRig.Expected(new Vector2(300f, 300f));
        float radius = UiRig.Expected(new Vector2(120f, 0f)).X;
        Vector2 At(float deg) => centre + new Vector2(MathF.Sin(deg * Mathf.Deg2Rad), MathF.Cos(deg * Mathf.Deg2Rad)) * radius;

        rig.Press(At(0f));
        for (float a = 10f; a <= 120f; a += 10f) rig.MoveTo(At(a));
        Assert.True(wheel.IsHeld);
        Assert.Equal(120f, wheel.Angle, 1);
        Assert.Equal(0.6f, wheel.Value, 3);
        // drawn turned clockwise: the rectangle's bottom edge now runs down and to the left on screen
        var corners = new Vector3[4];
        image.RectTransform.GetWorldCorners(corners);
        var bottomEdge = Vector3.Normalize(corners[3] - corners[0]);
        Assert.Equal(-0.5f, bottomEdge.X, 2);
        Assert.Equal(-0.866f, bottomEdge.Y, 2);

        rig.Release();
        Assert.False(wheel.IsHeld);
        rig.Harness.StepSeconds(1f);
        Assert.Equal(0f, wheel.Value);
    }
}
