using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Services;

/// <summary>
/// An advert mediation SDK as the game drives it: a key, an initialisation, banners, interstitials and
/// rewarded videos by unit. Answers come back as <see cref="AdNotice"/>s through the sink handed to
/// <see cref="Connect"/>, from any thread; <see cref="AdService"/> brings them to the main thread.
/// </summary>
public interface IAdProvider
{
    /// <summary>The sink every later notice goes to.</summary>
    void Connect(Action<AdNotice> notify);

    void SetSdkKey(string sdkKey);

    /// <summary>Starts the SDK; answered later by an <see cref="AdNoticeKind.Initialized"/> notice.</summary>
    void Initialize();

    void CreateBanner(string unit, BannerPosition position);
    void SetBannerBackgroundColor(string unit, Color color);
    void ShowBanner(string unit);
    void HideBanner(string unit);

    void LoadInterstitial(string unit);
    bool IsInterstitialReady(string unit);
    void ShowInterstitial(string unit);

    void LoadRewarded(string unit);
    bool IsRewardedReady(string unit);
    void ShowRewarded(string unit);

    void ShowMediationDebugger();
}
