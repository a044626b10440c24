using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Kits;

/// <summary>Applies the shakers after every LateUpdate, so a camera kit that places the camera in its LateUpdate is shaken, not overwritten.</summary>
internal sealed class CameraShakeSystem : EngineSystem
{
    readonly List<CameraShaker> _shakers = new();

    public void Add(CameraShaker s) { if (!_shakers.Contains(s)) _shakers.Add(s); }
    public void Remove(CameraShaker s) => _shakers.Remove(s);

    public override void LateFrame()
    {
        // by index over the live list, each shaker's call made once: a frame allocates nothing
        for (int i = _shakers.Count - 1; i >= 0; i--)
        {
            if (i >= _shakers.Count) continue;
            var s = _shakers[i];
            if (s.IsActiveAndEnabled) Runtime.SafeCall(s.ApplyShakeCall, s, "camera shake");
        }
    }
}
