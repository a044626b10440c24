using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Courses.CourseMetrics;

namespace Gravelpeak.Content.Courses;

/// <summary>The rivers' water surfaces, and the deep water beside each ford as failure zones.</summary>
internal static class CourseWater
{
    /// <summary>Water this far from the track's centre is deep enough to lose a truck.</summary>
    const float DeepFromTrack = 15f;
    const float ZoneLength = 16f;
    /// <summary>Beyond this, nobody drives a truck up the river.</summary>
    const float ZoneReach = 220f;

    public static void Build(CourseTerrain terrain, CourseFailZones fail)
    {
        var layout = terrain.Layout;
        var material = new Material(CoursePalette.For(layout.Design).Water) { Name = "water" };
        var root = new GameObject("Water");
        for (int r = 0; r < layout.Rivers.Count; r++)
        {
            var river = layout.Rivers[r];
            Surface(river, root, material);
            foreach (int dir in new[] { -1, 1 })
                DeepZones(terrain, river, dir, $"river {r + 1}{(dir < 0 ? "a" : "b")}", fail);
        }
    }

    /// <summary>A flat ribbon over the channel at the water's height, in pieces so pieces out of view are skipped.</summary>
    static void Surface(RiverLayout river, GameObject root, Material material)
    {
        const int stride = 4, piece = 24;
        float half = RiverBankHalfWidth - 0.7f;
        var line = river.Line;
        for (int start = 0; start < line.Count - 1; start += stride * piece)
        {
            var v = new List<Vector3>(); var n = new List<Vector3>(); var t = new List<int>();
            for (int i = start; i <= Math.Min(start + stride * piece, line.Count - 1); i += stride)
            {
                var p = line.Points[i];
                var left = Polyline.Left(line.DirectionAt(i * Polyline.Step)) * half;
                float w = river.Water[i];
                v.Add(new Vector3(p.X + left.X, w, p.Y + left.Y));
                v.Add(new Vector3(p.X - left.X, w, p.Y - left.Y));
                n.Add(Vector3.UnitY); n.Add(Vector3.UnitY);
                int b = v.Count - 4;
                // (left, right) pairs along the flow: both triangles wound to face up
                if (b >= 0) t.AddRange([b, b + 2, b + 1, b + 1, b + 2, b + 3]);
            }
            if (t.Count == 0) continue;
            var mesh = new Mesh { Name = $"water {start}" };
            mesh.Vertices = v.ToArray();
            mesh.Normals = n.ToArray();
            mesh.Triangles = FacingUp(mesh.Vertices, t);
            var go = new GameObject(mesh.Name, root.Transform);
            go.AddComponent<MeshFilter>().Mesh = mesh;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = material;
            renderer.CastShadows = false;
        }
    }

    /// <summary>Each triangle turned so its face looks up, whichever way the river runs.</summary>
    static int[] FacingUp(Vector3[] v, List<int> t)
    {
        var r = t.ToArray();
        for (int i = 0; i + 2 < r.Length; i += 3)
            if (Vector3.Cross(v[r[i + 1]] - v[r[i]], v[r[i + 2]] - v[r[i]]).Y < 0f) (r[i + 1], r[i + 2]) = (r[i + 2], r[i + 1]);
        return r;
    }

    /// <summary>Boxes along one arm of the river, from where it leaves the ford to where nobody drives.</summary>
    static void DeepZones(CourseTerrain terrain, RiverLayout river, int dir, string name, CourseFailZones fail)
    {
        var line = river.Line;
        float u = 0f;
        // walk out from the crossing until the water is well clear of the track
        while (u < ZoneReach)
        {
            var p = line.PointAt(river.CrossingAlong + dir * u);
            int k = terrain.TrackMap.IndexOf(p.X, p.Y, terrain.Field);
            if (terrain.TrackMap.Distance[k] >= DeepFromTrack) break;
            u += 1f;
        }
        int count = 0;
        for (; u + ZoneLength <= ZoneReach; u += ZoneLength)
        {
            float a = river.CrossingAlong + dir * u, b = river.CrossingAlong + dir * (u + ZoneLength);
            if (a < 0f || b < 0f || a > line.Length || b > line.Length) break;
            var pa = line.PointAt(a);
            var pb = line.PointAt(b);
            var mid = (pa + pb) * 0.5f;
            float water = river.WaterAt((a + b) * 0.5f);
            // from below the channel's bed to a metre under the surface: the ford and the banks stay clear of it
            const float height = RiverDepth;
            fail.Add($"{name} {++count}", new Vector3(mid.X, water - 1f - height * 0.5f, mid.Y), new Vector3(pb.X - pa.X, 0f, pb.Y - pa.Y),
                new Vector3((ChannelHalfWidth + 2f) * 2f, height, Vector2.Distance(pa, pb) + 1f));
        }
    }
}
