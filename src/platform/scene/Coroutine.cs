using System.Collections;

namespace Gravelpeak.Platform.Scene;

/// <summary>Handle of a running routine.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour Owner;
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;
    internal float WakeTime;
    internal int WakeFrame;
    internal bool Done;

    internal Coroutine(Behaviour owner, IEnumerator routine) { Owner = owner; Stack.Push(routine); }

    public bool IsDone => Done;
}
