using System.Collections;

namespace Gravelpeak.Platform.Scene;

/// <summary>Handle of a running routine.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour Owner;
    /// <summary>The routine moved next: the started one, or the innermost one it nested.</summary>
    internal IEnumerator Top;
    // most routines never nest, so the routines waiting on a nested one get their stack only when one does
    Stack<IEnumerator>? _outer;
    internal object? Waiting;
    internal float WakeTime;
    internal int WakeFrame;
    internal bool Done;
    /// <summary>In the scheduler's list: a finished handle stays there until the end of the phase's tick.</summary>
    internal bool Listed;

    internal Coroutine(Behaviour owner, IEnumerator routine) { Owner = owner; Top = routine; }

    public bool IsDone => Done;

    internal void Rearm(IEnumerator routine)
    {
        Top = routine;
        _outer?.Clear();
        Waiting = null;
        WakeTime = 0f;
        WakeFrame = 0;
        Done = false;
    }

    internal void Nest(IEnumerator nested)
    {
        (_outer ??= new()).Push(Top);
        Top = nested;
    }

    /// <summary>Back to the routine that yielded the finished one; false when the started routine itself finished.</summary>
    internal bool Unnest()
    {
        if (_outer is not { Count: > 0 }) return false;
        Top = _outer.Pop();
        return true;
    }
}
