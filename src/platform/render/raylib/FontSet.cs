using System.Runtime.InteropServices;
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
        f = SingleChannel.Available ? LoadCoverageOnly(size) : Raylib_cs.Raylib.LoadFontEx(_path, size, Codepoints, Codepoints.Length);
        if (f.Texture.Id == 0) { Log.Warn($"font {_path} failed to load at {size} px"); f = Raylib_cs.Raylib.GetFontDefault(); }
        else
        {
            Raylib_cs.Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
            DropGlyphImages(f);
        }
        _loaded[size] = f;
        // every size is in: the file's bytes are not read again
        if (_loaded.Count == FontMetrics.AtlasSizes.Count) _file = null;
        return f;
    }

    byte[]? _file;

    /// <summary>
    /// The font as raylib loads it, but with an atlas of one byte a pixel: raylib's own keeps a grey channel that
    /// is white everywhere beside the letters' coverage, twice the memory (tens of megabytes over the sizes).
    /// The texture reads as white with the coverage for alpha, so text draws exactly as before.
    /// </summary>
    unsafe Font LoadCoverageOnly(int size)
    {
        const int padding = 4;
        try { _file ??= File.ReadAllBytes(_path!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return default; }
        GlyphInfo* glyphs;
        fixed (byte* data = _file)
        fixed (int* cps = Codepoints)
            glyphs = Raylib_cs.Raylib.LoadFontData(data, _file.Length, size, cps, Codepoints.Length, FontType.Default);
        if (glyphs == null) return default;
        Rectangle* recs;
        var atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, size, padding, 0);
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Data == null)
        {
            Raylib_cs.Raylib.UnloadImage(atlas);
            Raylib_cs.Raylib.UnloadFontData(glyphs, Codepoints.Length);
            Raylib_cs.Raylib.MemFree(recs);
            return Raylib_cs.Raylib.LoadFontEx(_path!, size, Codepoints, Codepoints.Length);
        }
        int pixels = atlas.Width * atlas.Height;
        var coverage = (byte*)NativeMemory.Alloc((nuint)pixels);
        var grayAlpha = (byte*)atlas.Data;
        for (int i = 0; i < pixels; i++) coverage[i] = grayAlpha[i * 2 + 1];
        uint id = Rlgl.LoadTexture(coverage, atlas.Width, atlas.Height, PixelFormat.UncompressedGrayscale, 1);
        NativeMemory.Free(coverage);
        var texture = new Texture2D { Id = id, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        Raylib_cs.Raylib.UnloadImage(atlas);
        if (id == 0)
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, Codepoints.Length);
            Raylib_cs.Raylib.MemFree(recs);
            return default;
        }
        SingleChannel.ReadAsCoverage(id);
        return new Font { BaseSize = size, GlyphCount = Codepoints.Length, GlyphPadding = padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }

    /// <summary>
    /// The one texture setting raylib does not offer: which channel each of red, green, blue and alpha reads
    /// (core since OpenGL 3.3). Without the GL library at hand fonts load the way raylib does.
    /// </summary>
    static unsafe class SingleChannel
    {
        const int Texture2D = 0x0DE1, SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45;
        const int One = 1, Red = 0x1903;

        static readonly delegate* unmanaged<int, int, int, void> TexParameteri = Find();

        public static bool Available => TexParameteri != null;

        static delegate* unmanaged<int, int, int, void> Find() =>
            (delegate* unmanaged<int, int, int, void>)GlEntryPoints.Find("glTexParameteri");

        public static void ReadAsCoverage(uint id)
        {
            Rlgl.EnableTexture(id);
            TexParameteri(Texture2D, SwizzleR, One);
            TexParameteri(Texture2D, SwizzleG, One);
            TexParameteri(Texture2D, SwizzleB, One);
            TexParameteri(Texture2D, SwizzleA, Red);
            Rlgl.DisableTexture();
        }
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
