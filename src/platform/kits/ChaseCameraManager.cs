using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Kits;

/// <summary>
/// Chooses what the chase camera follows and how far: setting <see cref="Target"/>, <see cref="Distance"/> or
/// <see cref="Height"/> passes it to the chase camera on the same object. At start it takes the chase camera's
/// followed body when it has no target of its own.
/// </summary>
public sealed class ChaseCameraManager : Behaviour
{
    Transform? _target;
    float _distance = 10f, _height = 5f;

    public Transform? Target
    {
        get => IsAlive(_target) ? _target : null;
        set { _target = value; Push(); }
    }

    public float Distance { get => _distance; set { if (KitValues.Accept(value, "chase manager distance", this)) { _distance = value; Push(); } } }
    public float Height { get => _height; set { if (KitValues.Accept(value, "chase manager height", this)) { _height = value; Push(); } } }

    /// <summary>The chase camera driven; by default the one on this object.</summary>
    public ChaseCamera? ChaseCamera { get; set; }

    protected internal override void Start()
    {
        var cam = Camera();
        if (Target is null && cam is not null) _target = cam.Target;
        Push();
    }

    void Push()
    {
        if (Camera() is not { } cam) return;
        cam.Distance = _distance;
        cam.Height = _height;
        if (IsAlive(_target)) cam.Target = _target;
    }

    ChaseCamera? Camera()
    {
        return IsAlive(ChaseCamera) ? ChaseCamera : GetComponent<ChaseCamera>();
    }
}
