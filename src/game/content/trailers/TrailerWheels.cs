using System.Numerics;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trailers;

/// <summary>Free-rolling sprung wheels, each its own body on a joint to the part it carries.</summary>
internal static class TrailerWheels
{
    /// <summary>Two wheels on an axle at <paramref name="z"/> (root frame), carried by <paramref name="carrier"/>, kept under the root's wheel holder.</summary>
    public static void Axle(TrailerKit kit, GameObject holder, Rigidbody carrier, float z, string name)
    {
        foreach (float side in new[] { 1f, -1f })
        {
            var at = new Vector3(side * kit.Track * 0.5f, kit.AxleY, z);
            var go = kit.PartAt($"Wheel {name} {(side > 0 ? "left" : "right")}", holder, at);
            var rb = kit.Body(go, kit.Model.WheelMass);
            rb.AngularDrag = 0.05f;
            // a free axle is capped about its own spin: 80 rad/s is 29 m/s on the smallest wheel, past any truck's top speed
            rb.MaxAngularVelocity = 80f;
            var tread = go.AddComponent<CylinderCollider>();
            tread.Radius = kit.Radius;
            tread.Height = kit.WheelWidth;
            tread.Material = kit.TyreMaterial;
            VehicleJoints.SprungAxle(go, carrier, TrailerKit.SuspensionTravel, kit.Spring, kit.Damper);
            BodyLooks.Show(kit.Part("Looks", go), kit.WheelMesh, kit.Material);
        }
    }

    /// <summary>Axle beam, springs and hubs between two wheels, drawn on the carrying body.</summary>
    public static void AxleLooks(TrailerKit kit, GameObject carrier, BodyLooks looks, float z)
    {
        var centre = kit.LocalOf(carrier, new Vector3(0f, kit.AxleY + 0.06f, z));
        looks.Box(new Vector3(kit.Track - kit.WheelWidth, 0.12f, 0.12f), centre, new Color(0.15f, 0.15f, 0.16f));
        foreach (float side in new[] { -1f, 1f })
            looks.Box(new Vector3(0.1f, 0.08f, 1.1f), centre + new Vector3(side * (kit.Track * 0.5f - kit.WheelWidth - 0.1f), 0.1f, 0f), new Color(0.2f, 0.2f, 0.21f));
    }
}
