using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Support;

/// <summary>Small builders for physics scenes: boxes, balls, a ground slab and heightfield terrains.</summary>
internal static class PhysicsFixture
{
    public static GameObject Box(string name, Vector3 position, Vector3 size, float mass = 0f, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        if (mass > 0f) go.AddComponent<Rigidbody>().Mass = mass;
        return go;
    }

    public static GameObject Ball(string name, Vector3 position, float radius, float mass = 0f, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        if (mass > 0f) go.AddComponent<Rigidbody>().Mass = mass;
        return go;
    }

    /// <summary>A static slab whose top face is at y = 0.</summary>
    public static GameObject Ground(float size = 200f, int layer = 0) => Box("ground", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size), layer: layer);

    /// <summary>A terrain of samples x samples points, cellSize apart, starting at origin, heights from a function of world (x, z).</summary>
    public static TerrainCollider Terrain(int samples, float cellSize, Vector3 origin, Func<float, float, float> height, int layer = 0)
    {
        var field = new Heightfield(samples, samples, cellSize, origin);
        for (int j = 0; j < samples; j++)
        for (int i = 0; i < samples; i++)
            field[i, j] = height(origin.X + i * cellSize, origin.Z + j * cellSize);
        var go = new GameObject("terrain") { Layer = layer };
        var t = go.AddComponent<TerrainCollider>();
        t.Heightfield = field;
        return t;
    }
}
