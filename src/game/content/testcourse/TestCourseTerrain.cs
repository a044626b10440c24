using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.TestCourse;

/// <summary>
/// The proving ground: parallel lanes running along +Z, each starting flat and then rising at its own
/// slope to a plateau, plus a lane of bumps; a mud patch lies on the flat lane.
/// </summary>
public static class TestCourseTerrain
{
    public const float Cell = 2f;
    public const int SamplesX = 301; // 600 m across
    public const int SamplesZ = 301; // 600 m along the lanes
    public const float RampStart = 120f;
    public const float RampLength = 60f;

    /// <summary>Lane centres along X and their slopes in degrees (0 = flat, negative = bumps).</summary>
    public static readonly (float x, float slope)[] Lanes = [(150f, 0f), (210f, 10f), (270f, 15f), (330f, 20f), (390f, 25f), (450f, -1f)];

    public const float LaneHalfWidth = 12f;

    /// <summary>The mud patch on the flat lane: z from and to.</summary>
    public static readonly (float from, float to) Mud = (150f, 190f);

    public static Heightfield Build()
    {
        var f = new Heightfield(SamplesX, SamplesZ, Cell);
        for (int j = 0; j < SamplesZ; j++)
            for (int i = 0; i < SamplesX; i++)
                f[i, j] = HeightAt(i * Cell, j * Cell);
        f.MarkChanged();
        return f;
    }

    public static Vector3 LaneStart(int lane, Heightfield f, float z = 40f)
    {
        float x = Lanes[lane].x;
        return new Vector3(x, f.HeightAt(x, z), z);
    }

    static float HeightAt(float x, float z)
    {
        // each lane's profile, blended across the gaps between lanes
        float best = float.MaxValue, h = 0f, weightSum = 0f, blended = 0f;
        foreach (var (lx, slope) in Lanes)
        {
            float d = MathF.Abs(x - lx);
            if (d < best) { best = d; h = Profile(slope, z, x); }
            float wgt = 1f / (0.5f + MathF.Pow(MathF.Max(0f, d - LaneHalfWidth), 2f));
            weightSum += wgt;
            blended += wgt * Profile(slope, z, x);
        }
        return best <= LaneHalfWidth ? h : blended / weightSum;
    }

    static float Profile(float slope, float z, float x)
    {
        if (slope < 0f)
        {
            // bumps: rounded humps 0.35 m high every 9 m, staggered left and right
            if (z < 60f) return 0f;
            float phase = (z - 60f) / 9f * MathF.PI * 2f;
            return 0.35f * MathF.Max(0f, MathF.Sin(phase)) * (0.6f + 0.4f * MathF.Sin(x * 0.5f));
        }
        float rise = MathF.Tan(slope * Mathf.Deg2Rad);
        float t = Math.Clamp(z - RampStart, 0f, RampLength);
        // a short rounded toe and crest so the wheels meet the slope without a step
        const float round = 6f;
        float height = rise * t;
        if (z > RampStart - round && z < RampStart + round)
        {
            float u = (z - (RampStart - round)) / (2f * round);
            height = rise * round * 2f * u * u * 0.5f;
        }
        return height;
    }
}
