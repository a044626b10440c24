namespace Gravelpeak.Content.Courses;

/// <summary>How one course looks: its ground's colours and detail, its trees and props, its sky and light.</summary>
public sealed record CourseLook
{
    public required int BuildIndex { get; init; }
    public required CoursePalette Palette { get; init; }
    public required GroundDetail Detail { get; init; }
    public required CourseSky Sky { get; init; }
    public required TreeStyle Trees { get; init; }
    public float TreeScale { get; init; } = 1f;
    /// <summary>Shares of the design's scenic trees and rocks actually planted: a marsh has few trees, a moor few of both.</summary>
    public float TreeShare { get; init; } = 1f;
    public float RockShare { get; init; } = 1f;
    /// <summary>The props that mark this course out, and how many of each.</summary>
    public required PropCount[] Props { get; init; }
}
