using System.Numerics;
using Gravelpeak.Machines;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Machines;

/// <summary>The anchor trees' icon, the one shared rope, the pull, the cut and the fall, on the proving ground's flat lane.</summary>
public class WinchTests
{
    const float LaneX = 150f;

    static (WinchRig rig, Transform sled) Near(int ropeSwitch = 1, float distance = 15f, float frameTime = 1f / 60f, float mass = 100_000f, params float[] treeXs)
    {
        var rig = new WinchRig(frameTime, ropeSwitch);
        foreach (float x in treeXs.Length == 0 ? [LaneX] : treeXs) rig.Plant(x, 60f);
        var sled = rig.Sled(new Vector3(LaneX, 1.5f, 60f - distance), mass);
        rig.Wire(sled);
        rig.Look(new Vector3(LaneX, 8f, 60f - distance - 14f), new Vector3(LaneX, 2f, 60f));
        rig.Host.StepSeconds(1.2f);
        return (rig, sled);
    }

    static Vector3 Velocity(Transform sled) => sled.GetComponent<Rigidbody>()!.Velocity;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_attach_icon_shows_over_a_near_tree_only_with_the_rope_switched_on(int ropeSwitch)
    {
        var (rig, sled) = Near(ropeSwitch);
        var tree = rig.Tree(0);
        bool on = ropeSwitch == 1;
        Assert.Equal(on, tree.Target!.GameObject.ActiveSelf);
        Assert.Equal(on, tree.IconInView);
        // the live tree takes over from its stand-by copy only when the winch may need it
        Assert.Equal(on, tree.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.NotEqual(on, tree.Transform.GetChild(1).GameObject.ActiveSelf);
        if (on)
        {
            // over the tree, inside the picture: above the screen's centre, which the camera looks a little below
            var at = tree.Target.RectTransform.AnchoredPosition;
            Assert.InRange(at.X, -30f, 30f);
            Assert.InRange(at.Y, 0f, 540f);
        }

        sled.Position += new Vector3(0f, 0f, -30f);
        rig.Host.StepSeconds(0.6f);
        Assert.False(tree.Target.GameObject.ActiveSelf);
        Assert.False(tree.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(tree.Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void Attaching_a_second_tree_detaches_the_first_and_keeps_the_one_rope()
    {
        var (rig, _) = Near(treeXs: [LaneX - 4f, LaneX + 4f]);
        var (first, second) = (rig.Tree(0), rig.Tree(1));
        first.Click();
        rig.Host.StepFrames(1);
        second.Click();
        rig.Host.StepFrames(1);
        Assert.False(first.Tiklandi);
        Assert.True(second.Tiklandi);
        Assert.Same(first.Rope, second.Rope);
        Assert.Equal(second.RopePoint, second.Rope!.GetPosition(0));
        Assert.Equal(Agac_SON.RopeWidth, second.Rope.StartWidth);

        // the first tree falling out of reach must not take the second's rope and controls with it
        first.Transform.Position += new Vector3(200f, 0f, 0f);
        rig.Host.StepSeconds(1f);
        Assert.True(second.Tiklandi);
        Assert.True(second.Scrool!.GameObject.ActiveSelf);
        Assert.Equal(Agac_SON.RopeWidth, second.Rope.StartWidth);
    }

    [Fact]
    public void With_the_slider_at_zero_the_rope_is_drawn_and_pulls_nothing_and_the_release_button_lets_go()
    {
        var (rig, sled) = Near();
        var tree = rig.Tree(0);
        tree.Click();
        rig.Host.StepSeconds(1f);
        Assert.Equal(Agac_SON.RopeWidth, tree.Rope!.EndWidth);
        Assert.Equal(tree.RopePoint, tree.Rope.GetPosition(0));
        Assert.Equal(sled.GetChild(2).Position, tree.Rope.GetPosition(1));
        Assert.True(tree.halatkapa!.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, Velocity(sled));

        tree.Scrool!.Value = 1f;
        rig.Host.StepSeconds(1f);
        Assert.True(Velocity(sled).Z > 0.1f, $"pulled towards the tree: {Velocity(sled)}");

        tree.halatkapa.Submit();
        Assert.False(tree.Tiklandi);
        Assert.Equal(0f, tree.Rope.StartWidth);
        Assert.Equal(0f, tree.Scrool.Value);
        Assert.False(tree.Scrool.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_obstacle_between_tree_and_truck_cuts_the_rope()
    {
        var (rig, sled) = Near();
        var tree = rig.Tree(0);
        tree.Click();
        tree.Scrool!.Value = 1f;
        rig.Host.StepSeconds(0.5f);
        Assert.True(tree.Tiklandi);

        var rock = new GameObject("Rock");
        rock.Transform.Position = new Vector3(LaneX, 1.5f, 53f);
        rock.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 1f);
        rig.Host.StepFrames(2);
        Assert.False(tree.Tiklandi);
        Assert.True(tree.hesap2);
        Assert.Equal(0f, tree.Rope!.StartWidth);
        Assert.False(tree.Scrool.GameObject.ActiveSelf);
        Assert.False(tree.halatkapa!.GameObject.ActiveSelf);
        var v = Velocity(sled);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(v.Z, Velocity(sled).Z, 4);
    }

    [Fact]
    public void A_tree_torn_out_by_a_rig_that_does_not_give_falls_freezes_and_never_takes_the_rope_again()
    {
        var (rig, sled) = Near(distance: 24f, mass: 1e9f);
        var tree = rig.Tree(0);
        var live = tree.Transform.GetChild(0);
        var standby = tree.Transform.GetChild(1);
        tree.Click();
        tree.Scrool!.Value = 1f;
        Assert.True(rig.Host.StepUntil(() => live.GetComponent<ConfigurableJoint>() is null, 2f), "the weld breaks");
        rig.Host.StepSeconds(1f);
        Assert.True(tree.Fallen);
        Assert.True(live.GameObject.ActiveSelf, "it falls as a body first");

        rig.Host.StepSeconds(3.5f);
        Assert.False(live.GameObject.ActiveSelf);
        Assert.True(standby.GameObject.ActiveSelf);
        Assert.True(standby.Up.Y < 0.9f, $"frozen where it fell: up {standby.Up}");
        Assert.False(tree.Transform.GetChild(2).GameObject.ActiveSelf);
        Assert.False(tree.Tiklandi, "the frozen tree lets the rope go");
        Assert.False(tree.Scrool.GameObject.ActiveSelf);
        var pose = standby.Rotation;

        tree.Click();
        sled.Position += new Vector3(0f, 0f, 10f);
        rig.Host.StepSeconds(2f);
        Assert.False(tree.Tiklandi);
        Assert.False(tree.Target!.GameObject.ActiveSelf);
        Assert.Equal(pose, standby.Rotation);
    }

    /// <summary>
    /// The push a second of game time, and the load on the tree's weld: 5 000 000 × dt² a metre each frame was
    /// right for 60 frames a second; at 30 it pushed twice as hard, at 144 under half as hard, and at a slow
    /// desktop's 25 it came in lumps that tore out a tree the same pull leaves standing at 60.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_pull_is_the_same_and_as_even_at_any_frame_rate(int fps)
    {
        const float mass = 1_000_000f, distance = 18f;
        var (rig, sled) = Near(frameTime: 1f / fps, mass: mass, distance: distance);
        var tree = rig.Tree(0);
        tree.Click();
        tree.Scrool!.Value = 1f;
        float start = Time.TimeSinceStart;
        rig.Host.StepSeconds(2f);
        float gameSeconds = Time.TimeSinceStart - start;
        // at 60 frames a second and the game speed 0.9, a step of 0.02 s gathers 1.33 frames of 5e6 × (0.9 / 60)² a metre
        float expected = distance * 1500f * gameSeconds / mass;
        Assert.True(tree.Tiklandi, $"fallen {tree.Fallen} cut {tree.hesap2}");
        Assert.InRange(Velocity(sled).Z, expected * 0.96f, expected * 1.04f);
        Assert.False(tree.Fallen, "27 kN of pull holds the tree at any rate");
    }
}
