using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>Sends a UI event to the handlers of an object, or of the nearest object up its parent chain that has one.</summary>
public static class UIEvents
{
    static bool Live(Component c) => !c.IsDestroyed && (c is Behaviour b ? b.IsActiveAndEnabled : c.GameObject.ActiveInHierarchy);

    public static bool HasHandler<T>(GameObject go) where T : class
    {
        foreach (var c in go.Components) if (c is T && Live(c)) return true;
        return false;
    }

    /// <summary>The object itself or its nearest parent with a live handler of T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Calls every live handler of T on the object (a handler that throws is logged); true if there was one.</summary>
    public static bool Execute<T>(GameObject go, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        if (go is null || go.IsDestroyed) return false;
        bool any = false;
        foreach (var c in go.Components.ToArray())
        {
            if (c is not T h || !Live(c)) continue;
            any = true;
            Runtime.Current.SafeCall(() => call(h, e), c, typeof(T).Name);
        }
        return any;
    }

    /// <summary>Executes on the nearest handler up the chain and answers the object that handled it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject root, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        var target = GetEventHandler<T>(root);
        if (target is not null) Execute(target, e, call);
        return target;
    }
}
