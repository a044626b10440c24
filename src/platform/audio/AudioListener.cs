namespace Gravelpeak.Platform.Audio;

/// <summary>The ears of the scene, usually on the main camera; sources are placed and attenuated relative to it.</summary>
public sealed class AudioListener : Scene.Behaviour
{
    /// <summary>Master volume 0..1 of everything heard; non-finite values are refused.</summary>
    public static float Volume
    {
        get => AudioSystem.Current.MasterVolume;
        set => AudioSystem.Current.MasterVolume = value;
    }

    /// <summary>While true every source holds its place and nothing is heard.</summary>
    public static bool Pause
    {
        get => AudioSystem.Current.Paused;
        set => AudioSystem.Current.Paused = value;
    }

    protected internal override void OnEnable() => AudioSystem.Current.Add(this);
    protected internal override void OnDisable() => AudioSystem.Current.Remove(this);
}
