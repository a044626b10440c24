using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;

namespace Gravelpeak.Tests.Support;

/// <summary>
/// An advert SDK a test scripts: every call is kept with the game time it came at; loads fail or go
/// unanswered while told to, and a shown rewarded video grants its reward.
/// </summary>
internal sealed class FakeAdProvider : IAdProvider
{
    Action<AdNotice> _notify = _ => { };
    readonly HashSet<string> _interstitials = new(), _rewarded = new();

    public readonly List<(string call, float at)> Calls = new();
    public bool InterstitialLoadFails, RewardedLoadFails;
    /// <summary>False: an interstitial load is never answered and never becomes ready.</summary>
    public bool AnswersInterstitialLoads = true;

    public int Count(string call) => Calls.Count(c => c.call == call);
    public float[] Times(string call) => Calls.Where(c => c.call == call).Select(c => c.at).ToArray();

    /// <summary>A notice of the test's own, as a misbehaving SDK might send.</summary>
    public void Send(AdNotice notice) => _notify(notice);

    void Note(string call) => Calls.Add((call, Time.TimeSinceStart));

    public void Connect(Action<AdNotice> notify) => _notify = notify;
    public void SetSdkKey(string sdkKey) => Note("SetSdkKey");
    public void Initialize() { Note("Initialize"); _notify(new AdNotice(AdNoticeKind.Initialized)); }
    public void CreateBanner(string unit, BannerPosition position) => Note("CreateBanner");
    public void SetBannerBackgroundColor(string unit, Color color) => Note("SetBannerBackgroundColor");
    public void ShowBanner(string unit) => Note("ShowBanner");
    public void HideBanner(string unit) => Note("HideBanner");
    public void ShowMediationDebugger() => Note("ShowMediationDebugger");

    public void LoadInterstitial(string unit)
    {
        Note("LoadInterstitial");
        if (!AnswersInterstitialLoads) return;
        if (InterstitialLoadFails) { _notify(new AdNotice(AdNoticeKind.InterstitialLoadFailed, unit, 204)); return; }
        _interstitials.Add(unit);
        _notify(new AdNotice(AdNoticeKind.InterstitialLoaded, unit));
    }

    public bool IsInterstitialReady(string unit) => _interstitials.Contains(unit);

    public void ShowInterstitial(string unit)
    {
        Note("ShowInterstitial");
        if (!_interstitials.Remove(unit)) { _notify(new AdNotice(AdNoticeKind.InterstitialDisplayFailed, unit, 5)); return; }
        _notify(new AdNotice(AdNoticeKind.InterstitialDisplayed, unit));
        _notify(new AdNotice(AdNoticeKind.InterstitialHidden, unit));
    }

    public void LoadRewarded(string unit)
    {
        Note("LoadRewarded");
        if (RewardedLoadFails) { _notify(new AdNotice(AdNoticeKind.RewardedLoadFailed, unit, 204)); return; }
        _rewarded.Add(unit);
        _notify(new AdNotice(AdNoticeKind.RewardedLoaded, unit));
    }

    public bool IsRewardedReady(string unit) => _rewarded.Contains(unit);

    public void ShowRewarded(string unit)
    {
        Note("ShowRewarded");
        if (!_rewarded.Remove(unit)) { _notify(new AdNotice(AdNoticeKind.RewardedDisplayFailed, unit, 5)); return; }
        _notify(new AdNotice(AdNoticeKind.RewardedDisplayed, unit));
        // the amount is the SDK's: the game pays its own figure
        _notify(new AdNotice(AdNoticeKind.RewardReceived, unit, 0, "coins", 999));
        _notify(new AdNotice(AdNoticeKind.RewardedHidden, unit));
    }
}
