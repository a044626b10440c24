using Gravelpeak.Level;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Multiplayer;

/// <summary>The race's fall detector (tag "yerdus"): a truck that reaches it loses.</summary>
public class bitis : Behaviour
{
    public const string DetectorTag = "yerdus";

    public GameObject? AsilOyuncu;
    public GameObject? Kaybettin;
    public bool once = true;

    protected override void OnCollisionEnter(Collision collision) => Fell(collision.GameObject);

    protected override void OnTriggerEnter(Collider other) => Fell(other.GameObject);

    void Fell(GameObject other)
    {
        if (other.Layer is not (9 or 10) || !once) return;
        // the race was already decided for this side (the peer's result, or the peer gone): a fall changes nothing
        if (Multi.Race is { bitti: true }) return;
        var local = AsilOyuncu?.GetComponent<CokOyuncuHaraket>();
        float clock = Camera.Main?.GetComponent<sahne_ayarlar>()?.oyun_zaman ?? 0f;
        local?.AsagiDustum(0f, clock, 0f);
        if (local is not null) local.AsagiDustumBool = true;
        Kaybettin?.SetActive(true);
    }
}
