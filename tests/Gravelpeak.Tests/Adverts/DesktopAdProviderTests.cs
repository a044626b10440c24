/*
 * Runs the advert objects against the desktop provider. An interstitial is used up at once and
 * loaded again by the next frame, and the banner only switches a flag. A rewarded video opens the
 * intermission card, which stops game time, counts down, waits a little longer, closes itself and
 * only then lets the offer pay.
 */
using Gravelpeak.Content.AdsUi;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Services;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Adverts;

/// <summary>The desktop's advert SDK: nothing drawn for banners and interstitials, the intermission card for a rewarded video.</summary>
public class DesktopAdProviderTests
{
    [Fact]
    public void An_interstitial_closes_at_once_and_the_next_one_is_loaded()
    {
        var host = GameHarness.Start();
        AdObjects.Build();
        host.StepFrames(2);
        var sdk = (DesktopAdProvider)AdService.Current.Provider;
        var manager = AdsManager_A.Instance!;
        Assert.True(manager.IsIntersitialReady());
        manager.ShowIntersitial();
        Assert.False(manager.IsIntersitialReady());
        host.StepFrames(1);
        Assert.True(manager.IsIntersitialReady());
        reklamAl.BannerGoster();
        Assert.True(sdk.BannerShown);
        reklamAl.BannerGizle();
        Assert.False(sdk.BannerShown);
    }

    [Fact]
    public void The_card_holds_the_game_counts_down_goes_on_by_itself_and_then_pays()
    {
        var host = GameHarness.Start();
        AdObjects.Build();
        host.StepFrames(2);
        // The card sets the time scale to 0 while it is up, and must put back this value rather
        // than a fixed 1.
        Platform.Scene.Time.TimeScale = 0.9f;
        var offer = new GameObject("offer").AddComponent<odul_goster>();
        offer.adId = odul_goster.Gold;
        host.StepFrames(1);
        offer.OdulGoster();
        host.StepFrames(1);
        var card = EngineObject.FindObjectOfType<IntermissionCardView>()!;
        Assert.Equal("3", card.countdown!.Content);
        Assert.Equal(0f, Platform.Scene.Time.TimeScale);
        // a second press while the card is up shows nothing more and pays nothing more
        offer.OdulGoster();
        // The countdown ends although the time scale is 0, so the card has to run on unscaled
        // time.
        host.StepSeconds(IntermissionCardView.Length + 0.1f);
        Assert.True(card.continueButton!.ActiveSelf);
        Assert.False(card.countdown.GameObject.ActiveSelf);
        // The end of the countdown only brings up the button. The gold waits until the card has
        // closed, after WaitAfter more seconds.
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Gold));

        host.StepSeconds(IntermissionCardView.WaitAfter);
        Assert.Null(EngineObject.FindObjectOfType<IntermissionCardView>());
        Assert.Equal(0.9f, Platform.Scene.Time.TimeScale);
        Assert.Equal(odul_goster.GoldReward, PlayerPrefs.GetInt(ProfileKeys.Gold));
    }
}
