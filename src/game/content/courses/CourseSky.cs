using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Courses;

/// <summary>
/// A course's sky and air: the clear day's sky, the tint of its sunlight, and the tint and thickness of its air,
/// which colour the ambient light, the fog and the other skies of every preset.
/// </summary>
public sealed record CourseSky
{
    public required Color Top { get; init; }
    public required Color Horizon { get; init; }
    public required Color Bottom { get; init; }
    /// <summary>Multiplies the light rigs' colours; the sun disc takes it too.</summary>
    public required Color Sun { get; init; }
    /// <summary>Multiplies the ambient and fog colours of every preset and tints the overcast and night skies.</summary>
    public required Color Air { get; init; }
    /// <summary>Multiplies every preset's fog density.</summary>
    public float Haze { get; init; } = 1f;
    public required Color NightTop { get; init; }
    public float SunSize { get; init; } = 0.035f;
}
