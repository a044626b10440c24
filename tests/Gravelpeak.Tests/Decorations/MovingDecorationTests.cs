/*
 * Tests the ticker, the drifting panel, the dropping gradient and the edge follower one at a time
 * on bare objects. Moving parts are built hidden, given their end points and speed, and only then
 * activated, because activation is what puts a panel or gradient at its starting place. The rig
 * then steps frames of 1/60 s, so expected positions follow from speed times frames. The edge
 * follower has no speed setting and is simply stepped until it settles.
 */
using System.Numerics;
using Gravelpeak.Menu.Decorations;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using static Gravelpeak.Tests.Support.DecorationRig;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Decorations;

public class MovingDecorationTests
{
    [Fact]
    public void Ticker_scrolls_right_to_left_and_shows_the_next_line_after_each_pass()
    {
        var rig = new DecorationRig();
        // Created hidden so that the lines, end points and speed are in place before
        // SetActive(true) below.
        var go = Hidden("ticker", new Vector3(100f, 0f, 0f));
        var text = go.AddComponent<Text>();
        text.Content = "scene text";
        var ticker = go.AddComponent<Haberler>();
        ticker.Haber = ["line 0", "line 1", "line 2", "line 3", "line 4"];
        ticker.Baslangic = Point("start", new Vector3(100f, 0f, 0f));
        ticker.Bitis = Point("end", new Vector3(0f, 0f, 0f));
        ticker.speed = 100f;
        go.SetActive(true);

        var shown = new List<string> { text.Content };
        var passFrames = new List<int>();
        float lastX = go.Transform.Position.X;
        // Stops after eight texts, with 300 frames as a limit so that a ticker that never advances
        // fails at the comparison below instead of looping forever.
        for (int f = 1; f <= 300 && shown.Count < 8; f++)
        {
            rig.Step();
            float x = go.Transform.Position.X;
            // A new text and the jump back to the start must fall in the same frame, so x is
            // already 100 when the change is seen.
            if (text.Content != shown[^1])
            {
                shown.Add(text.Content);
                passFrames.Add(f);
                Assert.Equal(100f, x, 3);
            }
            else Assert.True(x < lastX, "between jumps the text only moves left");
            lastX = x;
        }
        Assert.Equal(["scene text", "line 1", "line 2", "line 3", "line 4", "line 0", "line 1", "line 2"], shown);
        // 400 units a second over 100 units: 15 frames of travel, then the jump
        Assert.All(passFrames.Zip(passFrames.Skip(1), (a, b) => b - a), d => Assert.InRange(d, 15, 17));
    }

    [Fact]
    public void Ticker_without_lines_keeps_cycling_without_failing()
    {
        var rig = new DecorationRig();
        var go = Hidden("ticker", Vector3.Zero);
        var ticker = go.AddComponent<Haberler>();
        ticker.Baslangic = Point("start", new Vector3(10f, 0f, 0f));
        ticker.Bitis = Point("end", Vector3.Zero);
        ticker.speed = 100f;
        go.SetActive(true);
        // The distance is only 10 units, so 30 frames complete several passes; with no lines the
        // index must stay at 0 and nothing may throw.
        rig.Step(30);
        Assert.Equal(0, ticker.sira);
        Assert.Equal(0, rig.H.Runtime.CallbackErrors);
    }

    [Fact]
    public void Drifting_panel_restarts_from_outside_each_time_it_is_shown()
    {
        var rig = new DecorationRig();
        var panel = Hidden("panel", Vector3.Zero);
        var drift = panel.AddComponent<MenuDrift>();
        drift.İnsinde = Point("inside", new Vector3(200f, 100f, 0f));
        drift.Outside = Point("outside", new Vector3(700f, 100f, 0f));
        panel.SetActive(true);
        // Checked before any step: showing the panel is enough to place it outside.
        Assert.Equal(new Vector3(700f, 100f, 0f), panel.Transform.Position);

        rig.Step();
        // One frame at 1000 units a second moves it 1000 / 60, about 16.7 units.
        Assert.Equal(700f - 1000f / 60f, panel.Transform.Position.X, 2);
        // The whole way is 500 units, or half a second, so 0.6 s brings it home and the exact
        // comparison shows that it stops there.
        rig.H.StepSeconds(0.6f);
        Assert.Equal(new Vector3(200f, 100f, 0f), panel.Transform.Position);

        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(new Vector3(700f, 100f, 0f), panel.Transform.Position);
        rig.Step(10);
        // Ten frames cover about 167 units, which puts the panel near 533. Had it carried on from
        // its old state, it would be at 200.
        Assert.InRange(panel.Transform.Position.X, 500f, 600f);
    }

    [Fact]
    public void Gradient_drops_from_two_screen_heights_to_its_origin_at_its_speed()
    {
        var rig = new DecorationRig();
        var holder = new GameObject("holder");
        holder.Transform.Position = new Vector3(50f, 60f, 0f);
        var go = Hidden("gradient", Vector3.Zero, holder.Transform);
        go.Transform.LocalPosition = Vector3.Zero;
        go.AddComponent<gradientKontrol>().speed = 1200f;
        go.SetActive(true);
        // The start is measured from the holder, two screen heights above it, and set on
        // activation.
        Assert.Equal(new Vector3(0f, 2f * Screen.Height, 0f), go.Transform.LocalPosition);

        rig.Step();
        // 1200 units a second is 20 units in a frame of 1/60 s.
        Assert.Equal(2f * Screen.Height - 20f, go.Transform.LocalPosition.Y, 2);
        // This is the time for the full drop, and one frame has already been spent, so the
        // gradient is sure to have arrived.
        rig.H.StepSeconds(2f * Screen.Height / 1200f);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        // Local zero puts it at the holder's own world position.
        Assert.Equal(new Vector3(50f, 60f, 0f), go.Transform.Position);
    }

    [Theory]
    [InlineData(0.5f, 120f, 1f)]   // centre pivot, reference to the left: shrinks, halving the gap each frame
    [InlineData(1f, 120f, 1f)]     // right pivot: lands at once
    [InlineData(1f, 350f, 1f)]     // reference beyond the end: grows
    [InlineData(1f, 120f, 0.5f)]   // in a scaled canvas the gap is measured in the bar's own units
    [InlineData(0.5f, 120f, 2f)]
    public void Edge_follower_settles_on_the_reference_with_its_left_edge_kept(float pivotX, float referenceX, float canvasScale)
    {
        var rig = new DecorationRig();
        var canvas = new GameObject("canvas").AddComponent<RectTransform>();
        canvas.SizeDelta = new Vector2(1000f, 500f);
        // Bar and reference share this scaled parent, so the results expected in local units are
        // the same at each scale.
        canvas.Transform.LocalScale = new Vector3(canvasScale);
        // the bar spans -200..+200 of its parent
        var bar = Rect("bar", canvas.Transform, new Vector2(pivotX, 0.5f), new Vector2(-200f + 400f * pivotX, 0f), new Vector2(400f, 10f));
        // The bar's pivot, not its right edge, must land on this point. With the left edge fixed
        // at -200 and the reference at 120, pivot and edge end 320 apart: a width of 320 for a
        // right pivot and 640 for a centre one.
        var reference = Rect("edge", canvas.Transform, new Vector2(0.5f), new Vector2(referenceX, 0f), new Vector2(2f, 2f));
        bar.GameObject.AddComponent<resize>().Size = reference.Transform;

        // Halving the gap on each of 30 frames leaves far less than the two decimals compared
        // below.
        rig.Step(30);
        Assert.Equal(referenceX, bar.Transform.LocalPosition.X, 2);
        Assert.Equal(-200f, bar.OffsetMin.X, 2);
        Assert.Equal(10f, bar.Rect.Height, 3);
        // eski still holds the starting width of 400 after the bar has been resized.
        Assert.Equal(400f, bar.GameObject.GetComponent<resize>()!.eski, 3);
    }

    [Fact]
    public void Edge_follower_never_turns_inside_out_when_the_reference_is_behind_its_left_edge()
    {
        var rig = new DecorationRig();
        var canvas = new GameObject("canvas").AddComponent<RectTransform>();
        var bar = Rect("bar", canvas.Transform, new Vector2(1f, 0.5f), new Vector2(200f, 0f), new Vector2(400f, 10f));
        // The left edge is at -200, so a reference at -900 would call for a width of -700. The
        // width must stop at 0 and the left edge stay where it was.
        var reference = Rect("edge", canvas.Transform, new Vector2(0.5f), new Vector2(-900f, 0f), new Vector2(2f, 2f));
        bar.GameObject.AddComponent<resize>().Size = reference.Transform;
        rig.Step(10);
        Assert.Equal(0f, bar.Rect.Width, 3);
        Assert.Equal(-200f, bar.OffsetMin.X, 2);
    }
}
