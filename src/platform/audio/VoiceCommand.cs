namespace Gravelpeak.Platform.Audio;

/// <summary>
/// One voice as the game sees it this frame: what to play, from where, how loud on each side. Version
/// changes whenever the game moved the play position, so the mixer jumps there.
/// </summary>
internal readonly record struct VoiceCommand(
    long Id, int Version, short[] Data, int Frequency, bool Loop,
    double Position, float Pitch, float GainLeft, float GainRight);
