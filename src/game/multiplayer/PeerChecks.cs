using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Multiplayer;

/// <summary>Counts the peer's messages that were refused, and logs each kind of refusal once.</summary>
public sealed class PeerChecks
{
    readonly Dictionary<string, int> _counts = new();

    public int Total { get; private set; }

    public int Of(string kind) => _counts.GetValueOrDefault(kind);

    public void Drop(string kind, string detail)
    {
        Total++;
        int n = _counts.GetValueOrDefault(kind);
        _counts[kind] = n + 1;
        if (n == 0) Log.Warn($"race: dropped a peer message ({kind}: {detail}); further ones of this kind are dropped without a word");
    }
}
