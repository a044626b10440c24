using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Courses;

/// <summary>One of the eight lighting presets' ambient and fog values.</summary>
public readonly record struct PresetLook(AmbientMode Ambient, float AmbientIntensity, Color32 Sky, Color32 Equator, Color32 Ground, FogMode Fog, float FogDensity, Color32 FogColour);

/// <summary>
/// The eight presets in the level setup's order: day and night, each sunny, rain, snow, fog. The camera sees
/// 50 to 150 m, so even clear air is hazy enough to hide the far edge; nights are dark but for the moon and
/// the trucks' headlights.
/// </summary>
public static class CoursePresets
{
    static Color32 C(byte r, byte g, byte b) => new(r, g, b);

    public static readonly PresetLook[] Looks =
    [
        new(AmbientMode.Trilight, 1f, C(128, 146, 172), C(108, 110, 106), C(64, 56, 46), FogMode.ExponentialSquared, 0.0065f, C(178, 198, 218)),
        new(AmbientMode.Trilight, 1f, C(98, 104, 114), C(82, 84, 86), C(46, 46, 44), FogMode.ExponentialSquared, 0.012f, C(122, 128, 136)),
        new(AmbientMode.Trilight, 1f, C(140, 152, 172), C(122, 128, 138), C(92, 96, 106), FogMode.ExponentialSquared, 0.011f, C(198, 204, 214)),
        new(AmbientMode.Trilight, 1f, C(134, 138, 142), C(120, 122, 124), C(80, 80, 78), FogMode.ExponentialSquared, 0.026f, C(184, 188, 192)),
        new(AmbientMode.Trilight, 0.35f, C(18, 24, 40), C(12, 15, 22), C(6, 6, 8), FogMode.ExponentialSquared, 0.008f, C(8, 11, 20)),
        new(AmbientMode.Trilight, 0.3f, C(13, 16, 22), C(10, 11, 14), C(5, 5, 6), FogMode.ExponentialSquared, 0.014f, C(10, 12, 15)),
        new(AmbientMode.Trilight, 0.4f, C(24, 30, 44), C(18, 22, 30), C(12, 14, 18), FogMode.ExponentialSquared, 0.013f, C(22, 26, 36)),
        new(AmbientMode.Trilight, 0.3f, C(17, 18, 20), C(14, 15, 17), C(7, 7, 8), FogMode.ExponentialSquared, 0.028f, C(18, 20, 23)),
    ];

    /// <summary>Snow throws light back up: the ground's share of the ambient light is raised on snow courses.</summary>
    public static PresetLook ForGround(PresetLook look, bool snow)
    {
        if (!snow) return look;
        var g = look.Ground;
        return look with { Ground = new Color32((byte)Math.Min(255, g.R * 3 / 2 + 6), (byte)Math.Min(255, g.G * 3 / 2 + 6), (byte)Math.Min(255, g.B * 3 / 2 + 8)) };
    }
}
