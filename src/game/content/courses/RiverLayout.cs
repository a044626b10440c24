namespace Gravelpeak.Content.Courses;

/// <summary>A river of a course: its course over the ground, its water level along it, and where the track fords it.</summary>
public sealed class RiverLayout
{
    public required Polyline Line { get; init; }
    /// <summary>Water surface height per sample of the line.</summary>
    public required float[] Water { get; init; }
    /// <summary>Distance along the river where the track crosses it.</summary>
    public required float CrossingAlong { get; init; }
    /// <summary>Distance along the track of the ford.</summary>
    public required float TrackAt { get; init; }

    public float WaterAt(float along) => Water[Line.IndexAt(along)];
}
