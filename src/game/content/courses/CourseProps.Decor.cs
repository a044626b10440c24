using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Courses.CourseMetrics;

namespace Gravelpeak.Content.Courses;

/// <summary>
/// The props of the course's look. All are merged per square of the map like the scenery; only outcrops
/// and crags are solid, and their colliders keep well clear of the track so the drive line never meets one.
/// </summary>
internal sealed partial class CourseProps
{
    /// <summary>A solid prop's nearest surface stays at least this far outside the track's edge.</summary>
    public const float SolidClearance = 4f;

    readonly List<(Vector3 at, Mesh mesh, Matrix4x4 place, Color colour)> _decor = new();
    readonly List<(Vector3 at, Mesh mesh, Matrix4x4 place, Color colour)> _ponds = new();
    readonly Mesh _disc = MeshBuilder.Cylinder(1f, 1f, 18);
    readonly Mesh _blade = MeshBuilder.Cone(1f, 1f, 3);
    readonly Mesh _block = MeshBuilder.Box(Vector3.One);
    readonly Mesh _bale = MeshBuilder.Cylinder(0.75f, 1.2f, 10, Vector3.UnitX);
    readonly Mesh _pole = MeshBuilder.Cylinder(0.05f, 1f, 5);
    readonly List<PropSolid> _decorSolids = new();
    readonly List<Mesh> _decorTiles = new(), _pondTiles = new();

    float Next(float from, float to) => from + (float)_rng.NextDouble() * (to - from);

    Matrix4x4 Place(Vector3 scale, float yaw, Vector3 at) => Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at);

    Color Shade(Color c, float from, float to) => (c * Next(from, to)) with { A = 1f };

    void PlanDecor()
    {
        foreach (var (kind, count) in _look.Props)
            for (int placed = 0, tries = 0; placed < count && tries < count * 20; tries++)
                if (Prop(kind, placed, count)) placed++;
        _decorTiles.AddRange(Tiles(_decor, "decor"));
        _pondTiles.AddRange(Tiles(_ponds, "ponds"));
    }

    void PlaceDecor(PhysicMaterial stone)
    {
        MakeSolids("Decor colliders", _decorSolids, stone);
        MakeTiles("Decor", _decorTiles, Material, castShadows: false);
        if (_pondTiles.Count > 0) MakeTiles("Ponds", _pondTiles, new Material(_palette.Water) { Name = "pond water" }, castShadows: false);
    }

    bool Prop(PropKind kind, int index, int count) => kind switch
    {
        PropKind.HayBales => HayBales(),
        PropKind.Bushes => Bush(),
        PropKind.MarkerPoles => MarkerPole(index, count),
        PropKind.Cliffs => Cliff(),
        PropKind.Crags => Crag(),
        PropKind.Reeds => RiverReeds(),
        PropKind.Ponds => Pond(frozen: false),
        PropKind.FrozenPonds => Pond(frozen: true),
        PropKind.SnowBanks => SnowBank(),
        PropKind.Outcrops => Outcrop(),
        PropKind.Cairns => Cairn(index, count),
        PropKind.IceFloes => IceFloe(),
        _ => false,
    };

    Vector3 OnGround(Vector2 p, float lift = 0f) => new(p.X, _terrain.GroundAt(p.X, p.Y) + lift, p.Y);

    /// <summary>Distance from the track's edge (of its nearest stretch) to a point; far off the map's track reach it is large.</summary>
    float OutsideEdge(Vector2 p)
    {
        int k = _terrain.TrackMap.IndexOf(p.X, p.Y, _terrain.Field);
        float d = _terrain.TrackMap.Distance[k];
        // less the most the map's grid can be out by, as it reads the distance at its nearest sample
        return float.IsFinite(d) ? d - _layout.HalfWidthAt(_terrain.TrackMap.Along[k]) - Cell * 0.75f : TrackReach;
    }

    /// <summary>A point beside the track at a distance outside its edge, where the bank is plain ground (no ford, bridge or drop).</summary>
    Vector2? Verge(float s, int side, float outside)
    {
        if (s < 20f || s > _layout.Length - 20f || _layout.IsHazard(s, 6f) || _layout.DropAt(s, side) > 0.5f) return null;
        var p = _layout.Track.PointAt(s) + _layout.Track.LeftAt(s) * side * (_layout.HalfWidthAt(s) + outside);
        if (!Clear(p, outside - 1f, 0.6f)) return null;
        return p;
    }

    void Solid(Vector3 at, float radius, float height) => _decorSolids.Add(new PropSolid("Rock", at, Cylinder: true, radius, height, Rock: true));

    bool HayBales()
    {
        if (Spot(14f, 70f, 0.9f) is not var (p, _)) return false;
        float yaw = Next(0f, MathF.Tau);
        int n = _rng.Next(1, 4);
        for (int i = 0; i < n; i++)
        {
            var q = p + new Vector2(MathF.Cos(yaw), MathF.Sin(yaw)) * (i * 1.7f);
            var at = OnGround(q, 0.68f);
            _decor.Add((at, _bale, Place(Vector3.One, yaw + Next(-0.2f, 0.2f), at), Shade(_palette.Straw, 0.85f, 1.08f)));
        }
        return true;
    }

    bool Bush()
    {
        if (Spot(8f, 90f, 0.75f) is not var (p, _)) return false;
        float r = Next(0.6f, 1.4f);
        var at = OnGround(p, -0.15f * r);
        var colour = Color.Lerp(_palette.LeavesDark, _palette.Leaves, Next(0f, 1f));
        _decor.Add((at, Boulder, Place(new Vector3(r * 1.25f, r * 0.75f, r), Next(0f, MathF.Tau), at), Shade(colour, 0.9f, 1.1f)));
        return true;
    }

    /// <summary>Red-topped poles marking the road's edge for the plough, in pairs at even spacing.</summary>
    bool MarkerPole(int index, int count)
    {
        float s = 40f + (index / 2 + 0.5f) * (_layout.Length - 80f) / ((count + 1) / 2) + Next(-3f, 3f);
        int side = index % 2 == 0 ? 1 : -1;
        if (Verge(s, side, 1.4f) is not { } p) return false;
        var at = OnGround(p, -0.2f);
        _decor.Add((at, _pole, Place(new Vector3(1f, 1.6f, 1f), 0f, at + new Vector3(0f, 0.8f, 0f)), new Color(0.9f, 0.9f, 0.88f)));
        _decor.Add((at, _pole, Place(new Vector3(1.1f, 0.45f, 1.1f), 0f, at + new Vector3(0f, 1.82f, 0f)), _palette.Marker));
        return true;
    }

    /// <summary>A banded rock wall: down a gorge's side from its floor to above the rim where there is a gorge, else on a steep hillside.</summary>
    bool Cliff()
    {
        Vector3 foot; float yaw, height;
        if (_layout.Gorges.Count > 0 && _rng.Next(3) > 0)
        {
            var g = _layout.Gorges[_rng.Next(_layout.Gorges.Count)];
            float u = Next(0f, g.Line.Length);
            int side = _rng.Next(2) * 2 - 1;
            var p = g.Line.PointAt(u) + g.Line.LeftAt(u) * side * (g.Span * 0.5f - Next(0f, 1.5f));
            if (NearMapEdge(p) || OutsideEdge(p) < 10f) return false;
            var dir = g.Line.DirectionAt(u);
            yaw = MathF.Atan2(-dir.Y, dir.X);
            float depth = g.DepthAt(u);
            foot = new Vector3(p.X, g.Deck - depth - 1f, p.Y);
            height = depth + 1f + Next(0.5f, 3f);
        }
        else
        {
            if (Spot(20f, 110f, 0f) is not var (q, _)) return false;
            var n = _terrain.Field.NormalAt(q.X, q.Y);
            if (n.Y > 0.86f) return false;
            // the wall runs along the slope's contour
            yaw = MathF.Atan2(n.X, n.Z);
            foot = OnGround(q, -3f);
            height = Next(9f, 16f);
        }
        float width = Next(5f, 10f), thick = Next(2.5f, 4.5f);
        const int bands = 3;
        for (int band = 0; band < bands; band++)
        {
            float shrink = 1f - band * 0.12f, h = height / bands;
            var at = foot + new Vector3(0f, h * (band + 0.5f), 0f);
            _decor.Add((foot, _block, Place(new Vector3(width * shrink, h, thick * shrink), yaw + Next(-0.08f, 0.08f), at), Shade(_palette.Rock, band % 2 == 0 ? 0.8f : 1f, band % 2 == 0 ? 0.9f : 1.12f)));
        }
        return true;
    }

    /// <summary>A dark spire of rock standing out of the slope.</summary>
    bool Crag()
    {
        if (Spot(14f, 100f, 0.5f) is not var (p, d)) return false;
        float r = Next(0.9f, 1.8f), h = r * Next(2.5f, 4.2f);
        var at = OnGround(p, -0.6f);
        var place = Matrix4x4.CreateScale(r, h * 0.5f, r * 0.85f) * Matrix4x4.CreateRotationZ(Next(-0.12f, 0.12f)) * Matrix4x4.CreateRotationY(Next(0f, MathF.Tau)) * Matrix4x4.CreateTranslation(at + new Vector3(0f, h * 0.45f, 0f));
        _decor.Add((at, Boulder, place, Shade(_palette.Rock, 0.8f, 1.1f)));
        if (d < SolidReach && OutsideEdge(p) - r >= SolidClearance) Solid(at, r * 0.8f, h * 0.9f);
        return true;
    }

    /// <summary>A clump of reeds on a river's edge, out of sight of the ford.</summary>
    bool RiverReeds()
    {
        if (_layout.Rivers.Count == 0) return false;
        var river = _layout.Rivers[_rng.Next(_layout.Rivers.Count)];
        float u = Next(0f, river.Line.Length);
        var p = river.Line.PointAt(u) + river.Line.LeftAt(u) * (_rng.Next(2) * 2 - 1) * Next(ChannelHalfWidth + 1.5f, RiverBankHalfWidth + 1.5f);
        if (NearMapEdge(p) || OutsideEdge(p) < 5f) return false;
        Reeds(p, river.WaterAt(u));
        return true;
    }

    void Reeds(Vector2 p, float water)
    {
        int blades = _rng.Next(6, 10);
        for (int i = 0; i < blades; i++)
        {
            var q = p + new Vector2(Next(-0.8f, 0.8f), Next(-0.8f, 0.8f));
            var foot = OnGround(q, -0.1f);
            if (foot.Y < water - 0.6f) foot = foot with { Y = water - 0.6f };
            float h = Next(1.2f, 2.2f);
            var lean = Matrix4x4.CreateRotationX(Next(-0.15f, 0.15f)) * Matrix4x4.CreateRotationZ(Next(-0.15f, 0.15f));
            _decor.Add((foot, _blade, Matrix4x4.CreateScale(0.05f, h, 0.05f) * lean * Matrix4x4.CreateTranslation(foot), Shade(_palette.Reed, 0.8f, 1.1f)));
            if (i % 3 == 0)
            {
                var head = foot + Vector3.Transform(new Vector3(0f, h * 0.8f, 0f), lean);
                _decor.Add((foot, _blade, Matrix4x4.CreateScale(0.09f, 0.35f, 0.09f) * lean * Matrix4x4.CreateTranslation(head), new Color(0.36f, 0.23f, 0.13f)));
            }
        }
    }

    /// <summary>A round pool on flat ground (its rim of reeds), or in the snow a frozen one with a ring of drifts.</summary>
    bool Pond(bool frozen)
    {
        if (Spot(18f, 120f, 0.96f) is not var (p, _)) return false;
        float r = Next(4f, frozen ? 9f : 11f);
        float centre = _terrain.GroundAt(p.X, p.Y), low = centre, high = centre;
        for (int i = 0; i < 8; i++)
        {
            var q = p + new Vector2(MathF.Cos(i * MathF.Tau / 8f), MathF.Sin(i * MathF.Tau / 8f)) * r;
            if (!Clear(q, 10f, 0.9f)) return false;
            float h = _terrain.GroundAt(q.X, q.Y);
            low = MathF.Min(low, h); high = MathF.Max(high, h);
        }
        if (high - low > 0.8f) return false;
        // the ground higher than the water makes the shore; where it is lower, the pool hides it
        float level = (centre + low) * 0.5f + 0.1f;
        var at = new Vector3(p.X, level, p.Y);
        var disc = Place(new Vector3(r, 0.04f, r * Next(0.7f, 1f)), Next(0f, MathF.Tau), at);
        if (frozen) _decor.Add((at, _disc, disc, Shade(_palette.Ice, 0.95f, 1.05f)));
        else _ponds.Add((at, _disc, disc, Color.White));
        int ring = _rng.Next(5, 9);
        for (int i = 0; i < ring; i++)
        {
            float a = i * MathF.Tau / ring + Next(-0.3f, 0.3f);
            var q = p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * Next(0.85f, 1.05f);
            if (frozen)
            {
                var drift = OnGround(q, -0.25f);
                _decor.Add((drift, Boulder, Place(new Vector3(Next(1.2f, 2.2f), Next(0.35f, 0.6f), Next(0.9f, 1.4f)), a, drift), Shade(_palette.SnowBank, 0.93f, 1f)));
            }
            else Reeds(q, level);
        }
        return true;
    }

    /// <summary>A ploughed drift along the road's edge.</summary>
    bool SnowBank()
    {
        float s = Next(0f, _layout.Length);
        int side = _rng.Next(2) * 2 - 1;
        float width = Next(0.7f, 1.1f);
        if (Verge(s, side, 2f + width) is not { } p) return false;
        var dir = _layout.Track.DirectionAt(s);
        var at = OnGround(p, -0.2f);
        _decor.Add((at, Boulder, Place(new Vector3(width, Next(0.35f, 0.6f), Next(1.8f, 3.5f)), MathF.Atan2(dir.X, dir.Y), at), Shade(_palette.SnowBank, 0.95f, 1.02f)));
        return true;
    }

    /// <summary>A tor: a heap of big boulders on the open hillside.</summary>
    bool Outcrop()
    {
        if (Spot(16f, 110f, 0.7f) is not var (p, d)) return false;
        int n = _rng.Next(3, 6);
        for (int i = 0; i < n; i++)
        {
            float r = i == 0 ? Next(2f, 3.8f) : Next(1f, 2.4f);
            var q = i == 0 ? p : p + new Vector2(Next(-3f, 3f), Next(-3f, 3f));
            var at = OnGround(q, i == 0 ? r * 0.1f : -r * 0.3f);
            var colour = Color.Lerp(_palette.Boulder, _palette.Rock, Next(0f, 1f));
            _decor.Add((at, Boulder, Place(new Vector3(r * Next(1f, 1.4f), r * Next(0.7f, 1f), r), Next(0f, MathF.Tau), at), Shade(colour, 0.85f, 1.1f)));
            if (d < SolidReach && OutsideEdge(q) - r * 1.4f >= SolidClearance) Solid(at - new Vector3(0f, r, 0f), r * 0.85f, r * 1.8f);
        }
        return true;
    }

    /// <summary>A waymark of piled stones beside the road, at even spacing.</summary>
    bool Cairn(int index, int count)
    {
        float s = 60f + (index + 0.5f) * (_layout.Length - 120f) / count + Next(-12f, 12f);
        if (Verge(s, index % 2 == 0 ? 1 : -1, 3.5f) is not { } p) return false;
        var at = OnGround(p, -0.1f);
        float r = 0.75f, y = 0f;
        for (int i = 0; i < 5; i++, r *= 0.78f)
        {
            y += r * 0.55f;
            _decor.Add((at, Boulder, Place(new Vector3(r, r * 0.55f, r * 0.9f), Next(0f, MathF.Tau), at + new Vector3(0f, y, 0f)), Shade(_palette.Boulder, 0.85f, 1.15f)));
            y += r * 0.4f;
        }
        return true;
    }

    /// <summary>A plate of ice drifting on a river, away from the ford.</summary>
    bool IceFloe()
    {
        if (_layout.Rivers.Count == 0) return false;
        var river = _layout.Rivers[_rng.Next(_layout.Rivers.Count)];
        float u = Next(0f, river.Line.Length);
        var p = river.Line.PointAt(u) + river.Line.LeftAt(u) * Next(-(ChannelHalfWidth - 1.5f), ChannelHalfWidth - 1.5f);
        if (NearMapEdge(p) || OutsideEdge(p) < 6f) return false;
        var at = new Vector3(p.X, river.WaterAt(u) + 0.03f, p.Y);
        float r = Next(0.8f, 2.4f);
        _decor.Add((at, _disc, Place(new Vector3(r, 0.1f, r * Next(0.5f, 0.9f)), Next(0f, MathF.Tau), at), Shade(Color.Lerp(_palette.Ice, Color.White, 0.5f), 0.95f, 1.03f)));
        return true;
    }
}
