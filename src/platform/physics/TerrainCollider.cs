using Gravelpeak.Platform.Scene;
using Jitter2.Collision.Shapes;

namespace Gravelpeak.Platform.Physics;

/// <summary>
/// Static ground over a heightfield; each cell is two triangles split along its (i, j)-(i+1, j+1) diagonal.
/// The object's position offsets the field; its rotation and scale are ignored.
/// </summary>
public sealed class TerrainCollider : Collider
{
    Heightfield? _heightfield;

    public Heightfield? Heightfield { get => _heightfield; set { _heightfield = value; GeometryChanged(); } }

    // the world builds a terrain proxy of its own instead of a shape
    internal override RigidBodyShape? CreateShape() => null;
}
