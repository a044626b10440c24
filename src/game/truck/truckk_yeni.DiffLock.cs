using System.Numerics;
using Gravelpeak.Platform.Physics;

namespace Gravelpeak.Truck;

public partial class truckk_yeni
{
    /// <summary>The most torque a locked axle passes from one wheel to the other, N·m: far above any drive torque.</summary>
    public float DiffLockTorque = 1e6f;

    SpinCoupling[] _axleLocks = [];
    bool _diffLocked;

    /// <summary>
    /// The differential lock: while set, the two wheels of each axle turn at one speed whatever grip each has,
    /// on top of the torque split, which works as before while it is open. A truck hidden at the end of a
    /// level opens it again, as the in-level switch starts open.
    /// </summary>
    public bool DiffLocked
    {
        get => _diffLocked;
        set
        {
            _diffLocked = value;
            foreach (var l in _axleLocks) l.Locked = value;
        }
    }

    /// <summary>One lock an axle: right-hand wheel k with left-hand wheel k + axles, each about its own axle.</summary>
    void CreateAxleLocks()
    {
        int axles = _wheelBodies.Length / 2;
        var locks = new List<SpinCoupling>();
        for (int k = 0; k < axles; k++)
            if (_wheelBodies[k] is { } right && _wheelBodies[k + axles] is { } left)
                locks.Add(new SpinCoupling(right, Vector3.UnitX, left, Vector3.UnitX, DiffLockTorque) { Locked = _diffLocked });
        _axleLocks = locks.ToArray();
    }

    protected override void OnDisable() => DiffLocked = false;
}
