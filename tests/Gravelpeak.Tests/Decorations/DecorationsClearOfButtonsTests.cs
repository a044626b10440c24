/*
 * Runs the real title scene for a minute at two window sizes and checks where the moving
 * decorations land on the screen. Buttons and title lettering become keep-out rectangles, measured
 * once before the run. At each quarter second Corners gathers the mesh corners of a bird or the
 * signboard, Projected turns them into a screen rectangle, and Overlap compares that with the
 * keep-out list. Violations are collected as text and reported together at the end.
 */
using System.Numerics;
using Gravelpeak.Content.MenuScene;
using Gravelpeak.Menu;
using Gravelpeak.Menu.Decorations;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Decorations;

/// <summary>
/// A minute of the title screen at 1280x720 and 1920x1080: the birds stay small, above the hillside and in the
/// upper part of the picture, and neither they nor the signboard ever pass behind a button or the title.
/// </summary>
public sealed class DecorationsClearOfButtonsTests : IDisposable
{
    /// <summary>
    /// The screen size is static and shared with other tests, so it is saved when the test object
    /// is built and put back by Dispose, even after a failed assertion.
    /// </summary>
    readonly (int w, int h) _window = (Screen.Width, Screen.Height);

    public void Dispose() => (Screen.Width, Screen.Height) = _window;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Birds_keep_to_the_sky_and_the_signboard_beside_the_truck(int w, int h)
    {
        (Screen.Width, Screen.Height) = (w, h);
        // The window size is already set when the scene loads, and two frames run before any
        // bounds are read.
        var host = GameHarness.Game(firstStart: true);
        host.LoadScene(0).StepFrames(2);
        var camera = host.FindComponent<mainMenu1>()!.GetComponent<Camera>()!;
        var birds = EngineObject.FindObjectsOfType<S1Bird>().ToList();
        var sign = host.Get("signboard").Transform;
        // Guards the loop below, which would pass without checking anything if no birds were
        // found.
        Assert.Equal(MenuBirds.Birds.Length, birds.Count);
        var keepOut = UISystem.Current.Navigation.Reachable().Select(b => b.RectTransform.ScreenBounds).ToList();
        // Proves that the list really holds the buttons: the centre of "continue" must lie in one
        // of the rectangles.
        Assert.Contains(keepOut, r => r.Contains(host.Get("continue").GetComponent<RectTransform>()!.ScreenBounds.Center));
        // The title and subtitle are added by hand, using the space their letters fill instead of
        // their whole boxes, which may be far wider.
        keepOut.Add(Letters(host.Get("title").GetComponent<Text>()!));
        keepOut.Add(Letters(host.Get("subtitle").GetComponent<Text>()!));

        var faults = new List<string>();
        // 240 steps of 0.25 s make the minute.
        for (int step = 0; step < 240; step++)
        {
            host.StepSeconds(0.25f);
            float t = step * 0.25f;
            foreach (var bird in birds)
            {
                var p = bird.Transform.Position;
                float above = p.Y - MenuBackdrop.GroundHeight(p.X, p.Z);
                var r = Projected(camera, Corners(bird.Transform.Find("model")!));
                if (above < 2f) faults.Add($"{t:0.0}s {bird.Name} only {above:0.0} m above the ground");
                // Y counts up from the bottom edge, so the bird's lowest point must be in the top
                // 40 percent: at least 432 px up in a 720 px window. The size limit below is then
                // 64.8 px.
                if (r.Y < h * 0.6f) faults.Add($"{t:0.0}s {bird.Name} low in the picture at {r}");
                if (MathF.Max(r.Width, r.Height) > h * 0.09f) faults.Add($"{t:0.0}s {bird.Name} looms {r.Width:0}x{r.Height:0} px");
                foreach (var k in keepOut) if (Overlap(r, k)) faults.Add($"{t:0.0}s {bird.Name} {r} behind {k}");
            }
            var s = Projected(camera, Corners(sign));
            foreach (var k in keepOut) if (Overlap(s, k)) faults.Add($"{t:0.0}s signboard {s} behind {k}");
        }
        // Only the first 30 faults are printed, as one badly placed bird can add several on each
        // step.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(30)));
        Assert.Equal(0, host.Runtime.CallbackErrors);
    }

    /// <summary>Where a label's letters are, from its rectangle and its measured width and height.</summary>
    static RectF Letters(Text t)
    {
        var box = t.RectTransform.ScreenBounds;
        // Scales the font size by the label's world scale; Abs keeps the height positive if that
        // scale is negative.
        float px = t.FontSizeUsed * MathF.Abs(t.Transform.LossyScale.Y);
        // The widest line sets the width. Max throws on an empty sequence, so the label needs at
        // least one line.
        float width = t.Lines.Max(l => TextLayout.Measure(l, px).X);
        return new RectF(box.Center.X - width * 0.5f, box.Center.Y - px * 0.5f, width, px);
    }

    /// <summary>The corners of every mesh's bounds under an object, in the world.</summary>
    static IEnumerable<Vector3> Corners(Transform root)
    {
        foreach (var f in root.GameObject.GetComponentsInChildren<MeshFilter>())
        {
            if (f.Mesh is not { } mesh) continue;
            var b = mesh.Bounds;
            for (int i = 0; i < 8; i++)
            {
                // The three low bits of i pick minimum or maximum for X, Y and Z, so 0 to 7 covers
                // the eight corners. For example i = 5 (binary 101) gives maximum X, minimum Y and
                // maximum Z.
                var local = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                yield return f.Transform.TransformPoint(local);
            }
        }
    }

    /// <summary>The screen rectangle (origin bottom-left) that the points cover.</summary>
    static RectF Projected(Camera camera, IEnumerable<Vector3> points)
    {
        // The limits start inside out so that the first point replaces all four.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in points)
        {
            var s = camera.WorldToScreenPoint(p);
            (x0, y0, x1, y1) = (MathF.Min(x0, s.X), MathF.Min(y0, s.Y), MathF.Max(x1, s.X), MathF.Max(y1, s.Y));
        }
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: one
    /// ending at x = 100 and one starting there are clear of each other.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
