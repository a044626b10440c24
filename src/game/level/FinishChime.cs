using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Level.Cargo;

namespace Gravelpeak.Level;

/// <summary>The finish gate's fanfare: once, when the player's vehicle first drives in.</summary>
public sealed class FinishChime : Behaviour
{
    public bool Played { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Played || other.GameObject.Layer != GameLayers.Player) return;
        Played = true;
        GetComponent<AudioSource>()?.Play();
    }
}
