using System.Numerics;
using System.Runtime.InteropServices;
using Gravelpeak.Platform.Scene;
using RlMesh = Raylib_cs.Mesh;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>
/// Uploads meshes on first draw, rewrites their buffers in place when vertices change (same sizes), uploads
/// anew when sizes change, and frees the GPU copies of meshes nobody holds any more.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    internal sealed class Entry
    {
        public RlMesh[] Parts = [];
        /// <summary>Parts hold GPU buffers; an entry made ahead has its arrays but nothing uploaded yet.</summary>
        public bool Uploaded;
        public int VertexCount;
        public int[] IndexCounts = [];
        public bool Failed;
        public WeakReference<Mesh> Owner = null!;
    }

    readonly List<Entry> _entries = new();

    /// <summary>
    /// The managed half of the entries of a mesh and its coarser levels, made on a loading frame for a mesh the
    /// scene will draw: when one first comes into view (a ground chunk, a prop) only the upload is left, which
    /// makes no garbage. The staging buffers grow to them here too. A sourced mesh's arrays are not made for it.
    /// </summary>
    public void Reserve(Mesh mesh)
    {
        ReserveOne(mesh);
        foreach (var level in mesh.Levels) ReserveOne(level.Mesh);
    }

    void ReserveOne(Mesh mesh)
    {
        int n = mesh.VertexCountAhead;
        if (mesh.GpuHandle is Entry || n == 0) return;
        int parts = mesh.SubMeshCount;
        var e = new Entry { Owner = new WeakReference<Mesh>(mesh), Parts = new RlMesh[parts], IndexCounts = new int[parts] };
        _entries.Add(e);
        mesh.GpuHandle = e;
        Fit(ref _positions, n * 3); Fit(ref _normals, n * 3); Fit(ref _texCoords, n * 2); Fit(ref _colors, n * 4);
    }

    /// <summary>The uploaded parts (one per sub-mesh), or null when the mesh cannot be drawn.</summary>
    public RlMesh[]? Get(Mesh mesh)
    {
        var e = mesh.GpuHandle as Entry;
        if (e is not null && mesh.GpuVersion == mesh.Version) return e.Failed ? null : e.Parts;
        if (!mesh.IsDrawable(out var problem))
        {
            if (problem != "empty") Log.WarnOnce("mesh-bad:" + mesh.Name + problem, $"mesh {mesh.Name} not drawn: {problem}");
            if (e is null) { e = new Entry { Owner = new WeakReference<Mesh>(mesh) }; _entries.Add(e); mesh.GpuHandle = e; }
            Free(e);
            e.Failed = true;
            mesh.GpuVersion = mesh.Version;
            return null;
        }
        if (e is null) { e = new Entry { Owner = new WeakReference<Mesh>(mesh) }; _entries.Add(e); mesh.GpuHandle = e; }
        bool sameShape = e.Uploaded && !e.Failed && e.Parts.Length == mesh.SubMeshCount && e.VertexCount == mesh.VertexCount && SameIndexCounts(e, mesh);
        if (sameShape) Rewrite(e, mesh);
        else
        {
            // a mesh rewritten after its first upload is likely to change again: keep its buffers dynamic
            bool dynamic = mesh.GpuVersion >= 0;
            Free(e);
            Upload(e, mesh, dynamic);
        }
        e.Failed = false;
        mesh.GpuVersion = mesh.Version;
        if (mesh.DrawOnly) mesh.DropArrays();
        return e.Parts;
    }

    unsafe void Upload(Entry e, Mesh mesh, bool dynamic)
    {
        int n = mesh.VertexCount;
        var parts = e.Parts.Length == mesh.SubMeshCount ? e.Parts : new RlMesh[mesh.SubMeshCount];
        var counts = e.IndexCounts.Length == parts.Length ? e.IndexCounts : new int[parts.Length];
        // staged in the buffers the rewrites use: ground and props coming into view upload without garbage
        Stage(mesh);
        for (int s = 0; s < parts.Length; s++)
        {
            var tris = mesh.GetTriangles(s);
            counts[s] = tris.Length;
            var rm = new RlMesh { VertexCount = n, TriangleCount = tris.Length / 3 };
            rm.Vertices = (float*)NativeMemory.Alloc((nuint)(n * 3 * sizeof(float)));
            rm.Normals = (float*)NativeMemory.Alloc((nuint)(n * 3 * sizeof(float)));
            rm.TexCoords = (float*)NativeMemory.Alloc((nuint)(n * 2 * sizeof(float)));
            rm.Colors = (byte*)NativeMemory.Alloc((nuint)(n * 4));
            // raylib draws indexed only while the index pointer is set, and frees it itself on unload
            rm.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(Math.Max(1, tris.Length) * sizeof(ushort)));
            _positions.AsSpan(0, n * 3).CopyTo(new Span<float>(rm.Vertices, n * 3));
            _normals.AsSpan(0, n * 3).CopyTo(new Span<float>(rm.Normals, n * 3));
            _texCoords.AsSpan(0, n * 2).CopyTo(new Span<float>(rm.TexCoords, n * 2));
            _colors.AsSpan(0, n * 4).CopyTo(new Span<byte>(rm.Colors, n * 4));
            for (int i = 0; i < tris.Length; i++) rm.Indices[i] = (ushort)tris[i];
            Raylib_cs.Raylib.UploadMesh(ref rm, dynamic);
            // the GPU has the data now; raylib would keep a second CPU copy otherwise
            NativeMemory.Free(rm.Vertices); rm.Vertices = null;
            NativeMemory.Free(rm.Normals); rm.Normals = null;
            NativeMemory.Free(rm.TexCoords); rm.TexCoords = null;
            NativeMemory.Free(rm.Colors); rm.Colors = null;
            parts[s] = rm;
        }
        e.Parts = parts;
        e.Uploaded = true;
        e.VertexCount = n;
        e.IndexCounts = counts;
    }

    // meshes rewritten every frame (particles, ribbons, ropes) stage their data in buffers kept for the next one
    float[] _positions = [], _normals = [], _texCoords = [];
    byte[] _colors = [];
    ushort[] _indices = [];

    unsafe void Rewrite(Entry e, Mesh mesh)
    {
        int n = mesh.VertexCount;
        Stage(mesh);
        for (int s = 0; s < e.Parts.Length; s++)
        {
            var rm = e.Parts[s];
            fixed (float* p = _positions) Raylib_cs.Raylib.UpdateMeshBuffer(rm, RlMesh.VboIdIndexVertices, p, n * 3 * sizeof(float), 0);
            fixed (float* p = _normals) Raylib_cs.Raylib.UpdateMeshBuffer(rm, RlMesh.VboIdIndexNormals, p, n * 3 * sizeof(float), 0);
            fixed (float* p = _texCoords) Raylib_cs.Raylib.UpdateMeshBuffer(rm, RlMesh.VboIdIndexTexCoords, p, n * 2 * sizeof(float), 0);
            fixed (byte* p = _colors) Raylib_cs.Raylib.UpdateMeshBuffer(rm, RlMesh.VboIdIndexColors, p, n * 4, 0);
            var tris = mesh.GetTriangles(s);
            Fit(ref _indices, tris.Length);
            for (int i = 0; i < tris.Length; i++) _indices[i] = (ushort)tris[i];
            Raylib_cs.Rlgl.EnableVertexArray(rm.VaoId);
            fixed (ushort* p = _indices) Raylib_cs.Rlgl.UpdateVertexBufferElements(rm.VboId[RlMesh.VboIdIndexIndices], p, tris.Length * sizeof(ushort), 0);
            Raylib_cs.Rlgl.DisableVertexArray();
        }
    }

    static bool SameIndexCounts(Entry e, Mesh mesh)
    {
        for (int i = 0; i < mesh.SubMeshCount; i++)
            if (e.IndexCounts[i] != mesh.GetTriangles(i).Length) return false;
        return true;
    }

    /// <summary>The mesh's vertex streams into the kept buffers, grown as needed.</summary>
    void Stage(Mesh mesh)
    {
        int n = mesh.VertexCount;
        Fit(ref _positions, n * 3); Fit(ref _normals, n * 3); Fit(ref _texCoords, n * 2); Fit(ref _colors, n * 4);
        VertexData.Fill(mesh, _positions, _normals, _texCoords, _colors);
    }

    static void Fit<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length) buffer = new T[Math.Max(length, buffer.Length * 2)];
    }

    /// <summary>The GPU copies go; the arrays stay for the next upload of the same shape.</summary>
    static void Free(Entry e)
    {
        if (e.Uploaded)
            for (int i = 0; i < e.Parts.Length; i++) { Raylib_cs.Raylib.UnloadMesh(e.Parts[i]); e.Parts[i] = default; }
        e.Uploaded = false;
        e.VertexCount = 0;
    }

    public void Sweep()
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Owner.TryGetTarget(out _)) continue;
            Free(_entries[i]);
            _entries.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries)
        {
            Free(e);
            if (e.Owner.TryGetTarget(out var m)) { m.GpuHandle = null; m.GpuVersion = -1; }
        }
        _entries.Clear();
    }

    /// <summary>A mesh's vertex streams flattened the way raylib takes them (missing streams filled in).</summary>
    static class VertexData
    {
        /// <summary>Writes the mesh's vertices into buffers at least as long as it needs.</summary>
        public static void Fill(Mesh m, float[] pos, float[] nor, float[] uv, byte[] col)
        {
            int n = m.VertexCount;
            var v = m.Vertices; var nn = m.Normals; var tt = m.UV; var cc = m.Colors;
            for (int i = 0; i < n; i++)
            {
                pos[i * 3] = v[i].X; pos[i * 3 + 1] = v[i].Y; pos[i * 3 + 2] = v[i].Z;
                var normal = nn.Length == n ? nn[i] : Vector3.UnitY;
                nor[i * 3] = normal.X; nor[i * 3 + 1] = normal.Y; nor[i * 3 + 2] = normal.Z;
                var t = tt.Length == n ? tt[i] : Vector2.Zero;
                uv[i * 2] = t.X; uv[i * 2 + 1] = t.Y;
                var c = cc.Length == n ? cc[i] : Color.White;
                col[i * 4] = RaylibConvert.ToByte(c.R); col[i * 4 + 1] = RaylibConvert.ToByte(c.G);
                col[i * 4 + 2] = RaylibConvert.ToByte(c.B); col[i * 4 + 3] = RaylibConvert.ToByte(c.A);
            }
        }
    }
}
