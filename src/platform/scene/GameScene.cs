namespace Gravelpeak.Platform.Scene;

/// <summary>
/// A loaded scene: its build index and name, and which load of it this is (a level loaded again while it is
/// still on show is another scene). Persistent objects belong to the pseudo scene -1.
/// </summary>
public readonly record struct GameScene(int BuildIndex, string Name)
{
    /// <summary>Tells apart two loads of the same scene; 0 for the pseudo scenes.</summary>
    public int Handle { get; init; }

    public static readonly GameScene Persistent = new(-1, "DontDestroyOnLoad");
    public static readonly GameScene None = new(-2, "");
    public bool IsValid => BuildIndex >= 0;
}
