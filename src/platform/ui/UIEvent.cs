using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>A list of listeners a UI element calls (a button's click); a listener that throws is logged and the rest still run.</summary>
public sealed class UIEvent
{
    readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;
    /// <summary>Adds a listener; the same one added twice is called twice.</summary>
    public void AddListener(Action listener) { if (listener is not null) _listeners.Add(listener); }
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var l in _listeners.ToArray()) Runtime.Current.SafeCall(l, l.Target, "UI listener " + l.Method.Name);
    }
}

/// <summary>A list of listeners called with a value (a slider's new value, a pointer event).</summary>
public sealed class UIEvent<T>
{
    readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action<T> listener) { if (listener is not null) _listeners.Add(listener); }
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in _listeners.ToArray()) Runtime.Current.SafeCall(() => l(value), l.Target, "UI listener " + l.Method.Name);
    }
}
