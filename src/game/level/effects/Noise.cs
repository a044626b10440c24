using System.Numerics;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Level.Effects;

/// <summary>A smooth random signal in -1..1 moving along a seeded line through gradient noise.</summary>
public class Noise
{
    public Vector2 seed;
    public float speed;

    public Noise(float speed)
    {
        this.speed = speed;
        seed = new Vector2(GameRandom.Range(0f, 1f), GameRandom.Range(0f, 1f));
    }

    public float Update()
    {
        seed += Vector2.One * speed * Time.DeltaTime;
        return 2f * PerlinNoise.Sample(seed.X, seed.Y) - 1f;
    }
}
