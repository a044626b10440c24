using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Kits;

/// <summary>
/// One shake: it fades in, then straight out, and is done. On each axis it moves the camera by up to half of
/// magnitude × influence (metres along the camera's own axes, degrees about them).
/// </summary>
public sealed class CameraShakeInstance
{
    readonly float _seedX, _seedY, _seedZ;
    float _tick, _magnitude, _roughness;
    Vector3 _positionInfluence = new(0.15f), _rotationInfluence = new(1f);

    internal CameraShakeInstance(float magnitude, float roughness, float fadeInTime, float fadeOutTime, bool done = false)
    {
        Magnitude = magnitude;
        Roughness = roughness;
        FadeInTime = fadeInTime;
        FadeOutTime = fadeOutTime;
        _seedX = GameRandom.Range(-1000f, 1000f);
        _seedY = GameRandom.Range(-1000f, 1000f);
        _seedZ = GameRandom.Range(-1000f, 1000f);
        _tick = GameRandom.Range(-100f, 100f);
        State = done ? CameraShakeState.Done : CameraShakeState.FadingIn;
    }

    /// <summary>Strength of the shake.</summary>
    public float Magnitude { get => _magnitude; set { if (Accept(float.IsFinite(value), "magnitude")) _magnitude = MathF.Max(0f, value); } }
    /// <summary>How fast the shake wobbles: noise cells per second at full strength.</summary>
    public float Roughness { get => _roughness; set { if (Accept(float.IsFinite(value), "roughness")) _roughness = MathF.Max(0f, value); } }
    public float FadeInTime { get; }
    public float FadeOutTime { get; }

    /// <summary>Metres of movement per unit of magnitude along the camera's x, y and z.</summary>
    public Vector3 PositionInfluence { get => _positionInfluence; set { if (Accept(value.IsFinite(), "position influence")) _positionInfluence = value; } }
    /// <summary>Degrees of turn per unit of magnitude about the camera's x, y and z.</summary>
    public Vector3 RotationInfluence { get => _rotationInfluence; set { if (Accept(value.IsFinite(), "rotation influence")) _rotationInfluence = value; } }

    public CameraShakeState State { get; private set; }
    /// <summary>Current strength factor, 0 to 1.</summary>
    public float Fade { get; private set; }
    public bool IsDone => State == CameraShakeState.Done;

    /// <summary>Advances by dt seconds and returns this frame's offset (noise in -0.5..0.5 per axis, times magnitude and fade).</summary>
    internal Vector3 Advance(float dt)
    {
        switch (State)
        {
            case CameraShakeState.FadingIn:
                Fade = FadeInTime > 0f ? Fade + dt / FadeInTime : 1f;
                if (Fade >= 1f) { Fade = 1f; State = CameraShakeState.FadingOut; }
                break;
            case CameraShakeState.FadingOut:
                Fade = FadeOutTime > 0f ? Fade - dt / FadeOutTime : 0f;
                if (Fade <= 0f) { Fade = 0f; State = CameraShakeState.Done; }
                break;
        }
        if (IsDone) return Vector3.Zero;
        _tick += dt * Roughness * Fade;
        var noise = new Vector3(
            PerlinNoise.Sample(_tick, _seedX) - 0.5f,
            PerlinNoise.Sample(_tick, _seedY) - 0.5f,
            PerlinNoise.Sample(_tick, _seedZ) - 0.5f);
        return noise * (Magnitude * Fade);
    }

    static bool Accept(bool finite, string setting)
    {
        if (!finite) Log.WarnOnce("shake-nan:" + setting, $"non-finite shake {setting} dropped");
        return finite;
    }
}
