/*
 * Runs a Jitter2 world holding one terrain and one BareRig per start position. The scene is also
 * the world's broad-phase filter, and its sub-step handlers call every rig before and after the
 * solver. A caller sets the rigs with Park or Cruise and then calls Step. Travelled reads the
 * first rig, so it needs at least one start.
 */
using Gravelpeak.Platform.Scene;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Gravelpeak.Bench.Bare;

/// <summary>The physics-step scene straight on Jitter2: the same rolling terrain and rigs, four sub-steps, iterations (6, 4), one thread.</summary>
sealed class BarePhysicsScene : IBroadPhaseFilter, IDisposable
{
    readonly World _world;
    readonly BareHeightfield _ground;
    readonly List<BareRig> _rigs = new();
    readonly JVector[] _starts;

    public BarePhysicsScene(Heightfield field, IReadOnlyList<System.Numerics.Vector3> starts)
    {
        _world = new World { SubstepCount = 4, SolverIterations = (6, 4), AllowDeactivation = true };
        // Set before any step, because Jitter2 has no collision of its own for the terrain's
        // proxy; Filter has to take those pairs.
        _world.BroadPhaseFilter = this;
        // Only SamplesX is passed, as the count for both sides, so the field has to be square.
        _ground = new BareHeightfield(_world, field.Heights, field.SamplesX, field.CellSize,
            new JVector(field.Origin.X, field.Origin.Y, field.Origin.Z));
        _starts = new JVector[starts.Count];
        for (int k = 0; k < starts.Count; k++)
        {
            _starts[k] = new JVector(starts[k].X, starts[k].Y, starts[k].Z);
            _rigs.Add(new BareRig(_world, k, _starts[k]));
        }
        // Springs act on velocities before the solver runs and the spin cap trims its result. They
        // get the sub-step's length, a quarter of Step's dt.
        _world.PreSubStep += ts => { foreach (var r in _rigs) r.PreSubStep(ts.SubstepDt); };
        _world.PostSubStep += _ => { foreach (var r in _rigs) r.PostSubStep(); };
    }

    public int BodyCount => _rigs.Sum(r => r.Bodies.Count) + 1;

    public void Park(bool parked) { foreach (var r in _rigs) r.Park(parked); }

    public void Cruise() { foreach (var r in _rigs) r.Cruise(); }

    public void Step(float dt) => _world.Step(dt, multiThread: false);

    /// <summary>How far the first rig has come along +Z since its start.</summary>
    public float Travelled => _rigs[0].Chassis.Position.Z - _starts[0].Z;

    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        // The terrain registers its own contacts, so false tells the world to do nothing more with
        // the pair, whichever side the terrain is on.
        if (a is BareHeightfield ga) { if (b is RigidBodyShape sb) ga.Collide(sb); return false; }
        if (b is BareHeightfield gb) { if (a is RigidBodyShape sa) gb.Collide(sa); return false; }
        // Within one rig, chassis and wheel are dropped while crate and bed still collide; parts
        // of different rigs always do.
        if (a is RigidBodyShape { RigidBody.Tag: BareRig.Tag ta } && b is RigidBodyShape { RigidBody.Tag: BareRig.Tag tb })
            return ta.Rig != tb.Rig || ta.Cargo || tb.Cargo;
        return true;
    }

    public void Dispose() => _world.Dispose();
}
