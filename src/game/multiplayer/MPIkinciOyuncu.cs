using System.Collections;
using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Multiplayer;

/// <summary>
/// The opponent's truck copy, on child 0 of each copy root: jumps to each reported position, with the
/// reported angles, in the frame the position changes. It leaves its scene layer for the default one 3 s
/// after <see cref="Cagir"/>, so the trucks do not meet at the start.
/// </summary>
public class MPIkinciOyuncu : Behaviour
{
    public Vector3 yeniKonum, eskiKonum, gelenKonum, gelenRotasyon;
    public bool LayerDegissinMi;

    protected override void Start()
    {
        if (LayerDegissinMi) Cagir();
    }

    public void Cagir() => StartCoroutine(LayerWait());

    IEnumerator LayerWait()
    {
        yield return new WaitForSeconds(3f);
        GameObject.Layer = 0;
    }

    protected override void Update()
    {
        eskiKonum = yeniKonum;
        yeniKonum = gelenKonum;
        if (Same(eskiKonum, yeniKonum)) return;
        Transform.Position = yeniKonum;
        Transform.EulerAngles = gelenRotasyon;
    }

    /// <summary>Nearly equal positions count as equal (within 0.00001 m).</summary>
    static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;
}
