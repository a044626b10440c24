using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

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
    /// <summary>A part of a string measured without cutting it out first; a surface that cannot do so cuts it.</summary>
    Vector2 MeasureText(ReadOnlySpan<char> text, float pixelSize) => MeasureText(text.ToString(), pixelSize);
    /// <summary>Limits drawing to the rectangle (intersected with the current clip) until PopClip.</summary>
    void PushClip(RectF rect);
    void PopClip();
}
