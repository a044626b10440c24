using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI.Sprites;

/// <summary>
/// Sprites drawn by code on first use and kept for the run: rounded panels (nine-slice, for sliced images),
/// circles and white icons to tint.
/// </summary>
public static class SpriteLibrary
{
    /// <summary>Pixel size of icon textures.</summary>
    public const int IconSize = 128;

    static readonly Dictionary<string, Sprite> Cache = new();

    static Sprite Get(string key, Func<Sprite> make)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var s)) Cache[key] = s = make();
            return s;
        }
    }

    /// <summary>A white rounded rectangle whose corners are `radius` pixels; use it with <see cref="ImageType.Sliced"/>.</summary>
    public static Sprite RoundedPanel(int radius = 16) => Get("panel" + Math.Clamp(radius, 1, 256), () =>
    {
        int r = Math.Clamp(radius, 1, 256);
        int size = 2 * r + 4;
        var p = new SpritePainter(size, size, size, size, "panel-" + r);
        p.Fill(q => Sdf.Box(q, new Vector2(size / 2f), new Vector2(size / 2f - 0.5f), r), Color.White);
        float b = r + 1;
        return new Sprite(p.Finish(), border: new Vector4(b, b, b, b)) { Name = "panel-" + r };
    });

    /// <summary>A white rounded outline of the given line thickness; sliced like <see cref="RoundedPanel"/>.</summary>
    public static Sprite RoundedOutline(int radius = 16, int thickness = 3) => Get($"outline{radius}-{thickness}", () =>
    {
        int r = Math.Clamp(radius, 1, 256), t = Math.Clamp(thickness, 1, r);
        int size = 2 * r + 4;
        var p = new SpritePainter(size, size, size, size, "outline-" + r);
        var c = new Vector2(size / 2f);
        var h = new Vector2(size / 2f - 0.5f);
        p.Fill(q => Sdf.Subtract(Sdf.Box(q, c, h, r), Sdf.Box(q, c, h - new Vector2(t), MathF.Max(0.5f, r - t))), Color.White);
        float b = r + 1;
        return new Sprite(p.Finish(), border: new Vector4(b, b, b, b)) { Name = "outline-" + r };
    });

    /// <summary>A white disc.</summary>
    public static Sprite Circle => Get("circle", () =>
    {
        var p = new SpritePainter(IconSize, IconSize, name: "circle");
        p.Fill(q => Sdf.Circle(q, new Vector2(0.5f), 0.5f - 0.5f / IconSize), Color.White);
        return new Sprite(p.Finish()) { Name = "circle" };
    });

    /// <summary>A white ring whose line is the given fraction of the diameter.</summary>
    public static Sprite Ring(float thickness = 0.1f) => Get("ring" + thickness.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture), () =>
    {
        float t = Mathf.Clamp(thickness, 0.01f, 0.5f);
        var p = new SpritePainter(IconSize, IconSize, name: "ring");
        p.Fill(q => Sdf.Ring(q, new Vector2(0.5f), 0.5f - t / 2f - 0.5f / IconSize, t), Color.White);
        return new Sprite(p.Finish()) { Name = "ring" };
    });

    /// <summary>A white icon on a transparent square; tint it with the image colour.</summary>
    public static Sprite Icon(IconKind kind) => Get("icon" + kind, () => new Sprite(IconPainter.Paint(kind, IconSize)) { Name = "icon-" + kind });
}
