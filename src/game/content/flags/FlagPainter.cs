/*
 * Paints one flag into a new texture, chosen by kind. Shapes are placed in the 60 by 40 field
 * whatever the pixel width, so the numbers below hold at any texture size. Simple flags are
 * stacked rectangles; the others also fill distance functions, which are negative inside a shape.
 * Later fills cover earlier ones, so the order of the calls is part of each drawing.
 */
using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI.Sprites;
using static Gravelpeak.Platform.UI.Sprites.Sdf;

namespace Gravelpeak.Content.Flags;

/// <summary>Draws the language flags on a 3:2 field measured 0..60 by 0..40 units, y down.</summary>
internal static class FlagPainter
{
    const float W = 60f, H = 40f;

    static Color Hex(string h) => Color.FromHex(h);

    public static Texture Paint(FlagKind kind, int width)
    {
        // Integer division rounds down: 120 gives 80, while 100 gives 66, a little off 3:2, so
        // widths divisible by three keep the shape exact.
        int height = width * 2 / 3;
        var p = new SpritePainter(width, height, W, H, "flag-" + kind);
        // There is no default case, so a new kind needs its own case here or its texture is
        // finished with nothing drawn on it.
        switch (kind)
        {
            case FlagKind.English: UnionFlag(p); break;
            case FlagKind.Turkish: Turkey(p); break;
            case FlagKind.German: Rows(p, Hex("#000000"), Hex("#DD0000"), Hex("#FFCE00")); break;
            case FlagKind.French: Columns(p, Hex("#0055A4"), Hex("#FFFFFF"), Hex("#EF4135")); break;
            case FlagKind.Spanish:
                p.FillRect(0, 0, W, H, Hex("#AA151B"));
                // Covers y 10 to 30, leaving 10 units of the red above and below.
                p.FillRect(0, H / 4f, W, H / 2f, Hex("#F1BF00"));
                break;
            case FlagKind.Portuguese: Portugal(p); break;
            case FlagKind.Italian: Columns(p, Hex("#009246"), Hex("#FFFFFF"), Hex("#CE2B37")); break;
            case FlagKind.Russian: Rows(p, Hex("#FFFFFF"), Hex("#0039A6"), Hex("#D52B1E")); break;
            case FlagKind.Polish:
                p.FillRect(0, 0, W, H / 2f, Hex("#FFFFFF"));
                p.FillRect(0, H / 2f, W, H / 2f, Hex("#DC143C"));
                break;
            case FlagKind.Dutch: Rows(p, Hex("#AE1C28"), Hex("#FFFFFF"), Hex("#21468B")); break;
        }
        return p.Finish();
    }

    static void Rows(SpritePainter p, Color a, Color b, Color c)
    {
        p.FillRect(0, 0, W, H / 3f, a);
        p.FillRect(0, H / 3f, W, H / 3f, b);
        // The extra 0.01 carries the last band just past the edge, so rounding in the thirds
        // cannot leave it short.
        p.FillRect(0, 2f * H / 3f, W, H / 3f + 0.01f, c);
    }

    static void Columns(SpritePainter p, Color a, Color b, Color c)
    {
        p.FillRect(0, 0, W / 3f, H, a);
        p.FillRect(W / 3f, 0, W / 3f, H, b);
        p.FillRect(2f * W / 3f, 0, W / 3f + 0.01f, H, c);
    }

    static void UnionFlag(SpritePainter p)
    {
        var blue = Hex("#012169");
        var red = Hex("#C8102E");
        p.FillRect(0, 0, W, H, blue);
        Vector2 tl = new(0, 0), tr = new(W, 0), bl = new(0, H), br = new(W, H);
        // The white arms reach 4 units from each diagonal and the red 1.4, leaving 2.6 of white on
        // both sides. The upright cross comes after them to cover their middle: 13 wide in white,
        // then 8 in red, a rim of 2.5.
        p.Fill(q => Union(Diagonal(q, tl, br, 4f), Diagonal(q, bl, tr, 4f)), Color.White);
        p.Fill(q => Union(Diagonal(q, tl, br, 1.4f), Diagonal(q, bl, tr, 1.4f)), red);
        p.FillRect(W / 2f - 6.5f, 0, 13f, H, Color.White);
        p.FillRect(0, H / 2f - 6.5f, W, 13f, Color.White);
        p.FillRect(W / 2f - 4f, 0, 8f, H, red);
        p.FillRect(0, H / 2f - 4f, W, 8f, red);
    }

    // a band of half-width hw along the line a-b, not capped
    static float Diagonal(Vector2 q, Vector2 a, Vector2 b, float hw)
    {
        // The two points must differ, as a zero vector has no direction. The offset from a,
        // projected on the unit normal, is the distance to the endless line.
        var d = Vector2.Normalize(b - a);
        var n = new Vector2(-d.Y, d.X);
        return MathF.Abs(Vector2.Dot(q - a, n)) - hw;
    }

    static void Turkey(SpritePainter p)
    {
        p.FillRect(0, 0, W, H, Hex("#E30A17"));
        float g = H;
        var outer = new Vector2(0.5f * g, H / 2f);
        var inner = new Vector2(0.5625f * g, H / 2f);
        // The outer circle spans x 10 to 30 and the inner one 14.5 to 30.5, so cutting it away
        // leaves a crescent open to the right.
        p.Fill(q => Subtract(Circle(q, outer, 0.25f * g), Circle(q, inner, 0.2f * g)), Color.White);
        var star = StarPoints(new Vector2(0.99f * g, H / 2f), 0.125f * g, 0.05f * g, 5, MathF.PI);
        p.Fill(q => Polygon(q, star), Color.White);
    }

    static void Portugal(SpritePainter p)
    {
        p.FillRect(0, 0, W * 0.4f, H, Hex("#006600"));
        p.FillRect(W * 0.4f, 0, W * 0.6f + 0.01f, H, Hex("#FF0000"));
        var c = new Vector2(W * 0.4f, H / 2f);
        p.Fill(q => Union(Ring(q, c, 9f, 1.6f), Segment(q, c - new Vector2(9f, 0), c + new Vector2(9f, 0), 0.7f)), Hex("#FFE000"));
        // Each smaller box covers the middle of the one before, leaving a rim of it.
        p.Fill(q => Box(q, c + new Vector2(0, 0.5f), new Vector2(4.2f, 5f), 2.2f), Hex("#FFFFFF"));
        p.Fill(q => Box(q, c + new Vector2(0, 0.5f), new Vector2(3.2f, 4f), 1.8f), Hex("#FF0000"));
        p.Fill(q => Box(q, c + new Vector2(0, 0.5f), new Vector2(1.5f, 2f), 0.8f), Hex("#FFFFFF"));
    }
}
