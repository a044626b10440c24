namespace Gravelpeak.Platform.Scene;

/// <summary>Base of game objects and components: a name and a destroyed flag.</summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";

    /// <summary>True once the object has been destroyed; references to it then count as gone.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True for a reference that exists and has not been destroyed.</summary>
    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>Destroys an object or component at the end of the frame (or after a delay in scaled seconds).</summary>
    public static void Destroy(EngineObject? o, float delay = 0f)
    {
        if (o is null || o.IsDestroyed) return;
        Runtime.Current.ScheduleDestroy(o, delay);
    }

    /// <summary>Destroys at once; use only where the frame cannot wait.</summary>
    public static void DestroyImmediate(EngineObject? o)
    {
        if (o is null || o.IsDestroyed) return;
        Runtime.Current.DestroyNow(o);
    }

    /// <summary>Keeps a root object and its children across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go) => Runtime.Current.MakePersistent(go);

    /// <summary>Every live component of type T (enabled or not, active or not).</summary>
    public static IEnumerable<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component
        => Runtime.Current.Components.OfType<T>(includeInactive);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component
        => FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    public override string ToString() => $"{GetType().Name}({Name})";
}
