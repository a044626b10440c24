namespace Gravelpeak.Platform.Audio;

/// <summary>
/// One voice as the game sees it this frame: what to play, from where, how loud on each side. Version
/// changes whenever the game moved the play position, so the mixer jumps there.
/// </summary>
internal readonly record struct VoiceCommand(
    long Id, int Version, float[] Data, int Frequency, bool Loop,
    double Position, float Pitch, float GainLeft, float GainRight);

/// <summary>Everything the mixer needs of one game frame; handed to the mixer thread and never changed after.</summary>
internal sealed class MixFrame(VoiceCommand[] voices, ReverbSettings reverb)
{
    public static readonly MixFrame Silent = new([], ReverbSettings.None);

    public VoiceCommand[] Voices { get; } = voices;
    public ReverbSettings Reverb { get; } = reverb;
}

/// <summary>Where a frame's mix goes: a sound device, or nowhere.</summary>
internal interface IAudioOutput : IDisposable
{
    void Submit(MixFrame frame);
}
