namespace Gravelpeak.Platform.Physics;

/// <summary>Makes a limit soft: past it a spring and damper push back instead of a hard stop (spring 0 = hard).</summary>
public struct SoftJointLimitSpring
{
    public SoftJointLimitSpring(float spring, float damper)
    {
        Spring = spring;
        Damper = damper;
    }

    public float Spring { get; set; }
    public float Damper { get; set; }

    internal readonly bool IsValid => float.IsFinite(Spring) && float.IsFinite(Damper) && Spring >= 0f && Damper >= 0f;
}
