using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>
/// A GPU mesh refilled every frame (particles, trails, lines): vertices and indices are written on the CPU,
/// then one buffer update and one draw. A pool hands out a fresh one per draw so no buffer is rewritten
/// while the GPU may still read it.
/// </summary>
/// <remarks>
/// Meshes are filled and drawn one at a time, so they write into one set of CPU arrays the pool shares; the
/// GPU buffers start small and grow (outside the managed heap) to the largest draw the mesh has served, so a
/// frame's many small draws do not each keep the full size.
/// </remarks>
internal sealed unsafe class DynamicMesh : IDisposable
{
    public const int VertexCapacity = 16384;
    public const int IndexCapacity = VertexCapacity * 3 / 2;
    const int StartVertices = 256;

    /// <summary>CPU arrays of the full capacity, filled by one mesh at a time.</summary>
    internal sealed class Staging
    {
        public readonly float[] Pos = new float[VertexCapacity * 3];
        public readonly float[] Nor = new float[VertexCapacity * 3];
        public readonly float[] Uv = new float[VertexCapacity * 2];
        public readonly byte[] Col = new byte[VertexCapacity * 4];
        public readonly ushort[] Idx = new ushort[IndexCapacity];
    }

    Staging _staging;
    RlMesh _mesh;
    int _gpuVertices, _gpuIndices;

    public int Vertices { get; private set; }
    public int Indices { get; private set; }
    /// <summary>Drawn since the last vertex was added: the shared arrays may be written again.</summary>
    public bool Drawn { get; private set; }

    public DynamicMesh(Staging staging)
    {
        _staging = staging;
        Upload(StartVertices, StartVertices * 3 / 2);
    }

    /// <summary>The arrays this mesh writes into.</summary>
    internal Staging Arrays { get => _staging; set => _staging = value; }

    /// <summary>GPU buffers of the given size; raylib's copy of the data is dropped after the upload.</summary>
    void Upload(int vertices, int indices)
    {
        _mesh = new RlMesh { VertexCount = vertices, TriangleCount = indices / 3 };
        _mesh.Vertices = (float*)NativeMemory.AllocZeroed((nuint)(vertices * 3 * sizeof(float)));
        _mesh.Normals = (float*)NativeMemory.AllocZeroed((nuint)(vertices * 3 * sizeof(float)));
        _mesh.TexCoords = (float*)NativeMemory.AllocZeroed((nuint)(vertices * 2 * sizeof(float)));
        _mesh.Colors = (byte*)NativeMemory.AllocZeroed((nuint)(vertices * 4));
        // raylib draws indexed only while the index pointer is set, and frees it itself on unload
        _mesh.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(indices * sizeof(ushort)));
        Raylib_cs.Raylib.UploadMesh(ref _mesh, true);
        NativeMemory.Free(_mesh.Vertices); _mesh.Vertices = null;
        NativeMemory.Free(_mesh.Normals); _mesh.Normals = null;
        NativeMemory.Free(_mesh.TexCoords); _mesh.TexCoords = null;
        NativeMemory.Free(_mesh.Colors); _mesh.Colors = null;
        _gpuVertices = vertices;
        _gpuIndices = indices;
    }

    public bool HasRoom(int vertices, int indices) => Vertices + vertices <= VertexCapacity && Indices + indices <= IndexCapacity;

    public void Clear() { Vertices = 0; Indices = 0; Drawn = false; }

    public int AddVertex(Vector3 p, Vector3 n, Vector2 uv, Scene.Color c)
    {
        var s = _staging;
        Drawn = false;
        int i = Vertices++;
        s.Pos[i * 3] = p.X; s.Pos[i * 3 + 1] = p.Y; s.Pos[i * 3 + 2] = p.Z;
        s.Nor[i * 3] = n.X; s.Nor[i * 3 + 1] = n.Y; s.Nor[i * 3 + 2] = n.Z;
        s.Uv[i * 2] = uv.X; s.Uv[i * 2 + 1] = uv.Y;
        s.Col[i * 4] = RaylibConvert.ToByte(c.R); s.Col[i * 4 + 1] = RaylibConvert.ToByte(c.G);
        s.Col[i * 4 + 2] = RaylibConvert.ToByte(c.B); s.Col[i * 4 + 3] = RaylibConvert.ToByte(c.A);
        return i;
    }

    public void AddTriangle(int a, int b, int c)
    {
        var idx = _staging.Idx;
        idx[Indices++] = (ushort)a; idx[Indices++] = (ushort)b; idx[Indices++] = (ushort)c;
    }

    /// <summary>A quad of four vertices added just before, in order around its edge.</summary>
    public void AddQuad(int first)
    {
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    public void Draw(Raylib_cs.Material material)
    {
        if (Indices == 0) return;
        if (Vertices > _gpuVertices || Indices > _gpuIndices)
        {
            Raylib_cs.Raylib.UnloadMesh(_mesh);
            Upload(Math.Min(VertexCapacity, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(Vertices, _gpuVertices))),
                Math.Min(IndexCapacity, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(Indices, _gpuIndices))));
        }
        var s = _staging;
        fixed (float* p = s.Pos) Raylib_cs.Raylib.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexVertices, p, Vertices * 3 * sizeof(float), 0);
        fixed (float* p = s.Nor) Raylib_cs.Raylib.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexNormals, p, Vertices * 3 * sizeof(float), 0);
        fixed (float* p = s.Uv) Raylib_cs.Raylib.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexTexCoords, p, Vertices * 2 * sizeof(float), 0);
        fixed (byte* p = s.Col) Raylib_cs.Raylib.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexColors, p, Vertices * 4, 0);
        // the element buffer belongs to the vertex array: bind it so the update lands there
        Rlgl.EnableVertexArray(_mesh.VaoId);
        fixed (ushort* p = s.Idx) Rlgl.UpdateVertexBufferElements(_mesh.VboId[RlMesh.VboIdIndexIndices], p, Indices * sizeof(ushort), 0);
        Rlgl.DisableVertexArray();
        var m = _mesh;
        m.TriangleCount = Indices / 3;
        Raylib_cs.Raylib.DrawMesh(m, material, Matrix4x4.Identity);
        Drawn = true;
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadMesh(_mesh);
}
