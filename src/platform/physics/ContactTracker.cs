using System.Numerics;
using Gravelpeak.Platform.Scene;
using Jitter2.Dynamics;

namespace Gravelpeak.Platform.Physics;

/// <summary>
/// Contacts gathered per collider pair after each step (a wheel on the terrain is one pair however many
/// triangles it touches), compared with the last step for enter, stay and exit.
/// </summary>
internal sealed class ContactTracker
{
    readonly record struct RawContact(Vector3 Point, Vector3 NormalTowardB, float Separation);

    // pairs come and go as crates touch and part; they and their reports are recycled, not collected
    sealed class Pair
    {
        public Collider A = null!, B = null!;
        public Rigidbody? BodyA, BodyB;
        public readonly List<RawContact> Points = new();
        public readonly List<(Arbiter arbiter, bool flip)> Arbiters = new();
        public int Seen, ImpactStep;
        public bool Entered;
        public Vector3 Impact, VelocityA, VelocityB;
        public Collision? ForA, ForB;

        public Pair Between(Collider a, Collider b)
        {
            A = a; B = b;
            BodyA = a.AttachedRigidbody; BodyB = b.AttachedRigidbody;
            Points.Clear();
            Arbiters.Clear();
            Seen = ImpactStep = -1;
            Entered = false;
            Impact = VelocityA = VelocityB = Vector3.Zero;
            ForA?.Between(a, b);
            ForB?.Between(b, a);
            return this;
        }

        public void Release()
        {
            A = B = null!;
            BodyA = BodyB = null;
            Arbiters.Clear();
            ForA?.Between(null!, null!);
            ForB?.Between(null!, null!);
        }
    }

    readonly Dictionary<long, Pair> _pairs = new();
    readonly Stack<Pair> _spare = new();
    readonly List<long> _gone = new();
    readonly List<long> _order = new();
    int _step;

    public int Count => _pairs.Count;

    public void BeginStep(int step) => _step = step;

    Pair Get(Collider a, Collider b)
    {
        long key = PairKey.Of(a.Id, b.Id);
        if (!_pairs.TryGetValue(key, out var pair))
        {
            pair = (_spare.Count > 0 ? _spare.Pop() : new Pair()).Between(a, b);
            _pairs.Add(key, pair);
        }
        return pair;
    }

    /// <summary>Called when an arbiter is created, before the solver runs: the velocities then are the impact's.</summary>
    public void CaptureImpact(Collider c1, Collider c2, RigidBody b1, RigidBody b2)
    {
        var pair = Get(c1, c2);
        if (pair.Entered || pair.ImpactStep == _step) return;
        pair.ImpactStep = _step;
        var v1 = b1.Velocity.ToV();
        var v2 = b2.Velocity.ToV();
        pair.Impact = pair.A == c1 ? v2 - v1 : v1 - v2;
    }

    /// <summary>Notes one arbiter with live points (body 1 carries c1, body 2 carries c2) for this step.</summary>
    /// <remarks>
    /// Called right after collision detection (first sub-step) and again after the step: a rolling wheel's
    /// points slide off its tyre within the step's sub-steps, so after the step its terrain arbiters are often
    /// empty although the wheel touched the ground all along.
    /// </remarks>
    public void Add(Collider c1, Collider c2, Arbiter arbiter)
    {
        var pair = Get(c1, c2);
        if (pair.Seen != _step)
        {
            pair.Seen = _step;
            pair.Arbiters.Clear();
            pair.Points.Clear();
        }
        else
            foreach (var (known, _) in pair.Arbiters)
                if (known == arbiter) return;
        bool flip = pair.A != c1;
        pair.Arbiters.Add((arbiter, flip));
        pair.VelocityA = (flip ? arbiter.Body2 : arbiter.Body1).Velocity.ToV();
        pair.VelocityB = (flip ? arbiter.Body1 : arbiter.Body2).Velocity.ToV();
        if (Listened(pair)) AppendPoints(pair, arbiter, flip);
    }

    /// <summary>Reads the points of this step's arbiters; only done when someone listens.</summary>
    static void GatherPoints(Pair pair)
    {
        pair.Points.Clear();
        foreach (var (arbiter, flip) in pair.Arbiters) AppendPoints(pair, arbiter, flip);
    }

    static void AppendPoints(Pair pair, Arbiter arbiter, bool flip)
    {
        {
            ref var cd = ref arbiter.Handle.Data;
            var p1Body = arbiter.Body1.Position.ToV();
            var p2Body = arbiter.Body2.Position.ToV();
            for (int i = 0; i < 4; i++)
            {
                if ((cd.UsageMask & (1u << i)) == 0) continue;
                ref var c = ref ContactAt(ref cd, i);
                var p1 = p1Body + c.RelativePosition1.ToV();
                var p2 = p2Body + c.RelativePosition2.ToV();
                // Jitter's normal points from body 1 towards body 2 (it pushes body 2 along it); overlap puts p1 ahead of p2
                var n = c.Normal.ToV();
                float separation = Vector3.Dot(p2 - p1, n);
                pair.Points.Add(new RawContact((p1 + p2) * 0.5f, flip ? -n : n, MathF.Min(separation, 0f)));
            }
        }
    }

    static ref ContactData.Contact ContactAt(ref ContactData cd, int i)
    {
        switch (i)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }

    public void Dispatch()
    {
        _gone.Clear();
        foreach (var key in PairKey.Sorted(_pairs, _order))
        {
            if (!_pairs.TryGetValue(key, out var p)) continue;
            if (p.Seen == _step)
            {
                bool enter = !p.Entered;
                p.Entered = true;
                if (!Listened(p)) continue;
                if (p.Points.Count == 0) GatherPoints(p);
                var rel = enter && p.ImpactStep >= 0 ? p.Impact : p.VelocityB - p.VelocityA;
                if (enter) Send(p, rel, Enter, "OnCollisionEnter");
                else Send(p, rel, Stay, "OnCollisionStay");
            }
            else if (p.ImpactStep != _step)
            {
                _gone.Add(key);
                if (p.Entered && Listened(p)) Send(p, p.VelocityB - p.VelocityA, Exit, "OnCollisionExit", withPoints: false);
            }
        }
        foreach (var k in _gone) Drop(k);
    }

    static readonly Action<Behaviour, Collision> Enter = static (b, c) => b.OnCollisionEnter(c);
    static readonly Action<Behaviour, Collision> Stay = static (b, c) => b.OnCollisionStay(c);
    static readonly Action<Behaviour, Collision> Exit = static (b, c) => b.OnCollisionExit(c);

    void Drop(long key)
    {
        if (!_pairs.Remove(key, out var pair)) return;
        pair.Release();
        _spare.Push(pair);
    }

    static bool Listened(Pair p)
        => PhysicsListeners.WantsCollisions(p.A.GameObject) || PhysicsListeners.WantsCollisions(p.B.GameObject)
        || PhysicsListeners.WantsCollisions(p.BodyA?.GameObject) || PhysicsListeners.WantsCollisions(p.BodyB?.GameObject);

    static void Send(Pair p, Vector3 relativeBToA, Action<Behaviour, Collision> call, string what, bool withPoints = true)
    {
        var forA = p.ForA ??= new Collision(p.A, p.B);
        var forB = p.ForB ??= new Collision(p.B, p.A);
        int count = withPoints ? p.Points.Count : 0;
        forA.Fill(relativeBToA, count);
        forB.Fill(-relativeBToA, count);
        for (int i = 0; i < count; i++)
        {
            var raw = p.Points[i];
            forA.SetContact(i, new ContactPoint(raw.Point, -raw.NormalTowardB, raw.Separation, p.A, p.B));
            forB.SetContact(i, new ContactPoint(raw.Point, raw.NormalTowardB, raw.Separation, p.B, p.A));
        }
        EventSender.Send(p.A, p.BodyA, call, forA, what);
        EventSender.Send(p.B, p.BodyB, call, forB, what);
    }

    public void DropDestroyed()
    {
        _gone.Clear();
        foreach (var (k, p) in _pairs)
            if (p.A.IsDestroyed || p.B.IsDestroyed) _gone.Add(k);
        foreach (var k in _gone) Drop(k);
    }
}
