using System.Diagnostics;
using Gravelpeak.Platform.Scene;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Gravelpeak.Platform.Physics;

public sealed partial class PhysicsWorld
{
    int _step;
    int _materialVersion = -1;

    /// <summary>Wall time of Jitter's own step in the last fixed step, for the benchmark.</summary>
    internal double LastSolverMilliseconds { get; private set; }

    /// <summary>One fixed step: sync from the scene, simulate, check the bodies, write poses back, report contacts.</summary>
    public override void FixedStep(float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt)) return;
        Sync();
        RefreshFriction();
        _step++;
        Contacts.BeginStep(_step);
        Triggers.BeginStep(_step);

        long before = Stopwatch.GetTimestamp();
        World.Step(dt, multiThread: false);
        LastSolverMilliseconds = Stopwatch.GetElapsedTime(before).TotalMilliseconds;

        Watchdog();
        WriteBack();
        foreach (var l in _moving) l.Owner!.ClearPending();
        CheckBreaks(dt / World.SubstepCount);
        CollectContacts();
        Contacts.Dispatch();
        Triggers.Dispatch();
    }

    // ---------- inside the step ----------

    int _collectedStep = -1;

    void OnPreSubStep(TimeStep ts)
    {
        // the first sub-step follows collision detection: every fresh contact point is still there
        if (_collectedStep != _step) { _collectedStep = _step; CollectContacts(); }
        PreSubStep(ts.SubstepDt);
    }

    void PreSubStep(float h)
    {
        foreach (var l in _moving)
        {
            var rb = l.Owner!;
            if (rb.IsKinematic) continue;
            ref var d = ref l.J.Data;
            if (!d.IsActive) continue;
            if (rb.HasPending)
            {
                d.Velocity += ((rb.PendingForce / rb.Mass + rb.PendingAcceleration) * h).ToJ();
                var torque = (rb.PendingTorque * BridgeUnits.Scale).ToJ();
                d.AngularVelocity += JVector.Transform(torque, d.InverseInertiaWorld) * h + (rb.PendingAngularAcceleration * h).ToJ();
            }
            if (rb.Drag > 0f) d.Velocity *= 1f / (1f + rb.Drag * h);
            if (rb.AngularDrag > 0f) d.AngularVelocity *= 1f / (1f + rb.AngularDrag * h);
        }
        foreach (var r in _rigs) r.PreSubStep(h);
    }

    void OnPostSubStep(TimeStep ts)
    {
        foreach (var l in _moving)
        {
            var rb = l.Owner!;
            if (rb.IsKinematic) continue;
            if (!l.IsFinite) { l.RestoreRawState(); l.NeedsRestore = true; continue; }
            float max = rb.MaxAngularVelocity;
            if (float.IsPositiveInfinity(max)) continue;
            if (l.SpinRig is { } spin) { spin.ClampSpin(max); continue; }
            ref var d = ref l.J.Data;
            float w = d.AngularVelocity.Length();
            if (w > max) d.AngularVelocity *= max / w;
        }
    }

    // ---------- after the step ----------

    /// <summary>A body gone non-finite would poison its island and the broad phase: put it back where it last was sound.</summary>
    void Watchdog()
    {
        foreach (var l in _moving)
        {
            if (l.NeedsRestore || !l.IsFinite)
            {
                Log.WarnOnce("physics-watchdog:" + l.Name, $"physics body {l.Name} went non-finite; restored to its last sound state");
                l.Restore();
                l.NeedsRestore = false;
            }
            else l.SaveGoodState();
        }
    }

    void WriteBack()
    {
        foreach (var l in _moving) l.Depth = DepthOf(l.Transform);
        _moving.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        // parents first, so a body under another body is placed against its parent's new pose
        foreach (var l in _moving) if (l.IsDynamic) l.WriteToTransform();
        foreach (var l in _moving) if (l.IsDynamic) l.RecordSyncedPose();
    }

    static int DepthOf(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }

    void CheckBreaks(float substepDt)
    {
        List<(ConfigurableJoint joint, float force)>? broken = null;
        foreach (var r in _rigs)
            if (r.MeasureAndCheckBreak(substepDt)) (broken ??= new()).Add((r.Joint, Math.Max(r.FilteredForce, r.FilteredTorque)));
        if (broken is null) return;
        foreach (var (joint, force) in broken) Break(joint, force);
    }

    void Break(ConfigurableJoint joint, float force)
    {
        joint.IsBroken = true;
        if (joint.Rig is { } rig) RemoveRig(rig);
        _joints.Remove(joint);
        var rt = Runtime.Current;
        foreach (var c in joint.GameObject.Components.ToArray())
            if (c is Behaviour b and IJointBreakHandler h) rt.Dispatch(b, _ => h.OnJointBreak(force), "OnJointBreak");
        EngineObject.Destroy(joint);
    }

    void RefreshFriction()
    {
        if (_materialVersion == PhysicMaterial.Version) return;
        _materialVersion = PhysicMaterial.Version;
        foreach (var l in _moving)
        foreach (var arbiter in l.J.Contacts) ApplyMaterials(arbiter);
    }

    readonly List<Arbiter> _arbiters = new();

    void CollectContacts()
    {
        foreach (var l in _moving)
        foreach (var arbiter in ByKey(l.J))
        {
            // each arbiter once: from its only moving body, or from the moving body with the lower id
            var other = arbiter.Body1 == l.J ? arbiter.Body2 : arbiter.Body1;
            if (other.Tag is BodyLink { Owner: not null } o && o.Id < l.Id) continue;
            ref var cd = ref arbiter.Handle.Data;
            if ((cd.UsageMask & 0xF) == 0) continue;
            var c1 = ColliderFromKey(cd.Key.Key1);
            var c2 = ColliderFromKey(cd.Key.Key2);
            if (c1 is null || c2 is null) continue;
            Contacts.Add(c1, c2, arbiter);
        }
    }

    /// <summary>A body's arbiters in the order of their shape keys, not in the order the broad phase happened to make them.</summary>
    List<Arbiter> ByKey(RigidBody body)
    {
        _arbiters.Clear();
        // the body's own enumerator, and an insertion sort over its few contacts: List.Sort would make a
        // delegate every call, and a step allocates nothing
        foreach (var arbiter in body.Contacts)
        {
            int i = _arbiters.Count;
            _arbiters.Add(arbiter);
            while (i > 0 && Before(arbiter, _arbiters[i - 1])) { _arbiters[i] = _arbiters[i - 1]; i--; }
            _arbiters[i] = arbiter;
        }
        return _arbiters;
    }

    static bool Before(Arbiter a, Arbiter b)
    {
        var ka = a.Handle.Data.Key;
        var kb = b.Handle.Data.Key;
        return ka.Key1 != kb.Key1 ? ka.Key1 < kb.Key1 : ka.Key2 < kb.Key2;
    }
}
