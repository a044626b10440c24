using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>The scene's lighting environment: ambient light, fog and sky. Each scene starts from the defaults.</summary>
public static class RenderSettings
{
    static RenderEnvironment Env => RenderSystem.Current.Environment;

    public static AmbientMode AmbientMode { get => Env.AmbientMode; set => Env.AmbientMode = value; }
    /// <summary>Ambient light from above (Trilight) or the one ambient colour (Flat).</summary>
    public static Color AmbientSkyColor { get => Env.AmbientSkyColor; set => Env.AmbientSkyColor = value; }
    public static Color AmbientEquatorColor { get => Env.AmbientEquatorColor; set => Env.AmbientEquatorColor = value; }
    public static Color AmbientGroundColor { get => Env.AmbientGroundColor; set => Env.AmbientGroundColor = value; }
    /// <summary>Same as <see cref="AmbientSkyColor"/>.</summary>
    public static Color AmbientLight { get => Env.AmbientSkyColor; set => Env.AmbientSkyColor = value; }
    /// <summary>Scale of sky ambient light (Skybox mode), 0..8.</summary>
    public static float AmbientIntensity { get => Env.AmbientIntensity; set => Env.AmbientIntensity = RenderEnvironment.Finite(value, 0f, 8f, "ambient intensity", Env.AmbientIntensity); }

    public static bool Fog { get => Env.Fog; set => Env.Fog = value; }
    public static FogMode FogMode { get => Env.FogMode; set => Env.FogMode = Enum.IsDefined(value) ? value : Env.FogMode; }
    public static Color FogColor { get => Env.FogColor; set => Env.FogColor = value; }
    /// <summary>Density of exponential fog, 0..1.</summary>
    public static float FogDensity { get => Env.FogDensity; set => Env.FogDensity = RenderEnvironment.Finite(value, 0f, 1f, "fog density", Env.FogDensity); }
    /// <summary>Where linear fog starts and ends, in world units from the camera.</summary>
    public static float FogStartDistance { get => Env.FogStart; set => Env.FogStart = RenderEnvironment.Finite(value, 0f, 1e6f, "fog start", Env.FogStart); }
    public static float FogEndDistance { get => Env.FogEnd; set => Env.FogEnd = RenderEnvironment.Finite(value, 0f, 1e6f, "fog end", Env.FogEnd); }

    /// <summary>The sky: a <see cref="SkyMaterial"/> gradient, a plain material's colour, or null for the camera's background colour.</summary>
    public static Material? Skybox { get => Env.Skybox; set => Env.Skybox = value; }

    /// <summary>The light used as the sun; null picks the brightest directional light.</summary>
    public static Light? Sun { get => Env.Sun; set => Env.Sun = value; }
}
