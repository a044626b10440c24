namespace Gravelpeak.Platform.Scene;

/// <summary>A scene the game can load: its build index, its name and the code that builds it.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<object?> Build, Func<Action<float>, object?>? Prepare);
