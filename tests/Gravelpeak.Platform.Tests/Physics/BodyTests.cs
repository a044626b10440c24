/*
 * Drives rigid bodies through a headless harness in steps of 0.02 s and compares the outcome with
 * hand-calculated motion. Each test creates its harness first, builds its objects, then steps and
 * reads transforms and velocities. Together they cover the two-way link between transform and
 * body, forces, frozen time, kinematic pushing, the centre of mass and the resting height of
 * collider shapes.
 */
using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Platform.Tests.Support.PhysicsFixture;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_dropped_box_comes_to_rest_on_the_ground_and_its_transform_follows_the_body()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        Ground();
        var box = Box("box", new Vector3(1, 3, 2), Vector3.One, mass: 50);
        var rb = box.GetComponent<Rigidbody>()!;
        h.StepSeconds(0.5f);
        // Free fall for 0.5 s covers about 1.23 m and reaches about 4.9 m/s, so both limits leave
        // room for drag and step error.
        Assert.True(box.Transform.Position.Y < 3f - 0.9f, "falls under gravity");
        Assert.True(rb.Velocity.Y < -3f);
        h.StepSeconds(2.5f);
        // The one-metre box rests with its centre at 0.5; the range lets it sink 3 cm into the
        // ground.
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.52f);
        Assert.InRange(rb.Velocity.Length(), 0f, 0.05f);
        Assert.Equal(1f, box.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void Writing_the_transform_teleports_the_body_and_moving_a_parent_carries_it_along()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var holder = new GameObject("holder");
        var box = Box("box", new Vector3(0, 10, 0), Vector3.One, mass: 10);
        box.Transform.SetParent(holder.Transform, true);
        var rb = box.GetComponent<Rigidbody>()!;
        // Without gravity, any change of position comes from the transform writes below.
        rb.UseGravity = false;
        h.StepFrames(2);

        box.Transform.Position = new Vector3(5, 10, 0);
        h.StepFrames(1);
        Assert.Equal(5f, box.Transform.Position.X, 0.01f);

        // The holder moves from the origin, so the box keeps its offset of (5, 10, 0) and lands at
        // (5, 10, 20).
        holder.Transform.Position = new Vector3(0, 0, 20);
        h.StepFrames(1);
        Assert.Equal(20f, box.Transform.Position.Z, 0.01f);
        // The ray asks the physics world itself, which shows that the collider moved and not just
        // the transform.
        Assert.True(Gravelpeak.Platform.Physics.Physics.Raycast(new Vector3(5, 30, 20), -Vector3.UnitY, out var hit));
        Assert.Same(box.GetComponent<Collider>(), hit.Collider);
    }

    [Fact]
    public void Forces_added_in_Update_act_over_the_next_step_only_and_impulses_at_once()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var box = Box("box", Vector3.Zero, Vector3.One, mass: 20);
        var rb = box.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.AngularDrag = 0f;
        h.StepFrames(1);

        rb.AddForce(new Vector3(100, 0, 0)); // 100 N on 20 kg for 0.02 s = 0.1 m/s
        h.StepFrames(1);
        Assert.Equal(0.1f, rb.Velocity.X, 0.002f);
        // A force that stayed on would have raised the speed to 0.4 m/s after these three steps.
        h.StepFrames(3);
        Assert.Equal(0.1f, rb.Velocity.X, 0.002f);

        rb.AddForce(new Vector3(0, 0, 40), ForceMode.Impulse);
        // 40 N s on 20 kg gives 2 m/s, read before any step because an impulse changes the
        // velocity at once.
        Assert.Equal(2f, rb.Velocity.Z, 0.001f);
        // Acceleration mode leaves the inertia out: 5 rad/s² for 0.02 s gives 0.1 rad/s.
        rb.AddTorque(new Vector3(0, 5, 0), ForceMode.Acceleration); // 5 rad/s² over a step
        h.StepFrames(1);
        Assert.Equal(0.1f, rb.AngularVelocity.Y, 0.005f);
    }

    [Fact]
    public void Time_scale_zero_freezes_bodies_mid_flight_and_one_resumes_them()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var box = Box("box", new Vector3(0, 50, 0), Vector3.One, mass: 5);
        var rb = box.GetComponent<Rigidbody>()!;
        h.StepSeconds(0.5f);
        var pos = box.Transform.Position;
        var vel = rb.Velocity;
        Time.TimeScale = 0f;
        // A single step that ran in spite of the freeze would show here: 1000 N on 5 kg adds 4 m/s
        // along X in 0.02 s.
        rb.AddForce(new Vector3(1000, 0, 0));
        h.StepSeconds(2f);
        // Exact equality is intended, since a frozen body must not drift even by rounding.
        Assert.Equal(pos, box.Transform.Position);
        Assert.Equal(vel, rb.Velocity);
        Time.TimeScale = 1f;
        h.StepFrames(5);
        Assert.True(box.Transform.Position.Y < pos.Y);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_dynamic_bodies()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        Ground();
        var pusher = Box("pusher", new Vector3(-3, 1, 0), new Vector3(1, 2, 2), mass: 1000);
        pusher.GetComponent<Rigidbody>()!.IsKinematic = true;
        var crate = Box("crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 10);
        h.StepFrames(5);
        // 100 moves of 5 cm carry the pusher from -3 to 2. Its front face starts 2 m short of the
        // crate, so contact comes partway through.
        for (int i = 0; i < 100; i++) { pusher.Transform.Position += new Vector3(0.05f, 0, 0); h.StepFrames(1); }
        Assert.Equal(2f, pusher.Transform.Position.X, 0.01f);
        // With the pusher's front at 2.5 and the crate's half width of 0.5, a crate still touching
        // it sits at about 3; 2.3 leaves slack.
        Assert.True(crate.Transform.Position.X > 2.3f, $"crate pushed ahead, at {crate.Transform.Position}");
    }

    [Fact]
    public void The_centre_of_mass_follows_the_colliders_until_set_and_a_set_one_moves_the_pivot()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var go = new GameObject("dumbbell");
        go.AddComponent<BoxCollider>().Center = new Vector3(2, 0, 0);
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        h.StepFrames(1);
        Assert.Equal(2f, rb.CenterOfMass.X, 0.01f);

        // Assigning zero counts as setting the centre, so it replaces the 2 derived from the
        // collider. If it were ignored, the quarter turn below would swing the origin about 2.8 m
        // away.
        rb.CenterOfMass = new Vector3(0, 0, 0);
        // Drag would slow the spin, and 1 rad/s for π/2 seconds would then fall short of 90
        // degrees.
        rb.AngularDrag = 0f;
        rb.AngularVelocity = new Vector3(0, 1, 0);
        h.StepSeconds(MathF.PI / 2f);
        // turning a quarter turn about the object's origin keeps the origin in place
        Assert.Equal(0f, go.Transform.Position.Length(), 0.02f);
        Assert.Equal(90f, go.Transform.EulerAngles.Y, 2f);
    }

    /// <summary>
    /// Each row pairs a shape with the height at which its centre should rest. The capsule stands
    /// on end, so half its height of 2 gives 1; the cylinder lies on its side, so its radius
    /// counts; the box scaled by 2 doubles 0.5 to 1.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "box", 0.5f }, { "sphere", 0.5f }, { "capsule", 1f }, { "cylinder", 0.5f }, { "convex", 0.5f }, { "scaled box", 1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_collider_shape_rests_on_the_ground_at_its_own_half_height(string shape, float restHeight)
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        Ground();
        var go = new GameObject(shape);
        go.Transform.Position = new Vector3(0, 3, 0);
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>(); break;
            case "sphere": go.AddComponent<SphereCollider>(); break;
            case "capsule": go.AddComponent<CapsuleCollider>().Height = 2f; break;
            case "cylinder": go.AddComponent<CylinderCollider>().Height = 2f; break; // along X: it lies on its side
            case "convex":
                // The eight corners of a unit cube centred on the object, so the hull rests at 0.5
                // just as the box does.
                go.AddComponent<ConvexCollider>().Points = [new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, -0.5f),
                    new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f)];
                break;
            case "scaled box": go.Transform.LocalScale = new Vector3(2f); go.AddComponent<BoxCollider>(); break;
        }
        go.AddComponent<Rigidbody>().Mass = 20f;
        h.StepSeconds(3f);
        Assert.InRange(go.Transform.Position.Y, restHeight - 0.03f, restHeight + 0.02f);
        // A dot product of 0.99 allows a tilt of about 8 degrees.
        Assert.True(Vector3.Dot(go.Transform.Up, Vector3.UnitY) > 0.99f, "rests without tipping over");
    }
}
