using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Machines;

/// <summary>
/// The dump body on one button: the first press tips it (its x angle falls towards 1), the second brings it back
/// (towards 50). The step grows the longer it moves; the button comes back at either limit.
/// </summary>
public class Dump_Kasa_Acma : Behaviour
{
    public bool KasaAC;
    public bool KasaKapa;
    public int Sayi;
    /// <summary>Degrees per frame.</summary>
    public float Acilmahizi;
    public GameObject? BUton;
    public bool dorvo;

    public void acilkasaacil()
    {
        int before = Sayi;
        Sayi++;
        if (before == 0)
        {
            KasaAC = true;
            BUton?.SetActive(false);
        }
        if (Sayi == 2)
        {
            Sayi = 0;
            KasaAC = false;
            KasaKapa = true;
            BUton?.SetActive(false);
        }
    }

    /// <summary>
    /// The angle with a step past 0 read as below 0: at a low frame rate the last step of a tip can pass 0, and
    /// read as 359 it would count as past the upper limit and snap the body shut.
    /// </summary>
    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var local = Transform.LocalEulerAngles;
        if (Signed(local.X) < 1f)
        {
            Transform.LocalEulerAngles = new(1f, local.Y, local.Z);
            Acilmahizi = 0f;
            KasaAC = false;
            BUton?.SetActive(true);
        }
        local = Transform.LocalEulerAngles;
        if (Signed(local.X) > 50f)
        {
            Transform.LocalEulerAngles = new(50f, local.Y, local.Z);
            Acilmahizi = 0f;
            KasaKapa = false;
            BUton?.SetActive(true);
        }
        if (KasaAC)
        {
            BUton?.SetActive(false);
            Acilmahizi += 0.5f * dt;
            var w = Transform.EulerAngles;
            Transform.EulerAngles = new(w.X - Acilmahizi, w.Y, w.Z);
        }
        if (KasaKapa)
        {
            BUton?.SetActive(false);
            Acilmahizi += 0.5f * dt;
            var w = Transform.EulerAngles;
            Transform.EulerAngles = new(w.X + Acilmahizi, w.Y, w.Z);
        }
    }
}
