using System.Collections;

namespace Gravelpeak.Platform.Scene;

/// <summary>Runs resumable routines; they stop only when asked or when their owner is destroyed.</summary>
internal sealed class CoroutineScheduler
{
    readonly List<Coroutine> _running = new();

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        if (owner.IsDestroyed) { co.Done = true; return co; }
        _running.Add(co);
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
        int n = _running.Count;
        for (int i = 0; i < n && i < _running.Count; i++)
        {
            var co = _running[i];
            if (co.Done || co.Owner.IsDestroyed) { co.Done = true; continue; }
            if (Ready(co, phase)) Advance(co);
        }
        _running.RemoveAll(c => c.Done);
    }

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
            var top = co.Stack.Peek();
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
                co.Stack.Pop();
                if (co.Stack.Count == 0) { co.Done = true; return; }
                continue;
            }
            object? y = top.Current;
            switch (y)
            {
                case IEnumerator nested: co.Stack.Push(nested); continue;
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

    static bool SafeCondition(Func<bool> c, bool fallback)
    {
        try { return c(); } catch { return fallback; }
    }
}
