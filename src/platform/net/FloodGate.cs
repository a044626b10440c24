namespace Gravelpeak.Platform.Net;

/// <summary>Counts a peer's messages per channel in one-second windows and refuses those beyond the limit.</summary>
internal sealed class FloodGate(int limitPerSecond)
{
    public const int Reliable = 0;
    public const int Sequenced = 1;

    readonly long[] _window = [-1, -1];
    readonly int[] _count = new int[2];
    readonly bool[] _told = new bool[2];

    public int Dropped { get; private set; }

    /// <summary>True when the message on <paramref name="channel"/> at <paramref name="nowMs"/> is within the limit.</summary>
    public bool Admit(int channel, long nowMs)
    {
        long window = nowMs / 1000;
        if (window != _window[channel])
        {
            _window[channel] = window;
            _count[channel] = 0;
        }
        if (++_count[channel] <= limitPerSecond) return true;
        Dropped++;
        return false;
    }

    /// <summary>True the first time a channel overflows, so the flood is logged once.</summary>
    public bool FirstOverflow(int channel)
    {
        if (_told[channel]) return false;
        _told[channel] = true;
        return true;
    }
}
