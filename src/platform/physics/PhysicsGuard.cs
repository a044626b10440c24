using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Physics;

/// <summary>One NaN handed to the solver spreads through its island within a step, so every input is checked here.</summary>
internal static class PhysicsGuard
{
    public static bool Finite(float v, object who, string what) => float.IsFinite(v) || Drop(who, what, v.ToString());
    public static bool Finite(Vector3 v, object who, string what) => v.IsFinite() || Drop(who, what, v.ToString());
    public static bool Finite(Quaternion q, object who, string what) => q.IsFinite() || Drop(who, what, q.ToString());

    public static bool Drop(object who, string what, string value)
    {
        string name = who is Component c ? $"{c.GetType().Name} on {c.Name}" : who.ToString() ?? "?";
        Log.WarnOnce($"physics-input:{name}:{what}", $"{what} {value} dropped on {name}");
        return false;
    }
}
