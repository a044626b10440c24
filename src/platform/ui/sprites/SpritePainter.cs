using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI.Sprites;

/// <summary>Paints shapes into a texture with one pixel of anti-aliasing. Shapes are given as distance functions in "units": the texture spans 0..UnitsX by 0..UnitsY, y down.</summary>
public sealed class SpritePainter
{
    public SpritePainter(int width, int height, float unitsX = 1f, float unitsY = 1f, string name = "")
    {
        Texture = new Texture(width, height) { Name = name };
        UnitsX = unitsX;
        UnitsY = unitsY;
    }

    public Texture Texture { get; }
    public float UnitsX { get; }
    public float UnitsY { get; }

    float PixelsPerUnit => Texture.Width / UnitsX;

    /// <summary>Paints colour wherever the distance is negative.</summary>
    public void Fill(Func<Vector2, float> sdf, Color color) => Apply(sdf, color, erase: false);

    /// <summary>Clears alpha wherever the distance is negative (holes).</summary>
    public void Erase(Func<Vector2, float> sdf) => Apply(sdf, Color.Clear, erase: true);

    /// <summary>Fills an axis-aligned rectangle in units, hard-edged (stripes).</summary>
    public void FillRect(float x, float y, float w, float h, Color color)
        => Fill(p => p.X >= x && p.X < x + w && p.Y >= y && p.Y < y + h ? -1f : 1f, color);

    void Apply(Func<Vector2, float> sdf, Color color, bool erase)
    {
        var px = Texture.Pixels;
        int w = Texture.Width, h = Texture.Height;
        float sx = UnitsX / w, sy = UnitsY / h, ppu = PixelsPerUnit;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            float d = sdf(new Vector2((x + 0.5f) * sx, (y + 0.5f) * sy)) * ppu;
            float cover = Math.Clamp(0.5f - d, 0f, 1f);
            if (cover <= 0f) continue;
            int o = (y * w + x) * 4;
            float da = px[o + 3] / 255f;
            if (erase)
            {
                px[o + 3] = (byte)MathF.Round(da * (1f - cover) * 255f);
                continue;
            }
            float sa = color.A * cover;
            float oa = sa + da * (1f - sa);
            if (oa <= 0f) continue;
            px[o] = Blend(color.R, px[o] / 255f, sa, da, oa);
            px[o + 1] = Blend(color.G, px[o + 1] / 255f, sa, da, oa);
            px[o + 2] = Blend(color.B, px[o + 2] / 255f, sa, da, oa);
            px[o + 3] = (byte)MathF.Round(oa * 255f);
        }
    }

    static byte Blend(float s, float d, float sa, float da, float oa)
        => (byte)Math.Clamp(MathF.Round((s * sa + d * da * (1f - sa)) / oa * 255f), 0f, 255f);

    public Texture Finish()
    {
        Texture.Apply();
        return Texture;
    }
}
