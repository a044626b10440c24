namespace Gravelpeak.Platform.Scene;

/// <summary>
/// A scene the game can load: its build index, its name and the code that builds it. A scene with
/// <see cref="Steps"/> can be built a few steps a frame: each step yields how far the build has come (0..1),
/// and <see cref="Build"/> runs them all at once.
/// </summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<object?> Build, Func<Action<float>, object?>? Prepare,
    Func<object?, IEnumerable<float>>? Steps = null);
