namespace Gravelpeak.Content.Courses;

/// <summary>Sizes shared by every course: the ground grid, the track's cross-section and the ends.</summary>
public static class CourseMetrics
{
    /// <summary>2 m cells, 561 samples a side: 1120 m of ground.</summary>
    public const float Cell = 2f;
    public const int Samples = 561;
    public const float Size = (Samples - 1) * Cell;

    public const float TrackHalfWidth = 4.5f;
    /// <summary>The yards at the two ends are wider and flat, so a truck and trailer start and turn there.</summary>
    public const float PadHalfWidth = 8f;
    /// <summary>A ridge with a fall either side leaves room for a trailer that swings out.</summary>
    public const float RidgeHalfWidth = 6f;
    public const float PadLength = 60f;
    public const float FordHalfWidth = 9f;
    /// <summary>Width over which the ground blends from the track's edge back into the hills.</summary>
    public const float BankWidth = 14f;
    /// <summary>How far from the centre-line the track reshapes the ground.</summary>
    public const float TrackReach = 60f;

    /// <summary>Start points and finish gates, metres in from each end of the track.</summary>
    public const float StartInset = 30f;
    public const float FinishInset = 48f;

    /// <summary>Size of a finish or checkpoint trigger: across the track, high, along it.</summary>
    public static readonly System.Numerics.Vector3 GateSize = new(16f, 8f, 6f);

    /// <summary>River cross-section: deep channel, bank crest and the water's drop below the track's surroundings.</summary>
    public const float ChannelHalfWidth = 5f;
    public const float RiverBankHalfWidth = 9f;
    public const float RiverDepth = 3f;
    /// <summary>Water over the ford's bed.</summary>
    public const float FordWater = 0.35f;

    public const int GroundLayer = 1;
}
