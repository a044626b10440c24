namespace Gravelpeak.Platform.Physics;

/// <summary>A spring and damper about (or along) one joint axis, capped by a maximum force.</summary>
public struct JointDrive
{
    public JointDrive(float positionSpring, float positionDamper, float maximumForce)
    {
        PositionSpring = positionSpring;
        PositionDamper = positionDamper;
        MaximumForce = maximumForce;
    }

    /// <summary>N/m (linear) or N·m/rad (angular).</summary>
    public float PositionSpring { get; set; }

    /// <summary>N·s/m (linear) or N·m·s/rad (angular).</summary>
    public float PositionDamper { get; set; }

    /// <summary>Newtons or newton-metres; a drive never pushes harder than this.</summary>
    public float MaximumForce { get; set; }

    internal readonly bool IsValid => float.IsFinite(PositionSpring) && float.IsFinite(PositionDamper) && !float.IsNaN(MaximumForce)
        && PositionSpring >= 0f && PositionDamper >= 0f && MaximumForce >= 0f;
}
