/*
 * Drives six wheels through physics: Update stores the two input axes, then pushes a torque onto
 * each wheel's rigid body and rewrites the first wheel's joint target. Steer works from the angle
 * Update stored last. The static methods stand apart from that state and turn a wanted rotation
 * into the joint's own target space.
 */
using System.Numerics;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Machines;

/// <summary>
/// The six-wheel test vehicle: every wheel gets the throttle's torque about the world x axis, and the first wheel's
/// joint is held at a fixed target rotation. The steering and the target conversion have no caller.
/// </summary>
public class TorvaneTruck : Behaviour
{
    public static readonly Vector3 FirstWheelTarget = new(10f, 90f, 20f);

    public const string LocalInWorldSpace = "SetTargetRotationLocal should not be used with joints that are configured in world space. For world space joints, use SetTargetRotation.";
    public const string WorldInLocalSpace = "SetTargetRotation must be used with joints that are configured in world space. For local space joints, use SetTargetRotationLocal.";

    public GameObject? _body;
    public GameObject? _centerMass;
    public GameObject[] _wheels = [];
    public float _torque;
    public float _power;
    public float _steerAng;
    public Rigidbody? _rig;
    public Quaternion _steer;

    protected override void Update()
    {
        _power = Input.GetAxis("Vertical");
        _steerAng = 45f * Input.GetAxis("Horizontal");
        // With fewer than six wheels nothing is driven, but the axis values above are already
        // stored for Steer.
        if (_wheels.Length < 6) return;
        // Set again every frame, so a target that Steer gives this wheel lasts only until the next
        // Update.
        if (_wheels[0].GetComponent<ConfigurableJoint>() is { } first) first.TargetRotation = Rotations.Euler(FirstWheelTarget);
        for (int i = 0; i < 6; i++) addPower(_wheels[i]);
    }

    /// <summary>Steers the two front wheels to the current steering angle.</summary>
    public void Steer()
    {
        if (_wheels.Length < 2) return;
        addPower(_wheels[0], _steerAng);
        addPower(_wheels[1], _steerAng);
    }

    public void addPower(GameObject wheel)
    {
        if (wheel.GetComponent<Rigidbody>() is { } rb) rb.AddTorque(new Vector3(_power * _torque, 0f, 0f), ForceMode.Force);
    }

    public void addPower(GameObject wheel, float steer)
    {
        _steer = wheel.Transform.LocalRotation;
        if (wheel.GetComponent<ConfigurableJoint>() is { } joint) joint.TargetRotation = Rotations.Euler(_steer.X, steer, _steer.Z);
    }

    public static void SetTargetRotationLocal(ConfigurableJoint joint, Quaternion targetLocalRotation, Quaternion startLocalRotation)
    {
        // A mismatch is only logged; the target is still computed and written.
        if (joint.ConfiguredInWorldSpace) Log.Error(LocalInWorldSpace);
        SetTargetRotationInternal(joint, targetLocalRotation, startLocalRotation, local: true);
    }

    public static void SetTargetRotation(ConfigurableJoint joint, Quaternion targetWorldRotation, Quaternion startWorldRotation)
    {
        if (!joint.ConfiguredInWorldSpace) Log.Error(WorldInLocalSpace);
        SetTargetRotationInternal(joint, targetWorldRotation, startWorldRotation, local: false);
    }

    static void SetTargetRotationInternal(ConfigurableJoint joint, Quaternion targetRotation, Quaternion startRotation, bool local)
    {
        var right = joint.Axis;
        // Cross products build a right-angled frame even when SecondaryAxis is not square to Axis.
        // Axis (1,0,0) with secondary (0,1,0) gives forward (0,0,1) and up (0,1,0). Parallel axes
        // give a zero vector, which normalizes to NaN.
        var forward = Vector3.Normalize(Vector3.Cross(joint.Axis, joint.SecondaryAxis));
        var up = Vector3.Normalize(Vector3.Cross(forward, right));
        var worldToJoint = Rotations.LookRotation(forward, up);
        var jointToWorld = Quaternion.Inverse(worldToJoint);
        // The target is taken relative to startRotation: when the two are equal, both forms give
        // identity. The order differs because quaternion products do not commute.
        var result = local ? Quaternion.Inverse(targetRotation) * startRotation : startRotation * Quaternion.Inverse(targetRotation);
        // Wrapping the result between the frame's rotation and its inverse expresses the same turn
        // in the joint's axes; identity stays identity.
        joint.TargetRotation = jointToWorld * result * worldToJoint;
    }
}
