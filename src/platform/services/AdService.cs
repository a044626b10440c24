using System.Collections.Concurrent;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Services;

/// <summary>
/// The advert SDK of this run and the way its answers come in: a provider may answer from any thread, so
/// its notices wait here and go out at the start of the next frame, on the main thread, before any
/// behaviour updates. A notice of a kind the game does not know is dropped.
/// </summary>
public sealed class AdService : EngineSystem
{
    readonly ConcurrentQueue<AdNotice> _inbox = new();
    IAdProvider? _provider;

    /// <summary>The service of the current runtime.</summary>
    public static AdService Current => Runtime.Current.GetSystem<AdService>();

    /// <summary>The SDK; a run that sets none gets the desktop one without an intermission card.</summary>
    public IAdProvider Provider
    {
        get => _provider ?? Install(new DesktopAdProvider(null));
        set => Install(value);
    }

    /// <summary>Whether a provider was chosen for this run yet.</summary>
    public bool HasProvider => _provider is not null;

    public event Action? Initialized;
    public event Action<AdNotice>? InterstitialNotice;
    public event Action<AdNotice>? RewardedNotice;

    public override int Order => -890;

    IAdProvider Install(IAdProvider provider)
    {
        _provider = provider;
        provider.Connect(Post);
        return provider;
    }

    /// <summary>Takes a notice from the provider, on any thread.</summary>
    public void Post(AdNotice notice)
    {
        if (!Enum.IsDefined(notice.Kind))
        {
            Log.WarnOnce("ad-notice-kind", $"advert SDK: a notice of unknown kind {(int)notice.Kind} dropped");
            return;
        }
        _inbox.Enqueue(notice with { Unit = notice.Unit ?? "", Label = notice.Label ?? "" });
    }

    public override void EarlyFrame()
    {
        // what arrives while these are handled waits for the next frame, as a late answer would
        for (int n = _inbox.Count; n > 0 && _inbox.TryDequeue(out var notice); n--)
            Deliver(notice);
    }

    void Deliver(AdNotice notice)
    {
        if (notice.Kind == AdNoticeKind.Initialized)
        {
            if (Initialized is { } init) Runtime.SafeCall(init, this, "advert SDK initialised");
            return;
        }
        var handler = notice.IsInterstitial ? InterstitialNotice : RewardedNotice;
        if (handler is not null) Runtime.SafeCall(() => handler(notice), this, "advert notice " + notice.Kind);
    }
}
