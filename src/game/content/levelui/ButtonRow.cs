using System.Numerics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Content.LevelUi;

/// <summary>Lays the shown children of a row side by side, centred, so a hidden button leaves no gap.</summary>
internal sealed class ButtonRow : Behaviour
{
    public float Spacing = 350f;

    // kept between frames: the row lays itself out every frame
    readonly List<RectTransform> _shown = new();

    protected override void LateUpdate()
    {
        _shown.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.GameObject.ActiveSelf && child.GetComponent<RectTransform>() is { } rect) _shown.Add(rect);
        }
        for (int i = 0; i < _shown.Count; i++)
            _shown[i].AnchoredPosition = new Vector2((i - (_shown.Count - 1) * 0.5f) * Spacing, 0f);
    }
}
