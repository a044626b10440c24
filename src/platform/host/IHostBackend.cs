namespace Gravelpeak.Platform.Host;

/// <summary>What the frame loop needs from a window (or from nothing, when headless).</summary>
public interface IHostBackend : IDisposable
{
    /// <summary>True once the player closed the window.</summary>
    bool ShouldClose { get; }

    /// <summary>Wall seconds since the previous frame (the headless backend answers its fixed step).</summary>
    float NextFrameTime();

    /// <summary>Starts drawing a frame; systems draw between this and EndFrame.</summary>
    void BeginFrame();

    void EndFrame();

    /// <summary>Saves the frame just drawn as a PNG; false when there is nothing to save.</summary>
    bool SaveScreenshot(string path);
}
