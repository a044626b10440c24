using System.Numerics;
using Gravelpeak.Level;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Courses;

/// <summary>
/// The light rigs, skies, preset arrays and the rain and snow of a course, set on the level controller.
/// Every rig and both effects start hidden: the level setup shows the ones of the chosen preset.
/// </summary>
internal static class CourseLighting
{
    /// <summary>A rig's directional light: colour, brightness, shadows, and its turn from the course's sun.</summary>
    readonly record struct Rig(string Name, Color Colour, float Intensity, LightShadows Shadows, float Elevation, float YawOffset, bool Sunlit);

    static readonly Rig[] Rigs =
    [
        new("sun_light", new Color(1f, 0.94f, 0.82f), 1.1f, LightShadows.Soft, 0f, 0f, true),
        new("rain_light", new Color(0.82f, 0.86f, 0.92f), 0.6f, LightShadows.None, 8f, 0f, true),
        new("snow_light", new Color(0.92f, 0.95f, 1f), 0.8f, LightShadows.Soft, -6f, 0f, true),
        new("fog_light", new Color(0.9f, 0.91f, 0.92f), 0.5f, LightShadows.None, 15f, 0f, true),
        new("night_light", new Color(0.55f, 0.65f, 0.9f), 0.3f, LightShadows.None, 6f, 140f, false),
        new("night_rain_light", new Color(0.45f, 0.52f, 0.7f), 0.16f, LightShadows.None, 10f, 140f, false),
        new("night_snow_light", new Color(0.6f, 0.7f, 0.95f), 0.3f, LightShadows.None, 6f, 140f, false),
        new("night_fog_light", new Color(0.5f, 0.55f, 0.65f), 0.14f, LightShadows.None, 12f, 140f, false),
    ];

    public static void Apply(sahne_ayarlar level, CourseDesign design)
    {
        var root = new GameObject("Lighting");
        var rigs = Rigs.Select(r => RigObject(root, r, design)).ToArray();
        level.sun_light = rigs[0]; level.rain_light = rigs[1]; level.snow_light = rigs[2]; level.fog_light = rigs[3];
        level.night_light = rigs[4]; level.night_rain_light = rigs[5]; level.night_snow_light = rigs[6]; level.night_fog_light = rigs[7];

        var sky = CourseLooks.Of(design).Sky;
        level.sun_sky = new SkyMaterial { Name = "sun_sky", TopColor = sky.Top, HorizonColor = sky.Horizon, BottomColor = sky.Bottom, Exponent = 2f, SunSize = sky.SunSize, SunColor = (new Color(1f, 0.95f, 0.82f) * sky.Sun) with { A = 1f } };
        level.rain_sky = new SkyMaterial { Name = "rain_sky", TopColor = Air(new(0.3f, 0.33f, 0.37f), sky), HorizonColor = Air(new(0.48f, 0.5f, 0.53f), sky), BottomColor = Air(new(0.3f, 0.31f, 0.31f), sky), Exponent = 1.4f, SunSize = 0f };
        level.snow_sky = new SkyMaterial { Name = "snow_sky", TopColor = Air(new(0.56f, 0.6f, 0.67f), sky), HorizonColor = Air(new(0.78f, 0.8f, 0.84f), sky), BottomColor = Air(new(0.62f, 0.64f, 0.68f), sky), Exponent = 1.3f, SunSize = 0f };
        level.night_sky = new SkyMaterial { Name = "night_sky", TopColor = sky.NightTop, HorizonColor = Air(new(0.04f, 0.05f, 0.09f), sky), BottomColor = new(0.01f, 0.01f, 0.02f), Exponent = 2.2f, SunSize = 0.02f, SunColor = new(0.85f, 0.88f, 1f) };
        level.fog_sky = new SkyMaterial { Name = "fog_sky", TopColor = Air(new(0.6f, 0.62f, 0.64f), sky), HorizonColor = Air(new(0.72f, 0.73f, 0.74f), sky), BottomColor = Air(new(0.6f, 0.6f, 0.6f), sky), Exponent = 1f, SunSize = 0f };

        for (int p = 0; p < 8; p++)
        {
            var look = CoursePresets.For(design, p);
            level.ambient_mode[p] = look.Ambient;
            level.ambient_intensity[p] = look.AmbientIntensity;
            level.ambientSkyColor[p] = look.Sky;
            level.ambientEquatorColor[p] = look.Equator;
            level.ambientGroundColor[p] = look.Ground;
            level.fog_mode[p] = look.Fog;
            level.fog_density[p] = look.FogDensity;
            level.fog_color[p] = look.FogColour;
        }

        // until the setup picks a preset the scene shows the clear day's sky, ambient light and fog
        var day = CoursePresets.For(design, 0);
        RenderSettings.Skybox = level.sun_sky;
        RenderSettings.AmbientMode = day.Ambient;
        RenderSettings.AmbientSkyColor = day.Sky.ToColor();
        RenderSettings.AmbientEquatorColor = day.Equator.ToColor();
        RenderSettings.AmbientGroundColor = day.Ground.ToColor();
        RenderSettings.Fog = true;
        RenderSettings.FogMode = day.Fog;
        RenderSettings.FogDensity = day.FogDensity;
        RenderSettings.FogColor = day.FogColour.ToColor();

        level.rain = Rain();
        level.snow = Snow();
    }

    /// <summary>An overcast or night sky colour tinted by the course's air.</summary>
    static Color Air(Color c, CourseSky sky) => new(Math.Min(1f, c.R * sky.Air.R), Math.Min(1f, c.G * sky.Air.G), Math.Min(1f, c.B * sky.Air.B));

    static GameObject RigObject(GameObject root, Rig rig, CourseDesign design)
    {
        var go = new GameObject(rig.Name, root.Transform);
        go.Transform.LocalRotation = Rotations.Euler(design.Sun.X + rig.Elevation, design.Sun.Y + rig.YawOffset, 0f);
        var light = go.AddComponent<Light>();
        light.Type = LightType.Directional;
        // the sun's tint is the course's; the moon keeps its own cold light
        light.Color = rig.Sunlit ? (rig.Colour * CourseLooks.Of(design).Sky.Sun) with { A = 1f } : rig.Colour;
        light.Intensity = rig.Intensity;
        light.Shadows = rig.Shadows;
        light.ShadowStrength = 0.7f;
        go.SetActive(false);
        return go;
    }

    /// <summary>Streaks falling fast from a disc high over the camera (the level run keeps the object beside the camera).</summary>
    static GameObject Rain()
    {
        var go = new GameObject("Rain");
        var ps = Emitter(go, "Drops", new Vector3(4f, 12f, 3f));
        ps.StartSpeed = 16f;
        ps.GravityModifier = 0.6f;
        ps.StartLifetime = 1.5f;
        ps.StartSize = 0.05f;
        ps.VelocityStretch = 0.045f;
        ps.StartColor = new Color(0.75f, 0.8f, 0.88f, 0.55f);
        ps.EmissionRate = 1400f;
        ps.MaxParticles = 2200;
        ps.ShapeAngle = 4f;
        go.SetActive(false);
        return go;
    }

    /// <summary>Flakes drifting slowly down round the camera.</summary>
    static GameObject Snow()
    {
        var go = new GameObject("Snow");
        var ps = Emitter(go, "Flakes", new Vector3(5f, 10f, 2f));
        ps.StartSpeed = 0.6f;
        ps.GravityModifier = 0.12f;
        ps.Drag = 0.6f;
        ps.StartLifetime = 12f;
        ps.StartSize = 0.18f;
        ps.StartColor = new Color(1f, 1f, 1f, 0.95f);
        ps.EmissionRate = 200f;
        ps.MaxParticles = 2400;
        ps.ShapeAngle = 35f;
        go.SetActive(false);
        return go;
    }

    static ParticleSystem Emitter(GameObject effect, string name, Vector3 offset)
    {
        var go = new GameObject(name, effect.Transform);
        // pointing down; the offset undoes the level run's placement beside the camera, so the fall centres over it
        go.Transform.LocalPosition = offset;
        go.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.ShapeRadius = 22f;
        ps.Randomness = 0.2f;
        // no fading: a drop or flake passing the camera is at its full strength; the ground hides it as it lands
        ps.FadeOut = false;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        return ps;
    }
}
