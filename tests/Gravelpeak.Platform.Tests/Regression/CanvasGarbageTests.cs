using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Tests.Support;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Platform.Tests.Regression;

/// <summary>
/// The window's canvas pass, drawn headless onto a surface that keeps nothing: once warmed up, a frame of a
/// course's interface (a clock whose text changes every frame, best-fit captions on a panel that tilts every
/// frame, pictures) allocates nothing. The captions are fitted again each frame: one wraps, the other fits on
/// one line only below its largest size, so every size tried above that used to cut out lines of its own.
/// </summary>
public class CanvasGarbageTests
{
    [Fact]
    public void A_steady_canvas_frame_allocates_nothing()
    {
        using var rig = new UiRig(1280, 720);
        var strip = UIFactory.CreatePanel(rig.Root, "strip", Color.Black, 18, new Vector2(400f, 120f));
        var caption = UIFactory.CreateText(strip.Transform, "caption", "Camera target", 20, size: new Vector2(100f, 60f));
        caption.ResizeTextMaxSize = 20;
        caption.ResizeTextMinSize = 10;
        caption.ResizeTextForBestFit = true;
        var shrunk = UIFactory.CreateText(strip.Transform, "shrunk", "Camera target", 20, size: new Vector2(100f, 26f));
        shrunk.ResizeTextMaxSize = 20;
        shrunk.ResizeTextMinSize = 10;
        shrunk.ResizeTextForBestFit = true;
        var clock = UIFactory.CreateText(rig.Root, "clock", "00", 44, size: new Vector2(150f, 70f));
        UIFactory.CreateImage(rig.Root, "icon", color: Color.White);
        string[] hundredths = [.. Enumerable.Range(0, 100).Select(i => i.ToString("00"))];
        var surface = new QuietSurface(1280, 720);
        Draw2D.Current = surface;
        try
        {
            long allocated = 0;
            for (int f = 0; f < 240; f++)
            {
                clock.Content = hundredths[f % 100];
                var e = strip.Transform.LocalEulerAngles;
                strip.Transform.LocalEulerAngles = new Vector3(5f * MathF.Sin(0.2f * f), e.Y, e.Z);
                long before = GC.GetAllocatedBytesForCurrentThread();
                rig.Step();
                if (f >= 120) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            Assert.True(surface.Texts > 0, "text was drawn");
            Assert.Equal(2, caption.Lines.Count);
            Assert.Equal(["Camera target"], shrunk.Lines);
            Assert.InRange(shrunk.FontSizeUsed, 11, 19);
            Assert.Equal(0L, allocated);
        }
        finally { Draw2D.Current = null; }
    }

    /// <summary>Measures as the recording surface does and only counts the text it draws.</summary>
    sealed class QuietSurface(int width, int height) : IDraw2D
    {
        public int Texts;
        public int Width => width;
        public int Height => height;
        public void FillRect(RectF rect, Color color) { }
        public void FillRoundedRect(RectF rect, float radius, Color color) { }
        public void DrawRectLines(RectF rect, float thickness, Color color) { }
        public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) { }
        public void DrawTexture(Texture texture, RectF dest, RectF uv, Color tint, float rotationDegrees = 0f) { }
        public void DrawText(string text, Vector2 position, float pixelSize, Color color) => Texts++;
        public Vector2 MeasureText(string text, float pixelSize) => MeasureText(text.AsSpan(), pixelSize);
        public Vector2 MeasureText(ReadOnlySpan<char> text, float pixelSize) => new(text.Length * pixelSize * 0.5f, pixelSize);
        public void PushClip(RectF rect) { }
        public void PopClip() { }
    }
}
