using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>Clips the drawing and the pointer hits of the element's descendants to its rectangle (scroll view viewports).</summary>
public sealed class RectMask2D : Behaviour
{
    internal override void OnAttachedInternal()
    {
        if (GameObject.GetComponent<RectTransform>() is null) GameObject.AddComponent<RectTransform>();
    }
}
