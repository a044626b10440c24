using System.Numerics;
using Gravelpeak.Machines;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.WorkYard.WorkYardValues;

namespace Gravelpeak.Content.WorkYard;

/// <summary>
/// The excavator: tracks on a static collider, the turret ("Y_Dön"), the boom pivot ("X_Dön") with the boom built
/// rising inside it, the telescopic stick ("Z_ileri"), and at its tip the bucket linkage: two link plates
/// ("z_1", "z_3") that turn about their own z, mounted across the stick, and the bucket's two joints ("x_2", "x_4").
/// </summary>
public static class WorkYardExcavator
{
    static readonly Color Dark = new(0.18f, 0.18f, 0.2f);
    static readonly Color Steel = new(0.4f, 0.41f, 0.43f);

    public static Physic_OldTruck Build(Vector3 at, float yaw)
    {
        var paint = new Material(ExcavatorPaint) { Name = "excavator paint" };
        var dark = new Material(Dark) { Name = "excavator dark" };
        var steel = new Material(Steel) { Name = "excavator steel" };

        var root = new GameObject("Excavator");
        root.Transform.SetPositionAndRotation(at, Rotations.Euler(0f, yaw, 0f));
        var footprint = root.AddComponent<BoxCollider>();
        footprint.Size = new Vector3(3.2f, 1.0f, 4.2f);
        footprint.Center = new Vector3(0f, 0.5f, 0f);
        foreach (float side in new[] { -1f, 1f })
            Box(root, "track", new Vector3(0.8f, 0.9f, 4.2f), dark, new Vector3(side * 1.2f, 0.45f, 0f));
        Box(root, "undercarriage", new Vector3(1.8f, 0.6f, 3.0f), steel, new Vector3(0f, 0.8f, 0f));

        var turret = Part(root, "Y_Dön", new Vector3(0f, TurretHeight, 0f));
        Box(turret, "deck", new Vector3(2.8f, 0.7f, 3.4f), paint, new Vector3(0f, 0.35f, -0.2f));
        Box(turret, "cab", new Vector3(1.0f, 1.6f, 1.4f), paint, new Vector3(0.85f, 1.5f, 0.6f));
        Box(turret, "cab glass", new Vector3(0.9f, 0.8f, 0.05f), new Material(new Color(0.25f, 0.35f, 0.42f)), new Vector3(0.85f, 1.8f, 1.31f));
        Box(turret, "counterweight", new Vector3(2.8f, 0.9f, 0.8f), dark, new Vector3(0f, 0.9f, -1.7f));

        var boom = Part(turret, "X_Dön", new Vector3(-0.3f, 1.0f, 1.0f));
        boom.Transform.LocalEulerAngles = new Vector3(BoomStart, 0f, 0f);
        var boomFrame = Part(boom, "boom frame", Vector3.Zero);
        boomFrame.Transform.LocalRotation = Rotations.Euler(-BoomRise, 0f, 0f);
        Box(boomFrame, "boom", new Vector3(0.5f, 0.6f, BoomLength), paint, new Vector3(0f, 0f, BoomLength * 0.5f));
        Box(boomFrame, "ram", new Vector3(0.18f, 0.18f, BoomLength * 0.6f), steel, new Vector3(0f, -0.42f, BoomLength * 0.3f));

        var stick = Part(boomFrame, "Z_ileri", new Vector3(0f, 0f, StickStart));
        Box(stick, "stick", new Vector3(0.36f, 0.42f, 3.6f), steel, new Vector3(0f, 0f, 0.6f));
        var tip = Part(stick, "tip", new Vector3(0f, 0f, 2.4f));
        // the tip is levelled against the boom's rise, so the bucket hangs down from it
        tip.Transform.LocalRotation = Rotations.Euler(BoomRise, 0f, 0f);

        // the link plates turn about z: mounted across the stick, their z is the stick's cross axis
        var mount = Part(tip, "link mount", new Vector3(0f, 0.3f, -0.2f));
        mount.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        var z1 = Part(mount, "z_1", Vector3.Zero);
        z1.Transform.LocalEulerAngles = new Vector3(0f, 0f, BucketStart);
        Box(z1, "link", new Vector3(0.7f, 0.12f, 0.5f), dark, new Vector3(-0.35f, 0f, 0f));
        var z3 = Part(z1, "z_3", new Vector3(-0.7f, 0f, 0f));
        z3.Transform.LocalEulerAngles = new Vector3(0f, 0f, BucketStart);
        Box(z3, "rocker", new Vector3(0.5f, 0.1f, 0.45f), dark, new Vector3(-0.25f, 0f, 0f));

        var x2 = Part(tip, "x_2", Vector3.Zero);
        x2.Transform.LocalEulerAngles = new Vector3(BucketStart, 0f, 0f);
        Box(x2, "bucket arm", new Vector3(0.3f, 0.6f, 0.3f), steel, new Vector3(0f, -0.3f, 0f));
        var x4 = Part(x2, "x_4", new Vector3(0f, -0.6f, 0f));
        x4.Transform.LocalEulerAngles = new Vector3(BucketStart, 0f, 0f);
        Box(x4, "bucket back", new Vector3(1.3f, 1.0f, 0.12f), dark, new Vector3(0f, -0.45f, -0.3f));
        Box(x4, "bucket floor", new Vector3(1.3f, 0.12f, 0.9f), dark, new Vector3(0f, -0.95f, 0.1f));
        foreach (float side in new[] { -1f, 1f })
            Box(x4, "bucket cheek", new Vector3(0.08f, 1.0f, 0.9f), dark, new Vector3(side * 0.62f, -0.5f, 0.1f));
        for (int i = 0; i < 5; i++)
            Box(x4, "tooth", new Vector3(0.1f, 0.1f, 0.25f), steel, new Vector3(-0.5f + i * 0.25f, -0.95f, 0.65f));

        // the camera watches the arm from the side: it follows this mark, which faces across the machine
        var view = Part(root, "camera mark", Vector3.Zero);
        view.Transform.LocalRotation = Rotations.Euler(0f, ViewFromSide, 0f);

        var arm = root.AddComponent<Physic_OldTruck>();
        (arm.Y_Dön, arm.X_Dön, arm.Z_ileri) = (turret.Transform, boom.Transform, stick.Transform);
        (arm.z_1, arm.x_2, arm.z_3, arm.x_4) = (z1.Transform, x2.Transform, z3.Transform, x4.Transform);
        // the older crane's declaration points at the same parts and moves nothing
        var crane = root.AddComponent<Old_vinc_phs>();
        (crane.Y_dön, crane.X_dön, crane.Z_ileri) = (turret.Transform, boom.Transform, stick.Transform);
        return arm;
    }

    internal static GameObject Part(GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        return go;
    }

    internal static void Box(GameObject parent, string name, Vector3 size, Material look, Vector3 at) => Trucks.TruckLooks.Box(parent, name, size, look, at);
}
