/*
 * Paints a round picture in memory, with a fill that depends only on the characters of the name,
 * so a name gets the same colour in every run.
 */
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Services;

/// <summary>The local player's picture: a disc in a colour picked by the name, with a light ring, so two names look apart.</summary>
internal static class Avatar
{
    const int Size = 64;

    static readonly Color[] Fills =
    [
        new(0.85f, 0.35f, 0.3f), new(0.3f, 0.6f, 0.85f), new(0.35f, 0.7f, 0.4f), new(0.85f, 0.6f, 0.2f),
        new(0.6f, 0.4f, 0.8f), new(0.25f, 0.7f, 0.7f), new(0.8f, 0.4f, 0.6f), new(0.55f, 0.55f, 0.3f),
    ];

    public static Texture Paint(string name)
    {
        // An FNV-1a style hash whose multiplication wraps in 32 bits; the remainder by eight picks
        // the fill, and an empty name uses the start value.
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        var fill = Fills[hash % (uint)Fills.Length];
        var ring = new Color(0.95f, 0.95f, 0.95f);
        var t = new Texture(Size, Size) { Name = "player picture" };
        float r = Size / 2f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Measures from the pixel's centre, so column 0 lies at -31.5 and column 63 at
                // 31.5, which keeps the disc symmetric.
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > r) continue;
                t.SetPixel(x, y, d > r - 5f ? ring : fill);
            }
        t.Apply();
        return t;
    }
}
