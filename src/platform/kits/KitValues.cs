using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Kits;

/// <summary>The kits' guard on settings: a non-finite value is dropped and logged once per setting and object.</summary>
internal static class KitValues
{
    public static bool Accept(float value, string setting, EngineObject owner)
    {
        if (float.IsFinite(value)) return true;
        Log.WarnOnce($"kit-nan:{setting}:{owner.Name}", $"non-finite {setting} dropped on {owner.Name}");
        return false;
    }

    public static bool Accept(Vector3 value, string setting, EngineObject owner)
    {
        if (value.IsFinite()) return true;
        Log.WarnOnce($"kit-nan:{setting}:{owner.Name}", $"non-finite {setting} dropped on {owner.Name}");
        return false;
    }
}
