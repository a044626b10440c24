using System.Collections.Concurrent;
using System.Reflection;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Physics;

/// <summary>Whether anything on an object overrides the collision or trigger callbacks, found once per type.</summary>
internal static class PhysicsListeners
{
    static readonly ConcurrentDictionary<Type, (bool collisions, bool triggers)> Cache = new();

    public static bool WantsCollisions(GameObject? go) => go is not null && Any(go, static f => f.collisions);
    public static bool WantsTriggers(GameObject? go) => go is not null && Any(go, static f => f.triggers);

    static bool Any(GameObject go, Func<(bool collisions, bool triggers), bool> pick)
    {
        if (go.IsDestroyed) return false;
        foreach (var c in go.Components)
            if (c is Behaviour && pick(Cache.GetOrAdd(c.GetType(), Inspect))) return true;
        return false;
    }

    static (bool, bool) Inspect(Type t)
    {
        bool Overrides(string name, Type arg)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [arg]);
            return m is not null && m.DeclaringType != typeof(Behaviour);
        }
        bool collisions = Overrides(nameof(Behaviour.OnCollisionEnter), typeof(Collision)) || Overrides(nameof(Behaviour.OnCollisionStay), typeof(Collision))
            || Overrides(nameof(Behaviour.OnCollisionExit), typeof(Collision));
        bool triggers = Overrides(nameof(Behaviour.OnTriggerEnter), typeof(Collider)) || Overrides(nameof(Behaviour.OnTriggerStay), typeof(Collider))
            || Overrides(nameof(Behaviour.OnTriggerExit), typeof(Collider));
        return (collisions, triggers);
    }
}
