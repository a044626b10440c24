using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Menu.Localisation;

/// <summary>The language button's flags, drawn in code, one per language number.</summary>
public static class FlagPictures
{
    public const int Width = 60, Height = 40;

    static Color Hex(string h) => Color.FromHex(h);
    static readonly Color White = Hex("#FFFFFF"), Red = Hex("#CE1126");

    /// <summary>Colour at (u, v) in [0,1], v from the top, for each language in number order.</summary>
    static readonly Func<float, float, Color>[] Painters =
    {
        UnionFlag,
        Crescent,
        (u, v) => Bands(v, Hex("#000000"), Hex("#DD0000"), Hex("#FFCE00")),
        (u, v) => Bands(u, Hex("#002395"), White, Hex("#ED2939")),
        (u, v) => v is < 0.25f or >= 0.75f ? Hex("#AA151B") : Hex("#F1BF00"),
        (u, v) => u < 0.4f ? Hex("#046A38") : Hex("#DA291C"),
        (u, v) => Bands(u, Hex("#009246"), White, Hex("#CE2B37")),
        (u, v) => Bands(v, White, Hex("#0039A6"), Hex("#D52B1E")),
        (u, v) => v < 0.5f ? White : Hex("#DC143C"),
        (u, v) => Bands(v, Hex("#AE1C28"), White, Hex("#21468B")),
    };

    public static int Count => Painters.Length;

    /// <summary>Ten new flag sprites in language-number order.</summary>
    public static List<Sprite> Build() => Enumerable.Range(0, Count).Select(k => new Sprite(Draw(k))).ToList();

    /// <summary>The flag of language <paramref name="number"/> as a picture; out of range gives a grey card.</summary>
    public static Texture Draw(int number)
    {
        var t = new Texture(Width, Height) { Name = "flag " + number };
        Func<float, float, Color> paint = number >= 0 && number < Count ? Painters[number] : (_, _) => Color.Gray;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                t.SetPixel(x, y, paint((x + 0.5f) / Width, (y + 0.5f) / Height));
        t.Apply();
        return t;
    }

    static Color Bands(float s, Color a, Color b, Color c) => s < 1f / 3f ? a : s < 2f / 3f ? b : c;

    // blue field, white-edged red saltire and cross
    static Color UnionFlag(float u, float v)
    {
        float x = (u - 0.5f) * 1.5f, y = v - 0.5f;
        if (MathF.Abs(x) < 0.067f || MathF.Abs(y) < 0.1f) return Red;
        if (MathF.Abs(x) < 0.11f || MathF.Abs(y) < 0.167f) return White;
        float d1 = MathF.Abs(x - y * 1.5f) / 1.8f, d2 = MathF.Abs(x + y * 1.5f) / 1.8f;
        if (MathF.Min(d1, d2) < 0.03f) return Red;
        if (MathF.Min(d1, d2) < 0.07f) return White;
        return Hex("#012169");
    }

    // red field with a white crescent and star near the hoist
    static Color Crescent(float u, float v)
    {
        float x = u * 1.5f, y = v;
        float outer = Dist(x, y, 0.5f, 0.5f), inner = Dist(x, y, 0.56f, 0.5f);
        if (outer < 0.25f && inner >= 0.2f) return White;
        if (Star(x - 0.86f, y - 0.5f, 0.13f)) return White;
        return Hex("#E30A17");
    }

    static float Dist(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    // five-pointed star, one point towards the fly, as a ten-corner polygon
    static bool Star(float x, float y, float r)
    {
        bool inside = false;
        for (int i = 0, j = 9; i < 10; j = i++)
        {
            var (xi, yi) = Corner(i, r);
            var (xj, yj) = Corner(j, r);
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    }

    static (float x, float y) Corner(int k, float r)
    {
        float a = k * MathF.PI / 5f, d = k % 2 == 0 ? r : r * 0.4f;
        return (MathF.Cos(a) * d, MathF.Sin(a) * d);
    }
}
