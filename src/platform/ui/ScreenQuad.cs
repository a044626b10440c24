using System.Numerics;
using Gravelpeak.Platform.Render;

namespace Gravelpeak.Platform.UI;

/// <summary>Where an element lands on the drawing surface: centre and size in top-left pixels, and its turn clockwise in degrees.</summary>
internal readonly record struct ScreenQuad(Vector2 Center, Vector2 Size, float Rotation)
{
    public RectF Rect => new(Center.X - Size.X * 0.5f, Center.Y - Size.Y * 0.5f, Size.X, Size.Y);
    public bool Upright => MathF.Abs(Rotation) < 0.01f;
}
