namespace Gravelpeak.Platform.Services;

/// <summary>
/// One notice of an advert SDK: its kind, the unit it is about, an error code for failures and, for a
/// reward, the SDK's label and amount (which the game does not trust).
/// </summary>
public readonly record struct AdNotice(AdNoticeKind Kind, string Unit = "", int ErrorCode = 0, string Label = "", int Amount = 0)
{
    /// <summary>Notices about interstitials; the rest are rewarded videos, or the initialisation.</summary>
    public bool IsInterstitial => Kind is >= AdNoticeKind.InterstitialLoaded and <= AdNoticeKind.InterstitialHidden;

    public bool IsRewarded => Kind is >= AdNoticeKind.RewardedLoaded and <= AdNoticeKind.RewardReceived;
}
