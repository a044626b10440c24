using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Courses;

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
        new(AmbientMode.Trilight, 0.35f, C(30, 38, 60), C(20, 24, 34), C(9, 9, 12), FogMode.ExponentialSquared, 0.008f, C(10, 14, 26)),
        new(AmbientMode.Trilight, 0.3f, C(22, 26, 34), C(16, 18, 22), C(7, 7, 8), FogMode.ExponentialSquared, 0.014f, C(12, 14, 18)),
        new(AmbientMode.Trilight, 0.4f, C(34, 42, 60), C(26, 30, 40), C(16, 18, 24), FogMode.ExponentialSquared, 0.013f, C(26, 30, 42)),
        new(AmbientMode.Trilight, 0.3f, C(26, 28, 32), C(21, 22, 25), C(9, 9, 10), FogMode.ExponentialSquared, 0.028f, C(22, 24, 28)),
    ];

    /// <summary>Snow throws light back up: the ground's share of the ambient light is raised on snow courses.</summary>
    public static PresetLook ForGround(PresetLook look, bool snow)
    {
        if (!snow) return look;
        var g = look.Ground;
        return look with { Ground = new Color32((byte)Math.Min(255, g.R * 3 / 2 + 6), (byte)Math.Min(255, g.G * 3 / 2 + 6), (byte)Math.Min(255, g.B * 3 / 2 + 8)) };
    }

    /// <summary>
    /// Preset p as a course sees it: its air tints the ambient light and the fog and its haze thickens the fog;
    /// on a clear day the fog takes half its colour from the course's horizon, so the distance melts into its sky.
    /// </summary>
    public static PresetLook For(CourseDesign design, int p)
    {
        var sky = CourseLooks.Of(design).Sky;
        var look = ForGround(Looks[p], design.Snow);
        var fog = Tint(look.FogColour, sky.Air);
        if (p == 0) fog = Mix(fog, sky.Horizon, 0.5f);
        return look with
        {
            Sky = Tint(look.Sky, sky.Air), Equator = Tint(look.Equator, sky.Air), Ground = Tint(look.Ground, sky.Air),
            FogColour = fog, FogDensity = look.FogDensity * sky.Haze,
        };
    }

    static Color32 Tint(Color32 c, Color by) => new(Byte(c.R * by.R), Byte(c.G * by.G), Byte(c.B * by.B));

    static Color32 Mix(Color32 c, Color to, float t) => new(Byte(c.R + (to.R * 255f - c.R) * t), Byte(c.G + (to.G * 255f - c.G) * t), Byte(c.B + (to.B * 255f - c.B) * t));

    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}
