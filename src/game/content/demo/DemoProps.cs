using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Demo.DemoValues;

namespace Gravelpeak.Content.Demo;

/// <summary>Trees, rocks and crates scattered off the road; they cast the shadows the terrain receives.</summary>
internal static class DemoProps
{
    public static void Place(DemoObjects demo, Heightfield field, float[] road, int seed)
    {
        var rng = new Random(seed);
        var root = new GameObject("Props");
        var trunk = MeshBuilder.Cylinder(0.22f, 2.4f, 8);
        var crown = MeshBuilder.Cone(1.6f, 3.6f, 10);
        var crownTop = MeshBuilder.Cone(1.15f, 2.6f, 10);
        var rock = MeshBuilder.Sphere(1f, 10, 7);
        var crate = MeshBuilder.Box(Vector3.One);
        var trunkMat = new Material(TreeTrunk) { Name = "trunk" };
        var leafMat = new Material(TreeLeaves) { Name = "leaves" };
        var leafDark = new Material(TreeLeavesDark) { Name = "leaves dark" };
        var rockMat = new Material(Rock) { Name = "rock" };
        var crateMat = new Material(Crate) { Name = "crate" };

        foreach (var p in Spots(rng, field, road, Trees, 0.15f))
        {
            var tree = new GameObject("Tree", root.Transform);
            float s = 0.8f + (float)rng.NextDouble() * 0.6f;
            tree.Transform.Position = p - Vector3.UnitY * 0.2f;
            tree.Transform.LocalScale = new Vector3(s);
            tree.Transform.LocalEulerAngles = new Vector3(0f, (float)rng.NextDouble() * 360f, 0f);
            Part(tree, "trunk", trunk, trunkMat, new Vector3(0f, 1.2f, 0f));
            Part(tree, "crown", crown, rng.Next(2) == 0 ? leafMat : leafDark, new Vector3(0f, 1.9f, 0f));
            Part(tree, "crown top", crownTop, leafMat, new Vector3(0f, 3.9f, 0f));
        }
        foreach (var p in Spots(rng, field, road, Rocks, 0.3f))
        {
            var r = Part(root, "Rock", rock, rockMat, p);
            float s = 0.6f + (float)rng.NextDouble() * 1.6f;
            r.Transform.LocalScale = new Vector3(s * 1.3f, s * 0.7f, s);
            r.Transform.LocalEulerAngles = new Vector3(0f, (float)rng.NextDouble() * 360f, (float)rng.NextDouble() * 20f);
        }
        foreach (var p in Spots(rng, field, road, Crates, 0.05f, nearRoad: true))
        {
            float s = 0.9f + (float)rng.NextDouble() * 0.5f;
            var c = Part(root, "Crate", crate, crateMat, p + Vector3.UnitY * (s * 0.45f));
            c.Transform.LocalScale = new Vector3(s);
            c.Transform.LocalEulerAngles = new Vector3(0f, (float)rng.NextDouble() * 90f, 0f);
        }
    }

    static GameObject Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = position;
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }

    /// <summary>Ground points away from the road (or just beside it) on slopes gentle enough to stand on.</summary>
    static IEnumerable<Vector3> Spots(Random rng, Heightfield field, float[] road, int count, float maxRoad, bool nearRoad = false)
    {
        int found = 0;
        for (int tries = 0; tries < count * 60 && found < count; tries++)
        {
            Vector2 xz;
            if (nearRoad)
            {
                var onLoop = DemoTerrain.Loop((float)rng.NextDouble());
                float side = (rng.Next(2) * 2 - 1) * (RoadHalfWidth + 3f + (float)rng.NextDouble() * 6f);
                xz = onLoop + Vector2.Normalize(onLoop - LoopCentre) * side;
            }
            else
            {
                float r = 40f + (float)rng.NextDouble() * 170f, a = (float)rng.NextDouble() * MathF.PI * 2f;
                xz = LoopCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
            if (!field.Contains(xz.X, xz.Y)) continue;
            int i = Math.Clamp((int)(xz.X / CellSize), 0, Samples - 1), j = Math.Clamp((int)(xz.Y / CellSize), 0, Samples - 1);
            if (road[j * Samples + i] > maxRoad) continue;
            if (field.NormalAt(xz.X, xz.Y).Y < 0.8f) continue;
            found++;
            yield return new Vector3(xz.X, field.HeightAt(xz.X, xz.Y), xz.Y);
        }
    }
}
