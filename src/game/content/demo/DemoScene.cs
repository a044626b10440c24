/*
 * Assembles the demo scene in one pass, with a DemoObjects instance carrying what each step made
 * to the next. Lighting comes first, then the heightfield and its road weights, which the terrain
 * meshes and props both use, then the vehicle and the camera that chases it. The partial hooks run
 * last because they attach to the finished driver, chassis and camera.
 */
using System.Numerics;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Demo.DemoValues;

namespace Gravelpeak.Content.Demo;

/// <summary>
/// Scene 99: a lit, fogged, shadowed terrain under a gradient sky with a four-wheel vehicle driving a loop,
/// dust at its wheels and tracks behind them. Canvas, sound and GUI parts are added by the partial hooks below.
/// </summary>
public static partial class DemoScene
{
    public const int BuildIndex = Profile.SceneIndex.Demo;

    public static void Build()
    {
        var demo = new DemoObjects();
        BuildEnvironment(demo);
        var (field, road) = DemoTerrain.Build(Seed);
        demo.Terrain = field;
        BuildTerrain(demo, field, road);
        DemoProps.Place(demo, field, road, Seed);
        // The vehicle takes its starting height from the field, and BuildCamera needs the chassis
        // this sets.
        DemoVehicle.Build(demo, field);
        BuildCamera(demo);

        AddCanvas(demo);
        AddSound(demo);
        AddGui(demo);
    }

    /// <summary>The throttle button, texts and drop-down of the demo's canvas.</summary>
    static partial void AddCanvas(DemoObjects demo);

    /// <summary>The engine hum and other sounds.</summary>
    static partial void AddSound(DemoObjects demo);

    /// <summary>The immediate-mode box.</summary>
    static partial void AddGui(DemoObjects demo);

    static void BuildEnvironment(DemoObjects demo)
    {
        RenderSettings.AmbientMode = AmbientMode.Trilight;
        RenderSettings.AmbientSkyColor = AmbientSky;
        RenderSettings.AmbientEquatorColor = AmbientEquator;
        RenderSettings.AmbientGroundColor = AmbientGround;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = Fog;
        RenderSettings.FogColor = FogColor;
        // With the usual squared-exponential formula, a density of 0.0045 leaves about 3% of a
        // surface's own colour at the 420 m far plane, which hides the cut-off.
        RenderSettings.FogDensity = FogDensity;
        RenderSettings.Skybox = new SkyMaterial { Name = "demo sky", TopColor = SkyTop, HorizonColor = SkyHorizon, BottomColor = SkyBottom, Exponent = 2.2f };

        var sunObject = new GameObject("Sun");
        sunObject.Transform.LocalEulerAngles = SunEuler;
        var sun = sunObject.AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = SunColor;
        sun.Intensity = SunIntensity;
        sun.Shadows = LightShadows.Soft;
        sun.ShadowStrength = 0.75f;
        demo.Sun = sun;
    }

    static void BuildTerrain(DemoObjects demo, Heightfield field, float[] road)
    {
        var root = new GameObject("Terrain") { Layer = 1 };
        var material = new Material(Color.White) { Name = "terrain" };
        // The callback colours the mesh from position, normal and road weight, so one white
        // material serves all chunks and the road needs no texture.
        foreach (var chunk in MeshBuilder.HeightfieldChunks(field, ChunkCells, (p, n) => DemoTerrain.ColorAt(p, n, road), MeshStep))
        {
            var go = new GameObject(chunk.Name, root.Transform) { Layer = 1 };
            go.AddComponent<MeshFilter>().Mesh = chunk;
            var r = go.AddComponent<MeshRenderer>();
            r.SharedMaterial = material;
            // The ground casts no shadows, so hills don't shade one another; props still cast onto
            // it.
            r.CastShadows = false;
        }
        // The collider uses the full field while the meshes take every second sample, so the
        // wheels may ride slightly above or below the drawn surface between mesh vertices.
        root.AddComponent<TerrainCollider>().Heightfield = field;
        demo.TerrainRoot = root;
    }

    static void BuildCamera(DemoObjects demo)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.NearClipPlane = 0.3f;
        cam.FarClipPlane = FarClip;
        var chase = go.AddComponent<ChaseCamera>();
        chase.Target = demo.Chassis.Transform;
        chase.Distance = 10.5f;
        chase.Height = 4.2f;
        chase.LookHeight = 1.2f;
        var start = demo.Chassis.Transform;
        // Starts the camera at the chase distance and height set above, so it needn't swing into
        // place at first. These figures repeat the chase settings and should change with them. The
        // position must be set before LookAt, which aims from it.
        go.Transform.Position = start.Position - start.Forward * 10.5f + Vector3.UnitY * 4.2f;
        go.Transform.LookAt(start.Position + Vector3.UnitY * 1.2f);
        demo.Camera = cam;
    }
}
