namespace Gravelpeak.Platform.Render;

public static class Draw2D
{
    /// <summary>The surface of the frame being drawn, or null when nothing is drawn.</summary>
    public static IDraw2D? Current { get; set; }
}
