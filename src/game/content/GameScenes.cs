using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content;

/// <summary>Every scene of the game by build index.</summary>
public static class GameScenes
{
    /// <summary>The scene a plain start opens.</summary>
    public static int FirstScene => 0;

    public static void Register(SceneRegistry scenes)
    {
        scenes.Register(0, "menu", () => new GameObject("Main Camera"));
    }
}
