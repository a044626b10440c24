using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Level.Cargo;

/// <summary>
/// A cargo piece counts while it is in its trailer's cargo group. The first touch of the ground moves it up
/// beside the group for good; it stays in the scene but no longer counts.
/// </summary>
public class yuk_kontrol : Behaviour
{
    /// <summary>The piece can still be lost.</summary>
    public bool once = true;

    protected override void OnEnable()
    {
        // a piece lost in an earlier level comes back to the stack when its trailer is shown again
        if (Transform.Parent is null) return;
        CargoGroup.Regroup(Transform);
        once = true;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!once || collision.GameObject.Layer != GameLayers.Ground) return;
        once = false;
        if (Transform.Parent?.Parent is { } holder) Transform.SetParent(holder);
    }
}
