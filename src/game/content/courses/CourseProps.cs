using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Courses.CourseMetrics;

namespace Gravelpeak.Content.Courses;

/// <summary>
/// Trees and rocks. The winch-anchor trees stand along the track as objects of their own under "Trees"
/// (<see cref="AnchorTree"/>). The scenery is merged into one mesh per square
/// of the map, with trunk and rock colliders only near the track.
/// <see cref="Plan"/> works out every place, mesh and collider as data (off the main thread while the course
/// loads); <see cref="PlaceAnchorTrees"/> and <see cref="PlaceScenery"/> then only make the objects.
/// </summary>
internal sealed partial class CourseProps
{
    const float TileSize = 128f;
    /// <summary>Scenery further than this from the track is out of a truck's reach: no colliders.</summary>
    const float SolidReach = 40f;

    readonly CourseTerrain _terrain;
    readonly CourseLayout _layout;
    readonly CoursePalette _palette;
    readonly CourseLook _look;
    readonly Random _rng;

    readonly List<AnchorTreeSpot> _anchors = new();
    readonly List<PropSolid> _sceneSolids = new();
    readonly List<Mesh> _sceneryTiles = new();
    Mesh _treeFoot = null!;

    /// <param name="quality">The quality level the scenery is for (the lowest plants plainer trees).</param>
    public CourseProps(CourseTerrain terrain, int quality)
    {
        Quality = quality;
        _terrain = terrain;
        _layout = terrain.Layout;
        _look = CourseLooks.Of(_layout.Design);
        _palette = _look.Palette;
        _rng = new Random(_layout.Design.Seed * 17 + 3);
        Tree = TreeMesh(_palette, _look.Trees);
        // Low draws a plainer tree with the same outline, so the course keeps its trees
        SceneryTree = Quality == 0 ? PlainTreeMesh(_palette, _layout.Design.Snow) : Tree;
        Boulder = BoulderMesh();
    }

    /// <summary>The quality level the scenery was planned for: its trees depend on it.</summary>
    public int Quality { get; }

    /// <summary>Plans the anchor trees, the scenery and the look's props, in the order their shared generator runs.</summary>
    public CourseProps Plan()
    {
        PlanAnchorTrees();
        PlanScenery();
        return this;
    }

    public Mesh Tree { get; }
    /// <summary>The scenery's tree: the plain one at the lowest quality, else the full one.</summary>
    public Mesh SceneryTree { get; }
    public Mesh Boulder { get; }
    public Material Material { get; } = new(Color.White) { Name = "course props" };

    /// <summary>Where each scenery tree stands, once <see cref="Scenery"/> has placed them.</summary>
    public List<Vector3> ScenicTrees { get; } = new();

    /// <summary>One tree of the course's style as one mesh, coloured per vertex: trunk, leaves, and snow where it lies.</summary>
    static Mesh TreeMesh(CoursePalette pal, TreeStyle style)
    {
        var ball = MeshBuilder.Sphere(1f, 6, 4);
        static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
        static Matrix4x4 Blob(float sx, float sy, float sz, float x, float y, float z) => Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateTranslation(x, y, z);
        List<(Mesh, Matrix4x4, Color)> parts = style switch
        {
            TreeStyle.Broadleaf =>
            [
                (MeshBuilder.Cylinder(0.3f, 3.4f, 8), At(0f, 1.7f, 0f), pal.Trunk),
                (ball, Blob(2.4f, 2f, 2.4f, 0f, 4.6f, 0f), pal.LeavesDark),
                (ball, Blob(1.7f, 1.5f, 1.7f, 0.9f, 5.6f, 0.4f), pal.Leaves),
                (ball, Blob(1.5f, 1.3f, 1.5f, -0.8f, 5.2f, -0.7f), pal.Crown),
            ],
            TreeStyle.Juniper =>
            [
                (MeshBuilder.Cylinder(0.26f, 1.4f, 7), At(0f, 0.7f, 0f), pal.Trunk),
                (ball, Blob(1.7f, 1.3f, 1.7f, 0f, 1.9f, 0f), pal.LeavesDark),
                (MeshBuilder.Cone(1.3f, 2.8f, 9), At(0f, 2f, 0f), pal.Leaves),
                (ball, Blob(0.9f, 0.8f, 0.9f, 0.8f, 2.5f, 0.5f), pal.Crown),
            ],
            TreeStyle.Willow =>
            [
                (MeshBuilder.Cylinder(0.38f, 2.6f, 8), At(0f, 1.3f, 0f), pal.Trunk),
                // the hanging curtain of branches, then the dome over it
                (MeshBuilder.Cone(2.9f, 3.6f, 12), At(0f, 0.8f, 0f), pal.LeavesDark),
                (ball, Blob(2.7f, 1.7f, 2.7f, 0f, 3.8f, 0f), pal.Leaves),
                (ball, Blob(1.4f, 1f, 1.4f, 0.6f, 4.8f, 0.3f), pal.Crown),
            ],
            TreeStyle.Birch =>
            [
                (MeshBuilder.Cylinder(0.17f, 6f, 7), At(0f, 3f, 0f), pal.Trunk),
                (MeshBuilder.Cylinder(0.18f, 0.25f, 7), At(0f, 1.6f, 0f), pal.Rock),
                // bare twigs in a narrow crown, snow caught at the top
                (ball, Blob(0.85f, 2.2f, 0.85f, 0f, 5.4f, 0f), pal.LeavesDark),
                (ball, Blob(0.6f, 1.5f, 0.6f, 0.45f, 6.2f, 0.25f), pal.Leaves),
                (ball, Blob(0.5f, 0.35f, 0.5f, 0.05f, 7.4f, 0f), pal.Crown),
            ],
            TreeStyle.SnowFir =>
            [
                (MeshBuilder.Cylinder(0.26f, 3f, 8), At(0f, 1.5f, 0f), pal.Trunk),
                (MeshBuilder.Cone(1.8f, 3.6f, 10), At(0f, 1.6f, 0f), pal.LeavesDark),
                (MeshBuilder.Cone(1.7f, 0.9f, 10), At(0f, 3.1f, 0f), pal.Crown),
                (MeshBuilder.Cone(1.4f, 3.2f, 10), At(0f, 3.6f, 0f), pal.Leaves),
                (MeshBuilder.Cone(1.3f, 0.8f, 10), At(0f, 5f, 0f), pal.Crown),
                (MeshBuilder.Cone(0.95f, 3f, 10), At(0f, 5.6f, 0f), pal.LeavesDark),
                (MeshBuilder.Cone(0.6f, 1.5f, 10), At(0f, 7.3f, 0f), pal.Crown),
            ],
            _ =>
            [
                (MeshBuilder.Cylinder(0.28f, 3f, 8), At(0f, 1.5f, 0f), pal.Trunk),
                (MeshBuilder.Cone(2.1f, 4.6f, 10), At(0f, 2.2f, 0f), pal.LeavesDark),
                (MeshBuilder.Cone(1.5f, 3.4f, 10), At(0f, 4.4f, 0f), pal.Leaves),
            ],
        };
        if (style == TreeStyle.SnowPine)
        {
            parts.Add((MeshBuilder.Cone(1.0f, 1.6f, 10), At(0f, 6.2f, 0f), pal.Crown));
            parts.Add((MeshBuilder.Cone(1.9f, 1.1f, 10), At(0f, 4.35f, 0f), pal.Crown));
        }
        else if (style == TreeStyle.Pine) parts.Add((MeshBuilder.Cone(0.9f, 1.8f, 10), At(0f, 6.4f, 0f), pal.Crown));
        return MeshBuilder.Combine(parts, "tree")[0];
    }

    /// <summary>The same outline from fewer faces: a trunk and one cone of leaves, capped white in the snow.</summary>
    static Mesh PlainTreeMesh(CoursePalette pal, bool snow)
    {
        var parts = new List<(Mesh, Matrix4x4, Color)>
        {
            (MeshBuilder.Cylinder(0.28f, 3f, 5), Matrix4x4.CreateTranslation(0f, 1.5f, 0f), pal.Trunk),
            (MeshBuilder.Cone(2.0f, 6.2f, 6), Matrix4x4.CreateTranslation(0f, 2.2f, 0f), pal.LeavesDark),
        };
        if (snow) parts.Add((MeshBuilder.Cone(0.9f, 2.0f, 6), Matrix4x4.CreateTranslation(0f, 6.0f, 0f), pal.Crown));
        return MeshBuilder.Combine(parts, "plain tree")[0];
    }

    /// <summary>A lumpy sphere of radius about 1.</summary>
    static Mesh BoulderMesh()
    {
        var m = MeshBuilder.Sphere(1f, 10, 7);
        var v = m.Vertices;
        for (int i = 0; i < v.Length; i++)
        {
            var p = v[i];
            uint h = (uint)((int)MathF.Round(p.X * 40f) * 73856093 ^ (int)MathF.Round(p.Y * 40f) * 19349663 ^ (int)MathF.Round(p.Z * 40f) * 83492791);
            h = (h ^ (h >> 13)) * 1274126177u;
            v[i] = p * (0.86f + 0.22f * ((h >> 8) & 0xffff) / 65535f);
        }
        m.Vertices = v;
        m.RecalculateNormals();
        m.RecalculateBounds();
        return m;
    }

    /// <summary>The winch-anchor trees, every few tens of metres along the track, alternating sides.</summary>
    void PlanAnchorTrees()
    {
        _treeFoot = MeshBuilder.Combine([(MeshBuilder.Cone(1.3f, 0.45f, 10), Matrix4x4.Identity, _layout.Design.Snow ? _palette.Crown : _palette.Slope)], "tree foot")[0];
        int wanted = _layout.Design.AnchorTrees;
        float spacing = (_layout.Length - 140f) / wanted;
        int side = 1;
        for (int t = 0; t < wanted; t++)
        {
            float s0 = 70f + (t + 0.5f) * spacing;
            for (int attempt = 0; attempt < 6; attempt++, side = -side)
            {
                float s = s0 + attempt * 4f;
                if (_layout.IsHazard(s, 8f)) continue;
                float hw = _layout.HalfWidthAt(s);
                var p = _layout.Track.PointAt(s) + _layout.Track.LeftAt(s) * side * (hw + 6f + (float)_rng.NextDouble() * 5f);
                if (!Clear(p, 4f, 0.82f)) continue;
                var at = new Vector3(p.X, _terrain.GroundAt(p.X, p.Y) - 0.15f, p.Y);
                var turn = Rotations.Euler(0f, (float)_rng.NextDouble() * 360f, 0f);
                float scale = (0.9f + (float)_rng.NextDouble() * 0.35f) * _look.TreeScale;
                _anchors.Add(new AnchorTreeSpot($"Tree {t + 1:00}", at, turn, scale));
                side = -side;
                break;
            }
        }
    }

    public GameObject PlaceAnchorTrees()
    {
        var root = new GameObject("Trees");
        foreach (var spot in _anchors)
            AnchorTree.Build(root.Transform, spot.Name, spot.At, spot.Rotation, spot.Scale, Tree, _treeFoot, Material);
        return root;
    }

    /// <summary>Scenery trees and rocks in the country the track runs through, then the course's own props.</summary>
    void PlanScenery()
    {
        var looks = new List<(Vector3 at, Mesh mesh, Matrix4x4 place, Color colour)>();
        var solids = _sceneSolids;
        int rocks = 0;
        int wantTrees = (int)(_layout.Design.ScenicTrees * _look.TreeShare), wantRocks = (int)(_layout.Design.ScenicRocks * _look.RockShare);
        PlantTrees(_rng, wantTrees, 14f, 120f, looks, solids);
        for (int tries = 0; rocks < wantRocks && tries < wantRocks * 20; tries++)
        {
            if (Spot(10f, 90f, 0.6f) is not var (p, d)) continue;
            rocks++;
            float r = 0.6f + (float)Math.Pow(_rng.NextDouble(), 2.0) * 1.8f;
            var at = new Vector3(p.X, _terrain.GroundAt(p.X, p.Y) - r * 0.35f, p.Y);
            float shade = 0.85f + (float)_rng.NextDouble() * 0.25f;
            looks.Add((at, Boulder, Matrix4x4.CreateScale(r * 1.2f, r * 0.8f, r) * Matrix4x4.CreateRotationY((float)_rng.NextDouble() * MathF.Tau) * Matrix4x4.CreateTranslation(at), (_palette.Boulder * shade) with { A = 1f }));
            if (d < SolidReach) solids.Add(new PropSolid("Rock", at, Cylinder: false, r * 0.85f, 0f, Rock: true));
        }
        // a generator of their own: the trees and rocks further out stand where they always stood
        PlantTrees(new Random(_layout.Design.Seed * 29 + 11), _layout.Design.RoadsideTrees, 8f, 35f, looks, solids);
        _sceneryTiles.AddRange(Tiles(looks, "scenery"));
        PlanDecor();
    }

    /// <summary>The scenery's colliders and merged meshes, then the look's props, as objects.</summary>
    public void PlaceScenery(PhysicMaterial stone)
    {
        MakeSolids("Scenery colliders", _sceneSolids, stone);
        MakeTiles("Scenery", _sceneryTiles, Material, castShadows: true);
        PlaceDecor(stone);
    }

    /// <summary>The parts merged into one mesh (or a few) per square of the map.</summary>
    static IEnumerable<Mesh> Tiles(List<(Vector3 at, Mesh mesh, Matrix4x4 place, Color colour)> parts, string name)
    {
        foreach (var tile in parts.GroupBy(q => ((int)(q.at.X / TileSize), (int)(q.at.Z / TileSize))))
            foreach (var mesh in MeshBuilder.Combine(tile.Select(q => (q.mesh, q.place, q.colour)), $"{name} {tile.Key}"))
                yield return mesh;
    }

    static void MakeTiles(string name, List<Mesh> tiles, Material material, bool castShadows)
    {
        if (tiles.Count == 0) return;
        var root = new GameObject(name);
        foreach (var mesh in tiles)
        {
            var go = new GameObject(mesh.Name, root.Transform);
            go.AddComponent<MeshFilter>().Mesh = mesh;
            var r = go.AddComponent<MeshRenderer>();
            r.SharedMaterial = material;
            r.CastShadows = castShadows;
        }
    }

    static void MakeSolids(string name, List<PropSolid> solids, PhysicMaterial stone)
    {
        var root = new GameObject(name);
        foreach (var s in solids)
        {
            var go = new GameObject(s.Name, root.Transform);
            if (s.Rock) go.Layer = GroundLayer;
            go.Transform.Position = s.At;
            Collider c;
            if (s.Cylinder)
            {
                var cylinder = go.AddComponent<CylinderCollider>();
                cylinder.Radius = s.Radius;
                cylinder.Height = s.Height;
                cylinder.Center = new Vector3(0f, s.Height * 0.5f, 0f);
                c = cylinder;
            }
            else
            {
                var sphere = go.AddComponent<SphereCollider>();
                sphere.Radius = s.Radius;
                c = sphere;
            }
            if (s.Rock) c.Material = stone;
        }
    }

    /// <summary>Up to <paramref name="count"/> trees between two distances from the track's edge, with trunks where a truck can reach them.</summary>
    void PlantTrees(Random rng, int count, float near, float far, List<(Vector3 at, Mesh mesh, Matrix4x4 place, Color colour)> looks, List<PropSolid> solids)
    {
        int trees = 0;
        for (int tries = 0; trees < count && tries < count * 20; tries++)
        {
            if (Spot(near, far, 0.8f, rng) is not var (p, d)) continue;
            trees++;
            float scale = (0.75f + (float)rng.NextDouble() * 0.7f) * _look.TreeScale;
            var at = new Vector3(p.X, _terrain.GroundAt(p.X, p.Y) - 0.2f, p.Y);
            ScenicTrees.Add(at);
            looks.Add((at, SceneryTree, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY((float)rng.NextDouble() * MathF.Tau) * Matrix4x4.CreateTranslation(at), Color.White));
            if (d < SolidReach) solids.Add(new PropSolid("Trunk", at, Cylinder: true, 0.3f * scale, 4f, Rock: false));
        }
    }

    /// <summary>Within 40 m of the map's edge, where no prop stands.</summary>
    static bool NearMapEdge(Vector2 p) => p.X < 40f || p.Y < 40f || p.X > Size - 40f || p.Y > Size - 40f;

    /// <summary>A place beside the track, between two distances from it, on ground no steeper than asked.</summary>
    (Vector2 at, float distance)? Spot(float near, float far, float flatness, Random? rng = null)
    {
        rng ??= _rng;
        float s = (float)rng.NextDouble() * _layout.Length;
        float off = near + MathF.Pow((float)rng.NextDouble(), 1.6f) * (far - near);
        var p = _layout.Track.PointAt(s) + _layout.Track.LeftAt(s) * (rng.Next(2) * 2 - 1) * (_layout.HalfWidthAt(s) + off);
        if (NearMapEdge(p)) return null;
        if (!Clear(p, near - 2f, flatness)) return null;
        int k = _terrain.TrackMap.IndexOf(p.X, p.Y, _terrain.Field);
        float d = _terrain.TrackMap.Distance[k];
        return (p, float.IsFinite(d) ? d : far);
    }

    /// <summary>A margin clear of the track's edge (also its other stretches), out of the rivers and gorges, on ground flat enough.</summary>
    bool Clear(Vector2 p, float margin, float flatness)
    {
        var field = _terrain.Field;
        int k = _terrain.TrackMap.IndexOf(p.X, p.Y, field);
        float d = _terrain.TrackMap.Distance[k];
        if (float.IsFinite(d) && d < _layout.HalfWidthAt(_terrain.TrackMap.Along[k]) + margin) return false;
        foreach (var m in _terrain.RiverMaps) if (m.Distance[m.IndexOf(p.X, p.Y, field)] < RiverBankHalfWidth + 4f) return false;
        foreach (var m in _terrain.GorgeMaps) if (m.Distance[m.IndexOf(p.X, p.Y, field)] < m.Reach + 2f) return false;
        if (float.IsFinite(d) && _layout.DropAt(_terrain.TrackMap.Along[k], _terrain.TrackMap.Side[k]) > 0.5f && d < 40f) return false;
        return field.NormalAt(p.X, p.Y).Y >= flatness;
    }
}
