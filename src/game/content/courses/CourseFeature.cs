namespace Gravelpeak.Content.Courses;

/// <summary>
/// A hand-placed challenge along a course. Places along the track are given in control points of the
/// design's path (2.5 = halfway between points 2 and 3 by distance), so a feature stays where it was drawn.
/// </summary>
public abstract record CourseFeature
{
    /// <summary>A river across the track: a shallow ford on the track, deep water either side of it.</summary>
    /// <param name="Angle">Turn of the river from square across the track, degrees.</param>
    /// <param name="Reach">How far the river runs either side of the crossing (it ends sooner at the edge of the map), metres.</param>
    public sealed record Ford(float At, float Angle = 0f, float Reach = 800f) : CourseFeature;

    /// <summary>A gorge across the track with a plank bridge over it; the track must run straight there.</summary>
    public sealed record Bridge(float At, float Span = 18f, float Depth = 16f, float Angle = 0f) : CourseFeature;

    /// <summary>
    /// A stretch where the ground falls away steeply beside the track: both sides (a narrow ridge, Side 0)
    /// or one side (a ledge, +1 left, -1 right). Rise lifts the track over the stretch.
    /// </summary>
    public sealed record Drop(float From, float To, float Depth = 12f, int Side = 0, float Rise = 0f) : CourseFeature;

    /// <summary>A flat slippery stretch: mud on normal ground, ice on snow.</summary>
    public sealed record Slick(float At, float Length = 30f) : CourseFeature;

    /// <summary>Boulders lying on the track.</summary>
    public sealed record Rocks(float From, float To, int Count = 14) : CourseFeature;
}
