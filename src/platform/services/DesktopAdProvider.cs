using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Services;

/// <summary>
/// The desktop's advert SDK: there is no advertising network, so banners are never drawn and an
/// interstitial loads and closes at once, which keeps the game's reload rules turning. A rewarded video is
/// the game's intermission card, then the reward; without a card the reward follows at once.
/// </summary>
public sealed class DesktopAdProvider(IAdIntermission? intermission) : IAdProvider
{
    readonly HashSet<string> _interstitials = new(), _rewarded = new(), _banners = new();
    Action<AdNotice> _notify = _ => { };
    bool _playing;

    /// <summary>Whether a banner would be on screen now.</summary>
    public bool BannerShown { get; private set; }

    public void Connect(Action<AdNotice> notify) => _notify = notify;

    public void SetSdkKey(string sdkKey) => Log.Debug($"adverts: desktop SDK given a key of {sdkKey.Length} characters");

    public void Initialize() => _notify(new AdNotice(AdNoticeKind.Initialized));

    public void CreateBanner(string unit, BannerPosition position)
    {
        _banners.Add(unit);
        Log.Debug($"adverts: banner {unit} at {position}, never drawn on the desktop");
    }

    public void SetBannerBackgroundColor(string unit, Color color) { }

    public void ShowBanner(string unit) => BannerShown = _banners.Contains(unit);

    public void HideBanner(string unit) => BannerShown = false;

    public void LoadInterstitial(string unit)
    {
        _interstitials.Add(unit);
        _notify(new AdNotice(AdNoticeKind.InterstitialLoaded, unit));
    }

    public bool IsInterstitialReady(string unit) => _interstitials.Contains(unit);

    public void ShowInterstitial(string unit)
    {
        if (!_interstitials.Remove(unit))
        {
            _notify(new AdNotice(AdNoticeKind.InterstitialDisplayFailed, unit, -1));
            return;
        }
        _notify(new AdNotice(AdNoticeKind.InterstitialDisplayed, unit));
        _notify(new AdNotice(AdNoticeKind.InterstitialHidden, unit));
    }

    public void LoadRewarded(string unit)
    {
        _rewarded.Add(unit);
        _notify(new AdNotice(AdNoticeKind.RewardedLoaded, unit));
    }

    public bool IsRewardedReady(string unit) => _rewarded.Contains(unit);

    public void ShowRewarded(string unit)
    {
        if (_playing || !_rewarded.Remove(unit))
        {
            _notify(new AdNotice(AdNoticeKind.RewardedDisplayFailed, unit, -1));
            return;
        }
        _notify(new AdNotice(AdNoticeKind.RewardedDisplayed, unit));
        if (intermission is null) { Finish(unit); return; }
        _playing = true;
        intermission.Play(() =>
        {
            if (!_playing) return;
            _playing = false;
            Finish(unit);
        });
    }

    void Finish(string unit)
    {
        _notify(new AdNotice(AdNoticeKind.RewardReceived, unit, 0, "intermission", 1));
        _notify(new AdNotice(AdNoticeKind.RewardedHidden, unit));
    }

    public void ShowMediationDebugger() => Log.Info("adverts: the desktop SDK has no mediation debugger");
}
