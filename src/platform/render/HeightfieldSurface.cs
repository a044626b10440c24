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
    readonly Dictionary<int, Staging> _staging = new();

    /// <summary>
    /// The arrays a chunk of one vertex count is made into. A chunk is read once, for its upload, and its arrays
    /// are let go after it: one set per size serves them all, so ground coming into view makes no garbage. The
    /// mesh last made into a set holds it; any other is made again when read.
    /// </summary>
    public sealed class Staging(int count)
    {
        public readonly Vector3[] Vertices = new Vector3[count], Normals = new Vector3[count];
        public readonly Color[] Colors = new Color[count];
        public readonly Vector2[] UV = new Vector2[count];
        public Mesh? Holder;
    }

    public Staging StagingFor(int count, Mesh? holder)
    {
        lock (_staging)
        {
            if (!_staging.TryGetValue(count, out var s)) _staging[count] = s = new Staging(count);
            // made ahead without a holder, it leaves whoever holds it as they are
            if (holder is not null) s.Holder = holder;
            return s;
        }
    }

    public bool Holds(int count, Mesh mesh)
    {
        lock (_staging) return _staging.TryGetValue(count, out var s) && s.Holder == mesh;
    }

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
