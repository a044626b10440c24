using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using InputState = Gravelpeak.Platform.Input.Input;

namespace Gravelpeak.Platform.Tests.Support;

/// <summary>A fresh runtime, a window size, a scripted mouse and one canvas; the pointer is moved in screen pixels (origin bottom-left).</summary>
internal sealed class UiRig : IDisposable
{
    public HeadlessHarness Harness { get; }
    public ScriptedInputSource Devices { get; } = new();
    public Canvas Canvas { get; }

    public UiRig(int width = 1920, int height = 1080)
    {
        Screen.Width = width;
        Screen.Height = height;
        Harness = new HeadlessHarness();
        InputState.SetSource(Devices);
        Canvas = UIFactory.CreateCanvas("Canvas");
    }

    public Transform Root => Canvas.Transform;

    /// <summary>Screen point (bottom-left origin) of a point given in the canvas' reference units from its lower-left corner, computed from the expected scale, not from the code under test.</summary>
    public static Vector2 Expected(Vector2 canvasPoint)
    {
        float s = MathF.Min(Screen.Width / 1920f, Screen.Height / 1080f);
        return canvasPoint * s;
    }

    public static Vector2 CanvasSize
    {
        get
        {
            float s = MathF.Min(Screen.Width / 1920f, Screen.Height / 1080f);
            return new Vector2(Screen.Width / s, Screen.Height / s);
        }
    }

    public static Vector2 CenterOf(RectTransform rt) => rt.ScreenBounds.Center;

    public UiRig PointAt(Vector2 screen) { Devices.MoveMouse(screen.X, Screen.Height - screen.Y); return this; }
    public UiRig Step(int frames = 1) { Harness.StepFrames(frames); return this; }
    public UiRig Press(Vector2 screen) { PointAt(screen); Devices.MouseDown(); return Step(); }
    public UiRig MoveTo(Vector2 screen) { PointAt(screen); return Step(); }
    public UiRig Release() { Devices.MouseUp(); return Step(); }
    public UiRig Click(Vector2 screen) => Press(screen).Release();

    /// <summary>A key pressed for one frame and let go.</summary>
    public UiRig Tap(KeyCode key) { Devices.Press(key); Step(); Devices.Release(key); return this; }

    public void Dispose()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        Draw2D.Current = null;
    }
}
