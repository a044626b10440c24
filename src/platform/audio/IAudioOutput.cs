namespace Gravelpeak.Platform.Audio;

/// <summary>Where a frame's mix goes: a sound device, or nowhere.</summary>
internal interface IAudioOutput : IDisposable
{
    void Submit(MixFrame frame);
}
