using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Level.Controls;

/// <summary>Draws its object's graphics only while another object is shown (the finger ring with the on-screen wheel).</summary>
public sealed class ShownWith : Behaviour
{
    public GameObject? Other;

    readonly List<Graphic> _graphics = new();

    protected override void LateUpdate()
    {
        bool shown = IsAlive(Other) && Other!.ActiveInHierarchy;
        GameObject.GetComponentsInChildren(includeInactive: true, _graphics);
        foreach (var g in _graphics)
            if (g.Enabled != shown) g.Enabled = shown;
    }
}
