using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Multiplayer;

/// <summary>Which of the two-player panel's buttons can be pressed: sign in before, search and sign out after.</summary>
public class MpMenuScript : Behaviour
{
    public Multi? mult;
    public Button? GirisYap, Cikis, Esbul;

    /// <summary>The quick game, tournament and friend sub-panels, shown one at a time.</summary>
    public GameObject?[] Secenekler = [];

    protected override void Start()
    {
        mult = new Multi { KacinciAraba = -1f, kim = -1f };
    }

    public void girisYapildiMi(bool girisYapildiMii)
    {
        if (GirisYap is not null) GirisYap.Interactable = !girisYapildiMii;
        if (Esbul is not null) Esbul.Interactable = girisYapildiMii;
        if (Cikis is not null) Cikis.Interactable = girisYapildiMii;
    }

    /// <summary>Shows sub-panel <paramref name="choice"/> (0 quick game, 1 tournament, 2 with a friend) and hides the others.</summary>
    public void Sec(int choice)
    {
        for (int i = 0; i < Secenekler.Length; i++)
            if (IsAlive(Secenekler[i])) Secenekler[i]!.SetActive(i == choice);
    }
}
