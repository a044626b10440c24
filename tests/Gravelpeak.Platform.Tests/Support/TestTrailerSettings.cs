namespace Gravelpeak.Platform.Tests.Support;

/// <summary>Figures of the generic test trailer; the defaults make a 2 t one-axle trailer with 40 kg crates.</summary>
public sealed record TestTrailerSettings
{
    public float BodyMass { get; init; } = 2000f;
    public float WheelMass { get; init; } = 60f;
    public float WheelRadius { get; init; } = 0.45f;
    public float CargoMass { get; init; } = 40f;
    public float CargoSize { get; init; } = 0.5f;
    public float SuspensionSpring { get; init; } = 90000f;
    public float SuspensionDamper { get; init; } = 6000f;
    public int Layer { get; init; } = 9;
    public int CargoLayer { get; init; }
}
