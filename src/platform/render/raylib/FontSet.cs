using Gravelpeak.Platform.Scene;
using Raylib_cs;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>
/// One font file loaded at a few pixel sizes on demand (each ~5 ms), with the letters the game's
/// languages need: Latin-1, Latin Extended-A (Turkish), Cyrillic, punctuation and currency signs.
/// </summary>
internal sealed class FontSet : IDisposable
{
    static readonly int[] Codepoints = [.. FontMetrics.Codepoints];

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
        int size = FontMetrics.AtlasSizeFor(pixelSize);
        if (_loaded.TryGetValue(size, out var f)) return f;
        f = Raylib_cs.Raylib.LoadFontEx(_path, size, Codepoints, Codepoints.Length);
        if (f.Texture.Id == 0) { Log.Warn($"font {_path} failed to load at {size} px"); f = Raylib_cs.Raylib.GetFontDefault(); }
        else
        {
            Raylib_cs.Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
            DropGlyphImages(f);
        }
        _loaded[size] = f;
        return f;
    }

    /// <summary>
    /// Text is drawn from the atlas alone; raylib keeps each letter's own picture beside it as well (megabytes
    /// at the large sizes). Freed here; unloading the font later frees nothing twice.
    /// </summary>
    static unsafe void DropGlyphImages(Font f)
    {
        for (int i = 0; i < f.GlyphCount; i++)
        {
            Raylib_cs.Raylib.UnloadImage(f.Glyphs[i].Image);
            f.Glyphs[i].Image = default;
        }
    }

    /// <summary>Loads the smallest atlas size not loaded yet (a level's countdown wants the largest); false once all are.</summary>
    public bool LoadNextSize()
    {
        if (_path is null) return false;
        foreach (int size in FontMetrics.AtlasSizes)
        {
            if (_loaded.ContainsKey(size)) continue;
            For(size);
            return true;
        }
        return false;
    }

    public void Dispose()
    {
        foreach (var f in _loaded.Values)
            if (f.Texture.Id != Raylib_cs.Raylib.GetFontDefault().Texture.Id) Raylib_cs.Raylib.UnloadFont(f);
        _loaded.Clear();
    }
}
