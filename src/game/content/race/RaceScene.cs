using System.Numerics;
using Gravelpeak.Content.Courses;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Level;
using Gravelpeak.Multiplayer;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Race;

/// <summary>
/// The two-player race scene (build index 10), made the way the courses are: the course's main camera and
/// lighting, the level's HUD and controls, and on top of them the levels container "leveller" (three
/// roads and the arena), the start points "basPos" and "BitPos", the local trucks ("birinci") and the
/// opponent's copies ("ikinci"), one of each garage truck, the fall detector and the race canvas.
/// </summary>
public static partial class RaceScene
{
    public const int BuildIndex = Profile.SceneIndex.Race;

    /// <summary>The layer the copies keep for their first 3 s: the local truck's layer (9) passes through it.</summary>
    public const int CopyLayer = 10;

    /// <summary>The design the lighting and sky are taken from: a course of its own, in no list.</summary>
    static readonly CourseDesign Look = new() { BuildIndex = BuildIndex, Name = "race", Snow = false, Seed = 10, Path = [Vector2.Zero, new Vector2(0f, 200f)] };

    public static void Build()
    {
        Physics.IgnoreLayerCollision(TruckBuilder.VehicleLayer, CopyLayer);
        var ground = new PhysicMaterial("ground") { DynamicFriction = 1f, StaticFriction = 1f };
        var rock = new PhysicMaterial("rock") { DynamicFriction = 0.8f, StaticFriction = 0.8f };

        var basPos = Point("basPos", RaceSite.BasPos);
        var bitPos = Point("BitPos", RaceSite.BitPos);
        var camera = CourseScenes.MainCamera(basPos.Transform, [ground]);
        var level = camera.GetComponent<sahne_ayarlar>()!;
        CourseLighting.Apply(level, Look);
        level.oyun_zaman = 0f;

        var local = LocalTrucks();
        var copies = Copies();
        level.arac_noktalar = SpawnEntries(local.Transform);

        var canvas = BuildCanvas(level, local, copies, bitPos.Transform, out var won, out var lost);
        var levels = Levels(ground, rock, local, won);
        var setup = canvas.Transform.GetChild(1).GetComponent<multiyeLevelSec>()!;
        setup.Leveller = levels;
        FallDetector(local, lost);

        // the level's own panels, HUD and driving controls, as on every course
        LevelUi.LevelScene.Finish(level);
        if (Level.Autopilot.LevelAutopilot.Requested) camera.AddComponent<RaceAutopilot>().Level = level;
    }

    static GameObject Point(string tag, Vector3 at)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.Position = at;
        return go;
    }

    /// <summary>Child s of the level controller's truck entries is the root of the garage truck at spawn index s, as "arac_no" names it.</summary>
    static Transform?[] SpawnEntries(Transform local)
    {
        var entries = new Transform?[Fleet.SpawnCount];
        for (int g = 0; g < Fleet.Trucks.Length && g < local.ChildCount; g++) entries[Fleet.Trucks[g].Slot.Spawn] = local.GetChild(g);
        return entries;
    }

    /// <summary>Level i is child i; each is hidden until the race opens it.</summary>
    static GameObject Levels(PhysicMaterial ground, PhysicMaterial rock, GameObject local, GameObject won)
    {
        var root = new GameObject("leveller") { Tag = "leveller" };
        var road = new Material(new Color(0.45f, 0.4f, 0.33f)) { Name = "race road" };
        var stone = new Material(new Color(0.5f, 0.5f, 0.52f)) { Name = "race rock" };
        var banner = new Material(Color.White) { Name = "race finish" };
        foreach (var layout in RaceLayouts.All)
        {
            var go = new GameObject(layout.Name, root.Transform);
            foreach (var slab in layout.Slabs) Slab(go.Transform, slab, slab.Rock ? rock : ground, slab.Rock ? stone : road);
            if (layout.Finish is { } at) Finish(go.Transform, at, layout.FinishYaw, local, won, banner);
            go.SetActive(false);
        }
        return root;
    }

    static void Slab(Transform parent, RaceSlab slab, PhysicMaterial physics, Material look)
    {
        var go = new GameObject(slab.Rock ? "rock" : "road", parent);
        go.Transform.SetPositionAndRotation(slab.Centre, Rotations.Euler(slab.Pitch, slab.Yaw, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.Size = slab.Size;
        box.Material = physics;
        go.AddComponent<MeshFilter>().Mesh = MeshBuilder.Box(slab.Size);
        go.AddComponent<MeshRenderer>().SharedMaterial = look;
    }

    static void Finish(Transform level, Vector3 at, float yaw, GameObject local, GameObject won, Material banner)
    {
        var go = new GameObject("finish", level);
        go.Transform.SetPositionAndRotation(at, Rotations.Euler(0f, yaw, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(20f, 8f, 3f);
        box.IsTrigger = true;
        var finish = go.AddComponent<multiBitis>();
        finish.BirinciOyuncu = local;
        finish.Kazandiniz = won;
        var squares = new List<(Mesh, Matrix4x4, Color)>();
        var post = MeshBuilder.Box(new Vector3(0.4f, 7f, 0.4f));
        squares.Add((post, Matrix4x4.CreateTranslation(-8f, 0.5f, 0f), new Color(0.3f, 0.25f, 0.2f)));
        squares.Add((post, Matrix4x4.CreateTranslation(8f, 0.5f, 0f), new Color(0.3f, 0.25f, 0.2f)));
        var square = MeshBuilder.Box(new Vector3(0.8f, 0.8f, 0.1f));
        for (int x = 0; x < 20; x++)
            for (int y = 0; y < 2; y++)
                squares.Add((square, Matrix4x4.CreateTranslation(-7.6f + x * 0.8f, 3.2f + y * 0.8f, 0f), (x + y) % 2 == 0 ? Color.White : new Color(0.08f, 0.08f, 0.08f)));
        var look = new GameObject("banner", go.Transform);
        look.AddComponent<MeshFilter>().Mesh = MeshBuilder.Combine(squares, "race finish")[0];
        look.AddComponent<MeshRenderer>().SharedMaterial = banner;
    }

    /// <summary>A wide slab under every layout: a truck that leaves the road lands on it and loses.</summary>
    static void FallDetector(GameObject local, GameObject lost)
    {
        var go = new GameObject("yerdus") { Tag = bitis.DetectorTag };
        go.Transform.Position = new Vector3(0f, RaceSite.FallTop - 1f, 150f);
        go.AddComponent<BoxCollider>().Size = new Vector3(600f, 2f, 700f);
        var fall = go.AddComponent<bitis>();
        fall.AsilOyuncu = local;
        fall.Kaybettin = lost;
    }
}
