namespace Gravelpeak.Platform.Scene;

/// <summary>The one source of random draws, seedable so a run can be repeated.</summary>
public static class GameRandom
{
    static Random _rng = new(12345);

    public static void Seed(int seed) => _rng = new Random(seed);

    /// <summary>Uniform float in [min, max] (both ends included).</summary>
    public static float Range(float min, float max)
    {
        if (min > max) (min, max) = (max, min);
        return min + (max - min) * (float)(_rng.NextDouble() * (1.0 + 1e-7));
    }

    /// <summary>Uniform integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : _rng.Next(min, max);

    /// <summary>Uniform float in [0, 1].</summary>
    public static float Value => Math.Min(1f, (float)(_rng.NextDouble() * (1.0 + 1e-7)));
}
