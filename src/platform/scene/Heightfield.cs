using System.Numerics;

namespace Gravelpeak.Platform.Scene;

/// <summary>
/// A regular grid of heights over the XZ plane, shared by the terrain's collider and its mesh.
/// Sample (i, j) lies at Origin + (i * CellSize, Heights[j * SamplesX + i], j * CellSize).
/// </summary>
public sealed class Heightfield
{
    public Heightfield(int samplesX, int samplesZ, float cellSize, Vector3 origin = default)
    {
        if (samplesX < 2 || samplesZ < 2) throw new ArgumentOutOfRangeException(nameof(samplesX), "a heightfield needs at least 2x2 samples");
        if (!(cellSize > 0f) || !float.IsFinite(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize));
        SamplesX = samplesX;
        SamplesZ = samplesZ;
        CellSize = cellSize;
        Origin = origin;
        Heights = new float[samplesX * samplesZ];
    }

    public int SamplesX { get; }
    public int SamplesZ { get; }
    public float CellSize { get; }
    public Vector3 Origin { get; }
    public float[] Heights { get; }

    /// <summary>Raised after heights were rewritten, so the mesh and the collider can refresh.</summary>
    public int Version { get; private set; }
    public void MarkChanged() => Version++;

    public float SizeX => (SamplesX - 1) * CellSize;
    public float SizeZ => (SamplesZ - 1) * CellSize;

    public float this[int i, int j]
    {
        get => Heights[Math.Clamp(j, 0, SamplesZ - 1) * SamplesX + Math.Clamp(i, 0, SamplesX - 1)];
        set => Heights[j * SamplesX + i] = float.IsFinite(value) ? value : 0f;
    }

    public Vector3 Vertex(int i, int j) => Origin + new Vector3(i * CellSize, this[i, j], j * CellSize);

    /// <summary>Height at a world XZ point, bilinear over the cell's two triangles' corners; clamps outside the grid.</summary>
    public float HeightAt(float worldX, float worldZ)
    {
        float fx = Math.Clamp((worldX - Origin.X) / CellSize, 0f, SamplesX - 1.0001f);
        float fz = Math.Clamp((worldZ - Origin.Z) / CellSize, 0f, SamplesZ - 1.0001f);
        int i = (int)fx, j = (int)fz;
        float tx = fx - i, tz = fz - j;
        float h00 = this[i, j], h10 = this[i + 1, j], h01 = this[i, j + 1], h11 = this[i + 1, j + 1];
        return Origin.Y + Mathf.Lerp(Mathf.Lerp(h00, h10, tx), Mathf.Lerp(h01, h11, tx), tz);
    }

    /// <summary>Smooth surface normal at a world XZ point from central differences.</summary>
    public Vector3 NormalAt(float worldX, float worldZ)
    {
        float e = CellSize;
        float dx = HeightAt(worldX + e, worldZ) - HeightAt(worldX - e, worldZ);
        float dz = HeightAt(worldX, worldZ + e) - HeightAt(worldX, worldZ - e);
        return Vector3.Normalize(new Vector3(-dx, 2f * e, -dz));
    }

    public bool Contains(float worldX, float worldZ)
        => worldX >= Origin.X && worldZ >= Origin.Z && worldX <= Origin.X + SizeX && worldZ <= Origin.Z + SizeZ;
}
