using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Level.Cargo;

/// <summary>Holds a body's centre of mass on a marker, so the content can place it low or forward by hand.</summary>
public class localCom : Behaviour
{
    /// <summary>The marker; its local position is the centre of mass in the body's frame.</summary>
    public Transform? Com;

    Rigidbody? _body;

    protected override void Update()
    {
        if (Com is null || Com.IsDestroyed) return;
        _body ??= GetComponent<Rigidbody>();
        if (_body is not null) _body.CenterOfMass = Com.LocalPosition;
    }
}
