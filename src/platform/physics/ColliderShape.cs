using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Gravelpeak.Platform.Physics;

/// <summary>A collider's shape placed in its body's frame; carries what the filters need without a lookup.</summary>
internal sealed class ColliderShape(Collider collider, RigidBodyShape inner, JVector translation, JMatrix linear)
    : TransformedShape(inner, translation, linear)
{
    public readonly Collider Collider = collider;
    public int Layer = collider.GameObject.Layer;
    public readonly bool IsTrigger = collider.IsTrigger;
}
