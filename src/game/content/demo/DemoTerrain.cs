using System.Numerics;
using Gravelpeak.Content.Ground;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Demo.DemoValues;

namespace Gravelpeak.Content.Demo;

/// <summary>Rolling hills from seeded noise, with a smoothed road along the vehicle's loop.</summary>
internal static class DemoTerrain
{
    /// <summary>The heights, and per sample how much it lies on the road (0..1).</summary>
    public static (Heightfield field, float[] road) Build(int seed)
    {
        var field = new Heightfield(Samples, Samples, CellSize);
        var noise = new ValueNoise(seed);
        for (int j = 0; j < Samples; j++)
            for (int i = 0; i < Samples; i++)
            {
                float x = i * CellSize, z = j * CellSize;
                float h = noise.Fbm(x / HillWavelength, z / HillWavelength, 5) * HillHeight;
                h += MathF.Pow(noise.Fbm(x / 60f + 17f, z / 60f - 9f, 3), 2f) * 10f;
                // the map rises towards its rim so the view ends on hills, not a cliff
                float edge = MathF.Max(MathF.Abs(x - LoopCentre.X), MathF.Abs(z - LoopCentre.Y)) / (Samples * CellSize * 0.5f);
                h += MathF.Pow(Math.Clamp((edge - 0.7f) / 0.3f, 0f, 1f), 2f) * 35f;
                field[i, j] = h;
            }
        var road = FlattenRoad(field);
        return (field, road);
    }

    /// <summary>Blends the ground within the road's width towards its height along the loop, so the drive is gentle.</summary>
    static float[] FlattenRoad(Heightfield field)
    {
        var road = new float[Samples * Samples];
        var weight = new float[Samples * Samples];
        const int steps = 720;
        for (int s = 0; s < steps; s++)
        {
            var p = Loop(s / (float)steps);
            float h = AverageAround(field, p, 10f);
            int ci = (int)(p.X / CellSize), cj = (int)(p.Y / CellSize);
            int reach = (int)MathF.Ceiling((RoadHalfWidth * 2f) / CellSize);
            for (int dj = -reach; dj <= reach; dj++)
                for (int di = -reach; di <= reach; di++)
                {
                    int i = ci + di, j = cj + dj;
                    if ((uint)i >= Samples || (uint)j >= Samples) continue;
                    float d = Vector2.Distance(new Vector2(i * CellSize, j * CellSize), p);
                    float w = 1f - Mathf.InverseLerp(RoadHalfWidth, RoadHalfWidth * 2f, d);
                    if (w <= weight[j * Samples + i]) continue;
                    weight[j * Samples + i] = w;
                    road[j * Samples + i] = h;
                }
        }
        for (int k = 0; k < road.Length; k++)
        {
            float w = weight[k];
            if (w > 0f) field.Heights[k] = Mathf.Lerp(field.Heights[k], road[k], w * w * (3f - 2f * w));
        }
        return weight;
    }

    static float AverageAround(Heightfield f, Vector2 p, float r)
    {
        float sum = 0f; int n = 0;
        for (float dz = -r; dz <= r; dz += CellSize)
            for (float dx = -r; dx <= r; dx += CellSize) { sum += f.HeightAt(p.X + dx, p.Y + dz); n++; }
        return sum / n;
    }

    /// <summary>A point of the loop, t in 0..1 once round.</summary>
    public static Vector2 Loop(float t)
    {
        float a = t * MathF.PI * 2f;
        float wobble = MathF.Sin(a * 3f) * LoopWobble + MathF.Sin(a * 5f + 1.3f) * LoopWobble * 0.4f;
        return LoopCentre + new Vector2(MathF.Cos(a) * (LoopRadii.X + wobble), MathF.Sin(a) * (LoopRadii.Y + wobble));
    }

    /// <summary>Colours by slope and height, with the road a worn, lighter earth.</summary>
    public static Color ColorAt(Vector3 p, Vector3 normal, float[] road)
    {
        int i = Math.Clamp((int)MathF.Round(p.X / CellSize), 0, Samples - 1);
        int j = Math.Clamp((int)MathF.Round(p.Z / CellSize), 0, Samples - 1);
        float w = Mathf.InverseLerp(0.55f, 0.95f, road[j * Samples + i]);
        var c = MeshBuilder.DefaultTerrainColor(p, normal);
        return Color.Lerp(c, new Color(0.57f, 0.48f, 0.35f), w * 0.85f);
    }
}
