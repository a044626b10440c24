/*
 * Plays races with the physics running, so results come from where the trucks are and not from
 * messages fed in. Racing brings a rig to a started race; Put then moves the truck, or the peer's
 * poses move its copy, and the tests read the messages sent, the panels and the money. Time must
 * be stepped after a Put before its effect can be seen.
 */
using System.Numerics;
using Gravelpeak.Content.Race;
using Gravelpeak.Multiplayer;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Race;

/// <summary>The race's triggers and contacts with the physics running: the finish, the fall and the flag.</summary>
public class RacePlayTests
{
    static RaceRig Racing(float raceType, float kimm = 0f, int level = 0)
    {
        var rig = new RaceRig();
        rig.Sender.kimm = kimm;
        // The messages keep the order of a real start, with the race type last because it sets up
        // the level and the truck.
        rig.Send('m', 1f - kimm).Send('a', level).Send('k', 2f).Send('s', RaceSite.BitPos.X, RaceSite.BitPos.Y, RaceSite.BitPos.Z).Send('t', raceType, 1f, 0f);
        rig.Host.StepSeconds(1f);
        return rig;
    }

    static void Put(RaceRig rig, Vector3 at) => RaceTrucks.MoveTo(rig.Sender.TruckRoot!, at, rig.Sender.TruckRoot!.Rotation);

    /// <summary>
    /// Taken from layout 0, the level Racing opens by default; the height is replaced to suit the
    /// truck.
    /// </summary>
    static readonly Vector3 AtFinish = RaceLayouts.All[0].Finish!.Value with { Y = 0.3f };

    [Fact]
    public void In_a_flag_race_only_the_flag_holder_finishes_and_the_win_pays_once()
    {
        // As the joining side this truck begins without the flag, so reaching the finish must send
        // nothing.
        var rig = Racing(0f, kimm: 0f);
        Assert.False(rig.Sender.Flag!.ActiveSelf);
        Put(rig, AtFinish);
        rig.Host.StepSeconds(1f);
        Assert.Empty(rig.SentOf('w'));
        Assert.False(rig.Multi.KazandınPanel!.ActiveSelf);

        int money = PlayerPrefs.GetInt(ProfileKeys.Money);
        // The flag is given by hand, since taking it has its own test.
        rig.Sender.Flag.SetActive(true);
        // The truck still stands at the finish. Moving it 15 back first makes the next Put a fresh
        // arrival.
        Put(rig, AtFinish - new Vector3(0f, 0f, 15f));
        rig.Host.StepSeconds(0.5f);
        Put(rig, AtFinish);
        rig.Host.StepSeconds(1f);
        var w = Assert.Single(rig.SentOf('w'));
        Assert.Equal(1f, w.a);
        Assert.True(rig.Multi.KazandınPanel.ActiveSelf);
        Assert.Equal(money + multi_kazan.Reward, PlayerPrefs.GetInt(ProfileKeys.Money));
        GameAchievement[]? achievements = null;
        GameServices.Active.LoadAchievements(a => achievements = a);
        // The achievements arrive through a callback, so frames are stepped before they are read.
        rig.Host.StepFrames(2);
        Assert.Contains(achievements!, a => a.Id == Gravelpeak.Services.AchievementRules.RaceWinner && a.Completed);
        // Hidden by hand, so that its return proves the second arrival was noticed.
        rig.Multi.KazandınPanel.SetActive(false);
        Put(rig, AtFinish - new Vector3(0f, 0f, 15f));
        rig.Host.StepSeconds(0.5f);
        Put(rig, AtFinish);
        rig.Host.StepSeconds(1f);
        // the panel again, but no second result and no second reward
        Assert.True(rig.Multi.KazandınPanel.ActiveSelf);
        Assert.Single(rig.SentOf('w'));
        Assert.Equal(money + multi_kazan.Reward, PlayerPrefs.GetInt(ProfileKeys.Money));
    }

    [Fact]
    public void A_truck_off_the_road_lands_on_the_fall_detector_and_loses()
    {
        var rig = Racing(1f);
        // Beside the road, where nothing holds the truck up above the fall detector.
        Put(rig, new Vector3(40f, 0.3f, 100f));
        Assert.True(rig.Host.StepUntil(() => rig.SentOf('w').Count > 0, 5f));
        // A first float of 0 reports this side's loss.
        Assert.Equal(0f, rig.SentOf('w')[0].a);
        Assert.True(rig.Multi.KaybetinPanel!.ActiveSelf);
        Assert.True(rig.Sender.AsagiDustumBool);
        Assert.True(rig.Multi.Decided);
        // the peer's "left" after the race is over changes nothing
        rig.Peer.Dispose();
        rig.Host.StepFrames(2);
        Assert.False(rig.Multi.KazandınPanel!.ActiveSelf);
    }

    [Fact]
    public void Touching_the_copy_that_holds_the_flag_takes_it()
    {
        var rig = Racing(0f, kimm: 0f);
        // The copy must have left its layer before the trucks can touch.
        rig.Host.StepSeconds(3.5f);
        Assert.Equal(0, rig.Follower(2).GameObject.Layer);
        Assert.True(rig.CopyFlag(2).ActiveSelf);
        Assert.Empty(rig.SentOf('v'));
        var body = rig.Sender.Body!.Position;
        // the copy reported right against the truck's nose
        for (int i = 0; i < 30 && rig.SentOf('v').Count == 0; i++) rig.Send('p', body.X, body.Y, body.Z + 3f + i * 0.01f);
        Assert.Single(rig.SentOf('v'));
        Assert.True(rig.Sender.Flag!.ActiveSelf);
        Assert.False(rig.CopyFlag(2).ActiveSelf);
        var coll = rig.Sender.Body.GetComponent<OnColl>()!;
        Assert.False(coll.sulvar);
        // holding the flag, the same contact takes nothing more
        for (int i = 0; i < 10; i++) rig.Send('p', body.X, body.Y, body.Z + 3f - i * 0.01f);
        Assert.Single(rig.SentOf('v'));
    }

    [Fact]
    public void When_the_peer_goes_mid_race_this_side_wins()
    {
        // The race is undecided here, so the peer's leaving counts as a win, unlike after a fall.
        var rig = Racing(1f);
        rig.Peer.Dispose();
        rig.Host.StepFrames(2);
        Assert.True(rig.Multi.KazandınPanel!.ActiveSelf);
        Assert.False(rig.Multi.KaybetinPanel!.ActiveSelf);
    }
}
