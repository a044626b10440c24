namespace Gravelpeak.Content.Courses;

/// <summary>A stretch of track beside which the ground falls away (Side 0: both sides).</summary>
public readonly record struct DropRange(float From, float To, float Depth, int Side)
{
    /// <summary>Depth of the fall at a distance along the track on a side (+1 left, -1 right), easing in and out at the ends.</summary>
    public float DepthAt(float s, float side)
    {
        if (s <= From || s >= To || (Side != 0 && MathF.Sign(side) != Side)) return 0f;
        return Depth * CourseMath.SmoothStep(From, From + 15f, s) * (1f - CourseMath.SmoothStep(To - 15f, To, s));
    }
}
