/*
 * Builds the demo truck at the start of the loop and records it in DemoObjects. DemoRig supplies
 * the bodies, colliders and joints; this code hangs plain meshes on them, so the looks can change
 * without touching the physics. Each wheel also gets a separate contact object with a trail and a
 * dust emitter, handed to DemoWheelEffects. The driver comes last, once the rig it steers exists.
 */
using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Demo.DemoValues;

namespace Gravelpeak.Content.Demo;

/// <summary>The demo's four-wheel truck: its running gear dressed in boxes and cylinders, with dust and tracks at the wheels.</summary>
internal static class DemoVehicle
{
    public static void Build(DemoObjects demo, Heightfield field)
    {
        var start = DemoTerrain.Loop(0f);
        var towards = DemoTerrain.Loop(0.01f) - start;
        // The loop's Vector2 holds world X and Z, and the rig faces +Z, so X goes first: a heading
        // along +Z gives 0 degrees, along +X gives 90.
        float yaw = MathF.Atan2(towards.X, towards.Y) * Mathf.Rad2Deg;
        // Five centimetres of clearance keep the tyres from starting inside the ground.
        var ground = new Vector3(start.X, field.HeightAt(start.X, start.Y) + 0.05f, start.Y);
        var vehicle = DemoRig.Build(ground, yaw, Vehicle);
        vehicle.GameObject.Name = "Demo Truck";

        var chassis = vehicle.Chassis.GameObject;
        var body = new Material(Body) { Name = "body" };
        // Repeats the width of the rig's chassis colliders, 2.1 - 0.38 - 0.3 = 1.42 m, so the
        // drawn frame matches what collides.
        float wide = Vehicle.TrackWidth - Vehicle.WheelWidth - 0.3f, half = Vehicle.WheelBase * 0.5f;
        Box(chassis, "frame", new Vector3(wide, 0.5f, Vehicle.WheelBase + 1.4f), new Material(new Color(0.22f, 0.22f, 0.24f)), Vector3.Zero);
        Box(chassis, "cab", new Vector3(wide + 0.2f, 1.1f, 1.5f), new Material(Cab) { Name = "cab" }, new Vector3(0f, 0.8f, half - 0.05f));
        Box(chassis, "bonnet", new Vector3(wide + 0.2f, 0.55f, 1.0f), body, new Vector3(0f, 0.5f, half + 1.15f));
        // The cab's front face is at half + 0.70, so this thin pane stands about 3.5 cm proud of
        // it and isn't buried.
        Box(chassis, "windscreen", new Vector3(wide, 0.5f, 0.05f), new Material(Glass) { Name = "glass" }, new Vector3(0f, 1.0f, half + 0.71f));
        Box(chassis, "bed", new Vector3(wide + 0.5f, 0.5f, 2.6f), body, new Vector3(0f, 0.5f, -half + 0.4f));
        Box(chassis, "bumper", new Vector3(wide + 0.6f, 0.25f, 0.25f), new Material(new Color(0.2f, 0.2f, 0.22f)), new Vector3(0f, -0.1f, half + 1.7f));
        foreach (float x in new[] { 0.7f, -0.7f })
        {
            // The bed ends at -half - 0.90; the lamp reaches 5 cm behind it and stays visible.
            var lamp = Box(chassis, "brake light", new Vector3(0.3f, 0.16f, 0.06f), new Material(new Color(0.5f, 0.05f, 0.04f)) { EmissionColor = new Color(0.6f, 0.05f, 0.03f) }, new Vector3(x, 0.55f, -half - 0.92f));
            lamp.AddComponent<LensFlare>().Brightness = 0.3f;
        }

        // The cylinders lie along X, the axle's direction. All four wheels share these meshes and
        // materials, so an edit to one shows on all.
        var tyre = MeshBuilder.Cylinder(Vehicle.WheelRadius, Vehicle.WheelWidth, 18, Vector3.UnitX);
        // The rim is 2 cm wider than the tyre on each side and the spoke 3 cm, so neither is
        // hidden in the tyre's flat face.
        var rim = MeshBuilder.Cylinder(Vehicle.WheelRadius * 0.55f, Vehicle.WheelWidth + 0.04f, 10, Vector3.UnitX);
        var spoke = MeshBuilder.Box(new Vector3(Vehicle.WheelWidth + 0.06f, Vehicle.WheelRadius * 1.3f, 0.14f));
        var tyreMat = new Material(Tyre) { Name = "tyre" };
        var rimMat = new Material(Rim) { Name = "rim" };
        foreach (var wheel in vehicle.Wheels)
        {
            var go = wheel.GameObject;
            Mesh(go, tyre, tyreMat);
            Mesh(new GameObject("rim", go.Transform), rim, rimMat);
            Mesh(new GameObject("spoke", go.Transform), spoke, rimMat);
            // Keeps the rig's order: front left, front right, rear left, rear right.
            demo.Wheels.Add(go);
            AddWheelEffects(go, field);
        }

        demo.Vehicle = vehicle.GameObject;
        demo.Chassis = chassis;
        var driver = vehicle.GameObject.AddComponent<DemoDriver>();
        driver.Vehicle = vehicle;
        demo.Driver = driver;
    }

    static void AddWheelEffects(GameObject wheel, Heightfield field)
    {
        // the effects follow the wheel's contact point but must not spin with it
        var contact = new GameObject(wheel.Name + " contact");
        var track = contact.AddComponent<TrailRenderer>();
        track.Alignment = LineAlignment.Horizontal;
        // This is the width of the tyre mark, 0.38 m, the same as the wheel's; Vehicle.TrackWidth
        // is the 2.1 m between the wheels.
        track.StartWidth = TrackWidth;
        track.EndWidth = TrackWidth;
        track.Time = TrackTime;
        track.StartColor = Track;
        track.EndColor = Track with { A = 0f };
        track.MinVertexDistance = 0.4f;
        // The trail starts switched off and the dust at rate 0, so nothing is emitted until
        // something turns them on.
        track.Emitting = false;

        var dust = new GameObject("dust", contact.Transform);
        dust.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        // puffs rise off the ground; the wheel moving on leaves them behind
        dust.Transform.LocalRotation = Rotations.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var ps = dust.AddComponent<ParticleSystem>();
        ps.StartColor = Dust;
        ps.StartSize = 0.8f;
        ps.SizeGrowth = 2.2f;
        ps.StartLifetime = 1.8f;
        ps.StartSpeed = 1.6f;
        // Slightly negative gravity lets the dust drift upwards while drag slows it.
        ps.GravityModifier = -0.02f;
        ps.Drag = 0.8f;
        ps.ShapeAngle = 40f;
        ps.ShapeRadius = 0.25f;
        ps.EmissionRate = 0f;
        ps.MaxParticles = 300;

        var fx = wheel.AddComponent<DemoWheelEffects>();
        fx.Contact = contact.Transform;
        fx.Dust = ps;
        fx.Track = track;
        fx.Field = field;
        // The same radius the rig gave the wheel's collider, so the effects and the physics agree
        // on the wheel's size.
        fx.Radius = Vehicle.WheelRadius;
    }

    /// <summary>
    /// Adds a drawn box only, with no collider, placed relative to the parent's centre.
    /// </summary>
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
