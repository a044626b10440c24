/*
 * Names the advert notices in an order that matters: AdNotice tells interstitial from rewarded
 * kinds by range comparisons on these values.
 */
namespace Gravelpeak.Platform.Services;

/// <summary>What an advert SDK reports.</summary>
public enum AdNoticeKind
{
    Initialized,
    InterstitialLoaded,
    InterstitialLoadFailed,
    InterstitialDisplayFailed,
    InterstitialDisplayed,
    InterstitialHidden,
    RewardedLoaded,
    RewardedLoadFailed,
    RewardedDisplayFailed,
    RewardedDisplayed,
    RewardedClicked,
    RewardedHidden,
    RewardReceived,
}
