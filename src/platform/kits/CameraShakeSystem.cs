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
        foreach (var s in _shakers.ToArray())
            if (s.IsActiveAndEnabled) Runtime.SafeCall(s.ApplyShake, s, "camera shake");
    }
}
