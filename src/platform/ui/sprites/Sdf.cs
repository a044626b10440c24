using System.Numerics;

namespace Gravelpeak.Platform.UI.Sprites;

/// <summary>Signed distances of simple shapes (negative inside), in the units of the points given.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    public static float Ring(Vector2 p, Vector2 c, float r, float thickness) => MathF.Abs(Vector2.Distance(p, c) - r) - thickness * 0.5f;

    /// <summary>A box of half size h centred at c with corners rounded by radius.</summary>
    public static float Box(Vector2 p, Vector2 c, Vector2 h, float radius = 0f)
    {
        var q = Vector2.Abs(p - c) - h + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A box turned by angle radians about its centre.</summary>
    public static float TurnedBox(Vector2 p, Vector2 c, Vector2 h, float angle, float radius = 0f)
    {
        var d = p - c;
        float cs = MathF.Cos(-angle), sn = MathF.Sin(-angle);
        return Box(new Vector2(d.X * cs - d.Y * sn, d.X * sn + d.Y * cs), Vector2.Zero, h, radius);
    }

    /// <summary>A stroke from a to b of the given radius (rounded ends).</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var pa = p - a;
        var ba = b - a;
        float t = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(ba.LengthSquared(), 1e-12f), 0f, 1f);
        return (pa - ba * t).Length() - r;
    }

    /// <summary>A closed polygon (any winding, even-odd inside).</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            float t = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-12f), 0f, 1f);
            d = MathF.Min(d, (w - e * t).LengthSquared());
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X) inside = !inside;
        }
        float dist = MathF.Sqrt(d);
        return inside ? -dist : dist;
    }

    /// <summary>A regular star with n points, outer and inner radius, the first point at angle (radians, y down).</summary>
    public static Vector2[] StarPoints(Vector2 c, float outer, float inner, int n, float angle)
    {
        var pts = new Vector2[n * 2];
        for (int i = 0; i < n * 2; i++)
        {
            float a = angle + i * MathF.PI / n;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }

    public static float Union(float a, float b) => MathF.Min(a, b);
    public static float Subtract(float a, float b) => MathF.Max(a, -b);
    public static float Intersect(float a, float b) => MathF.Max(a, b);
}
