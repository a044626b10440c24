using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Host;

/// <summary>The frame loop: runs the current runtime's frames on a backend until the game quits.</summary>
public sealed class GameHost(HostOptions options, IHostBackend backend)
{
    public HostOptions Options { get; } = options;
    public IHostBackend Backend { get; } = backend;

    /// <summary>Raised once after the loop ended (the store flushes here).</summary>
    public event Action? Stopped;

    /// <summary>Builds the first scene at once and runs frames; returns the process exit code.</summary>
    public int Run(int firstScene)
    {
        var rt = Runtime.Current;
        if (Options.Seed is int seed) GameRandom.Seed(seed);
        if (!rt.Scenes.Has(firstScene)) { Log.Error($"no scene {firstScene}"); return 2; }
        rt.Scenes.LoadNow(firstScene);
        int frame = 0;
        try
        {
            while (!rt.QuitRequested && !Backend.ShouldClose)
            {
                float dt = Backend.NextFrameTime();
                Backend.BeginFrame();
                rt.Frame(dt);
                Backend.EndFrame();
                frame++;
                if (Options.Frames > 0 && frame >= Options.Frames)
                {
                    if (Options.Screenshot is { } shot && Backend.SaveScreenshot(shot)) Log.Info($"screenshot saved to {shot}");
                    break;
                }
            }
        }
        finally
        {
            Stopped?.Invoke();
        }
        return 0;
    }
}
