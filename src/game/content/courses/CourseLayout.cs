/*
 * Turns a course design into a track line, heights and half-widths per track sample, and feature
 * stretches measured in metres along the track. Build makes the base ground and track first, then
 * the height and width arrays, and only then walks the features, because placing a feature reads
 * the finished track and a ford also its height. RiverFor and GorgeFor each trace a line through
 * the crossing and cut it at the map's margin. The query methods take a distance s along the track
 * and read these results without changing them.
 */
using System.Numerics;
using static Gravelpeak.Content.Courses.CourseMetrics;

namespace Gravelpeak.Content.Courses;

/// <summary>
/// Where everything of a course lies, worked out from its design before any ground is shaped: the track's
/// centre-line with its height and width per metre, the rivers, the gorges and the stretches of the features.
/// </summary>
public sealed class CourseLayout
{
    public required CourseDesign Design { get; init; }
    public required BaseGround Ground { get; init; }
    public required Polyline Track { get; init; }
    /// <summary>The driven surface's height per track sample (on a bridge: the deck).</summary>
    public required float[] Height { get; init; }
    /// <summary>
    /// One value per track sample, measured from the centre-line to one edge, so the full track
    /// width is twice this.
    /// </summary>
    public required float[] HalfWidth { get; init; }
    public List<RiverLayout> Rivers { get; } = new();
    public List<GorgeLayout> Gorges { get; } = new();
    public List<DropRange> Drops { get; } = new();
    public List<(float From, float To)> Slicks { get; } = new();
    public List<(float From, float To, int Count)> RockFields { get; } = new();

    public float Length => Track.Length;

    /// <summary>Distance along the track of a place given in control points (2.5 = halfway from point 2 to 3).</summary>
    public static float AlongAt(Polyline track, float controlIndex)
    {
        var cs = track.ControlS;
        int i = Math.Clamp((int)MathF.Floor(controlIndex), 0, cs.Length - 1);
        // Returning here at or past the last control point keeps cs[i + 1] inside the array below.
        if (i >= cs.Length - 1) return cs[^1];
        return cs[i] + (cs[i + 1] - cs[i]) * (controlIndex - i);
    }

    public float AlongAt(float controlIndex) => AlongAt(Track, controlIndex);

    public float HeightAt(float s)
    {
        // The upper bound keeps i + 1 a valid index: with 101 heights f stops just under 100, so i
        // is at most 99. Distances beyond either end therefore get the end's height.
        float f = Math.Clamp(s / Polyline.Step, 0f, Height.Length - 1.0001f);
        int i = (int)f;
        return Height[i] + (Height[i + 1] - Height[i]) * (f - i);
    }

    /// <summary>
    /// Takes one sample's width without blending, unlike HeightAt, so the width changes in steps.
    /// </summary>
    public float HalfWidthAt(float s) => HalfWidth[Track.IndexAt(s)];

    /// <summary>A point on the driven surface of the centre-line.</summary>
    public Vector3 PointAt(float s)
    {
        var p = Track.PointAt(s);
        return new Vector3(p.X, HeightAt(s), p.Y);
    }

    public Vector3 DirectionAt(float s)
    {
        // The direction is kept level whatever the gradient, so zones and patches turned by it
        // follow the track's heading but not its slope.
        var d = Track.DirectionAt(s);
        return new Vector3(d.X, 0f, d.Y);
    }

    public float DropAt(float s, float side)
    {
        // Drops may overlap, so the deepest on that side wins; 0 means there is none.
        float depth = 0f;
        foreach (var d in Drops) depth = MathF.Max(depth, d.DepthAt(s, side));
        return depth;
    }

    /// <summary>The gorge whose gap the track crosses at s, if any.</summary>
    public GorgeLayout? GapAt(float s) => Gorges.FirstOrDefault(g => MathF.Abs(s - g.TrackAt) < g.GapHalf);

    public bool IsSlick(float s) => Slicks.Any(r => s >= r.From && s <= r.To);

    /// <summary>True where the track crosses water or a gap, or runs beside a drop: not a place to restart from.</summary>
    public bool IsHazard(float s, float margin)
        => Rivers.Any(r => MathF.Abs(s - r.TrackAt) < 20f + margin)
        || Gorges.Any(g => MathF.Abs(s - g.TrackAt) < g.GapHalf + 10f + margin)
        || Drops.Any(d => s > d.From - margin && s < d.To + margin);

    public static CourseLayout Build(CourseDesign design)
    {
        var ground = new BaseGround(design);
        var track = Polyline.Through(design.Path);
        var layout = new CourseLayout
        {
            Design = design, Ground = ground, Track = track,
            Height = TrackProfile.Heights(design, ground, track), HalfWidth = TrackProfile.HalfWidths(design, track),
        };
        foreach (var f in design.Features)
        {
            // A feature of a kind not listed here adds nothing to the layout.
            switch (f)
            {
                case CourseFeature.Ford ford: layout.Rivers.Add(layout.RiverFor(ford)); break;
                case CourseFeature.Bridge b: layout.Gorges.Add(layout.GorgeFor(b)); break;
                case CourseFeature.Drop d: layout.Drops.Add(new DropRange(layout.AlongAt(d.From), layout.AlongAt(d.To), d.Depth, d.Side)); break;
                case CourseFeature.Rocks r: layout.RockFields.Add((layout.AlongAt(r.From), layout.AlongAt(r.To), r.Count)); break;
                case CourseFeature.Slick sl:
                {
                    // A slick is given by its centre and a length in metres, not by two control
                    // points: centre 200 and length 30 give 185 to 215.
                    float s = layout.AlongAt(sl.At);
                    layout.Slicks.Add((s - sl.Length * 0.5f, s + sl.Length * 0.5f));
                    break;
                }
            }
        }
        return layout;
    }

    RiverLayout RiverFor(CourseFeature.Ford ford)
    {
        float s0 = AlongAt(ford.At);
        var p0 = Track.PointAt(s0);
        // An angle of 0 runs the river straight out to the track's left; the ford's angle turns it
        // from there.
        var dir = Rotate(Track.LeftAt(s0), ford.Angle);
        var across = Polyline.Left(dir);
        // Seeding from the design and the ford's place gives the same bends on each build, while
        // fords at different places can differ: s0 = 250.5 adds 2505 to the seed.
        var rng = new Random(Design.Seed + (int)(s0 * 10f));
        float phase = (float)rng.NextDouble() * MathF.Tau;
        var points = new List<Vector2>();
        int crossing = 0;
        for (float u = -ford.Reach; u <= ford.Reach + 0.01f; u += 2f)
        {
            // The bends fade in between 30 m and 110 m from the crossing, so the river meets the
            // track in a straight line.
            float wobble = MathF.Sin(u / 45f + phase) * 14f * CourseMath.SmoothStep(30f, 110f, MathF.Abs(u));
            var p = p0 + dir * u + across * wobble;
            bool inside = p.X > 6f && p.Y > 6f && p.X < Size - 6f && p.Y < Size - 6f;
            // Leaving the map before the crossing discards the points so far, and leaving it after
            // ends the line, so one unbroken run remains.
            if (!inside) { if (u < 0f) { points.Clear(); continue; } break; }
            if (MathF.Abs(u) < 1f) crossing = points.Count;
            points.Add(p);
        }
        var line = Polyline.Along(points);
        float crossAlong = 0f;
        // The bends put points more than 2 m apart, so the distance to the crossing is summed
        // rather than counted in steps.
        for (int i = 0; i < crossing; i++) crossAlong += Vector2.Distance(points[i], points[i + 1]);

        float w0 = HeightAt(s0) + FordWater;
        var water = new float[line.Count];
        var pinned = new bool[line.Count];
        for (int i = 0; i < line.Count; i++)
        {
            var p = line.Points[i];
            var side = Polyline.Left(line.DirectionAt(i * Polyline.Step)) * 15f;
            // Water lies 2 m under the lowest of three ground heights, so neither bank is below
            // it: 12, 10 and 11 give 8.
            water[i] = MathF.Min(Ground.HeightAt(p.X, p.Y), MathF.Min(Ground.HeightAt(p.X + side.X, p.Y + side.Y), Ground.HeightAt(p.X - side.X, p.Y - side.Y))) - 2f;
            if (MathF.Abs(i * Polyline.Step - crossAlong) < 25f) { water[i] = w0; pinned[i] = true; }
        }
        CourseMath.LimitSlope(water, 0.04f * Polyline.Step, pinned);
        var smoothWater = CourseMath.Smooth(water, 8);
        // Smoothing can shift the pinned samples, so the exact ford level is put back round the
        // crossing.
        for (int i = 0; i < line.Count; i++) if (pinned[i]) smoothWater[i] = w0;
        return new RiverLayout { Line = line, Water = smoothWater, CrossingAlong = crossAlong, TrackAt = s0 };
    }

    GorgeLayout GorgeFor(CourseFeature.Bridge b)
    {
        float s0 = AlongAt(b.At);
        var p0 = Track.PointAt(s0);
        var dir = Rotate(Track.LeftAt(s0), b.Angle);
        var points = new List<Vector2>();
        int crossing = 0;
        for (float u = -120f; u <= 120.01f; u += 2f)
        {
            var p = p0 + dir * u;
            bool inside = p.X > 6f && p.Y > 6f && p.X < Size - 6f && p.Y < Size - 6f;
            if (!inside) { if (u < 0f) { points.Clear(); continue; } break; }
            if (MathF.Abs(u) < 1f) crossing = points.Count;
            points.Add(p);
        }
        // The gorge line is straight with points 2 m apart, so steps times 2 is the distance: 60
        // steps give 120 m.
        return new GorgeLayout
        {
            Line = Polyline.Along(points), CrossingAlong = crossing * 2f, TrackAt = s0, Deck = HeightAt(s0),
            Span = b.Span, Depth = b.Depth, GapHalf = GorgeLayout.GapHalfOf(b),
        };
    }

    static Vector2 Rotate(Vector2 v, float degrees)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
