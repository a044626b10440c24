using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Demo.DemoValues;

namespace Gravelpeak.Content.Demo;

/// <summary>The demo's four-wheel truck: body and wheels from boxes and cylinders, dust and tracks at the wheels.</summary>
internal static class DemoVehicle
{
    public static void Build(DemoObjects demo, Heightfield field)
    {
        var root = new GameObject("Demo Truck") { Layer = 9 };
        var start = DemoTerrain.Loop(0f);
        root.Transform.Position = new Vector3(start.X, field.HeightAt(start.X, start.Y) + RideHeight, start.Y);

        var chassis = new GameObject("Chassis", root.Transform) { Layer = 9 };
        var body = new Material(Body) { Name = "body" };
        Box(chassis, "frame", ChassisSize, body, new Vector3(0f, 0.35f, 0f));
        Box(chassis, "cab", CabSize, new Material(Cab) { Name = "cab" }, new Vector3(0f, 1.15f, 1.25f));
        Box(chassis, "windscreen", new Vector3(1.7f, 0.5f, 0.05f), new Material(Glass) { Name = "glass" }, new Vector3(0f, 1.35f, 2.01f));
        Box(chassis, "bed", BedSize, body, new Vector3(0f, 0.85f, -1.0f));
        Box(chassis, "bumper", new Vector3(2.2f, 0.25f, 0.25f), new Material(new Color(0.2f, 0.2f, 0.22f)), new Vector3(0f, 0.25f, 2.25f));
        foreach (float x in new[] { 0.8f, -0.8f })
        {
            var lamp = Box(chassis, "brake light", new Vector3(0.3f, 0.16f, 0.06f), new Material(new Color(0.5f, 0.05f, 0.04f)) { EmissionColor = new Color(0.6f, 0.05f, 0.03f) }, new Vector3(x, 0.55f, -2.22f));
            lamp.AddComponent<LensFlare>().Brightness = 0.3f;
        }

        var tyre = MeshBuilder.Cylinder(WheelRadius, WheelWidth, 18, Vector3.UnitX);
        var rim = MeshBuilder.Cylinder(WheelRadius * 0.55f, WheelWidth + 0.04f, 10, Vector3.UnitX);
        var hub = MeshBuilder.Box(new Vector3(WheelWidth + 0.06f, WheelRadius * 1.3f, 0.14f));
        var tyreMat = new Material(Tyre) { Name = "tyre" };
        var rimMat = new Material(Rim) { Name = "rim" };
        for (int i = 0; i < WheelOffsets.Length; i++)
        {
            var wheel = new GameObject(i < 2 ? "Front Wheel" : "Rear Wheel", root.Transform) { Layer = 9 };
            wheel.Transform.LocalPosition = WheelOffsets[i];
            var spin = new GameObject("tyre", wheel.Transform);
            Mesh(spin, tyre, tyreMat);
            Mesh(new GameObject("rim", spin.Transform), rim, rimMat);
            Mesh(new GameObject("spoke", spin.Transform), hub, rimMat);
            demo.Wheels.Add(wheel);
            AddWheelEffects(root, wheel, WheelOffsets[i]);
        }

        demo.Vehicle = root;
        demo.Chassis = chassis;
        var driver = root.AddComponent<DemoDriver>();
        driver.Field = field;
        demo.Driver = driver;
    }

    static void AddWheelEffects(GameObject root, GameObject wheel, Vector3 offset)
    {
        // kept on the root so the effects do not spin with the tyre
        var contact = new GameObject("contact", root.Transform);
        contact.Transform.LocalPosition = new Vector3(offset.X, -RideHeight + 0.02f, offset.Z);
        var track = contact.AddComponent<TrailRenderer>();
        track.Alignment = LineAlignment.Horizontal;
        track.StartWidth = TrackWidth;
        track.EndWidth = TrackWidth;
        track.Time = TrackTime;
        track.StartColor = Track;
        track.EndColor = Track with { A = 0f };
        track.MinVertexDistance = 0.4f;

        var dust = new GameObject("dust", contact.Transform);
        dust.Transform.LocalPosition = new Vector3(0f, 0.1f, -0.3f);
        dust.Transform.LocalRotation = Rotations.LookRotation(new Vector3(0f, 0.8f, -1f));
        var ps = dust.AddComponent<ParticleSystem>();
        ps.StartColor = Dust;
        ps.StartSize = 0.9f;
        ps.SizeGrowth = 3.2f;
        ps.StartLifetime = 2.6f;
        ps.StartSpeed = 1.6f;
        ps.GravityModifier = -0.02f;
        ps.Drag = 0.8f;
        ps.ShapeAngle = 40f;
        ps.ShapeRadius = 0.25f;
        ps.EmissionRate = 0f;
        ps.MaxParticles = 600;

        var fx = wheel.AddComponent<DemoWheelEffects>();
        fx.Dust = ps;
        fx.Track = track;
    }

    static GameObject Box(GameObject parent, string name, Vector3 size, Material m, Vector3 at)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        Mesh(go, MeshBuilder.Box(size), m);
        return go;
    }

    static void Mesh(GameObject go, Mesh mesh, Material m)
    {
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = m;
    }
}
