using System.Numerics;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Support;

/// <summary>
/// A generic one-axle trailer with a walled bed of loose crates, coupled by a ball joint to a test vehicle's
/// hitch. Layout: the root carries this component; child 0 is the body (bed and walls), children 1 and 2 the
/// free-rolling wheels on sprung joints, child 3 "Cargo" holds one object per crate.
/// </summary>
public sealed class TestTrailer : Behaviour
{
    readonly List<Rigidbody> _wheels = new(), _cargo = new();

    public Rigidbody Body { get; private set; } = null!;
    public IReadOnlyList<Rigidbody> Wheels => _wheels;
    public IReadOnlyList<Rigidbody> Cargo => _cargo;

    /// <summary>The ball joint on the body whose connected body is the towing chassis.</summary>
    public ConfigurableJoint Coupling { get; private set; } = null!;

    const float BedLength = 5f, BedWidth = 1.8f, WallHeight = 0.7f;

    /// <summary>Builds the trailer behind <paramref name="tow"/>, coupled to its hitch, with up to 30 crates (3 across, 5 along, in layers).</summary>
    public static TestTrailer Build(TestVehicle tow, int cargoCount = 30, TestTrailerSettings? settings = null)
    {
        var s = settings ?? new TestTrailerSettings();
        using var _ = Runtime.Current.BeginBuild();
        var hitch = tow.Hitch;
        var rot = tow.Transform.Rotation;
        var coupling = new Vector3(0f, 0f, BedLength * 0.5f + 0.4f);
        var root = new GameObject("TestTrailer") { Layer = s.Layer };
        root.Transform.SetPositionAndRotation(hitch.Position - Vector3.Transform(coupling, rot), rot);
        var t = root.AddComponent<TestTrailer>();

        var bodyObject = new GameObject("Body", root.Transform) { Layer = s.Layer };
        var body = bodyObject.AddComponent<Rigidbody>();
        body.Mass = s.BodyMass;
        body.CanSleep = false;
        AddBox(bodyObject, new Vector3(BedWidth, 0.15f, BedLength), Vector3.Zero);
        float wallY = 0.075f + WallHeight * 0.5f;
        AddBox(bodyObject, new Vector3(0.1f, WallHeight, BedLength), new Vector3(BedWidth * 0.5f + 0.05f, wallY, 0f));
        AddBox(bodyObject, new Vector3(0.1f, WallHeight, BedLength), new Vector3(-BedWidth * 0.5f - 0.05f, wallY, 0f));
        AddBox(bodyObject, new Vector3(BedWidth + 0.2f, WallHeight, 0.1f), new Vector3(0f, wallY, BedLength * 0.5f + 0.05f));
        AddBox(bodyObject, new Vector3(BedWidth + 0.2f, WallHeight, 0.1f), new Vector3(0f, wallY, -BedLength * 0.5f - 0.05f));
        t.Body = body;

        var joint = bodyObject.AddComponent<ConfigurableJoint>();
        joint.Anchor = coupling;
        joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = ConfigurableJointMotion.Free;
        joint.ConnectedBody = tow.Chassis;
        t.Coupling = joint;

        // the body sits at hitch height; the axle hangs a wheel radius above the ground
        float axleDrop = hitch.Position.Y - tow.Transform.Position.Y - s.WheelRadius;
        var tyre = new PhysicMaterial("trailer tyre") { DynamicFriction = 1f };
        foreach (float side in new[] { 1f, -1f })
        {
            var w = new GameObject(side > 0 ? "WheelLeft" : "WheelRight", root.Transform) { Layer = s.Layer };
            w.Transform.LocalPosition = new Vector3(side * (BedWidth * 0.5f + 0.35f), -axleDrop, -1f);
            var rb = w.AddComponent<Rigidbody>();
            rb.Mass = s.WheelMass;
            rb.CanSleep = false;
            rb.MaxAngularVelocity = 60f;
            var c = w.AddComponent<CylinderCollider>();
            c.Radius = s.WheelRadius;
            c.Height = 0.3f;
            c.Material = tyre;
            VehicleJoints.SprungAxle(w, body, 0.12f, s.SuspensionSpring, s.SuspensionDamper);
            t._wheels.Add(rb);
        }

        var group = new GameObject("Cargo", root.Transform) { Layer = s.CargoLayer };
        float size = s.CargoSize, gap = 0.05f;
        for (int n = 0; n < cargoCount; n++)
        {
            int across = n % 3, along = n / 3 % 5, layer = n / 15;
            var crate = new GameObject("Crate" + n, group.Transform) { Layer = s.CargoLayer };
            crate.Transform.LocalPosition = new Vector3((across - 1) * (size + gap), 0.075f + size * 0.5f + layer * (size + 0.02f) + 0.01f, (along - 2) * (size + 0.4f));
            crate.AddComponent<BoxCollider>().Size = new Vector3(size);
            var rb = crate.AddComponent<Rigidbody>();
            rb.Mass = s.CargoMass;
            t._cargo.Add(rb);
        }
        return t;
    }

    static void AddBox(GameObject go, Vector3 size, Vector3 center)
    {
        var b = go.AddComponent<BoxCollider>();
        b.Size = size;
        b.Center = center;
    }
}
