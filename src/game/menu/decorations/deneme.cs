using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Menu.Decorations;

/// <summary>Keeps its object turned to face <see cref="target"/>.</summary>
public class deneme : Behaviour
{
    public GameObject? target;

    protected override void Update()
    {
        if (target is { IsDestroyed: false } t) Transform.LookAt(t.Transform.Position);
    }
}
