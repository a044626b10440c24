using System.Numerics;
using Gravelpeak.Content.Ground;

namespace Gravelpeak.Content.Courses;

/// <summary>The untouched ground of a course: seeded rolling hills, the design's mounds, and a rim of hills round the edge.</summary>
public sealed class BaseGround
{
    readonly CourseDesign _design;
    readonly ValueNoise _noise;

    public BaseGround(CourseDesign design)
    {
        _design = design;
        _noise = new ValueNoise(design.Seed);
    }

    public float HeightAt(float x, float z)
    {
        float w = _design.HillWavelength;
        float h = (_noise.Fbm(x / w, z / w, 5) - 0.5f) * 2f * _design.HillHeight;
        // small knolls on top of the big hills
        h += (_noise.Fbm(x / 55f + 31f, z / 55f - 17f, 3) - 0.5f) * 5f;
        foreach (var m in _design.Mounds)
        {
            float r2 = Vector2.DistanceSquared(new Vector2(x, z), m.At) / (m.Radius * m.Radius);
            if (r2 < 9f) h += m.Height * MathF.Exp(-r2);
        }
        // the view ends on hills rather than at the edge of the world
        float edge = MathF.Min(MathF.Min(x, CourseMetrics.Size - x), MathF.Min(z, CourseMetrics.Size - z));
        h += MathF.Pow(1f - CourseMath.SmoothStep(0f, 70f, edge), 2f) * 40f;
        return h;
    }
}
