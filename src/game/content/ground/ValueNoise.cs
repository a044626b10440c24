/*
 * Fbm adds octaves of Sample, each finer and half as strong, and divides by the summed strengths
 * to stay within 0 to 1; Sample blends four hashed grid corners, so equal seeds and coordinates
 * repeat.
 */
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Ground;

/// <summary>Seeded smooth noise for the terrain (kept apart from the game's random draws).</summary>
internal sealed class ValueNoise(int seed)
{
    public float Fbm(float x, float z, int octaves)
    {
        float sum = 0f, amp = 0.5f, norm = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += Sample(x, z, o) * amp;
            norm += amp;
            x *= 2.03f; z *= 2.03f; amp *= 0.5f;
        }
        // Three octaves divide by 0.875; at least one is needed, or this is 0/0.
        return sum / norm;
    }

    float Sample(float x, float z, int octave)
    {
        int xi = (int)MathF.Floor(x), zi = (int)MathF.Floor(z);
        float tx = x - xi, tz = z - zi;
        // Flattens the blend at cell borders, so neighbouring cells join without a crease.
        tx = tx * tx * (3f - 2f * tx); tz = tz * tz * (3f - 2f * tz);
        float a = Hash(xi, zi, octave), b = Hash(xi + 1, zi, octave), c = Hash(xi, zi + 1, octave), d = Hash(xi + 1, zi + 1, octave);
        return Mathf.Lerp(Mathf.Lerp(a, b, tx), Mathf.Lerp(c, d, tx), tz);
    }

    float Hash(int x, int z, int o)
    {
        // Relies on unchecked arithmetic, where large products wrap.
        uint h = (uint)(x * 374761393 + z * 668265263 + o * 1442695041 + seed * 2246822519u);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
