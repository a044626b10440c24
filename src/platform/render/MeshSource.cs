namespace Gravelpeak.Platform.Render;

/// <summary>
/// Data a mesh is made from when its arrays are first read: kept compact, or read from something held anyway,
/// so meshes that are never drawn hold no arrays.
/// </summary>
internal abstract class MeshSource
{
    /// <summary>Hands the mesh its arrays through <see cref="Mesh.Load"/>; called on the thread that reads them.</summary>
    public abstract void Fill(Mesh mesh);

    /// <summary>How many vertices <see cref="Fill"/> hands over.</summary>
    public abstract int VertexCount { get; }

    /// <summary>False once the arrays it handed the mesh serve another: the mesh is made again when read.</summary>
    public virtual bool Holds(Mesh mesh) => true;
}
