using System.Numerics;
using Gravelpeak.Content.Sounds;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Truck;

namespace Gravelpeak.Content.Trucks;

/// <summary>
/// Builds a drivable truck from a <see cref="TruckModel"/>. Layout of the root (which carries the controller):
/// child 0 the body (chassis rigid body; its child 0 the hitch, child 1 the truck's own load, child 2 the
/// front marker (the winch point, carrying the rope) whose child 0 is the cab anchor; then the lights and the exhaust, which ride with it), child 1
/// the wheels (each wheel, then one spare marker), child 2 the steering knuckles, child 3 the sound carriers,
/// child 4 the wheel effects. Faces +Z; local +X is the left.
/// </summary>
public static class TruckBuilder
{
    public const int VehicleLayer = 9;
    const float KnuckleMass = 40f;
    static readonly Color RopeColour = new(0.16f, 0.14f, 0.12f);

    public static truckk_yeni Build(TruckModel m, Vector3 position, float yawDegrees = 0f, Transform? parent = null)
    {
        using var _ = Runtime.Current.BeginBuild();
        var root = new GameObject("Truck " + m.Name, parent) { Layer = VehicleLayer };
        root.Transform.SetPositionAndRotation(position, Rotations.Euler(0f, yawDegrees, 0f));
        var truck = root.AddComponent<truckk_yeni>();

        float axleY = m.WheelRadius;
        float bodyY = axleY + 0.55f;
        var body = Part(root, "Body", new Vector3(0f, bodyY, 0f));
        var chassis = body.AddComponent<Rigidbody>();
        chassis.Mass = m.ChassisMass;
        chassis.CanSleep = false;
        chassis.CenterOfMass = new Vector3(0f, -0.35f, 0.1f);
        chassis.AngularDrag = 0.2f;

        Part(body, "Hitch", new Vector3(0f, 0.05f, -m.Length * 0.5f + 0.2f));
        Part(body, "Load", new Vector3(0f, 0.8f, -m.Length * 0.18f));
        var front = Part(body, "Front", new Vector3(0f, 0.2f, m.Length * 0.5f + 0.3f));
        // the winch's rope, shared by every anchor tree: drawn only while a tree holds it
        var rope = front.AddComponent<LineRenderer>();
        rope.StartWidth = rope.EndWidth = 0f;
        rope.StartColor = rope.EndColor = RopeColour;
        // the driver's eye on the left seat, half a metre behind the windscreen, looking a little down over the
        // dashboard; the cab's walls are drawn from outside only, so the road shows through them
        var eye = Part(front, "CabAnchor", new Vector3(0.45f, 1.25f, -1.05f));
        eye.Transform.LocalRotation = Rotations.Euler(8f, 0f, 0f);

        var colliders = TruckLooks.Build(m, body);
        var wheelsRoot = Part(root, "Wheels", Vector3.Zero);
        var knuckles = Part(root, "Knuckles", Vector3.Zero);
        var sounds = Part(root, "Sounds", new Vector3(0f, bodyY, m.Length * 0.35f));
        var lights = Part(root, "Lights", Vector3.Zero);
        var exhaust = Part(root, "Exhaust", Vector3.Zero);
        var effects = Part(root, "WheelEffects", Vector3.Zero);

        truck.MainMesh = body;
        truck.Power = m.Power;
        truck.FrenSertligi = m.FrenSertligi;
        truck.GeriHiz = m.GeriHiz;
        truck.DireksiyonSertligi = m.DireksiyonSertligi;
        truck.MaxAngularVel = m.MaxAngularVel;
        truck.GearDownValue = m.GearDownValue;
        truck.DisliSayisi = m.DisliSayisi.ToList();
        truck.DxD = m.DxD;
        truck.differantial = true;
        truck.sesDeger = m.SesDeger;

        var tyre = TyreGrip.Material("tyre");
        var looks = new WheelLooks(m);
        var wheelColliders = new List<Collider>();
        // right-hand wheels first (front to back), then the left-hand ones, with the front-left wheel where the
        // differential looks for it: the differential holds the front axle's left wheel against its right one
        foreach (float side in new[] { -1f, 1f })
        {
            foreach (int a in side < 0f ? Enumerable.Range(0, m.Axles.Length) : LeftSideOrder(m.Axles.Length, truck.LeftReferenceWheel))
            {
                var at = new Vector3(side * m.Track * 0.5f, axleY, m.Axles[a]);
                bool steered = a == 0 || (m.DxD && a == 1);
                string name = (side < 0 ? "Right" : "Left") + a;
                var carrier = chassis;
                if (steered)
                {
                    var knuckle = Part(knuckles, "Knuckle" + name, at);
                    carrier = VehicleJoints.SteeringKnuckle(knuckle, chassis, KnuckleMass, m.SteerLimit).carrier;
                }
                var wheel = Wheel(m, wheelsRoot, effects, name, at, carrier, tyre, looks, body.Transform);
                wheelColliders.Add(wheel.GetComponent<Collider>()!);
                truck.Wheels.Add(wheel);
                if (steered) truck.WheelsSteering.Add(carrier.GameObject);
            }
        }
        Part(wheelsRoot, "Spare", new Vector3(0f, bodyY, -m.Length * 0.3f));
        wheelsRoot.AddComponent<aracDevrilmeKontrol>();
        var hits = body.AddComponent<AudioSource>();
        hits.SpatialBlend = 1f;
        hits.MinDistance = 8f;
        hits.PlayOnAwake = false;
        var knock = body.AddComponent<saseVur>();
        for (int i = 0; i < ClipSynth.HitVariants; i++) knock.clip.Add(ClipSynth.Hit(i));
        // steering list order: front right, front left, then the second axle's right and left
        truck.WheelsSteering.Sort((x, y) => SteerOrder(x).CompareTo(SteerOrder(y)));

        foreach (var w in wheelColliders)
            foreach (var c in colliders) Physics.IgnoreCollision(w, c);

        TruckSoundsAndLights.Build(truck, m, sounds, lights, exhaust, body);
        TruckBaseFigures.Of(truck);
        return truck;
    }

    /// <summary>The left-hand axles in list order, the front one at <paramref name="referenceWheel"/> of the whole list.</summary>
    static IEnumerable<int> LeftSideOrder(int axles, int referenceWheel)
    {
        int front = referenceWheel - axles;
        if (front < 0 || front >= axles)
        {
            Log.Error($"a truck with {axles} axles has no left-hand wheel at {referenceWheel}: its differential compares two right-hand wheels");
            return Enumerable.Range(0, axles);
        }
        var order = Enumerable.Range(1, axles - 1).ToList();
        order.Insert(front, 0);
        return order;
    }

    static int SteerOrder(GameObject knuckle)
    {
        string n = knuckle.Name;
        int axle = n[^1] - '0';
        return axle * 2 + (n.Contains("Right") ? 0 : 1);
    }

    static GameObject Wheel(TruckModel m, GameObject wheelsRoot, GameObject effects, string name, Vector3 at, Rigidbody carrier, PhysicMaterial tyre, WheelLooks looks, Transform chassis)
    {
        var go = Part(wheelsRoot, "Wheel" + name, at);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = m.WheelMass;
        rb.CanSleep = false;
        rb.AngularDrag = 0.05f;
        var tread = go.AddComponent<CylinderCollider>();
        tread.Radius = m.WheelRadius;
        tread.Height = m.WheelWidth;
        tread.Material = tyre;

        VehicleJoints.SprungAxle(go, carrier, m.SuspensionTravel, m.SuspensionSpring, m.SuspensionDamper);

        looks.Attach(go);
        var ground = go.AddComponent<IsGround>();
        var rolling = go.AddComponent<AudioSource>();
        rolling.SpatialBlend = 1f;
        rolling.MinDistance = 6f;
        rolling.Volume = 0.35f;
        rolling.Loop = true;
        rolling.PlayOnAwake = false;
        for (int i = 0; i < ClipSynth.TyreVariants; i++) ground.clip.Add(ClipSynth.TyreRolling(i));
        ground.nokta = Part(go, "Marker", new Vector3(0f, -m.WheelRadius, 0f));
        WheelEffects.Attach(ground, effects, m);
        SpringCreak(go, m, chassis);
        return go;
    }

    /// <summary>The wheel's spring: a child of its own, as the wheel's source already rolls the tyre sound.</summary>
    static void SpringCreak(GameObject wheel, TruckModel m, Transform chassis)
    {
        var spring = Part(wheel, "Spring", Vector3.Zero);
        var source = spring.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MinDistance = 5f;
        source.Volume = 0.5f;
        source.PlayOnAwake = false;
        var creak = spring.AddComponent<susSound>();
        creak.Frame = chassis;
        creak.esik = m.SuspensionCreak;
        for (int i = 0; i < ClipSynth.SuspensionVariants; i++) creak.clip.Add(ClipSynth.Suspension(i));
    }

    internal static GameObject Part(GameObject parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name, parent.Transform) { Layer = VehicleLayer };
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
