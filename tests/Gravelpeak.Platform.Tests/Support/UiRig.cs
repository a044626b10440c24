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

/// <summary>Writes every pointer event it receives into its own list.</summary>
internal sealed class PointerProbe : Scene.Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> Events = new();
    public PointerEventData? Last;

    void Note(string what, PointerEventData e) { Events.Add(what); Last = e; }
    public void OnPointerDown(PointerEventData e) => Note("down", e);
    public void OnPointerUp(PointerEventData e) => Note("up", e);
    public void OnPointerClick(PointerEventData e) => Note("click", e);
    public void OnPointerEnter(PointerEventData e) => Note("enter", e);
    public void OnPointerExit(PointerEventData e) => Note("exit", e);
    public void OnBeginDrag(PointerEventData e) => Note("begin", e);
    public void OnDrag(PointerEventData e) => Note("drag", e);
    public void OnEndDrag(PointerEventData e) => Note("end", e);

    /// <summary>The events other than hover.</summary>
    public IEnumerable<string> Presses => Events.Where(e => e is not ("enter" or "exit"));

    public static PointerProbe On(Graphic g) => g.GameObject.AddComponent<PointerProbe>();
}

/// <summary>A drawing surface that records what it was asked to draw; text measures half its pixel size per character.</summary>
internal sealed class RecordingSurface(int width, int height) : IDraw2D
{
    public readonly List<(string kind, RectF rect, Scene.Color color, string text)> Calls = new();
    public readonly Stack<RectF> Clips = new();
    public readonly List<RectF> ClipLog = new();

    public int Width => width;
    public int Height => height;
    public void FillRect(RectF rect, Scene.Color color) => Calls.Add(("rect", rect, color, ""));
    public void FillRoundedRect(RectF rect, float radius, Scene.Color color) => Calls.Add(("round", rect, color, ""));
    public void DrawRectLines(RectF rect, float thickness, Scene.Color color) => Calls.Add(("lines", rect, color, ""));
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Scene.Color color) => Calls.Add(("line", new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y), color, ""));
    public void DrawTexture(Texture texture, RectF dest, RectF uv, Scene.Color tint, float rotationDegrees = 0f)
        => Calls.Add(("tex", dest, tint, $"{texture.Name}|{uv.X:0.###},{uv.Y:0.###},{uv.Width:0.###},{uv.Height:0.###}|{rotationDegrees:0.#}"));
    public void DrawText(string text, Vector2 position, float pixelSize, Scene.Color color)
        => Calls.Add(("text", new RectF(position.X, position.Y, MeasureText(text, pixelSize).X, pixelSize), color, text));
    public Vector2 MeasureText(string text, float pixelSize) => new(text.Length * pixelSize * 0.5f, pixelSize);
    public void PushClip(RectF rect) { Clips.Push(rect); ClipLog.Add(rect); }
    public void PopClip() => Clips.Pop();

    public IEnumerable<(string kind, RectF rect, Scene.Color color, string text)> Of(string kind) => Calls.Where(c => c.kind == kind);
}
