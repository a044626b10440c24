/*
 * Checks the rules a Mesh keeps for its data, and how a renderer hands out materials. Accepted
 * vertices raise the version and refresh the bounds, while a bad array is refused whole. Triangles
 * that cannot be drawn are stored anyway and reported by IsDrawable with a reason.
 */
using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Render;

public class MeshTests
{
    [Fact]
    public void Rewriting_vertices_bumps_the_version_and_bounds_but_non_finite_ones_are_refused()
    {
        var m = MeshBuilder.Box(Vector3.One);
        int v0 = m.Version;
        var moved = m.Vertices.Select(v => v * 2f).ToArray();
        m.Vertices = moved;
        Assert.True(m.Version > v0);
        Assert.Equal(1f, m.Bounds.Max.X, 4);

        int v1 = m.Version;
        // The mesh holds the very array it was given, so the bad value goes into a clone; writing
        // to the array itself would alter the mesh's data.
        var bad = (Vector3[])moved.Clone();
        bad[3] = new Vector3(float.NaN, 0, 0);
        m.Vertices = bad;
        Assert.Equal(v1, m.Version);
        Assert.Same(moved, m.Vertices);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 9 }, "out of range")]
    [InlineData(new[] { 0, 1 }, "empty")]
    [InlineData(new[] { 0, 1, 2, 0 }, "multiple of 3")]
    public void Undrawable_data_is_reported_not_thrown(int[] triangles, string problem)
    {
        // With three vertices, index 9 points past the end, two indices do not make a single
        // triangle and count as empty, and four leave one over.
        var m = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], Triangles = triangles };
        Assert.False(m.IsDrawable(out var why));
        Assert.Contains(problem, why);
    }

    [Fact]
    public void Sub_meshes_keep_their_own_triangles_and_concatenate_in_order()
    {
        var m = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.One] };
        m.SetTriangles([0, 1, 2], 0);
        m.SetTriangles([1, 3, 2], 1);
        Assert.Equal(2, m.SubMeshCount);
        Assert.Equal(new[] { 0, 1, 2, 1, 3, 2 }, m.Triangles);
        // Assigning Triangles replaces every sub-mesh with a single one.
        m.Triangles = [0, 2, 1];
        Assert.Equal(1, m.SubMeshCount);
    }

    [Fact]
    public void Renderer_material_is_its_own_copy_while_the_shared_one_is_shared()
    {
        _ = new HeadlessHarness();
        var shared = new Material(Color.Gray);
        var a = new GameObject("a").AddComponent<MeshRenderer>();
        var b = new GameObject("b").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared; b.SharedMaterial = shared;
        // Reading Material gives this renderer its own copy and puts it in the shared slot, so the
        // colour change reaches neither the original nor b.
        a.Material.Color = Color.White;
        Assert.Equal(Color.Gray, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.NotSame(shared, a.SharedMaterial);
        Assert.Equal(Color.White, a.SharedMaterial.Color);
    }
}
