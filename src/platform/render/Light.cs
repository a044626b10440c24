using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>
/// A light along the object's +Z. The brightest directional light is the sun (with shadows when asked);
/// up to four point and spot lights near the camera light the scene too (headlights, lamps).
/// </summary>
public sealed class Light : Behaviour
{
    float _intensity = 1f, _range = 10f, _spotAngle = 30f, _shadowStrength = 0.8f;

    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get => _intensity; set => _intensity = Checked(value, 0f, 8f, "intensity", _intensity); }
    /// <summary>Reach of a point or spot light in world units.</summary>
    public float Range { get => _range; set => _range = Checked(value, 0.01f, 1e4f, "range", _range); }
    /// <summary>Full cone angle of a spot light in degrees.</summary>
    public float SpotAngle { get => _spotAngle; set => _spotAngle = Checked(value, 1f, 179f, "spot angle", _spotAngle); }
    public LightShadows Shadows { get; set; } = LightShadows.None;
    /// <summary>How dark shadows are, 0 (none) to 1 (black but for ambient light).</summary>
    public float ShadowStrength { get => _shadowStrength; set => _shadowStrength = Checked(value, 0f, 1f, "shadow strength", _shadowStrength); }

    static float Checked(float v, float min, float max, string what, float keep)
    {
        if (float.IsFinite(v)) return Math.Clamp(v, min, max);
        Log.WarnOnce("light:" + what, $"non-finite light {what} dropped");
        return keep;
    }

    internal override void OnLiveChangedInternal(bool live) => RenderSystem.Track(RenderSystem.Current.Lights, this, live);
}
