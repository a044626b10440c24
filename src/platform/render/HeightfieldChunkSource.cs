using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>
/// One chunk of a heightfield at one level (every <c>step</c>-th sample), made from the field when drawn. Its
/// skirt hangs from the edges it shares with other chunks, facing them, so the seam to a chunk at another level
/// shows ground, not sky.
/// </summary>
internal sealed class HeightfieldChunkSource(HeightfieldSurface surface, int x0, int z0, int cellsX, int cellsZ, int step, float skirtDepth, int skirts) : MeshSource
{
    /// <summary>Edges in <c>skirts</c>: the low-z row, the high-x column, the high-z row, the low-x column.</summary>
    public const int South = 1, East = 2, North = 4, West = 8;

    public static int LevelCells(int cells, int step) => (cells + step - 1) / step;

    /// <summary>The sample a level's grid index stands on: its last row and column land on the chunk's edge.</summary>
    public static int Sample(int start, int cells, int index, int step) => start + Math.Min(index * step, cells);

    int Count
    {
        get
        {
            int w = LevelCells(cellsX, step), d = LevelCells(cellsZ, step);
            return (w + 1) * (d + 1) + SkirtVertices(w, d, skirts);
        }
    }

    public override bool Holds(Mesh mesh) => surface.Holds(Count, mesh);

    public override int VertexCount => Count;

    public override void Fill(Mesh mesh)
    {
        int w = LevelCells(cellsX, step), d = LevelCells(cellsZ, step), row = w + 1;
        int grid = row * (d + 1);
        var staging = surface.StagingFor(Count, mesh);
        var v = staging.Vertices; var n = staging.Normals; var c = staging.Colors; var uv = staging.UV;
        var f = surface.Field;
        for (int j = 0; j <= d; j++)
            for (int i = 0; i <= w; i++)
            {
                int gi = Sample(x0, cellsX, i, step), gj = Sample(z0, cellsZ, j, step), k = j * row + i;
                v[k] = f.Vertex(gi, gj);
                n[k] = surface.NormalAt(gi, gj);
                c[k] = surface.ColorAt(gi, gj);
                uv[k] = new Vector2(gi * 0.25f, gj * 0.25f);
            }
        int o = grid;
        foreach (int edge in Edges)
        {
            if ((skirts & edge) == 0) continue;
            int length = EdgeLength(edge, w, d);
            for (int e = 0; e <= length; e++, o++)
            {
                int top = EdgeVertex(edge, e, w, d);
                v[o] = v[top] - new Vector3(0f, skirtDepth, 0f);
                n[o] = n[top]; c[o] = c[top]; uv[o] = uv[top];
            }
        }
        mesh.Load(v, n, c, uv, surface.Triangles(w, d, skirts));
    }

    static readonly int[] Edges = [South, East, North, West];

    static int EdgeLength(int edge, int w, int d) => edge is South or North ? w : d;

    /// <summary>The grid index of an edge's e-th vertex, walked so that the skirt's front faces outwards.</summary>
    static int EdgeVertex(int edge, int e, int w, int d)
    {
        int row = w + 1;
        return edge switch
        {
            South => e,
            East => e * row + w,
            North => d * row + (w - e),
            _ => (d - e) * row,
        };
    }

    static int SkirtVertices(int w, int d, int skirts)
    {
        int count = 0;
        foreach (int edge in Edges)
            if ((skirts & edge) != 0) count += EdgeLength(edge, w, d) + 1;
        return count;
    }

    /// <summary>The grid's triangles (rows of w + 1 vertices), then the skirts' in the order <see cref="Fill"/> adds their vertices.</summary>
    public static int[] Triangles(int w, int d, int skirts)
    {
        int row = w + 1, grid = row * (d + 1);
        int skirtCells = 0;
        foreach (int edge in Edges)
            if ((skirts & edge) != 0) skirtCells += EdgeLength(edge, w, d);
        var t = new int[(w * d + skirtCells) * 6];
        int o = 0;
        for (int j = 0; j < d; j++)
            for (int i = 0; i < w; i++)
            {
                int a = j * row + i, b = a + row;
                // split along the (i,j)-(i+1,j+1) diagonal, as the terrain collider does; both triangles face up
                t[o++] = a; t[o++] = b; t[o++] = b + 1;
                t[o++] = a; t[o++] = b + 1; t[o++] = a + 1;
            }
        int low = grid;
        foreach (int edge in Edges)
        {
            if ((skirts & edge) == 0) continue;
            int length = EdgeLength(edge, w, d);
            for (int e = 0; e < length; e++)
            {
                int top0 = EdgeVertex(edge, e, w, d), top1 = EdgeVertex(edge, e + 1, w, d);
                int low0 = low + e, low1 = low0 + 1;
                t[o++] = top0; t[o++] = top1; t[o++] = low0;
                t[o++] = top1; t[o++] = low1; t[o++] = low0;
            }
            low += length + 1;
        }
        return t;
    }
}
