/*
 * Checks that physics queries and contacts follow shapes whose place or data changes after they
 * were built. Each test starts a HeadlessHarness, builds its objects through the physics fixture
 * and steps a frame so that the bodies exist. It then changes a transform or the height samples
 * and casts a ray with no step between, so the query itself has to notice the change. The terrain
 * test ends by dropping a crate, which shows that contacts see the new ground as well.
 */
using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Platform.Tests.Support.PhysicsFixture;
using P = Gravelpeak.Platform.Physics.Physics;

namespace Gravelpeak.Platform.Tests.Regression;

/// <summary>
/// Shapes moved after they were built: a child collider moved by hand kept its old place in its body, and a
/// moved or rewritten terrain kept its old broad-phase box, so ray casts and contacts missed the new ground.
/// </summary>
public class MovedShapeTests
{
    [Fact]
    public void Moving_a_child_collider_by_hand_reshapes_its_body()
    {
        // With gravity off the cart stays at the origin through the stepped frame, so the arm's
        // top stays at half its 1 m height, y = 0.5.
        var h = new HeadlessHarness(frameTime: 0.02f);
        var cart = Box("cart", Vector3.Zero, Vector3.One, mass: 100);
        cart.GetComponent<Rigidbody>()!.UseGravity = false;
        var arm = new GameObject("arm", cart.Transform);
        arm.Transform.LocalPosition = new Vector3(3, 0, 0);
        arm.AddComponent<BoxCollider>();
        h.StepFrames(1);
        Assert.True(Gravelpeak.Platform.Physics.Physics.Raycast(new Vector3(3, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(0.5f, hit.Point.Y, 0.01f);

        arm.Transform.LocalPosition = new Vector3(3, 0, 5);
        Assert.True(Gravelpeak.Platform.Physics.Physics.Raycast(new Vector3(3, 10, 5), -Vector3.UnitY, out hit));
        Assert.Equal(0.5f, hit.Point.Y, 0.01f);
        // The arm has no body of its own, so a hit on it must report the cart's.
        Assert.Same(cart.GetComponent<Rigidbody>(), hit.Rigidbody);
    }

    [Fact]
    public void Rays_on_a_terrain_never_miss_along_shared_edges_and_follow_moved_or_rewritten_ground()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var terrain = Terrain(33, 2f, new Vector3(-32, 0, -32), (x, z) => 3f * MathF.Sin(x * 0.3f) * MathF.Cos(z * 0.2f), layer: 1);
        var field = terrain.Heightfield!;
        h.StepFrames(1);
        int misses = 0;
        // The half-metre grid also lands on even coordinates, where the 2 m cells meet, so many
        // rays fall exactly on shared triangle edges.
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
        // The ground used to end at x = 32, so a ray at x = 100 hits only if the terrain's new
        // place is used.
        Assert.True(P.Raycast(new Vector3(100, 100, 0), -Vector3.UnitY, out var moved));
        Assert.Same(terrain, moved.Collider);
        field.Heights.AsSpan().Fill(20f);
        field.MarkChanged();
        Assert.True(P.Raycast(new Vector3(100, 100, 0), -Vector3.UnitY, out var raised));
        Assert.Equal(20f, raised.Point.Y, 0.01f);
        var crate = Box("crate", new Vector3(100, 22, 0), Vector3.One, mass: 10);
        // The crate's underside starts at 21.5, falls 1.5 m to the ground at 20 and leaves its
        // centre at 20.5.
        h.StepSeconds(2f);
        Assert.Equal(20.5f, crate.Transform.Position.Y, 0.05f);
    }
}
