using System.Numerics;
using Gravelpeak.Content.Courses;
using Gravelpeak.Content.LevelUi;
using Gravelpeak.Content.TestCourse;
using Gravelpeak.Machines;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Tests.Support;

/// <summary>
/// Anchor trees as the courses build them, on the proving ground, with the level's winch controls and a
/// camera; the "truck" is a real one or a weightless sled (a body whose child 2 is the winch point with
/// the rope). Runs at the level's game speed of 0.9.
/// </summary>
internal sealed class WinchRig
{
    public readonly HeadlessHarness Host;
    public readonly TestCourseScene.Course Course;
    public readonly Transform Trees;
    readonly Mesh _mesh = MeshBuilder.Cone(1f, 4f, 6);
    readonly Material _material = new(Color.White);

    public WinchRig(float frameTime = 1f / 60f, int ropeSwitch = 1)
    {
        Host = GameHarness.Start(frameTime: frameTime);
        Course = TestCourseScene.BuildGround(visuals: false);
        Trees = new GameObject("Trees").Transform;
        PlayerPrefs.SetInt(ProfileKeys.halat_acik, ropeSwitch);
        Time.TimeScale = 0.9f;
    }

    public Camera Camera => Course.Camera.GetComponent<Camera>()!;

    public Agac_SON Plant(float x, float z)
    {
        var at = new Vector3(x, Course.Field.HeightAt(x, z) - 0.15f, z);
        return AnchorTree.Build(Trees, $"Tree {Trees.ChildCount + 1:00}", at, Quaternion.Identity, 1f, _mesh, _mesh, _material);
    }

    /// <summary>A heavy body floating 1.5 m over the ground, on the vehicles' layer, with the winch point as child 2.</summary>
    public Transform Sled(Vector3 at, float mass = 100_000f)
    {
        var go = new GameObject("Sled") { Layer = Agac_SON.TruckLayer };
        go.Transform.Position = at;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.UseGravity = false;
        rb.CanSleep = false;
        go.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 4f);
        for (int i = 0; i < 2; i++) _ = new GameObject("Part" + i, go.Transform);
        var winch = new GameObject("Winch", go.Transform);
        winch.Transform.LocalPosition = new Vector3(0f, 0f, 2.2f);
        winch.AddComponent<LineRenderer>().StartWidth = 0f;
        winch.GetComponent<LineRenderer>()!.EndWidth = 0f;
        return go.Transform;
    }

    /// <summary>The level's winch controls for the planted trees, and every tree handed the truck body as the level set-up does.</summary>
    public void Wire(Transform body)
    {
        var canvas = UIFactory.CreateCanvas("LevelCanvas", sortOrder: 10);
        LevelScene.BuildWinch(Trees, canvas);
        foreach (var t in Trees.Children)
        {
            var tree = t.GetComponent<Agac_SON>()!;
            (tree.Truck, tree.Truck_forward) = (body, body.GetChild(2));
            tree.Baslat();
        }
    }

    public Agac_SON Tree(int i) => Trees.GetChild(i).GetComponent<Agac_SON>()!;

    /// <summary>Puts the camera behind and above a point, looking at another.</summary>
    public void Look(Vector3 from, Vector3 at)
    {
        Course.Camera.Transform.Position = from;
        Course.Camera.Transform.LookAt(at);
    }
}
