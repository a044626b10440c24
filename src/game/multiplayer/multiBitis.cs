using Gravelpeak.Level;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Multiplayer;

/// <summary>The race's finish trigger: the local truck entering it wins, in a flag race only with the flag.</summary>
public class multiBitis : Behaviour
{
    /// <summary>The layer of the local truck's parts; the opponent's copy never finishes here.</summary>
    public const int LocalTruckLayer = 9;

    public int bayrak;
    public bool once;
    public GameObject? BirinciOyuncu;
    public GameObject? Kazandiniz;

    protected override void Start() => bayrak = PlayerPrefs.GetInt(ProfileKeys.bayrak);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != LocalTruckLayer) return;
        // the race type may arrive after this trigger's start: it is read again at the finish
        bayrak = PlayerPrefs.GetInt(ProfileKeys.bayrak);
        var local = BirinciOyuncu?.GetComponent<CokOyuncuHaraket>();
        if (bayrak == 0 && local?.Flag is not { ActiveSelf: true }) return;
        // the peer's result came first: this side has lost, and crossing the line changes nothing
        if (Multi.Race is { bitti: true }) return;
        if (Camera.Main?.GetComponent<OrbitCamera>() is { } orbit) orbit.Enabled = false;
        float clock = Camera.Main?.GetComponent<sahne_ayarlar>()?.oyun_zaman ?? 0f;
        local?.BitiseGeldim(1f, clock, 0f);
        if (local is not null) local.BitiseGeldimBool = true;
        Kazandiniz?.SetActive(true);
    }
}
