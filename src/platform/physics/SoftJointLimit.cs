namespace Gravelpeak.Platform.Physics;

/// <summary>A joint limit: distance in metres for linear limits, degrees for angular ones.</summary>
public struct SoftJointLimit
{
    public SoftJointLimit(float limit, float bounciness = 0f, float contactDistance = 0f)
    {
        Limit = limit;
        Bounciness = bounciness;
        ContactDistance = contactDistance;
    }

    public float Limit { get; set; }

    /// <summary>Kept for the tuning tools; the solver stops at a limit without bouncing.</summary>
    public float Bounciness { get; set; }

    /// <summary>Kept for the tuning tools; the solver uses its own margin.</summary>
    public float ContactDistance { get; set; }

    internal readonly bool IsValid => float.IsFinite(Limit) && float.IsFinite(Bounciness) && float.IsFinite(ContactDistance);
}
