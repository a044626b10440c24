/*
 * Loads the demo scene through the game harness and judges it by its live objects. One test lets
 * the truck drive itself for twelve seconds, then measures its path, wheel effects and place in
 * the camera's view. The other reads the light, sky and meshes straight after loading, without
 * stepping a frame.
 */
using System.Numerics;
using Gravelpeak.Content.Demo;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Demo;

public class DemoSceneTests
{
    [Fact]
    public void The_demo_truck_drives_its_loop_upright_with_dust_tracks_and_the_camera_on_it()
    {
        var h = GameHarness.Game(frameTime: 1f / 60f);
        h.LoadScene(DemoScene.BuildIndex);
        var driver = h.FindComponent<DemoDriver>()!;
        h.StepSeconds(12f);

        var chassis = driver.Vehicle.Chassis.Transform;
        Assert.Equal(0, h.Runtime.CallbackErrors);
        Assert.True(driver.Distance > 40f, $"drove only {driver.Distance:F1} m");
        Assert.True(chassis.Up.Y > 0.8f, "the truck tipped over");
        // Measures to the nearest of 720 points around the loop, in the ground plane, so the
        // vector's Y holds world Z. Sampling can only overstate the distance, never hide a truck
        // that strayed.
        float offLoop = Enumerable.Range(0, 720).Min(i => Vector2.Distance(DemoTerrain.Loop(i / 720f), new Vector2(chassis.Position.X, chassis.Position.Z)));
        Assert.True(offLoop < 10f, $"{offLoop:F1} m off the loop");

        var fx = h.Runtime.AllObjects.SelectMany(o => o.GetComponents<DemoWheelEffects>()).ToList();
        Assert.Equal(4, fx.Count);
        // One wheel may be in the air at the moment of the look.
        Assert.True(fx.Count(f => f.Grounded) >= 3);
        Assert.True(EngineObject.FindObjectsOfType<ParticleSystem>().Sum(p => p.ParticleCount) > 20);
        Assert.All(EngineObject.FindObjectsOfType<TrailRenderer>(), t => Assert.True(t.PositionCount > 5));

        var view = Camera.Main!.WorldToViewportPoint(chassis.Position);
        Assert.InRange(view.X, 0.2f, 0.8f);
        Assert.InRange(view.Y, 0.1f, 0.9f);
        Assert.InRange(view.Z, 4f, 25f);
    }

    [Fact]
    public void The_scene_has_a_shadowing_sun_fog_a_gradient_sky_and_a_drawable_terrain()
    {
        var h = GameHarness.Game();
        h.LoadScene(DemoScene.BuildIndex);
        Assert.True(RenderSettings.Fog);
        Assert.IsType<SkyMaterial>(RenderSettings.Skybox);
        var sun = EngineObject.FindObjectsOfType<Light>().Single(l => l.Type == LightType.Directional);
        Assert.NotEqual(LightShadows.None, sun.Shadows);
        // A forward Y of -0.3 is a sun about 17 degrees above the horizon.
        Assert.True(sun.Transform.Forward.Y < -0.3f, "the sun must shine downwards");

        var renderers = EngineObject.FindObjectsOfType<MeshRenderer>().ToList();
        // Terrain is told apart only by casting no shadow, so any other mesh with shadows switched
        // off would be counted as terrain here.
        var terrain = renderers.Where(r => !r.CastShadows).ToList();
        Assert.NotEmpty(terrain);
        Assert.All(renderers, r => Assert.True(r.GetComponent<MeshFilter>()!.Mesh!.IsDrawable(out var p), p));
        // the terrain shows some colour variation, not one flat green
        var colours = terrain.SelectMany(r => r.GetComponent<MeshFilter>()!.Mesh!.Colors).Select(c => (MathF.Round(c.R, 1), MathF.Round(c.G, 1), MathF.Round(c.B, 1))).Distinct().Count();
        // Channels are rounded to one decimal first, so 0.52 and 0.54 count as one colour and
        // faint shading cannot pass for variation.
        Assert.True(colours > 8, $"{colours} terrain colours");
    }
}
