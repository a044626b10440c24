namespace Gravelpeak.Platform.Kits;

/// <summary>Smooth two-dimensional gradient noise with values in [0, 1], the same for the same input on every run.</summary>
public static class PerlinNoise
{
    // the largest value 2D gradient noise with unit gradients reaches, so the result fills [0, 1]
    const float Peak = 0.70710678f;

    public static float Sample(float x, float y)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y)) return 0.5f;
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        int ix = (int)(long)fx, iy = (int)(long)fy;
        float dx = x - fx, dy = y - fy;
        float u = Fade(dx), v = Fade(dy);
        float n00 = Corner(ix, iy, dx, dy);
        float n10 = Corner(ix + 1, iy, dx - 1f, dy);
        float n01 = Corner(ix, iy + 1, dx, dy - 1f);
        float n11 = Corner(ix + 1, iy + 1, dx - 1f, dy - 1f);
        float n = Lerp(Lerp(n00, n10, u), Lerp(n01, n11, u), v);
        return Math.Clamp(0.5f + 0.5f * n / Peak, 0f, 1f);
    }

    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // one of eight unit gradients per lattice point, picked by an integer hash
    static float Corner(int ix, int iy, float dx, float dy)
    {
        float angle = (Hash(ix, iy) & 7) * (MathF.PI / 4f);
        return MathF.Cos(angle) * dx + MathF.Sin(angle) * dy;
    }

    static uint Hash(int x, int y)
    {
        unchecked
        {
            uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return h;
        }
    }
}
