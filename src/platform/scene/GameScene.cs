namespace Gravelpeak.Platform.Scene;

/// <summary>A loaded scene: its build index and name. Persistent objects belong to the pseudo scene -1.</summary>
public readonly record struct GameScene(int BuildIndex, string Name)
{
    public static readonly GameScene Persistent = new(-1, "DontDestroyOnLoad");
    public static readonly GameScene None = new(-2, "");
    public bool IsValid => BuildIndex >= 0;
}
