namespace Gravelpeak.Content.Courses;

/// <summary>The shape of a course's trees (the winch-anchor trees take it too).</summary>
public enum TreeStyle
{
    Pine,
    SnowPine,
    SnowFir,
    Broadleaf,
    Juniper,
    Willow,
    Birch,
}
