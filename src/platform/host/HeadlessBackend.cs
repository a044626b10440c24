namespace Gravelpeak.Platform.Host;

/// <summary>No window: fixed frame time, nothing drawn.</summary>
public sealed class HeadlessBackend(float frameTime = 1f / 60f) : IHostBackend
{
    public bool ShouldClose => false;
    public float NextFrameTime() => frameTime;
    public void BeginFrame() { }
    public void EndFrame() { }
    public bool SaveScreenshot(string path) { Scene.Log.Warn("no window, no screenshot"); return false; }
    public void Dispose() { }
}
