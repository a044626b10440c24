/*
 * Draws a UI picture along one of several paths chosen anew on each Draw call. Draw drops
 * invisible or empty images, then passes the screen quad to DrawFilled, DrawSliced or straight to
 * DrawTexture; a missing sprite gives a flat or partly filled rectangle. Screen rectangles here
 * have y growing downward, so Y is the top edge and YMax the bottom. Nothing is cached between
 * draws, so a changed property shows at the next one.
 */
using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>A sprite (or, without one, a plain rectangle) in the element's rectangle, tinted by <see cref="Graphic.Color"/>.</summary>
public sealed class Image : Graphic
{
    float _fill = 1f;
    float _ppuMultiplier = 1f;

    /// <summary>The picture drawn; without one the rectangle is filled with the colour.</summary>
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public int FillOrigin { get; set; }
    /// <summary>Part drawn by a filled image, 0..1.</summary>
    public float FillAmount { get => _fill; set { if (float.IsFinite(value)) _fill = Mathf.Clamp01(value); else Log.WarnOnce("fill-nan:" + Name, $"non-finite fill dropped on {Name}"); } }
    /// <summary>A simple image keeps the sprite's shape, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }
    /// <summary>A sliced image draws its centre part.</summary>
    public bool FillCenter { get; set; } = true;
    /// <summary>Scales a sliced sprite's border down (above 1) or up (below 1).</summary>
    public float PixelsPerUnitMultiplier { get => _ppuMultiplier; set { if (value > 0f && float.IsFinite(value)) _ppuMultiplier = value; } }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        var rt = RectTransform;
        // Joined anchors make SizeDelta the plain size. With anchors spanning a 400 wide parent, a
        // 64 pixel sprite would come out 464 wide.
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(Sprite.Rect.Width, Sprite.Rect.Height);
    }

    internal override void Draw(UIDrawContext ctx)
    {
        var color = DrawColor(ctx);
        if (color.A <= 0f) return;
        var q = ctx.Quad(RectTransform);
        // Past this point width and height are positive, which the divisions in Fit rely on.
        if (q.Size.X <= 0f || q.Size.Y <= 0f) return;
        if (Sprite is null)
        {
            if (Type == ImageType.Filled) DrawFilled(ctx, q, UIDrawContext.White, new RectF(0, 0, 1, 1), color);
            else ctx.FillQuad(q, color);
            return;
        }
        var uv = Sprite.UvRect;
        switch (Type)
        {
            // A sprite without a border, or a quad that is not upright, falls to the default case
            // and is stretched whole.
            case ImageType.Sliced when Sprite.Border != Vector4.Zero && q.Upright:
                DrawSliced(ctx, q, color);
                break;
            case ImageType.Filled:
                DrawFilled(ctx, q, Sprite.Texture, uv, color);
                break;
            default:
                var dest = PreserveAspect ? Fit(q.Rect, Sprite.Rect.Width / Sprite.Rect.Height) : q.Rect;
                ctx.Draw.DrawTexture(Sprite.Texture, dest, uv, color, q.Upright ? 0f : q.Rotation);
                break;
        }
    }

    static RectF Fit(RectF r, float aspect)
    {
        // Written as a negation so that NaN, from a 0 by 0 sprite, also returns the rectangle
        // unchanged.
        if (!(aspect > 0f)) return r;
        // The rectangle is too wide for the picture, so height decides: 200 by 100 with aspect 1
        // gives width 100, moved right by 50.
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new RectF(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new RectF(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    void DrawFilled(UIDrawContext ctx, ScreenQuad q, Texture tex, RectF uv, Color color)
    {
        if (_fill <= 0f) return;
        var d = q.Rect;
        if (FillMethod == FillMethod.Horizontal)
        {
            // Rectangle and texture part are cut by the same fraction, so the picture is uncovered
            // rather than squeezed. At 0.25 a 200 wide image draws 50 pixels.
            float w = d.Width * _fill, uw = uv.Width * _fill;
            if (FillOrigin == 1) { d = new RectF(d.XMax - w, d.Y, w, d.Height); uv = new RectF(uv.XMax - uw, uv.Y, uw, uv.Height); }
            else { d = d with { Width = w }; uv = uv with { Width = uw }; }
        }
        else
        {
            float h = d.Height * _fill, uh = uv.Height * _fill;
            // Origin 1 keeps the top edge and cuts from below; otherwise the strip is measured up
            // from YMax.
            if (FillOrigin == 1) { d = d with { Height = h }; uv = uv with { Height = uh }; }
            else { d = new RectF(d.X, d.YMax - h, d.Width, h); uv = new RectF(uv.X, uv.YMax - uh, uv.Width, uh); }
        }
        ctx.Draw.DrawTexture(tex, d, uv, color);
    }

    void DrawSliced(UIDrawContext ctx, ScreenQuad q, Color color)
    {
        var s = Sprite!;
        var local = RectTransform.Rect;
        var d = q.Rect;
        // Screen pixels per element unit on each axis, or 1 where the element has no extent to
        // divide by.
        float sx = local.Width > 0 ? d.Width / local.Width : 1f, sy = local.Height > 0 ? d.Height / local.Height : 1f;
        float unit = 100f / s.PixelsPerUnit / _ppuMultiplier;
        // border on screen: left, right, top, bottom
        float l = s.Border.X * unit * sx, r = s.Border.Z * unit * sx, t = s.Border.W * unit * sy, b = s.Border.Y * unit * sy;
        // Borders wider than the rectangle shrink in proportion: 30 and 30 in a width of 40 become
        // 20 and 20, leaving no middle column.
        if (l + r > d.Width) { float k = d.Width / (l + r); l *= k; r *= k; }
        if (t + b > d.Height) { float k = d.Height / (t + b); t *= k; b *= k; }

        var uv = s.UvRect;
        float tw = s.Texture.Width, th = s.Texture.Height;
        float ul = s.Border.X / tw, ur = s.Border.Z / tw, ut = s.Border.W / th, ub = s.Border.Y / th;

        // Four cut lines per axis, for screen and texture alike; a cell lies between line n and n
        // + 1, with row 0 at the top.
        Span<float> xs = [d.X, d.X + l, d.XMax - r, d.XMax];
        Span<float> ys = [d.Y, d.Y + t, d.YMax - b, d.YMax];
        Span<float> us = [uv.X, uv.X + ul, uv.XMax - ur, uv.XMax];
        Span<float> vs = [uv.Y, uv.Y + ut, uv.YMax - ub, uv.YMax];
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            if (row == 1 && col == 1 && !FillCenter) continue;
            float w = xs[col + 1] - xs[col], h = ys[row + 1] - ys[row];
            // Skips cells with no visible extent, such as those of a zero border or a squeezed-out
            // middle.
            if (w <= 0.01f || h <= 0.01f) continue;
            ctx.Draw.DrawTexture(s.Texture, new RectF(xs[col], ys[row], w, h),
                new RectF(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]), color);
        }
    }
}
