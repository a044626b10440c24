using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trucks;

/// <summary>
/// A truck's looks without its drivetrain: the same body and wheels as <see cref="TruckBuilder"/> builds,
/// but no bodies, joints, colliders, sounds or lights, so it stands exactly where it is put.
/// </summary>
public static class DisplayTruck
{
    public static GameObject Build(TruckModel m, Transform parent)
    {
        var root = new GameObject("Truck " + m.Name, parent);
        var body = new GameObject("Body", root.Transform);
        body.Transform.LocalPosition = new Vector3(0f, m.WheelRadius + 0.55f, 0f);
        foreach (var collider in TruckLooks.Build(m, body)) EngineObject.DestroyImmediate(collider);

        var wheels = new GameObject("Wheels", root.Transform);
        var looks = new WheelLooks(m);
        foreach (float side in new[] { -1f, 1f })
            foreach (float z in m.Axles)
            {
                var wheel = new GameObject("Wheel", wheels.Transform);
                wheel.Transform.LocalPosition = new Vector3(side * m.Track * 0.5f, m.WheelRadius, z);
                looks.Attach(wheel);
            }
        return root;
    }
}
