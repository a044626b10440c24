using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trucks;

/// <summary>
/// One truck model: its driving figures (the controller's scene values) and its shape. Lengths in metres,
/// masses in kilograms.
/// </summary>
public sealed record TruckModel
{
    public required string Name { get; init; }

    // driving (the garage's prices and figures are in the truck's GarageTruck record)
    /// <summary>In the upgrade's units: each engine upgrade bought adds 15.</summary>
    public required float Power { get; init; }
    public required float FrenSertligi { get; init; }
    public required float GeriHiz { get; init; }
    public required float DireksiyonSertligi { get; init; }
    public required float MaxAngularVel { get; init; }
    public required float GearDownValue { get; init; }
    /// <summary>Entry 0 reverse, entry 1 neutral, then forward gears.</summary>
    public required float[] DisliSayisi { get; init; }
    public bool DxD { get; init; }
    public float SesDeger { get; init; } = 1f;

    // shape and mass
    public required TruckBody Body { get; init; }
    /// <summary>Axles from front to back, as distances from the chassis centre along +Z (front positive).</summary>
    public required float[] Axles { get; init; }
    public required float Track { get; init; }
    public required float WheelRadius { get; init; }
    public float WheelWidth { get; init; } = 0.45f;
    public required float ChassisMass { get; init; }
    public float WheelMass { get; init; } = 120f;
    public float Length { get; init; } = 7f;
    public float Width { get; init; } = 2.4f;
    public float SuspensionTravel { get; init; } = 0.18f;
    /// <summary>How far a wheel moves from where it settles before the suspension creaks: bumps reach 0.065 to 0.08, flat ground 0.01.</summary>
    public float SuspensionCreak { get; init; } = 0.04f;
    public float SuspensionSpring { get; init; } = 90000f;
    public float SuspensionDamper { get; init; } = 9000f;
    public float SteerLimit { get; init; } = 35f;
    public required Color Paint { get; init; }
    public Color Trim { get; init; } = new(0.15f, 0.15f, 0.16f);
}
