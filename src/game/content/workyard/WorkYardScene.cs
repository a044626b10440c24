/*
 * Assembles the yard in dependency order: ground and light, the camera, the machines, then the
 * HUD, which needs the excavator's arm and the dump component to connect its controls.
 * WorkYardDriver comes last, on the camera object, and receives the chase camera, the labels and
 * the list of machines. From then on it decides which machine is driven and what the camera
 * follows.
 */
using System.Numerics;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.WorkYard.WorkYardValues;

namespace Gravelpeak.Content.WorkYard;

/// <summary>Scene 97: a gravel yard with an excavator, a tipper full of stones, a flatbed with a tied load and the six-wheeler.</summary>
public static class WorkYardScene
{
    public const int BuildIndex = Profile.SceneIndex.WorkYard;

    public static void Build()
    {
        Ground();
        Lighting();
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClipPlane = 600f;
        cam.Transform.Position = new Vector3(0f, 8f, -18f);
        cam.AddComponent<AudioListener>();
        // No target is given here; WorkYardDriver.Select sets it when a machine is taken.
        var chase = cam.AddComponent<ChaseCamera>();
        chase.Distance = CameraDistance;
        chase.Height = CameraHeight;
        chase.LookHeight = CameraLook;

        var arm = WorkYardExcavator.Build(ExcavatorAt, ExcavatorYaw);
        var (dumpTruck, dump, _) = WorkYardVehicles.DumpTruck();
        var (flatbed, _) = WorkYardVehicles.Flatbed();
        var six = WorkYardVehicles.SixWheeler();
        var hud = WorkYardHud.Build(arm, dump);

        // The list must be filled before the driver's Start, which starts the truck engines and
        // selects index 0; with an empty list Select returns at once and the camera gets no
        // target.
        var driver = cam.AddComponent<WorkYardDriver>();
        driver.Chase = chase;
        driver.NameLabel = hud.Name;
        driver.ControlsLabel = hud.Controls;
        // List order is the switching order, so the excavator is taken first. The mark is found by
        // the name WorkYardExcavator gives it.
        driver.Machines.Add(new WorkYardMachine { NameKey = "yard excavator", ControlsKey = "yard excavator keys", Follow = arm.Transform.Find("camera mark")!, Arm = arm, Controls = hud.ExcavatorControls });
        driver.Machines.Add(new WorkYardMachine { NameKey = "yard dump truck", ControlsKey = "yard dump keys", Follow = dumpTruck.MainMesh!.Transform, Truck = dumpTruck, Dump = dump, Controls = hud.DumpControls });
        driver.Machines.Add(new WorkYardMachine { NameKey = "yard flatbed", ControlsKey = "yard drive keys", Follow = flatbed.MainMesh!.Transform, Truck = flatbed });
        // Follows the body because the Rigidbody is there, not on the root. Like the flatbed it
        // has no Controls, so Select has nothing to show for it.
        driver.Machines.Add(new WorkYardMachine { NameKey = "yard six-wheeler", ControlsKey = "yard six keys", Follow = six._body!.Transform, SixWheeler = six });
    }

    static void Ground()
    {
        var ground = new GameObject("Yard") { Layer = 1 };
        // Half the slab's thickness below zero, which puts its top at y = 0, the level the machine
        // positions are measured from.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(YardSize, 1f, YardSize);
        box.Material = new PhysicMaterial("yard gravel") { DynamicFriction = 0.9f, StaticFriction = 0.9f };
        ground.AddComponent<MeshFilter>().Mesh = MeshBuilder.Box(new Vector3(YardSize, 1f, YardSize));
        ground.AddComponent<MeshRenderer>().SharedMaterial = new Material(Gravel) { Name = "yard gravel" };
        // a concrete apron where the machines stand, and a low wall round the yard
        var apron = new GameObject("Apron");
        // Only a visual layer: it spans y 0 to 0.02 and has no collider, so wheels still roll on
        // the gravel box.
        apron.Transform.Position = new Vector3(0f, 0.01f, 0f);
        apron.AddComponent<MeshFilter>().Mesh = MeshBuilder.Box(new Vector3(50f, 0.02f, 24f));
        apron.AddComponent<MeshRenderer>().SharedMaterial = new Material(Concrete) { Name = "apron" };
        var wall = new Material(new Color(0.55f, 0.52f, 0.48f)) { Name = "yard wall" };
        // With a yard of 140 the walls are centred on the edges at 70. Each runs the full length
        // of its side, so they overlap at the corners and leave no gap.
        float half = YardSize * 0.5f;
        foreach (var (at, size) in new[]
        {
            (new Vector3(0f, 0.6f, half), new Vector3(YardSize, 1.2f, 0.5f)), (new Vector3(0f, 0.6f, -half), new Vector3(YardSize, 1.2f, 0.5f)),
            (new Vector3(half, 0.6f, 0f), new Vector3(0.5f, 1.2f, YardSize)), (new Vector3(-half, 0.6f, 0f), new Vector3(0.5f, 1.2f, YardSize)),
        })
        {
            var go = new GameObject("Wall") { Layer = 1 };
            go.Transform.Position = at;
            go.AddComponent<BoxCollider>().Size = size;
            go.AddComponent<MeshFilter>().Mesh = MeshBuilder.Box(size);
            go.AddComponent<MeshRenderer>().SharedMaterial = wall;
        }
    }

    /// <summary>
    /// The fog and horizon colours are close to each other, so distant ground fades into the sky;
    /// change them together or an edge shows.
    /// </summary>
    static void Lighting() => new OpenAirLight(
        AmbientSky: new Color(0.58f, 0.64f, 0.72f), AmbientEquator: new Color(0.47f, 0.46f, 0.43f), AmbientGround: new Color(0.27f, 0.24f, 0.2f),
        Fog: new Color(0.74f, 0.79f, 0.84f), FogDensity: 0.004f,
        Sky: new SkyMaterial { Name = "yard sky", TopColor = new Color(0.27f, 0.47f, 0.8f), HorizonColor = new Color(0.78f, 0.83f, 0.9f), BottomColor = new Color(0.5f, 0.5f, 0.45f), Exponent = 2f },
        SunAngles: new Vector3(48f, 35f, 0f)).Apply();
}
