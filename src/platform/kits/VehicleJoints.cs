using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Kits;

/// <summary>The joints every wheeled vehicle is made of: a sprung, freely spinning axle and a steering knuckle.</summary>
public static class VehicleJoints
{
    /// <summary>A wheel's joint: slides along the carrier's up axis on a spring within ±travel and spins freely about its local X.</summary>
    public static ConfigurableJoint SprungAxle(GameObject wheel, Rigidbody carrier, float travel, float spring, float damper)
    {
        var joint = wheel.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = carrier;
        joint.Axis = Vector3.UnitX;
        joint.SecondaryAxis = Vector3.UnitY;
        joint.YMotion = ConfigurableJointMotion.Limited;
        joint.AngularXMotion = ConfigurableJointMotion.Free;
        joint.LinearLimit = new SoftJointLimit(travel);
        joint.YDrive = new JointDrive(spring, damper, float.PositiveInfinity);
        return joint;
    }

    /// <summary>
    /// Makes <paramref name="knuckle"/> a light body that turns about the chassis' up axis within ±limit degrees,
    /// held by a stiff servo whose target the steering sets; the steered wheel's axle hangs from it.
    /// </summary>
    public static (Rigidbody carrier, ConfigurableJoint steer) SteeringKnuckle(GameObject knuckle, Rigidbody chassis, float mass, float limit)
    {
        var carrier = knuckle.AddComponent<Rigidbody>();
        carrier.Mass = mass;
        carrier.CanSleep = false;
        var steer = knuckle.AddComponent<ConfigurableJoint>();
        steer.ConnectedBody = chassis;
        steer.Axis = Vector3.UnitY;
        steer.SecondaryAxis = Vector3.UnitZ;
        steer.AngularXMotion = ConfigurableJointMotion.Limited;
        steer.LowAngularXLimit = new SoftJointLimit(-limit);
        steer.HighAngularXLimit = new SoftJointLimit(limit);
        steer.AngularXDrive = new JointDrive(1e7f, 0f, float.PositiveInfinity);
        return (carrier, steer);
    }
}
