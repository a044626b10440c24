using System.Buffers.Binary;
using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>
/// Glyph advances read from a TrueType file, measuring a line exactly as the window's text drawing does
/// (the same atlas sizes, rounding and letter spacing), so layout without a window matches the window.
/// </summary>
public sealed class FontMetrics
{
    /// <summary>Pixel sizes the window loads the font at; a text uses the first at least 95 % of its size.</summary>
    public static readonly IReadOnlyList<int> AtlasSizes = [14, 20, 28, 40, 56, 80, 112];

    /// <summary>The letters loaded: Latin-1, Latin Extended-A, Cyrillic, punctuation and currency signs; others draw as '?'.</summary>
    public static readonly IReadOnlyList<int> Codepoints = BuildCodepoints();

    static readonly HashSet<int> Loaded = [.. Codepoints];

    readonly Dictionary<int, int> _advances;
    readonly Dictionary<int, Dictionary<int, int>> _scaledMaps = new();
    readonly float _height;

    /// <summary>The file the figures came from.</summary>
    public string Path { get; }

    FontMetrics(string path, float height, Dictionary<int, int> advances)
    {
        Path = path;
        _height = height;
        _advances = advances;
    }

    /// <summary>Extra space between two letters, in pixels.</summary>
    public static float Spacing(float pixelSize) => pixelSize * 0.02f;

    /// <summary>The atlas size a text of this pixel size is drawn from.</summary>
    public static int AtlasSizeFor(float pixelSize)
    {
        foreach (int s in AtlasSizes) if (s >= pixelSize * 0.95f) return s;
        return AtlasSizes[^1];
    }

    /// <summary>Reads the font's horizontal metrics; null (logged) when the file is missing or not a TrueType font.</summary>
    public static FontMetrics? Load(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        try
        {
            return Parse(path, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or InvalidDataException or IndexOutOfRangeException)
        {
            Log.Warn($"font metrics of {path} unreadable: {e.Message}");
            return null;
        }
    }

    /// <summary>The font the window would pick on this machine (a path, the font variable, fontconfig, system folders).</summary>
    public static FontMetrics? ForSystemFont(string? preferred = null) => Load(Raylib.FontLocator.Find(preferred));

    /// <summary>Width and height of one line at a pixel size; a line break starts a new line.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float pixelSize)
    {
        if (text.IsEmpty || !(pixelSize > 0f)) return Vector2.Zero;
        int atlas = AtlasSizeFor(pixelSize);
        var advances = Scaled(atlas);
        float width = 0f, widest = 0f, height = pixelSize;
        int letters = 0, most = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            if (cp == '\n')
            {
                widest = MathF.Max(widest, width);
                width = 0f;
                letters = 0;
                height += pixelSize;
                continue;
            }
            letters++;
            most = Math.Max(most, letters);
            width += advances.TryGetValue(Loaded.Contains(cp) ? cp : '?', out int a) ? a : 0;
        }
        widest = MathF.Max(widest, width);
        return new Vector2(widest * pixelSize / atlas + (most - 1) * Spacing(pixelSize), height);
    }

    // whole-pixel advances at one atlas size, truncated as the glyph loader does
    Dictionary<int, int> Scaled(int atlas)
    {
        if (_scaledMaps.TryGetValue(atlas, out var map)) return map;
        float scale = atlas / _height;
        map = new Dictionary<int, int>(_advances.Count);
        foreach (var (cp, units) in _advances) map[cp] = (int)(units * scale);
        _scaledMaps[atlas] = map;
        return map;
    }

    static FontMetrics Parse(string path, byte[] data)
    {
        var font = data.AsSpan();
        uint offset = 0;
        if (U32(font, 0) == 0x74746366) offset = U32(font, 12); // a collection: its first font
        int tables = U16(font, (int)offset + 4);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (int t = 0; t < tables; t++)
        {
            int rec = (int)offset + 12 + 16 * t;
            uint tag = U32(font, rec);
            int at = (int)U32(font, rec + 8);
            switch (tag)
            {
                case 0x68656164: head = at; break;
                case 0x68686561: hhea = at; break;
                case 0x686d7478: hmtx = at; break;
                case 0x636d6170: cmap = at; break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException("not a TrueType font (head, hhea, hmtx or cmap missing)");
        int ascent = S16(font, hhea + 4), descent = S16(font, hhea + 6);
        int longMetrics = U16(font, hhea + 34);
        if (ascent - descent <= 0 || longMetrics == 0) throw new InvalidDataException("font has no vertical extent or no metrics");
        int map = UnicodeMap(font, cmap);
        if (map < 0) throw new InvalidDataException("font has no Unicode character map");

        var advances = new Dictionary<int, int>();
        foreach (int cp in Codepoints)
        {
            int glyph = GlyphIndex(font, map, cp);
            if (glyph <= 0) continue;
            int metric = glyph < longMetrics ? glyph : longMetrics - 1;
            advances[cp] = S16(font, hmtx + 4 * metric);
        }
        return new FontMetrics(path, ascent - descent, advances);
    }

    // the last Unicode table listed wins, as in the glyph loader
    static int UnicodeMap(ReadOnlySpan<byte> font, int cmap)
    {
        int count = U16(font, cmap + 2), found = -1;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(font, rec), encoding = U16(font, rec + 2);
            if (platform == 0 || (platform == 3 && encoding is 1 or 10)) found = cmap + (int)U32(font, rec + 4);
        }
        return found;
    }

    static int GlyphIndex(ReadOnlySpan<byte> font, int map, int cp)
    {
        switch (U16(font, map))
        {
            case 4:
            {
                if (cp > 0xFFFF) return 0;
                int segments = U16(font, map + 6) / 2;
                int ends = map + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
                for (int s = 0; s < segments; s++)
                {
                    if (U16(font, ends + 2 * s) < cp) continue;
                    int start = U16(font, starts + 2 * s);
                    if (cp < start) return 0;
                    int range = U16(font, ranges + 2 * s);
                    // the glyph loader adds the delta only to segments without a range offset
                    if (range == 0) return (cp + S16(font, deltas + 2 * s)) & 0xFFFF;
                    return U16(font, ranges + 2 * s + range + 2 * (cp - start));
                }
                return 0;
            }
            case 12:
            case 13:
            {
                uint groups = U32(font, map + 12);
                for (int g = 0; g < groups; g++)
                {
                    int rec = map + 16 + 12 * g;
                    uint first = U32(font, rec), last = U32(font, rec + 4);
                    if (cp < first || cp > last) continue;
                    uint glyph = U32(font, rec + 8);
                    return U16(font, map) == 12 ? (int)(glyph + (uint)cp - first) : (int)glyph;
                }
                return 0;
            }
            case 0:
                return cp < 256 ? font[map + 6 + cp] : 0;
            default:
                return 0;
        }
    }

    static int U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s.Slice(at, 2));
    static int S16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadInt16BigEndian(s.Slice(at, 2));
    static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s.Slice(at, 4));

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        for (int c = 0x400; c <= 0x45F; c++) list.Add(c);
        list.AddRange([0x490, 0x491, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2030, 0x2039, 0x203A,
            0x20AC, 0x20BA, 0x20BD, 0x2116, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x221E, 0x2713]);
        return list.ToArray();
    }
}
