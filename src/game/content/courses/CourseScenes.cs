using System.Numerics;
using Gravelpeak.Level;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Truck;
using Gravelpeak.Level.Effects;

namespace Gravelpeak.Content.Courses;

/// <summary>The game scenes with a course, one for each course design.</summary>
public static class CourseScenes
{
    public static int First => CourseDesigns.All.Min(d => d.BuildIndex);
    public static int Last => CourseDesigns.All.Max(d => d.BuildIndex);

    /// <summary>What the last course build made, from the moment its scene is up.</summary>
    public static CourseInfo? LastBuilt { get; private set; }

    /// <summary>A course whose parts are all made, waiting for its scene to go live.</summary>
    static CourseInfo? _made;

    /// <summary>
    /// The last course's plan, kept while that course or the loading screen is up: a restart builds the
    /// same course, and its ground meshes are already on the GPU.
    /// </summary>
    static CoursePlan? _kept;

    /// <summary>The loading screen's background step: the course's plan, worked out on a worker thread.</summary>
    public static object? Prepare(int buildIndex, Action<float> progress)
    {
        if (CourseDesigns.Find(buildIndex) is not { } design) return null;
        if (Volatile.Read(ref _kept) is { } kept && Fits(kept, design)) { progress(1f); return kept; }
        return CoursePlan.Make(design, progress);
    }

    /// <summary>A plan made for this course at the quality now set (the lowest plants plainer trees).</summary>
    static bool Fits(CoursePlan plan, CourseDesign design) => plan.Design == design && plan.Props.Quality == QualitySettings.GetQualityLevel();

    /// <summary>A scene is up: the course just made (if it is this scene) becomes the last built; the kept plan goes once a scene other than its course or the loading screen is up.</summary>
    public static void SceneLoaded(int buildIndex)
    {
        if (_made is { } made && made.Design.BuildIndex == buildIndex) LastBuilt = made;
        _made = null;
        if (_kept is { } kept && buildIndex != kept.Design.BuildIndex && buildIndex != Profile.SceneIndex.Loading) Volatile.Write(ref _kept, null);
    }

    /// <summary>Parts of the build between which a loading frame may be drawn.</summary>
    const float StepCount = 12f;

    /// <summary>
    /// Places the course's objects a part at a time, yielding how far it has come after each; the scene
    /// switches once the last part is made, so built in steps or in one go it is the same course. The plan
    /// comes from <see cref="Prepare"/>, else from the kept one, else it is made here.
    /// </summary>
    public static IEnumerable<float> Steps(int buildIndex, object? prepared = null)
    {
        if (CourseDesigns.Find(buildIndex) is not { } design) { Log.Error($"no course with build index {buildIndex}"); yield break; }
        // the level's set-up reads the holder's trailers while the course is built
        VehicleHolder.Complete();
        var plan = prepared is CoursePlan p && Fits(p, design) ? p
            : _kept is { } kept && Fits(kept, design) ? kept
            : CoursePlan.Make(design);
        Volatile.Write(ref _kept, plan);
        var layout = plan.Layout;
        var terrain = plan.Terrain;

        // the drivable ground's friction is re-rolled by the grip level; mud, ice and rock keep theirs. A tyre
        // meets the ground half way, but on mud and ice its own bite does not help: they take the lesser
        var ground = new PhysicMaterial(design.Snow ? "snow" : "ground") { DynamicFriction = 1f, StaticFriction = 1f };
        var wood = new PhysicMaterial("planks") { DynamicFriction = 1f, StaticFriction = 1f };
        var slick = design.Snow
            ? new PhysicMaterial("ice") { DynamicFriction = 0.12f, StaticFriction = 0.12f, FrictionCombine = PhysicMaterialCombine.Minimum }
            : new PhysicMaterial("mud") { DynamicFriction = 0.5f, StaticFriction = 0.5f, FrictionCombine = PhysicMaterialCombine.Minimum };
        var stone = new PhysicMaterial("rock") { DynamicFriction = 0.8f, StaticFriction = 0.8f };

        CourseGround.Build(terrain, ground, plan.GroundChunks);
        yield return 1f / StepCount;
        var fail = new CourseFailZones();
        CourseWater.Build(terrain, fail);
        CourseBridges.Build(layout, wood, fail);
        CourseHazards.Drops(layout, fail);
        yield return 2f / StepCount;
        CourseHazards.Slicks(layout, slick);
        yield return 3f / StepCount;
        var props = plan.Props;
        CourseHazards.Rocks(layout, stone, props.Boulder, props.Material);
        yield return 4f / StepCount;
        var trees = props.PlaceAnchorTrees();
        yield return 5f / StepCount;
        props.PlaceScenery(stone);
        yield return 6f / StepCount;
        var gates = CourseGates.Build(layout);
        yield return 7f / StepCount;

        var camera = MainCamera(gates.StartBas, [ground, wood]);
        var level = camera.GetComponent<sahne_ayarlar>()!;
        yield return 8f / StepCount;
        CourseLighting.Apply(level, design);
        CourseAmbience.Build(camera, level, design);
        yield return 9f / StepCount;
        level.Bas_konum = [gates.StartBas, gates.StartBit];
        level.Oyun_bitis_bit = gates.FinishBit;
        level.Oyun_bitis_bas = gates.FinishBas;
        level.check_bas1 = gates.CheckBas1;
        level.check_bas2 = gates.CheckBas2;
        level.check_bit1 = gates.CheckBit1;
        level.check_bit2 = gates.CheckBit2;
        level.agac = trees.Transform;
        level.oyun_zaman = 0f;

        var built = new CourseInfo
        {
            Design = design, Layout = layout, Field = terrain.Field,
            Track = Enumerable.Range(0, layout.Track.Count).Select(i => layout.PointAt(i * Polyline.Step)).ToArray(),
            Starts = [gates.StartBas, gates.StartBit], FailZones = fail.Zones, MainCamera = camera, Level = level,
            ScenicTrees = props.ScenicTrees,
        };
        yield return 10f / StepCount;
        // the level's panels, its controls canvas and the components on the gates and fail zones
        LevelUi.LevelScene.Finish(level);
        yield return 11f / StepCount;
        if (camera.GetComponent<LevelProgress>() is { } progress) progress.Track = built.Track;
        if (Level.Autopilot.LevelAutopilot.Requested)
        {
            var pilot = camera.AddComponent<Level.Autopilot.LevelAutopilot>();
            (pilot.Level, pilot.Line) = (level, CourseDriveLine.Of(built));
        }
        _made = built;
    }

    /// <summary>
    /// The main camera with everything the level needs on it: the level controller, the orbit camera (the
    /// first view), the chase camera and its manager (switched on by the view buttons), sound, the grip and
    /// the hit shake.
    /// It starts behind <paramref name="start"/> (the start at end "bas"), looking down the track; the race
    /// scene makes its own the same way.
    /// </summary>
    internal static GameObject MainCamera(Transform start, List<PhysicMaterial> drivable)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = start.Position - start.Forward * 14f + Vector3.UnitY * 6f;
        go.Transform.LookAt(start.Position + start.Forward * 10f);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.NearClipPlane = 0.3f;
        cam.FarClipPlane = 150f;
        go.AddComponent<AudioListener>();
        var sound = go.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        go.AddComponent<sahne_ayarlar>();
        // the first view rides behind the truck, lagging its heading; a drag turns it freely for a while
        go.AddComponent<OrbitCamera>().FollowHeading = true;
        var chase = go.AddComponent<ChaseCamera>();
        chase.Enabled = false;
        var manager = go.AddComponent<ChaseCameraManager>();
        manager.Enabled = false;
        go.AddComponent<DinamikFriction>().physic = drivable;
        // a hard chassis hit shakes this camera (the chassis' hit handler finds them here)
        go.AddComponent<CameraShaker>();
        go.AddComponent<shake_demo_2>();
        return go;
    }
}
