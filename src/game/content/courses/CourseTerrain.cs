using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Courses.CourseMetrics;

namespace Gravelpeak.Content.Courses;

/// <summary>
/// The shaped ground of a course: the base hills with the rivers' channels and the gorges cut in, then the
/// track carved flat across at its profile's height, with banks (or drops) either side.
/// </summary>
public sealed class CourseTerrain
{
    const float RiverReach = 20f;
    /// <summary>Width over which the ground falls beside a ridge or ledge: steep, but not so steep the grid shows as teeth.</summary>
    public const float DropFace = 11f;

    public required CourseLayout Layout { get; init; }
    public required Heightfield Field { get; init; }
    public required NearestMap TrackMap { get; init; }
    /// <summary>The rivers' and gorges' maps: the ground's colours and the props are planned from them, then they go.</summary>
    public NearestMap[] RiverMaps { get; private set; } = [];
    public NearestMap[] GorgeMaps { get; private set; } = [];

    /// <summary>Lets the rivers' and gorges' maps go (megabytes each) once the plan no longer reads them.</summary>
    internal void ForgetPlanningMaps() => (RiverMaps, GorgeMaps) = ([], []);

    /// <remarks>
    /// The rows and the nearest-line maps (which depend on the lines alone, not on the heights) are worked out
    /// on every core; the cuts still follow each other in the same order, so the ground comes out the same.
    /// </remarks>
    public static CourseTerrain Build(CourseLayout layout)
    {
        var field = new Heightfield(Samples, Samples, Cell);
        var h = field.Heights;
        var rivers = new NearestMap[layout.Rivers.Count];
        var gorges = new NearestMap[layout.Gorges.Count];
        NearestMap track = null!;
        var maps = new List<Action>
        {
            () => Parallel.For(0, Samples, j =>
            {
                for (int i = 0; i < Samples; i++) h[j * Samples + i] = layout.Ground.HeightAt(i * Cell, j * Cell);
            }),
            () => track = new NearestMap(field, layout.Track, TrackReach),
        };
        for (int r = 0; r < rivers.Length; r++) { int at = r; maps.Add(() => rivers[at] = new NearestMap(field, layout.Rivers[at].Line, RiverReach)); }
        for (int g = 0; g < gorges.Length; g++) { int at = g; maps.Add(() => gorges[at] = new NearestMap(field, layout.Gorges[at].Line, GorgeReach(layout.Gorges[at]))); }
        Parallel.Invoke([.. maps]);

        for (int r = 0; r < rivers.Length; r++) CutRiver(field, layout.Rivers[r], rivers[r]);
        for (int g = 0; g < gorges.Length; g++) CutGorge(field, layout.Gorges[g], gorges[g]);
        var relax = CarveTrack(field, layout, track);
        foreach (var m in rivers.Concat(gorges))
            for (int k = 0; k < h.Length; k++)
                if (m.Distance[k] < m.Reach) relax[k] = false;
        Relax(field, relax, 8);
        field.MarkChanged();
        return new CourseTerrain { Layout = layout, Field = field, TrackMap = track, RiverMaps = rivers, GorgeMaps = gorges };
    }

    /// <summary>The river bed: a deep channel, banks rising above the water, then back into the hills.</summary>
    static void CutRiver(Heightfield field, RiverLayout river, NearestMap map)
    {
        var h = field.Heights;
        Rows(field, k =>
        {
            float d = map.Distance[k];
            if (d >= RiverReach) return;
            float w = river.WaterAt(map.Along[k]);
            float crest = w + 0.6f;
            h[k] = d <= RiverBankHalfWidth
                ? w - RiverDepth + (crest - (w - RiverDepth)) * CourseMath.SmoothStep(ChannelHalfWidth, RiverBankHalfWidth, d)
                : crest + (h[k] - crest) * CourseMath.SmoothStep(RiverBankHalfWidth, RiverReach, d);
        });
    }

    static float GorgeReach(GorgeLayout gorge) => gorge.Span * 0.5f + 3f;

    /// <summary>Runs a per-sample step that reads and writes only its own sample, a row of the field per work item.</summary>
    static void Rows(Heightfield field, Action<int> sample)
    {
        int n = field.SamplesX;
        Parallel.For(0, field.SamplesZ, j =>
        {
            for (int k = j * n, end = k + n; k < end; k++) sample(k);
        });
    }

    /// <summary>A steep-walled gorge under the bridge, shallower towards its ends.</summary>
    static void CutGorge(Heightfield field, GorgeLayout gorge, NearestMap map)
    {
        float wall = gorge.Span * 0.5f + 1f, floorHalf = gorge.Span * 0.5f - 2f;
        var h = field.Heights;
        Rows(field, k =>
        {
            float d = map.Distance[k];
            if (d > wall) return;
            float floor = gorge.Deck - gorge.DepthAt(map.Along[k]);
            float target = floor + (h[k] - floor) * CourseMath.SmoothStep(floorHalf, wall, d);
            h[k] = MathF.Min(h[k], target);
        });
    }

    /// <summary>Carves the track; returns the samples of the plain banks, which are smoothed afterwards.</summary>
    static bool[] CarveTrack(Heightfield field, CourseLayout layout, NearestMap map)
    {
        var h = field.Heights;
        var relax = new bool[h.Length];
        Rows(field, k =>
        {
            float d = map.Distance[k];
            if (d >= TrackReach) return;
            float s = map.Along[k];
            if (layout.GapAt(s) is not null) return;
            float hw = layout.HalfWidthAt(s), top = layout.HeightAt(s), edge = hw + 0.5f;
            float drop = layout.DropAt(s, map.Side[k]);
            if (drop > 0.01f && d > hw - 1f)
            {
                // the fall starts gently inside the track's edge: a sharp crease would show the grid along it
                float low = top - drop * CourseMath.SmoothStep(hw - 1f, edge + DropFace, d);
                h[k] = MathF.Min(h[k], low) + (h[k] - MathF.Min(h[k], low)) * CourseMath.SmoothStep(edge + DropFace, edge + 30f, d);
                // the face itself is smoothed too, or the grid shows along it as teeth
                relax[k] = d > edge;
                return;
            }
            if (d <= edge) { h[k] = top; return; }
            h[k] = top + (h[k] - top) * CourseMath.SmoothStep(edge, edge + BankWidth, d);
            relax[k] = d < edge + BankWidth + 4f;
        });
        return relax;
    }

    /// <summary>Evens out creases where the banks of two nearby stretches of track meet.</summary>
    static void Relax(Heightfield field, bool[] mask, int iterations)
    {
        var h = field.Heights;
        var next = (float[])h.Clone();
        int n = field.SamplesX;
        for (int it = 0; it < iterations; it++)
        {
            Parallel.For(1, field.SamplesZ - 1, j =>
            {
                for (int i = 1; i < n - 1; i++)
                {
                    int k = j * n + i;
                    if (mask[k]) next[k] = (h[k] * 2f + h[k - 1] + h[k + 1] + h[k - n] + h[k + n]) / 6f;
                }
            });
            Array.Copy(next, h, h.Length);
        }
    }

    /// <summary>Height of the ground under a point of the map.</summary>
    public float GroundAt(float x, float z) => Field.HeightAt(x, z);
}
