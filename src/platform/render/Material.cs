using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>How a surface looks: a colour, an optional texture, and a glow that ignores lighting.</summary>
public class Material
{
    public Material() { }
    public Material(Color color) => Color = color;

    public string Name { get; set; } = "";

    /// <summary>Multiplied with the texture and the mesh's vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    /// <summary>Added after lighting and fog (lamps, brake lights); black for none.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>Drawn without lighting (sky-lit signs, markers): the colour as it is, with fog.</summary>
    public bool Unlit { get; set; }

    /// <summary>A copy with the same values (the texture is shared).</summary>
    public Material Clone() => (Material)MemberwiseClone();
}
