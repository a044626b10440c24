namespace Gravelpeak.Platform.Audio;

/// <summary>Everything the mixer needs of one game frame; handed to the mixer thread and never changed after.</summary>
internal sealed class MixFrame(VoiceCommand[] voices, ReverbSettings reverb)
{
    public static readonly MixFrame Silent = new([], ReverbSettings.None);

    public VoiceCommand[] Voices { get; } = voices;
    public ReverbSettings Reverb { get; } = reverb;
}
