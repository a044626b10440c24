using Gravelpeak.Level.Autopilot;

namespace Gravelpeak.Content.Courses;

/// <summary>A built course's track as the autopilot drives it, with the places a careful driver takes slowly.</summary>
public static class CourseDriveLine
{
    /// <summary>Metres a second through tight bends and past water, gorges and drops.</summary>
    public const float Careful = 4f;
    /// <summary>Metres a second over boulders.</summary>
    public const float Boulders = 3f;
    const float TightBend = 40f, BoulderMargin = 5f;

    public static DriveLine Of(CourseInfo course)
    {
        var layout = course.Layout;
        var limits = new float[course.Track.Count];
        for (int i = 0; i < limits.Length; i++)
        {
            float s = i * Polyline.Step, limit = float.PositiveInfinity;
            if (layout.Track.BendRadiusAt(layout.Track.IndexAt(s), 6) < TightBend || layout.IsHazard(s, 0f)) limit = Careful;
            if (layout.RockFields.Any(r => s > r.From - BoulderMargin && s < r.To + BoulderMargin)) limit = Boulders;
            limits[i] = limit;
        }
        return new DriveLine(course.Track, Polyline.Step, limits);
    }
}
