/*
 * Works out by reflection which per-frame methods a behaviour type overrides and keeps the answer
 * per type, so the Behaviour constructor pays for the lookup once per class.
 */
using System.Reflection;

namespace Gravelpeak.Platform.Scene;

/// <summary>Which per-frame callbacks a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourCallbacks
{
    static readonly Dictionary<Type, BehaviourCallbacks> Cache = new();
    public bool Update, FixedUpdate, LateUpdate, OnGui;

    public static BehaviourCallbacks For(Type t)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(t, out var c)) return c;
            c = new BehaviourCallbacks
            {
                Update = Overrides(t, nameof(Behaviour.Update)),
                FixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate)),
                LateUpdate = Overrides(t, nameof(Behaviour.LateUpdate)),
                OnGui = Overrides(t, nameof(Behaviour.OnGUI)),
            };
            Cache[t] = c;
            return c;
        }
    }

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from a class between t and Behaviour counts too; only a method
        // nobody overrode still has Behaviour as its declaring type.
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
