using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trailers;

/// <summary>A trailer's load: how many pieces of one kind, each of what size (metres) and mass (kilograms).</summary>
public sealed record CargoLoad(CargoKind Kind, int Count, Vector3 Size, float Mass, Color Colour)
{
    public float TotalMass => Count * Mass;
}
