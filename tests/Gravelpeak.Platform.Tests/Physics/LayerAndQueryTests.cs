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
        Assert.True(P.GetIgnoreLayerCollision(8, 0));
        Assert.False(P.GetIgnoreLayerCollision(0, 9));
        Ground();
        var ghost = Box("ghost", new Vector3(0, 2, 0), Vector3.One, mass: 10, layer: 8);
        var solid = Box("solid", new Vector3(3, 2, 0), Vector3.One, mass: 10, layer: 9);
        h.StepSeconds(1.5f);
        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.InRange(solid.Transform.Position.Y, 0.45f, 0.55f);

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
        var around = Box("around", Vector3.Zero, Vector3.One, layer: 5);
        h.StepFrames(1);

        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(near.GetComponent<Collider>(), hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 0.01f);
        Assert.Equal(-1f, hit.Normal.Z, 0.01f);

        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, 1 << 5));
        Assert.Same(far.GetComponent<Collider>(), hit.Collider);
        Assert.Equal(new Vector3(0, 0, 9.5f), hit.Point);

        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 9f, 1 << 5));
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, 0));
        Assert.NotNull(around);
    }

    [Fact]
    public void Rays_on_a_terrain_never_miss_along_shared_edges_and_follow_moved_or_rewritten_ground()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var terrain = Terrain(33, 2f, new Vector3(-32, 0, -32), (x, z) => 3f * MathF.Sin(x * 0.3f) * MathF.Cos(z * 0.2f), layer: 1);
        var field = terrain.Heightfield!;
        h.StepFrames(1);
        int misses = 0;
        for (float z = -31.5f; z < 31.5f; z += 0.5f)
        for (float x = -31.5f; x < 31.5f; x += 0.5f)
        {
            if (!P.Raycast(new Vector3(x, 100, z), -Vector3.UnitY, out var hit, float.PositiveInfinity, 1 << 1)) { misses++; continue; }
            Assert.Same(terrain, hit.Collider);
            float expected = terrain.Heightfield!.HeightAt(x, z);
            Assert.InRange(hit.Point.Y, expected - 0.8f, expected + 0.8f);
            Assert.True(hit.Normal.Y > 0f);
        }
        Assert.Equal(0, misses);

        Assert.False(P.Raycast(new Vector3(0, 100, 0), -Vector3.UnitY, out _, 50f), "beyond max distance");
        Assert.False(P.Raycast(new Vector3(0, -50, 0), Vector3.UnitY, out _), "the ground is not hit from below");
        Assert.True(P.Raycast(new Vector3(-40, 10, 0), Vector3.Normalize(new Vector3(1, -0.3f, 0.2f)), out var slanted));
        Assert.Equal(field.HeightAt(slanted.Point.X, slanted.Point.Z), slanted.Point.Y, 0.5f);
        terrain.Transform.Position = new Vector3(100, 0, 0);
        Assert.True(P.Raycast(new Vector3(100, 100, 0), -Vector3.UnitY, out var moved));
        Assert.Same(terrain, moved.Collider);
        field.Heights.AsSpan().Fill(20f);
        field.MarkChanged();
        Assert.True(P.Raycast(new Vector3(100, 100, 0), -Vector3.UnitY, out var raised));
        Assert.Equal(20f, raised.Point.Y, 0.01f);
        var crate = Box("crate", new Vector3(100, 22, 0), Vector3.One, mass: 10);
        h.StepSeconds(2f);
        Assert.Equal(20.5f, crate.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void Bad_ray_arguments_answer_no_hit()
    {
        new HeadlessHarness(frameTime: 0.02f);
        Ground();
        Assert.False(P.Raycast(new Vector3(float.NaN, 5, 0), -Vector3.UnitY, out _));
        Assert.False(P.Raycast(new Vector3(0, 5, 0), Vector3.Zero, out _));
        Assert.False(P.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _, float.NaN));
        Assert.True(P.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY * 3f, out var hit));
        Assert.Equal(5f, hit.Distance, 0.01f);
    }
}
