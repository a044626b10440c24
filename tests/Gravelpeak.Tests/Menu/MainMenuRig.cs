using System.Numerics;
using Gravelpeak.Content.MenuScene;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Tests.Menu;

/// <summary>The menu scene as built for the game, with a stand-in loading scene that only notes it opened.</summary>
sealed class MainMenuRig
{
    public readonly HeadlessHarness H;
    public mainMenu1 Menu = null!;

    public MainMenuRig(Action? profile = null, float devamDegeri = -1f)
    {
        H = new HeadlessHarness(s =>
        {
            s.Register(0, "menu", () => { Menu = MenuScene.Build(); Menu.DevamDegeri = devamDegeri; });
            s.Register(SceneIndex.Loading, "loading", () => new GameObject("loading stand-in"));
        });
        Log.ToConsole = false;
        profile?.Invoke();
        Open();
    }

    /// <summary>Opens the menu (again) and runs its start.</summary>
    public void Open()
    {
        H.LoadScene(0);
        H.StepFrames(1);
    }

    public bool OnLoadingScreen => SceneManager.GetActiveScene().BuildIndex == SceneIndex.Loading;

    public void Step(int frames = 1) => H.StepFrames(frames);

    public void Press(string button)
    {
        H.Get(button).GetComponent<Button>()!.OnClick.Invoke();
        Step();
    }

    public GameObject LevelButton(int index) => Menu.level_button[index];

    public Vector2 Anchored(GameObject go) => go.GetComponent<RectTransform>()!.AnchoredPosition;

    /// <summary>How far the marker sits below level button <paramref name="index"/>, or null when it is not straight under it.</summary>
    public float? MarkerDrop(int index)
    {
        var d = Anchored(LevelButton(index)) - Anchored(Menu.secili_alti!);
        return MathF.Abs(d.X) < 1e-3f ? d.Y : null;
    }

    public bool LockedLook(int index) => Enumerable.Range(1, 3).All(c => LevelButton(index).Transform.GetChild(c).GameObject.ActiveSelf);
    public bool OpenLook(int index) => Enumerable.Range(1, 3).All(c => !LevelButton(index).Transform.GetChild(c).GameObject.ActiveSelf);
}
