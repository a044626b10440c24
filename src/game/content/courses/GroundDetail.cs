using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Courses;

/// <summary>The texture of a course's ground, painted into the terrain's vertex colours.</summary>
public sealed record GroundDetail
{
    /// <summary>Size of the patches of the palette's second ground colour, metres, and how much of the ground they cover (0..1).</summary>
    public float PatchSize { get; init; } = 40f;
    public float PatchShare { get; init; } = 0.4f;

    /// <summary>Small flecks over the flat ground: flowers, heather, moss, grass through the snow.</summary>
    public Color Fleck { get; init; } = Color.White;
    public float FleckShare { get; init; }

    /// <summary>Strength of the fine light and dark mottling of every vertex.</summary>
    public float Grain { get; init; } = 0.14f;

    /// <summary>How strongly rock faces show their layers.</summary>
    public float Strata { get; init; } = 0.4f;

    /// <summary>The ground near the rivers turns this colour, out to this far from the bank.</summary>
    public Color Damp { get; init; } = Color.White;
    public float DampReach { get; init; }
}
