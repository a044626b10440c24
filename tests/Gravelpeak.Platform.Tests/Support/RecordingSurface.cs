/*
 * Stands in for a real drawing surface: each draw call becomes one entry of kind, rectangle,
 * colour and text in a single list, so the list order is the paint order. Corner radius and line
 * thickness are not recorded. Text size is a plain formula, which lets tests work out wrapping by
 * hand.
 */
using System.Numerics;
using Gravelpeak.Platform.Render;

namespace Gravelpeak.Platform.Tests.Support;

/// <summary>A drawing surface that records what it was asked to draw; text measures half its pixel size per character.</summary>
internal sealed class RecordingSurface(int width, int height) : IDraw2D
{
    public readonly List<(string kind, RectF rect, Scene.Color color, string text)> Calls = new();
    /// <summary>
    /// Holds the clips open now, while ClipLog keeps each one pushed; an empty stack after a frame
    /// shows that pushes and pops matched.
    /// </summary>
    public readonly Stack<RectF> Clips = new();
    public readonly List<RectF> ClipLog = new();

    public int Width => width;
    public int Height => height;
    public void FillRect(RectF rect, Scene.Color color) => Calls.Add(("rect", rect, color, ""));
    public void FillRoundedRect(RectF rect, float radius, Scene.Color color) => Calls.Add(("round", rect, color, ""));
    public void DrawRectLines(RectF rect, float thickness, Scene.Color color) => Calls.Add(("lines", rect, color, ""));
    /// <summary>
    /// The size is the signed step from a to b: (10, 10) to (4, 30) gives width -6 and height 20.
    /// </summary>
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Scene.Color color) => Calls.Add(("line", new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y), color, ""));
    public void DrawTexture(Texture texture, RectF dest, RectF uv, Scene.Color tint, float rotationDegrees = 0f)
        => Calls.Add(("tex", dest, tint, $"{texture.Name}|{uv.X:0.###},{uv.Y:0.###},{uv.Width:0.###},{uv.Height:0.###}|{rotationDegrees:0.#}"));
    public void DrawText(string text, Vector2 position, float pixelSize, Scene.Color color)
        => Calls.Add(("text", new RectF(position.X, position.Y, MeasureText(text, pixelSize).X, pixelSize), color, text));
    public Vector2 MeasureText(string text, float pixelSize) => new(text.Length * pixelSize * 0.5f, pixelSize);
    public void PushClip(RectF rect) { Clips.Push(rect); ClipLog.Add(rect); }
    public void PopClip() => Clips.Pop();

    public IEnumerable<(string kind, RectF rect, Scene.Color color, string text)> Of(string kind) => Calls.Where(c => c.kind == kind);
}
