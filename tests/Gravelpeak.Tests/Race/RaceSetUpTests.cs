/*
 * Checks the set-up panel of the creating side: its countdown, its choices and the messages that
 * start the race. Creating gives a rig with that panel open; a test then lets the time run out or
 * presses the choices and calls Changee, and compares what was sent with the scene and
 * PlayerPrefs. The race type message carries three numbers: the kind of race, the time of day and
 * the weather.
 */
using System.Numerics;
using Gravelpeak.Content.Race;
using Gravelpeak.Level;
using Gravelpeak.Multiplayer;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Race;

public class RaceSetUpTests
{
    static RaceRig Creating(int seed = 1)
    {
        var rig = new RaceRig(seed);
        // The role is fixed at 1 and the peer answers 0, so the draw is settled whatever the seed.
        rig.Sender.kimm = 1f;
        rig.Send('m', 0f);
        Assert.True(rig.Multi.CreatPanel!.ActiveSelf);
        return rig;
    }

    static int OpenLevel(RaceRig rig)
    {
        var levels = rig.Host.Get("leveller").Transform;
        var open = Enumerable.Range(0, levels.ChildCount).Where(i => levels.GetChild(i).GameObject.ActiveSelf).ToList();
        // Single also fails when no level or more than one is open.
        return Assert.Single(open);
    }

    [Fact]
    public void Without_a_choice_the_race_starts_after_30_s_as_a_flag_race_by_day_in_clear_weather()
    {
        var rig = Creating();
        // 30 less 9 leaves 21, with 0.1 allowed for the frame steps.
        rig.Host.StepSeconds(10f);
        // the level runs at game speed 0.9: ten seconds count nine
        Assert.InRange(rig.SetUp.zaman, 20.9f, 21.1f);
        Assert.Equal(((int)rig.SetUp.zaman).ToString(System.Globalization.CultureInfo.InvariantCulture), rig.SetUp.ZamanGeriSay!.Content);
        Assert.True(rig.SetUp.once);
        // 34 s in total count 30.6, just past the 30 s limit.
        rig.Host.StepSeconds(24f);
        Assert.False(rig.SetUp.once);
        Assert.False(rig.Multi.CreatPanel!.ActiveSelf);
        int level = OpenLevel(rig);
        Assert.InRange(level, 0, 2);
        // level, truck, start and race type, in that order
        var tags = rig.Local.Sent.Select(m => (char)m.data[0]).Where(t => t is not ('p' or 'r')).ToArray();
        Assert.Equal("makst", new string(tags));
        Assert.Equal([(0f, 1f, 0f)], rig.SentOf('t'));
        Assert.Equal(level, rig.SentOf('a')[0].a);
        var truck = rig.Sender.TruckRoot!;
        Assert.Equal(RaceSite.BitPos.Z, truck.Position.Z, 2);
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.bayrak));
        var controller = Camera.Main!.GetComponent<sahne_ayarlar>()!;
        Assert.True(rig.Host.StepUntil(() => controller.kariyer_zaman, 6f));
    }

    [Fact]
    public void The_arena_always_opens_level_3_and_turns_the_creating_truck_about()
    {
        // Several seeds, since the arena must not depend on chance.
        foreach (int seed in new[] { 1, 2, 3 })
        {
            var rig = Creating(seed);
            rig.SetUp.Arena1();
            Assert.Equal(2, PlayerPrefs.GetInt(ProfileKeys.bayrak));
            // Read before the start, because Changee turns the truck.
            float yaw = rig.Sender.TruckRoot!.EulerAngles.Y;
            rig.SetUp.Changee();
            Assert.Equal(RaceLayouts.Arena, rig.SetUp.leveel);
            rig.Host.StepFrames(1);
            Assert.Equal(RaceLayouts.Arena, OpenLevel(rig));
            var turned = rig.Sender.TruckRoot!;
            // DeltaAngle takes the short way round: from 350 to 170 it gives a half turn, with no
            // trouble at 360.
            Assert.Equal(180f, MathF.Abs(Mathf.DeltaAngle(yaw, turned.EulerAngles.Y)), 1);
            Assert.Equal(RaceSite.BitPos.X, turned.Position.X, 2);
            Assert.Equal((2f, 1f, 0f), rig.SentOf('t')[0]);
            // a second start does nothing
            rig.SetUp.Changee();
            Assert.Single(rig.SentOf('a'));
        }
    }

    [Fact]
    public void The_choices_set_what_is_sent_their_marks_and_the_level_controller()
    {
        var rig = Creating();
        var s = rig.SetUp;
        var level = Camera.Main!.GetComponent<sahne_ayarlar>()!;
        // Each press must move the mark off a default: flag race, day and clear weather.
        s.OnceBitirme1(); s.Gece1(); s.Karli1();
        Assert.True(s.OnceBitirme!.ActiveSelf && !s.BayrakYarisi!.ActiveSelf && !s.Arena!.ActiveSelf);
        Assert.True(s.Gece!.ActiveSelf && !s.Gunduz!.ActiveSelf && s.Karli!.ActiveSelf && !s.Gunesli!.ActiveSelf);
        Assert.True(level.gece && !level.gunduz && level.karli_hava && !level.normal_hava);
        // The kind of race is stored when it is chosen, before the start.
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.bayrak));
        s.Changee();
        // 1 is first to the finish, 0 is night and 2 is snow.
        Assert.Equal((1f, 0f, 2f), rig.SentOf('t')[0]);
        // first to the finish: the truck stays where the scene put it
        Assert.Equal(RaceSite.Spawn.Z, rig.Sender.TruckRoot!.Position.Z, 2);
    }
}
