/*
 * Keeps one GPU copy per texture, linked both ways: the texture's GpuHandle holds its entry, while
 * the entry holds the texture only weakly. Get uploads or updates the copy and returns it, Sweep
 * frees copies whose texture was collected, and Dispose frees the rest.
 */
using Raylib_cs;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>Uploads textures on first use and again when their version changes; frees those the game dropped.</summary>
internal sealed class GpuTextures : IDisposable
{
    sealed class Entry { public Texture2D Gpu; public WeakReference<Texture> Owner = null!; }
    /// <summary>
    /// The list keeps an entry alive after its texture is collected, so Sweep still has the id to
    /// unload.
    /// </summary>
    readonly List<Entry> _entries = new();

    public unsafe Texture2D Get(Texture texture)
    {
        var e = texture.GpuHandle as Entry;
        if (e is not null && texture.GpuVersion == texture.Version) return e.Gpu;
        if (e is null)
        {
            e = new Entry { Owner = new WeakReference<Texture>(texture) };
            fixed (byte* p = texture.Pixels)
            {
                uint id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                e.Gpu = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
            _entries.Add(e);
            texture.GpuHandle = e;
        }
        else
        {
            fixed (byte* p = texture.Pixels) Raylib_cs.Raylib.UpdateTexture(e.Gpu, p);
        }
        Raylib_cs.Raylib.SetTextureFilter(e.Gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        texture.GpuVersion = texture.Version;
        return e.Gpu;
    }

    /// <summary>Frees the GPU copies of textures nobody holds any more.</summary>
    public void Sweep()
    {
        // Runs backwards so that removing an entry does not shift the ones still to be checked.
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Owner.TryGetTarget(out _)) continue;
            Raylib_cs.Raylib.UnloadTexture(_entries[i].Gpu);
            _entries.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries)
        {
            Raylib_cs.Raylib.UnloadTexture(e.Gpu);
            // A texture that outlives this object goes back to having no copy, so a later Get
            // uploads it anew instead of using a freed id.
            if (e.Owner.TryGetTarget(out var t)) { t.GpuHandle = null; t.GpuVersion = -1; }
        }
        _entries.Clear();
    }
}
