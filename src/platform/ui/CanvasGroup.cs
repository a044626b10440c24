using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>Fades a subtree and switches off its interaction or its pointer hits at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    float _alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below, 0..1.</summary>
    public float Alpha { get => _alpha; set { if (float.IsFinite(value)) _alpha = Mathf.Clamp01(value); } }
    /// <summary>When false, the controls below ignore the pointer (they still block it).</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>When false, nothing below is hit by the pointer; the pointer passes through to what lies under.</summary>
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }
}
