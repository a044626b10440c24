using System.Numerics;
using Gravelpeak.Level;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Courses;

/// <summary>What a built course holds, for tests and the parts of the game that look things up in it.</summary>
public sealed class CourseInfo
{
    public required CourseDesign Design { get; init; }
    public required CourseLayout Layout { get; init; }
    public required Heightfield Field { get; init; }
    /// <summary>The track's centre-line on its driven surface, a point a metre from end "bas" to end "bit".</summary>
    public required IReadOnlyList<Vector3> Track { get; init; }
    /// <summary>Start points: 0 at end "bas" facing along the track, 1 at end "bit" facing back along it.</summary>
    public required Transform[] Starts { get; init; }
    public required IReadOnlyList<BoxCollider> FailZones { get; init; }
    public required GameObject MainCamera { get; init; }
    public required sahne_ayarlar Level { get; init; }
    /// <summary>Where the scenery trees stand (the winch-anchor trees are under <see cref="sahne_ayarlar.agac"/>).</summary>
    public IReadOnlyList<Vector3> ScenicTrees { get; init; } = [];
}
