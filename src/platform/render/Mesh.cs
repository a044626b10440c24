using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>
/// Triangle data on the CPU: positions, normals, colours, texture coordinates and indices.
/// Assigning an array marks the mesh changed; the drawing backend uploads it again before the next draw.
/// </summary>
public sealed class Mesh
{
    /// <summary>Most vertices one mesh may have (the backend draws with 16-bit indices).</summary>
    public const int MaxVertices = 65535;

    Vector3[] _vertices = [];
    Vector3[] _normals = [];
    Color[] _colors = [];
    Vector2[] _uv = [];
    int[][] _subMeshes = [[]];
    int[]? _allTriangles;

    public string Name { get; set; } = "";

    /// <summary>Positions in the mesh's own space. Non-finite positions are refused (the old ones stay).</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            value ??= [];
            foreach (var v in value)
                if (!v.IsFinite()) { Log.WarnOnce("mesh-nan:" + Name, $"mesh {Name}: non-finite vertices dropped"); return; }
            _vertices = value;
            RecalculateBounds();
            Changed();
        }
    }

    /// <summary>One normal per vertex, or empty for none.</summary>
    public Vector3[] Normals { get => _normals; set { _normals = value ?? []; Changed(); } }

    /// <summary>One colour per vertex (multiplied with the material colour), or empty for white.</summary>
    public Color[] Colors { get => _colors; set { _colors = value ?? []; Changed(); } }

    /// <summary>One texture coordinate per vertex, or empty.</summary>
    public Vector2[] UV { get => _uv; set { _uv = value ?? []; Changed(); } }

    /// <summary>Three vertex indices per triangle, counter-clockwise seen from the front; setting it leaves one sub-mesh.</summary>
    public int[] Triangles
    {
        get => _allTriangles ??= _subMeshes.Length == 1 ? _subMeshes[0] : _subMeshes.SelectMany(t => t).ToArray();
        set { _subMeshes = [value ?? []]; Changed(); }
    }

    /// <summary>Parts of the mesh drawn with a material each (the renderer's materials in order).</summary>
    public int SubMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            int n = Math.Clamp(value, 1, 64);
            var next = new int[n][];
            for (int i = 0; i < n; i++) next[i] = i < _subMeshes.Length ? _subMeshes[i] : [];
            _subMeshes = next;
            Changed();
        }
    }

    public int[] GetTriangles(int subMesh) => (uint)subMesh < (uint)_subMeshes.Length ? _subMeshes[subMesh] : [];

    /// <summary>Sets one sub-mesh's triangles, growing the sub-mesh count when needed.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        if (subMesh < 0 || subMesh >= 64) { Log.WarnOnce("mesh-submesh:" + Name, $"mesh {Name}: sub-mesh {subMesh} refused"); return; }
        if (subMesh >= _subMeshes.Length) SubMeshCount = subMesh + 1;
        _subMeshes[subMesh] = triangles ?? [];
        Changed();
    }

    /// <summary>
    /// Static data nothing reads back (ground chunks): the drawing backend lets go of the arrays once it holds
    /// its own copy, so they are not kept twice. Only the bounds stay; assigning new data uploads it as ever.
    /// </summary>
    public bool DrawOnly { get; set; }

    /// <summary>Called by the drawing backend after its upload of a <see cref="DrawOnly"/> mesh; the version stays.</summary>
    internal void DropArrays()
    {
        _vertices = []; _normals = []; _colors = []; _uv = [];
        // emptied in place: it happens as a chunk first comes into view, in a frame that makes no garbage
        for (int i = 0; i < _subMeshes.Length; i++) _subMeshes[i] = [];
        _allTriangles = null;
    }

    public int VertexCount => _vertices.Length;
    public Bounds Bounds { get; private set; }

    /// <summary>Raised each time the data changes, so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Held by the drawing backend.</summary>
    internal object? GpuHandle;
    internal int GpuVersion = -1;

    void Changed() { _allTriangles = null; Version++; }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { Bounds = default; return; }
        Vector3 min = _vertices[0], max = _vertices[0];
        foreach (var v in _vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        var tris = Triangles;
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            if ((uint)a >= n.Length || (uint)b >= n.Length || (uint)c >= n.Length) continue;
            var fn = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            n[a] += fn; n[b] += fn; n[c] += fn;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        Normals = n;
    }

    /// <summary>Fills every vertex colour with one colour.</summary>
    public void SetColor(Color color)
    {
        var c = new Color[_vertices.Length];
        Array.Fill(c, color);
        Colors = c;
    }

    /// <summary>True when the data can be drawn: indices in range and within the vertex limit.</summary>
    public bool IsDrawable(out string? problem)
    {
        problem = null;
        var tris = Triangles;
        if (_vertices.Length == 0 || tris.Length < 3) problem = "empty";
        else if (_vertices.Length > MaxVertices) problem = $"{_vertices.Length} vertices (at most {MaxVertices})";
        else if (_subMeshes.Any(t => t.Length % 3 != 0)) problem = "index count is not a multiple of 3";
        else if (_normals.Length != 0 && _normals.Length != _vertices.Length) problem = "normal count differs from vertex count";
        else if (_colors.Length != 0 && _colors.Length != _vertices.Length) problem = "colour count differs from vertex count";
        else if (_uv.Length != 0 && _uv.Length != _vertices.Length) problem = "uv count differs from vertex count";
        else foreach (int i in tris) if ((uint)i >= (uint)_vertices.Length) { problem = $"index {i} out of range"; break; }
        return problem is null;
    }
}
