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
    MeshSource? _source;
    MeshLevel[] _levels = [];

    public Mesh() { }

    /// <summary>A mesh whose arrays are made from <paramref name="source"/> whenever they are read and not held.</summary>
    internal Mesh(MeshSource source, Bounds bounds)
    {
        _source = source;
        Bounds = bounds;
    }

    public string Name { get; set; } = "";

    /// <summary>Positions in the mesh's own space. Non-finite positions are refused (the old ones stay).</summary>
    public Vector3[] Vertices
    {
        get { Need(); return _vertices; }
        set
        {
            Detach();
            value ??= [];
            foreach (var v in value)
                if (!v.IsFinite()) { Log.WarnOnce("mesh-nan:" + Name, $"mesh {Name}: non-finite vertices dropped"); return; }
            _vertices = value;
            RecalculateBounds();
            Changed();
        }
    }

    /// <summary>One normal per vertex, or empty for none.</summary>
    public Vector3[] Normals { get { Need(); return _normals; } set { Detach(); _normals = value ?? []; Changed(); } }

    /// <summary>One colour per vertex (multiplied with the material colour), or empty for white.</summary>
    public Color[] Colors { get { Need(); return _colors; } set { Detach(); _colors = value ?? []; ColorsOpaque = AllOpaque(_colors); Changed(); } }

    /// <summary>No vertex colour is see-through: the backend may draw the mesh without blending. Kept when the arrays are dropped.</summary>
    internal bool ColorsOpaque { get; private set; } = true;

    static bool AllOpaque(Color[] colors)
    {
        foreach (var c in colors) if (c.A < 1f) return false;
        return true;
    }

    /// <summary>One texture coordinate per vertex, or empty.</summary>
    public Vector2[] UV { get { Need(); return _uv; } set { Detach(); _uv = value ?? []; Changed(); } }

    /// <summary>Three vertex indices per triangle, counter-clockwise seen from the front; setting it leaves one sub-mesh.</summary>
    public int[] Triangles
    {
        get { Need(); return _allTriangles ??= _subMeshes.Length == 1 ? _subMeshes[0] : _subMeshes.SelectMany(t => t).ToArray(); }
        set { Detach(); _subMeshes = [value ?? []]; Changed(); }
    }

    /// <summary>Parts of the mesh drawn with a material each (the renderer's materials in order).</summary>
    public int SubMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            Detach();
            int n = Math.Clamp(value, 1, 64);
            var next = new int[n][];
            for (int i = 0; i < n; i++) next[i] = i < _subMeshes.Length ? _subMeshes[i] : [];
            _subMeshes = next;
            Changed();
        }
    }

    public int[] GetTriangles(int subMesh)
    {
        Need();
        return (uint)subMesh < (uint)_subMeshes.Length ? _subMeshes[subMesh] : [];
    }

    /// <summary>Sets one sub-mesh's triangles, growing the sub-mesh count when needed.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        if (subMesh < 0 || subMesh >= 64) { Log.WarnOnce("mesh-submesh:" + Name, $"mesh {Name}: sub-mesh {subMesh} refused"); return; }
        Detach();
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

    /// <summary>Made from the source: the arrays it fills are this mesh's data, not a change to upload.</summary>
    internal void Load(Vector3[] vertices, Vector3[] normals, Color[] colors, Vector2[] uv, int[] triangles)
    {
        _vertices = vertices; _normals = normals; _colors = colors; _uv = uv;
        ColorsOpaque = AllOpaque(colors);
        // refilled as it comes into view again: the one sub-mesh's slot is reused, so the refill makes no garbage
        if (_subMeshes.Length == 1) _subMeshes[0] = triangles;
        else _subMeshes = [triangles];
        _allTriangles = null;
    }

    /// <summary>Made from a source whose arrays it does not hold now.</summary>
    bool Unfilled => _source is not null && (_vertices.Length == 0 || !_source.Holds(this));

    void Need()
    {
        if (Unfilled) _source!.Fill(this);
    }

    /// <summary>Data assigned by hand replaces the source for good; the source's arrays may serve other meshes, so they are copied.</summary>
    void Detach()
    {
        if (_source is null) return;
        Need();
        _source = null;
        _vertices = [.. _vertices]; _normals = [.. _normals]; _colors = [.. _colors]; _uv = [.. _uv];
    }

    /// <summary>
    /// Coarser forms of this mesh, nearest first, each drawn instead of it from its distance on (the distance
    /// from the camera to this mesh's bounds). Culling reads only this mesh's bounds, so theirs should lie within it.
    /// </summary>
    public IReadOnlyList<MeshLevel> Levels => _levels;

    public void SetLevels(params MeshLevel[] levels) => _levels = levels is null ? [] : [.. levels];

    /// <summary>The form to draw at <paramref name="distance"/>: the coarsest level whose distance it reaches, else this mesh.</summary>
    public Mesh LevelAt(float distance)
    {
        var chosen = this;
        foreach (var level in _levels)
            if (distance >= level.FromDistance) chosen = level.Mesh;
        return chosen;
    }

    public int VertexCount { get { Need(); return _vertices.Length; } }

    /// <summary>The vertex count, told by the source without making its arrays when they are not held.</summary>
    internal int VertexCountAhead => Unfilled ? _source!.VertexCount : _vertices.Length;
    public Bounds Bounds { get; private set; }

    /// <summary>Raised each time the data changes, so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Held by the drawing backend.</summary>
    internal object? GpuHandle;
    internal int GpuVersion = -1;

    void Changed() { _allTriangles = null; Version++; }

    public void RecalculateBounds()
    {
        Need();
        if (_vertices.Length == 0) { Bounds = default; return; }
        Vector3 min = _vertices[0], max = _vertices[0];
        foreach (var v in _vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        Need();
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
        Need();
        var c = new Color[_vertices.Length];
        Array.Fill(c, color);
        Colors = c;
    }

    /// <summary>True when the data can be drawn: indices in range and within the vertex limit.</summary>
    public bool IsDrawable(out string? problem)
    {
        problem = null;
        Need();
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
