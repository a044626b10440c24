using System.Numerics;
using Gravelpeak.Content.MenuScene;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Tests.Support;

/// <summary>The menu scene as built for the game, with a stand-in loading scene that only notes it opened.</summary>
sealed class MainMenuRig
{
    public readonly HeadlessHarness H;
    public mainMenu1 Menu = null!;
    /// <summary>The mouse the pointer helpers move; a profile action may install another source.</summary>
    public readonly ScriptedInputSource Devices = new();

    public MainMenuRig(Action? profile = null, float devamDegeri = -1f, float frameTime = 1f / 60f)
    {
        H = GameHarness.Start(frameTime: frameTime, scenes: s =>
        {
            s.Register(0, "menu", () => { Menu = MenuScene.Build(); Menu.DevamDegeri = devamDegeri; });
            s.Register(SceneIndex.Loading, "loading", () => new GameObject("loading stand-in"));
        });
        Screen.Width = 1280;
        Screen.Height = 720;
        Input.SetSource(Devices);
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

    public static Vector2 CentreOf(GameObject go) => go.GetComponent<RectTransform>()!.ScreenBounds.Center;

    /// <summary>A real click with the mouse at a screen point (origin bottom-left): down for a frame, then up.</summary>
    public void ClickAt(Vector2 screen)
    {
        Devices.MoveMouse(screen.X, Screen.Height - screen.Y);
        Step();
        Devices.MouseDown();
        Step();
        Devices.MouseUp();
        Step();
    }

    public void Click(GameObject go) => ClickAt(CentreOf(go));

    /// <summary>Presses at a screen point, moves by <paramref name="by"/> in a few steps and lets go.</summary>
    public void Drag(Vector2 from, Vector2 by, int steps = 8)
    {
        Devices.MoveMouse(from.X, Screen.Height - from.Y);
        Step();
        Devices.MouseDown();
        Step();
        for (int i = 1; i <= steps; i++)
        {
            var p = from + by * i / steps;
            Devices.MoveMouse(p.X, Screen.Height - p.Y);
            Step();
        }
        Devices.MouseUp();
        Step();
    }

    public void Wheel(Vector2 at, float notches)
    {
        Devices.MoveMouse(at.X, Screen.Height - at.Y);
        Devices.Scroll(notches);
        Step();
    }

    /// <summary>The object whose click handler a press at the centre of <paramref name="go"/> would reach.</summary>
    public GameObject? ClickTargetAt(GameObject go)
    {
        var hit = Platform.UI.UISystem.Current.Raycast(CentreOf(go))?.GameObject;
        return hit is null ? null : UIEvents.GetEventHandler<IPointerClickHandler>(hit);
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
