using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Bench;

/// <summary>The physics-step scene's ground and where its rigs start: rolling terrain of 512 m, rigs side by side 10 m apart.</summary>
static class PhysicsScene
{
    public const float Step = 0.02f;

    public static Heightfield Terrain()
    {
        var field = new Heightfield(512, 512, 1f, new Vector3(-256f, 0f, -256f));
        for (int j = 0; j < 512; j++)
        for (int i = 0; i < 512; i++)
        {
            float x = i - 256f, z = j - 256f;
            field[i, j] = 2f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f) + 0.4f * MathF.Sin(x * 0.21f + z * 0.13f);
        }
        return field;
    }

    public static Vector3[] Starts(Heightfield field, int rigs)
    {
        var starts = new Vector3[rigs];
        for (int k = 0; k < rigs; k++)
        {
            float x = (k - (rigs - 1) * 0.5f) * 10f;
            starts[k] = new Vector3(x, field.HeightAt(x, -230f) + 0.3f, -230f);
        }
        return starts;
    }

    /// <summary>A plain cruise control keeps a run on the terrain: about 6 m/s.</summary>
    public static float CruiseTorque(float speed) => Math.Clamp((6f - speed) * 800f, -400f, 1600f);
}
