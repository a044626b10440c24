using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trailers;

/// <summary>
/// What one trailer's build shares: its model, the root, the derived layout (in the root's frame, whose
/// origin is the coupling point at the truck's hitch height), materials and the bodies made so far.
/// </summary>
internal sealed class TrailerKit
{
    public const int VehicleLayer = 9;
    public const int CargoLayer = 13;

    /// <summary>Ground to a fleet truck's hitch with the truck at rest.</summary>
    public const float CouplingHeight = 1.0f;

    public const float DeckThickness = 0.15f;
    public const float SuspensionTravel = 0.15f;
    const float LoadedSag = 0.06f;

    public readonly TrailerModel Model;
    public readonly GameObject Root;
    public readonly Material Material = new(Color.White) { Name = "trailer" };
    public readonly PhysicMaterial DeckMaterial = new("trailer deck") { DynamicFriction = 0.6f, StaticFriction = 0.6f };

    /// <summary>Friction comes from the ground, as for the trucks' tyres.</summary>
    public readonly PhysicMaterial TyreMaterial = Trucks.TyreGrip.Material("trailer tyre");

    /// <summary>Every rigid body of the vehicle itself (not the cargo), in build order.</summary>
    public readonly List<Rigidbody> Bodies = new();

    Mesh? _wheelMesh;

    public TrailerKit(TrailerModel model, GameObject root)
    {
        Model = model;
        Root = root;
    }

    public float Radius => Model.WheelRadius;

    /// <summary>Top of the deck above the coupling point.</summary>
    public float DeckTop => Model.Bed == TrailerBed.LowLoader
        ? 0.3f + DeckThickness - CouplingHeight
        : 2f * Radius - CouplingHeight + Model.Hitch switch { TrailerHitch.Dolly => 0.35f, TrailerHitch.Turntable => 0.4f, _ => 0.2f };

    public float DeckBottom => DeckTop - DeckThickness;

    /// <summary>The turntable's pivot or the dolly's axle, behind the coupling.</summary>
    public float FrontGearZ => -Model.DrawbarLength;

    /// <summary>The dolly's fifth wheel, a little ahead of its axle so the dolly tracks straight.</summary>
    public float KingpinZ => FrontGearZ + 0.25f;

    /// <summary>Centre of the bed along the root's Z.</summary>
    public float BedCentreZ => Model.Hitch switch
    {
        TrailerHitch.Dolly => KingpinZ + 1.1f - Model.BedLength * 0.5f,
        TrailerHitch.Turntable => FrontGearZ + 1.0f - Model.BedLength * 0.5f,
        _ => -(Model.DrawbarLength + Model.BedLength * 0.5f),
    };

    /// <summary>Wheels run under the deck, except on a low loader, beside it.</summary>
    public float Track => Model.Bed == TrailerBed.LowLoader ? Model.BedWidth + 0.45f : Model.BedWidth - 0.4f;

    public float WheelWidth => Model.Bed == TrailerBed.LowLoader ? 0.28f : 0.34f;

    public int WheelCount => 2 * (Model.Axles.Length + (Model.Hitch == TrailerHitch.Drawbar ? 0 : 1));

    /// <summary>Mass of the dolly or the turntable with its drawbar.</summary>
    public float GearMass => Model.Hitch switch { TrailerHitch.Dolly => 600f, TrailerHitch.Turntable => 650f, _ => 0f };

    /// <summary>Spring per wheel so the loaded trailer sits <see cref="LoadedSag"/> down on its springs.</summary>
    public float Spring => (Model.BodyMass + GearMass + Model.Cargo.TotalMass) * 9.81f / WheelCount / LoadedSag;

    /// <summary>About a third of critical for the corner mass; the physics bridge caps what an explicit step can take.</summary>
    public float Damper => 0.7f * MathF.Sqrt(Spring * (Model.BodyMass + GearMass + Model.Cargo.TotalMass) / WheelCount);

    /// <summary>Where a wheel's centre is built: low by the loaded sag, so it stands at its radius when loaded.</summary>
    public float AxleY => Radius - CouplingHeight - LoadedSag;

    public Mesh WheelMesh => _wheelMesh ??= new BodyLooks()
        .Cylinder(Radius, WheelWidth, 0, Vector3.Zero, new Color(0.08f, 0.08f, 0.09f), 18)
        .Cylinder(Radius * 0.6f, WheelWidth + 0.02f, 0, Vector3.Zero, new Color(0.72f, 0.72f, 0.7f), 12)
        .Box(new Vector3(WheelWidth + 0.04f, Radius * 0.25f, Radius * 0.25f), Vector3.Zero, new Color(0.35f, 0.35f, 0.36f))
        .Bake("trailer wheel")[0];

    public GameObject Part(string name, GameObject parent, int layer = VehicleLayer) => new(name, parent.Transform) { Layer = layer };

    /// <summary>A new object under <paramref name="parent"/> placed at a point given in the root's frame.</summary>
    public GameObject PartAt(string name, GameObject parent, Vector3 rootLocal)
    {
        var go = Part(name, parent);
        go.Transform.SetPositionAndRotation(Root.Transform.TransformPoint(rootLocal), Root.Transform.Rotation);
        return go;
    }

    /// <summary>A point of the root's frame in an object's local frame.</summary>
    public Vector3 LocalOf(GameObject go, Vector3 rootLocal) => go.Transform.InverseTransformPoint(Root.Transform.TransformPoint(rootLocal));

    public Rigidbody Body(GameObject go, float mass)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.CanSleep = false;
        rb.AngularDrag = 0.1f;
        Bodies.Add(rb);
        return rb;
    }

    public BoxCollider Box(GameObject go, Vector3 size, Vector3 centre, PhysicMaterial? material = null)
    {
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        c.Center = centre;
        c.Material = material;
        return c;
    }
}
