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

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var local = Transform.LocalEulerAngles;
        if (local.X < 1f)
        {
            Transform.LocalEulerAngles = new(1f, local.Y, local.Z);
            Acilmahizi = 0f;
            KasaAC = false;
            BUton?.SetActive(true);
        }
        local = Transform.LocalEulerAngles;
        if (local.X > 50f)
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
