/*
 * Turns each gorge of a layout into a bridge object built in two halves: colliders without
 * renderers that the wheels meet, and combined meshes without colliders that are seen. Build sets
 * the bridge's place and heading from the track, then Box and Looks fill it in local space, where
 * z runs along the track and y = 0 is the gorge's deck height. The two halves repeat the same
 * sizes and offsets, so a change to one needs the same change in the other.
 */
using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Courses.CourseMetrics;

namespace Gravelpeak.Content.Courses;

/// <summary>Plank bridges over the gorges: a deck and two low kerbs to drive on, and the gorge floor as a failure zone.</summary>
internal static class CourseBridges
{
    public const float DeckWidth = 6f;
    /// <summary>
    /// Metres of deck past each end of the gap, resting on the track; kerbs, posts and rails leave
    /// this stretch out.
    /// </summary>
    const float Overlap = 4f;
    const float KerbHeight = 0.25f;

    public static void Build(CourseLayout layout, PhysicMaterial wood, CourseFailZones fail)
    {
        var palette = CoursePalette.For(layout.Design);
        var material = new Material(Color.White) { Name = "bridge" };
        for (int g = 0; g < layout.Gorges.Count; g++)
        {
            var gorge = layout.Gorges[g];
            // The bridge is one straight, level piece between these two points: their heights are
            // dropped in favour of the gorge's deck height, so the track has to run straight and
            // level here.
            var a = layout.PointAt(gorge.TrackAt - gorge.GapHalf - Overlap);
            var b = layout.PointAt(gorge.TrackAt + gorge.GapHalf + Overlap);
            var along = new Vector3(b.X - a.X, 0f, b.Z - a.Z);
            float length = along.Length();
            var bridge = new GameObject($"Bridge {g + 1}") { Layer = GroundLayer };
            bridge.Transform.SetPositionAndRotation(new Vector3((a.X + b.X) * 0.5f, gorge.Deck, (a.Z + b.Z) * 0.5f), Rotations.LookRotation(along));

            // the deck's top sits a few centimetres over the track, so the wheels roll on without a step to climb
            Box(bridge, "Deck", new Vector3(0f, -0.16f, 0f), new Vector3(DeckWidth, 0.4f, length), wood);
            foreach (float side in new[] { -1f, 1f })
                Box(bridge, side < 0 ? "Kerb right" : "Kerb left", new Vector3(side * (DeckWidth * 0.5f - 0.15f), 0.04f + KerbHeight * 0.5f, 0f), new Vector3(0.3f, KerbHeight, length - 2f * Overlap), wood);
            Looks(bridge, length, palette, material);

            var floor = gorge.Line.PointAt(gorge.CrossingAlong);
            var dir = gorge.Line.DirectionAt(gorge.CrossingAlong);
            float bottom = gorge.Deck - gorge.Depth;
            // The box reaches from 1 m under the floor to 5 m over it: with a depth of 16 m its
            // top stays 11 m below the deck, out of reach of a truck crossing. Its 100 m side
            // follows the gorge.
            fail.Add($"gorge {g + 1}", new Vector3(floor.X, bottom + 2f, floor.Y), new Vector3(dir.X, 0f, dir.Y), new Vector3(gorge.Span - 2f, 6f, 100f));
        }
    }

    static void Box(GameObject bridge, string name, Vector3 at, Vector3 size, PhysicMaterial material)
    {
        var go = new GameObject(name, bridge.Transform) { Layer = GroundLayer };
        go.Transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Material = material;
    }

    /// <summary>Planks across two beams, kerbs, and posts with a rail either side: one mesh.</summary>
    static void Looks(GameObject bridge, float length, CoursePalette palette, Material material)
    {
        var parts = new List<(Mesh, Matrix4x4, Color)>();
        // Centred at -0.03, a plank's top comes to 0.04, level with the deck collider's.
        var plank = MeshBuilder.Box(new Vector3(DeckWidth, 0.14f, 0.46f));
        for (float z = -length * 0.5f + 0.25f; z < length * 0.5f; z += 0.5f)
        {
            float shade = ((int)(z * 2f) % 3) * 0.05f;
            parts.Add((plank, Matrix4x4.CreateTranslation(0f, -0.03f, z), (palette.Plank * (0.95f - shade)) with { A = 1f }));
        }
        var beam = MeshBuilder.Box(new Vector3(0.5f, 0.8f, length));
        var kerb = MeshBuilder.Box(new Vector3(0.3f, KerbHeight, length - 2f * Overlap));
        var post = MeshBuilder.Box(new Vector3(0.16f, 1.1f, 0.16f));
        var rail = MeshBuilder.Box(new Vector3(0.1f, 0.12f, length - 2f * Overlap));
        foreach (float side in new[] { -1f, 1f })
        {
            parts.Add((beam, Matrix4x4.CreateTranslation(side * 2.2f, -0.55f, 0f), palette.Beam));
            parts.Add((kerb, Matrix4x4.CreateTranslation(side * (DeckWidth * 0.5f - 0.15f), 0.04f + KerbHeight * 0.5f, 0f), palette.Beam));
            // The extra centimetre keeps the last post when rounding carries z just past the end:
            // a 26 m deck has posts from -9 to 9, seven a side.
            for (float z = -length * 0.5f + Overlap; z <= length * 0.5f - Overlap + 0.01f; z += 3f)
                parts.Add((post, Matrix4x4.CreateTranslation(side * (DeckWidth * 0.5f - 0.08f), 0.6f, z), palette.Beam));
            parts.Add((rail, Matrix4x4.CreateTranslation(side * (DeckWidth * 0.5f - 0.08f), 1.1f, 0f), palette.Plank));
        }
        foreach (var mesh in MeshBuilder.Combine(parts, bridge.Name))
        {
            var go = new GameObject(mesh.Name, bridge.Transform) { Layer = GroundLayer };
            go.AddComponent<MeshFilter>().Mesh = mesh;
            go.AddComponent<MeshRenderer>().SharedMaterial = material;
        }
    }
}
