using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>
/// What a heightfield's drawn chunks are made from: the field itself (held for its collider anyway) and one
/// colour word a sample, worked out once. A coarser level keeps the samples it takes as they are, so it matches a
/// finer one at every vertex they share. The index lists are shared by every chunk of one shape.
/// </summary>
internal sealed class HeightfieldSurface(Heightfield field, uint[] colors)
{
    readonly Dictionary<(int w, int d, int skirts), int[]> _triangles = new();

    public Heightfield Field { get; } = field;

    public static uint Pack(Color c) => (uint)(Byte(c.R) | Byte(c.G) << 8 | Byte(c.B) << 16 | Byte(c.A) << 24);

    static int Byte(float v) => Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>The colour worked out for a sample, as bytes: what the backend would have made of it.</summary>
    public Color ColorAt(int i, int j)
    {
        uint c = colors[j * Field.SamplesX + i];
        return Color.FromBytes((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
    }

    /// <summary>The normal at a sample from its next neighbours, the same at every level.</summary>
    public Vector3 NormalAt(int i, int j) => NormalAt(Field, i, j);

    public static Vector3 NormalAt(Heightfield f, int i, int j)
        => Vector3.Normalize(new Vector3(f[i - 1, j] - f[i + 1, j], 2f * f.CellSize, f[i, j - 1] - f[i, j + 1]));

    /// <summary>The index list of one chunk shape; made on first use, then shared.</summary>
    public int[] Triangles(int cellsX, int cellsZ, int skirts)
    {
        var key = (cellsX, cellsZ, skirts);
        lock (_triangles)
        {
            if (!_triangles.TryGetValue(key, out var t)) _triangles[key] = t = HeightfieldChunkSource.Triangles(cellsX, cellsZ, skirts);
            return t;
        }
    }
}
