/*
 * Checks which pairs of colliders may touch and what a ray can hit. The collision tests block a
 * layer pair or a single collider pair, step the harness and tell from the body's height whether
 * it fell through the ground. The ray tests place static boxes or the ground and check the hit,
 * distance, normal, mask and behaviour on unusable arguments.
 */
using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using static Gravelpeak.Platform.Tests.Support.PhysicsFixture;
using P = Gravelpeak.Platform.Physics.Physics;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.Physics;

public class LayerAndQueryTests
{
    [Fact]
    public void The_layer_matrix_lets_an_ignored_layer_fall_through_and_changing_a_layer_refilters()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        P.IgnoreLayerCollision(0, 8);
        // The pair was set as (0, 8) and is read as (8, 0), since the matrix must not depend on
        // order.
        Assert.True(P.GetIgnoreLayerCollision(8, 0));
        Assert.False(P.GetIgnoreLayerCollision(0, 9));
        Ground();
        var ghost = Box("ghost", new Vector3(0, 2, 0), Vector3.One, mass: 10, layer: 8);
        var solid = Box("solid", new Vector3(3, 2, 0), Vector3.One, mass: 10, layer: 9);
        h.StepSeconds(1.5f);
        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.InRange(solid.Transform.Position.Y, 0.45f, 0.55f);

        // The body is already at rest on the ground, so the new layer must end an existing contact
        // and set the body moving again.
        solid.Layer = 8;
        h.StepSeconds(1f);
        Assert.True(solid.Transform.Position.Y < -1f, "a resting body on a layer that stops colliding drops at once");
    }

    [Fact]
    public void Colliders_told_to_ignore_each_other_pass_through()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var floor = Ground();
        var a = Box("a", new Vector3(0, 2, 0), Vector3.One, mass: 10);
        P.IgnoreCollision(a.GetComponent<Collider>()!, floor.GetComponent<Collider>()!);
        h.StepSeconds(1.5f);
        Assert.True(a.Transform.Position.Y < -2f);
    }

    [Fact]
    public void A_ray_hits_only_layers_in_its_mask_and_not_the_collider_it_starts_in()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var near = Box("near", new Vector3(0, 0, 5), Vector3.One, layer: 3);
        var far = Box("far", new Vector3(0, 0, 10), Vector3.One, layer: 5);
        // This box encloses the ray's start and shares layer 5 with the far box, so the masked ray
        // below must pass it over to reach the far one.
        var around = Box("around", Vector3.Zero, Vector3.One, layer: 5);
        h.StepFrames(1);

        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(near.GetComponent<Collider>(), hit.Collider);
        // The near box's front face is half a metre before its centre, at 5 - 0.5, and its normal
        // points back along the ray.
        Assert.Equal(4.5f, hit.Distance, 0.01f);
        Assert.Equal(-1f, hit.Normal.Z, 0.01f);

        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, 1 << 5));
        Assert.Same(far.GetComponent<Collider>(), hit.Collider);
        Assert.Equal(new Vector3(0, 0, 9.5f), hit.Point);

        // The far face is at 9.5, just out of reach of a 9 m ray; a mask of 0 selects no layer.
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 9f, 1 << 5));
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, 0));
        Assert.NotNull(around);
    }

    [Fact]
    public void Bad_ray_arguments_answer_no_hit()
    {
        new HeadlessHarness(frameTime: 0.02f);
        Ground();
        Assert.False(P.Raycast(new Vector3(float.NaN, 5, 0), -Vector3.UnitY, out _));
        Assert.False(P.Raycast(new Vector3(0, 5, 0), Vector3.Zero, out _));
        Assert.False(P.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _, float.NaN));
        // A direction of length 3 is scaled to unit length, so the distance is 5 m and not 5 / 3.
        Assert.True(P.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY * 3f, out var hit));
        Assert.Equal(5f, hit.Distance, 0.01f);
    }
}
