using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Tests.Support;

/// <summary>A bare runtime for one decoration at a time, and a few objects to hang them on.</summary>
sealed class DecorationRig
{
    public readonly HeadlessHarness H;

    public DecorationRig(float frameTime = 1f / 60f)
    {
        H = GameHarness.Start(frameTime: frameTime);
    }

    public void Step(int frames = 1) => H.StepFrames(frames);

    /// <summary>A hidden object at a world position; the caller wires its components and then shows it.</summary>
    public static GameObject Hidden(string name, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        go.Transform.Position = position;
        return go;
    }

    public static Transform Point(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.Transform;
    }

    /// <summary>A UI rectangle placed in a parent rectangle by one anchor point, as the menu lays its elements out.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.Set(new Vector2(0.5f), new Vector2(0.5f), pivot, position, size);
        return rt;
    }
}
