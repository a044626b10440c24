using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Tests.Support;

/// <summary>Marks a cargo piece that touched the ground layer, the level's rule for a lost piece.</summary>
internal sealed class GroundTouch : Behaviour
{
    public bool Touched;

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Layer == 1) Touched = true;
    }
}
