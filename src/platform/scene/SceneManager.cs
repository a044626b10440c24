namespace Gravelpeak.Platform.Scene;

/// <summary>Static access to the current runtime's scenes, as the game calls it.</summary>
public static class SceneManager
{
    static SceneRegistry Scenes => Runtime.Current.Scenes;

    public static GameScene GetActiveScene() => Scenes.ActiveScene;
    public static void LoadScene(int buildIndex) => Scenes.Load(buildIndex);
    public static void LoadScene(string name) => Scenes.Load(Scenes.IndexOf(name));
    public static AsyncOperation LoadSceneAsync(int buildIndex) => Scenes.LoadAsync(buildIndex);
    public static int SceneCountInBuildSettings => Scenes.Count;
}
