/*
 * Apply copies the record's colours, fog and sky into the global RenderSettings, replacing what
 * was set there, and then creates a sun object. Each call adds another sun, so it belongs once in
 * a scene's build.
 */
using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content;

/// <summary>A plain scene's daylight: three-colour ambient, squared fog, one sky and one sun with soft shadows.</summary>
internal readonly record struct OpenAirLight(Color AmbientSky, Color AmbientEquator, Color AmbientGround, Color Fog, float FogDensity, SkyMaterial Sky, Vector3 SunAngles)
{
    public void Apply()
    {
        RenderSettings.AmbientMode = AmbientMode.Trilight;
        RenderSettings.AmbientSkyColor = AmbientSky;
        RenderSettings.AmbientEquatorColor = AmbientEquator;
        RenderSettings.AmbientGroundColor = AmbientGround;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        RenderSettings.FogColor = Fog;
        // Squared fog falls off as exp(-(density × distance)²): density 0.01 leaves about 37% of a
        // colour at distance 100.
        RenderSettings.FogDensity = FogDensity;
        RenderSettings.Skybox = Sky;
        var sun = new GameObject("Sun");
        // A directional light shines by its rotation alone, so no position is set.
        sun.Transform.LocalEulerAngles = SunAngles;
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = 1.1f;
        light.Shadows = LightShadows.Soft;
    }
}
