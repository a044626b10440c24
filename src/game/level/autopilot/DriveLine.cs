using System.Numerics;

namespace Gravelpeak.Level.Autopilot;

/// <summary>
/// The line an autopilot follows: points along a track's centre a fixed step apart, from end "bas" to end
/// "bit", and the most a careful driver goes at each (bends, water, drops, boulders).
/// </summary>
public sealed class DriveLine
{
    readonly IReadOnlyList<Vector3> _points;
    readonly IReadOnlyList<float>? _limits;

    /// <param name="limits">metres a second at each point; none means no place asks for care</param>
    public DriveLine(IReadOnlyList<Vector3> points, float step, IReadOnlyList<float>? limits = null)
    {
        if (points.Count < 2) throw new ArgumentException("a line needs two points at least", nameof(points));
        if (limits is not null && limits.Count != points.Count) throw new ArgumentException("one limit a point", nameof(limits));
        _points = points;
        _limits = limits;
        Step = step;
    }

    public float Step { get; }
    public int Count => _points.Count;
    public float Length => (_points.Count - 1) * Step;
    public Vector3 this[int i] => _points[i];

    /// <summary>The point at a distance from end "bas", between the two nearest points; clamped to the ends.</summary>
    public Vector3 PointAt(float along)
    {
        float f = Math.Clamp(along / Step, 0f, _points.Count - 1.0001f);
        int i = (int)f;
        return Vector3.Lerp(_points[i], _points[i + 1], f - i);
    }

    /// <summary>The lowest limit between two distances from end "bas", in either order.</summary>
    public float LimitBetween(float a, float b)
    {
        if (_limits is null) return float.PositiveInfinity;
        int from = IndexAt(MathF.Min(a, b)), to = IndexAt(MathF.Max(a, b));
        float least = float.PositiveInfinity;
        for (int i = from; i <= to; i++) least = MathF.Min(least, _limits[i]);
        return least;
    }

    public int IndexAt(float along) => Math.Clamp((int)MathF.Round(along / Step), 0, _points.Count - 1);
}
