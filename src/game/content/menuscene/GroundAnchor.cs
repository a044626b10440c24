using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.MenuScene;

/// <summary>
/// Stands its object on the ground beside the target, placed and turned by the circling viewer's heading only:
/// to the viewer it stays where it is put (and upright) while the scene turns behind it.
/// </summary>
public class GroundAnchor : Behaviour
{
    public Transform? Viewer, Target;
    /// <summary>Metres from the target: x to the viewer's right, z away from the viewer; y is the height of the foot.</summary>
    public Vector3 Offset;

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        if (Viewer is null || Target is null) return;
        var flat = Target.Position - Viewer.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() < 1e-6f) return;
        var forward = Vector3.Normalize(flat);
        var right = Vector3.Cross(forward, Vector3.UnitY);
        Transform.Position = Target.Position + right * Offset.X + Vector3.UnitY * Offset.Y + forward * Offset.Z;
        Transform.Rotation = Rotations.LookRotation(-forward);
    }
}
