using System.Numerics;
using Gravelpeak.Platform.Render;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// A picture for UI images: a rectangle of a texture in pixels (origin top-left, rows down, like the
/// texture), with an optional nine-slice border in pixels (left, bottom, right, top) for sliced images.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, RectF? rect = null, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        var r = rect ?? new RectF(0, 0, texture.Width, texture.Height);
        var full = new RectF(0, 0, texture.Width, texture.Height);
        Rect = r.Intersect(full);
        Border = new Vector4(MathF.Max(0, border.X), MathF.Max(0, border.Y), MathF.Max(0, border.Z), MathF.Max(0, border.W));
        PixelsPerUnit = pixelsPerUnit > 0f && float.IsFinite(pixelsPerUnit) ? pixelsPerUnit : 100f;
        Name = texture.Name;
    }

    public Texture Texture { get; }
    public RectF Rect { get; }
    /// <summary>Nine-slice border in pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; }
    /// <summary>Texture pixels per 100 canvas units of a sliced border; 100 draws the border one canvas unit per pixel.</summary>
    public float PixelsPerUnit { get; }
    public string Name { get; set; }

    /// <summary>The rectangle in 0..1 texture coordinates, origin top-left.</summary>
    public RectF UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    public override string ToString() => $"Sprite({Name})";
}
