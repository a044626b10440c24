namespace Gravelpeak.Platform.Audio;

/// <summary>
/// Everything the mixer needs of one game frame. The game fills the same frame every frame; the mixer
/// copies it on publishing, so the two threads never share one.
/// </summary>
internal sealed class MixFrame
{
    public static readonly MixFrame Silent = new();

    VoiceCommand[] _voices = [];
    int _count;

    public ReverbSettings Reverb { get; set; } = ReverbSettings.None;

    public ReadOnlySpan<VoiceCommand> VoiceSpan => new(_voices, 0, _count);

    /// <summary>The voices as a list, for inspection (the mixer reads <see cref="VoiceSpan"/>).</summary>
    public IReadOnlyList<VoiceCommand> Voices => new ArraySegment<VoiceCommand>(_voices, 0, _count);

    public void Clear() => _count = 0;

    public void Add(in VoiceCommand voice)
    {
        if (_count == _voices.Length) Array.Resize(ref _voices, Math.Max(16, _count * 2));
        _voices[_count++] = voice;
    }

    public void CopyFrom(MixFrame other)
    {
        Clear();
        foreach (ref readonly var v in other.VoiceSpan) Add(v);
        Reverb = other.Reverb;
    }
}
