using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Host;

/// <summary>
/// Drives the engine from a test: a fresh runtime, scenes registered by the caller, frames stepped with a
/// fixed frame time. Everything runs on the calling thread.
/// </summary>
public sealed class HeadlessHarness
{
    public Runtime Runtime { get; }
    public float FrameTime { get; set; }

    public HeadlessHarness(Action<SceneRegistry>? registerScenes = null, int seed = 1, float frameTime = 1f / 60f)
    {
        Runtime = Runtime.Reset();
        Runtime.Scenes.PrepareOnWorker = false;
        Runtime.Scenes.StepBudgetMilliseconds = null;
        GameRandom.Seed(seed);
        FrameTime = frameTime;
        registerScenes?.Invoke(Runtime.Scenes);
    }

    /// <summary>Builds scene N now, as the host does for its first scene.</summary>
    public HeadlessHarness LoadScene(int buildIndex)
    {
        Runtime.Scenes.LoadNow(buildIndex);
        return this;
    }

    public HeadlessHarness StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(FrameTime);
        return this;
    }

    public HeadlessHarness StepSeconds(float seconds) => StepFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps until the condition holds or the time runs out; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Runtime.Frame(FrameTime);
        }
        return condition();
    }

    /// <summary>An object by name, active or not.</summary>
    public GameObject? Find(string name) => Runtime.AllObjects.FirstOrDefault(o => o.Name == name);

    public GameObject Get(string name) => Find(name) ?? throw new InvalidOperationException($"no object named {name}");

    public T? FindComponent<T>() where T : Component => EngineObject.FindObjectOfType<T>(includeInactive: true);
}
