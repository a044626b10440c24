/*
 * Checks the race messages from their bytes to their effect on the scene. RaceRig plays both ends:
 * Send delivers a message as the peer, while SentOf and Local.Sent show what this side sent. The
 * role draw 'm' comes first, then level 'a', truck 'k' and start 's', and after them the race type
 * 't'; the later tests rely on that order. A kimm of 1 is the creating side and 0 the joining
 * side, which decides the start place, the flag and ties.
 */
using System.Numerics;
using Gravelpeak.Content.Race;
using Gravelpeak.Level;
using Gravelpeak.Multiplayer;
using Gravelpeak.Platform.Net;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Race;

public class RaceMessageTests
{
    [Fact]
    public void A_message_is_a_tag_and_three_little_endian_floats_on_the_channel_its_tag_asks_for()
    {
        var rig = new RaceRig();
        // The rig has sent its draw by the time it is built, so the first message is 'm'. Its 13
        // bytes are the tag and three floats of 4 bytes.
        var (data, delivery) = rig.Local.Sent[0];
        Assert.Equal(13, data.Length);
        Assert.Equal((byte)'m', data[0]);
        Assert.Equal(BitConverter.GetBytes(rig.Sender.kimm), data[1..5]);
        Assert.Equal(Delivery.ReliableOrdered, delivery);
        // the last message built is kept, as its own array
        Assert.Equal(rig.Local.Sent[^1].data, rig.Sender.GonderilecekVeriler);
        // the pose goes every frame on the sequenced channel, the rest reliably
        Assert.Contains(rig.Local.Sent, m => m.data[0] == 'p' && m.delivery == Delivery.Sequenced);
        // The angles share the sequenced channel with the pose.
        Assert.Contains(rig.Local.Sent, m => m.data[0] == 'r' && m.delivery == Delivery.Sequenced);
        // 1f is 0x3F800000 and 12.5f is 0x41480000; with the low byte first they become 00 00 80
        // 3F and 00 00 48 41.
        var ones = RaceMessage.Build([], (byte)'w', 1f, 12.5f, 0f);
        Assert.Equal([0x77, 0, 0, 0x80, 0x3F, 0, 0, 0x48, 0x41, 0, 0, 0, 0], ones);
    }

    [Fact]
    public void Equal_draws_are_drawn_again_until_they_differ_and_only_the_side_with_1_shows_the_set_up_panel()
    {
        foreach (int seed in new[] { 1, 2, 3, 4 })
        {
            var rig = new RaceRig(seed);
            // three times the peer answers with this side's own draw: each time this side draws again
            for (int i = 0; i < 3; i++) rig.Send('m', rig.Sender.kimm);
            // The opening draw and three repeats make four. Neither panel may show while the roles
            // are open.
            Assert.Equal(4, rig.SentOf('m').Count);
            Assert.False(rig.Multi.CreatPanel!.ActiveSelf || rig.Multi.WaitPanel!.ActiveSelf);
            rig.DrawsDiffer();
            // The role is read from the draw itself, so the test holds for a seed that gives
            // either side.
            bool creates = rig.Sender.kimm == 1f;
            Assert.Equal(creates, rig.Multi.CreatPanel.ActiveSelf);
            Assert.Equal(!creates, rig.Multi.WaitPanel.ActiveSelf);
            // Still four: draws that differ settle the roles without another message.
            Assert.Equal(4, rig.SentOf('m').Count);
        }
    }
}

public class RaceHandlerTests
{
    /// <summary>The joining side once the creating side has opened level 1 and sent its truck 2 and start.</summary>
    static RaceRig Joined(float kimm = 0f)
    {
        var rig = new RaceRig();
        // The role is set by hand, and the peer's draw below is its opposite. Equal values would
        // count as a tie and be drawn again.
        rig.Sender.kimm = kimm;
        rig.Send('m', 1f - kimm).Send('a', 1f).Send('k', 2f).Send('s', 1f, 0.3f, 20f);
        return rig;
    }

    [Fact]
    public void Poses_before_the_truck_message_leave_the_copy_and_after_it_move_that_truck_s_copy()
    {
        var rig = new RaceRig();
        var before = rig.Follower(2).Transform.Position;
        // No 'k' has come yet, so KacinciAraba stays -1 and these three messages have no copy to
        // act on.
        rig.Send('p', 3f, 1f, 40f).Send('r', 0f, 90f, 0f).Send('s', 3f, 1f, 40f);
        Assert.Equal(-1f, rig.Multi.KacinciAraba);
        Assert.Equal(before, rig.Follower(2).Transform.Position);
        Assert.Equal(Vector3.Zero, rig.Follower(2).gelenKonum);

        rig.Send('k', 2f);
        Assert.True(rig.CopyRoot(2).ActiveSelf);
        Assert.False(rig.CopyRoot(1).ActiveSelf);
        // The angles go first because they are applied together with a move.
        rig.Send('r', 0f, 90f, 0f).Send('p', 3f, 1f, 40f);
        rig.Host.StepFrames(1);
        Assert.Equal(new Vector3(3f, 1f, 40f), rig.Follower(2).Transform.Position);
        Assert.Equal(90f, rig.Follower(2).Transform.EulerAngles.Y, 2);
        Assert.True(rig.Multi._lastUpdateTime > 0f);
        // new angles with the same position are not applied: the copy turns only when it moves
        rig.Send('r', 0f, 180f, 0f).Send('p', 3f, 1f, 40f);
        rig.Host.StepFrames(1);
        Assert.Equal(90f, rig.Follower(2).Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void The_level_message_opens_the_level_hides_the_waiting_panel_and_answers_with_this_side_s_truck_and_start()
    {
        var rig = Joined();
        // The level number is the child index under "leveller".
        Assert.True(rig.Host.Get("leveller").Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.False(rig.Multi.WaitPanel!.ActiveSelf);
        var truck = rig.Sender.TruckRoot!;
        Assert.True(truck.GameObject.ActiveSelf);
        // One 'k' and one 's' are expected, both sent in answer to the peer's messages.
        Assert.Equal([(0f, 0f, 0f)], rig.SentOf('k'));
        var s = Assert.Single(rig.SentOf('s'));
        Assert.Equal(RaceSite.Spawn, new Vector3(s.a, s.b, s.c));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_flag_race_puts_each_side_on_its_start_and_the_flag_on_the_creating_side(float kimm)
    {
        var rig = Joined(kimm);
        rig.Send('t', 0f, 1f, 0f);
        var truck = rig.Sender.TruckRoot!;
        // The creating side starts at BitPos, the joining side at BasPos.
        var start = kimm == 1f ? RaceSite.BitPos : RaceSite.BasPos;
        Assert.Equal(start.X, truck.Position.X, 2);
        Assert.Equal(start.Z, truck.Position.Z, 2);
        Assert.Equal(kimm == 1f, rig.Sender.Flag!.ActiveSelf);
        // The joining side sees the flag on the peer, so it is switched on for the seven copies,
        // although the peer drives truck 2.
        for (int i = 0; i < 7; i++) Assert.Equal(kimm == 0f, rig.CopyFlag(i).ActiveSelf);
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.bayrak));
        // the copies leave their layer 3 s later, so the trucks can meet
        Assert.Equal(RaceScene.CopyLayer, rig.Follower(2).GameObject.Layer);
        // At game speed 0.9 these 3.5 s still count 3.15 s, past the 3 s wait.
        rig.Host.StepSeconds(3.5f);
        Assert.Equal(0, rig.Follower(2).GameObject.Layer);
    }

    [Fact]
    public void First_to_the_finish_hides_every_flag_and_the_copies_keep_their_layer()
    {
        var rig = Joined();
        rig.Send('t', 1f, 1f, 0f);
        Assert.False(rig.Sender.Flag!.ActiveSelf);
        for (int i = 0; i < 7; i++) Assert.False(rig.CopyFlag(i).ActiveSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.bayrak));
        // The same wait as in the flag race, so an unchanged layer means no change was due, not
        // that it was still to come.
        rig.Host.StepSeconds(3.5f);
        Assert.Equal(RaceScene.CopyLayer, rig.Follower(2).GameObject.Layer);
    }

    [Fact]
    public void The_race_type_sets_time_and_weather_only_for_known_values_and_always_sets_the_level_up()
    {
        var rig = Joined();
        // A known state of day and clear weather, so that a change made by the unknown values
        // would show.
        var level = Camera.Main!.GetComponent<sahne_ayarlar>()!;
        (level.gunduz, level.gece, level.normal_hava, level.yagmurlu_hava, level.karli_hava, level.sisli_hava) = (true, false, true, false, false, false);
        // The second float is the time of day, 1 for day and 0 for night; the third is the
        // weather, 0 for clear and 2 for snow. Neither 5 nor 7 names one, so the flags stay as
        // they were.
        rig.Send('t', 1f, 5f, 7f);
        Assert.True(level.gunduz && !level.gece && level.normal_hava && !level.yagmurlu_hava && !level.karli_hava && !level.sisli_hava);
        // the set-up ran: the truck of "arac_no" is the level's, and the countdown starts the clock
        Assert.Equal(PlayerPrefs.GetInt(ProfileKeys.arac_no), level.arac);
        Assert.Same(rig.Sender.TruckRoot!.GetComponent<Gravelpeak.Truck.truckk_yeni>(), level.PlayerTruck);
        Assert.True(rig.Host.StepUntil(() => level.kariyer_zaman, 6f));

        var night = Joined();
        // The second rig has its own scene, so its controller is looked up again.
        var l2 = Camera.Main!.GetComponent<sahne_ayarlar>()!;
        night.Send('t', 1f, 0f, 2f);
        Assert.True(l2.gece && !l2.gunduz && l2.karli_hava && !l2.normal_hava);
    }

    [Fact]
    public void The_first_result_fixes_the_race_and_a_second_changes_nothing()
    {
        var rig = Joined();
        // A first float of 1 says that the peer won, which is a loss here.
        rig.Send('w', 1f, 30f);
        Assert.True(rig.Multi.bitti);
        Assert.True(rig.Multi.KaybetinPanel!.ActiveSelf);
        Assert.False(rig.Multi.KazandınPanel!.ActiveSelf);
        // Both are set by the peer's result, though this truck neither fell nor finished.
        Assert.True(rig.Sender.AsagiDustumBool && rig.Sender.BitiseGeldimBool);
        Assert.False(rig.Host.Get("yerdus").GetComponent<bitis>()!.once);
        Assert.False(Camera.Main!.GetComponent<sahne_ayarlar>()!.kariyer_zaman);
        int money = PlayerPrefs.GetInt(ProfileKeys.Money);
        // A peer's loss would be a win for this side if it counted, so the winning panel and the
        // money are what could change.
        rig.Send('w', 0f, 31f);
        Assert.False(rig.Multi.KazandınPanel.ActiveSelf);
        Assert.Equal(money, PlayerPrefs.GetInt(ProfileKeys.Money));
        // this side's own finish now sends nothing
        rig.Sender.BitiseGeldim(1f, 40f, 0f);
        Assert.Empty(rig.SentOf('w'));
    }

    /// <summary>
    /// The local finish is at 40. A peer at 39 was earlier and takes the win, one at 41 doesn't. At
    /// 40 each, the creating side stands; the other end applies the same rule with the opposite
    /// role, so both name one winner.
    /// </summary>
    [Theory]
    [InlineData(39f, 0f, false)]
    [InlineData(41f, 0f, true)]
    [InlineData(40f, 0f, false)]
    [InlineData(40f, 1f, true)]
    public void Of_two_results_that_cross_the_earlier_race_clock_counts_on_both_sides(float peerClock, float kimm, bool localStands)
    {
        var rig = Joined(kimm);
        // both reached the finish, each before hearing of the other
        rig.Sender.BitiseGeldim(1f, 40f, 0f);
        // The truck doesn't drive through the finish here, so the panel its win would show is set
        // by hand.
        rig.Multi.KazandınPanel!.SetActive(true);
        rig.Send('w', 1f, peerClock);
        Assert.True(rig.Multi.bitti);
        Assert.Equal(localStands, rig.Multi.KazandınPanel.ActiveSelf);
        Assert.Equal(!localStands, rig.Multi.KaybetinPanel!.ActiveSelf);
    }

    [Fact]
    public void The_flag_taken_by_the_peer_leaves_this_truck_for_the_peer_s_copy()
    {
        var rig = Joined(kimm: 1f);
        // As the creating side this truck begins with the flag, and 'v' hands it to the peer.
        // Unlike the race start, this marks copy 2, the peer's truck, but not copy 3.
        rig.Send('t', 0f, 1f, 0f).Send('v', 0f);
        Assert.False(rig.Sender.Flag!.ActiveSelf);
        Assert.True(rig.CopyFlag(2).ActiveSelf);
        Assert.False(rig.CopyFlag(3).ActiveSelf);
    }
}
