using System.Numerics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Content.LevelUi;

/// <summary>Lays the shown children of a row side by side, centred, so a hidden button leaves no gap.</summary>
internal sealed class ButtonRow : Behaviour
{
    public float Spacing = 350f;

    protected override void LateUpdate()
    {
        var shown = Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GetComponent<RectTransform>()).OfType<RectTransform>().ToList();
        for (int i = 0; i < shown.Count; i++)
            shown[i].AnchoredPosition = new Vector2((i - (shown.Count - 1) * 0.5f) * Spacing, 0f);
    }
}
