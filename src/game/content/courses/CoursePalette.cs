/*
 * Holds one immutable set of colours per course, which the prop planner reads when it tints
 * meshes. Country and Snowfield are complete sets, and being a record, either can be copied with a
 * few colours changed through a with expression. For fetches the set that belongs to a design from
 * its look, so callers need not choose between the bases themselves.
 */
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Courses;

/// <summary>The colours of a course's ground and props. Each course's own is in its look; these two are the bases they start from.</summary>
public sealed record CoursePalette
{
    /// <summary>
    /// Required colours have no fallback: adding another stops both bases below from compiling
    /// until each supplies it.
    /// </summary>
    public required Color Ground { get; init; }
    public required Color GroundPatch { get; init; }
    public required Color Slope { get; init; }
    /// <summary>
    /// Cliffs and crags are shaded from this; outcrops blend at random between it and Boulder.
    /// </summary>
    public required Color Rock { get; init; }
    public required Color Track { get; init; }
    public required Color TrackWorn { get; init; }
    public required Color Slick { get; init; }
    public required Color RiverBed { get; init; }
    /// <summary>
    /// Goes straight into the pond material, so its alpha survives; pond meshes are coloured white
    /// for that reason.
    /// </summary>
    public required Color Water { get; init; }
    /// <summary>
    /// Bushes take a random blend from LeavesDark to this, then a brightness factor of 0.9 to 1.1.
    /// </summary>
    public required Color Leaves { get; init; }
    public required Color LeavesDark { get; init; }
    public required Color Trunk { get; init; }
    /// <summary>The tree tops: leaves in the country, snow in the snow.</summary>
    public required Color Crown { get; init; }
    public required Color Boulder { get; init; }
    public required Color Plank { get; init; }
    public required Color Beam { get; init; }
    /// <summary>
    /// The colours from here on have defaults that neither base overrides, so country and snow
    /// courses share them unless a look sets its own.
    /// </summary>
    public Color Straw { get; init; } = new(0.78f, 0.66f, 0.36f);
    public Color Reed { get; init; } = new(0.55f, 0.56f, 0.3f);
    public Color Ice { get; init; } = new(0.76f, 0.87f, 0.95f);
    public Color SnowBank { get; init; } = new(0.94f, 0.96f, 1f);
    /// <summary>
    /// Used unshaded on the pole tops, unlike the straw, reeds, ice and drifts, which are varied
    /// per piece.
    /// </summary>
    public Color Marker { get; init; } = new(0.85f, 0.16f, 0.12f);

    public static readonly CoursePalette Country = new()
    {
        Ground = new(0.34f, 0.47f, 0.21f), GroundPatch = new(0.52f, 0.5f, 0.28f), Slope = new(0.46f, 0.37f, 0.26f),
        Rock = new(0.5f, 0.49f, 0.47f), Track = new(0.52f, 0.42f, 0.3f), TrackWorn = new(0.42f, 0.33f, 0.23f),
        Slick = new(0.26f, 0.19f, 0.11f), RiverBed = new(0.36f, 0.33f, 0.26f), Water = new(0.16f, 0.34f, 0.46f, 0.78f),
        Leaves = new(0.2f, 0.36f, 0.16f), LeavesDark = new(0.13f, 0.27f, 0.12f), Trunk = new(0.36f, 0.25f, 0.16f),
        Crown = new(0.22f, 0.4f, 0.18f), Boulder = new(0.53f, 0.51f, 0.48f), Plank = new(0.55f, 0.4f, 0.24f), Beam = new(0.33f, 0.24f, 0.16f),
    };

    /// <summary>
    /// Only Water gives a fourth component, 0.8 here against 0.78 in Country, making it slightly
    /// more opaque.
    /// </summary>
    public static readonly CoursePalette Snowfield = new()
    {
        Ground = new(0.92f, 0.94f, 0.97f), GroundPatch = new(0.8f, 0.85f, 0.92f), Slope = new(0.72f, 0.75f, 0.8f),
        Rock = new(0.42f, 0.43f, 0.47f), Track = new(0.6f, 0.58f, 0.56f), TrackWorn = new(0.47f, 0.44f, 0.41f),
        Slick = new(0.72f, 0.84f, 0.93f), RiverBed = new(0.4f, 0.42f, 0.45f), Water = new(0.2f, 0.33f, 0.42f, 0.8f),
        Leaves = new(0.12f, 0.26f, 0.17f), LeavesDark = new(0.09f, 0.2f, 0.14f), Trunk = new(0.3f, 0.22f, 0.16f),
        Crown = new(0.95f, 0.96f, 0.98f), Boulder = new(0.45f, 0.46f, 0.5f), Plank = new(0.48f, 0.36f, 0.24f), Beam = new(0.3f, 0.22f, 0.15f),
    };

    public static CoursePalette For(CourseDesign design) => CourseLooks.Of(design).Palette;
}
