using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.MenuScene;

/// <summary>
/// Holds its object at one spot of the circling camera's view, far off in the sky (a fraction of the view from
/// its lower-left corner, metres away), so what hangs under it stays small and in that part of the picture.
/// </summary>
public class SkyAnchor : Behaviour
{
    public Camera? View;
    public Vector2 ViewportPoint = new(0.84f, 0.75f);
    public float Distance = 50f;

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        if (View is not null) Transform.Position = View.ViewportToWorldPoint(new Vector3(ViewportPoint, Distance));
    }
}
