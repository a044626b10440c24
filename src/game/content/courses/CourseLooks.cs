/*
 * Keeps a table of eight finished looks and hands out the one whose BuildIndex matches a design's.
 * Of searches the table by that number, not by position, and takes the first match; with no match
 * it falls back to White for a snow design and Green for any other, so a caller gets a look either
 * way. Both fallbacks are copied from table entries when the class is initialised, which makes the
 * order of the static fields matter. The records are built once and shared: CourseGround reads
 * their palette and detail for each ground colour, and CourseLighting reads their sky for the
 * lights and sky materials.
 */
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Courses.PropKind;

namespace Gravelpeak.Content.Courses;

/// <summary>The look of each course, one record each beside its design, found by build index.</summary>
public static class CourseLooks
{
    /// <summary>
    /// Alpha defaults to 1, so in the table only the Water colours pass a fourth number. No channel
    /// is limited here, and some Air colours go above 1: they are multipliers, not colours to be
    /// shown. CourseLighting multiplies a base sky colour by them and caps each channel at 1, so
    /// the third course's red of 1.06 turns a fog horizon red of 0.72 into about 0.763.
    /// </summary>
    static Color C(float r, float g, float b, float a = 1f) => new(r, g, b, a);

    /// <summary>
    /// Each BuildIndex must be unique, since a second entry with the same number would never be
    /// found. A palette starts from Country or Snowfield and keeps the base's colour wherever none
    /// is named, as the second course does for Water. Detail and Sky start from their own defaults
    /// instead, and tree and rock shares left out are 1. In CourseGround a larger PatchShare lowers
    /// the noise level at which the patch colour appears: 0.35 gives a cover of 0.59 and a blend
    /// from 0.49 to 0.71, while 0.45 moves that blend down to 0.43 to 0.65.
    /// </summary>
    public static readonly CourseLook[] All =
    [
        new()
        {
            // lush spring meadow, yellow with buttercups, round hay bales, broadleaf trees, a clear stream
            BuildIndex = 1,
            Palette = CoursePalette.Country with
            {
                Ground = C(0.33f, 0.52f, 0.18f), GroundPatch = C(0.56f, 0.58f, 0.22f), Slope = C(0.44f, 0.38f, 0.22f), Rock = C(0.56f, 0.54f, 0.5f),
                Track = C(0.64f, 0.52f, 0.35f), TrackWorn = C(0.52f, 0.42f, 0.28f), Slick = C(0.3f, 0.22f, 0.12f), RiverBed = C(0.48f, 0.45f, 0.34f),
                Water = C(0.24f, 0.45f, 0.52f, 0.74f), Leaves = C(0.28f, 0.48f, 0.16f), LeavesDark = C(0.19f, 0.37f, 0.12f), Crown = C(0.34f, 0.54f, 0.2f),
                Boulder = C(0.58f, 0.56f, 0.52f),
            },
            Detail = new() { PatchSize = 30f, PatchShare = 0.35f, Fleck = C(0.92f, 0.86f, 0.34f), FleckShare = 0.1f, Grain = 0.12f, Damp = C(0.2f, 0.44f, 0.17f), DampReach = 22f },
            Sky = new() { Top = C(0.22f, 0.47f, 0.86f), Horizon = C(0.74f, 0.85f, 0.95f), Bottom = C(0.5f, 0.55f, 0.45f), Sun = C(1f, 0.98f, 0.92f), Air = C(1f, 1f, 1f), Haze = 0.9f, NightTop = C(0.01f, 0.02f, 0.05f) },
            Trees = TreeStyle.Broadleaf,
            Props = [new(HayBales, 46), new(Bushes, 130)],
        },
        new()
        {
            // a blue-white pass: deep cold sky, granite, red-topped marker poles along the road and ploughed banks
            BuildIndex = 2,
            Palette = CoursePalette.Snowfield with
            {
                Ground = C(0.9f, 0.93f, 0.98f), GroundPatch = C(0.76f, 0.82f, 0.93f), Slope = C(0.64f, 0.7f, 0.8f), Rock = C(0.44f, 0.47f, 0.54f),
                Track = C(0.63f, 0.61f, 0.61f), TrackWorn = C(0.5f, 0.48f, 0.48f), Boulder = C(0.46f, 0.48f, 0.54f),
            },
            Detail = new() { PatchSize = 24f, PatchShare = 0.45f, Grain = 0.08f, Strata = 0.5f },
            Sky = new() { Top = C(0.1f, 0.3f, 0.72f), Horizon = C(0.78f, 0.86f, 0.97f), Bottom = C(0.7f, 0.74f, 0.8f), Sun = C(0.9f, 0.95f, 1f), Air = C(0.94f, 0.98f, 1.06f), NightTop = C(0.01f, 0.02f, 0.07f) },
            Trees = TreeStyle.SnowPine,
            Props = [new(MarkerPoles, 70), new(SnowBanks, 90), new(FrozenPonds, 5)],
        },
        new()
        {
            // dry canyon country: ochre grass, red sandstone cliffs in bands, junipers, a dusty golden afternoon
            BuildIndex = 3,
            Palette = CoursePalette.Country with
            {
                Ground = C(0.62f, 0.53f, 0.3f), GroundPatch = C(0.44f, 0.44f, 0.23f), Slope = C(0.64f, 0.42f, 0.27f), Rock = C(0.68f, 0.4f, 0.26f),
                Track = C(0.7f, 0.46f, 0.3f), TrackWorn = C(0.57f, 0.37f, 0.24f), Slick = C(0.44f, 0.27f, 0.15f), RiverBed = C(0.56f, 0.43f, 0.3f),
                Water = C(0.2f, 0.46f, 0.46f, 0.78f), Leaves = C(0.3f, 0.37f, 0.17f), LeavesDark = C(0.22f, 0.29f, 0.14f), Trunk = C(0.42f, 0.29f, 0.18f),
                Crown = C(0.34f, 0.4f, 0.19f), Boulder = C(0.66f, 0.45f, 0.32f),
            },
            Detail = new() { PatchSize = 22f, PatchShare = 0.35f, Fleck = C(0.76f, 0.68f, 0.44f), FleckShare = 0.12f, Grain = 0.18f, Strata = 0.9f },
            Sky = new() { Top = C(0.3f, 0.5f, 0.8f), Horizon = C(0.92f, 0.8f, 0.64f), Bottom = C(0.6f, 0.5f, 0.38f), Sun = C(1f, 0.87f, 0.68f), Air = C(1.06f, 0.98f, 0.88f), Haze = 0.85f, NightTop = C(0.025f, 0.015f, 0.04f) },
            Trees = TreeStyle.Juniper, TreeShare = 0.6f, RockShare = 1.4f,
            Props = [new(Cliffs, 80), new(Bushes, 70)],
        },
        new()
        {
            // wind-scoured ridge: snow torn off dark slate, stunted pines, black crags, the low pink light of a high ridge
            BuildIndex = 4,
            Palette = CoursePalette.Snowfield with
            {
                Ground = C(0.86f, 0.88f, 0.93f), GroundPatch = C(0.47f, 0.45f, 0.45f), Slope = C(0.4f, 0.38f, 0.39f), Rock = C(0.28f, 0.27f, 0.3f),
                Track = C(0.5f, 0.47f, 0.45f), TrackWorn = C(0.4f, 0.37f, 0.35f), Slick = C(0.66f, 0.78f, 0.9f), Boulder = C(0.32f, 0.31f, 0.34f),
            },
            Detail = new() { PatchSize = 14f, PatchShare = 0.3f, Grain = 0.1f, Strata = 0.7f },
            Sky = new() { Top = C(0.3f, 0.38f, 0.58f), Horizon = C(0.92f, 0.78f, 0.76f), Bottom = C(0.6f, 0.6f, 0.66f), Sun = C(1f, 0.84f, 0.76f), Air = C(1.02f, 0.95f, 0.96f), Haze = 1.05f, NightTop = C(0.02f, 0.02f, 0.05f) },
            Trees = TreeStyle.SnowPine, TreeScale = 0.7f, TreeShare = 0.45f, RockShare = 1.5f,
            Props = [new(Crags, 50), new(SnowBanks, 70), new(FrozenPonds, 4)],
        },
        new()
        {
            // low wet marsh: khaki grass on peat, murky water, reeds and pools, willows, a misty green-grey air
            BuildIndex = 5,
            Palette = CoursePalette.Country with
            {
                Ground = C(0.4f, 0.43f, 0.2f), GroundPatch = C(0.31f, 0.27f, 0.15f), Slope = C(0.35f, 0.3f, 0.2f), Rock = C(0.42f, 0.42f, 0.38f),
                Track = C(0.41f, 0.33f, 0.22f), TrackWorn = C(0.32f, 0.25f, 0.16f), Slick = C(0.22f, 0.17f, 0.1f), RiverBed = C(0.28f, 0.26f, 0.18f),
                Water = C(0.2f, 0.27f, 0.19f, 0.86f), Leaves = C(0.46f, 0.52f, 0.2f), LeavesDark = C(0.33f, 0.39f, 0.16f), Trunk = C(0.3f, 0.25f, 0.18f),
                Crown = C(0.52f, 0.56f, 0.24f), Boulder = C(0.44f, 0.43f, 0.38f), Reed = C(0.58f, 0.56f, 0.3f),
            },
            Detail = new() { PatchSize = 18f, PatchShare = 0.45f, Fleck = C(0.5f, 0.6f, 0.2f), FleckShare = 0.14f, Grain = 0.16f, Damp = C(0.22f, 0.3f, 0.14f), DampReach = 40f },
            Sky = new() { Top = C(0.45f, 0.55f, 0.62f), Horizon = C(0.8f, 0.84f, 0.78f), Bottom = C(0.42f, 0.46f, 0.38f), Sun = C(0.95f, 0.95f, 0.84f), Air = C(0.95f, 1f, 0.95f), Haze = 1.05f, NightTop = C(0.015f, 0.025f, 0.03f), SunSize = 0.05f },
            Trees = TreeStyle.Willow, TreeShare = 0.55f, RockShare = 0.5f,
            Props = [new(Reeds, 220), new(Ponds, 22)],
        },
        new()
        {
            // a winter valley: warm snow with dry grass showing, white birches, ice floes on the creek, a peach-coloured low sun
            BuildIndex = 6,
            Palette = CoursePalette.Snowfield with
            {
                Ground = C(0.95f, 0.93f, 0.91f), GroundPatch = C(0.6f, 0.53f, 0.4f), Slope = C(0.72f, 0.69f, 0.66f), Rock = C(0.5f, 0.46f, 0.42f),
                Track = C(0.58f, 0.5f, 0.42f), TrackWorn = C(0.46f, 0.39f, 0.32f), Slick = C(0.72f, 0.86f, 0.94f), Water = C(0.14f, 0.3f, 0.36f, 0.84f),
                Leaves = C(0.68f, 0.62f, 0.58f), LeavesDark = C(0.58f, 0.52f, 0.5f), Trunk = C(0.88f, 0.87f, 0.84f), Boulder = C(0.52f, 0.48f, 0.44f),
            },
            Detail = new() { PatchSize = 12f, PatchShare = 0.22f, Fleck = C(0.56f, 0.48f, 0.36f), FleckShare = 0.07f, Grain = 0.08f, Damp = C(0.8f, 0.87f, 0.92f), DampReach = 14f },
            Sky = new() { Top = C(0.4f, 0.55f, 0.76f), Horizon = C(0.98f, 0.84f, 0.72f), Bottom = C(0.75f, 0.7f, 0.68f), Sun = C(1f, 0.86f, 0.72f), Air = C(1.04f, 0.97f, 0.93f), NightTop = C(0.02f, 0.02f, 0.05f) },
            Trees = TreeStyle.Birch,
            Props = [new(IceFloes, 70), new(FrozenPonds, 10), new(SnowBanks, 60)],
        },
        new()
        {
            // high moor: tussock grass and heather, pale granite tors, a few wind-bent pines, a crisp deep-blue sky
            BuildIndex = 7,
            Palette = CoursePalette.Country with
            {
                Ground = C(0.45f, 0.47f, 0.27f), GroundPatch = C(0.42f, 0.3f, 0.34f), Slope = C(0.5f, 0.47f, 0.4f), Rock = C(0.63f, 0.62f, 0.59f),
                Track = C(0.57f, 0.55f, 0.51f), TrackWorn = C(0.46f, 0.44f, 0.4f), Slick = C(0.3f, 0.24f, 0.16f), RiverBed = C(0.45f, 0.45f, 0.42f),
                Water = C(0.16f, 0.3f, 0.42f, 0.8f), Leaves = C(0.16f, 0.3f, 0.16f), LeavesDark = C(0.1f, 0.22f, 0.11f), Crown = C(0.18f, 0.33f, 0.17f),
                Boulder = C(0.62f, 0.61f, 0.58f),
            },
            Detail = new() { PatchSize = 16f, PatchShare = 0.42f, Fleck = C(0.58f, 0.36f, 0.52f), FleckShare = 0.1f, Grain = 0.16f, Strata = 0.3f },
            Sky = new() { Top = C(0.13f, 0.35f, 0.83f), Horizon = C(0.66f, 0.78f, 0.93f), Bottom = C(0.5f, 0.5f, 0.46f), Sun = C(1f, 1f, 0.97f), Air = C(0.97f, 1f, 1.04f), Haze = 0.7f, NightTop = C(0.005f, 0.01f, 0.04f) },
            Trees = TreeStyle.Pine, TreeScale = 0.85f, TreeShare = 0.4f, RockShare = 1.6f,
            Props = [new(Outcrops, 44)],
        },
        new()
        {
            // above the tree line: brilliant snow on black basalt, tall firs below, cairns along the way, a deep violet-blue sky
            BuildIndex = 8,
            Palette = CoursePalette.Snowfield with
            {
                Ground = C(0.97f, 0.97f, 0.97f), GroundPatch = C(0.88f, 0.88f, 0.92f), Slope = C(0.6f, 0.58f, 0.6f), Rock = C(0.24f, 0.22f, 0.22f),
                Track = C(0.52f, 0.52f, 0.55f), TrackWorn = C(0.42f, 0.42f, 0.45f), Slick = C(0.74f, 0.86f, 0.96f), Leaves = C(0.08f, 0.2f, 0.14f),
                LeavesDark = C(0.05f, 0.15f, 0.1f), Boulder = C(0.3f, 0.28f, 0.28f),
            },
            Detail = new() { PatchSize = 50f, PatchShare = 0.5f, Grain = 0.06f, Strata = 0.6f },
            Sky = new() { Top = C(0.08f, 0.18f, 0.56f), Horizon = C(0.7f, 0.8f, 0.96f), Bottom = C(0.8f, 0.84f, 0.9f), Sun = C(1f, 0.99f, 0.96f), Air = C(1.03f, 1f, 0.97f), Haze = 0.8f, NightTop = C(0.005f, 0.005f, 0.03f), SunSize = 0.045f },
            Trees = TreeStyle.SnowFir,
            Props = [new(Cairns, 16), new(SnowBanks, 100), new(FrozenPonds, 6)],
        },
    ];

    /// <summary>
    /// Must stay below All, because static fields are initialised from top to bottom and All would
    /// still be null above it. Only the index, palette and props are replaced, so the first entry's
    /// detail, sky and broadleaf trees carry over: changing its 30 m patches, flecks or damp reach
    /// changes this plain look too. Without the empty Props a course with no look of its own would
    /// also ask for 46 hay bales and 130 bushes. No entry in All uses index 0, so a design numbered
    /// 0 ends up at a fallback.
    /// </summary>
    static readonly CourseLook Green = All[0] with { BuildIndex = 0, Palette = CoursePalette.Country, Props = [] };
    /// <summary>
    /// Depends on the snowy pass staying in slot 1, as the entry is picked by position here. If the
    /// canyon entry moved into that slot, plain snow courses would get junipers, a tree share of
    /// 0.6 and a rock share of 1.4 under a snow palette. As it stands they keep the pass's snow
    /// pines, its 24 m patches, its rock layering of 0.5 and its cold sky, but none of its marker
    /// poles, snow banks or frozen ponds. A snow design that has its own entry never reaches this
    /// look.
    /// </summary>
    static readonly CourseLook White = All[1] with { BuildIndex = 0, Palette = CoursePalette.Snowfield, Props = [] };

    /// <summary>The course's own look; a course drawn without one gets a plain green or snow look.</summary>
    public static CourseLook Of(CourseDesign design) => Array.Find(All, l => l.BuildIndex == design.BuildIndex) ?? (design.Snow ? White : Green);
}
