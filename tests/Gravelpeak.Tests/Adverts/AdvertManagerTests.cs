/*
 * Drives the advert manager, the rewarded-video offers and the debug text through a fake provider
 * that records each SDK call with its time. Start prepares the profile and the fake, builds the
 * advert objects and steps one frame; the tests then press offers or send notices and count the
 * calls that follow. Notices take effect on a later frame, so a test steps the host before it
 * checks a reward or a reload. Gold and the adverts-off switch live in PlayerPrefs, while the
 * manager and the debug text are reached through static instances.
 */
using Gravelpeak.Content.AdsUi;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Services;
using Gravelpeak.Settings;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Adverts;

/// <summary>The advert manager against a scripted SDK: what it sets up, how it keeps ads loaded, what a reward pays.</summary>
public class AdvertManagerTests
{
    /// <summary>
    /// The profile value, the script and the provider must all be in place before AdObjects.Build,
    /// because set-up itself sends the first loads. A failure flag set afterwards would miss the
    /// first LoadRewarded or LoadInterstitial. A reklam of 1 means adverts are switched off.
    /// </summary>
    static (HeadlessHarness host, FakeAdProvider sdk) Start(Action<FakeAdProvider>? script = null, int reklam = 0)
    {
        var host = GameHarness.Start();
        PlayerPrefs.SetInt(ProfileKeys.Reklam, reklam);
        var sdk = new FakeAdProvider();
        script?.Invoke(sdk);
        AdService.Current.Provider = sdk;
        AdObjects.Build();
        // the initialised notice comes with the next frame
        host.StepFrames(1);
        return (host, sdk);
    }

    static AdsManager_A Manager => AdsManager_A.Instance!;
    static string DebugText => TextDebugController.Instance!.textDebug!.Content;

    static odul_goster Offer(int adId)
    {
        var offer = new GameObject("offer " + adId).AddComponent<odul_goster>();
        offer.adId = adId;
        return offer;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Adverts_switched_off_set_up_no_banner_and_no_interstitial_and_still_pay_a_rewarded_video(int reklam, bool fullSetUp)
    {
        var (host, sdk) = Start(reklam: reklam);
        Assert.Equal(["SetSdkKey", "Initialize"], sdk.Calls.Take(2).Select(c => c.call));
        // The rewarded load is expected in both cases: switching adverts off removes the banner
        // and the interstitial, but the player can still choose to watch a video for gold.
        Assert.Equal(1, sdk.Count("LoadRewarded"));
        Assert.Equal(fullSetUp ? 1 : 0, sdk.Count("LoadInterstitial"));
        Assert.Equal(fullSetUp ? 1 : 0, sdk.Count("CreateBanner"));

        Offer(odul_goster.Gold).OdulGoster();
        host.StepFrames(1);
        Assert.Equal(odul_goster.GoldReward, PlayerPrefs.GetInt(ProfileKeys.Gold));
    }

    [Theory]
    [InlineData(SdkState.Integration, 0, 0)]
    [InlineData(SdkState.Test, 1, 1)]
    [InlineData(SdkState.Release, 1, 0)]
    public void The_sdk_state_decides_whether_ads_are_set_up_and_the_debugger_opens(SdkState state, int rewardedLoads, int debuggers)
    {
        var host = GameHarness.Start();
        var sdk = new FakeAdProvider();
        AdService.Current.Provider = sdk;
        // The manager is built alone here, so that each case can choose its sdkState inside the
        // build scope. Integration loads no rewarded video, Test loads one and opens the debugger,
        // and Release loads one without the debugger.
        var go = new GameObject("manager");
        using (Runtime.Current.BeginBuild()) go.AddComponent<AdsManager_A>().sdkState = state;
        host.StepFrames(1);
        Assert.Equal(state, AdsManager_A.AdState);
        Assert.Equal(rewardedLoads, sdk.Count("LoadRewarded"));
        Assert.Equal(debuggers, sdk.Count("ShowMediationDebugger"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_load_is_tried_again_two_seconds_later_without_end(bool interstitial)
    {
        var (host, sdk) = Start(s => { s.InterstitialLoadFails = interstitial; s.RewardedLoadFails = !interstitial; });
        host.StepSeconds(7f);
        var loads = sdk.Times(interstitial ? "LoadInterstitial" : "LoadRewarded");
        // Loads fall at about 0, 2, 4 and 6 seconds, which makes four within the 7 seconds
        // stepped. The gap may run to 2.05 seconds because a retry can only start on a frame.
        Assert.Equal(4, loads.Length);
        for (int i = 1; i < loads.Length; i++) Assert.InRange(loads[i] - loads[i - 1], 2f, 2.05f);
        if (!interstitial) Assert.Equal("Rewarded failed.", DebugText);
    }

    // what a notice about the manager's own unit makes it load at once
    [Theory]
    [InlineData(AdNoticeKind.InterstitialDisplayFailed, 1)]
    [InlineData(AdNoticeKind.InterstitialHidden, 1)]
    [InlineData(AdNoticeKind.InterstitialLoaded, 0)]
    [InlineData(AdNoticeKind.InterstitialDisplayed, 0)]
    [InlineData(AdNoticeKind.InterstitialLoadFailed, 0)]
    [InlineData(AdNoticeKind.RewardedDisplayFailed, 1)]
    [InlineData(AdNoticeKind.RewardedDisplayed, 1)]
    [InlineData(AdNoticeKind.RewardedHidden, 1)]
    [InlineData(AdNoticeKind.RewardedLoaded, 0)]
    [InlineData(AdNoticeKind.RewardedClicked, 0)]
    [InlineData(AdNoticeKind.RewardedLoadFailed, 0)]
    public void Notices_reload_at_once_as_the_retry_rules_say(AdNoticeKind kind, int loadsAtOnce)
    {
        var (host, sdk) = Start();
        var notice = new AdNotice(kind);
        string call = notice.IsInterstitial ? "LoadInterstitial" : "LoadRewarded";
        string unit = notice.IsInterstitial ? AdSettings.InterstitialAdUnitId : AdSettings.RewardedAdUnitId;
        // Set-up has already loaded once, so only the difference from this count belongs to the
        // notice.
        int before = sdk.Count(call);
        sdk.Send(notice with { Unit = unit });
        host.StepFrames(1);
        Assert.Equal(loadsAtOnce, sdk.Count(call) - before);
        // the same notice about a unit the game never asked for changes nothing
        sdk.Send(notice with { Unit = "ffffffffffffffff" });
        host.StepSeconds(2.5f);
        // 2.5 seconds is long enough for the two-second retry. RewardedLoadFailed therefore goes
        // from 0 to 1 load, while RewardedHidden stays at the 1 it made at once. A reaction to the
        // unknown unit would push either count higher.
        Assert.Equal(loadsAtOnce + (kind.ToString().EndsWith("LoadFailed") ? 1 : 0), sdk.Count(call) - before);
    }

    [Fact]
    public void Showing_an_interstitial_twice_while_none_is_ready_leaves_one_check_routine_that_never_shows()
    {
        // With loads left unanswered no interstitial becomes ready, so both calls below have to
        // fall back on the check routine.
        var (host, sdk) = Start(s => s.AnswersInterstitialLoads = false);
        Manager.ShowIntersitial();
        Manager.ShowIntersitial();
        // Taken from the latest load, so that those made by set-up and by the two calls are left
        // out of the count below.
        float from = sdk.Times("LoadInterstitial")[^1];
        host.StepSeconds(4.05f);
        var loads = sdk.Times("LoadInterstitial").Where(t => t > from).ToArray();
        // one routine left: a load every 2 s (each call's routine loads once when it starts)
        Assert.Equal(2, loads.Length);
        Assert.True(Manager.Checking);
        Assert.Equal(0, sdk.Count("ShowInterstitial"));

        // the routine's next load is answered; the wait after it finds the ad ready and ends
        sdk.AnswersInterstitialLoads = true;
        // The next load comes at about 6 seconds and the wait after it ends at about 8, while the
        // two steps together reach 8.15. Becoming ready only ends the routine: showing takes a new
        // call.
        host.StepSeconds(4.1f);
        Assert.False(Manager.Checking);
        Assert.Equal(0, sdk.Count("ShowInterstitial"));
        Manager.ShowIntersitial();
        Assert.Equal(1, sdk.Count("ShowInterstitial"));
    }

    [Fact]
    public void A_rewarded_video_not_ready_loads_one_and_says_so()
    {
        var (host, sdk) = Start(s => s.RewardedLoadFails = true);
        Offer(odul_goster.Gold).OdulGoster();
        Assert.Equal("Rewarded is not ready.", DebugText);
        Assert.Equal(0, sdk.Count("ShowRewarded"));
        // One load comes from set-up and one from the press. No time is stepped between them, so
        // the two-second retry has no part in this count.
        Assert.Equal(2, sdk.Count("LoadRewarded"));
        host.StepFrames(1);
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Gold));
    }

    [Fact]
    public void The_gold_offer_pays_four_once_to_the_offer_that_asked_whatever_the_sdk_repeats()
    {
        var (host, sdk) = Start();
        var bystander = Offer(odul_goster.Gold);
        var asker = Offer(odul_goster.Gold);
        host.StepFrames(1);
        asker.OdulGoster();
        Assert.Equal("Show Rewarded : 0", DebugText);
        host.StepFrames(1);
        // Both offers are for gold, so a reward handed to each of them would leave 8 here instead
        // of 4.
        Assert.Equal(4, PlayerPrefs.GetInt(ProfileKeys.Gold));
        Assert.Equal("Received Reward.", DebugText);

        // a repeated reward, one for another unit, and one with no video shown pay nothing
        sdk.Send(new AdNotice(AdNoticeKind.RewardReceived, AdSettings.RewardedAdUnitId, 0, "coins", 500));
        sdk.Send(new AdNotice(AdNoticeKind.RewardReceived, AdSettings.InterstitialAdUnitId, 0, "coins", 500));
        host.StepFrames(1);
        Assert.Equal(4, PlayerPrefs.GetInt(ProfileKeys.Gold));
        Assert.NotNull(bystander);
    }

    [Fact]
    public void A_reward_for_purpose_two_only_writes_its_debug_text()
    {
        var (host, _) = Start();
        PlayerPrefs.SetInt(ProfileKeys.Gold, 10);
        var lines = new List<string>();
        void Keep(LogLevel _, string line) => lines.Add(line);
        Log.Written += Keep;
        int scene = SceneManager.GetActiveScene().BuildIndex;
        Offer(odul_goster.DebugOnly).OdulGoster();
        host.StepFrames(2);
        // The handler is removed before the assertions, so a failing one cannot leave it attached
        // to the static event for later tests.
        Log.Written -= Keep;
        Assert.Equal(10, PlayerPrefs.GetInt(ProfileKeys.Gold));
        Assert.Equal(scene, SceneManager.GetActiveScene().BuildIndex);
        Assert.Contains("Reward handled : 2", lines);
        Assert.Equal("Received Reward.", DebugText);
        // on screen only for the developer
        Assert.False(TextDebugController.Instance!.textDebug!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Later_copies_of_the_advert_objects_remove_themselves_and_set_nothing_up_again()
    {
        var (host, sdk) = Start();
        var first = Manager;
        // The second build brings a new copy of each object. The frames after it let the copies
        // go, and the call counts must still be those of the first set-up.
        AdObjects.Build();
        host.StepFrames(2);
        Assert.Same(first, AdsManager_A.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<AdsManager_A>());
        Assert.Single(EngineObject.FindObjectsOfType<reklamAl>());
        Assert.Single(EngineObject.FindObjectsOfType<TextDebugController>());
        Assert.Equal(1, sdk.Count("Initialize"));
        Assert.Equal(1, sdk.Count("LoadRewarded"));
    }
}
