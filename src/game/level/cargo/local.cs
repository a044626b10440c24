using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Level.Cargo;

/// <summary>Remembers a cargo piece's place in the stack and puts it back there whenever the piece is hidden.</summary>
public class local : Behaviour
{
    /// <summary>Starting local position.</summary>
    public Vector3 eski;

    /// <summary>Starting local rotation, degrees.</summary>
    public Vector3 eskiEular;

    /// <summary>The starting pose is not recorded yet.</summary>
    public bool sul = true;

    protected override void Start()
    {
        if (!sul) return;
        eski = Transform.LocalPosition;
        eskiEular = Transform.LocalEulerAngles;
        sul = false;
    }

    protected override void OnEnable() => CargoGroup.Regroup(Transform);

    protected override void OnDisable()
    {
        // leaving a level hides the cargo group, so the next level starts with the stack as built
        if (sul) return;
        Transform.LocalPosition = eski;
        Transform.LocalEulerAngles = eskiEular;
    }
}
