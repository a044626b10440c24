using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Multiplayer;

/// <summary>
/// Draws the opponent's copy smoothly between the poses it jumps to: each drawn child (the flag, the
/// look) eases towards where the copy stands, while the copy itself, whose place the rules and the
/// contacts use, keeps jumping. A jump of more than <see cref="SnapDistance"/> is drawn at once.
/// </summary>
public sealed class OpponentLook : Behaviour
{
    /// <summary>The share of the way covered each second; an ease factor of this times the frame time.</summary>
    public const float Ease = 14f;
    public const float SnapDistance = 8f;

    Vector3 _drawn;
    Quaternion _drawnRotation = Quaternion.Identity;
    bool _placed;
    (Transform part, Vector3 position, Quaternion rotation)[] _parts = [];

    protected override void Start()
    {
        _parts = new (Transform, Vector3, Quaternion)[Transform.ChildCount];
        for (int i = 0; i < _parts.Length; i++)
        {
            var c = Transform.GetChild(i);
            _parts[i] = (c, c.LocalPosition, c.LocalRotation);
        }
    }

    /// <summary>Where the copy is drawn this frame.</summary>
    public Vector3 Drawn => _drawn;

    protected override void LateUpdate()
    {
        var at = Transform.Position;
        var rotation = Transform.Rotation;
        float k = Math.Clamp(Ease * Time.DeltaTime, 0f, 1f);
        if (!_placed || Vector3.Distance(_drawn, at) > SnapDistance) (_drawn, _drawnRotation, _placed) = (at, rotation, true);
        else
        {
            _drawn = Vector3.Lerp(_drawn, at, k);
            _drawnRotation = Quaternion.Slerp(_drawnRotation, rotation, k);
        }
        var inverse = Quaternion.Inverse(rotation);
        foreach (var (part, position, local) in _parts)
        {
            // the part's world pose is the drawn pose times its rest offset, written back as a local pose
            var world = _drawn + Vector3.Transform(position, _drawnRotation);
            part.LocalPosition = Vector3.Transform(world - at, inverse);
            part.LocalRotation = Quaternion.Normalize(inverse * _drawnRotation * local);
        }
    }
}
