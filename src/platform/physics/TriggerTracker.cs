/*
 * Turns the collider pairs touched during a physics step into enter, stay and exit calls for both
 * sides. A step runs BeginStep, then Touch for the overlapping pairs, then Dispatch, which
 * compares each pair's stamp with the current step number. Live pairs sit in _pairs under a key
 * made from the two collider ids; dropped ones go to _spare for reuse.
 */
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Physics;

/// <summary>Trigger overlaps seen by the narrow phase this step against the last: enter, stay, exit.</summary>
internal sealed class TriggerTracker
{
    // recycled: a truck passing gates makes and drops pairs all the way along a course
    sealed class Pair
    {
        public Collider Trigger = null!, Other = null!;
        /// <summary>
        /// Captured when the pair is made, so the exit goes to the same bodies as the enter even if
        /// a collider is attached elsewhere meanwhile.
        /// </summary>
        public Rigidbody? TriggerBody, OtherBody;
        public int Seen;
        public bool Entered;

        public Pair Between(Collider trigger, Collider other)
        {
            Trigger = trigger; Other = other;
            TriggerBody = trigger.AttachedRigidbody; OtherBody = other.AttachedRigidbody;
            Seen = 0;
            Entered = false;
            return this;
        }
    }

    readonly Dictionary<long, Pair> _pairs = new();
    readonly Stack<Pair> _spare = new();
    readonly List<long> _gone = new();
    readonly List<long> _order = new();
    int _step;

    public int Count => _pairs.Count;

    public void BeginStep(int step) => _step = step;

    public void Touch(Collider a, Collider b)
    {
        long key = PairKey.Of(a.Id, b.Id);
        if (!_pairs.TryGetValue(key, out var pair))
        {
            var fresh = _spare.Count > 0 ? _spare.Pop() : new Pair();
            // With two triggers, the first argument takes the Trigger role.
            pair = a.IsTrigger ? fresh.Between(a, b) : fresh.Between(b, a);
            _pairs.Add(key, pair);
        }
        // Touching a pair again in the same step rewrites the same stamp, so it still gets one
        // event.
        pair.Seen = _step;
    }

    public void Dispatch()
    {
        _gone.Clear();
        foreach (var key in PairKey.Sorted(_pairs, _order))
        {
            if (!_pairs.TryGetValue(key, out var p)) continue;
            // Touched in step 7 but not in 8, a pair at rest is restamped 8 and gets a stay;
            // otherwise it gets an exit and is dropped.
            if (p.Seen != _step && StillInside(p)) p.Seen = _step;
            if (p.Seen == _step)
            {
                bool enter = !p.Entered;
                p.Entered = true;
                Send(p, enter ? Enter : Stay, enter ? "OnTriggerEnter" : "OnTriggerStay");
            }
            else
            {
                _gone.Add(key);
                if (p.Entered) Send(p, Exit, "OnTriggerExit");
            }
        }
        // Removal waits until the walk is over, so a pair is still counted while its exit is being
        // sent.
        foreach (var k in _gone) Drop(k);
    }

    void Drop(long key)
    {
        if (!_pairs.Remove(key, out var pair)) return;
        // Cleared so that a spare pair does not keep colliders and bodies reachable.
        pair.Trigger = pair.Other = null!;
        pair.TriggerBody = pair.OtherBody = null;
        _spare.Push(pair);
    }

    static readonly Action<Behaviour, Collider> Enter = static (b, o) => b.OnTriggerEnter(o);
    static readonly Action<Behaviour, Collider> Stay = static (b, o) => b.OnTriggerStay(o);
    static readonly Action<Behaviour, Collider> Exit = static (b, o) => b.OnTriggerExit(o);

    // a pair of which no body is awake is not tested again, but nothing has left (a static body never counts as awake)
    static bool StillInside(Pair p)
        => p.Trigger.Link is { } t && p.Other.Link is { } o && !t.J.IsActive && !o.J.IsActive;

    static void Send(Pair p, Action<Behaviour, Collider> call, string what)
    {
        // One listener among the four objects is enough to send to both sides.
        if (!PhysicsListeners.WantsTriggers(p.Trigger.GameObject) && !PhysicsListeners.WantsTriggers(p.Other.GameObject)
            && !PhysicsListeners.WantsTriggers(p.TriggerBody?.GameObject) && !PhysicsListeners.WantsTriggers(p.OtherBody?.GameObject)) return;
        EventSender.Send(p.Trigger, p.TriggerBody, call, p.Other, what);
        EventSender.Send(p.Other, p.OtherBody, call, p.Trigger, what);
    }

    /// <summary>Forgets pairs with a destroyed collider without calling anyone (their scene is gone).</summary>
    public void DropDestroyed()
    {
        _gone.Clear();
        foreach (var (k, p) in _pairs)
            if (p.Trigger.IsDestroyed || p.Other.IsDestroyed) _gone.Add(k);
        foreach (var k in _gone) Drop(k);
    }
}
