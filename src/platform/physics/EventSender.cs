using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Physics;

/// <summary>Hands a physics callback to every behaviour on a collider's object and, if it is elsewhere, on its rigid body's.</summary>
internal static class EventSender
{
    // handlers may add or remove components, so each object's list is copied first; the copies are kept for reuse
    [ThreadStatic] static Stack<List<Component>>? _spare;

    public static void Send<T>(Collider receiver, Rigidbody? body, Action<Behaviour, T> call, T arg, string what)
    {
        if (receiver.IsDestroyed && body is null) return;
        SendTo(receiver.GameObject, call, arg, what);
        if (body is not null && body.GameObject != receiver.GameObject) SendTo(body.GameObject, call, arg, what);
    }

    static void SendTo<T>(GameObject go, Action<Behaviour, T> call, T arg, string what)
    {
        if (go.IsDestroyed) return;
        var rt = Runtime.Current;
        var spare = _spare ??= new Stack<List<Component>>();
        var copy = spare.Count > 0 ? spare.Pop() : new List<Component>();
        copy.AddRange(go.ComponentList);
        try
        {
            for (int i = 0; i < copy.Count; i++)
                if (copy[i] is Behaviour b) rt.Dispatch(b, call, arg, what);
        }
        finally
        {
            copy.Clear();
            spare.Push(copy);
        }
    }
}
