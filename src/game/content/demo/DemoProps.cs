/*
 * Scatters trees, rocks and crates over the demo's heightfield and merges them into one set of
 * meshes per map tile. Place asks Spots for ground points, turns each into coloured mesh parts,
 * then groups the parts by tile and combines them under a single "Props" object. One seeded Random
 * feeds both methods in turn, so adding, dropping or reordering a draw moves everything placed
 * after it. The road weights must come from the same terrain build as the field.
 */
using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Demo.DemoValues;

namespace Gravelpeak.Content.Demo;

/// <summary>
/// Trees, rocks and crates scattered off the road; they cast the shadows the terrain receives. The props of
/// each square of the map are merged into one mesh, so the whole set costs a few draws, and squares out of
/// view are still skipped.
/// </summary>
internal static class DemoProps
{
    const float TileSize = 128f;

    public static void Place(DemoObjects demo, Heightfield field, float[] road, int seed)
    {
        var rng = new Random(seed);
        var trunk = MeshBuilder.Cylinder(0.22f, 2.4f, 8);
        var crown = MeshBuilder.Cone(1.6f, 3.6f, 10);
        var crownTop = MeshBuilder.Cone(1.15f, 2.6f, 10);
        var rock = MeshBuilder.Sphere(1f, 10, 7);
        var crate = MeshBuilder.Box(Vector3.One);
        var parts = new List<(Vector3 at, Mesh mesh, Matrix4x4 transform, Color color)>();

        // Spots runs lazily, so its draws alternate with the ones made in this loop body.
        // Collecting the points into a list first would change the layout for the same seed.
        foreach (var p in Spots(rng, field, road, Trees, 0.15f))
        {
            float s = 0.8f + (float)rng.NextDouble() * 0.6f;
            // Row-vector order: scale, then turn, then move. The 0.2 m sink keeps the trunk's foot
            // from hanging in the air on a slope.
            var place = Matrix4x4.CreateScale(s) * Matrix4x4.CreateRotationY((float)rng.NextDouble() * MathF.Tau) * Matrix4x4.CreateTranslation(p - Vector3.UnitY * 0.2f);
            var leaves = rng.Next(2) == 0 ? TreeLeaves : TreeLeavesDark;
            parts.Add((p, trunk, Matrix4x4.CreateTranslation(0f, 1.2f, 0f) * place, TreeTrunk));
            parts.Add((p, crown, Matrix4x4.CreateTranslation(0f, 1.9f, 0f) * place, leaves));
            parts.Add((p, crownTop, Matrix4x4.CreateTranslation(0f, 3.9f, 0f) * place, TreeLeaves));
        }
        foreach (var p in Spots(rng, field, road, Rocks, 0.3f))
        {
            float s = 0.6f + (float)rng.NextDouble() * 1.6f;
            // The tilt, at most 0.35 rad or about 20 degrees, comes before the turn about Y, so
            // rocks lean in varied directions.
            var m = Matrix4x4.CreateScale(s * 1.3f, s * 0.7f, s) * Matrix4x4.CreateRotationZ((float)rng.NextDouble() * 0.35f)
                * Matrix4x4.CreateRotationY((float)rng.NextDouble() * MathF.Tau) * Matrix4x4.CreateTranslation(p);
            parts.Add((p, rock, m, Rock));
        }
        foreach (var p in Spots(rng, field, road, Crates, 0.05f, nearRoad: true))
        {
            float s = 0.9f + (float)rng.NextDouble() * 0.5f;
            // A quarter turn covers every distinct heading of a square crate.
            var m = Matrix4x4.CreateScale(s) * Matrix4x4.CreateRotationY((float)rng.NextDouble() * MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(p + Vector3.UnitY * (s * 0.45f));
            parts.Add((p, crate, m, Crate));
        }

        var root = new GameObject("Props");
        var material = new Material(Color.White) { Name = "props" };
        // Grouping goes by the prop's ground point, so a trunk and its crowns share a tile even
        // when the leaves cross the border. X = 300 falls in tile 2.
        foreach (var tile in parts.GroupBy(q => ((int)(q.at.X / TileSize), (int)(q.at.Z / TileSize))))
            foreach (var mesh in MeshBuilder.Combine(tile.Select(q => (q.mesh, q.transform, q.color)), $"props {tile.Key}"))
            {
                var go = new GameObject(mesh.Name, root.Transform);
                go.AddComponent<MeshFilter>().Mesh = mesh;
                go.AddComponent<MeshRenderer>().SharedMaterial = material;
            }
        demo.Props = root;
    }

    /// <summary>Ground points away from the road (or just beside it) on slopes gentle enough to stand on.</summary>
    static IEnumerable<Vector3> Spots(Random rng, Heightfield field, float[] road, int count, float maxRoad, bool nearRoad = false)
    {
        int found = 0;
        // The cap of 60 tries per wanted prop ends the search on difficult ground, so fewer than
        // count may come back.
        for (int tries = 0; tries < count * 60 && found < count; tries++)
        {
            Vector2 xz;
            if (nearRoad)
            {
                var onLoop = DemoTerrain.Loop((float)rng.NextDouble());
                // Picks either side of the road, 10 to 16 m from the loop point along the line
                // from the loop's centre.
                float side = (rng.Next(2) * 2 - 1) * (RoadHalfWidth + 3f + (float)rng.NextDouble() * 6f);
                xz = onLoop + Vector2.Normalize(onLoop - LoopCentre) * side;
            }
            else
            {
                // The radius, 40 to 210 m, is drawn evenly, so props stand denser towards the
                // middle.
                float r = 40f + (float)rng.NextDouble() * 170f, a = (float)rng.NextDouble() * MathF.PI * 2f;
                xz = LoopCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
            if (!field.Contains(xz.X, xz.Y)) continue;
            int i = Math.Clamp((int)(xz.X / CellSize), 0, Samples - 1), j = Math.Clamp((int)(xz.Y / CellSize), 0, Samples - 1);
            // Weight falls from 1 at 7 m from the centre line to 0 at 14 m. A crate spot 10 m out
            // weighs about 0.57 and is refused by its 0.05 limit; from about 13.7 m it passes.
            if (road[j * Samples + i] > maxRoad) continue;
            // A normal with Y of 0.8 means a slope of about 37 degrees.
            if (field.NormalAt(xz.X, xz.Y).Y < 0.8f) continue;
            found++;
            yield return new Vector3(xz.X, field.HeightAt(xz.X, xz.Y), xz.Y);
        }
    }
}
