namespace Gravelpeak.Platform.Render;

/// <summary>A coarser form of a mesh and the distance from the camera at which it takes over.</summary>
public readonly record struct MeshLevel(Mesh Mesh, float FromDistance);
