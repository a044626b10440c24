/*
 * Collides a square height grid with moving bodies in a Jitter2 world. The constructor reserves
 * contact ids, creates a static body and adds one box over the whole grid to the world's tree. For
 * each shape near that box, Collide finds the cells beneath it and hands two triangles per cell to
 * CollideTriangle, which registers any contact against Ground. Ground has no shape of its own and
 * only stands as the other body in those contacts.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Gravelpeak.Bench.Bare;

/// <summary>
/// The plainest terrain one writes on Jitter2: one broad-phase proxy over a height grid whose pairs the
/// broad-phase filter collides cell by cell, each cell's two triangles with MPR/EPA.
/// </summary>
sealed class BareHeightfield : IDynamicTreeProxy
{
    readonly World _world;
    readonly float[] _heights;
    readonly int _samples;
    readonly float _cell;
    readonly JVector _origin;
    /// <summary>
    /// Start of a block holding two ids per cell. A triangle keeps its id from step to step, which
    /// lets the world carry a contact's solver state over.
    /// </summary>
    readonly ulong _firstId;
    readonly float _min, _max;

    public readonly RigidBody Ground;

    public BareHeightfield(World world, float[] heights, int samples, float cell, JVector origin)
    {
        _world = world;
        _heights = heights;
        _samples = samples;
        _cell = cell;
        _origin = origin;
        (_firstId, _) = World.RequestId(2 * (samples - 1) * (samples - 1));
        _min = heights.Min();
        _max = heights.Max();
        Ground = world.CreateRigidBody();
        Ground.MotionType = MotionType.Static;
        Ground.Friction = 0.6f;
        float size = (samples - 1) * cell;
        // The extra unit above and below gives even a perfectly flat grid a box with height.
        WorldBoundingBox = new JBoundingBox(new JVector(origin.X, origin.Y + _min - 1f, origin.Z),
            new JVector(origin.X + size, origin.Y + _max + 1f, origin.Z + size));
        world.DynamicTree.AddProxy(this, false);
    }

    public int SetIndex { get; set; } = -1;
    public int NodePtr { get; set; }
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox { get; }

    /// <summary>
    /// Heights are stored row by row, with x running fastest.
    /// </summary>
    JVector Vertex(int i, int j) => new(_origin.X + i * _cell, _origin.Y + _heights[j * _samples + i], _origin.Z + j * _cell);

    public void Collide(RigidBodyShape shape)
    {
        var body = shape.RigidBody;
        // Sleeping and non-dynamic bodies need no new contacts with the ground, so their pairs end
        // here.
        if (body is null || body.MotionType != MotionType.Dynamic || !body.IsActive) return;
        var box = shape.WorldBoundingBox;
        if (box.Min.Y > _origin.Y + _max) return;
        int max = _samples - 2;
        // With cells of 2 and origin 0, a box from 3.7 to 5.2 covers cells 1 to 2. A box off the
        // grid leaves the start above the end, so the loops do nothing.
        int i0 = Math.Max(0, (int)MathF.Floor((box.Min.X - _origin.X) / _cell)), i1 = Math.Min(max, (int)MathF.Floor((box.Max.X - _origin.X) / _cell));
        int j0 = Math.Max(0, (int)MathF.Floor((box.Min.Z - _origin.Z) / _cell)), j1 = Math.Min(max, (int)MathF.Floor((box.Max.Z - _origin.Z) / _cell));
        var tri = new Triangle();
        for (int j = j0; j <= j1; j++)
        for (int i = i0; i <= i1; i++)
        {
            JVector a = Vertex(i, j), b = Vertex(i, j + 1), c = Vertex(i + 1, j + 1), d = Vertex(i + 1, j);
            // With 5 samples a side, cell i = 1, j = 2 is number 9, so its triangles take offsets
            // 18 and 19.
            ulong id = _firstId + (ulong)(2 * (j * (_samples - 1) + i));
            tri.A = a; tri.B = b; tri.C = c;
            CollideTriangle(tri, shape, body, id);
            // A is kept, so the second triangle shares the diagonal from a to c with the first and
            // leaves no crack.
            tri.B = c; tri.C = d;
            CollideTriangle(tri, shape, body, id + 1);
        }
    }

    void CollideTriangle(in Triangle tri, RigidBodyShape shape, RigidBody body, ulong id)
    {
        // The triangle is already in world space; only the shape needs the body's pose. False
        // means no overlap, hence no contact.
        if (!NarrowPhase.MprEpa(tri, shape, body.Orientation, body.Position, out var pA, out var pB, out var normal, out _)) return;
        _world.RegisterContact(id, shape.ShapeId, Ground, body, pA, pB, normal);
    }

    struct Triangle : ISupportMappable
    {
        public JVector A, B, C;

        public readonly void SupportMap(in JVector direction, out JVector result)
        {
            float da = JVector.Dot(A, direction), db = JVector.Dot(B, direction), dc = JVector.Dot(C, direction);
            // Returns the corner furthest along the direction, which is all the collision routine
            // asks of a convex shape; ties go to the earlier corner.
            result = da >= db ? (da >= dc ? A : C) : (db >= dc ? B : C);
        }

        public readonly void GetCenter(out JVector point) => point = (A + B + C) * (1f / 3f);
    }
}
