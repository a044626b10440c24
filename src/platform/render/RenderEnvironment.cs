/*
 * Holds one scene's ambient, fog, sky and sun settings, starting from the defaults below.
 * RenderSystem replaces the instance when a scene unloads, so changes do not carry over.
 */
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>The state behind <see cref="RenderSettings"/>, one per runtime.</summary>
internal sealed class RenderEnvironment
{
    public AmbientMode AmbientMode = AmbientMode.Trilight;
    public Color AmbientSkyColor = new(0.55f, 0.62f, 0.72f);
    public Color AmbientEquatorColor = new(0.42f, 0.44f, 0.42f);
    public Color AmbientGroundColor = new(0.24f, 0.22f, 0.19f);
    public float AmbientIntensity = 1f;
    public bool Fog;
    public FogMode FogMode = FogMode.ExponentialSquared;
    public Color FogColor = new(0.62f, 0.68f, 0.74f);
    public float FogDensity = 0.01f;
    public float FogStart;
    public float FogEnd = 300f;
    public Material? Skybox = new SkyMaterial();
    public Light? Sun;

    /// <summary>
    /// Clamps finite input to min..max and returns keep, the caller's current value, for NaN or
    /// infinity: a fog density of 3 becomes 1, NaN leaves it as it was.
    /// </summary>
    internal static float Finite(float value, float min, float max, string what, float keep)
    {
        if (float.IsFinite(value)) return Math.Clamp(value, min, max);
        Log.WarnOnce("render-setting:" + what, $"non-finite {what} dropped");
        return keep;
    }
}
