using System.Numerics;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Demo;

/// <summary>
/// The demo truck's running gear: a chassis body (box colliders) and four wheels on sprung axles, the
/// front ones on steering knuckles. The wheels turn freely; <see cref="AxleTorque"/> drives them.
/// The rig faces +Z; its local +X is its left.
/// </summary>
public sealed class DemoRig : Behaviour
{
    readonly List<Rigidbody> _wheels = new();
    readonly List<ConfigurableJoint> _steeringJoints = new();
    float _steering;

    // no drive on the axles, full force allowance
    static readonly JointDrive FreeAxle = new(0f, 0f, 2e9f);

    public DemoRigSettings Settings { get; private set; } = new();
    public Rigidbody Chassis { get; private set; } = null!;

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public IReadOnlyList<Rigidbody> Wheels => _wheels;

    /// <summary>Torque about the axle, in N·m, added to every wheel each physics step (positive rolls forwards).</summary>
    public float AxleTorque { get; set; }

    /// <summary>Steering angle in degrees, positive to the left, kept within the knuckles' limits.</summary>
    public float Steering
    {
        get => _steering;
        set
        {
            if (!float.IsFinite(value)) return;
            _steering = Math.Clamp(value, -Settings.MaxSteerDegrees, Settings.MaxSteerDegrees);
            var target = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _steering * Mathf.Deg2Rad);
            foreach (var j in _steeringJoints) j.TargetRotation = target;
        }
    }

    protected override void FixedUpdate()
    {
        if (AxleTorque == 0f) return;
        foreach (var w in _wheels) w.AddTorque(w.Transform.Right * AxleTorque);
    }

    /// <summary>Builds the rig with its wheels' lowest points at <paramref name="position"/>, facing yaw degrees about +Y.</summary>
    public static DemoRig Build(Vector3 position, float yawDegrees, DemoRigSettings s)
    {
        using var _ = Runtime.Current.BeginBuild();
        var root = new GameObject("DemoRig") { Layer = s.Layer };
        root.Transform.SetPositionAndRotation(position, Rotations.Euler(0f, yawDegrees, 0f));
        var v = root.AddComponent<DemoRig>();
        v.Settings = s;

        float axleY = s.WheelRadius;
        var chassis = Part(root, "Chassis", new Vector3(0f, axleY + 0.55f, 0f), s.Layer);
        var body = chassis.AddComponent<Rigidbody>();
        body.Mass = s.ChassisMass;
        body.CanSleep = false;
        var frame = chassis.AddComponent<BoxCollider>();
        frame.Size = new Vector3(s.TrackWidth - s.WheelWidth - 0.3f, 0.5f, s.WheelBase + 1.4f);
        var cab = chassis.AddComponent<BoxCollider>();
        cab.Size = new Vector3(s.TrackWidth - s.WheelWidth - 0.3f, 1.0f, 1.4f);
        cab.Center = new Vector3(0f, 0.75f, s.WheelBase * 0.5f);
        v.Chassis = body;

        var tyre = new PhysicMaterial("tyre") { DynamicFriction = s.WheelFriction };
        float halfTrack = s.TrackWidth * 0.5f, halfBase = s.WheelBase * 0.5f;
        var corners = new (string name, Vector3 at, bool steered)[]
        {
            ("FrontLeft", new Vector3(halfTrack, axleY, halfBase), true),
            ("FrontRight", new Vector3(-halfTrack, axleY, halfBase), true),
            ("RearLeft", new Vector3(halfTrack, axleY, -halfBase), false),
            ("RearRight", new Vector3(-halfTrack, axleY, -halfBase), false),
        };
        foreach (var (name, at, steered) in corners)
        {
            var carrier = body;
            if (steered)
            {
                var knuckle = Part(root, "Knuckle" + name, at, s.Layer);
                (carrier, var steer) = VehicleJoints.SteeringKnuckle(knuckle, body, s.KnuckleMass, s.MaxSteerDegrees);
                v._steeringJoints.Add(steer);
            }
            v._wheels.Add(Wheel(s, root, "Wheel" + name, at, carrier, tyre, frame, cab));
        }
        return v;
    }

    static Rigidbody Wheel(DemoRigSettings s, GameObject root, string name, Vector3 at, Rigidbody carrier, PhysicMaterial tyre, params Collider[] chassisColliders)
    {
        var go = Part(root, name, at, s.Layer);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = s.WheelMass;
        rb.CanSleep = false;
        rb.MaxAngularVelocity = s.MaxWheelSpin;
        var tread = go.AddComponent<CylinderCollider>();
        tread.Radius = s.WheelRadius;
        tread.Height = s.WheelWidth;
        tread.Material = tyre;
        foreach (var c in chassisColliders) Platform.Physics.Physics.IgnoreCollision(tread, c);

        VehicleJoints.SprungAxle(go, carrier, s.SuspensionTravel, s.SuspensionSpring, s.SuspensionDamper).AngularXDrive = FreeAxle;
        return rb;
    }

    static GameObject Part(GameObject parent, string name, Vector3 localPosition, int layer)
    {
        var go = new GameObject(name, parent.Transform) { Layer = layer };
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
