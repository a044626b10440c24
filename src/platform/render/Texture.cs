namespace Gravelpeak.Platform.Render;

/// <summary>An RGBA8 picture made on the CPU (procedural sprites, flags, noise); the drawing backend uploads it on first use and again after a change.</summary>
public sealed class Texture
{
    public Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Rows top to bottom, 4 bytes a pixel (R, G, B, A).</summary>
    public byte[] Pixels { get; }
    public int Version { get; private set; }
    public string Name { get; set; } = "";
    /// <summary>Bilinear filtering when true, nearest otherwise.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Held by the drawing backend.</summary>
    internal object? GpuHandle;
    internal int GpuVersion = -1;

    public void SetPixel(int x, int y, Scene.Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int o = (y * Width + x) * 4;
        Pixels[o] = ToByte(c.R); Pixels[o + 1] = ToByte(c.G); Pixels[o + 2] = ToByte(c.B); Pixels[o + 3] = ToByte(c.A);
    }

    public Scene.Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return default;
        int o = (y * Width + x) * 4;
        return new Scene.Color(Pixels[o] / 255f, Pixels[o + 1] / 255f, Pixels[o + 2] / 255f, Pixels[o + 3] / 255f);
    }

    /// <summary>Call after writing pixels so the backend uploads them again.</summary>
    public void Apply() => Version++;

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
