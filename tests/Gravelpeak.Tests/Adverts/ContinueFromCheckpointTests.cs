/*
 * Plays the lose panel's continue offer on a whole course, and the banner and interstitials around
 * a level. The first test touches an active checkpoint and then a failure zone with the truck's
 * collider, presses the button and follows the level through its reload, once with the fake SDK
 * and once with the desktop card. The second counts advert calls through pause, restart and the
 * return to the menu. The checkpoint travels between the two loads of the level in PlayerPrefs, so
 * the Level object held before the reload is stale afterwards.
 */
using System.Numerics;
using Gravelpeak.Level.End;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Services;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Adverts;

/// <summary>The lose panel's WATCH: a rewarded video, then the level again from the saved checkpoint.</summary>
public class ContinueFromCheckpointTests
{
    static Button ButtonOf(GameObject panel, string name) => panel.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Watch_after_a_checkpoint_and_a_loss_reloads_the_level_at_the_checkpoint(bool desktop)
    {
        // Without a fake the desktop provider answers, and the rewarded video becomes the
        // intermission card handled below.
        var fake = desktop ? null : new FakeAdProvider();
        var game = new CourseLevel(careerLevel: 1, ads: fake).Enter(6);
        game.StartDriving();
        var level = game.Level;
        var chassis = game.Truck.MainMesh!.GetComponent<Collider>()!;
        // Four checkpoint objects exist, and the first one found active is used, as the truck must
        // return to that gate's place.
        var gate = new[] { level.check_bas1, level.check_bas2, level.check_bit1, level.check_bit2 }.First(c => c!.ActiveSelf)!;
        ((Behaviour)gate.GetComponent<checkpoint>()!).OnTriggerEnter(chassis);
        var saved = gate.Transform.Position;
        ((Behaviour)game.Course.FailZones[0].GetComponent<kaybettin>()!).OnTriggerEnter(chassis);
        game.Host.StepFrames(1);
        Assert.True(level.KaybetPanel!.ActiveSelf && level.izle_panel!.GameObject.ActiveInHierarchy);

        ButtonOf(level.KaybetPanel, "izle").OnClick.Invoke();
        if (desktop)
        {
            game.Host.StepFrames(1);
            var card = EngineObject.FindObjectOfType<IntermissionCardView>()!;
            Assert.NotNull(card);
            Assert.Equal(0f, Platform.Scene.Time.TimeScale);
            game.Host.StepSeconds(1f);
            card.Close();
            // One second of the three has gone, so the card reads 2. Close is ignored this early:
            // the card keeps counting and its continue button stays hidden.
            Assert.Equal("2", card.countdown!.Content);
            Assert.False(card.continueButton!.ActiveSelf);
            game.Host.StepSeconds(2.1f);
            Assert.Same(level, game.Level);
            ButtonOf(card.GameObject, "continue").OnClick.Invoke();
        }
        game.Host.StepFrames(4);

        Assert.NotSame(level, game.Level);
        // The reload uses up the checkpoint flag, so a later start of the level does not begin
        // there again.
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.check));
        var root = game.Truck.Transform;
        // Height is left out of the comparison; only the place on the ground has to match, to
        // within 5 cm.
        Assert.True(Vector3.Distance(new Vector3(root.Position.X, 0f, root.Position.Z), new Vector3(saved.X, 0f, saved.Z)) < 0.05f,
            $"the truck starts at the checkpoint {saved}, not at {root.Position}");
        Assert.False(game.Level.KaybetPanel!.ActiveSelf);
        Assert.Null(EngineObject.FindObjectOfType<IntermissionCardView>());
        if (fake is not null) Assert.Equal(1, fake.Count("ShowRewarded"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_level_shows_the_banner_and_leaves_through_an_interstitial_unless_adverts_are_off(int reklam, bool adverts)
    {
        var sdk = new FakeAdProvider();
        var game = new CourseLevel(careerLevel: 1, ads: sdk, profile: () => PlayerPrefs.SetInt(ProfileKeys.Reklam, reklam)).Enter(6);
        Assert.Equal(adverts ? 1 : 0, sdk.Count("ShowBanner"));
        int loads = sdk.Count("LoadInterstitial");
        game.Level.pause();
        // Pausing asks for an interstitial load even when adverts are off; the switch only stops
        // the showing.
        Assert.Equal(loads + 1, sdk.Count("LoadInterstitial"));
        game.Level.devam();
        game.Level.restart();
        game.Host.StepFrames(3);
        game.LeaveToMenu();
        // With adverts on, the restart and the return to the menu show one interstitial each.
        Assert.Equal(adverts ? 2 : 0, sdk.Count("ShowInterstitial"));
        Assert.True(sdk.Count("HideBanner") >= 1, "the menu hides the banner");
    }
}
