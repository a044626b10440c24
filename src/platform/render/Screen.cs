namespace Gravelpeak.Platform.Render;

/// <summary>The drawing surface's size in pixels; the host keeps it current (headless: the size asked for).</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;
    public static int Height { get; set; } = 720;
    public static bool FullScreen { get; set; }
    public static float Aspect => Height > 0 ? (float)Width / Height : 1f;

    /// <summary>A window change asked for and not yet made by the host.</summary>
    public readonly record struct ResolutionRequest(int Width, int Height, bool FullScreen);

    static ResolutionRequest? _pending;

    /// <summary>
    /// Asks for a window size (used while windowed) and the window mode; the window makes the change at its
    /// next frame. Without a window the size is taken at once.
    /// </summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (width < 64 || height < 64 || width > 16384 || height > 16384)
        {
            Scene.Log.WarnOnce("screen-resolution", $"window size {width}x{height} refused");
            return;
        }
        _pending = new ResolutionRequest(width, height, fullScreen);
        if (Scene.Application.IsHeadless)
        {
            Width = width;
            Height = height;
            FullScreen = fullScreen;
        }
    }

    /// <summary>The host takes the latest request, once.</summary>
    public static bool TakeResolutionRequest(out ResolutionRequest request)
    {
        request = _pending ?? default;
        bool had = _pending is not null;
        _pending = null;
        return had;
    }
}
