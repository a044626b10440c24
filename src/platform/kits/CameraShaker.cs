using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Kits;

/// <summary>
/// Shakes the object it sits on (the camera) by the sum of its shake instances, as an offset on top of the
/// pose the camera kits or game code gave it; the pose itself never drifts. Switched off (Enabled false), it
/// shows no shake and its instances wait.
/// </summary>
public sealed class CameraShaker : Behaviour
{
    static CameraShaker? _instance;
    static Runtime? _instanceRuntime;
    readonly List<CameraShakeInstance> _instances = new();
    Vector3 _restPosition, _appliedPosition;
    Quaternion _restRotation, _appliedRotation;
    bool _offsetApplied;
    Vector3 _defaultPosition = new(0.15f), _defaultRotation = new(1f);

    /// <summary>The shaker created last that still exists.</summary>
    public static CameraShaker? Instance => IsAlive(_instance) && _instanceRuntime == Runtime.Current ? _instance : null;

    /// <summary>Shakes that are still running.</summary>
    public IReadOnlyList<CameraShakeInstance> ShakeInstances => _instances;

    /// <summary>Influences a new instance starts with.</summary>
    public Vector3 DefaultPositionInfluence { get => _defaultPosition; set { if (KitValues.Accept(value, "shake position influence", this)) _defaultPosition = value; } }
    public Vector3 DefaultRotationInfluence { get => _defaultRotation; set { if (KitValues.Accept(value, "shake rotation influence", this)) _defaultRotation = value; } }

    /// <summary>Sway speeds some callers set on a hard hit; kept as given, the motion comes from the instances.</summary>
    public float HorizontalShakeSpeed { get; set; }
    public float VerticalShakeSpeed { get; set; }

    /// <summary>The sway switch a hard-hit shake clears while it runs; kept as given, like the sway speeds. It never hides the instances.</summary>
    public bool Sway { get; set; } = true;

    /// <summary>Starts a shake that fades in over fadeInTime seconds, then out over fadeOutTime, and ends.</summary>
    public CameraShakeInstance ShakeOnce(float magnitude, float roughness, float fadeInTime, float fadeOutTime)
    {
        if (!float.IsFinite(magnitude) || !float.IsFinite(roughness) || !float.IsFinite(fadeInTime) || !float.IsFinite(fadeOutTime))
        {
            Log.WarnOnce("shake-nan:" + Name, $"non-finite shake on {Name} dropped");
            return new CameraShakeInstance(0f, 0f, 0f, 0f, done: true);
        }
        var shake = new CameraShakeInstance(MathF.Max(0f, magnitude), MathF.Max(0f, roughness), MathF.Max(0f, fadeInTime), MathF.Max(0f, fadeOutTime))
        {
            PositionInfluence = DefaultPositionInfluence,
            RotationInfluence = DefaultRotationInfluence,
        };
        _instances.Add(shake);
        return shake;
    }

    protected internal override void Awake()
    {
        _instance = this;
        _instanceRuntime = Runtime.Current;
    }

    protected internal override void OnEnable() => Runtime.Current.GetSystem<CameraShakeSystem>().Add(this);

    protected internal override void OnDisable()
    {
        Runtime.Current.FindSystem<CameraShakeSystem>()?.Remove(this);
        RestorePose();
    }

    protected internal override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    // one delegate for the shake system's per-frame call
    Action? _applyShakeCall;
    internal Action ApplyShakeCall => _applyShakeCall ??= ApplyShake;

    /// <summary>Runs once a frame after LateUpdate.</summary>
    internal void ApplyShake()
    {
        var t = Transform;
        // a pose that is no longer the one we wrote was set by someone else this frame: that is the new rest pose
        if (!_offsetApplied || t.LocalPosition != _appliedPosition || t.LocalRotation != _appliedRotation)
        {
            _restPosition = t.LocalPosition;
            _restRotation = t.LocalRotation;
        }

        float dt = Time.DeltaTime;
        Vector3 move = Vector3.Zero, turn = Vector3.Zero;
        for (int i = _instances.Count - 1; i >= 0; i--)
        {
            var s = _instances[i];
            var n = s.Advance(dt);
            if (s.IsDone) { _instances.RemoveAt(i); continue; }
            move += n * s.PositionInfluence;
            turn += n * s.RotationInfluence;
        }

        if (_instances.Count == 0 || !move.IsFinite() || !turn.IsFinite())
        {
            RestorePose();
            return;
        }
        t.LocalPosition = _restPosition + Vector3.Transform(move, _restRotation);
        t.LocalRotation = _restRotation * Rotations.Euler(turn);
        _appliedPosition = t.LocalPosition;
        _appliedRotation = t.LocalRotation;
        _offsetApplied = true;
    }

    void RestorePose()
    {
        if (!_offsetApplied) return;
        _offsetApplied = false;
        var t = Transform;
        // only undo our own offset: if someone placed the camera since, their pose stands
        if (t.LocalPosition == _appliedPosition && t.LocalRotation == _appliedRotation)
        {
            t.LocalPosition = _restPosition;
            t.LocalRotation = _restRotation;
        }
    }
}
