/*
 * Feeds non-finite values into the physics world, through the public setters and straight into the
 * solver's body, and checks that positions stay finite and rays still hit. Scenes are built from
 * the shared ground and box helpers, stepped until they rest, disturbed and stepped again. Resting
 * heights serve as the measure: a unit box on the ground has its centre at 0.5, and one stacked on
 * it at 1.5. The last test switches scenes and counts what is left in the world.
 */
using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Platform.Tests.Support.PhysicsFixture;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.Robustness;

public class PhysicsRobustnessTests
{
    static bool AllFinite(IEnumerable<GameObject> objects) => objects.All(o => o.Transform.Position.IsFinite() && o.Transform.Rotation.IsFinite());

    [Fact]
    public void Non_finite_inputs_are_dropped_with_a_warning_and_the_world_stays_finite()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var warnings = new List<string>();
        // Collects warnings only. The event is static, so the handler is removed in the finally
        // block, or it would go on listening during other tests.
        void Note(LogLevel level, string message) { if (level == LogLevel.Warning) warnings.Add(message); }
        Log.Written += Note;
        try
        {
            Ground();
            var a = Box("a", new Vector3(0, 0.5f, 0), Vector3.One, mass: 10);
            var b = Box("b", new Vector3(0, 1.5f, 0), Vector3.One, mass: 10);
            var rb = a.GetComponent<Rigidbody>()!;
            // Lets the stack settle, so that any later movement comes from the bad input.
            h.StepSeconds(0.5f);

            rb.AddTorque(new Vector3(float.NaN, 0, 0));
            rb.AddForce(new Vector3(0, float.PositiveInfinity, 0));
            rb.AddForceAtPosition(Vector3.UnitX, new Vector3(float.NaN, 0, 0));
            rb.Velocity = new Vector3(float.NaN, 1, 1);
            rb.AngularVelocity = new Vector3(1, float.NegativeInfinity, 1);
            rb.Mass = float.NaN;
            // Finite but not a possible mass, so it is refused like the NaN and the 10 stays.
            rb.Mass = -3f;
            a.GetComponent<BoxCollider>()!.Size = new Vector3(float.NaN, 1, 1);
            h.StepSeconds(1f);

            Assert.True(AllFinite(new[] { a, b }));
            Assert.Equal(10f, rb.Mass);
            // The upper box would sink or be thrown off if the lower one had lost its size or
            // taken a bad velocity.
            Assert.InRange(b.Transform.Position.Y, 1.4f, 1.55f);
            Assert.Contains(warnings, w => w.Contains("torque"));
            Assert.Contains(warnings, w => w.Contains("Mass"));
            // The full name is needed because in this namespace the plain word Physics means the
            // namespace, not the class. The ray falls from above and must meet the upper box
            // first.
            Assert.True(Gravelpeak.Platform.Physics.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
            Assert.Same(b.GetComponent<Collider>(), hit.Collider);
        }
        finally { Log.Written -= Note; }
    }

    [Fact]
    public void A_body_driven_non_finite_inside_the_solver_is_restored_by_the_watchdog()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        Ground();
        var box = Box("box", new Vector3(0, 0.5f, 0), Vector3.One, mass: 10);
        h.StepSeconds(0.5f);
        var rb = box.GetComponent<Rigidbody>()!;
        // Writes to the solver's body directly, past the Rigidbody setter that would have dropped
        // the NaN.
        rb.Link!.J.Velocity = new Jitter2.LinearMath.JVector(float.NaN, 0, 0); // what a bad custom constraint could do
        h.StepSeconds(0.5f);
        Assert.True(AllFinite(new[] { box }));
        // Finite is not enough: the box must be back at its resting height.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(Gravelpeak.Platform.Physics.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Same(box.GetComponent<Collider>(), hit.Collider);
    }

    [Fact]
    public void A_scene_switch_leaves_nothing_of_the_old_scene_in_the_world_and_keeps_persistent_bodies()
    {
        // Filled in by the scene builder, so it has a value only after the first scene has loaded.
        GameObject? kept = null;
        var h = new HeadlessHarness(s =>
        {
            s.Register(0, "first", () =>
            {
                Ground();
                Box("crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 10).AddComponent<PhysicsProbe>();
                kept = Box("kept", new Vector3(10, 0.5f, 0), Vector3.One, mass: 10);
                EngineObject.DontDestroyOnLoad(kept);
                var hinge = Box("hinged", new Vector3(-5, 3, 0), Vector3.One, mass: 5).AddComponent<ConfigurableJoint>();
                hinge.AngularXMotion = ConfigurableJointMotion.Free;
            });
            s.Register(1, "second", () => { });
        }, frameTime: 0.02f).LoadScene(0);
        h.StepSeconds(0.5f);
        var world = PhysicsWorld.Current;
        // The ground, the crate, the kept box and the hinged box.
        Assert.Equal(4, world.BodyCount);
        Assert.Equal(1, world.JointCount);

        SceneManager.LoadScene(1);
        // Gives the switch frames to take place before the world is counted; the kept box is the
        // one body left.
        h.StepFrames(2);
        Assert.Equal(1, world.BodyCount);
        Assert.Equal(0, world.JointCount);
        Assert.Equal(0, world.Contacts.Count);
        Assert.NotNull(kept!.GetComponent<Rigidbody>()!.Link);
        // The old ground and crate were under this ray, while the kept box stands at x = 10, out
        // of its way.
        Assert.False(Gravelpeak.Platform.Physics.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _));
        h.StepSeconds(1f);
        Assert.True(kept.Transform.Position.Y < 0f, "the kept crate lost its ground with the old scene");
    }
}
