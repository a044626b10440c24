namespace Gravelpeak.Platform.Physics;

/// <summary>
/// Jitter2's constraint softness is absolute, so bodies of several tonnes given in kilograms make every joint
/// limp. Inside the bridge masses are tonnes and forces kilonewtons; game code keeps kilograms and newtons.
/// </summary>
internal static class BridgeUnits
{
    /// <summary>kg to t, N to kN, N·m to kN·m, N/m to kN/m.</summary>
    public const float Scale = 0.001f;

    public const float InverseScale = 1000f;
}
