using Gravelpeak.Level.Cargo;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Level.End;

/// <summary>A failure zone: the player's vehicle driving in loses the level. The truck keeps running behind the panel.</summary>
public class kaybettin : Behaviour
{
    public GameObject? KaybetPanel;
    public GameObject? ReklamPanel;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != GameLayers.Player) return;
        InterstitialRule.ShowPanelIfDue(ReklamPanel);
        if (IsAlive(KaybetPanel)) KaybetPanel!.SetActive(true);
    }
}
