using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>Fires on a key's press and then repeatedly while it is held (after 0.5 s, every 0.04 s), as text editing expects.</summary>
internal sealed class KeyRepeater
{
    const float Delay = 0.5f, Interval = 0.04f;
    readonly Dictionary<KeyCode, (float down, float last)> _held = new();

    public bool Fire(InputSystem input, KeyCode key)
    {
        float now = Time.UnscaledTime;
        if (input.GetKeyDown(key)) { _held[key] = (now, now); return true; }
        if (!input.GetKey(key)) { _held.Remove(key); return false; }
        if (!_held.TryGetValue(key, out var r)) return false;
        if (now - r.down < Delay - 1e-4f || now - r.last < Interval - 1e-4f) return false;
        _held[key] = (r.down, now);
        return true;
    }
}
