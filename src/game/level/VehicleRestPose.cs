using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Level;

/// <summary>
/// The built pose of every body of a vehicle relative to its root. The bodies drive away from their root, so
/// before a vehicle is put on a start point its bodies go back to these poses; otherwise a truck that drove
/// 300 m last level would appear 300 m from its new start.
/// </summary>
public class VehicleRestPose : Component
{
    readonly List<(Transform part, Vector3 position, Quaternion rotation)> _poses = new();

    /// <summary>Records the current local poses of the root's bodies (once, right after the vehicle is built).</summary>
    public static VehicleRestPose Capture(GameObject root)
    {
        var rest = root.GetComponent<VehicleRestPose>() ?? root.AddComponent<VehicleRestPose>();
        rest._poses.Clear();
        foreach (var rb in root.GetComponentsInChildren<Rigidbody>(includeInactive: true))
            rest._poses.Add((rb.Transform, rb.Transform.LocalPosition, rb.Transform.LocalRotation));
        return rest;
    }

    /// <summary>Puts every body back at its built pose under the root, at rest.</summary>
    public void Restore()
    {
        foreach (var (part, position, rotation) in _poses)
        {
            if (!IsAlive(part)) continue;
            part.LocalPosition = position;
            part.LocalRotation = rotation;
            if (part.GetComponent<Rigidbody>() is { } rb)
            {
                rb.Velocity = Vector3.Zero;
                rb.AngularVelocity = Vector3.Zero;
            }
        }
    }
}
