namespace Gravelpeak.Platform.Audio;

/// <summary>A tiny seeded generator (SplitMix64) so every synthesised clip comes out the same on every run.</summary>
public struct SynthNoise(ulong seed)
{
    ulong _state = seed;

    /// <summary>Seeded by a name (FNV-1a), so adding a sound never changes another's.</summary>
    public static SynthNoise FromName(string name)
    {
        ulong h = 1469598103934665603UL;
        foreach (char c in name) h = (h ^ c) * 1099511628211UL;
        return new SynthNoise(h);
    }

    public ulong Next()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Unit() => (Next() >> 40) * (1f / (1 << 24));

    /// <summary>Uniform in [-1, 1).</summary>
    public float Signed() => Unit() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Unit();
}
