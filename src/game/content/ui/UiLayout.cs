using System.Numerics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Content.Ui;

/// <summary>Placing elements on the 1920x1080 reference canvas by an anchor corner, origin bottom-left.</summary>
internal static class UiLayout
{
    public static readonly Vector2 Center = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f);

    /// <summary>Anchors and pivots the element at <paramref name="anchor"/> and moves it by <paramref name="offset"/>.</summary>
    public static T Place<T>(T element, Vector2 anchor, Vector2 offset, Vector2 size) where T : Platform.Scene.Component
    {
        var rt = element.GetComponent<RectTransform>()!;
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = offset;
        return element;
    }

    /// <summary>Stretches the element over its whole parent.</summary>
    public static T Fill<T>(T element) where T : Platform.Scene.Component
    {
        var rt = element.GetComponent<RectTransform>()!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = Center;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        return element;
    }

    /// <summary>Lets a label shrink (to half its size at most) so a longer translation stays inside its box.</summary>
    public static Text FitText(Text text)
    {
        text.ResizeTextMaxSize = text.FontSize;
        text.ResizeTextMinSize = Math.Max(10, text.FontSize / 2);
        text.ResizeTextForBestFit = true;
        return text;
    }

    /// <summary>The label at <paramref name="path"/> under <paramref name="root"/>, made to fit a translation; logged when missing.</summary>
    public static Text? Label(Transform root, string path)
    {
        if (root.Find(path)?.GetComponent<Text>() is { } text) return FitText(text);
        Log.Warn($"texts: no label at {root.GameObject.Name}/{path}");
        return null;
    }
}
