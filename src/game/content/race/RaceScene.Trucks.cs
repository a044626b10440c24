using System.Numerics;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Level;
using Gravelpeak.Multiplayer;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Race;

public static partial class RaceScene
{
    static readonly Color FlagRed = new(0.9f, 0.12f, 0.1f);

    /// <summary>
    /// "birinci": the garage trucks by truck index, hidden at the spawn, each with the flag (hidden until the
    /// race hands it out) as child 0 of its hitch and the flag-taking check on its body.
    /// </summary>
    static GameObject LocalTrucks()
    {
        var root = new GameObject("birinci") { Tag = "birinci" };
        root.AddComponent<CokOyuncuHaraket>();
        for (int g = 0; g < Fleet.Garage.Length; g++)
        {
            var truck = TruckBuilder.Build(Fleet.Garage[g], RaceSite.Spawn, 0f, root.Transform);
            var body = truck.Transform.GetChild(0);
            var flag = FlagObject(body.GetChild(0), new Vector3(0f, 0.3f, 0f));
            // the creating side holds the flag when the race starts: the joining side's race type takes it away
            flag.SetActive(true);
            body.GameObject.AddComponent<OnColl>();
            VehicleRestPose.Capture(truck.GameObject);
            truck.GameObject.SetActive(false);
        }
        return root;
    }

    /// <summary>
    /// "ikinci": a copy of each garage truck, hidden. Child 0 of a copy is the part that follows the reported
    /// pose: a kinematic box the local truck can touch (tag "rakip"), with the flag as its child 0 and the
    /// look as child 1, both drawn smoothly.
    /// </summary>
    static GameObject Copies()
    {
        var root = new GameObject("ikinci") { Tag = "ikinci" };
        for (int g = 0; g < Fleet.Garage.Length; g++)
        {
            var m = Fleet.Garage[g];
            var copy = new GameObject("Copy " + m.Name, root.Transform);
            copy.Transform.Position = RaceSite.Spawn;
            var follower = new GameObject("Follower", copy.Transform) { Tag = OnColl.Opponent, Layer = CopyLayer };
            follower.Transform.LocalPosition = new Vector3(0f, m.WheelRadius + 0.55f, 0f);
            var rb = follower.AddComponent<Rigidbody>();
            rb.Mass = m.ChassisMass;
            rb.IsKinematic = true;
            var box = follower.AddComponent<BoxCollider>();
            box.Size = new Vector3(m.Width, 2.4f, m.Length);
            box.Center = new Vector3(0f, 0.4f, 0f);
            follower.AddComponent<MPIkinciOyuncu>();
            FlagObject(follower.Transform, new Vector3(0f, 1.1f, -m.Length * 0.5f + 0.4f)).SetActive(false);
            CopyLook(follower.Transform, m);
            follower.AddComponent<OpponentLook>();
            copy.SetActive(false);
        }
        return root;
    }

    static GameObject FlagObject(Transform parent, Vector3 at)
    {
        var flag = new GameObject("Flag", parent);
        flag.Transform.LocalPosition = at;
        var parts = new List<(Mesh, Matrix4x4, Color)>
        {
            (MeshBuilder.Cylinder(0.05f, 3.2f), Matrix4x4.CreateTranslation(0f, 1.6f, 0f), new Color(0.85f, 0.85f, 0.8f)),
            (MeshBuilder.Box(new Vector3(0.06f, 0.8f, 1.3f)), Matrix4x4.CreateTranslation(0f, 2.75f, -0.65f), FlagRed),
        };
        flag.AddComponent<MeshFilter>().Mesh = MeshBuilder.Combine(parts, "race flag")[0];
        flag.AddComponent<MeshRenderer>().SharedMaterial = new Material(Color.White) { Name = "race flag" };
        return flag;
    }

    /// <summary>The copy's look, in the truck's paint: cab, bed and wheels; enough to be told apart at a distance.</summary>
    static void CopyLook(Transform follower, TruckModel m)
    {
        float bodyY = m.WheelRadius + 0.55f;
        var parts = new List<(Mesh, Matrix4x4, Color)>
        {
            (MeshBuilder.Box(new Vector3(m.Width, 0.5f, m.Length)), Matrix4x4.CreateTranslation(0f, 0.1f, 0f), m.Trim),
            (MeshBuilder.Box(new Vector3(m.Width * 0.95f, 1.6f, 2.2f)), Matrix4x4.CreateTranslation(0f, 1.1f, m.Length * 0.5f - 1.2f), m.Paint),
            (MeshBuilder.Box(new Vector3(m.Width * 0.95f, 0.9f, m.Length - 2.6f)), Matrix4x4.CreateTranslation(0f, 0.75f, -1.1f), m.Paint),
        };
        var wheel = MeshBuilder.Cylinder(m.WheelRadius, m.WheelWidth, 16, Vector3.UnitX);
        foreach (float z in m.Axles)
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                parts.Add((wheel, Matrix4x4.CreateTranslation(side * m.Track * 0.5f, m.WheelRadius - bodyY, z), new Color(0.1f, 0.1f, 0.1f)));
        var look = new GameObject("Look", follower);
        look.AddComponent<MeshFilter>().Mesh = MeshBuilder.Combine(parts, "copy " + m.Name)[0];
        look.AddComponent<MeshRenderer>().SharedMaterial = new Material(Color.White) { Name = "copy " + m.Name };
    }
}
