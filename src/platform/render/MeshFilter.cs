using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>Same as <see cref="Mesh"/> (meshes are shared, never copied here).</summary>
    public Mesh? SharedMesh { get => Mesh; set => Mesh = value; }
}
