using System.Numerics;

namespace Gravelpeak.Content.Race;

/// <summary>An upright box of the world, ends included.</summary>
public readonly record struct RaceBounds(Vector3 Min, Vector3 Max)
{
    public bool Contains(Vector3 p)
        => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;
}
