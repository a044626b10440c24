using static Gravelpeak.Content.Courses.CourseMetrics;

namespace Gravelpeak.Content.Courses;

/// <summary>
/// The track's height and half-width per metre. The height follows the ground, smoothed, held flat where a
/// feature needs it (the ends, fords, bridges, slippery stretches), lifted over ridges, and cut or filled so
/// that it never rises faster than the design's steepest grade.
/// </summary>
internal static class TrackProfile
{
    public static float[] Heights(CourseDesign design, BaseGround ground, Polyline track)
    {
        int n = track.Count;
        float length = track.Length;
        var raw = new float[n];
        for (int i = 0; i < n; i++) raw[i] = ground.HeightAt(track.Points[i].X, track.Points[i].Y);
        var h = CourseMath.Smooth(CourseMath.Smooth(raw, 25), 25);
        float At(float controlIndex) => CourseLayout.AlongAt(track, controlIndex);
        float Mean(float from, float to)
        {
            int a = track.IndexAt(from), b = track.IndexAt(to);
            float sum = 0f;
            for (int i = a; i <= b; i++) sum += h[i];
            return sum / (b - a + 1);
        }

        foreach (var f in design.Features)
            if (f is CourseFeature.Drop { Rise: not 0f } d)
            {
                float from = At(d.From), to = At(d.To);
                for (int i = 0; i < n; i++)
                    h[i] += d.Rise * CourseMath.SmoothStep(from - 40f, from, i * Polyline.Step) * (1f - CourseMath.SmoothStep(to, to + 40f, i * Polyline.Step));
            }

        // a ridge runs straight from one end to the other: a dip or a crest between falls either side grounds a
        // low loader and throws a rig sideways
        foreach (var f in design.Features)
            if (f is CourseFeature.Drop { Side: 0 } d)
            {
                int a = track.IndexAt(At(d.From)), b = track.IndexAt(At(d.To));
                for (int i = a + 1; i < b; i++) h[i] = h[a] + (h[b] - h[a]) * (i - a) / (b - a);
            }

        var flats = new List<(float from, float to, float height)>
        {
            (0f, PadLength, Mean(0f, PadLength)),
            (length - PadLength, length, Mean(length - PadLength, length)),
        };
        foreach (var f in design.Features)
        {
            switch (f)
            {
                case CourseFeature.Ford ford:
                {
                    float s = At(ford.At);
                    // the track dips into the river's valley
                    flats.Add((s - 14f, s + 14f, h[track.IndexAt(s)] - 1.8f));
                    break;
                }
                case CourseFeature.Bridge b:
                {
                    float s = At(b.At), gap = GorgeLayout.GapHalfOf(b);
                    flats.Add((s - gap - 16f, s + gap + 16f, Mean(s - gap, s + gap)));
                    break;
                }
                case CourseFeature.Slick sl:
                {
                    float s = At(sl.At), half = sl.Length * 0.5f;
                    flats.Add((s - half - 6f, s + half + 6f, Mean(s - half, s + half)));
                    break;
                }
            }
        }

        // a flat stretch too high or low to reach from the one before at the steepest grade is brought within reach
        flats.Sort((a, b) => a.from.CompareTo(b.from));
        for (int k = 1; k < flats.Count; k++)
        {
            float reach = MathF.Max(0f, flats[k].from - flats[k - 1].to) * design.MaxGrade * 0.95f;
            flats[k] = flats[k] with { height = Math.Clamp(flats[k].height, flats[k - 1].height - reach, flats[k - 1].height + reach) };
        }

        var pinned = new bool[n];
        void Pin()
        {
            foreach (var (from, to, height) in flats)
                for (int i = track.IndexAt(from); i <= track.IndexAt(to); i++) { h[i] = height; pinned[i] = true; }
        }
        float step = design.MaxGrade * Polyline.Step;
        Pin();
        CourseMath.LimitSlope(h, step, pinned);
        // round the grade's corners, then hold the flats and the limit again
        h = CourseMath.Smooth(h, 6);
        Pin();
        CourseMath.LimitSlope(h, step, pinned);
        RoundRidgeEnds(design, track, h);
        return h;
    }

    /// <summary>Where a climb meets a ridge the grade turns over a truck's length or two, not under its belly.</summary>
    static void RoundRidgeEnds(CourseDesign design, Polyline track, float[] h)
    {
        var wide = CourseMath.Smooth(h, 15);
        foreach (var f in design.Features)
            if (f is CourseFeature.Drop { Side: 0 } d)
                foreach (float end in new[] { CourseLayout.AlongAt(track, d.From), CourseLayout.AlongAt(track, d.To) })
                    for (int i = Math.Max(0, track.IndexAt(end - 35f)); i <= Math.Min(h.Length - 1, track.IndexAt(end + 35f)); i++)
                        h[i] += (wide[i] - h[i]) * (1f - CourseMath.SmoothStep(20f, 35f, MathF.Abs(i * Polyline.Step - end)));
    }

    public static float[] HalfWidths(CourseDesign design, Polyline track)
    {
        int n = track.Count;
        float length = track.Length;
        var fords = design.Features.OfType<CourseFeature.Ford>().Select(f => CourseLayout.AlongAt(track, f.At)).ToArray();
        var ridges = design.Features.OfType<CourseFeature.Drop>().Where(d => d.Side == 0)
            .Select(d => (CourseLayout.AlongAt(track, d.From), CourseLayout.AlongAt(track, d.To))).ToArray();
        var w = new float[n];
        for (int i = 0; i < n; i++)
        {
            float s = i * Polyline.Step;
            float pad = 1f - CourseMath.SmoothStep(PadLength, PadLength + 20f, MathF.Min(s, length - s));
            float hw = TrackHalfWidth + (PadHalfWidth - TrackHalfWidth) * pad;
            foreach (float ford in fords)
                hw = MathF.Max(hw, TrackHalfWidth + (FordHalfWidth - TrackHalfWidth) * (1f - CourseMath.SmoothStep(14f, 24f, MathF.Abs(s - ford))));
            foreach (var (from, to) in ridges)
                hw = MathF.Max(hw, TrackHalfWidth + (RidgeHalfWidth - TrackHalfWidth) * CourseMath.SmoothStep(from - 20f, from, s) * (1f - CourseMath.SmoothStep(to, to + 20f, s)));
            // a trailer cuts the inside of a tight bend: widen the track there
            hw += Math.Clamp(70f / track.BendRadiusAt(i, 6) - 1.5f, 0f, 4f);
            w[i] = hw;
        }
        var widest = new float[n];
        for (int i = 0; i < n; i++)
        {
            float m = 0f;
            for (int k = Math.Max(0, i - 8); k <= Math.Min(n - 1, i + 8); k++) m = MathF.Max(m, w[k]);
            widest[i] = m;
        }
        return CourseMath.Smooth(widest, 5);
    }
}
