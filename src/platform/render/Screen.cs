namespace Gravelpeak.Platform.Render;

/// <summary>The drawing surface's size in pixels; the host keeps it current (headless: the size asked for).</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;
    public static int Height { get; set; } = 720;
    public static bool FullScreen { get; set; }
    public static float Aspect => Height > 0 ? (float)Width / Height : 1f;
}
