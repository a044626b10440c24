using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Storage;

/// <summary>Saves the profile at the end of a frame that changed it, after every other system has drawn.</summary>
public sealed class ProfileSaveSystem : EngineSystem
{
    public override int Order => int.MaxValue;

    public override void Render() => PlayerPrefs.Store.SaveIfDue(PlayerPrefs.SaveOnWorker);

    /// <summary>The runtime is going away (exit or a test's reset): nothing written may be lost.</summary>
    public override void Dispose() => PlayerPrefs.Save();
}
