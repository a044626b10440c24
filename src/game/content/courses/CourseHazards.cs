using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Courses.CourseMetrics;

namespace Gravelpeak.Content.Courses;

/// <summary>What lies on and beside the track: the falls beside ridges and ledges, the slippery stretches and the boulders.</summary>
internal static class CourseHazards
{
    const float ZoneLength = 16f;

    /// <summary>Failure zones at the foot of every drop, wherever it is deeper than a truck could climb back.</summary>
    public static void Drops(CourseLayout layout, CourseFailZones fail)
    {
        int count = 0;
        foreach (var drop in layout.Drops)
            for (float s = drop.From + 15f; s + ZoneLength <= drop.To - 15f + 0.01f; s += ZoneLength)
            {
                float mid = s + ZoneLength * 0.5f;
                foreach (int side in new[] { 1, -1 })
                {
                    float depth = drop.DepthAt(mid, side);
                    if (depth < 6f) continue;
                    float hw = layout.HalfWidthAt(mid), top = layout.HeightAt(mid);
                    var centre = layout.Track.PointAt(mid) + layout.Track.LeftAt(mid) * side * (hw + 11f);
                    // from under the foot of the drop to under halfway down it
                    float low = top - depth - 1.5f, high = top - depth * 0.45f;
                    fail.Add($"drop {++count}", new Vector3(centre.X, (low + high) * 0.5f, centre.Y), layout.DirectionAt(mid), new Vector3(19f, high - low, ZoneLength + 1f));
                }
            }
    }

    /// <summary>Mud (or ice) over the flat slippery stretches: thin boxes just over the track, in short pieces that follow it.</summary>
    public static void Slicks(CourseLayout layout, PhysicMaterial slick)
    {
        if (layout.Slicks.Count == 0) return;
        var root = new GameObject(layout.Design.Snow ? "Ice" : "Mud") { Layer = GroundLayer };
        const float piece = 8f;
        foreach (var (from, to) in layout.Slicks)
            for (float s = from; s < to - 0.5f; s += piece)
            {
                float mid = s + piece * 0.5f;
                var p = layout.PointAt(mid);
                var go = new GameObject(root.Name + " patch", root.Transform) { Layer = GroundLayer };
                go.Transform.SetPositionAndRotation(p + new Vector3(0f, 0.02f - 0.3f, 0f), Rotations.LookRotation(layout.DirectionAt(mid)));
                var box = go.AddComponent<BoxCollider>();
                box.Size = new Vector3(layout.HalfWidthAt(mid) * 2f, 0.6f, piece + 0.6f);
                box.Material = slick;
            }
    }

    /// <summary>Boulders half buried in the track, standing a little proud of it.</summary>
    public static void Rocks(CourseLayout layout, PhysicMaterial stone, Mesh boulder, Material material)
    {
        if (layout.RockFields.Count == 0) return;
        var rng = new Random(layout.Design.Seed * 31 + 5);
        var root = new GameObject("Boulders") { Layer = GroundLayer };
        var colour = CoursePalette.For(layout.Design).Boulder;
        var looks = new List<(Mesh, Matrix4x4, Color)>();
        foreach (var (from, to, count) in layout.RockFields)
        {
            var placed = new List<Vector3>();
            for (int tries = 0; placed.Count < count && tries < count * 30; tries++)
            {
                float s = from + (float)rng.NextDouble() * (to - from);
                float hw = layout.HalfWidthAt(s) - 0.8f;
                // proud enough to rock a rig, not to throw a load over the side at a crawl
                float r = 0.55f + (float)rng.NextDouble() * 0.4f, proud = 0.08f + (float)rng.NextDouble() * 0.12f;
                var flat = layout.Track.PointAt(s) + layout.Track.LeftAt(s) * ((float)rng.NextDouble() * 2f - 1f) * hw;
                var centre = new Vector3(flat.X, layout.HeightAt(s) - r + proud, flat.Y);
                if (placed.Any(q => Vector3.Distance(q, centre) < 1.8f)) continue;
                placed.Add(centre);
                var go = new GameObject("Boulder", root.Transform) { Layer = GroundLayer };
                go.Transform.Position = centre;
                var sphere = go.AddComponent<SphereCollider>();
                sphere.Radius = r;
                sphere.Material = stone;
                float shade = 0.85f + (float)rng.NextDouble() * 0.25f;
                looks.Add((boulder, Matrix4x4.CreateScale(r) * Matrix4x4.CreateRotationY((float)rng.NextDouble() * MathF.Tau) * Matrix4x4.CreateTranslation(centre), (colour * shade) with { A = 1f }));
            }
        }
        foreach (var mesh in MeshBuilder.Combine(looks, "boulders"))
        {
            var go = new GameObject(mesh.Name, root.Transform) { Layer = GroundLayer };
            go.AddComponent<MeshFilter>().Mesh = mesh;
            go.AddComponent<MeshRenderer>().SharedMaterial = material;
        }
    }
}
