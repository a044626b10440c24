using System.Numerics;

namespace Gravelpeak.Content.Courses;

/// <summary>
/// A line over the ground (XZ) sampled every <see cref="Step"/> metres: the track's centre-line, a river or a gorge.
/// Distances along it are "s"; the left of a point is the left of someone facing along the line (+X when facing +Z).
/// </summary>
public sealed class Polyline
{
    public const float Step = 1f;

    readonly Vector2[] _points;

    Polyline(Vector2[] points) => _points = points;

    public IReadOnlyList<Vector2> Points => _points;
    public int Count => _points.Length;
    public float Length => (_points.Length - 1) * Step;

    /// <summary>Distance along the line at each control point it was drawn through.</summary>
    public float[] ControlS { get; private init; } = [];

    /// <summary>A smooth curve through the control points (centripetal Catmull-Rom: no loops at tight bends).</summary>
    public static Polyline Through(IReadOnlyList<Vector2> controls)
    {
        if (controls.Count < 2) throw new ArgumentException("a line needs two points", nameof(controls));
        var dense = new List<Vector2> { controls[0] };
        var denseS = new List<float> { 0f };
        var controlDense = new float[controls.Count];
        for (int k = 0; k + 1 < controls.Count; k++)
        {
            var p0 = controls[Math.Max(k - 1, 0)];
            var p1 = controls[k];
            var p2 = controls[k + 1];
            var p3 = controls[Math.Min(k + 2, controls.Count - 1)];
            if (k == 0) p0 = p1 * 2f - p2;
            if (k + 2 >= controls.Count) p3 = p2 * 2f - p1;
            int pieces = Math.Max(8, (int)(Vector2.Distance(p1, p2) * 4f));
            for (int i = 1; i <= pieces; i++)
            {
                var p = CatmullRom(p0, p1, p2, p3, i / (float)pieces);
                denseS.Add(denseS[^1] + Vector2.Distance(dense[^1], p));
                dense.Add(p);
            }
            controlDense[k + 1] = denseS[^1];
        }
        return new Polyline(Resample(dense, denseS)) { ControlS = controlDense };
    }

    /// <summary>A line through points already close together (a river's or a gorge's course).</summary>
    public static Polyline Along(IReadOnlyList<Vector2> points)
    {
        var s = new List<float> { 0f };
        for (int i = 1; i < points.Count; i++) s.Add(s[^1] + Vector2.Distance(points[i - 1], points[i]));
        return new Polyline(Resample(points, s)) { ControlS = [0f, s[^1]] };
    }

    static Vector2[] Resample(IReadOnlyList<Vector2> dense, List<float> denseS)
    {
        float length = denseS[^1];
        int n = Math.Max(2, (int)MathF.Floor(length / Step) + 1);
        var result = new Vector2[n];
        int j = 0;
        for (int i = 0; i < n; i++)
        {
            float s = i * Step;
            while (j + 2 < denseS.Count && denseS[j + 1] < s) j++;
            float span = denseS[j + 1] - denseS[j];
            float t = span > 1e-6f ? Math.Clamp((s - denseS[j]) / span, 0f, 1f) : 0f;
            result[i] = Vector2.Lerp(dense[j], dense[j + 1], t);
        }
        return result;
    }

    static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u)
    {
        static float Knot(float t, Vector2 a, Vector2 b) => t + MathF.Max(MathF.Sqrt(Vector2.Distance(a, b)), 1e-3f);
        float t0 = 0f, t1 = Knot(t0, p0, p1), t2 = Knot(t1, p1, p2), t3 = Knot(t2, p2, p3);
        float t = t1 + (t2 - t1) * u;
        var a1 = (t1 - t) / (t1 - t0) * p0 + (t - t0) / (t1 - t0) * p1;
        var a2 = (t2 - t) / (t2 - t1) * p1 + (t - t1) / (t2 - t1) * p2;
        var a3 = (t3 - t) / (t3 - t2) * p2 + (t - t2) / (t3 - t2) * p3;
        var b1 = (t2 - t) / (t2 - t0) * a1 + (t - t0) / (t2 - t0) * a2;
        var b2 = (t3 - t) / (t3 - t1) * a2 + (t - t1) / (t3 - t1) * a3;
        return (t2 - t) / (t2 - t1) * b1 + (t - t1) / (t2 - t1) * b2;
    }

    /// <summary>Sample index nearest to a distance along the line.</summary>
    public int IndexAt(float s) => Math.Clamp((int)MathF.Round(s / Step), 0, _points.Length - 1);

    public Vector2 PointAt(float s)
    {
        float f = Math.Clamp(s / Step, 0f, _points.Length - 1.0001f);
        int i = (int)f;
        return Vector2.Lerp(_points[i], _points[i + 1], f - i);
    }

    /// <summary>Unit direction of travel at a distance along the line.</summary>
    public Vector2 DirectionAt(float s)
    {
        int i = Math.Clamp((int)(s / Step), 0, _points.Length - 2);
        int a = Math.Max(i - 2, 0), b = Math.Min(i + 3, _points.Length - 1);
        var d = _points[b] - _points[a];
        return d.LengthSquared() > 1e-8f ? Vector2.Normalize(d) : Vector2.UnitY;
    }

    /// <summary>Unit vector to the left of the direction of travel.</summary>
    public Vector2 LeftAt(float s) => Left(DirectionAt(s));

    public static Vector2 Left(Vector2 direction) => new(direction.Y, -direction.X);

    /// <summary>Radius of the bend at a sample, from the turn over a few metres either side (infinite on a straight).</summary>
    public float BendRadiusAt(int i, int reach = 4)
    {
        int a = Math.Max(i - reach, 0), b = Math.Min(i + reach, _points.Length - 1);
        if (b - a < 2) return float.PositiveInfinity;
        var d1 = _points[i] - _points[a];
        var d2 = _points[b] - _points[i];
        if (d1.LengthSquared() < 1e-8f || d2.LengthSquared() < 1e-8f) return float.PositiveInfinity;
        float turn = MathF.Abs(MathF.Atan2(d1.X * d2.Y - d1.Y * d2.X, Vector2.Dot(d1, d2)));
        return turn < 1e-5f ? float.PositiveInfinity : (b - a) * Step / turn;
    }
}
