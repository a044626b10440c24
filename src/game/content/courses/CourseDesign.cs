using System.Numerics;

namespace Gravelpeak.Content.Courses;

/// <summary>
/// Everything that makes one course: its ground, the path of its track from end "bas" to end "bit", the
/// challenges along it and the sun's direction. Plain scene data; the builders turn it into a scene.
/// </summary>
public sealed record CourseDesign
{
    public required int BuildIndex { get; init; }
    public required string Name { get; init; }
    public required bool Snow { get; init; }
    public required int Seed { get; init; }

    /// <summary>Height range of the seeded rolling ground and the size of its hills, metres.</summary>
    public float HillHeight { get; init; } = 20f;
    public float HillWavelength { get; init; } = 220f;
    public Mound[] Mounds { get; init; } = [];

    /// <summary>Control points of the track's centre-line on the ground (x, z), from end "bas" to end "bit".</summary>
    public required Vector2[] Path { get; init; }

    /// <summary>Steepest rise of the track, as height per length.</summary>
    public float MaxGrade { get; init; } = 0.14f;

    public CourseFeature[] Features { get; init; } = [];

    /// <summary>The sun's turn: elevation about X, then heading about Y, degrees.</summary>
    public Vector2 Sun { get; init; } = new(48f, 30f);

    public int ScenicTrees { get; init; } = 320;
    /// <summary>Trees close beside the track, so that a short view distance still shows some.</summary>
    public int RoadsideTrees { get; init; } = 160;
    public int AnchorTrees { get; init; } = 36;
    public int ScenicRocks { get; init; } = 70;
}
