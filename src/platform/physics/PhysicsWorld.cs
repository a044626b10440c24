/*
 * Keeps the Jitter2 world in line with the scene and decides which pairs may collide. Change
 * reports only fill the dirty sets and raise _structureDirty; Sync later has ApplyStructure work
 * through them in the order bodies, colliders, shapes, joints, because each stage reads what the
 * one before it made. A BodyLink ties a Jitter body to a Rigidbody, or to a lone static collider
 * when Owner is null, while terrain has its own list. Static colliders of a staged scene get
 * dormant links, which filters and rays ignore until the scene is up.
 */
using System.Numerics;
using Gravelpeak.Platform.Scene;
using Jitter2;
using Jitter2.Dynamics;

namespace Gravelpeak.Platform.Physics;

/// <summary>
/// The physics subsystem: a Jitter2 world mirrored from the scene's rigid bodies, colliders and joints.
/// Components report changes here; the world applies them lazily before each step and each query, so
/// objects built in one go are created together whatever order their components arrived in.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    internal readonly World World;
    internal readonly LayerMatrix Layers = new();
    internal readonly ContactTracker Contacts = new();
    internal readonly TriggerTracker Triggers = new();

    readonly List<BodyLink> _links = new();
    /// <summary>
    /// The links with an Owner, kinematic ones included. ApplyStructure refills it from _links, and
    /// WriteBack sorts it by depth in the hierarchy.
    /// </summary>
    readonly List<BodyLink> _moving = new();
    readonly List<TerrainBody> _terrains = new();
    readonly List<JointRig> _rigs = new();
    /// <summary>
    /// Maps a Jitter shape id to its collider, so contact keys can be resolved. It has to follow
    /// each shape made or dropped, which is why BodyLink.Rebuild is handed both register methods.
    /// </summary>
    readonly Dictionary<ulong, Collider> _shapeColliders = new();
    readonly HashSet<Rigidbody> _dirtyBodies = new();
    readonly HashSet<Collider> _dirtyColliders = new();
    readonly HashSet<ConfigurableJoint> _dirtyJoints = new();
    readonly HashSet<ConfigurableJoint> _joints = new();
    readonly HashSet<long> _ignoredColliders = new();
    /// <summary>
    /// Counts the rigs that ask for a pair of bodies to be ignored, since two joints may connect
    /// the same pair.
    /// </summary>
    readonly Dictionary<long, int> _ignoredBodies = new();
    bool _structureDirty;
    /// <summary>
    /// The number of links with Dormant set. IsDormant skips its check when this is zero, so flag
    /// and count must change together.
    /// </summary>
    int _dormant;

    public PhysicsWorld()
    {
        World = new World
        {
            SubstepCount = 4,
            SolverIterations = (6, 4),
            AllowDeactivation = true,
            // the regular solver works through contacts in the order the broad phase found them, and that
            // order follows a hash seeded afresh in every process: the same inputs gave a different run
            SolveMode = SolveMode.Deterministic,
        };
        var filter = new CollisionFilter(this);
        World.BroadPhaseFilter = filter;
        World.NarrowPhaseFilter = filter;
        World.PreSubStep += OnPreSubStep;
        World.PostSubStep += OnPostSubStep;
        // The event is static and would keep this world reachable after its runtime is gone, so
        // Dispose unsubscribes.
        GameObject.LayerChanged += OnLayerChanged;
    }

    /// <summary>The current runtime's physics world, created on first use.</summary>
    public static PhysicsWorld Current => Runtime.Current.GetSystem<PhysicsWorld>();

    internal int BodyCount => _links.Count + _terrains.Count;
    internal int JointCount => _rigs.Count;
    internal bool QueriesHitTriggers = true;

    public override void Dispose()
    {
        GameObject.LayerChanged -= OnLayerChanged;
        World.Dispose();
    }

    // ---------- change reports ----------

    internal void RequestRebuild() => _structureDirty = true;

    internal void MarkDirty(Rigidbody rb) { _dirtyBodies.Add(rb); _structureDirty = true; }
    internal void MarkDirty(Collider c) { _dirtyColliders.Add(c); _structureDirty = true; }

    internal void MarkDirty(ConfigurableJoint j)
    {
        _dirtyJoints.Add(j);
        // Joints stay in this set even without a rig, so that CreateLink can find them when a body
        // they need appears later.
        if (!j.IsDestroyed) _joints.Add(j);
        _structureDirty = true;
    }

    void OnLayerChanged(GameObject go)
    {
        foreach (var c in go.GetComponents<Collider>())
        {
            // The shape holds its own copy of the layer for the filters. Contacts made under the
            // old layer are cleared along with the change.
            if (c.Shape is { } s) { s.Layer = go.Layer; c.Link?.J.ClearContactCache(); }
            foreach (var t in _terrains) if (t.Collider == c) t.Layer = go.Layer;
        }
    }

    // ---------- filtering ----------

    internal bool ShouldCollide(ColliderShape a, ColliderShape b)
    {
        if (!Layers.Collides(a.Layer, b.Layer)) return false;
        if (IsDormant(a) || IsDormant(b)) return false;
        // Collider pairs are keyed by collider id and so outlast a rebuild of the bodies; the body
        // pairs below are keyed by link id and belong to the rigs between those links.
        if (_ignoredColliders.Count > 0 && _ignoredColliders.Contains(PairKey.Of(a.Collider.Id, b.Collider.Id))) return false;
        if (_ignoredBodies.Count > 0 && a.RigidBody?.Tag is BodyLink la && b.RigidBody?.Tag is BodyLink lb
            && _ignoredBodies.ContainsKey(PairKey.Of(la.Id, lb.Id))) return false;
        return true;
    }

    /// <summary>The shape belongs to a body made ahead for a scene not switched to yet.</summary>
    internal bool IsDormant(ColliderShape s) => _dormant > 0 && s.Collider.Link is { Dormant: true };

    internal bool IgnoresPair(Collider a, Collider b) => _ignoredColliders.Count > 0 && _ignoredColliders.Contains(PairKey.Of(a.Id, b.Id));

    internal void SetIgnoreCollision(Collider a, Collider b, bool ignore)
    {
        long key = PairKey.Of(a.Id, b.Id);
        // Add and Remove return true only when the set changed, so repeating the same request does
        // not throw away live contacts.
        if (ignore ? _ignoredColliders.Add(key) : _ignoredColliders.Remove(key))
        {
            a.Link?.J.ClearContactCache();
            b.Link?.J.ClearContactCache();
        }
    }

    internal bool GetIgnoreCollision(Collider a, Collider b) => _ignoredColliders.Contains(PairKey.Of(a.Id, b.Id));

    internal void SetIgnoreLayerCollision(int a, int b, bool ignore)
    {
        // Already in the requested state: with ignore true and Collides false the two differ, and
        // nothing needs doing.
        if (Layers.Collides(a, b) != ignore) return;
        Layers.Set(a, b, !ignore);
        foreach (var l in _moving) l.J.ClearContactCache();
    }

    /// <summary>
    /// Pass +1 when a rig starts ignoring the pair and -1 when it goes. With two such joints the
    /// count is 2; removing one leaves 1 and the pair stays ignored, and removing the second drops
    /// the entry.
    /// </summary>
    void IgnoreBodies(BodyLink a, BodyLink b, int delta)
    {
        long key = PairKey.Of(a.Id, b.Id);
        _ignoredBodies.TryGetValue(key, out int n);
        n += delta;
        if (n > 0) _ignoredBodies[key] = n; else _ignoredBodies.Remove(key);
        if (delta > 0) { a.J.ClearContactCache(); b.J.ClearContactCache(); }
    }

    internal Collider? ColliderFromKey(ulong key)
    {
        if (_shapeColliders.TryGetValue(key, out var c)) return c;
        foreach (var t in _terrains) if (t.OwnsId(key)) return t.Collider;
        return null;
    }

    // ---------- bringing the world in line with the scene ----------

    /// <summary>Applies reported changes, then moves every body whose object was moved by game code.</summary>
    internal void Sync()
    {
        // Structure comes first so that the pose sync below sees the current links. Couplings come
        // last because their motors need both bodies to exist.
        if (_structureDirty) ApplyStructure();
        foreach (var l in _links) l.SyncFromTransform();
        foreach (var t in _terrains)
            if (t.Refresh()) World.DynamicTree.Update(t);
        if (_couplings.Count > 0) RefreshCouplings();
    }

    void ApplyStructure()
    {
        // Lowered before the work starts, so a MarkDirty made during this pass raises it again and
        // the check at the end runs another pass.
        _structureDirty = false;

        // Bodies go before colliders because CreateLink and DestroyLink mark the colliders they
        // affect, and Place needs the owner's Link. The copy allows entries to be removed while
        // looping.
        foreach (var rb in _dirtyBodies.ToArray())
        {
            _dirtyBodies.Remove(rb);
            bool want = !rb.IsDestroyed && rb.LiveState;
            if (want && rb.Link is null) CreateLink(rb);
            else if (!want && rb.Link is not null) DestroyLink(rb.Link);
            else if (rb.Link is not null) rb.Link.ApplyMotionType();
        }

        while (_dirtyColliders.Count > 0)
        {
            var batch = _dirtyColliders.ToArray();
            _dirtyColliders.Clear();
            foreach (var c in batch) Place(c);
        }
        // While a scene is still staged its colliders have not woken yet, and this would drop the
        // bodies made ahead for them.
        if (_dormant > 0 && Runtime.Staging is null) WakeOrDropDormant();

        foreach (var l in _links)
        {
            if (l.Dirty) l.Rebuild(RegisterShape, UnregisterShape);
            else if (l.PartsMoved) l.RepositionParts();
        }

        // Rigs are settled after the links are rebuilt, since UpdateRig compares and stores the
        // links at both ends.
        foreach (var j in _dirtyJoints.ToArray())
        {
            _dirtyJoints.Remove(j);
            UpdateRig(j);
        }
        foreach (var r in _rigs)
            if (r.Dirty) r.Build();
        foreach (var l in _links) l.SpinRig = _rigs.FirstOrDefault(r => r.Own == l && r.HasFreeSpin);

        _moving.Clear();
        foreach (var l in _links) if (l.Owner is not null) _moving.Add(l);
        // A new body with one child collider shows why: CreateLink marks the collider, which
        // raises the flag, though the loop above has already placed it. The second pass finds the
        // sets empty and ends there.
        if (_structureDirty) ApplyStructure();
    }

    void RegisterShape(ColliderShape s) => _shapeColliders[s.ShapeId] = s.Collider;
    void UnregisterShape(ColliderShape s) => _shapeColliders.Remove(s.ShapeId);

    /// <summary>
    /// Colliders below the body may so far be static or belong to a body higher up, so they are
    /// marked for Place to assign again. Joints are marked if this body is at either end.
    /// </summary>
    void CreateLink(Rigidbody rb)
    {
        var link = new BodyLink(this, rb, null);
        rb.Link = link;
        Adopt(link);
        foreach (var c in rb.GetComponentsInChildren<Collider>(includeInactive: true)) MarkDirty(c);
        foreach (var j in _joints)
            if (j.ConnectedBody == rb || j.GameObject == rb.GameObject) MarkDirty(j);
    }

    BodyLink CreateStaticLink(Collider c)
    {
        var link = new BodyLink(this, null, c);
        Adopt(link);
        return link;
    }

    void Adopt(BodyLink link)
    {
        link.J.BeginCollide += OnBeginCollide;
        _links.Add(link);
    }

    /// <summary>
    /// Undoes CreateLink or CreateStaticLink. Rigs go first, while both of their bodies still
    /// exist, and their joints are marked so they can be rebuilt if the body returns. Colliders of
    /// a rigid body are marked to find a new home, but a static link's own collider is not.
    /// </summary>
    void DestroyLink(BodyLink link)
    {
        if (link.Dormant) { link.Dormant = false; _dormant--; }
        foreach (var r in link.Rigs.ToArray()) { RemoveRig(r); MarkDirty(r.Joint); }
        foreach (var s in link.J.Shapes.OfType<ColliderShape>()) UnregisterShape(s);
        foreach (var c in link.Colliders)
        {
            c.Link = null;
            c.Shape = null;
            if (c != link.StaticCollider) MarkDirty(c);
        }
        link.Colliders.Clear();
        if (link.Owner is { } owner)
        {
            // a body shown again starts at rest unless game code gave it a velocity while it was hidden
            owner.KeepVelocities(Vector3.Zero, Vector3.Zero);
            owner.ClearPending();
            owner.Link = null;
        }
        link.J.BeginCollide -= OnBeginCollide;
        link.Unwatch();
        World.Remove(link.J);
        _links.Remove(link);
        _moving.Remove(link);
    }

    /// <summary>Puts a collider where it belongs now: on the nearest rigid body above it, alone as static geometry, or nowhere.</summary>
    void Place(Collider c)
    {
        bool want = !c.IsDestroyed && c.LiveState;
        if (c is TerrainCollider tc) { PlaceTerrain(tc, want); return; }
        if (!want) { Detach(c); return; }

        var owner = FindOwner(c);
        if (owner?.Link is { } link)
        {
            if (c.Link != link)
            {
                Detach(c);
                link.Colliders.Add(c);
                c.Link = link;
            }
            // Set even when the collider was already on this body, because the report may mean
            // that the collider itself changed and its shape must be remade.
            link.Dirty = true;
        }
        else if (c.Link is { Owner: null } own)
        {
            // PrepareStaged has already built a dormant link's shape, so waking it only clears the
            // flag; a link already awake is rebuilt.
            if (own.Dormant) { own.Dormant = false; _dormant--; }
            else own.Dirty = true;
        }
        else
        {
            Detach(c);
            var s = CreateStaticLink(c);
            s.Colliders.Add(c);
            c.Link = s;
        }
    }

    /// <summary>
    /// The search starts on the collider's own object and stops at the first Rigidbody, even one
    /// without a link. Place then treats the collider as static.
    /// </summary>
    static Rigidbody? FindOwner(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb is not null) return rb;
        }
        return null;
    }

    void Detach(Collider c)
    {
        if (c.Link is not { } link) return;
        if (c.Shape is { } s) UnregisterShape(s);
        // Taken out before DestroyLink runs, so its loop over the colliders does not meet this one
        // again. A static link exists only for its collider and goes with it; a rigid body stays
        // and is rebuilt without the shape.
        link.Colliders.Remove(c);
        c.Link = null;
        c.Shape = null;
        if (link.Owner is null) DestroyLink(link);
        else link.Dirty = true;
    }

    void PlaceTerrain(TerrainCollider c, bool want)
    {
        int i = _terrains.FindIndex(t => t.Collider == c);
        if (i >= 0)
        {
            // The same heightfield keeps its body. A different one, or a terrain no longer wanted,
            // removes the old body first.
            if (want && _terrains[i].Field == c.Heightfield) return;
            _terrains[i].Remove();
            _terrains.RemoveAt(i);
        }
        if (want && c.Heightfield is { } field)
        {
            var t = new TerrainBody(World, c, field);
            t.Ground.BeginCollide += OnBeginCollide;
            _terrains.Add(t);
        }
    }

    /// <summary>
    /// Creates, keeps or removes the rig for a joint. A joint with no ConnectedBody gets a rig with
    /// only its own body, but one whose ConnectedBody has no link yet gets none; CreateLink marks
    /// the joint again once that body arrives.
    /// </summary>
    void UpdateRig(ConfigurableJoint j)
    {
        if (j.IsDestroyed) _joints.Remove(j);
        bool want = !j.IsDestroyed && j.LiveState && !j.IsBroken;
        var own = want ? j.GameObject.GetComponent<Rigidbody>()?.Link : null;
        var connectedBody = j.ConnectedBody;
        var connected = connectedBody?.Link;
        if (want && own is null)
        {
            Log.WarnOnce($"joint-nobody:{j.Name}", $"joint on {j.Name} has no rigid body on its object; it does nothing");
            want = false;
        }
        if (connectedBody is not null && (connected is null || connected == own)) want = false;
        bool ignore = connected is not null && !j.EnableCollision;

        // A rig is fixed to its two links and its collision choice, so a change in any of them
        // means a new rig. Other changes keep the rig and only mark it for Build.
        if (j.Rig is { } rig && (!want || rig.Own != own || rig.Connected != connected || rig.IgnoresCollision != ignore)) RemoveRig(rig);
        if (!want) return;
        if (j.Rig is null)
        {
            var r = new JointRig(World, j, own!, connected) { IgnoresCollision = ignore };
            j.Rig = r;
            _rigs.Add(r);
            own!.Rigs.Add(r);
            connected?.Rigs.Add(r);
            if (ignore) IgnoreBodies(own, connected!, +1);
        }
        j.Rig.Dirty = true;
    }

    /// <summary>
    /// The count is lowered according to the rig's own IgnoresCollision and not the joint's
    /// EnableCollision, which may have changed since the rig was made; this way each +1 from
    /// UpdateRig meets its -1.
    /// </summary>
    void RemoveRig(JointRig r)
    {
        r.Teardown();
        _rigs.Remove(r);
        r.Own.Rigs.Remove(r);
        r.Connected?.Rigs.Remove(r);
        if (r.Own.SpinRig == r) r.Own.SpinRig = null;
        if (r.Connected is not null && r.IgnoresCollision) IgnoreBodies(r.Own, r.Connected, -1);
        if (r.Joint.Rig == r) r.Joint.Rig = null;
    }

    // ---------- scene switches ----------

    /// <summary>
    /// Makes the bodies of a scene's static colliders while the scene is still being built, a few a frame, so
    /// its first step does not take them all in at once. They stay dormant until their colliders wake.
    /// </summary>
    internal override int PrepareStaged(IReadOnlyList<Component> staged, int from, long deadline)
    {
        bool worked = false;
        int i = from;
        for (; i < staged.Count; i++)
        {
            // The deadline counts only after one body has been made, so each call gets further.
            // Called with from 10 and the time already up, it builds a body for item 10, stops at
            // 11 and returns 11 as the place to resume.
            if (worked && System.Diagnostics.Stopwatch.GetTimestamp() >= deadline) break;
            if (staged[i] is not Collider c || c is TerrainCollider || c.Link is not null || c.IsDestroyed
                || !c.Enabled || !c.GameObject.ActiveInHierarchy || FindOwner(c) is not null) continue;
            var link = CreateStaticLink(c);
            link.Colliders.Add(c);
            c.Link = link;
            // Marked and counted before Rebuild adds the shape, so the filters already treat the
            // shape as dormant when it appears.
            link.Dormant = true;
            _dormant++;
            link.Rebuild(RegisterShape, UnregisterShape);
            worked = true;
        }
        return i;
    }

    /// <summary>Once the scene is up: a dormant body whose collider woke joins in, one whose collider did not goes.</summary>
    void WakeOrDropDormant()
    {
        foreach (var l in _links.ToArray())
        {
            if (!l.Dormant) continue;
            var c = l.StaticCollider!;
            // Detach leads to DestroyLink, which lowers _dormant itself.
            if (!c.IsDestroyed && c.LiveState) { l.Dormant = false; _dormant--; }
            else Detach(c);
        }
    }

    public override void SceneUnloaded()
    {
        // Pending reports are applied first; the sweeps below then catch links and terrains whose
        // objects were destroyed but are still listed.
        ApplyStructure();
        foreach (var l in _links.ToArray())
            if (l.Owner?.IsDestroyed == true || l.StaticCollider?.IsDestroyed == true) DestroyLink(l);
        foreach (var t in _terrains.ToArray())
            if (t.Collider.IsDestroyed) { t.Remove(); _terrains.Remove(t); }
        _joints.RemoveWhere(j => j.IsDestroyed);
        Contacts.DropDestroyed();
        Triggers.DropDestroyed();
    }

    // ---------- settings ----------

    internal Vector3 Gravity
    {
        get => World.Gravity.ToV();
        set { if (PhysicsGuard.Finite(value, "Physics", nameof(Gravity))) World.Gravity = value.ToJ(); }
    }

    internal int SolverIterations
    {
        get => World.SolverIterations.solver;
        // Only the solver half of the pair changes and the relaxation count is kept. A value of 0
        // becomes 1, and 100 becomes 64.
        set => World.SolverIterations = (Math.Clamp(value, 1, 64), World.SolverIterations.relaxation);
    }

    void OnBeginCollide(Arbiter arbiter)
    {
        // The pattern matches only a non-null result, so a contact with a shape that maps to no
        // collider records no impact.
        if (ApplyMaterials(arbiter) is var (c1, c2)) Contacts.CaptureImpact(c1, c2, arbiter.Body1, arbiter.Body2);
    }

    /// <summary>Gives an arbiter the friction and bounce of its two colliders' materials; returns the colliders.</summary>
    (Collider, Collider)? ApplyMaterials(Arbiter arbiter)
    {
        ref var cd = ref arbiter.Handle.Data;
        var c1 = ColliderFromKey(cd.Key.Key1);
        var c2 = ColliderFromKey(cd.Key.Key2);
        if (c1 is null || c2 is null) return null;
        // cd is a reference into the arbiter's data, so these writes take effect on the live
        // contact. RefreshFriction calls this again for existing contacts when a material changes.
        cd.Friction = PhysicMaterial.CombinedFriction(c1.Material, c2.Material);
        cd.Restitution = PhysicMaterial.CombinedBounciness(c1.Material, c2.Material);
        return (c1, c2);
    }
}
