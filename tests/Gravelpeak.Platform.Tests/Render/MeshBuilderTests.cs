/*
 * Checks the geometry MeshBuilder makes: closed solids, chunks of a height field, and many placed
 * meshes combined into few. Winding is judged by the cross product of two triangle sides, which
 * must point out of a solid or up from the ground. Height field chunks are held against the field
 * they came from, then against each other along their seams. No harness is needed, because the
 * meshes are only read as data.
 */
using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Render;

public class MeshBuilderTests
{
    /// <summary>
    /// The wheel is a cylinder laid along X, which checks that changing the axis does not turn the
    /// winding inside out.
    /// </summary>
    public static TheoryData<string, Mesh> ClosedShapes => new()
    {
        { "box", MeshBuilder.Box(new Vector3(2, 1, 3)) },
        { "cylinder", MeshBuilder.Cylinder(0.5f, 2f, 12) },
        { "wheel", MeshBuilder.Cylinder(0.5f, 0.4f, 12, Vector3.UnitX) },
        { "sphere", MeshBuilder.Sphere(1f, 12, 8) },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_wind_every_face_outwards(string name, Mesh mesh)
    {
        // back faces are culled, so a triangle wound inwards would vanish from view
        Assert.True(mesh.IsDrawable(out var problem), problem);
        var v = mesh.Vertices; var t = mesh.Triangles;
        // Measuring from the centre works because these shapes are convex: each face has the
        // centre behind it.
        var centre = mesh.Bounds.Center;
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // A triangle of almost no area has no usable direction, so it is passed over.
            if (face.LengthSquared() < 1e-12f) continue;
            var mid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, mid - centre) > 0f, $"{name}: triangle {i / 3} faces inwards");
        }
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void Cone_stands_on_its_base_with_the_tip_up()
    {
        var cone = MeshBuilder.Cone(1f, 3f, 8);
        Assert.Equal(0f, cone.Bounds.Min.Y, 4);
        Assert.Equal(3f, cone.Bounds.Max.Y, 4);
    }

    static Heightfield Hills(int samples)
    {
        var f = new Heightfield(samples, samples, 2f, new Vector3(-10, 0, 5));
        for (int j = 0; j < samples; j++)
            for (int i = 0; i < samples; i++) f[i, j] = MathF.Sin(i * 0.3f) * 4f + MathF.Cos(j * 0.2f) * 3f;
        return f;
    }

    /// <summary>
    /// The cases include 254 cells a side, which needs 255 × 255 = 65,025 vertices in one chunk,
    /// and 100 cells taken 3 at a time, which leaves one cell over.
    /// </summary>
    [Theory]
    [InlineData(300, 64, 1)]
    [InlineData(300, 254, 1)]
    [InlineData(257, 32, 2)]
    [InlineData(101, 16, 3)]
    public void Heightfield_chunks_cover_the_field_within_the_vertex_limit(int samples, int chunkCells, int step)
    {
        var field = Hills(samples);
        var chunks = MeshBuilder.HeightfieldChunks(field, chunkCells, step: step);
        Assert.All(chunks, c => Assert.True(c.IsDrawable(out var p), p));
        Assert.All(chunks, c => Assert.True(c.VertexCount <= Mesh.MaxVertices));
        var min = chunks.Select(c => c.Bounds.Min).Aggregate(Vector3.Min);
        var max = chunks.Select(c => c.Bounds.Max).Aggregate(Vector3.Max);
        Assert.Equal(field.Origin.X, min.X, 3); Assert.Equal(field.Origin.Z, min.Z, 3);
        // With a step of 3 the last whole step ends at sample 99, so reaching the far border means
        // sample 100 must be included as well.
        Assert.Equal(field.Origin.X + field.SizeX, max.X, 3); Assert.Equal(field.Origin.Z + field.SizeZ, max.Z, 3);
        // every vertex lies on the field's surface, and every triangle faces up
        foreach (var c in chunks)
        {
            // Even with a step above 1, vertices must sit on real samples, so the field's own
            // height there matches to a millimetre.
            foreach (var v in c.Vertices) Assert.True(MathF.Abs(field.HeightAt(v.X, v.Z) - v.Y) < 1e-3f, $"vertex {v} off the surface");
            var t = c.Triangles; var p = c.Vertices;
            for (int i = 0; i < t.Length; i += 3) Assert.True(Vector3.Cross(p[t[i + 1]] - p[t[i]], p[t[i + 2]] - p[t[i]]).Y > 0f);
        }
    }

    [Fact]
    public void Neighbouring_chunks_share_seam_vertices_with_the_same_normal_and_colour()
    {
        var chunks = MeshBuilder.HeightfieldChunks(Hills(129), 32);
        // Keys match on exact floats, so neighbours must work out a seam vertex's position
        // identically for it to count as shared.
        var seen = new Dictionary<Vector3, (Vector3 normal, Color color)>();
        int shared = 0;
        foreach (var c in chunks)
            for (int i = 0; i < c.VertexCount; i++)
            {
                var key = c.Vertices[i];
                if (seen.TryGetValue(key, out var other))
                {
                    shared++;
                    Assert.True(Vector3.Distance(other.normal, c.Normals[i]) < 1e-5f, $"seam normal differs at {key}");
                    Assert.Equal(other.color, c.Colors[i]);
                }
                else seen[key] = (c.Normals[i], c.Colors[i]);
            }
        // Guards against passing with nothing compared. With one vertex per sample, 16 chunks of
        // 33 × 33 make 17,424 vertices over 16,641 samples, so 783 are repeats.
        Assert.True(shared > 100);
    }

    [Fact]
    public void Combine_bakes_placement_and_colour_and_splits_at_the_vertex_limit()
    {
        var box = MeshBuilder.Box(Vector3.One);
        var red = new Color(1, 0, 0);
        var one = MeshBuilder.Combine([(box, Matrix4x4.CreateTranslation(10, 0, 0), red), (box, Matrix4x4.Identity, Color.White)]);
        Assert.Single(one);
        // A box has 4 vertices for each of its 6 faces, 24 in all, so two make 48. The moved one
        // reaches x = 10 + 0.5.
        Assert.Equal(48, one[0].VertexCount);
        Assert.Equal(10.5f, one[0].Bounds.Max.X, 4);
        Assert.Equal(red, one[0].Colors[0]);
        Assert.True(one[0].IsDrawable(out _));

        var many = MeshBuilder.Combine(Enumerable.Repeat((box, Matrix4x4.Identity, Color.White), 3000));
        // 3000 boxes come to 72,000 vertices, too many for one mesh, and the total after the split
        // shows that none are lost or doubled.
        Assert.Equal(2, many.Count);
        Assert.Equal(3000 * 24, many.Sum(m => m.VertexCount));
        Assert.All(many, m => Assert.True(m.IsDrawable(out var p), p));
    }
}
