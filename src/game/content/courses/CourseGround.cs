using System.Numerics;
using Gravelpeak.Content.Ground;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Courses.CourseMetrics;

namespace Gravelpeak.Content.Courses;

/// <summary>The drivable ground of a course: the terrain's collider on layer 1 and its coloured, chunked mesh.</summary>
internal static class CourseGround
{
    /// <summary>Mesh chunks of 32 cells (64 m): small enough that the renderer skips most of them outside the view.</summary>
    const int ChunkCells = 32;

    /// <summary>
    /// From how far off (metres from the camera to a chunk's box) the ground is drawn from every 2nd and every 4th
    /// sample: the camera sees 150 m at most, through fog, and the truck stays within the finest chunks.
    /// </summary>
    static readonly float[] CoarserFrom = [56f, 100f];

    /// <summary>A coarser chunk that strays a metre in height from the finest is drawn no nearer than this: about 3 pixels at 720p.</summary>
    const float ErrorReach = 200f;

    /// <summary>The ground's coloured mesh chunks: pure data, built off the main thread while the course loads.</summary>
    public static List<Mesh> Chunks(CourseTerrain terrain, Action<float>? progress = null)
        => MeshBuilder.HeightfieldLevels(terrain.Field, ChunkCells, CoarserFrom, ErrorReach, new GroundColours(terrain).At, progress);

    public static GameObject Build(CourseTerrain terrain, PhysicMaterial ground, IReadOnlyList<Mesh> chunks)
    {
        var root = new GameObject("Terrain") { Layer = GroundLayer };
        var collider = root.AddComponent<TerrainCollider>();
        collider.Heightfield = terrain.Field;
        collider.Material = ground;

        var material = new Material(Color.White) { Name = "course ground" };
        foreach (var chunk in chunks)
        {
            var go = new GameObject(chunk.Name, root.Transform) { Layer = GroundLayer };
            go.AddComponent<MeshFilter>().Mesh = chunk;
            var r = go.AddComponent<MeshRenderer>();
            r.SharedMaterial = material;
            r.CastShadows = false;
        }
        return root;
    }

    sealed class GroundColours(CourseTerrain terrain)
    {
        readonly CourseLook _look = CourseLooks.Of(terrain.Layout.Design);
        readonly ValueNoise _noise = new(terrain.Layout.Design.Seed + 7);

        public Color At(Vector3 p, Vector3 n)
        {
            var pal = _look.Palette;
            var detail = _look.Detail;
            var layout = terrain.Layout;
            float patch = _noise.Fbm(p.X / detail.PatchSize, p.Z / detail.PatchSize, 3);
            float cover = 0.8f - detail.PatchShare * 0.6f;
            var c = Color.Lerp(pal.Ground, pal.GroundPatch, CourseMath.SmoothStep(cover - 0.1f, cover + 0.12f, patch));
            if (detail.FleckShare > 0f)
            {
                float fleck = _noise.Fbm(p.X / 3.1f + 57f, p.Z / 3.1f - 23f, 2);
                c = Color.Lerp(c, detail.Fleck, CourseMath.SmoothStep(0.72f - detail.FleckShare, 0.8f - detail.FleckShare, fleck) * CourseMath.SmoothStep(0.85f, 0.95f, n.Y));
            }
            c = Color.Lerp(pal.Slope, c, Mathf.InverseLerp(0.8f, 0.93f, n.Y));
            // rock faces in layers, so a cliff or a gorge wall is not one flat grey
            float layers = 1f - detail.Strata * 0.55f + detail.Strata * 1.1f * _noise.Fbm(p.X / 14f + p.Y / 2.5f, p.Z / 14f, 2);
            var rock = new Color(pal.Rock.R * layers, pal.Rock.G * layers, pal.Rock.B * layers);
            c = Color.Lerp(rock, c, Mathf.InverseLerp(0.58f, 0.74f, n.Y));

            foreach (var river in terrain.RiverMaps)
            {
                int r = river.IndexOf(p.X, p.Z, terrain.Field);
                float d = river.Distance[r];
                if (detail.DampReach > 0f)
                    c = Color.Lerp(detail.Damp, c, CourseMath.SmoothStep(RiverBankHalfWidth, RiverBankHalfWidth + detail.DampReach, d + 8f * _noise.Fbm(p.X / 20f, p.Z / 20f, 2)));
                c = Color.Lerp(pal.RiverBed, c, CourseMath.SmoothStep(RiverBankHalfWidth - 1f, RiverBankHalfWidth + 3f, d));
            }

            int k = terrain.TrackMap.IndexOf(p.X, p.Z, terrain.Field);
            float dt = terrain.TrackMap.Distance[k];
            if (float.IsFinite(dt))
            {
                float s = terrain.TrackMap.Along[k];
                float hw = layout.HalfWidthAt(s);
                float on = 1f - CourseMath.SmoothStep(hw - 0.5f, hw + 1.5f, dt);
                if (layout.GapAt(s) is not null) on = 0f;
                var track = layout.IsSlick(s) ? pal.Slick : Color.Lerp(pal.Track, pal.TrackWorn, _noise.Fbm(p.X / 6f, p.Z / 6f, 2));
                c = Color.Lerp(c, track, on);
            }
            float grain = 1f - detail.Grain * 0.5f + detail.Grain * _noise.Fbm(p.X * 0.45f, p.Z * 0.45f, 1);
            return new Color(c.R * grain, c.G * grain, c.B * grain);
        }
    }
}
