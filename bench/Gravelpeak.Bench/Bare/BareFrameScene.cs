/*
 * Draws a terrain and a loaded truck with plain raylib calls. The constructor cuts the height
 * field into chunks and uploads each as a mesh with a bounding sphere; Draw then tests those
 * spheres every frame and draws the chunks that pass, followed by the cubes. Vertices are stored
 * in world coordinates, so chunks are drawn with the identity matrix. The raylib window must be
 * open before construction, and still open at Dispose, because both work on GPU resources.
 */
using System.Numerics;
using Gravelpeak.Platform.Scene;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Gravelpeak.Bench.Bare;

/// <summary>
/// A course-sized terrain, a truck's cubes and 30 cargo cubes drawn straight on Raylib-cs, with raylib's own
/// shader and no effects: indexed chunks of at most 65,535 vertices with smooth normals, chunks off the view skipped.
/// </summary>
sealed unsafe class BareFrameScene : IDisposable
{
    /// <summary>
    /// A full chunk has 129 x 129 = 16,641 vertices, which the ushort indices can address. Above
    /// 255 cells a side the casts in Chunk would wrap and join the wrong vertices.
    /// </summary>
    const int ChunkCells = 128;

    readonly List<(Mesh mesh, Vector3 centre, float radius)> _chunks = new();
    readonly Material _material;

    public BareFrameScene(Heightfield field)
    {
        _material = Raylib.LoadMaterialDefault();
        // Steps over cells, one fewer than samples, and narrows the last chunk: 300 samples make
        // chunks of 128, 128 and 43 cells. Neighbours both include the samples on their shared
        // edge, so no gap opens.
        for (int j0 = 0; j0 < field.SamplesZ - 1; j0 += ChunkCells)
        for (int i0 = 0; i0 < field.SamplesX - 1; i0 += ChunkCells)
            _chunks.Add(Chunk(field, i0, j0, Math.Min(ChunkCells, field.SamplesX - 1 - i0), Math.Min(ChunkCells, field.SamplesZ - 1 - j0)));
    }

    static (Mesh, Vector3, float) Chunk(Heightfield f, int i0, int j0, int w, int d)
    {
        int vx = w + 1, vz = d + 1, n = vx * vz;
        var mesh = new Mesh { VertexCount = n, TriangleCount = w * d * 2 };
        // The arrays come from raylib's allocator because UnloadMesh frees them with the matching
        // call; managed memory would not do.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(w * d * 6 * sizeof(ushort)));
        // Clamping repeats the edge sample, so normals on the border never read outside the field.
        float H(int i, int j) => f[Math.Clamp(i, 0, f.SamplesX - 1), Math.Clamp(j, 0, f.SamplesZ - 1)];
        float lo = float.MaxValue, hi = float.MinValue;
        for (int j = 0; j < vz; j++)
        for (int i = 0; i < vx; i++)
        {
            int gi = i0 + i, gj = j0 + j, k = j * vx + i;
            float h = H(gi, gj);
            lo = MathF.Min(lo, h); hi = MathF.Max(hi, h);
            mesh.Vertices[3 * k] = f.Origin.X + gi * f.CellSize;
            mesh.Vertices[3 * k + 1] = f.Origin.Y + h;
            mesh.Vertices[3 * k + 2] = f.Origin.Z + gj * f.CellSize;
            // The slope comes from the samples on either side, over two cells; level ground gives
            // straight up. Reading the whole field instead of the chunk makes the normals agree
            // across chunk seams.
            var normal = Vector3.Normalize(new Vector3(H(gi - 1, gj) - H(gi + 1, gj), 2f * f.CellSize, H(gi, gj - 1) - H(gi, gj + 1)));
            mesh.Normals[3 * k] = normal.X; mesh.Normals[3 * k + 1] = normal.Y; mesh.Normals[3 * k + 2] = normal.Z;
            // a cheap light baked in, as a renderer without a lighting shader would
            byte shade = (byte)(90 + 140 * Math.Clamp(Vector3.Dot(normal, Vector3.Normalize(new Vector3(0.3f, 1f, 0.2f))), 0f, 1f));
            // The shade runs from 90 facing away from the light to 230 facing it, so it fits a
            // byte; green takes it whole and red and blue take less.
            mesh.Colors[4 * k] = (byte)(shade * 0.55f); mesh.Colors[4 * k + 1] = shade; mesh.Colors[4 * k + 2] = (byte)(shade * 0.45f); mesh.Colors[4 * k + 3] = 255;
        }
        int t = 0;
        for (int j = 0; j < d; j++)
        for (int i = 0; i < w; i++)
        {
            // Both triangles wind anticlockwise seen from above, so raylib's back-face culling
            // keeps the upper side visible.
            ushort a = (ushort)(j * vx + i), b = (ushort)((j + 1) * vx + i), c = (ushort)((j + 1) * vx + i + 1), e = (ushort)(j * vx + i + 1);
            mesh.Indices[t++] = a; mesh.Indices[t++] = b; mesh.Indices[t++] = c;
            mesh.Indices[t++] = a; mesh.Indices[t++] = c; mesh.Indices[t++] = e;
        }
        // Uploading writes the buffer ids into the mesh, so it must follow the filling of the
        // arrays and precede the copy into the returned tuple.
        Raylib.UploadMesh(ref mesh, false);
        var centre = new Vector3(f.Origin.X + (i0 + w * 0.5f) * f.CellSize, f.Origin.Y + (lo + hi) * 0.5f, f.Origin.Z + (j0 + d * 0.5f) * f.CellSize);
        // Half the diagonal of the chunk's box, so the sphere holds every vertex: 128 cells of 1
        // unit with 20 of relief give about 91.
        float radius = new Vector3(w * f.CellSize * 0.5f, (hi - lo) * 0.5f, d * f.CellSize * 0.5f).Length();
        return (mesh, centre, radius);
    }

    /// <summary>One frame from the given eye, the truck and its load around <paramref name="truck"/>.</summary>
    public void Draw(Vector3 eye, Vector3 target, float fovDegrees, float far, Vector3 truck, Quaternion truckRotation)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(150, 190, 230, 255));
        var camera = new Camera3D(eye, target, Vector3.UnitY, fovDegrees, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        var forward = Vector3.Normalize(target - eye);
        // A 60 degree view gives a 54 degree half-angle, wider than the vertical 30 to allow for
        // the screen's width. The cap of 89 keeps the cosine positive.
        float cosHalf = MathF.Cos(MathF.Min(89f, fovDegrees * 0.9f) * MathF.PI / 180f);
        foreach (var (mesh, centre, radius) in _chunks)
        {
            var to = centre - eye;
            float along = Vector3.Dot(to, forward);
            if (along < -radius || along > far + radius) continue;
            float dist = to.Length();
            // A chunk whose sphere holds the eye is kept. Otherwise it is dropped when it lies
            // outside the view cone by more than its radius: at distance 200 with radius 91 and a
            // 54 degree half-angle, when along is below about 27.
            if (dist > radius && along < dist * cosHalf - radius) continue;
            Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
        }
        var m = Matrix4x4.CreateFromQuaternion(truckRotation);
        // Turns and moves a cube's centre with the truck; DrawCubeV still draws the cube itself
        // along the world axes.
        Vector3 At(Vector3 local) => truck + Vector3.Transform(local, m);
        Raylib.DrawCubeV(At(new Vector3(0f, 1.3f, 0f)), new Vector3(2.2f, 0.6f, 7f), RlColor.DarkGray);
        Raylib.DrawCubeV(At(new Vector3(0f, 2.2f, 2.4f)), new Vector3(2.2f, 1.6f, 1.8f), RlColor.Red);
        Raylib.DrawCubeV(At(new Vector3(0f, 1.9f, -1.2f)), new Vector3(2.3f, 1.0f, 4.4f), RlColor.Maroon);
        // Even k is one side and odd the other, while k / 2 picks the axle at z 2.4, 0.2 or -2.
        for (int k = 0; k < 6; k++)
            Raylib.DrawCubeV(At(new Vector3(k % 2 == 0 ? 1.1f : -1.1f, 0.55f, 2.4f - (k / 2) * 2.2f)), new Vector3(0.4f, 1.1f, 1.1f), RlColor.Black);
        for (int n = 0; n < 30; n++)
        {
            // Stacks three across, five along and two high: n = 17 gives across 2, along 0, layer
            // 1.
            int across = n % 3, along = n / 3 % 5, layer = n / 15;
            Raylib.DrawCubeV(At(new Vector3((across - 1) * 0.6f, 2.7f + layer * 0.55f, -3f + along * 0.75f)), new Vector3(0.5f), RlColor.Brown);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var (mesh, _, _) in _chunks) Raylib.UnloadMesh(mesh);
        // Emptying the list keeps a second Dispose from unloading the same meshes again.
        _chunks.Clear();
    }
}
