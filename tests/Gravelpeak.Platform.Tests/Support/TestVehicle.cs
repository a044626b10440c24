using System.Numerics;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Support;

/// <summary>
/// A generic four-wheel vehicle of rigid bodies and joints, for the physics tests and the benchmark.
/// Layout: the root carries this component; child 0 is the chassis (box colliders, a hitch point "Hitch"
/// at its rear); each wheel is a body with a cylinder collider on a joint that slides along the chassis'
/// up axis (the suspension) and turns freely about the wheel's local X (the axle). Front wheels hang on a
/// steering knuckle, a shapeless body on a hinge about the up axis whose target rotation steers.
/// The vehicle faces +Z; its local +X is its left.
/// </summary>
public sealed class TestVehicle : Behaviour
{
    readonly List<Rigidbody> _wheels = new();
    readonly List<ConfigurableJoint> _wheelJoints = new(), _steeringJoints = new();
    TestVehicleDrive _drive = TestVehicleDrive.Parked;
    float _steering;

    public TestVehicleSettings Settings { get; private set; } = new();
    public Rigidbody Chassis { get; private set; } = null!;

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public IReadOnlyList<Rigidbody> Wheels => _wheels;
    public IReadOnlyList<ConfigurableJoint> WheelJoints => _wheelJoints;

    /// <summary>The two front knuckles' hinges.</summary>
    public IReadOnlyList<ConfigurableJoint> SteeringJoints => _steeringJoints;

    /// <summary>The tow point at the rear of the chassis.</summary>
    public Transform Hitch { get; private set; } = null!;

    /// <summary>Torque about the axle, in N·m, added to every wheel each physics step (positive rolls forwards).</summary>
    public float AxleTorque { get; set; }

    public TestVehicleDrive Drive
    {
        get => _drive;
        set { _drive = value; foreach (var j in _wheelJoints) j.AngularXDrive = DriveFor(value); }
    }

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

    public static JointDrive DriveFor(TestVehicleDrive drive) => drive switch
    {
        TestVehicleDrive.Parked => new JointDrive(1e10f, 0f, 2e9f),
        TestVehicleDrive.Free => new JointDrive(0f, 0f, 2e9f),
        TestVehicleDrive.Released => new JointDrive(0f, 0f, 0f),
        _ => new JointDrive(2e9f, 1e9f, 2e9f),
    };

    protected internal override void FixedUpdate()
    {
        if (AxleTorque == 0f) return;
        foreach (var w in _wheels) w.AddTorque(w.Transform.Right * AxleTorque);
    }

    /// <summary>Builds the vehicle with its wheels' lowest points at <paramref name="position"/>, facing yaw degrees about +Y.</summary>
    public static TestVehicle Build(Vector3 position, float yawDegrees = 0f, TestVehicleSettings? settings = null)
    {
        var s = settings ?? new TestVehicleSettings();
        using var _ = Runtime.Current.BeginBuild();
        var root = new GameObject("TestVehicle") { Layer = s.Layer };
        root.Transform.SetPositionAndRotation(position, Rotations.Euler(0f, yawDegrees, 0f));
        var v = root.AddComponent<TestVehicle>();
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
        v.Hitch = Part(chassis, "Hitch", new Vector3(0f, -0.1f, -(s.WheelBase * 0.5f + 0.9f)), s.Layer).Transform;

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
            v._wheels.Add(Wheel(v, root, "Wheel" + name, at, carrier, tyre, frame, cab));
        }
        v.Drive = TestVehicleDrive.Parked;
        return v;
    }

    static Rigidbody Wheel(TestVehicle v, GameObject root, string name, Vector3 at, Rigidbody carrier, PhysicMaterial tyre, params Collider[] chassisColliders)
    {
        var s = v.Settings;
        var go = Part(root, name, at, s.Layer);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = s.WheelMass;
        rb.CanSleep = false;
        rb.MaxAngularVelocity = s.MaxWheelSpin;
        var tread = go.AddComponent<CylinderCollider>();
        tread.Radius = s.WheelRadius;
        tread.Height = s.WheelWidth;
        tread.Material = tyre;
        foreach (var c in chassisColliders) Gravelpeak.Platform.Physics.Physics.IgnoreCollision(tread, c);

        v._wheelJoints.Add(VehicleJoints.SprungAxle(go, carrier, s.SuspensionTravel, s.SuspensionSpring, s.SuspensionDamper));
        return rb;
    }

    static GameObject Part(GameObject parent, string name, Vector3 localPosition, int layer)
    {
        var go = new GameObject(name, parent.Transform) { Layer = layer };
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
