using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Courses;

/// <summary>
/// For every sample of a heightfield within a reach of a line: the distance to the line (positive on its
/// left), and how far along the line the nearest point lies. Samples out of reach keep an infinite distance.
/// </summary>
public sealed class NearestMap
{
    public NearestMap(Heightfield field, Polyline line, float reach)
    {
        SamplesX = field.SamplesX;
        Cell = field.CellSize;
        Reach = reach;
        int count = field.SamplesX * field.SamplesZ;
        Distance = new float[count];
        Along = new float[count];
        Array.Fill(Distance, float.PositiveInfinity);
        var signed = new sbyte[count];
        var pts = line.Points;
        for (int k = 0; k + 1 < pts.Count; k++)
        {
            var a = pts[k];
            var b = pts[k + 1];
            var ab = b - a;
            float len2 = MathF.Max(ab.LengthSquared(), 1e-8f);
            var left = Polyline.Left(ab / MathF.Sqrt(len2));
            int i0 = Math.Max(0, (int)MathF.Floor((MathF.Min(a.X, b.X) - reach - field.Origin.X) / Cell));
            int i1 = Math.Min(field.SamplesX - 1, (int)MathF.Ceiling((MathF.Max(a.X, b.X) + reach - field.Origin.X) / Cell));
            int j0 = Math.Max(0, (int)MathF.Floor((MathF.Min(a.Y, b.Y) - reach - field.Origin.Z) / Cell));
            int j1 = Math.Min(field.SamplesZ - 1, (int)MathF.Ceiling((MathF.Max(a.Y, b.Y) + reach - field.Origin.Z) / Cell));
            for (int j = j0; j <= j1; j++)
                for (int i = i0; i <= i1; i++)
                {
                    var p = new Vector2(field.Origin.X + i * Cell, field.Origin.Z + j * Cell);
                    float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
                    var q = a + ab * t;
                    float d = Vector2.Distance(p, q);
                    int idx = j * SamplesX + i;
                    if (d > reach || d >= Distance[idx]) continue;
                    Distance[idx] = d;
                    Along[idx] = (k + t) * Polyline.Step;
                    signed[idx] = (sbyte)(Vector2.Dot(p - q, left) >= 0f ? 1 : -1);
                }
        }
        Side = signed;
    }

    public int SamplesX { get; }
    public float Cell { get; }
    public float Reach { get; }

    /// <summary>Distance to the line per sample (row-major like the heightfield), infinite out of reach.</summary>
    public float[] Distance { get; }

    /// <summary>Distance along the line of the nearest point per sample.</summary>
    public float[] Along { get; }

    /// <summary>+1 where the sample lies left of the line, -1 right of it (a byte a sample: the map is kept with the plan).</summary>
    public sbyte[] Side { get; }

    public int IndexOf(float x, float z, Heightfield field)
    {
        int i = Math.Clamp((int)MathF.Round((x - field.Origin.X) / Cell), 0, field.SamplesX - 1);
        int j = Math.Clamp((int)MathF.Round((z - field.Origin.Z) / Cell), 0, field.SamplesZ - 1);
        return j * SamplesX + i;
    }
}
