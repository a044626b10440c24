/*
 * Assembles the proving ground as scene objects and puts a drivable truck on it. BuildGround makes
 * the terrain collider, the slippery mud box, the optional coloured meshes with their lighting,
 * and the camera, then returns them in a Course. Build calls it first, then adds a truck, a chase
 * camera and the keyboard driver, which keeps the Course so that it can place later trucks on the
 * same height field. The ground shape, lane positions and mud limits come from TestCourseTerrain,
 * so the physics and the colours follow the same numbers.
 */
using System.Numerics;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Truck;

namespace Gravelpeak.Content.TestCourse;

/// <summary>Scene 98: the proving ground with one truck of the fleet, driven from the keyboard.</summary>
public static class TestCourseScene
{
    public const int BuildIndex = Profile.SceneIndex.TestCourse;

    public static readonly Color GroundColour = new(0.46f, 0.42f, 0.33f);
    public static readonly Color MudColour = new(0.3f, 0.22f, 0.12f);

    /// <summary>What a built course holds, for tests and the keyboard driver.</summary>
    public sealed class Course
    {
        /// <summary>
        /// The same height field the terrain collider uses; LaneStart reads it to find the ground
        /// height under a new truck.
        /// </summary>
        public required Heightfield Field { get; init; }
        /// <summary>
        /// The instance assigned to the terrain collider, not a description of it, so a caller can
        /// tell ground contacts from mud contacts by reference.
        /// </summary>
        public required PhysicMaterial Ground { get; init; }
        public required PhysicMaterial MudMaterial { get; init; }
        /// <summary>
        /// Present even when the course is built without visuals. Build hangs the chase camera and
        /// the keyboard driver on this object.
        /// </summary>
        public required GameObject Camera { get; init; }
    }

    /// <summary>
    /// With visuals off, the colliders, materials and camera are still made and only the meshes and
    /// the lighting are left out, so a truck meets the same ground shape and friction either way.
    /// </summary>
    public static Course BuildGround(bool visuals = true)
    {
        var field = TestCourseTerrain.Build();
        var terrain = new GameObject("Terrain") { Layer = 1 };
        var ground = new PhysicMaterial("ground") { DynamicFriction = 1f, StaticFriction = 1f };
        var tc = terrain.AddComponent<TerrainCollider>();
        tc.Heightfield = field;
        tc.Material = ground;

        // Friction of 0.15 against 1 on the ground is what makes the patch slippery; the colour
        // painted by ColourAt has no effect on grip.
        var mud = new PhysicMaterial("mud") { DynamicFriction = 0.15f, StaticFriction = 0.15f };
        var patch = new GameObject("Mud") { Layer = 1 };
        var (from, to) = TestCourseTerrain.Mud;
        float x = TestCourseTerrain.Lanes[0].x;
        // The box is 0.9 m high and centred at y = -0.43, so its top lies at 0.02 m, just above
        // the flat lane at height 0. Wheels therefore rest on the mud box and not on the terrain
        // under it. Along z the centre is (150 + 190) / 2 = 170.
        patch.Transform.Position = new Vector3(x, -0.45f + 0.02f, (from + to) * 0.5f);
        var box = patch.AddComponent<BoxCollider>();
        // This gives 24 m by 0.9 m by 40 m, covering x 138 to 162 and z 150 to 190, the same
        // rectangle ColourAt paints as mud. A change to the height must go with a change to the
        // centre above, or the top no longer sits just over the lane.
        box.Size = new Vector3(TestCourseTerrain.LaneHalfWidth * 2f, 0.9f, to - from);
        box.Material = mud;

        if (visuals)
        {
            // One white material serves all the chunks; the differences in colour come from
            // ColourAt, which is handed to the mesh builder.
            var material = new Material(Color.White) { Name = "course" };
            foreach (var chunk in MeshBuilder.HeightfieldChunks(field, 50, ColourAt))
            {
                // Each chunk becomes a child of the terrain object and carries only a mesh and a
                // renderer. Collision stays with the single TerrainCollider on the parent.
                var go = new GameObject(chunk.Name, terrain.Transform) { Layer = 1 };
                go.AddComponent<MeshFilter>().Mesh = chunk;
                var r = go.AddComponent<MeshRenderer>();
                r.SharedMaterial = material;
                r.CastShadows = false;
            }
            Lighting();
        }

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        // The ground is 600 m by 600 m, about 849 m from corner to corner, so this distance covers
        // the whole course.
        camera.FarClipPlane = 900f;
        cam.AddComponent<AudioListener>();
        return new Course { Field = field, Ground = ground, MudMaterial = mud, Camera = cam };
    }

    public static void Build()
    {
        var course = BuildGround();
        // Garage entry 6 on lane 0, lifted 0.3 m, repeats the start values in CourseKeyboard; keep
        // them equal so that its restart key brings back this truck. The garage needs at least
        // seven entries.
        var truck = TruckBuilder.Build(Fleet.Garage[6], TestCourseTerrain.LaneStart(0, course.Field) + new Vector3(0f, 0.3f, 0f));
        var chase = course.Camera.AddComponent<ChaseCamera>();
        chase.Target = truck.MainMesh!.Transform;
        chase.Distance = 11f;
        chase.Height = 4.5f;
        chase.LookHeight = 1.2f;
        // The driver has to sit on the same object as the ChaseCamera, because it looks the camera
        // up among its own object's components when it swaps trucks.
        var driver = course.Camera.AddComponent<CourseKeyboard>();
        // The driver needs both references: without the course it cannot swap trucks, and without
        // the truck it has nothing to pass the controls to.
        driver.Course = course;
        driver.Truck = truck;
    }

    /// <summary>
    /// Picks the ground colour for a point p with surface normal n. Mud is decided first and
    /// returned plain; the rest starts from a lane or grass colour, which is then darkened by the
    /// stripe and by the slope.
    /// </summary>
    static Color ColourAt(Vector3 p, Vector3 n)
    {
        var (from, to) = TestCourseTerrain.Mud;
        // The same rectangle as the mud collider, with its edges left out: a point exactly at x =
        // 162 or z = 150 does not count as mud.
        bool mud = MathF.Abs(p.X - TestCourseTerrain.Lanes[0].x) < TestCourseTerrain.LaneHalfWidth && p.Z > from && p.Z < to;
        if (mud) return MudColour;
        // For a normal of length 1 this is 0 on level ground and grows with the slope: on the 25
        // degree lane n.Y is about 0.906, which gives about 0.094.
        float steep = 1f - n.Y;
        // Lane centres are 60 m apart and each lane reaches 12 m to either side, which leaves 36 m
        // of green between neighbours.
        bool lane = TestCourseTerrain.Lanes.Any(l => MathF.Abs(p.X - l.x) < TestCourseTerrain.LaneHalfWidth);
        var baseColour = lane ? GroundColour : new Color(0.3f, 0.45f, 0.22f);
        // stripes every 10 m make speed readable
        float stripe = ((int)(p.Z / 10f) & 1) == 0 ? 1f : 0.93f;
        // Slope takes most from red, a little less from green and nothing from blue, so steep
        // ground looks darker and cooler. At z = 130 on the 25 degree lane the stripe is 0.93, and
        // the lane colour 0.46, 0.42, 0.33 becomes about 0.39, 0.36, 0.31.
        return new Color(baseColour.R * stripe * (1f - steep), baseColour.G * stripe * (1f - steep * 0.8f), baseColour.B * stripe);
    }

    /// <summary>
    /// Called by BuildGround only when visuals are wanted, so a course built without them does not
    /// apply this light, fog and sky.
    /// </summary>
    static void Lighting() => new OpenAirLight(
        AmbientSky: new Color(0.55f, 0.62f, 0.72f), AmbientEquator: new Color(0.45f, 0.45f, 0.42f), AmbientGround: new Color(0.25f, 0.22f, 0.18f),
        Fog: new Color(0.72f, 0.78f, 0.84f), FogDensity: 0.0025f,
        Sky: new SkyMaterial { Name = "course sky", TopColor = new Color(0.25f, 0.45f, 0.8f), HorizonColor = new Color(0.75f, 0.82f, 0.9f), BottomColor = new Color(0.5f, 0.5f, 0.45f), Exponent = 2f },
        SunAngles: new Vector3(50f, 30f, 0f)).Apply();
}
