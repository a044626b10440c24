/*
 * Checks what colliding objects are told and how contacts respond to changes made while the world
 * runs. PhysicsProbe components record collision and trigger callbacks in order, and the tests
 * step the harness and then read those records from one or both sides of a contact. Further cases
 * hide and show an object, let a ball pass through a trigger, and change friction under a sliding
 * body.
 */
using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Platform.Tests.Support.PhysicsFixture;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_landing_reports_enter_with_the_impact_speed_then_stay_then_exit_to_both_objects()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var ground = Ground();
        var groundProbe = ground.AddComponent<PhysicsProbe>();
        var ball = Ball("ball", new Vector3(0, 5.5f, 0), 0.5f, mass: 10);
        var probe = ball.AddComponent<PhysicsProbe>();
        h.StepSeconds(1.5f);

        var enter = Assert.Single(probe.Collisions, c => c.kind == "enter").collision;
        // The ball's centre drops from 5.5 to 0.5, its radius, so it falls 5 m and lands at about
        // 9.9 m/s.
        float impact = MathF.Sqrt(2f * 9.81f * 5f);
        Assert.InRange(enter.RelativeVelocity.Length(), impact * 0.9f, impact * 1.1f);
        Assert.True(enter.RelativeVelocity.Y > 0f, "the ground moves up relative to the falling ball");
        Assert.Same(ground, enter.GameObject);
        Assert.Null(enter.Rigidbody);
        var point = enter.GetContact(0);
        Assert.InRange(point.Point.Y, -0.1f, 0.1f);
        Assert.True(point.Normal.Y > 0.9f, "the normal points towards the receiver");
        Assert.True(probe.Count("stay") > 10);

        var seenByGround = Assert.Single(groundProbe.Collisions, c => c.kind == "enter").collision;
        Assert.Same(ball, seenByGround.GameObject);
        // Each side gets the contact from its own point of view, so the ground sees the ball's
        // normal reversed.
        Assert.True(seenByGround.GetContact(0).Normal.Y < -0.9f);

        // At 8 m/s upwards the ball is still rising after 0.3 s, about 2 m up, so it cannot land
        // again and blur the exit count.
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 8, 0);
        h.StepSeconds(0.3f);
        Assert.Equal(1, probe.Count("exit"));
        Assert.Equal(1, groundProbe.Count("exit"));
    }

    [Fact]
    public void A_hidden_object_gets_no_contacts_and_leaves_the_world()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        Ground();
        var box = Box("box", new Vector3(0, 0.5f, 0), Vector3.One, mass: 10);
        var probe = box.AddComponent<PhysicsProbe>();
        h.StepSeconds(0.5f);
        Assert.True(probe.Count("stay") > 0);

        box.SetActive(false);
        // Clearing after the object is hidden discards whatever the hiding itself reported, so the
        // check covers the later steps alone.
        probe.Collisions.Clear();
        h.StepSeconds(0.5f);
        Assert.Empty(probe.Collisions);
        // The ray ends at y = 0.8: it would meet the box's top at y = 1 but stops short of the
        // ground, so a hit could only be the hidden box.
        Assert.False(Gravelpeak.Platform.Physics.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 4.2f));

        box.SetActive(true);
        h.StepSeconds(0.2f);
        Assert.True(probe.Count("stay") > 0);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_body_falling_through_a_trigger_raises_enter_and_exit_on_both_sides_and_is_not_stopped()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        Ground();
        var zone = Box("zone", new Vector3(0, 4, 0), new Vector3(4, 2, 4));
        // The zone spans y = 3 to 5. The ball starts wholly above it and comes to rest wholly
        // below, which gives exactly one enter and one exit.
        zone.GetComponent<Collider>()!.IsTrigger = true;
        var zoneProbe = zone.AddComponent<PhysicsProbe>();
        var ball = Ball("ball", new Vector3(0, 7, 0), 0.4f, mass: 10, layer: 9);
        var ballProbe = ball.AddComponent<PhysicsProbe>();
        h.StepSeconds(2f);

        Assert.InRange(ball.Transform.Position.Y, 0.35f, 0.45f);
        Assert.Equal(1, zoneProbe.Count("trigger-enter"));
        Assert.Equal(1, zoneProbe.Count("trigger-exit"));
        Assert.True(zoneProbe.Count("trigger-stay") >= 1);
        Assert.Same(ball.GetComponent<Collider>(), zoneProbe.Triggers[0].other);
        Assert.Equal(1, ballProbe.Count("trigger-enter"));
        Assert.Same(zone.GetComponent<Collider>(), ballProbe.Triggers[0].other);
        // Trigger events are recorded apart from collisions, so an entry here would mean the zone
        // had acted as a solid.
        Assert.Empty(zoneProbe.Collisions);
    }

    [Fact]
    public void Changing_a_material_s_friction_at_run_time_acts_on_a_sliding_body_already_in_contact()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var ice = new PhysicMaterial("ground") { DynamicFriction = 0f };
        Ground().GetComponent<Collider>()!.Material = ice;
        var sled = Box("sled", new Vector3(0, 0.5f, 0), Vector3.One, mass: 10);
        // Both materials start at zero, so their average is zero too and the sled keeps its 5 m/s.
        sled.GetComponent<Collider>()!.Material = new PhysicMaterial("sled") { DynamicFriction = 0f };
        var rb = sled.GetComponent<Rigidbody>()!;
        h.StepSeconds(0.5f);
        rb.Velocity = new Vector3(5, 0, 0);
        h.StepSeconds(0.5f);
        Assert.InRange(rb.Velocity.X, 4.8f, 5.01f);

        ice.DynamicFriction = 2f; // averaged with the sled's 0: mu = 1
        h.StepSeconds(0.3f);
        // Friction of 1 takes off 9.81 × 0.3, about 2.9 m/s, leaving about 2.1. The lower bound
        // catches friction that pushes the sled backwards.
        Assert.InRange(rb.Velocity.X, -0.01f, 2.3f);
    }
}
