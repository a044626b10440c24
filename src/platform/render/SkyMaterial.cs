using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>A sky drawn as a vertical gradient from the ground colour through the horizon to the zenith, with a sun disc.</summary>
public sealed class SkyMaterial : Material
{
    public Color TopColor { get; set; } = new(0.23f, 0.45f, 0.80f);
    public Color HorizonColor { get; set; } = new(0.72f, 0.82f, 0.92f);
    public Color BottomColor { get; set; } = new(0.45f, 0.47f, 0.45f);

    /// <summary>How quickly the horizon colour gives way to the zenith colour; larger is a thinner horizon band.</summary>
    public float Exponent { get; set; } = 1.6f;

    /// <summary>Angular size of the sun disc (0 hides it).</summary>
    public float SunSize { get; set; } = 0.035f;

    public Color SunColor { get; set; } = new(1f, 0.95f, 0.82f);
}
