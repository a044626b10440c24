using System.Numerics;
using Gravelpeak.Level;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Multiplayer;

/// <summary>Puts a local race truck somewhere new, at rest and with its parts where they belong.</summary>
public static class RaceTrucks
{
    public static void MoveTo(Transform root, Vector3 position, Quaternion rotation)
    {
        (root.GetComponent<VehicleRestPose>() ?? VehicleRestPose.Capture(root.GameObject)).Restore();
        root.SetPositionAndRotation(position, rotation);
    }
}
