using Gravelpeak.Platform.Render;

namespace Gravelpeak.Content.Courses;

/// <summary>
/// The pure-data half of a course: its layout, the shaped ground, the ground's meshes and the props' places,
/// merged meshes and colliders. Worked out on a worker thread while the loading screen shows, so the main
/// thread only places objects.
/// </summary>
public sealed class CoursePlan
{
    public required CourseDesign Design { get; init; }
    public required CourseLayout Layout { get; init; }
    public required CourseTerrain Terrain { get; init; }
    public required IReadOnlyList<Mesh> GroundChunks { get; init; }
    internal CourseProps Props { get; init; } = null!;

    /// <summary>Touches no object, so it may run on any thread; <paramref name="progress"/> hears 0..1 as it goes.</summary>
    public static CoursePlan Make(CourseDesign design, Action<float>? progress = null)
    {
        // shares measured on course 1: the layout a tenth, the ground's shape a third, its meshes and the props the rest
        var layout = CourseLayout.Build(design);
        progress?.Invoke(0.1f);
        var terrain = CourseTerrain.Build(layout);
        progress?.Invoke(0.4f);
        // the props read only the shaped ground: planned beside the meshes
        int quality = QualitySettings.GetQualityLevel();
        var props = Task.Run(() => new CourseProps(terrain, quality).Plan());
        var chunks = CourseGround.Chunks(terrain, p => progress?.Invoke(0.4f + 0.5f * p));
        props.Wait();
        terrain.ForgetPlanningMaps();
        progress?.Invoke(1f);
        return new CoursePlan { Design = design, Layout = layout, Terrain = terrain, GroundChunks = chunks, Props = props.Result };
    }
}
