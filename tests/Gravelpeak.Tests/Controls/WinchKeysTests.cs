/*
 * Works the winch of a course level through scripted keys, gamepad buttons and wheel, and checks
 * the state of the trees, the rope and the pull. Each test builds its own Rig, which stores the
 * rope as bought and on, installs the scripted devices and enters the scene. Tests that need a
 * target then call TwoTreesInFront, so it is known which tree lies nearest the centre. A scripted
 * press is seen only once frames are stepped, so tests press, step and then read the result.
 */
using System.Numerics;
using Gravelpeak.Content.Courses;
using Gravelpeak.Machines;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Controls;

/// <summary>The winch on a course as the level set-up wires it, worked from the keyboard and the gamepad.</summary>
public class WinchKeysTests
{
    /// <summary>Career level 1 on its course with the rope bought and switched on, in a 1280x720 window with scripted devices.</summary>
    sealed class Rig
    {
        public readonly CourseLevel Game;
        public readonly ScriptedInputSource Devices = new();

        /// <summary>
        /// The scripted devices replace the input source before Enter loads the scene, so the level
        /// runs its first frames on them.
        /// </summary>
        public Rig()
        {
            Screen.Width = 1280;
            Screen.Height = 720;
            Game = new CourseLevel(1, profile: () =>
            {
                PlayerPrefs.SetInt(ProfileKeys.halat_satin_alindi, 1);
                PlayerPrefs.SetInt(ProfileKeys.halat_acik, 1);
            });
            Input.SetSource(Devices);
            Game.Enter(Gravelpeak.Level.CareerTable.Levels[0].Scene);
        }

        /// <summary>
        /// Looked up through Game at each use, so after another Enter it gives the level Game holds
        /// then, not the one left behind.
        /// </summary>
        public Gravelpeak.Level.sahne_ayarlar Level => Game.Level;
        public Gravelpeak.Truck.truckk_yeni Truck => Game.Truck;
        public Gravelpeak.Platform.Kits.OrbitCamera Orbit => Level.GetComponent<Gravelpeak.Platform.Kits.OrbitCamera>()!;
        public Rig Step(int frames = 1) { Game.Host.StepFrames(frames); return this; }
        /// <summary>
        /// The key stays held after the one frame stepped here, until KeyUp releases it; KeyDown,
        /// Step(59), KeyUp therefore holds it for 60 frames.
        /// </summary>
        public Rig KeyDown(KeyCode key) { Devices.Press(key); return Step(); }
        public Rig KeyUp(KeyCode key) { Devices.Release(key); return Step(); }
    }

    static Rig RopeOn() => new();

    /// <summary>Two of the course's trees moved in front of the truck: one straight ahead, one off to the side.</summary>
    static (Agac_SON ahead, Agac_SON aside) TwoTreesInFront(Rig rig)
    {
        var body = rig.Truck.MainMesh!.Transform;
        var field = CourseScenes.LastBuilt!.Field;
        // Only the offset's X and Z count: the height comes from the course's field, less 0.15 m
        // so the tree's foot sits slightly in the ground.
        Agac_SON Move(int i, Vector3 offset)
        {
            var tree = rig.Level.WinchTrees[i];
            var p = body.Position + offset;
            tree.Transform.Position = new Vector3(p.X, field.HeightAt(p.X, p.Z) - 0.15f, p.Z);
            return tree;
        }
        var ahead = Move(0, body.Forward * 14f);
        // 12 m forward and 9 m right is 15 m away, about 37 degrees off the truck's heading,
        // against 14 m dead ahead for the other tree.
        var aside = Move(1, body.Forward * 12f + body.Right * 9f);
        rig.Step(60);
        return (ahead, aside);
    }

    [Fact]
    public void The_level_set_up_hands_every_tree_the_truck_and_its_winch_point()
    {
        var rig = RopeOn();
        var body = rig.Truck.MainMesh!.Transform;
        Assert.Equal(rig.Level.agac!.ChildCount, rig.Level.WinchTrees.Length);
        Assert.All(rig.Level.WinchTrees, t =>
        {
            Assert.Same(body, t.Truck);
            Assert.Same(body.GetChild(2), t.Truck_forward);
            Assert.NotNull(t.Rope);
        });
    }

    [Fact]
    public void A_rope_left_out_when_the_level_is_left_is_taken_in_at_the_next_set_up()
    {
        var rig = RopeOn();
        var (ahead, _) = TwoTreesInFront(rig);
        ahead.Click();
        rig.Step(2);
        var rope = ahead.Rope!;
        Assert.Equal(Agac_SON.RopeWidth, rope.StartWidth);
        rig.Game.LeaveToMenu();
        rig.Game.Enter(Gravelpeak.Level.CareerTable.Levels[0].Scene);
        // The rope must be the very same object after the second Enter; otherwise the zero width
        // below could come from a fresh rope instead of the old one taken in.
        Assert.Same(rope, rig.Level.WinchTrees[0].Rope);
        Assert.Equal(0f, rope.StartWidth);
    }

    [Fact]
    public void G_attaches_to_the_icon_nearest_the_centre_the_pull_keys_and_wheel_set_the_pull_and_G_lets_go()
    {
        var rig = RopeOn();
        var (ahead, aside) = TwoTreesInFront(rig);
        // With only one icon in view, G would have no choice to make and the test would prove
        // nothing about the nearest.
        Assert.True(ahead.IconInView && aside.IconInView, "both icons show");

        rig.KeyDown(KeyCode.G).KeyUp(KeyCode.G);
        Assert.True(ahead.Tiklandi);
        Assert.False(aside.Tiklandi);
        var pull = ahead.Scrool!;
        Assert.True(pull.GameObject.ActiveSelf);

        // Held for 60 frames, the key brings the pull to about 0.6, roughly 0.01 a frame.
        rig.KeyDown(KeyCode.Equals).Step(59).KeyUp(KeyCode.Equals);
        Assert.InRange(pull.Value, 0.55f, 0.65f);
        float zoom = rig.Orbit.Distance;
        // Two notches down take about 0.2 off, from 0.6 to 0.4, and the camera's distance must not
        // change from the same scroll.
        rig.Devices.Scroll(-2f);
        rig.Step();
        Assert.InRange(pull.Value, 0.35f, 0.45f);
        Assert.Equal(zoom, rig.Orbit.Distance);
        // 121 frames at that rate would take off far more than the 0.4 left, so this also shows
        // that the pull stops at zero.
        rig.KeyDown(KeyCode.Minus).Step(120).KeyUp(KeyCode.Minus);
        Assert.Equal(0f, pull.Value);

        rig.KeyDown(KeyCode.G).KeyUp(KeyCode.G);
        Assert.False(ahead.Tiklandi);
        Assert.False(pull.GameObject.ActiveSelf);
        Assert.Equal(0f, ahead.Rope!.StartWidth);
    }

    [Fact]
    public void The_gamepad_attaches_with_X_and_sets_the_pull_with_the_d_pad_without_flipping_the_rope_switch()
    {
        var rig = RopeOn();
        rig.Devices.GamepadAvailable = true;
        var (ahead, _) = TwoTreesInFront(rig);
        rig.Devices.PressGamepad(GamepadButton.West);
        rig.Step();
        rig.Devices.ReleaseGamepad(GamepadButton.West);
        rig.Step();
        Assert.True(ahead.Tiklandi);

        rig.Devices.PressGamepad(GamepadButton.DpadUp);
        rig.Step(30);
        rig.Devices.ReleaseGamepad(GamepadButton.DpadUp);
        rig.Step();
        Assert.True(ahead.Scrool!.Value > 0.2f);
        // The stored rope switch must still read 1 after the D-pad press, which may move the pull
        // only.
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.halat_acik));

        rig.Devices.PressGamepad(GamepadButton.West);
        rig.Step();
        Assert.False(ahead.Tiklandi);
    }
}
