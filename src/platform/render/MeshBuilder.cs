using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>Builds meshes on the CPU (no window needed): boxes, cylinders, cones, spheres and terrain chunks.</summary>
public static class MeshBuilder
{
    /// <summary>A box centred on the origin with flat-shaded faces.</summary>
    public static Mesh Box(Vector3 size, Color? color = null)
    {
        var h = size * 0.5f;
        var v = new List<Vector3>(24); var n = new List<Vector3>(24); var uv = new List<Vector2>(24); var t = new List<int>(36);
        void Face(Vector3 normal, Vector3 u, Vector3 w)
        {
            // corners c - u - w, c + u - w, c + u + w, c - u + w seen from outside, counter-clockwise
            var c = normal * Vector3.Dot(Vector3.Abs(normal), h);
            int b = v.Count;
            v.Add(c - u - w); v.Add(c + u - w); v.Add(c + u + w); v.Add(c - u + w);
            for (int k = 0; k < 4; k++) n.Add(normal);
            uv.Add(new(0, 1)); uv.Add(new(1, 1)); uv.Add(new(1, 0)); uv.Add(new(0, 0));
            t.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }
        Face(Vector3.UnitX, new(0, 0, -h.Z), new(0, h.Y, 0));
        Face(-Vector3.UnitX, new(0, 0, h.Z), new(0, h.Y, 0));
        Face(Vector3.UnitY, new(h.X, 0, 0), new(0, 0, -h.Z));
        Face(-Vector3.UnitY, new(h.X, 0, 0), new(0, 0, h.Z));
        Face(Vector3.UnitZ, new(h.X, 0, 0), new(0, h.Y, 0));
        Face(-Vector3.UnitZ, new(-h.X, 0, 0), new(0, h.Y, 0));
        return Finish("box", v, n, uv, t, color);
    }

    /// <summary>A closed cylinder centred on the origin along an axis (default Y; a wheel uses X).</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, Vector3? axis = null, Color? color = null)
        => Lathe("cylinder", radius, radius, height, segments, axis, color, centred: true);

    /// <summary>A cone standing on the origin with its tip at height along +Y.</summary>
    public static Mesh Cone(float radius, float height, int segments = 12, Color? color = null)
        => Lathe("cone", radius, 0f, height, segments, null, color, centred: false);

    /// <summary>A smooth sphere centred on the origin.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 10, Color? color = null)
    {
        segments = Math.Clamp(segments, 3, 256); rings = Math.Clamp(rings, 2, 128);
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var t = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float th = MathF.PI * 2f * s / segments;
                var d = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                v.Add(d * radius); n.Add(d); uv.Add(new((float)s / segments, (float)r / rings));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s, b = a + row;
                t.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
        return Finish("sphere", v, n, uv, t, color);
    }

    static Mesh Lathe(string name, float r0, float r1, float height, int segments, Vector3? axis, Color? color, bool centred)
    {
        segments = Math.Clamp(segments, 3, 256);
        float y0 = centred ? -height * 0.5f : 0f, y1 = y0 + height;
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var t = new List<int>();
        float slope = (r0 - r1) / MathF.Max(height, 1e-6f);
        for (int s = 0; s <= segments; s++)
        {
            float a = MathF.PI * 2f * s / segments;
            float c = MathF.Cos(a), sn = MathF.Sin(a);
            var side = Vector3.Normalize(new Vector3(c, slope, sn));
            v.Add(new(c * r0, y0, sn * r0)); n.Add(side); uv.Add(new((float)s / segments, 1));
            v.Add(new(c * r1, y1, sn * r1)); n.Add(side); uv.Add(new((float)s / segments, 0));
        }
        for (int s = 0; s < segments; s++)
        {
            int a = s * 2;
            t.AddRange([a, a + 1, a + 2, a + 2, a + 1, a + 3]);
        }
        void Cap(float y, float r, bool up)
        {
            if (r <= 0f) return;
            int centre = v.Count;
            var nn = up ? Vector3.UnitY : -Vector3.UnitY;
            v.Add(new(0, y, 0)); n.Add(nn); uv.Add(new(0.5f, 0.5f));
            for (int s = 0; s <= segments; s++)
            {
                float a = MathF.PI * 2f * s / segments;
                v.Add(new(MathF.Cos(a) * r, y, MathF.Sin(a) * r)); n.Add(nn);
                uv.Add(new(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
            }
            for (int s = 0; s < segments; s++)
                if (up) t.AddRange([centre, centre + s + 2, centre + s + 1]);
                else t.AddRange([centre, centre + s + 1, centre + s + 2]);
        }
        Cap(y0, r0, false);
        Cap(y1, r1, true);
        if (axis is { } ax && ax.LengthSquared() > 1e-12f)
        {
            var q = Rotations.FromToRotation(Vector3.UnitY, ax);
            for (int i = 0; i < v.Count; i++) { v[i] = Vector3.Transform(v[i], q); n[i] = Vector3.Transform(n[i], q); }
        }
        return Finish(name, v, n, uv, t, color);
    }

    /// <summary>
    /// The heightfield as square chunks of at most <paramref name="chunkCells"/> mesh cells a side, in world space,
    /// with smooth normals that match across chunk seams and a colour per vertex (by default grass, earth and rock by slope).
    /// <paramref name="step"/> takes every n-th sample: a software rasteriser shades vertices on one thread, so
    /// smooth ground drawn at 2 costs a quarter of the vertices. <paramref name="progress"/> hears the share done after each chunk.
    /// </summary>
    /// <remarks><paramref name="colorOf"/> and <paramref name="progress"/> are called from several threads at once.</remarks>
    public static List<Mesh> HeightfieldChunks(Heightfield field, int chunkCells = 64, Func<Vector3, Vector3, Color>? colorOf = null, int step = 1, Action<float>? progress = null)
    {
        chunkCells = Math.Clamp(chunkCells, 1, 254);
        step = Math.Clamp(step, 1, 64);
        colorOf ??= DefaultTerrainColor;
        int cellsX = (field.SamplesX - 1 + step - 1) / step, cellsZ = (field.SamplesZ - 1 + step - 1) / step;
        int across = (cellsX + chunkCells - 1) / chunkCells;
        int total = across * ((cellsZ + chunkCells - 1) / chunkCells);
        var chunks = new Mesh[total];
        // chunks of one size share one index list (read only): a course's ground holds hundreds of them
        var grids = new Dictionary<(int, int), int[]>();
        for (int c = 0; c < total; c++)
        {
            var size = (Math.Min(chunkCells, cellsX - c % across * chunkCells), Math.Min(chunkCells, cellsZ - c / across * chunkCells));
            if (!grids.ContainsKey(size)) grids[size] = GridTriangles(size.Item1, size.Item2);
        }
        int done = 0;
        // each chunk reads the field and writes only its own mesh: built on every core, kept in row order
        Parallel.For(0, total, c =>
        {
            int cx = c % across * chunkCells, cz = c / across * chunkCells;
            int w = Math.Min(chunkCells, cellsX - cx), d = Math.Min(chunkCells, cellsZ - cz);
            chunks[c] = Chunk(field, cx, cz, w, d, step, colorOf, grids[(w, d)]);
            progress?.Invoke((float)Interlocked.Increment(ref done) / total);
        });
        return [.. chunks];
    }

    /// <summary>
    /// The heightfield as square chunks of at most <paramref name="chunkCells"/> cells a side, each with coarser
    /// levels (every 2nd, 4th, ... sample) drawn from the distances in <paramref name="coarserFrom"/> on: a far chunk
    /// costs a software rasteriser a fraction of the vertices. A level whose heights stray from the finest by up to
    /// e metres is drawn no nearer than e × <paramref name="errorReach"/>. Level 0 is what <see cref="HeightfieldChunks"/> makes
    /// at step 1; a coarser level leaves samples out and keeps the others' colours and normals as they are. Every
    /// coarser level hangs a skirt under its edges shared with other chunks, facing them, deep enough to close the
    /// seam to any finer level: levels go by distance, so the camera sees a seam from its finer side.
    /// No chunk holds vertex arrays until it is drawn: the colours are kept one word a sample for the whole field
    /// and the rest is read from the field again.
    /// </summary>
    /// <remarks><paramref name="colorOf"/> and <paramref name="progress"/> are called from several threads at once.</remarks>
    public static List<Mesh> HeightfieldLevels(Heightfield field, int chunkCells, IReadOnlyList<float> coarserFrom, float errorReach, Func<Vector3, Vector3, Color>? colorOf = null, Action<float>? progress = null)
    {
        chunkCells = Math.Clamp(chunkCells, 1, 254);
        colorOf ??= DefaultTerrainColor;
        int sx = field.SamplesX, sz = field.SamplesZ;
        var colors = new uint[sx * sz];
        int rows = 0;
        Parallel.For(0, sz, j =>
        {
            for (int i = 0; i < sx; i++)
            {
                colors[j * sx + i] = HeightfieldSurface.Pack(colorOf(field.Vertex(i, j), HeightfieldSurface.NormalAt(field, i, j)));
            }
            progress?.Invoke((float)Interlocked.Increment(ref rows) / sz);
        });
        var surface = new HeightfieldSurface(field, colors);
        int cellsX = sx - 1, cellsZ = sz - 1;
        int across = (cellsX + chunkCells - 1) / chunkCells, down = (cellsZ + chunkCells - 1) / chunkCells;
        var chunks = new Mesh[across * down];
        Parallel.For(0, chunks.Length, c =>
        {
            int cx = c % across * chunkCells, cz = c / across * chunkCells;
            int w = Math.Min(chunkCells, cellsX - cx), d = Math.Min(chunkCells, cellsZ - cz);
            int skirts = (cz > 0 ? HeightfieldChunkSource.South : 0) | (cx + w < cellsX ? HeightfieldChunkSource.East : 0)
                | (cz + d < cellsZ ? HeightfieldChunkSource.North : 0) | (cx > 0 ? HeightfieldChunkSource.West : 0);
            float lowest = float.MaxValue, highest = float.MinValue;
            for (int j = cz; j <= cz + d; j++)
                for (int i = cx; i <= cx + w; i++) { float h = field[i, j]; lowest = MathF.Min(lowest, h); highest = MathF.Max(highest, h); }
            // two levels' edges each stray from the finest edge by at most its own error
            float skirt = 0.5f;
            for (int l = 0; l < coarserFrom.Count; l++) skirt = MathF.Max(skirt, 2f * EdgeError(field, cx, cz, w, d, 2 << l) + 0.5f);
            var o = field.Origin;
            var bounds = Bounds.FromMinMax(o + new Vector3(cx * field.CellSize, lowest - skirt, cz * field.CellSize),
                o + new Vector3((cx + w) * field.CellSize, highest, (cz + d) * field.CellSize));
            // the camera is always on the finer chunk's side of a seam, where only the coarser one's skirt shows
            Mesh Level(int step)
            {
                var source = new HeightfieldChunkSource(surface, cx, cz, w, d, step, skirt, step == 1 ? 0 : skirts);
                // each size's staging is made here, on the worker, so no chunk first coming into view makes one
                surface.StagingFor(source.VertexCount, holder: null);
                return new(source, bounds)
                {
                    Name = step == 1 ? $"terrain {cx},{cz}" : $"terrain {cx},{cz} /{step}",
                    DrawOnly = true,
                };
            }
            var mesh = Level(1);
            var levels = new MeshLevel[coarserFrom.Count];
            float from = 0f;
            for (int l = 0; l < levels.Length; l++)
            {
                // rough ground (a cut, a cliff) keeps its finer form out to where the difference is a few pixels
                from = MathF.Max(from, MathF.Max(coarserFrom[l], errorReach * LevelError(field, cx, cz, w, d, 2 << l)));
                levels[l] = new MeshLevel(Level(2 << l), from);
            }
            mesh.SetLevels(levels);
            chunks[c] = mesh;
        });
        return [.. chunks];
    }

    /// <summary>How far a level (every <paramref name="step"/>-th sample, split as its grid is) strays in height from the chunk's finest samples.</summary>
    static float LevelError(Heightfield f, int x0, int z0, int w, int d, int step)
    {
        float worst = 0f;
        for (int j = 0; j <= d; j++)
        {
            int j0 = Math.Min(j / step * step, d), j1 = Math.Min(j0 + step, d);
            float tz = j1 > j0 ? (float)(j - j0) / (j1 - j0) : 0f;
            for (int i = 0; i <= w; i++)
            {
                int i0 = Math.Min(i / step * step, w), i1 = Math.Min(i0 + step, w);
                float tx = i1 > i0 ? (float)(i - i0) / (i1 - i0) : 0f;
                float h00 = f[x0 + i0, z0 + j0], h11 = f[x0 + i1, z0 + j1];
                float h = tx >= tz
                    ? h00 + (f[x0 + i1, z0 + j0] - h00) * tx + (h11 - f[x0 + i1, z0 + j0]) * tz
                    : h00 + (f[x0 + i0, z0 + j1] - h00) * tz + (h11 - f[x0 + i0, z0 + j1]) * tx;
                worst = MathF.Max(worst, MathF.Abs(f[x0 + i, z0 + j] - h));
            }
        }
        return worst;
    }

    /// <summary>How far the chunk's edges at a level (every <paramref name="step"/>-th sample) stray in height from its finest edges.</summary>
    static float EdgeError(Heightfield f, int x0, int z0, int w, int d, int step)
    {
        float worst = 0f;
        void Along(int cells, Func<int, float> height)
        {
            for (int k = 0; k < cells; k += step)
            {
                int end = Math.Min(k + step, cells);
                float a = height(k), b = height(end);
                for (int s = k + 1; s < end; s++) worst = MathF.Max(worst, MathF.Abs(height(s) - (a + (b - a) * (s - k) / (end - k))));
            }
        }
        Along(w, i => f[x0 + i, z0]);
        Along(w, i => f[x0 + i, z0 + d]);
        Along(d, j => f[x0, z0 + j]);
        Along(d, j => f[x0 + w, z0 + j]);
        return worst;
    }

    static Mesh Chunk(Heightfield f, int x0, int z0, int w, int d, int step, Func<Vector3, Vector3, Color> colorOf, int[] triangles)
    {
        int row = w + 1, count = row * (d + 1);
        var v = new Vector3[count]; var n = new Vector3[count]; var c = new Color[count]; var uv = new Vector2[count];
        float cell = f.CellSize;
        for (int j = 0; j <= d; j++)
            for (int i = 0; i <= w; i++)
            {
                // the last row and column land on the field's edge even when the step does not divide it
                int gi = Math.Min((x0 + i) * step, f.SamplesX - 1), gj = Math.Min((z0 + j) * step, f.SamplesZ - 1), k = j * row + i;
                v[k] = f.Vertex(gi, gj);
                var normal = Vector3.Normalize(new Vector3(f[gi - step, gj] - f[gi + step, gj], 2f * cell * step, f[gi, gj - step] - f[gi, gj + step]));
                n[k] = normal;
                c[k] = colorOf(v[k], normal);
                uv[k] = new Vector2(gi * 0.25f, gj * 0.25f);
            }
        // the ground's collider reads the field, not these: drawn only
        var mesh = new Mesh { Name = $"terrain {x0 * step},{z0 * step}", DrawOnly = true };
        mesh.Vertices = v; mesh.Normals = n; mesh.Colors = c; mesh.UV = uv; mesh.Triangles = triangles;
        return mesh;
    }

    /// <summary>The triangles of a grid of w by d cells, rows of w + 1 vertices.</summary>
    static int[] GridTriangles(int w, int d) => HeightfieldChunkSource.Triangles(w, d, skirts: 0);

    /// <summary>
    /// One mesh from many placed copies, each with its colour baked into the vertex colours (static batching:
    /// one draw instead of one per part). Returns several meshes when the vertices exceed one mesh's limit.
    /// </summary>
    public static List<Mesh> Combine(IEnumerable<(Mesh mesh, Matrix4x4 transform, Color color)> parts, string name = "combined")
    {
        var result = new List<Mesh>();
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var c = new List<Color>(); var t = new List<int>();
        void Flush()
        {
            if (v.Count == 0) return;
            var m = new Mesh { Name = $"{name} {result.Count}" };
            m.Vertices = v.ToArray(); m.Normals = n.ToArray(); m.UV = uv.ToArray(); m.Colors = c.ToArray(); m.Triangles = t.ToArray();
            result.Add(m);
            v.Clear(); n.Clear(); uv.Clear(); c.Clear(); t.Clear();
        }
        foreach (var (mesh, transform, color) in parts)
        {
            int count = mesh.VertexCount;
            if (count == 0) continue;
            if (v.Count + count > Mesh.MaxVertices) Flush();
            int first = v.Count;
            var src = mesh.Vertices; var sn = mesh.Normals; var su = mesh.UV; var sc = mesh.Colors;
            for (int i = 0; i < count; i++)
            {
                v.Add(Vector3.Transform(src[i], transform));
                n.Add(sn.Length == count ? Vector3.TransformNormal(sn[i], transform).Normalized() : Vector3.UnitY);
                uv.Add(su.Length == count ? su[i] : Vector2.Zero);
                c.Add(sc.Length == count ? sc[i] * color : color);
            }
            foreach (int i in mesh.Triangles) t.Add(first + i);
        }
        Flush();
        return result;
    }

    /// <summary>Grass on flat ground, earth on slopes, rock on steep faces, with a little variation from place to place.</summary>
    public static Color DefaultTerrainColor(Vector3 p, Vector3 normal)
    {
        var grass = new Color(0.36f, 0.48f, 0.22f);
        var dry = new Color(0.55f, 0.52f, 0.30f);
        var earth = new Color(0.48f, 0.38f, 0.27f);
        var rock = new Color(0.50f, 0.49f, 0.47f);
        float flat = normal.Y;
        float patch = Noise(p.X * 0.035f, p.Z * 0.035f);
        var ground = Color.Lerp(grass, dry, Mathf.Clamp01(patch * 1.4f - 0.2f));
        var col = Color.Lerp(earth, ground, Mathf.InverseLerp(0.78f, 0.92f, flat));
        col = Color.Lerp(rock, col, Mathf.InverseLerp(0.55f, 0.72f, flat));
        float grain = 0.92f + 0.16f * Noise(p.X * 0.4f, p.Z * 0.4f);
        return new Color(col.R * grain, col.G * grain, col.B * grain);
    }

    /// <summary>Smooth value noise in 0..1.</summary>
    static float Noise(float x, float z)
    {
        int xi = (int)MathF.Floor(x), zi = (int)MathF.Floor(z);
        float tx = x - xi, tz = z - zi;
        tx = tx * tx * (3f - 2f * tx); tz = tz * tz * (3f - 2f * tz);
        float a = Hash(xi, zi), b = Hash(xi + 1, zi), c = Hash(xi, zi + 1), d = Hash(xi + 1, zi + 1);
        return Mathf.Lerp(Mathf.Lerp(a, b, tx), Mathf.Lerp(c, d, tx), tz);
    }

    static float Hash(int x, int z)
    {
        uint h = (uint)(x * 374761393 + z * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    static Mesh Finish(string name, List<Vector3> v, List<Vector3> n, List<Vector2> uv, List<int> t, Color? color)
    {
        var mesh = new Mesh { Name = name };
        mesh.Vertices = v.ToArray(); mesh.Normals = n.ToArray(); mesh.UV = uv.ToArray(); mesh.Triangles = t.ToArray();
        if (color is { } c) mesh.SetColor(c);
        return mesh;
    }
}
