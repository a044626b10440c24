namespace Gravelpeak.Content.Courses;

/// <summary>A gorge across the track and the bridge over it.</summary>
public sealed class GorgeLayout
{
    public required Polyline Line { get; init; }
    public required float CrossingAlong { get; init; }
    /// <summary>Distance along the track of the gorge's middle.</summary>
    public required float TrackAt { get; init; }
    /// <summary>Height of the bridge's deck (the track's height either side).</summary>
    public required float Deck { get; init; }
    public required float Span { get; init; }
    public required float Depth { get; init; }
    /// <summary>Half the length of track the gap takes (longer than half the span when the gorge crosses at a slant).</summary>
    public required float GapHalf { get; init; }

    /// <summary>Half the track's length over the gap of a bridge as designed.</summary>
    public static float GapHalfOf(CourseFeature.Bridge b) => (b.Span * 0.5f + 0.5f) / MathF.Cos(b.Angle * MathF.PI / 180f);

    /// <summary>Depth below the deck at a distance along the gorge: full near the bridge, shallower towards its ends.</summary>
    public float DepthAt(float along)
    {
        float u = MathF.Abs(along - CrossingAlong);
        return Depth * (1f - 0.8f * CourseMath.SmoothStep(50f, Line.Length * 0.5f, u));
    }
}
