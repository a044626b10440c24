namespace Gravelpeak.Platform.Host;

/// <summary>No window: fixed frame time, nothing drawn; text is laid out with the window's font figures when the font is found.</summary>
public sealed class HeadlessBackend : IHostBackend
{
    readonly float _frameTime;

    public HeadlessBackend(float frameTime = 1f / 60f)
    {
        _frameTime = frameTime;
        UI.TextLayout.Font ??= Render.FontMetrics.ForSystemFont();
    }

    public bool ShouldClose => false;
    public float NextFrameTime() => _frameTime;
    public void BeginFrame() { }
    public void EndFrame() { }
    public bool SaveScreenshot(string path) { Scene.Log.Warn("no window, no screenshot"); return false; }
    public void Dispose() { }
}
