using System.Runtime.CompilerServices;
using Gravelpeak.Platform.Scene;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Gravelpeak.Platform.Physics;

/// <summary>
/// A terrain collider in the world: one broad-phase proxy over the whole grid. Pairs with it are caught in
/// the broad-phase filter and collided cell by cell against the cell's two triangles; a stock triangle mesh
/// of this size takes far longer to build and lets down-rays through along shared edges.
/// </summary>
internal sealed class TerrainBody : IDynamicTreeProxy, IRayCastable
{
    readonly World _world;
    readonly ulong _firstId;
    readonly int _triangleCount;
    // the id of the smooth surface every compact shape meets (one arbiter per shape, however it moves)
    readonly ulong _surfaceId;
    int _version;
    JVector _origin;
    float _minHeight, _maxHeight;

    public readonly TerrainCollider Collider;
    public readonly Heightfield Field;

    /// <summary>The static body that stands for the ground in every terrain contact (its arbiters' first body).</summary>
    public readonly RigidBody Ground;

    public int Layer;

    public TerrainBody(World world, TerrainCollider collider, Heightfield field)
    {
        _world = world;
        Collider = collider;
        Field = field;
        Layer = collider.GameObject.Layer;
        _triangleCount = 2 * (field.SamplesX - 1) * (field.SamplesZ - 1);
        (_firstId, _) = World.RequestId(_triangleCount + 1);
        _surfaceId = _firstId + (ulong)_triangleCount;
        Ground = world.CreateRigidBody();
        Ground.MotionType = MotionType.Static;
        Ground.Tag = this;
        Refresh(force: true);
        world.DynamicTree.AddProxy(this, false);
    }

    public int SetIndex { get; set; } = -1;
    public int NodePtr { get; set; }
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox { get; private set; }

    public bool OwnsId(ulong id) => id >= _firstId && id <= _surfaceId;

    /// <summary>Picks up rewritten heights or a moved object; true when the proxy's box changed.</summary>
    public bool Refresh(bool force = false)
    {
        var origin = (Field.Origin + Collider.Transform.Position).ToJ();
        if (!force && _version == Field.Version && origin == _origin) return false;
        _version = Field.Version;
        _origin = origin;
        _minHeight = float.MaxValue;
        _maxHeight = float.MinValue;
        foreach (var h in Field.Heights)
        {
            _minHeight = MathF.Min(_minHeight, h);
            _maxHeight = MathF.Max(_maxHeight, h);
        }
        WorldBoundingBox = new JBoundingBox(
            new JVector(origin.X, origin.Y + _minHeight - 1f, origin.Z),
            new JVector(origin.X + Field.SizeX, origin.Y + _maxHeight + 1f, origin.Z + Field.SizeZ));
        return true;
    }

    public void Remove()
    {
        _world.DynamicTree.RemoveProxy(this);
        _world.Remove(Ground);
    }

    JVector Vertex(int i, int j) => new(_origin.X + i * Field.CellSize, _origin.Y + Field.Heights[j * Field.SamplesX + i], _origin.Z + j * Field.CellSize);

    // cell (i, j) holds triangles (a, b, c) and (a, c, d), both wound so their face normal points up
    void CellTriangles(int i, int j, out JVector a, out JVector b, out JVector c, out JVector d)
    {
        a = Vertex(i, j);
        b = Vertex(i, j + 1);
        c = Vertex(i + 1, j + 1);
        d = Vertex(i + 1, j);
    }

    bool CellRange(in JBoundingBox box, out int i0, out int i1, out int j0, out int j1)
    {
        float cs = Field.CellSize;
        i0 = (int)MathF.Floor((box.Min.X - _origin.X) / cs);
        i1 = (int)MathF.Floor((box.Max.X - _origin.X) / cs);
        j0 = (int)MathF.Floor((box.Min.Z - _origin.Z) / cs);
        j1 = (int)MathF.Floor((box.Max.Z - _origin.Z) / cs);
        int maxI = Field.SamplesX - 2, maxJ = Field.SamplesZ - 2;
        if (i1 < 0 || j1 < 0 || i0 > maxI || j0 > maxJ) return false;
        i0 = Math.Max(i0, 0); j0 = Math.Max(j0, 0);
        i1 = Math.Min(i1, maxI); j1 = Math.Min(j1, maxJ);
        return true;
    }

    // ---------- collision ----------

    /// <summary>Registers contacts between a moving shape and the triangles under its bounding box.</summary>
    public void Collide(ColliderShape shape)
    {
        var body = shape.RigidBody;
        if (body is null || body.MotionType != MotionType.Dynamic || !body.IsActive) return;
        var box = shape.WorldBoundingBox;
        if (box.Min.Y > _origin.Y + _maxHeight || box.Max.Y < _origin.Y + _minHeight) return;
        if (!CellRange(box, out int i0, out int i1, out int j0, out int j1)) return;

        var position = body.Position;
        var orientation = body.Orientation;
        bool compact = IsCompact(box);
        if (compact && IsSmooth(i0, i1, j0, j1, out var groundNormal))
        {
            CollideSurface(shape, body, orientation, position, box, groundNormal);
            return;
        }
        var tri = new TriangleSupport();
        for (int j = j0; j <= j1; j++)
        for (int i = i0; i <= i1; i++)
        {
            CellTriangles(i, j, out var a, out var b, out var c, out var d);
            float lo = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
            float hi = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            if (hi < box.Min.Y || lo > box.Max.Y) continue;
            ulong id = _firstId + (ulong)(2 * (j * (Field.SamplesX - 1) + i));
            tri.Set(a, b, c);
            CollideTriangle(ref tri, shape, body, orientation, position, id, compact);
            tri.Set(a, c, d);
            CollideTriangle(ref tri, shape, body, orientation, position, id + 1, compact);
        }
    }

    /// <summary>
    /// One triangle's contacts. A compact shape keeps the one contact set it has against the smooth surface, so
    /// moving between smooth and broken ground hands its push over instead of starting afresh.
    /// </summary>
    void CollideTriangle(ref TriangleSupport tri, ColliderShape shape, RigidBody body, in JQuaternion orientation, in JVector position, ulong id, bool compact)
    {
        if (!NarrowPhase.MprEpa(tri, shape, orientation, position, out var pA, out var pB, out _, out _)) return;
        // the face normal, not the solver's: contacts across a shared edge then agree and nothing snags on it
        var normal = tri.Normal;
        Unsafe.SkipInit(out CollisionManifold manifold);
        manifold.BuildManifold(tri, shape, JQuaternion.Identity, orientation, JVector.Zero, position, pA, pB, normal);
        if (!compact)
        {
            _world.RegisterContact(id, shape.ShapeId, Ground, body, normal, ref manifold);
            return;
        }
        var onGround = manifold.ManifoldA;
        var onShape = manifold.ManifoldB;
        for (int k = 0; k < manifold.Count; k++)
            _world.RegisterContact(_surfaceId, shape.ShapeId, Ground, body, onGround[k], onShape[k], normal);
    }

    /// <summary>Shapes no wider than this many cells (wheels, cargo) meet the ground as one smooth surface.</summary>
    const float CompactCells = 1.5f;

    /// <summary>How far above the surface a shape already gets its contact, so a rolling wheel never loses it for a step.</summary>
    const float SurfaceMargin = 0.02f;

    /// <summary>Faces under the shape turning less than this from their mean make smooth ground (cos 12 degrees).</summary>
    const float SmoothCosine = 0.978f;

    /// <summary>True when the cells' triangles lie close to one plane: no step, ridge or gully edge under the shape.</summary>
    bool IsSmooth(int i0, int i1, int j0, int j1, out JVector mean)
    {
        var sum = JVector.Zero;
        for (int j = j0; j <= j1; j++)
        for (int i = i0; i <= i1; i++)
        {
            CellTriangles(i, j, out var a, out var b, out var c, out var d);
            sum += FaceNormal(a, b, c) + FaceNormal(a, c, d);
        }
        mean = JVector.Normalize(sum);
        for (int j = j0; j <= j1; j++)
        for (int i = i0; i <= i1; i++)
        {
            CellTriangles(i, j, out var a, out var b, out var c, out var d);
            if (JVector.Dot(FaceNormal(a, b, c), mean) < SmoothCosine || JVector.Dot(FaceNormal(a, c, d), mean) < SmoothCosine) return false;
        }
        return true;
    }

    bool IsCompact(in JBoundingBox box) =>
        MathF.Max(box.Max.X - box.Min.X, box.Max.Z - box.Min.Z) <= CompactCells * Field.CellSize;

    /// <summary>
    /// A compact shape against the plane that touches the ground under its deepest point, tilted as the faces
    /// under it are on average. Cell by cell, a rolling wheel would meet a new triangle (a new contact with nothing carried
    /// over) every few steps and hop along even flat ground; one contact that follows it keeps its push.
    /// </summary>
    void CollideSurface(ColliderShape shape, RigidBody body, in JQuaternion orientation, in JVector position, in JBoundingBox box, in JVector normal)
    {
        var deepest = Deepest(shape, orientation, position, normal);
        if (!OnField(deepest.X, deepest.Z)) return;

        var surface = new JVector(deepest.X, SurfaceHeight(deepest.X, deepest.Z), deepest.Z);
        float depth = JVector.Dot(surface - deepest, normal);
        if (depth < -SurfaceMargin) return;

        // a lying cylinder or a flat box has a whole edge or face deepest; start from its middle, not one end
        var middle = Middle(shape, orientation, position, normal);
        var start = middle + normal * JVector.Dot(deepest - middle, normal);
        var onGround = start + normal * depth;
        float reach = 2f * MathF.Max(box.Max.Y - box.Min.Y, MathF.Max(box.Max.X - box.Min.X, box.Max.Z - box.Min.Z));
        var patch = new PatchSupport(onGround, normal, reach);
        Unsafe.SkipInit(out CollisionManifold manifold);
        manifold.BuildManifold(patch, shape, JQuaternion.Identity, orientation, JVector.Zero, position, onGround, start, normal);
        _world.RegisterContact(_surfaceId, shape.ShapeId, Ground, body, normal, ref manifold);
    }

    static JVector Deepest(ColliderShape shape, in JQuaternion orientation, in JVector position, in JVector normal)
    {
        var local = JVector.ConjugatedTransform(-normal, orientation);
        shape.SupportMap(local, out var point);
        return JVector.Transform(point, orientation) + position;
    }

    /// <summary>The mean of the deepest points found by leaning the direction a little each way along the plane.</summary>
    static JVector Middle(ColliderShape shape, in JQuaternion orientation, in JVector position, in JVector normal)
    {
        var side = MathF.Abs(normal.X) < 0.9f ? JVector.UnitX : JVector.UnitZ;
        var u = JVector.Normalize(JVector.Cross(normal, side)) * 0.05f;
        var v = JVector.Cross(normal, u);
        var sum = Deepest(shape, orientation, position, normal + u) + Deepest(shape, orientation, position, normal - u)
            + Deepest(shape, orientation, position, normal + v) + Deepest(shape, orientation, position, normal - v);
        return sum * 0.25f;
    }

    bool OnField(float x, float z) =>
        x >= _origin.X && z >= _origin.Z && x <= _origin.X + Field.SizeX && z <= _origin.Z + Field.SizeZ;

    /// <summary>The height of the drawn triangles at a point, so wheels stand on what the player sees.</summary>
    float SurfaceHeight(float x, float z)
    {
        float cs = Field.CellSize;
        float fx = Math.Clamp((x - _origin.X) / cs, 0f, Field.SamplesX - 1.0001f);
        float fz = Math.Clamp((z - _origin.Z) / cs, 0f, Field.SamplesZ - 1.0001f);
        int i = (int)fx, j = (int)fz;
        float tx = fx - i, tz = fz - j;
        int w = Field.SamplesX;
        float ha = Field.Heights[j * w + i], hb = Field.Heights[(j + 1) * w + i];
        float hc = Field.Heights[(j + 1) * w + i + 1], hd = Field.Heights[j * w + i + 1];
        // cell triangles (a, b, c) and (a, c, d) share the diagonal from a to c
        float h = tz > tx ? ha + (hc - hb) * tx + (hb - ha) * tz : ha + (hd - ha) * tx + (hc - hd) * tz;
        return _origin.Y + h;
    }

    /// <summary>A square of the tangent plane around a contact, large enough to hold the shape's footprint.</summary>
    readonly struct PatchSupport : ISupportMappable
    {
        readonly JVector _centre, _u, _v;

        public PatchSupport(in JVector centre, in JVector normal, float halfSize)
        {
            _centre = centre;
            var side = MathF.Abs(normal.X) < 0.9f ? JVector.UnitX : JVector.UnitZ;
            _u = JVector.Normalize(JVector.Cross(normal, side)) * halfSize;
            _v = JVector.Cross(normal, _u);
        }

        public void SupportMap(in JVector direction, out JVector result)
        {
            float su = JVector.Dot(_u, direction) >= 0f ? 1f : -1f;
            float sv = JVector.Dot(_v, direction) >= 0f ? 1f : -1f;
            result = _centre + _u * su + _v * sv;
        }

        public void GetCenter(out JVector point) => point = _centre;
    }

    // ---------- ray casts ----------

    /// <summary>Walks the cells under the ray's path in order and returns the first front-facing triangle hit.</summary>
    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        var box = WorldBoundingBox;
        if (!ClipToBox(origin, direction, box, out float tEnter, out float tExit)) return false;

        float cs = Field.CellSize;
        var start = origin + direction * tEnter;
        int maxI = Field.SamplesX - 2, maxJ = Field.SamplesZ - 2;
        int i = Math.Clamp((int)MathF.Floor((start.X - _origin.X) / cs), 0, maxI);
        int j = Math.Clamp((int)MathF.Floor((start.Z - _origin.Z) / cs), 0, maxJ);
        int stepI = direction.X > 0f ? 1 : -1, stepJ = direction.Z > 0f ? 1 : -1;
        float tDeltaI = direction.X != 0f ? cs / MathF.Abs(direction.X) : float.PositiveInfinity;
        float tDeltaJ = direction.Z != 0f ? cs / MathF.Abs(direction.Z) : float.PositiveInfinity;
        float tMaxI = direction.X != 0f ? ((_origin.X + (i + (stepI > 0 ? 1 : 0)) * cs) - origin.X) / direction.X : float.PositiveInfinity;
        float tMaxJ = direction.Z != 0f ? ((_origin.Z + (j + (stepJ > 0 ? 1 : 0)) * cs) - origin.Z) / direction.Z : float.PositiveInfinity;

        while (true)
        {
            CellTriangles(i, j, out var a, out var b, out var c, out var d);
            bool hit = false;
            float best = float.MaxValue;
            if (RayTriangle(origin, direction, a, b, c, out float t1) && t1 < best) { best = t1; normal = FaceNormal(a, b, c); hit = true; }
            if (RayTriangle(origin, direction, a, c, d, out float t2) && t2 < best) { best = t2; normal = FaceNormal(a, c, d); hit = true; }
            if (hit) { lambda = best; return true; }

            if (tMaxI < tMaxJ) { if (tMaxI > tExit) return false; i += stepI; tMaxI += tDeltaI; }
            else { if (tMaxJ > tExit) return false; j += stepJ; tMaxJ += tDeltaJ; }
            if (i < 0 || j < 0 || i > maxI || j > maxJ) return false;
        }
    }

    static bool ClipToBox(in JVector o, in JVector d, in JBoundingBox box, out float tEnter, out float tExit)
    {
        tEnter = 0f;
        tExit = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            float da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float lo = axis == 0 ? box.Min.X : axis == 1 ? box.Min.Y : box.Min.Z;
            float hi = axis == 0 ? box.Max.X : axis == 1 ? box.Max.Y : box.Max.Z;
            if (MathF.Abs(da) < 1e-20f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            float t0 = (lo - oa) / da, t1 = (hi - oa) / da;
            if (t0 > t1) (t0, t1) = (t1, t0);
            tEnter = MathF.Max(tEnter, t0);
            tExit = MathF.Min(tExit, t1);
            if (tEnter > tExit) return false;
        }
        return true;
    }

    /// <summary>Möller–Trumbore with a small tolerance on the edges, so a ray along a shared edge hits one side.</summary>
    static bool RayTriangle(in JVector o, in JVector d, in JVector a, in JVector b, in JVector c, out float t)
    {
        const float edge = 1e-5f;
        t = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = JVector.Cross(d, e2);
        float det = JVector.Dot(e1, p);
        if (det <= 1e-20f) return false; // parallel, or seen from below
        float inv = 1f / det;
        var s = o - a;
        float u = JVector.Dot(s, p) * inv;
        if (u < -edge || u > 1f + edge) return false;
        var q = JVector.Cross(s, e1);
        float v = JVector.Dot(d, q) * inv;
        if (v < -edge || u + v > 1f + edge) return false;
        t = JVector.Dot(e2, q) * inv;
        return t >= 0f;
    }

    static JVector FaceNormal(in JVector a, in JVector b, in JVector c) => JVector.Normalize(JVector.Cross(b - a, c - a));

    struct TriangleSupport : ISupportMappable
    {
        public JVector A, B, C;

        public void Set(in JVector a, in JVector b, in JVector c) { A = a; B = b; C = c; }

        public readonly JVector Normal => JVector.Normalize(JVector.Cross(B - A, C - A));

        public readonly void SupportMap(in JVector direction, out JVector result)
        {
            float da = JVector.Dot(A, direction), db = JVector.Dot(B, direction), dc = JVector.Dot(C, direction);
            result = da >= db ? (da >= dc ? A : C) : (db >= dc ? B : C);
        }

        public readonly void GetCenter(out JVector point) => point = (A + B + C) * (1f / 3f);
    }
}
