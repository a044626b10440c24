using System.Collections;
using System.Numerics;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Truck;

namespace Gravelpeak.Level.Effects;

/// <summary>The camera shake of a hard chassis hit, re-armed one second later.</summary>
public class shake_demo_2 : Behaviour, IChassisHitJolt
{
    public Vector3 posInf = new(2.27f, 2.22f, 2.37f);
    public Vector3 rotInf = new(2.1f, 2.13f, 2.2f);
    public float magn = 1.14f;
    public float rough = 1.29f;
    public float fadeIn = 0.1f;
    public float fadeOut = 2f;
    public bool modValues, showList;
    public bool deg = true;
    public CameraShakeInstance? shake;

    /// <summary>Seconds before a new shake may start.</summary>
    protected virtual float RearmDelay => 1f;

    public void Jolt() => titre();

    public void titre()
    {
        if (!deg) return;
        var shaker = CameraShaker.Instance;
        if (shaker is null) return;
        var instance = shaker.ShakeOnce(magn, rough, fadeIn, fadeOut);
        instance.PositionInfluence = posInf;
        instance.RotationInfluence = rotInf;
        // the sway pauses for the hit; switching the shaker itself off would hold back the shake just started
        var own = GetComponent<CameraShaker>() ?? shaker;
        own.Sway = false;
        StartCoroutine(Rearm(own));
        deg = false;
    }

    IEnumerator Rearm(CameraShaker shaker)
    {
        yield return new WaitForSeconds(RearmDelay);
        if (IsAlive(shaker)) shaker.Sway = true;
        deg = true;
    }
}
