using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trailers;

/// <summary>
/// Collects the boxes and cylinders that make up one body's look and bakes them into one vertex-coloured
/// mesh, so a trailer part costs one draw instead of one per plank.
/// </summary>
internal sealed class BodyLooks
{
    readonly List<(Mesh mesh, Matrix4x4 transform, Color color)> _parts = new();

    public BodyLooks Box(Vector3 size, Vector3 at, Color colour) => Add(MeshBuilder.Box(size), at, Quaternion.Identity, colour);

    public BodyLooks Box(Vector3 size, Vector3 at, Quaternion rotation, Color colour) => Add(MeshBuilder.Box(size), at, rotation, colour);

    /// <summary>A cylinder along a local axis (0 = X, 1 = Y, 2 = Z).</summary>
    public BodyLooks Cylinder(float radius, float length, int axis, Vector3 at, Color colour, int segments = 14)
        => Add(MeshBuilder.Cylinder(radius, length, segments, axis switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY }), at, Quaternion.Identity, colour);

    public BodyLooks Add(Mesh mesh, Vector3 at, Quaternion rotation, Color colour)
    {
        _parts.Add((mesh, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(at), colour));
        return this;
    }

    /// <summary>A beam of the given thickness from one local point to another.</summary>
    public BodyLooks Beam(Vector3 from, Vector3 to, float width, float height, Color colour)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 1e-4f) return this;
        var rot = Rotations.LookRotation(d / len);
        return Box(new Vector3(width, height, len), (from + to) * 0.5f, rot, colour);
    }

    /// <summary>The baked mesh (one, or several if it outgrows a mesh's vertex limit).</summary>
    public List<Mesh> Bake(string name) => MeshBuilder.Combine(_parts, name);

    /// <summary>Bakes the parts onto a child of <paramref name="owner"/> named "Looks".</summary>
    public GameObject Attach(GameObject owner, Material material)
    {
        var go = new GameObject("Looks", owner.Transform) { Layer = owner.Layer };
        var meshes = Bake(owner.Name);
        if (meshes.Count == 1) Show(go, meshes[0], material);
        else
            foreach (var mesh in meshes)
                Show(new GameObject(mesh.Name, go.Transform) { Layer = owner.Layer }, mesh, material);
        return go;
    }

    public static void Show(GameObject go, Mesh mesh, Material material)
    {
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
    }
}
