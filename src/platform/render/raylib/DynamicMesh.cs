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
internal sealed unsafe class DynamicMesh : IDisposable
{
    public const int VertexCapacity = 16384;
    public const int IndexCapacity = VertexCapacity * 3 / 2;

    // most draws are a few quads: each mesh starts small and grows (CPU and GPU side) to the largest draw it
    // has been handed, so a pool of a frame's draws does not keep the full size many times over
    const int StartVertices = 256;

    float[] _pos = new float[StartVertices * 3];
    float[] _nor = new float[StartVertices * 3];
    float[] _uv = new float[StartVertices * 2];
    byte[] _col = new byte[StartVertices * 4];
    ushort[] _idx = new ushort[StartVertices * 3 / 2];
    RlMesh _mesh;
    int _gpuVertices, _gpuIndices;

    public int Vertices { get; private set; }
    public int Indices { get; private set; }

    public DynamicMesh() => Upload();

    /// <summary>GPU buffers as large as the CPU ones; raylib's copy of the data is dropped after the upload.</summary>
    void Upload()
    {
        int vertices = _pos.Length / 3, indices = _idx.Length;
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

    public void Clear() { Vertices = 0; Indices = 0; }

    public int AddVertex(Vector3 p, Vector3 n, Vector2 uv, Scene.Color c)
    {
        if (Vertices * 3 == _pos.Length)
        {
            int grown = Math.Min(VertexCapacity, Vertices * 2);
            Array.Resize(ref _pos, grown * 3); Array.Resize(ref _nor, grown * 3);
            Array.Resize(ref _uv, grown * 2); Array.Resize(ref _col, grown * 4);
        }
        int i = Vertices++;
        _pos[i * 3] = p.X; _pos[i * 3 + 1] = p.Y; _pos[i * 3 + 2] = p.Z;
        _nor[i * 3] = n.X; _nor[i * 3 + 1] = n.Y; _nor[i * 3 + 2] = n.Z;
        _uv[i * 2] = uv.X; _uv[i * 2 + 1] = uv.Y;
        _col[i * 4] = RaylibConvert.ToByte(c.R); _col[i * 4 + 1] = RaylibConvert.ToByte(c.G);
        _col[i * 4 + 2] = RaylibConvert.ToByte(c.B); _col[i * 4 + 3] = RaylibConvert.ToByte(c.A);
        return i;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (Indices + 3 > _idx.Length) Array.Resize(ref _idx, Math.Min(IndexCapacity, Math.Max(Indices + 3, _idx.Length * 2)));
        _idx[Indices++] = (ushort)a; _idx[Indices++] = (ushort)b; _idx[Indices++] = (ushort)c;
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
        if (_gpuVertices * 3 < _pos.Length || _gpuIndices < _idx.Length)
        {
            Raylib_cs.Raylib.UnloadMesh(_mesh);
            Upload();
        }
        fixed (float* p = _pos) Raylib_cs.Raylib.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexVertices, p, Vertices * 3 * sizeof(float), 0);
        fixed (float* p = _nor) Raylib_cs.Raylib.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexNormals, p, Vertices * 3 * sizeof(float), 0);
        fixed (float* p = _uv) Raylib_cs.Raylib.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexTexCoords, p, Vertices * 2 * sizeof(float), 0);
        fixed (byte* p = _col) Raylib_cs.Raylib.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexColors, p, Vertices * 4, 0);
        // the element buffer belongs to the vertex array: bind it so the update lands there
        Rlgl.EnableVertexArray(_mesh.VaoId);
        fixed (ushort* p = _idx) Rlgl.UpdateVertexBufferElements(_mesh.VboId[RlMesh.VboIdIndexIndices], p, Indices * sizeof(ushort), 0);
        Rlgl.DisableVertexArray();
        var m = _mesh;
        m.TriangleCount = Indices / 3;
        Raylib_cs.Raylib.DrawMesh(m, material, Matrix4x4.Identity);
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadMesh(_mesh);
}
