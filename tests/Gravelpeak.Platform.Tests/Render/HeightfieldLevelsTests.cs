/*
 * Checks the terrain meshes that MeshBuilder.HeightfieldLevels cuts from a height field: chunks
 * that each carry coarser forms for use further away. The finest forms are compared with plain
 * HeightfieldChunks, and the coarser ones by their counts, bounds and switching distances. Skirts,
 * the vertical strips hanging from chunk edges, are checked for direction and for being deep
 * enough to cover the gap between two levels. The last test covers chunks that share staging
 * arrays, where the order of reads matters because reading one mesh can refill what another has
 * read.
 */
using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Render;

public class HeightfieldLevelsTests
{
    /// <summary>
    /// Distances in metres from which the first and second coarser forms take over, before any
    /// allowance for roughness.
    /// </summary>
    static readonly float[] CoarserFrom = [50f, 100f];

    /// <summary>Rough ground, so a coarser level's edges stray well away from the finest ones.</summary>
    static Heightfield Rough(int samples)
    {
        var f = new Heightfield(samples, samples, 2f, new Vector3(-10, 0, 5));
        for (int j = 0; j < samples; j++)
            for (int i = 0; i < samples; i++) f[i, j] = MathF.Sin(i * 0.9f) * 3f + MathF.Cos(j * 1.3f) * 2f + (i * 7 + j * 13) % 5 * 0.4f;
        return f;
    }

    /// <summary>
    /// The colour depends on both position and normal, so a vertex shaded with the wrong one of
    /// either shows up. Adding the divisor before halving the range keeps negative coordinates
    /// within 0 to 1: x = -3 gives (-3 + 7) / 14, about 0.29.
    /// </summary>
    static Color Shade(Vector3 p, Vector3 n) => new(n.Y, (p.X % 7f + 7f) / 14f, (p.Z % 5f + 5f) / 10f);

    [Fact]
    public void The_finest_level_draws_the_same_ground_as_plain_chunks()
    {
        // 70 samples make 69 cells, which 16 does not divide: four chunks cover 64 and leave a
        // strip of 5, so short chunks are compared too.
        var field = Rough(70);
        var plain = MeshBuilder.HeightfieldChunks(field, 16, Shade);
        var levels = MeshBuilder.HeightfieldLevels(field, 16, CoarserFrom, 0f, Shade);
        Assert.Equal(plain.Count, levels.Count);
        for (int c = 0; c < plain.Count; c++)
        {
            // Vertices are compared index by index, so the two builders must also agree on their
            // order.
            var a = plain[c]; var b = levels[c];
            Assert.True(b.IsDrawable(out var problem), problem);
            Assert.Equal(a.VertexCount, b.VertexCount);
            for (int i = 0; i < a.VertexCount; i++)
            {
                Assert.Equal(a.Vertices[i], b.Vertices[i]);
                Assert.Equal(a.Normals[i], b.Normals[i]);
                Assert.Equal(a.UV[i], b.UV[i]);
                Assert.Equal(Bytes(a.Colors[i]), Bytes(b.Colors[i]));
            }
            Assert.Equal(a.Triangles, b.Triangles);
        }
    }

    /// <summary>
    /// Rounds each channel to the nearest of 256 steps, so colours count as equal when they match
    /// to byte precision. For example 0.5 gives 127.5 + 0.5, which is 128.
    /// </summary>
    static (int, int, int, int) Bytes(Color c) => ((int)(c.R * 255f + 0.5f), (int)(c.G * 255f + 0.5f), (int)(c.B * 255f + 0.5f), (int)(c.A * 255f + 0.5f));

    [Fact]
    public void Levels_thin_the_grid_take_over_at_their_distances_and_stay_inside_the_chunk()
    {
        var chunk = MeshBuilder.HeightfieldLevels(Rough(33), 32, CoarserFrom, 0f)[0];
        // A level's distance is inclusive: 49 still gives the chunk itself, exactly 50 the first
        // coarser form, and anything past the last distance the coarsest.
        Assert.Same(chunk, chunk.LevelAt(49f));
        Assert.Same(chunk.Levels[0].Mesh, chunk.LevelAt(50f));
        Assert.Same(chunk.Levels[1].Mesh, chunk.LevelAt(500f));
        // a lone chunk has no neighbour, so no skirt: 32, 16 and 8 cells a side
        int[] cells = [32, 16, 8];
        var forms = new[] { chunk, chunk.Levels[0].Mesh, chunk.Levels[1].Mesh };
        for (int l = 0; l < forms.Length; l++)
        {
            // A side of n cells has n + 1 vertices, so the forms hold 1089, 289 and 81 vertices
            // and 2048, 512 and 128 triangles.
            Assert.Equal((cells[l] + 1) * (cells[l] + 1), forms[l].VertexCount);
            Assert.Equal(cells[l] * cells[l] * 2, forms[l].Triangles.Length / 3);
            Assert.Equal(chunk.Bounds, forms[l].Bounds);
            foreach (var v in forms[l].Vertices) Assert.True(chunk.Bounds.Contains(v), $"level {l}: {v} outside the chunk's bounds");
        }
    }

    [Fact]
    public void Rough_ground_keeps_its_finer_forms_further_out_than_smooth_ground()
    {
        // the low-x half is a gentle slope, which every level draws exactly; the rest is rough
        var field = Rough(65);
        // Column 32 is the edge shared with the next chunk, so it has to be on the slope too, or
        // the smooth chunk would have a rough border.
        for (int j = 0; j < 65; j++)
            for (int i = 0; i <= 32; i++) field[i, j] = i * 0.1f;
        var chunks = MeshBuilder.HeightfieldLevels(field, 32, CoarserFrom, 100f);
        var (smooth, rough) = (chunks[0], chunks[1]);
        // Dropping samples from a flat slope changes nothing, so the listed distances stay at 50
        // and 100.
        Assert.Equal(CoarserFrom, smooth.Levels.Select(l => l.FromDistance));
        // The last argument of 100 pushes a form out according to its error; here the first one
        // moves from 50 to beyond 100, so at 90 m the chunk still draws itself.
        Assert.True(rough.Levels[0].FromDistance > 100f, $"rough ground coarser from {rough.Levels[0].FromDistance} m");
        Assert.True(rough.Levels[1].FromDistance >= rough.Levels[0].FromDistance);
        Assert.Same(rough, rough.LevelAt(90f));
    }

    [Fact]
    public void Skirts_close_every_seam_between_any_two_levels_and_face_the_neighbour()
    {
        var field = Rough(70);
        var chunks = MeshBuilder.HeightfieldLevels(field, 16, CoarserFrom, 0f);
        foreach (var chunk in chunks)
            foreach (var form in new[] { chunk }.Concat(chunk.Levels.Select(l => l.Mesh)))
            {
                var v = form.Vertices; var t = form.Triangles;
                var b = chunk.Bounds;
                for (int k = 0; k < t.Length; k += 3)
                {
                    var face = Vector3.Cross(v[t[k + 1]] - v[t[k]], v[t[k + 2]] - v[t[k]]);
                    // A ground triangle on 2 m cells has a cross product with Y = 4 whatever its
                    // heights, and a vertical skirt has 0, so Y alone tells them apart.
                    if (MathF.Abs(face.Y) > 1e-4f) { Assert.True(face.Y > 0f, $"{form.Name}: ground triangle faces down"); continue; }
                    // a skirt's face points out of its chunk, across the edge it hangs from
                    var mid = (v[t[k]] + v[t[k + 1]] + v[t[k + 2]]) / 3f;
                    // A skirt's face has no Y part, so the height of the chunk's centre does not
                    // affect this sign.
                    Assert.True(Vector3.Dot(face, mid - b.Center) > 0f, $"{form.Name}: skirt faces into its chunk");
                    // There is no neighbour beyond the field's border, so no skirt may hang there.
                    bool onFieldEdge = MathF.Abs(mid.X - field.Origin.X) < 1e-3f || MathF.Abs(mid.X - field.Origin.X - field.SizeX) < 1e-3f
                        || MathF.Abs(mid.Z - field.Origin.Z) < 1e-3f || MathF.Abs(mid.Z - field.Origin.Z - field.SizeZ) < 1e-3f;
                    Assert.False(onFieldEdge, $"{form.Name}: skirt on the field's edge");
                }
            }

        // along a shared edge seen from the finer side, a coarser line above the finer one hangs its skirt down past it
        var left = chunks[0];
        var right = chunks[1];
        float edgeX = left.Bounds.Max.X;
        var forms = new[] { left, left.Levels[0].Mesh, left.Levels[1].Mesh };
        var others = new[] { right, right.Levels[0].Mesh, right.Levels[1].Mesh };
        // Samples lie 2 m apart, so half-metre steps also test between vertices, where a coarse
        // edge cuts straight past finer ones.
        for (float z = left.Bounds.Min.Z; z <= left.Bounds.Max.Z; z += 0.5f)
            for (int a = 0; a < 3; a++)
                for (int o = 0; o < 3; o++)
                {
                    // A higher index is a coarser form, so whichever side is coarser has its own
                    // skirt measured against the gap.
                    float ha = EdgeHeight(forms[a], edgeX, z, out float skirtA), ho = EdgeHeight(others[o], edgeX, z, out float skirtO);
                    if (a == o) Assert.Equal(ha, ho, 3);
                    else if (a > o && ha > ho) Assert.True(ha - ho <= skirtA, $"gap at z {z} under {forms[a].Name}");
                    else if (o > a && ho > ha) Assert.True(ho - ha <= skirtO, $"gap at z {z} under {others[o].Name}");
                }
    }

    /// <summary>The height of a form's edge line at x = <paramref name="x"/>, and how far its skirt hangs below it.</summary>
    static float EdgeHeight(Mesh form, float x, float z, out float skirt)
    {
        var v = form.Vertices;
        // A skirt repeats the edge's x and z lower down, so in each group of equal z the highest
        // vertex is the ground and the lowest the skirt's foot.
        var top = v.Where(p => MathF.Abs(p.X - x) < 1e-3f).GroupBy(p => p.Z).Select(g => (z: g.Key, high: g.Max(p => p.Y), low: g.Min(p => p.Y))).OrderBy(p => p.z).ToList();
        // The shallowest point stands for the whole edge, so a gap that passes is covered
        // everywhere along it.
        skirt = top.Min(p => p.high - p.low);
        if (skirt < 1e-4f) skirt = 0f;
        // Heights between two edge vertices are linear, as the triangle's edge is: 3 at z = 5 and
        // 4 at z = 7 give 3.25 at z = 5.5.
        for (int k = 0; k + 1 < top.Count; k++)
            if (z >= top[k].z && z <= top[k + 1].z)
                return top[k].high + (top[k + 1].high - top[k].high) * (z - top[k].z) / (top[k + 1].z - top[k].z);
        return top[^1].high;
    }

    [Fact]
    public void Chunks_sharing_staging_arrays_each_read_their_own_ground()
    {
        var field = Rough(70);
        var chunks = MeshBuilder.HeightfieldLevels(field, 16, CoarserFrom, 0f);
        var plain = MeshBuilder.HeightfieldChunks(field, 16);
        // two chunks of one size share one set of arrays; what the backend does is read, upload, let go
        var (a, b) = (chunks[1].Levels[0].Mesh, chunks[2].Levels[0].Mesh);
        Assert.Equal(a.VertexCount, b.VertexCount);
        // The first coarser form keeps every second sample, so its vertex 1 is vertex 2 of the
        // plain chunk.
        Assert.Equal(plain[1].Vertices[2], a.Vertices[1]);
        a.DropArrays();
        Assert.Equal(plain[2].Vertices[2], b.Vertices[1]);
        // Reading b in between may have refilled the shared arrays, so a must produce its own
        // ground again rather than hand back b's.
        Assert.Equal(plain[1].Vertices[2], a.Vertices[1]);
        Assert.Equal(plain[2].Vertices[2], b.Vertices[1]);
        // data set by hand is the mesh's own from then on
        a.Colors = Enumerable.Repeat(Color.Red, a.VertexCount).ToArray();
        // This has to be a copy, since a later refill of a shared array would change both sides of
        // the comparison.
        var before = a.Vertices.ToArray();
        _ = b.Vertices;
        Assert.Equal(before, a.Vertices);
        Assert.All(a.Colors, c => Assert.Equal(Color.Red, c));
    }
}
