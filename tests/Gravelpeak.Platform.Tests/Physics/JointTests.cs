/*
 * Exercises ConfigurableJoint as a weld, a sprung slider, a wheel hinge, a steering hinge and a
 * trailer hitch, and SpinCoupling as a lockable link between two spinning bodies. Weld and Axle
 * build the jointed objects for their tests; the others set up their own. Each test steps the
 * harness and compares positions, angles, spins or joint forces with values worked out from the
 * masses and drive settings. Several change a joint between steps, so new settings must act on a
 * joint that is already simulated.
 */
using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Platform.Tests.Support.PhysicsFixture;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.Physics;

public class JointTests
{
    /// <summary>
    /// Hangs a weight on a joint with all six motions locked. No ConnectedBody is set, so the weld
    /// holds the weight at its starting place in the world. The probe is there to record the break.
    /// </summary>
    static (GameObject go, ConfigurableJoint joint) Weld(float mass, float breakForce)
    {
        var go = Box("weight", new Vector3(0, 10, 0), Vector3.One * 0.5f, mass);
        go.AddComponent<PhysicsProbe>();
        var joint = go.AddComponent<ConfigurableJoint>();
        foreach (var set in new Action<ConfigurableJointMotion>[] { m => joint.XMotion = m, m => joint.YMotion = m, m => joint.ZMotion = m,
                     m => joint.AngularXMotion = m, m => joint.AngularYMotion = m, m => joint.AngularZMotion = m })
            set(ConfigurableJointMotion.Locked);
        joint.BreakForce = breakForce;
        return (go, joint);
    }

    [Theory]
    [InlineData(1.3f, false)]
    [InlineData(0.7f, true)]
    public void A_weld_holding_a_weight_breaks_only_when_the_load_exceeds_its_break_force(float breakFactor, bool breaks)
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        const float mass = 200f;
        // The weight loads the weld with 200 × 9.81 = 1962 N. A factor of 1.3 sets the limit at
        // about 2551 N, which holds; 0.7 sets it at about 1373 N, which breaks.
        var (go, joint) = Weld(mass, breakFactor * mass * 9.81f);
        h.StepSeconds(2f);

        var probe = go.GetComponent<PhysicsProbe>()!;
        if (breaks)
        {
            Assert.Single(probe.Breaks);
            // A break also destroys the component, so the reference kept from before is checked
            // here and the lookup on the object then finds none.
            Assert.True(joint.IsBroken && joint.IsDestroyed);
            Assert.Null(go.GetComponent<ConfigurableJoint>());
            // There is no ground in this test, so nearly 2 s of free fall from y = 10 ends well
            // below zero.
            Assert.True(go.Transform.Position.Y < 0f, "the weight falls once the weld is gone");
        }
        else
        {
            Assert.Empty(probe.Breaks);
            Assert.Equal(10f, go.Transform.Position.Y, 0.02f);
            // A weld at rest carries just the weight, so the reported force must be within 5
            // percent of 1962 N.
            Assert.InRange(joint.CurrentForce, mass * 9.81f * 0.95f, mass * 9.81f * 1.05f);
        }
    }

    [Fact]
    public void A_spring_on_a_slider_carries_its_load_at_k_times_x_and_target_position_shifts_it()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var go = Box("hang", new Vector3(0, 5, 0), Vector3.One * 0.5f, mass: 100);
        var j = go.AddComponent<ConfigurableJoint>();
        j.YMotion = ConfigurableJointMotion.Limited;
        j.LinearLimit = new SoftJointLimit(1f);
        // The drive takes spring, damper and maximum force. The spring balances the weight at 100
        // × 9.81 / 10000, about 0.098 m below the start, and the damper lets it settle within the
        // 3 s.
        j.YDrive = new JointDrive(10000f, 800f, float.PositiveInfinity);
        h.StepSeconds(3f);
        Assert.Equal(5f - 100f * 9.81f / 10000f, go.Transform.Position.Y, 0.005f);
        Assert.Equal(0f, go.Transform.Position.X, 0.001f);

        // The target moves the spring's rest point up by 0.3, and the load still hangs 0.098 m
        // below it, at about 5.2.
        j.TargetPosition = new Vector3(0, 0.3f, 0);
        h.StepSeconds(3f);
        Assert.Equal(5.3f - 100f * 9.81f / 10000f, go.Transform.Position.Y, 0.005f);

        // With no drive left the load drops until the linear limit of 1 m stops it, at 5 - 1 = 4.
        j.YDrive = new JointDrive(0f, 0f, 0f);
        h.StepSeconds(2f);
        Assert.Equal(4f, go.Transform.Position.Y, 0.02f); // resting on the hard limit
    }

    /// <summary>
    /// Builds a wheel hinged to a kinematic carrier at the same point, free to turn about X. The
    /// carrier does not give way, so gravity and sideways torque on the wheel must be taken up by
    /// the joint. Zero angular drag keeps the spin from fading by itself.
    /// </summary>
    static (Rigidbody axle, Rigidbody wheel, ConfigurableJoint joint) Axle()
    {
        var carrier = new GameObject("carrier");
        carrier.Transform.Position = new Vector3(0, 5, 0);
        var carrierBody = carrier.AddComponent<Rigidbody>();
        carrierBody.IsKinematic = true;
        var wheel = new GameObject("wheel");
        wheel.Transform.Position = new Vector3(0, 5, 0);
        var c = wheel.AddComponent<CylinderCollider>();
        c.Radius = 0.5f;
        var rb = wheel.AddComponent<Rigidbody>();
        rb.Mass = 50f;
        rb.AngularDrag = 0f;
        var joint = wheel.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = carrierBody;
        joint.AngularXMotion = ConfigurableJointMotion.Free;
        return (carrierBody, rb, joint);
    }

    [Fact]
    public void A_wheel_on_a_free_hinge_spins_only_about_its_axle_up_to_its_cap_and_a_parked_drive_holds_it()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var (_, wheel, joint) = Axle();
        wheel.MaxAngularVelocity = 20f;
        // The torque about X would take the wheel far past 20 rad/s in 2 s, so the cap is what
        // stops it there. The 300 about Y tries to twist the axle and must come to nothing. Torque
        // is added before each step because it lasts for one step.
        for (int i = 0; i < 100; i++) { wheel.AddTorque(new Vector3(500, 300, 0)); h.StepFrames(1); }
        Assert.Equal(20f, wheel.AngularVelocity.X, 0.3f);
        Assert.Equal(0f, wheel.AngularVelocity.Y, 0.3f);
        Assert.Equal(5f, wheel.Transform.Position.Y, 0.01f);

        joint.AngularXDrive = new JointDrive(1e10f, 0f, 2e9f);
        h.StepFrames(5);
        // The angle is read after the drive has had five steps to stop the wheel, so the
        // comparison measures just the creep under the continued torque.
        var angle = wheel.Transform.Rotation;
        for (int i = 0; i < 50; i++) { wheel.AddTorque(new Vector3(500, 0, 0)); h.StepFrames(1); }
        Assert.InRange(wheel.AngularVelocity.Length(), 0f, 0.05f);
        Assert.InRange(Rotations.Angle(angle, wheel.Transform.Rotation), 0f, 1f);

        joint.AngularXDrive = new JointDrive(0f, 0f, 0f);
        // The same torque that the drive held back must turn the wheel again, which shows that a
        // zero drive lets go completely.
        for (int i = 0; i < 10; i++) { wheel.AddTorque(new Vector3(500, 0, 0)); h.StepFrames(1); }
        Assert.True(wheel.AngularVelocity.X > 1f, "released again");
    }

    [Fact]
    public void A_steering_hinge_turns_to_its_target_rotation_left_for_positive_and_stops_at_its_limit()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var frame = new GameObject("frame");
        var frameBody = frame.AddComponent<Rigidbody>();
        frameBody.IsKinematic = true;
        var knuckle = new GameObject("knuckle");
        var rb = knuckle.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var steer = knuckle.AddComponent<ConfigurableJoint>();
        steer.ConnectedBody = frameBody;
        // The joint's own X axis is laid along the object's Y, so the AngularX motion, limits and
        // drive below all act on the steering angle about the vertical.
        steer.Axis = Vector3.UnitY;
        steer.SecondaryAxis = Vector3.UnitZ;
        steer.AngularXMotion = ConfigurableJointMotion.Limited;
        steer.LowAngularXLimit = new SoftJointLimit(-30f);
        steer.HighAngularXLimit = new SoftJointLimit(30f);
        steer.AngularXDrive = new JointDrive(1e6f, 0f, float.PositiveInfinity);

        // The target is given in the joint's space, hence a turn about UnitX that shows up as yaw
        // about Y. At 20 degrees Forward.X is sin 20°, about 0.34.
        steer.TargetRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 20f * Mathf.Deg2Rad);
        h.StepSeconds(1f);
        Assert.Equal(20f, knuckle.Transform.EulerAngles.Y, 1f);
        Assert.True(knuckle.Transform.Forward.X > 0.3f, "turned towards local +X, the left");

        // The quaternion is not of unit length. Its direction means a turn of -90 degrees, and the
        // low limit stops it at -30, which Euler angles report as 330.
        steer.TargetRotation = new Quaternion(-1, 0, 0, 1); // a quarter turn right, beyond the limit
        h.StepSeconds(1f);
        Assert.Equal(330f, knuckle.Transform.EulerAngles.Y, 1f);
    }

    [Fact]
    public void A_ball_coupling_connected_at_run_time_tows_the_trailer_and_keeps_them_apart()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        Ground();
        var tug = Box("tug", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 2), mass: 500);
        var trailer = Box("trailer", new Vector3(0, 0.5f, -2.5f), new Vector3(1, 1, 2), mass: 300);
        var hitch = trailer.AddComponent<ConfigurableJoint>();
        hitch.Anchor = new Vector3(0, 0, 1.25f);
        h.StepSeconds(0.5f);
        // The hitch spends its first half second without a connected body, so this attaches an
        // existing joint to the tug while the simulation is running.
        hitch.ConnectedBody = tug.GetComponent<Rigidbody>();
        var tugBody = tug.GetComponent<Rigidbody>()!;
        // The pull is renewed each step because a force acts over one step only; 150 steps make 3
        // s of towing.
        for (int i = 0; i < 150; i++) { tugBody.AddForce(new Vector3(0, 0, 6000)); h.StepFrames(1); }
        Assert.True(tug.Transform.Position.Z > 3f);
        // 2.5 is the distance at which the two were placed, so the trailer may neither lag behind
        // nor run into the tug.
        Assert.Equal(2.5f, Vector3.Distance(tug.Transform.Position, trailer.Transform.Position), 0.1f);
    }

    [Fact]
    public void A_locked_spin_coupling_shares_the_spin_of_two_bodies_about_their_axes_and_comes_back_after_a_body_was_hidden()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        Rigidbody Wheel(string name, float x)
        {
            var rb = Ball(name, new Vector3(x, 5, 0), 0.5f, mass: 40).GetComponent<Rigidbody>()!;
            rb.UseGravity = false;
            // The cap lies well above the 10 rad/s given below, so it cannot clip the spin being
            // measured.
            rb.MaxAngularVelocity = 50f;
            return rb;
        }
        var a = Wheel("a", 0);
        var b = Wheel("b", 3);
        var coupling = new SpinCoupling(a, Vector3.UnitX, b, Vector3.UnitX, maximumTorque: 1e6f);
        // Measures spin about the body's own X axis, the one given to the coupling, so the reading
        // stays right when the body has turned.
        float Spin(Rigidbody rb) => Vector3.Dot(rb.AngularVelocity, rb.Transform.Right);
        h.StepFrames(1);

        a.AngularVelocity = new Vector3(10, 0, 0);
        h.StepFrames(5);
        // the bodies' small angular drag only
        Assert.Equal(10f, Spin(a), 0.2f);
        // An unlocked coupling must pass nothing on, so b stays still while a spins.
        Assert.Equal(0f, Spin(b), 0.01f);

        coupling.Locked = true;
        h.StepFrames(5);
        // equal bodies: the spin is shared half and half
        Assert.Equal(Spin(a), Spin(b), 0.01f);
        Assert.Equal(5f, Spin(a), 0.2f);

        a.GameObject.SetActive(false);
        h.StepFrames(2);
        a.GameObject.SetActive(true);
        h.StepFrames(1);
        // Giving b a new speed pulls the two apart, so their spins can match again only if the
        // coupling works after a was hidden and shown.
        b.AngularVelocity = new Vector3(8, 0, 0);
        h.StepFrames(5);
        Assert.Equal(Spin(a), Spin(b), 0.01f);
        Assert.True(Spin(a) > 2f, $"the coupling came back with the hidden body: {Spin(a)}");
    }
}
