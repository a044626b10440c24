/*
 * Keeps started routines in one list and moves each on when its wait ends. Start runs a routine to
 * its first lasting wait at once; after that, Tick asks Ready whether the wait fits the phase and
 * is over, and Advance steps the routine until it waits again or ends. Stopping, finishing and
 * failing only set Done; RemoveDone drops those handles after Tick's walk, so a stop made during
 * the walk shifts nothing.
 */
using System.Collections;

namespace Gravelpeak.Platform.Scene;

/// <summary>Runs resumable routines; they stop only when asked or when their owner is destroyed.</summary>
internal sealed class CoroutineScheduler
{
    readonly List<Coroutine> _running = new();

    public Coroutine Start(Behaviour owner, IEnumerator routine, Coroutine? reuse = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        Coroutine co;
        // A handle still listed can't be reused: adding it again would put it in _running twice
        // and advance it twice per tick.
        if (reuse is { Done: true, Listed: false } && reuse.Owner == owner) { co = reuse; co.Rearm(routine); }
        else co = new Coroutine(owner, routine);
        if (owner.IsDestroyed) { co.Done = true; return co; }
        _running.Add(co);
        co.Listed = true;
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co) { co.Done = true; }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in _running) if (co.Owner == owner) co.Done = true;
    }

    public void Tick(CoroutinePhase phase)
    {
        // Routines started during this pass land past n and wait for the next one, having already
        // run to their first wait.
        int n = _running.Count;
        for (int i = 0; i < n && i < _running.Count; i++)
        {
            var co = _running[i];
            if (co.Done || co.Owner.IsDestroyed) { co.Done = true; continue; }
            if (Ready(co, phase)) Advance(co);
        }
        RemoveDone();
    }

    void RemoveDone()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (co.Done) { co.Listed = false; continue; }
            _running[kept++] = co;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    /// <summary>
    /// The phase test stands after the two phase-bound waits, so the cases below it can end only in
    /// Frame. A plain yield made in frame 10 resumes in frame 11 at the earliest.
    /// </summary>
    static bool Ready(Coroutine co, CoroutinePhase phase) => co.Waiting switch
    {
        WaitForEndOfFrame => phase == CoroutinePhase.EndOfFrame,
        WaitForFixedUpdate => phase == CoroutinePhase.Fixed,
        _ when phase != CoroutinePhase.Frame => false,
        WaitForSeconds => Time.TimeSinceStart >= co.WakeTime,
        WaitForSecondsRealtime => Time.RealtimeSinceStartup >= co.WakeTime,
        WaitUntil w => SafeCondition(w.Condition, true),
        WaitWhile w => !SafeCondition(w.Condition, false),
        Coroutine other => other.Done,
        _ => co.WakeFrame < Time.FrameCount,
    };

    void Advance(Coroutine co)
    {
        while (!co.Done)
        {
            var top = co.Top;
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Runtime.Current.SafeCall(() => throw new InvalidOperationException("routine failed", e), co.Owner, "routine");
                co.Done = true;
                return;
            }
            if (!moved)
            {
                // When a nested routine ends, the one that yielded it carries on in the same call.
                if (!co.Unnest()) { co.Done = true; return; }
                continue;
            }
            object? y = top.Current;
            switch (y)
            {
                case IEnumerator nested: co.Nest(nested); continue;
                case WaitForSeconds w: co.WakeTime = Time.TimeSinceStart + w.Seconds; break;
                case WaitForSecondsRealtime r: co.WakeTime = Time.RealtimeSinceStartup + r.Seconds; break;
                case WaitUntil u when SafeCondition(u.Condition, true): continue;
                case WaitWhile w when !SafeCondition(w.Condition, false): continue;
                case Coroutine other when other.Done: continue;
            }
            co.Waiting = y;
            co.WakeFrame = Time.FrameCount;
            return;
        }
    }

    /// <summary>
    /// A throwing condition ends the wait: callers pass true for WaitUntil and false for WaitWhile.
    /// </summary>
    static bool SafeCondition(Func<bool> c, bool fallback)
    {
        try { return c(); } catch { return fallback; }
    }
}
