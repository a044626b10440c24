using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Menu.Decorations;

/// <summary>Turns its object to face the way it moved since the last frame, banking into turns.</summary>
public class FaceTravel : Behaviour
{
    /// <summary>Degrees of bank per degree a second of turning.</summary>
    public float bankPerTurn = 2f;
    public float maxBank = 40f;

    Vector3 _last;
    bool _seen;
    float _heading, _bank;

    protected override void LateUpdate()
    {
        var p = Transform.Position;
        var d = p - _last;
        _last = p;
        float dt = Time.DeltaTime;
        if (!_seen) { _seen = true; return; }
        if (dt <= 0f || d.X * d.X + d.Z * d.Z < 1e-10f) return;
        float heading = MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
        float turn = Mathf.DeltaAngle(_heading, heading) / dt;
        _heading = heading;
        _bank = Mathf.Lerp(_bank, Mathf.Clamp(-turn * bankPerTurn, -maxBank, maxBank), 3f * dt);
        float climb = -MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * Mathf.Rad2Deg;
        Transform.Rotation = Rotations.Euler(climb, heading, _bank);
    }
}
