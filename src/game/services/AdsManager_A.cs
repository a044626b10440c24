using System.Collections;
using System.Globalization;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Settings;

namespace Gravelpeak.Services;

/// <summary>
/// The one object that talks to the advert SDK. It lives across scene loads, keeps an interstitial and a
/// rewarded video loaded (a failed load tries again 2 s later, a closed or failed ad loads the next at once)
/// and passes each reward the SDK grants to the reward handlers.
/// </summary>
public class AdsManager_A : Behaviour
{
    public const float RetryDelay = 2f;

    static AdsManager_A? _instance;
    static Runtime? _instanceRuntime;

    public string sdkKey = AdSettings.SdkKey;
    public SdkState sdkState = SdkState.Release;
    public static SdkState AdState;
    public string interstitialAdUnitId = AdSettings.InterstitialAdUnitId;
    public string rewardedAdUnitId = AdSettings.RewardedAdUnitId;
    public string bannerAdUnitId = AdSettings.BannerAdUnitId;

    Coroutine? _check;
    bool _interstitialsRegistered, _rewardedRegistered, _bannerCreated;
    // the rewarded unit last shown: a reward is paid only for a video the game asked for, once
    string? _rewardOwedFor;

    /// <summary>The live manager, or null before one woke in this run.</summary>
    public static AdsManager_A? Instance => _instanceRuntime == Runtime.Current && IsAlive(_instance) ? _instance : null;

    static readonly List<ReceiveReward> Handlers = new();
    static Runtime? _handlersRuntime;

    /// <summary>Raised once for every reward of a video the game showed; handlers run in the order they subscribed.</summary>
    public static event ReceiveReward OnReceiveReward
    {
        add { CurrentHandlers().Add(value); }
        remove { CurrentHandlers().Remove(value); }
    }

    // a run that ended without disabling its handlers leaves none behind for the next
    static List<ReceiveReward> CurrentHandlers()
    {
        if (_handlersRuntime != Runtime.Current) { Handlers.Clear(); _handlersRuntime = Runtime.Current; }
        return Handlers;
    }

    static AdService Ads => AdService.Current;
    static IAdProvider Sdk => Ads.Provider;

    protected override void Awake()
    {
        if (Instance is { } live && live != this)
        {
            // a copy from a later scene: the live manager already set the SDK up
            Destroy(GameObject);
            return;
        }
        (_instance, _instanceRuntime) = (this, Runtime.Current);
        AdState = sdkState;
        DontDestroyOnLoad(GameObject);
        Log.Info("SINGLETON AWAKENED");
        Ads.Initialized += OnSdkInitialized;
        Sdk.SetSdkKey(sdkKey);
        Sdk.Initialize();
    }

    void OnSdkInitialized()
    {
        if (!IsAlive(this)) return;
        if (sdkState == SdkState.Integration) return;
        InitializeRewardedAds();
        if (PlayerPrefs.GetInt(ProfileKeys.Reklam) != 1)
        {
            InitializeInterstitialAds();
            InitializeBannerAds();
        }
        if (sdkState == SdkState.Test) Sdk.ShowMediationDebugger();
    }

    public void InitializeBannerAds()
    {
        Sdk.CreateBanner(bannerAdUnitId, BannerPosition.TopCenter);
        Sdk.SetBannerBackgroundColor(bannerAdUnitId, new Color(0f, 0f, 0f, 0f));
        _bannerCreated = true;
    }

    public void InitializeAndLoadBanner() => InitializeBannerAds();

    public void ShowBanner() => Sdk.ShowBanner(bannerAdUnitId);

    public void HideBanner() => Sdk.HideBanner(bannerAdUnitId);

    /// <summary>Whether this manager created the banner (adverts were on when the SDK started).</summary>
    public bool BannerCreated => _bannerCreated;

    public void InitializeInterstitialAds()
    {
        // a second initialised notice must not double every later answer
        if (!_interstitialsRegistered) Ads.InterstitialNotice += OnInterstitialNotice;
        _interstitialsRegistered = true;
        LoadIntersitial();
    }

    public bool IsIntersitialReady() => Sdk.IsInterstitialReady(interstitialAdUnitId);

    public void LoadIntersitial() => Sdk.LoadInterstitial(interstitialAdUnitId);

    /// <summary>Shows an interstitial when one is ready; otherwise keeps one check routine loading until one is.</summary>
    public void ShowIntersitial()
    {
        if (_check is not null) StopCoroutine(_check);
        _check = null;
        if (IsIntersitialReady())
        {
            Sdk.ShowInterstitial(interstitialAdUnitId);
            return;
        }
        Log.Info("Interstitial is not ready.");
        _check = StartCoroutine(CheckInterstitial());
    }

    /// <summary>Whether the interstitial check routine is running.</summary>
    public bool Checking => _check is not null;

    IEnumerator CheckInterstitial()
    {
        while (true)
        {
            LoadIntersitial();
            yield return new WaitForSeconds(RetryDelay);
            if (IsIntersitialReady()) break;
        }
        _check = null;
    }

    void OnInterstitialNotice(AdNotice notice)
    {
        if (!IsAlive(this) || notice.Unit != interstitialAdUnitId) return;
        switch (notice.Kind)
        {
            case AdNoticeKind.InterstitialLoadFailed:
                Log.Info("Interstitial failed to load, error " + Code(notice));
                Invoke(LoadIntersitial, RetryDelay);
                break;
            case AdNoticeKind.InterstitialDisplayFailed:
                Log.Info("Interstitial failed to display, error " + Code(notice));
                LoadIntersitial();
                break;
            case AdNoticeKind.InterstitialHidden:
                LoadIntersitial();
                break;
        }
    }

    public void InitializeRewardedAds()
    {
        if (!_rewardedRegistered) Ads.RewardedNotice += OnRewardedNotice;
        _rewardedRegistered = true;
        LoadRewardedAd();
    }

    public void LoadRewardedAd() => Sdk.LoadRewarded(rewardedAdUnitId);

    public bool IsRewardedAdReady() => Sdk.IsRewardedReady(rewardedAdUnitId);

    /// <summary>Shows the rewarded video of <paramref name="rewardedAdId"/>, or loads one when none is ready.</summary>
    public void ShowRewarded(string rewardedAdId)
    {
        if (Sdk.IsRewardedReady(rewardedAdId))
        {
            _rewardOwedFor = rewardedAdId;
            Sdk.ShowRewarded(rewardedAdId);
            return;
        }
        TextDebugController.Write("Rewarded is not ready.");
        Sdk.LoadRewarded(rewardedAdId);
    }

    void OnRewardedNotice(AdNotice notice)
    {
        if (!IsAlive(this)) return;
        if (notice.Unit != rewardedAdUnitId && notice.Unit != _rewardOwedFor) return;
        switch (notice.Kind)
        {
            case AdNoticeKind.RewardedLoadFailed:
                TextDebugController.Write("Rewarded failed.");
                Invoke(LoadRewardedAd, RetryDelay);
                break;
            case AdNoticeKind.RewardedDisplayFailed:
                // a video still playing may yet pay: what is owed stays owed
                Log.Info("Rewarded failed to display, error " + Code(notice));
                LoadRewardedAd();
                break;
            case AdNoticeKind.RewardedDisplayed:
            case AdNoticeKind.RewardedHidden:
                LoadRewardedAd();
                break;
            case AdNoticeKind.RewardReceived:
                // the SDK's label and amount say nothing the game pays by; a reward nobody asked for pays nothing
                if (notice.Unit != _rewardOwedFor)
                {
                    Log.Info("Reward without a video shown: nothing paid.");
                    return;
                }
                _rewardOwedFor = null;
                foreach (var handler in CurrentHandlers().ToArray()) handler();
                TextDebugController.Write("Received Reward.");
                break;
        }
    }

    static string Code(AdNotice notice) => notice.ErrorCode.ToString(CultureInfo.InvariantCulture);
}
