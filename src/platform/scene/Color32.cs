namespace Gravelpeak.Platform.Scene;

/// <summary>A colour with 8 bits per channel, as scene tables store them.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
