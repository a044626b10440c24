/*
 * Checks the transform hierarchy: child order, composing world and local poses, reading Euler
 * angles back and refusing non-finite values. Each test creates a HeadlessHarness first, so that
 * game objects have a runtime to live in, then works on transforms directly without stepping a
 * frame. Near compares positions with a small tolerance, because composed poses carry rounding.
 */
using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Engine;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void Children_keep_their_order_and_indices_follow_reparenting()
    {
        _ = new HeadlessHarness();
        var root = new GameObject("root");
        var names = new[] { "a", "b", "c", "d" };
        foreach (var n in names) new GameObject(n, root.Transform);
        Assert.Equal(names, Enumerable.Range(0, 4).Select(i => root.Transform.GetChild(i).GameObject.Name));
        var c = root.Transform.GetChild(2);
        // Gives the order c, a, b, d, so d keeps index 3.
        c.SetSiblingIndex(0);
        Assert.Equal("c", root.Transform.GetChild(0).GameObject.Name);
        Assert.Equal(3, root.Transform.Find("d")!.GetSiblingIndex());
        c.SetParent(null);
        Assert.Equal(3, root.Transform.ChildCount);
        // A parent under its own child would close a loop in the tree, so the call must throw.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(root.Transform.GetChild(0)));
    }

    [Fact]
    public void World_and_local_poses_compose_through_the_parent()
    {
        _ = new HeadlessHarness();
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        // yaw 90 turns local +Z to world +X; scale 2 doubles the offset
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);

        // Relative to the parent the offset is (0, 4, 0). Yaw leaves Y alone and scale 2 halves
        // it, hence local Y = 2.
        child.Position = new Vector3(10, 4, 0);
        Near(new Vector3(0, 2, 0), child.LocalPosition);

        var keep = child.Position;
        child.SetParent(null, worldPositionStays: true);
        Near(keep, child.Position);
        // The lost parent's scale moves into the child, so its size in the world stays the same.
        Near(new Vector3(2, 2, 2), child.LocalScale);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 270f, 5f)]
    [InlineData(0f, 180f, 90f)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        _ = new HeadlessHarness();
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        var e = t.EulerAngles;
        Assert.All(new[] { e.X, e.Y, e.Z }, v => Assert.InRange(v, 0f, 360f));
        // Different angle triples can describe one rotation, so the rotations are compared. The
        // absolute dot product is needed because q and -q are the same rotation.
        var again = Rotations.Euler(e);
        Assert.True(MathF.Abs(Quaternion.Dot(again, t.Rotation)) > 0.9999f);
    }

    [Fact]
    public void Non_finite_writes_are_dropped()
    {
        _ = new HeadlessHarness();
        Log.ToConsole = false;
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);
        // One bad component must drop the whole write: Y and Z are valid here but must not become
        // 0.
        t.Position = new Vector3(float.NaN, 0, 0);
        t.Rotation = new Quaternion(float.PositiveInfinity, 0, 0, 1);
        Log.ToConsole = true;
        Near(new Vector3(1, 2, 3), t.Position);
        // The rotation was never validly set, so the value kept is the identity it began with.
        Assert.Equal(Quaternion.Identity, t.Rotation);
    }
}
