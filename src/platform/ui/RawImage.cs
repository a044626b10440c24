using Gravelpeak.Platform.Render;

namespace Gravelpeak.Platform.UI;

/// <summary>A whole texture (or a part of it by <see cref="UVRect"/>) in the element's rectangle.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture drawn; without one the rectangle is filled with the colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates with the origin at the bottom-left.</summary>
    public RectF UVRect { get; set; } = new(0, 0, 1, 1);

    internal override void Draw(UIDrawContext ctx)
    {
        var color = DrawColor(ctx);
        if (color.A <= 0f) return;
        var q = ctx.Quad(RectTransform);
        if (Texture is null) { ctx.FillQuad(q, color); return; }
        var r = UVRect;
        var uv = new RectF(r.X, 1f - r.Y - r.Height, r.Width, r.Height);
        ctx.Draw.DrawTexture(Texture, q.Rect, uv, color, q.Upright ? 0f : q.Rotation);
    }
}
