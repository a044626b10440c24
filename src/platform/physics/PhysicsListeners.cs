/*
 * Answers whether a game object has a component that would receive collision or trigger callbacks.
 * The two Wants methods share Any, which walks the object's components and stops at the first
 * Behaviour whose type overrides one of the three callbacks asked about. Inspect does the
 * reflection for a type, and Cache keeps both answers, so later questions cost a lookup per
 * component.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Physics;

/// <summary>Whether anything on an object overrides the collision or trigger callbacks, found once per type.</summary>
internal static class PhysicsListeners
{
    static readonly ConcurrentDictionary<Type, (bool collisions, bool triggers)> Cache = new();

    public static bool WantsCollisions(GameObject? go) => go is not null && Any(go, triggers: false);
    public static bool WantsTriggers(GameObject? go) => go is not null && Any(go, triggers: true);

    // asked for every pair every step: no enumerator, no delegate
    static bool Any(GameObject go, bool triggers)
    {
        if (go.IsDestroyed) return false;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not Behaviour) continue;
            var type = c.GetType();
            // Two threads that miss together may both run Inspect; the result depends on the type
            // alone, so whichever entry is stored is right.
            if (!Cache.TryGetValue(type, out var f)) f = Cache.GetOrAdd(type, Inspect(type));
            if (triggers ? f.triggers : f.collisions) return true;
        }
        return false;
    }

    static (bool, bool) Inspect(Type t)
    {
        bool Overrides(string name, Type arg)
        {
            // GetMethod finds inherited methods too, so a type that overrides nothing yields
            // Behaviour's own method, and its DeclaringType gives that away. An override in an
            // intermediate base class still counts.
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
