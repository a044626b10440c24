using Gravelpeak.Platform.Scene;
using Raylib_cs;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>
/// One font file loaded at a few pixel sizes on demand (each ~5 ms), with the letters the game's
/// languages need: Latin-1, Latin Extended-A (Turkish), Cyrillic, punctuation and currency signs.
/// </summary>
internal sealed class FontSet : IDisposable
{
    static readonly int[] Sizes = [14, 20, 28, 40, 56, 80, 112];
    static readonly int[] Codepoints = BuildCodepoints();

    readonly string? _path;
    readonly Dictionary<int, Font> _loaded = new();
    Font? _builtIn;

    public FontSet(string? path)
    {
        _path = path;
        if (path is null) Log.Warn("no Unicode font found; using raylib's built-in font (letters outside ASCII show as '?')");
        else Log.Info($"font: {path}");
    }

    /// <summary>The loaded font closest above the size asked for (scaled down when drawn).</summary>
    public Font For(float pixelSize)
    {
        if (_path is null) return _builtIn ??= Raylib_cs.Raylib.GetFontDefault();
        int size = Sizes[^1];
        foreach (int s in Sizes) if (s >= pixelSize * 0.95f) { size = s; break; }
        if (_loaded.TryGetValue(size, out var f)) return f;
        f = Raylib_cs.Raylib.LoadFontEx(_path, size, Codepoints, Codepoints.Length);
        if (f.Texture.Id == 0) { Log.Warn($"font {_path} failed to load at {size} px"); f = Raylib_cs.Raylib.GetFontDefault(); }
        else Raylib_cs.Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        _loaded[size] = f;
        return f;
    }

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

    public void Dispose()
    {
        foreach (var f in _loaded.Values)
            if (f.Texture.Id != Raylib_cs.Raylib.GetFontDefault().Texture.Id) Raylib_cs.Raylib.UnloadFont(f);
        _loaded.Clear();
    }
}
