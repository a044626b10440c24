/*
 * Builds the three vehicles that WorkYardScene places in the yard. The tipper and the flatbed
 * start from a Fleet.Garage model put together by TruckBuilder and then get their load; the
 * six-wheeler is made here from boxes, cylinders and joints. Stones, pallet and crates have their
 * own rigidbodies and are not children of the trucks, so physics alone carries them. Each method
 * returns the components that the driver and the HUD connect to.
 */
using System.Numerics;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Machines;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Truck;
using static Gravelpeak.Content.WorkYard.WorkYardValues;

namespace Gravelpeak.Content.WorkYard;

/// <summary>The yard's driven vehicles: the tipper with its stones, the flatbed with its tied load, the six-wheeler.</summary>
public static class WorkYardVehicles
{
    static readonly Color StoneColour = new(0.55f, 0.5f, 0.45f);
    static readonly Color Wood = new(0.6f, 0.45f, 0.25f);
    static readonly Color CrateColour = new(0.35f, 0.5f, 0.65f);
    static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);

    /// <summary>The garage's tipper, its body on the tipping component, stones loose in it.</summary>
    public static (truckk_yeni truck, Dump_Kasa_Acma dump, List<Rigidbody> stones) DumpTruck()
    {
        // Takes the first tipper in garage order; First throws if the garage has none.
        var model = Fleet.Garage.First(m => m.Body == TruckBody.Tipper);
        var truck = TruckBuilder.Build(model, DumpTruckAt);
        // The tipping component must sit on the body's own node, so the node is looked up by name;
        // if the name is missing, the next line fails on null.
        var body = Find(truck.MainMesh!.Transform, TipperBody.BodyName)!;
        var dump = body.GameObject.AddComponent<Dump_Kasa_Acma>();

        var stones = new List<Rigidbody>();
        var material = new PhysicMaterial("stone") { DynamicFriction = StoneFriction, StaticFriction = StoneFriction };
        var look = new Material(StoneColour) { Name = "stone" };
        var stoneMesh = MeshBuilder.Box(new Vector3(StoneSize));
        // three rows across, from the front of the body back
        for (int i = 0; i < Stones; i++)
        {
            // Two layers of two rows of three: i % 3 picks the column, i / 3 % 2 the row, i / 6
            // the layer. Stone 10 gets x 0, y 0.45 + 0.56 = 1.01 and z 3.35 - 0.68 - 0.34 = 2.33.
            // The upper layer is set back by half a row, and the 0.56 step leaves 0.06 between
            // layers of 0.5 stones.
            var local = new Vector3((i % 3 - 1) * 0.66f, 0.45f + (i / 6) * 0.56f, 3.35f - (i / 3 % 2) * 0.68f - (i / 6) * 0.34f);
            var go = new GameObject("Stone " + i);
            // Converted to world space because the stones have no parent. The turn below is at
            // most 8 degrees, which widens a stone to about 0.57, still under the 0.66 between
            // columns.
            go.Transform.Position = body.TransformPoint(local);
            // a little turned each, not so much that neighbours start inside one another
            go.Transform.Rotation = body.Rotation * Rotations.Euler(0f, (i % 5 - 2) * 4f, 0f);
            go.AddComponent<MeshFilter>().Mesh = stoneMesh;
            go.AddComponent<MeshRenderer>().SharedMaterial = look;
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(StoneSize);
            box.Material = material;
            var rb = go.AddComponent<Rigidbody>();
            rb.Mass = StoneMass;
            stones.Add(rb);
        }
        return (truck, dump, stones);
    }

    /// <summary>The garage's flatbed and a pallet of crates that ties itself to the deck when the yard starts.</summary>
    public static (truckk_yeni truck, Tasi load) Flatbed()
    {
        var model = Fleet.Garage.First(m => m.Body == TruckBody.Flatbed);
        var truck = TruckBuilder.Build(model, FlatbedAt);
        var chassis = truck.MainMesh!;
        // the load's spawn point: on the deck, over the middle of the bed
        var spawn = new GameObject("Load spawn", chassis.Transform);
        // Height of the pallet's centre: 0.43 + 0.09 + 0.02 = 0.54, so its underside starts 0.02
        // clear of the 0.43 level and does not begin inside the deck.
        spawn.Transform.LocalPosition = new Vector3(0f, 0.43f + PalletSize.Y * 0.5f + 0.02f, -model.Length * 0.18f);

        var pallet = new GameObject("Pallet");
        pallet.Transform.Position = PalletWaits;
        pallet.AddComponent<MeshFilter>().Mesh = MeshBuilder.Box(PalletSize);
        pallet.AddComponent<MeshRenderer>().SharedMaterial = new Material(Wood) { Name = "pallet" };
        pallet.AddComponent<BoxCollider>().Size = PalletSize;
        var rb = pallet.AddComponent<Rigidbody>();
        rb.Mass = PalletMass;
        // Keeps the pallet hanging at its waiting place instead of falling before the load's own
        // start moves it.
        rb.IsKinematic = true;
        var tie = pallet.AddComponent<ConfigurableJoint>();
        // Stops the pallet from colliding with the body it is joined to.
        tie.EnableCollision = false;

        var crateLook = new Material(CrateColour) { Name = "crate" };
        var crateMesh = MeshBuilder.Box(new Vector3(CrateSize));
        var crates = new GameObject[Crates];
        for (int i = 0; i < Crates; i++)
        {
            var crate = new GameObject("Crate " + i, pallet.Transform);
            // A two by two grid: crate 3 sits at x 0.375, y 0.09 + 0.3 + 0.01 = 0.4, z 0.34. That
            // stays within the pallet's half sizes of 0.9 and 0.75; a fifth crate would land at z
            // 1.02, off its edge.
            crate.Transform.LocalPosition = new Vector3((i % 2 - 0.5f) * 0.75f, PalletSize.Y * 0.5f + CrateSize * 0.5f + 0.01f, (i / 2 - 0.5f) * 0.68f);
            crate.AddComponent<MeshFilter>().Mesh = crateMesh;
            crate.AddComponent<MeshRenderer>().SharedMaterial = crateLook;
            crate.AddComponent<BoxCollider>().Size = new Vector3(CrateSize);
            var crateBody = crate.AddComponent<Rigidbody>();
            crateBody.Mass = CrateMass;
            // While kinematic, the crates keep their places as children and move with the pallet
            // when it is put on the deck.
            crateBody.IsKinematic = true;
            crates[i] = crate;
        }
        var load = pallet.AddComponent<Tasi>();
        // Set these before the yard starts, since the load then places and ties itself using them.
        load.BestPos = spawn.Transform;
        load.Rigid = crates;
        load.Body = chassis.GetComponent<Rigidbody>();
        return (truck, load);
    }

    /// <summary>Six wheels on sprung, freely spinning joints under a box body; wheel 0 is the front left, 1 the front right.</summary>
    public static TorvaneTruck SixWheeler()
    {
        // The scope lasts until the method returns, so the joints and the TorvaneTruck fields are
        // all set inside it.
        using var _ = Runtime.Current.BeginBuild();
        var root = new GameObject("Six-wheeler") { Layer = TruckBuilder.VehicleLayer };
        root.Transform.Position = SixWheelerAt;
        root.AddComponent<Rig>();
        float bodyY = SixWheelRadius + 0.45f;
        var body = new GameObject("Body", root.Transform) { Layer = TruckBuilder.VehicleLayer };
        body.Transform.LocalPosition = new Vector3(0f, bodyY, 0f);
        var paint = new Material(SixPaint) { Name = "six-wheeler paint" };
        body.AddComponent<MeshFilter>().Mesh = MeshBuilder.Box(SixBodySize);
        body.AddComponent<MeshRenderer>().SharedMaterial = paint;
        var hull = body.AddComponent<BoxCollider>();
        hull.Size = SixBodySize;
        var chassis = body.AddComponent<Rigidbody>();
        chassis.Mass = SixBodyMass;
        chassis.CanSleep = false;
        // Lowered 0.3 below the middle of the box, which makes the vehicle harder to roll over.
        // The marker object below copies this point for TorvaneTruck.
        chassis.CenterOfMass = new Vector3(0f, -0.3f, 0f);
        WorkYardExcavator.Box(body, "cab", new Vector3(1.7f, 0.9f, 1.3f), paint, new Vector3(0f, 0.85f, 1.5f));
        var centre = new GameObject("Centre of mass", body.Transform);
        centre.Transform.LocalPosition = chassis.CenterOfMass;

        var tyre = TyreGrip.Material("six-wheeler tyre");
        var tyreLook = new Material(Tyre) { Name = "six-wheeler tyre" };
        var wheels = new GameObject[SixAxles.Length * 2];
        for (int i = 0; i < wheels.Length; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            var wheel = new GameObject("Wheel " + i, root.Transform) { Layer = TruckBuilder.VehicleLayer };
            // Even wheels go to +x, odd to -x, and i / 2 picks the axle: wheel 3 is at x -1.15, z
            // 0. A centre one radius up puts the tread's bottom at the root's height.
            wheel.Transform.LocalPosition = new Vector3(side * SixTrack * 0.5f, SixWheelRadius, SixAxles[i / 2]);
            wheel.AddComponent<MeshFilter>().Mesh = MeshBuilder.Cylinder(SixWheelRadius, SixWheelWidth, 18, Vector3.UnitX);
            wheel.AddComponent<MeshRenderer>().SharedMaterial = tyreLook;
            var tread = wheel.AddComponent<CylinderCollider>();
            tread.Radius = SixWheelRadius;
            tread.Height = SixWheelWidth;
            tread.Material = tyre;
            var rb = wheel.AddComponent<Rigidbody>();
            rb.Mass = SixWheelMass;
            rb.CanSleep = false;
            // The wheel is a sibling of the body, not its child, so this joint is what holds it to
            // the chassis; both rigidbodies must exist by now.
            VehicleJoints.SprungAxle(wheel, chassis, SixTravel, SixSpring, SixDamper);
            // The wheel's inner face, 1.15 - 0.2 = 0.95, lies exactly on the hull's side, and its
            // top at 1.1 is above the hull's bottom at 0.6. Contact between them would rub against
            // the spin and the suspension.
            Physics.IgnoreCollision(tread, hull);
            wheels[i] = wheel;
        }

        var six = root.AddComponent<TorvaneTruck>();
        six._body = body;
        six._centerMass = centre;
        // The index order matters: pairs from front to back, left before right.
        six._wheels = wheels;
        six._torque = SixTorque;
        six._rig = chassis;
        return six;
    }

    /// <summary>
    /// Searches depth first, starting with t itself, and returns the first exact name match, or
    /// null when the whole branch has none.
    /// </summary>
    static Transform? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }
}
