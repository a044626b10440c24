using System.Numerics;
using Gravelpeak.Content.Trailers;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Level;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Truck;

namespace Gravelpeak.Tests.Support;

/// <summary>
/// A fleet truck on wide flat ground with a trailer (and perhaps a second one) hitched the way the level
/// setup does it: root at the hitch's pose, shown, coupled, the load dropped in three seconds later.
/// </summary>
internal sealed class TrailerRig
{
    public readonly HeadlessHarness Host;
    public readonly truckk_yeni Truck;
    public readonly Transform Entry;
    public readonly Transform? SecondEntry;

    /// <summary>
    /// Flat ground 600 m across and 1200 m along +Z, on the ground layer: a box, because on a heightfield
    /// the trucks' wheels hop at speed even where it is flat, which would test the ground, not the trailers.
    /// </summary>
    public static GameObject FlatGround()
    {
        var ground = new GameObject("Ground") { Layer = 1 };
        ground.Transform.Position = new Vector3(0f, -1f, 500f);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(600f, 2f, 1200f);
        box.Material = new PhysicMaterial("ground") { DynamicFriction = 1f, StaticFriction = 1f };
        return ground;
    }

    public TrailerRig(int garage, int trailer, int second = -1)
    {
        Host = GameHarness.Start();
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 6);
        FlatGround();
        var holder = new GameObject("Holder");
        var root = TrailerFleet.BuildTrailer(trailer, new GameObject("Trailers", holder.Transform).Transform).Transform;
        var secondRoot = second >= 0 ? TrailerFleet.BuildSecondTrailer(second, new GameObject("SecondTrailers", holder.Transform).Transform).Transform : null;

        Truck = TruckBuilder.Build(Fleet.Garage[garage], new Vector3(0f, 1.2f, 0f));
        var hitch = Truck.MainMesh!.Transform.GetChild(0);
        Entry = root.GetChild(0);
        root.SetPositionAndRotation(hitch.Position, hitch.Rotation);
        root.GameObject.SetActive(true);
        var coupling = secondRoot is not null ? Entry.GetComponent<ConfigurableJoint>()! : CouplingOf(root, trailer)!;
        coupling.ConnectedBody = Truck.MainMesh.GetComponent<Rigidbody>();
        if (secondRoot is not null)
        {
            var rear = Entry.GetChild(0);
            secondRoot.SetPositionAndRotation(rear.Position, rear.Rotation);
            secondRoot.GameObject.SetActive(true);
            SecondEntry = secondRoot.GetChild(0);
            SecondEntry.GetComponent<ConfigurableJoint>()!.ConnectedBody = Entry.GetComponent<Rigidbody>();
        }
        foreach (var piece in Pieces) piece.GameObject.AddComponent<GroundTouch>();
        Host.StepSeconds(3f);
        foreach (var entry in Entries) sahne_ayarlar.CargoGroup(entry)!.GameObject.SetActive(true);
    }

    /// <summary>Where the level setup looks for a trailer's coupling joint.</summary>
    public static ConfigurableJoint? CouplingOf(Transform root, int index)
    {
        var entry = root.GetChild(0);
        if (index is >= 9 and <= 11) return root.GetChild(2).GetChild(0).GetComponent<ConfigurableJoint>();
        if (index is >= 15 and <= 23)
        {
            var t = entry;
            for (int i = 0; i < 5; i++) t = t.GetChild(0);
            return t.GetComponent<ConfigurableJoint>();
        }
        return entry.GetComponent<ConfigurableJoint>();
    }

    public IEnumerable<Transform> Entries => SecondEntry is null ? [Entry] : [Entry, SecondEntry];

    public IEnumerable<Transform> Pieces => Entries.SelectMany(e => sahne_ayarlar.CargoGroup(e)!.Children);

    /// <summary>Pieces that have touched the ground since the load was dropped in.</summary>
    public List<string> Lost => Pieces.Where(p => p.GetComponent<GroundTouch>()!.Touched).Select(p => p.Name).ToList();

    /// <summary>
    /// Every joint that holds a point of a trailer to another body (couplings, kingpin, turntable, drawbar
    /// pivot), with that point on the other body as it is now: <see cref="JointDrift"/> measures how far they part.
    /// </summary>
    public List<(ConfigurableJoint joint, Vector3 onOther)> PinnedJoints()
        => Entries.Select(e => e.Parent!).SelectMany(r => r.GameObject.GetComponentsInChildren<ConfigurableJoint>())
            .Where(j => j.ConnectedBody is { } other && other.GameObject != j.GameObject && j.XMotion == ConfigurableJointMotion.Locked && j.YMotion == ConfigurableJointMotion.Locked)
            .Select(j => (j, j.ConnectedBody!.Transform.InverseTransformPoint(j.Transform.TransformPoint(j.Anchor)))).ToList();

    public static float JointDrift(List<(ConfigurableJoint joint, Vector3 onOther)> pins)
        => pins.Max(p => Vector3.Distance(p.joint.Transform.TransformPoint(p.joint.Anchor), p.joint.ConnectedBody!.Transform.TransformPoint(p.onOther)));

    public void StartEngine()
    {
        Truck.cal = true;
        Host.StepUntil(() => Truck.Basla, 5f);
    }
}
