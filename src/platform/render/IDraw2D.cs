using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>A rectangle in pixels (X, Y is the top-left corner when used with <see cref="IDraw2D"/>).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public RectF Intersect(RectF o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y), x1 = MathF.Min(XMax, o.XMax), y1 = MathF.Min(YMax, o.YMax);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}

/// <summary>
/// 2D drawing in screen pixels, origin at the top-left, y down. The windowed backend implements it;
/// headless runs have none (<see cref="Draw2D.Current"/> is null) and UI only lays out.
/// </summary>
public interface IDraw2D
{
    int Width { get; }
    int Height { get; }
    void FillRect(RectF rect, Color color);
    void FillRoundedRect(RectF rect, float radius, Color color);
    void DrawRectLines(RectF rect, float thickness, Color color);
    void DrawLine(Vector2 a, Vector2 b, float thickness, Color color);
    /// <summary>Draws a texture's sub-rectangle (in 0..1 texture coordinates, top-left origin) into dest, rotated about dest's centre.</summary>
    void DrawTexture(Texture texture, RectF dest, RectF uv, Color tint, float rotationDegrees = 0f);
    /// <summary>Draws one line of text with its top-left at position.</summary>
    void DrawText(string text, Vector2 position, float pixelSize, Color color);
    Vector2 MeasureText(string text, float pixelSize);
    /// <summary>Limits drawing to the rectangle (intersected with the current clip) until PopClip.</summary>
    void PushClip(RectF rect);
    void PopClip();
}

public static class Draw2D
{
    /// <summary>The surface of the frame being drawn, or null when nothing is drawn.</summary>
    public static IDraw2D? Current { get; set; }
}
