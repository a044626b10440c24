namespace Gravelpeak.Platform.Tests.Support;

/// <summary>Figures of the generic test vehicle; the defaults make a 4 t four-wheel truck.</summary>
public sealed record TestVehicleSettings
{
    public float ChassisMass { get; init; } = 4000f;
    public float WheelMass { get; init; } = 80f;
    public float KnuckleMass { get; init; } = 30f;
    public float WheelRadius { get; init; } = 0.5f;
    public float WheelWidth { get; init; } = 0.35f;

    /// <summary>Distance between the left and right wheel centres.</summary>
    public float TrackWidth { get; init; } = 2.1f;

    /// <summary>Distance between the front and rear axles.</summary>
    public float WheelBase { get; init; } = 3.6f;

    /// <summary>Suspension travel either side of the rest position, in metres.</summary>
    public float SuspensionTravel { get; init; } = 0.15f;
    public float SuspensionSpring { get; init; } = 120000f;
    public float SuspensionDamper { get; init; } = 9000f;

    public float MaxSteerDegrees { get; init; } = 35f;

    /// <summary>Cap on each wheel's spin, rad/s.</summary>
    public float MaxWheelSpin { get; init; } = 50f;
    public float WheelFriction { get; init; } = 1f;
    public int Layer { get; init; } = 9;
}
