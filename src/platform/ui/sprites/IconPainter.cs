/*
 * Draws the shape of each icon as a signed distance function over a unit square and lets
 * SpritePainter turn it into white pixels with varying alpha. Paint picks the shapes for a kind,
 * runs one or more Fill and Erase passes over the same texture, then finishes it. Passes take
 * effect in the order written, so an Erase cuts only what earlier passes left, and a later Fill
 * can draw inside the hole. The longer shapes have methods of their own, built from the Sdf
 * helpers, which SpriteLibrary.Icon reaches through its cache.
 */
using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Platform.UI.Sprites.Sdf;

namespace Gravelpeak.Platform.UI.Sprites;

/// <summary>Draws each icon on a unit square (y down) as a union of simple shapes.</summary>
internal static class IconPainter
{
    /// <summary>
    /// Shortens the many coordinates below; a value serves as a point, a half size or an offset,
    /// depending on the argument it fills.
    /// </summary>
    static Vector2 V(float x, float y) => new(x, y);
    static readonly Vector2 C = V(0.5f, 0.5f);

    /// <summary>
    /// Each pass calls its lambda once per pixel, at the pixel's centre. A kind without a case
    /// would come back as an untouched texture, so a new IconKind member needs a case here.
    /// </summary>
    public static Texture Paint(IconKind kind, int size)
    {
        // Units are left at 1 by 1, so the same coordinates fit any size; at 128 pixels a length
        // of 0.05 is 6.4 pixels.
        var p = new SpritePainter(size, size, name: "icon-" + kind);
        var white = Color.White;
        switch (kind)
        {
            // With y pointing down, a positive angle turns the arrow clockwise on screen, which is
            // why up is minus a quarter turn.
            case IconKind.ArrowLeft: p.Fill(q => Arrow(q, MathF.PI), white); break;
            case IconKind.ArrowRight: p.Fill(q => Arrow(q, 0f), white); break;
            case IconKind.ArrowUp: p.Fill(q => Arrow(q, -MathF.PI / 2f), white); break;
            case IconKind.ArrowDown: p.Fill(q => Arrow(q, MathF.PI / 2f), white); break;
            // Taking 0.03 off a distance moves the outline out by that much and rounds its
            // corners; the other polygons with a subtraction use the same trick.
            case IconKind.Play: p.Fill(q => Polygon(q, [V(0.3f, 0.18f), V(0.82f, 0.5f), V(0.3f, 0.82f)]) - 0.03f, white); break;
            case IconKind.Pause:
                p.Fill(q => Union(Box(q, V(0.34f, 0.5f), V(0.1f, 0.3f), 0.04f), Box(q, V(0.66f, 0.5f), V(0.1f, 0.3f), 0.04f)), white);
                break;
            case IconKind.Restart: p.Fill(Restart, white); break;
            case IconKind.Home:
                // The door spans y 0.61 to 0.87 and the walls end at 0.86, so the cut opens
                // through the bottom edge.
                p.Fill(q => Subtract(Union(Polygon(q, [V(0.5f, 0.14f), V(0.9f, 0.5f), V(0.1f, 0.5f)]) - 0.02f,
                    Box(q, V(0.5f, 0.66f), V(0.27f, 0.2f), 0.02f)), Box(q, V(0.5f, 0.74f), V(0.08f, 0.13f), 0.02f)), white);
                break;
            case IconKind.Gear: p.Fill(Gear, white); break;
            case IconKind.Menu:
                p.Fill(q => MathF.Min(Box(q, V(0.5f, 0.27f), V(0.34f, 0.06f), 0.05f),
                    MathF.Min(Box(q, V(0.5f, 0.5f), V(0.34f, 0.06f), 0.05f), Box(q, V(0.5f, 0.73f), V(0.34f, 0.06f), 0.05f))), white);
                break;
            case IconKind.Close:
                p.Fill(q => Union(Segment(q, V(0.24f, 0.24f), V(0.76f, 0.76f), 0.075f), Segment(q, V(0.76f, 0.24f), V(0.24f, 0.76f), 0.075f)), white);
                break;
            case IconKind.Check:
                p.Fill(q => Union(Segment(q, V(0.2f, 0.52f), V(0.42f, 0.74f), 0.08f), Segment(q, V(0.42f, 0.74f), V(0.82f, 0.28f), 0.08f)), white);
                break;
            case IconKind.Plus:
                p.Fill(q => Union(Segment(q, V(0.22f, 0.5f), V(0.78f, 0.5f), 0.075f), Segment(q, V(0.5f, 0.22f), V(0.5f, 0.78f), 0.075f)), white);
                break;
            case IconKind.Minus: p.Fill(q => Segment(q, V(0.22f, 0.5f), V(0.78f, 0.5f), 0.075f), white); break;
            case IconKind.Camera:
                p.Fill(q => Union(Box(q, V(0.5f, 0.56f), V(0.4f, 0.26f), 0.07f), Box(q, V(0.5f, 0.28f), V(0.13f, 0.07f), 0.03f)), white);
                // The hole of radius 0.17 must come between the two fills: the lens of 0.1 then
                // stands in a clear band 0.07 wide.
                p.Erase(q => Circle(q, V(0.5f, 0.57f), 0.17f));
                p.Fill(q => Circle(q, V(0.5f, 0.57f), 0.1f), white);
                break;
            case IconKind.SteeringWheel: p.Fill(Wheel, white); break;
            case IconKind.Pedal:
                p.Fill(q => Union(Polygon(q, [V(0.3f, 0.1f), V(0.7f, 0.1f), V(0.77f, 0.68f), V(0.23f, 0.68f)]) - 0.04f,
                    Union(Segment(q, V(0.5f, 0.7f), V(0.5f, 0.86f), 0.05f), Box(q, V(0.5f, 0.88f), V(0.26f, 0.04f), 0.03f))), white);
                // Four grooves at y 0.2, 0.33, 0.46 and 0.59, each 0.015 wider per side than the
                // one above to follow the widening pedal.
                for (int i = 0; i < 4; i++) { float y = 0.2f + i * 0.13f, hw = 0.15f + i * 0.015f; p.Erase(q => Box(q, V(0.5f, y), V(hw, 0.022f), 0.02f)); }
                break;
            case IconKind.Lock:
                // The term q.Y - 0.45 is negative above that height, so the intersection keeps
                // only the upper part of the ring as the shackle.
                p.Fill(q => Union(Box(q, V(0.5f, 0.64f), V(0.3f, 0.23f), 0.06f),
                    Intersect(Ring(q, V(0.5f, 0.4f), 0.18f, 0.08f), q.Y - 0.45f)), white);
                // The legs carry the shackle down into the body: x is 0.5 ± 0.18, the ring's
                // radius, and 0.04 is half its thickness.
                p.Fill(q => Union(Segment(q, V(0.32f, 0.4f), V(0.32f, 0.5f), 0.04f), Segment(q, V(0.68f, 0.4f), V(0.68f, 0.5f), 0.04f)), white);
                p.Erase(q => Union(Circle(q, V(0.5f, 0.6f), 0.065f), Box(q, V(0.5f, 0.7f), V(0.03f, 0.08f))));
                break;
            case IconKind.Star:
            {
                // The points are computed once, outside the per-pixel lambda. The centre sits 0.03
                // low because a five-pointed star reaches 0.44 up but only about 0.36 down, giving
                // a span of roughly 0.09 to 0.89.
                var pts = StarPoints(C + V(0f, 0.03f), 0.44f, 0.18f, 5, -MathF.PI / 2f);
                p.Fill(q => Polygon(q, pts), white);
                break;
            }
            case IconKind.Coin:
                p.Fill(q => Circle(q, C, 0.42f), white);
                p.Erase(q => Ring(q, C, 0.33f, 0.045f));
                p.Erase(q => Polygon(q, StarPoints(C + V(0f, 0.015f), 0.2f, 0.085f, 5, -MathF.PI / 2f)));
                break;
            case IconKind.Gem:
                p.Fill(q => Polygon(q, [V(0.28f, 0.2f), V(0.72f, 0.2f), V(0.9f, 0.4f), V(0.5f, 0.86f), V(0.1f, 0.4f)]), white);
                p.Erase(q => Union(Segment(q, V(0.12f, 0.4f), V(0.88f, 0.4f), 0.018f),
                    Union(Segment(q, V(0.36f, 0.4f), V(0.5f, 0.84f), 0.018f), Segment(q, V(0.64f, 0.4f), V(0.5f, 0.84f), 0.018f))));
                break;
            case IconKind.Trophy:
                // Here 0.2f - q.Y is negative below that height, so the circle's lower half
                // becomes the cup.
                p.Fill(q => MathF.Min(Intersect(Circle(q, V(0.5f, 0.2f), 0.28f), 0.2f - q.Y),
                    MathF.Min(Box(q, V(0.5f, 0.64f), V(0.05f, 0.14f)), Box(q, V(0.5f, 0.82f), V(0.2f, 0.05f), 0.02f))), white);
                // The last term is negative only further than 0.25 from the middle, which trims
                // both rings to handles outside the cup.
                p.Fill(q => Intersect(Union(Ring(q, V(0.24f, 0.32f), 0.1f, 0.05f), Ring(q, V(0.76f, 0.32f), 0.1f, 0.05f)), 0.25f - MathF.Abs(q.X - 0.5f)), white);
                break;
            case IconKind.Medal:
                p.Fill(q => Union(Polygon(q, [V(0.3f, 0.08f), V(0.45f, 0.08f), V(0.56f, 0.45f), V(0.41f, 0.45f)]),
                    Polygon(q, [V(0.55f, 0.08f), V(0.7f, 0.08f), V(0.59f, 0.45f), V(0.44f, 0.45f)])), white);
                // The disc covers the ribbon ends at y 0.45, and the star has to be erased after
                // it or the disc would fill it again.
                p.Fill(q => Circle(q, V(0.5f, 0.64f), 0.25f), white);
                p.Erase(q => Polygon(q, StarPoints(V(0.5f, 0.65f), 0.15f, 0.065f, 5, -MathF.PI / 2f)));
                break;
            case IconKind.Leaderboard:
                // All three bars stand on y 0.84 (0.68 + 0.16, 0.55 + 0.29, 0.74 + 0.1), so
                // changing a half height means moving that centre too.
                p.Fill(q => MathF.Min(Box(q, V(0.22f, 0.68f), V(0.12f, 0.16f), 0.02f),
                    MathF.Min(Box(q, V(0.5f, 0.55f), V(0.12f, 0.29f), 0.02f), Box(q, V(0.78f, 0.74f), V(0.12f, 0.1f), 0.02f))), white);
                break;
            case IconKind.Speaker: p.Fill(q => Union(SpeakerBody(q), Waves(q)), white); break;
            case IconKind.SpeakerMuted:
                p.Fill(q => Union(SpeakerBody(q), Union(Segment(q, V(0.64f, 0.38f), V(0.86f, 0.62f), 0.045f), Segment(q, V(0.86f, 0.38f), V(0.64f, 0.62f), 0.045f))), white);
                break;
            case IconKind.Music:
                p.Fill(q => MathF.Min(MathF.Min(Circle(q, V(0.3f, 0.74f), 0.11f), Circle(q, V(0.72f, 0.66f), 0.11f)),
                    MathF.Min(MathF.Min(Segment(q, V(0.38f, 0.74f), V(0.38f, 0.22f), 0.035f), Segment(q, V(0.8f, 0.66f), V(0.8f, 0.14f), 0.035f)),
                        Segment(q, V(0.38f, 0.24f), V(0.8f, 0.16f), 0.06f))), white);
                break;
            case IconKind.Power:
                // Negating the polygon's distance selects everything outside the wedge, which
                // opens the ring at the top for the upright stroke.
                p.Fill(q => Union(Intersect(Ring(q, V(0.5f, 0.54f), 0.3f, 0.085f), -(Polygon(q, [V(0.5f, 0.54f), V(0.2f, 0f), V(0.8f, 0f)]))),
                    Segment(q, V(0.5f, 0.14f), V(0.5f, 0.48f), 0.055f)), white);
                break;
            case IconKind.Hook:
                // The lower half ring has its right end at 0.38 + 0.12 = 0.5, directly under the
                // shank, and its thickness 0.09 is twice the shank's radius, so the two join
                // evenly.
                p.Fill(q => MathF.Min(MathF.Min(Ring(q, V(0.5f, 0.17f), 0.08f, 0.06f), Segment(q, V(0.5f, 0.25f), V(0.5f, 0.6f), 0.045f)),
                    Intersect(Ring(q, V(0.38f, 0.6f), 0.12f, 0.09f), 0.6f - q.Y)), white);
                p.Fill(q => Polygon(q, [V(0.2f, 0.6f), V(0.32f, 0.48f), V(0.31f, 0.62f)]), white);
                break;
            case IconKind.Truck:
                p.Fill(q => MathF.Min(Box(q, V(0.35f, 0.46f), V(0.27f, 0.18f), 0.03f),
                    Polygon(q, [V(0.64f, 0.34f), V(0.8f, 0.34f), V(0.93f, 0.5f), V(0.93f, 0.64f), V(0.64f, 0.64f)])), white);
                p.Erase(q => Polygon(q, [V(0.69f, 0.38f), V(0.78f, 0.38f), V(0.86f, 0.49f), V(0.69f, 0.49f)]));
                // Clearing 0.12 and refilling 0.09 leaves a gap of 0.03 round each wheel; in the
                // other order the wheels would vanish.
                p.Erase(q => MathF.Min(Circle(q, V(0.26f, 0.68f), 0.12f), Circle(q, V(0.76f, 0.68f), 0.12f)));
                p.Fill(q => MathF.Min(Circle(q, V(0.26f, 0.68f), 0.09f), Circle(q, V(0.76f, 0.68f), 0.09f)), white);
                break;
            case IconKind.Video:
                p.Fill(q => Box(q, C, V(0.4f, 0.28f), 0.08f), white);
                p.Erase(q => Polygon(q, [V(0.42f, 0.34f), V(0.64f, 0.5f), V(0.42f, 0.66f)]) - 0.01f);
                break;
        }
        return p.Finish();
    }

    // a right-pointing arrow turned about the centre
    static float Arrow(Vector2 q, float angle)
    {
        var d = q - C;
        float cs = MathF.Cos(-angle), sn = MathF.Sin(-angle);
        // The sample point is turned back by the angle instead of turning the shape. For the down
        // arrow, (0.5, 0.86) maps to (0.86, 0.5), the tip of the right-pointing one.
        var r = C + new Vector2(d.X * cs - d.Y * sn, d.X * sn + d.Y * cs);
        return Union(Polygon(r, [V(0.5f, 0.18f), V(0.86f, 0.5f), V(0.5f, 0.82f)]) - 0.02f, Box(r, V(0.34f, 0.5f), V(0.2f, 0.09f), 0.03f));
    }

    static float Restart(Vector2 q)
    {
        float ring = Ring(q, C, 0.29f, 0.09f);
        // leave a gap at the top right where the arrow head sits
        float gap = Polygon(q, [C, V(0.6f, 0f), V(1f, 0f), V(1f, 0.3f)]);
        float head = Polygon(q, [V(0.56f, 0.06f), V(0.84f, 0.22f), V(0.56f, 0.38f)]);
        // The gap is cut before the head is added, since the wedge overlaps the head and would
        // slice it too.
        return Union(Subtract(ring, gap), head);
    }

    static float Gear(Vector2 q)
    {
        float d = Circle(q, C, 0.3f);
        // Eight teeth, 45 degrees apart. Each reaches from 0.26 to 0.42 along its radius, so it
        // starts inside the disc of 0.3 and leaves no seam.
        for (int i = 0; i < 8; i++)
            d = Union(d, TurnedBox(q, C + new Vector2(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f)) * 0.34f, V(0.08f, 0.07f), i * MathF.PI / 4f, 0.02f));
        return Subtract(d, Circle(q, C, 0.13f));
    }

    static float Wheel(Vector2 q)
    {
        float d = Union(Ring(q, C, 0.36f, 0.09f), Circle(q, C, 0.1f));
        // The spokes end about 0.35 from the centre, within the rim's band of 0.315 to 0.405.
        d = Union(d, Segment(q, C, V(0.16f, 0.56f), 0.05f));
        d = Union(d, Segment(q, C, V(0.84f, 0.56f), 0.05f));
        return Union(d, Segment(q, C, V(0.5f, 0.86f), 0.05f));
    }

    static float SpeakerBody(Vector2 q) => Polygon(q, [V(0.1f, 0.39f), V(0.26f, 0.39f), V(0.46f, 0.2f), V(0.46f, 0.8f), V(0.26f, 0.61f), V(0.1f, 0.61f)]) - 0.02f;

    static float Waves(Vector2 q)
    {
        var c = V(0.44f, 0.5f);
        // Keeps directions within about 53 degrees of +X, where the cosine is at least 0.6. The
        // tiny offset stops Normalize from dividing by zero at the centre. The result is a plain
        // switch: -1 leaves the ring distance as it is, 1 puts the point outside.
        float rightOnly = Vector2.Dot(Vector2.Normalize(q - c + V(1e-6f, 0f)), V(1f, 0f)) < 0.6f ? 1f : -1f;
        return Intersect(Union(Ring(q, c, 0.18f, 0.055f), Ring(q, c, 0.33f, 0.055f)), rightOnly);
    }
}
