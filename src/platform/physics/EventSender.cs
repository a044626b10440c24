using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Physics;

/// <summary>Hands a physics callback to every behaviour on a collider's object and, if it is elsewhere, on its rigid body's.</summary>
internal static class EventSender
{
    public static void Send(Collider receiver, Rigidbody? body, Action<Behaviour> call, string what)
    {
        if (receiver.IsDestroyed && body is null) return;
        SendTo(receiver.GameObject, call, what);
        if (body is not null && body.GameObject != receiver.GameObject) SendTo(body.GameObject, call, what);
    }

    static void SendTo(GameObject go, Action<Behaviour> call, string what)
    {
        if (go.IsDestroyed) return;
        var rt = Runtime.Current;
        foreach (var c in go.Components.ToArray())
            if (c is Behaviour b) rt.Dispatch(b, call, what);
    }
}
