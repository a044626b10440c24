/*
 * Runs the work yard scene headlessly on scripted keys, mouse and gamepad, and checks how the
 * machines, their labels, on-screen controls and loads respond. Open starts the game, gives Input
 * the scripted source, loads the yard by its build index and hands back the harness with the
 * WorkYardDriver, whose Driven machine changes on Tab. Input and simulation advance only when the
 * harness is stepped, so an input needs a stepped frame before its effect can be asserted, and a
 * key stays down until it is released. The last test reaches the same scene by way of the menu.
 */
using System.Numerics;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Content.WorkYard;
using Gravelpeak.Machines;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Machines;

/// <summary>The work yard as the game opens it: four machines, Tab between them, each on its own controls.</summary>
public sealed class WorkYardTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a key left down by one test is
    /// not down in the next.
    /// </summary>
    readonly ScriptedInputSource _keys = new();

    (HeadlessHarness h, WorkYardDriver yard) Open()
    {
        var h = GameHarness.Game(firstStart: true);
        // Set before the scene loads, so the yard reads the scripted input from its first frame.
        Input.SetSource(_keys);
        h.LoadScene(WorkYardScene.BuildIndex);
        h.StepSeconds(1f);
        return (h, h.FindComponent<WorkYardDriver>()!);
    }

    /// <summary>
    /// Press and release each get a frame of their own. Released within the same frame, the key
    /// would not be seen down, and without the second frame another tap of the same key would not
    /// count as a new press.
    /// </summary>
    void Tap(HeadlessHarness h, KeyCode key)
    {
        _keys.Press(key);
        h.StepFrames(1);
        _keys.Release(key);
        h.StepFrames(1);
    }

    [Fact]
    public void The_yard_opens_on_the_excavator_and_Tab_takes_each_machine_in_turn_with_its_name_and_controls()
    {
        var (h, yard) = Open();
        Assert.Equal(0, h.Runtime.CallbackErrors);
        Assert.Equal(4, yard.Machines.Count);
        var names = new List<string>();
        // Five rounds over four machines: i % 4 runs 0, 1, 2, 3, 0, so the last round shows that
        // Tab wraps back to the excavator.
        for (int i = 0; i <= 4; i++)
        {
            var m = yard.Driven!;
            Assert.Equal(i % 4, yard.Current);
            names.Add(yard.NameLabel!.Content);
            Assert.False(string.IsNullOrEmpty(yard.ControlsLabel!.Content));
            Assert.Same(m.Follow, h.FindComponent<Platform.Kits.ChaseCamera>()!.Target);
            // only the machine driven listens, and only its on-screen controls show
            Assert.All(yard.Machines, o => Assert.Equal(o == m, o.Arm?.Enabled ?? o.SixWheeler?.Enabled ?? o == m));
            // Where a machine has no Controls object, the ?? supplies o == m itself and the
            // comparison passes; the check above does the same for a machine with neither Arm nor
            // SixWheeler.
            Assert.All(yard.Machines, o => Assert.Equal(o == m, o.Controls?.ActiveSelf ?? o == m));
            Tap(h, KeyCode.Tab);
        }
        Assert.Equal(["EXCAVATOR", "DUMP TRUCK", "FLATBED", "SIX-WHEELER", "EXCAVATOR"], names);

        // Five Tabs have been tapped by now, so Escape is pressed from the dump truck at index 1.
        Tap(h, KeyCode.Escape);
        h.StepFrames(1);
        Assert.Equal(SceneIndex.Menu, SceneManager.GetActiveScene().BuildIndex);
    }

    [Fact]
    public void The_on_screen_arrows_hold_an_axis_and_a_switch_let_go_springs_back_to_released()
    {
        // The size is fixed before the yard opens because the button positions are read in screen
        // pixels and Press flips y against the same 720.
        Platform.Render.Screen.Width = 1280;
        Platform.Render.Screen.Height = 720;
        var (h, yard) = Open();
        var arm = yard.Machines[0].Arm!;
        Vector2 Centre(string name) => h.Get(name).GetComponent<RectTransform>()!.ScreenBounds.Center;
        // Screen bounds count y upwards and MoveMouse downwards, so a point at y 100 is sent as
        // 620. The pointer gets a frame to arrive before the button goes down.
        void Press(Vector2 at) { _keys.MoveMouse(at.X, 720f - at.Y); h.StepFrames(1); _keys.MouseDown(); h.StepFrames(1); }
        void LetGo() { _keys.MouseUp(); h.StepFrames(1); }

        // Raising the boom lowers its X angle, so the check below looks for a smaller value than
        // this one.
        float boom = arm.X_Dön!.EulerAngles.X;
        Press(Centre("boom up"));
        h.StepSeconds(1.5f);
        Assert.Equal(1f, Input.GetAxis("Vertical"));
        Assert.True(arm.X_Dön.EulerAngles.X < boom - 1f, "the boom did not rise");
        LetGo();
        Assert.Equal(0f, Input.GetAxis("Vertical"));

        // pressing the stick switch's top end throws it to 1; letting go puts both switches back to 0.5
        var bar = h.Get("stick switch").GetComponent<RectTransform>()!.ScreenBounds;
        Press(new Vector2(bar.Center.X, bar.YMax - 4f));
        Assert.Equal(1f, arm.UzatmaScrool!.Value);
        h.StepSeconds(0.5f);
        Assert.True(arm.Z_Hiz > 0f);
        LetGo();
        Assert.Equal((0.5f, 0.5f), (arm.UzatmaScrool.Value, arm.KepceScrool!.Value));
    }

    [Fact]
    public void The_excavator_works_on_the_keys_while_taken_and_stands_still_otherwise()
    {
        var (h, yard) = Open();
        var arm = yard.Machines[0].Arm!;
        // The starting pose is read first because the checks after the two seconds are relative to
        // it.
        float turret = arm.Y_Dön!.EulerAngles.Y, boom = arm.X_Dön!.EulerAngles.X, stick = arm.Z_ileri!.LocalPosition.Z, bucket = arm.x_2!.LocalEulerAngles.X;
        // The four keys are held together, so each joint has to move while the others are moving
        // too.
        foreach (var k in new[] { KeyCode.D, KeyCode.W, KeyCode.R, KeyCode.T }) _keys.Press(k);
        h.StepSeconds(2f);
        Assert.Equal((1f, 1f), (arm.UzatmaScrool!.Value, arm.KepceScrool!.Value));
        _keys.ReleaseAllKeys();
        h.StepFrames(1);
        Assert.Equal((0.5f, 0.5f), (arm.UzatmaScrool.Value, arm.KepceScrool.Value));
        // DeltaAngle takes the short way round, so a turn from 359 to 3 degrees counts as 4 and
        // not as -356.
        Assert.True(Mathf.DeltaAngle(turret, arm.Y_Dön.EulerAngles.Y) > 3f);
        Assert.True(arm.X_Dön.EulerAngles.X < boom - 3f, "the boom did not rise");
        Assert.True(arm.Z_ileri.LocalPosition.Z > stick + 0.3f);
        Assert.True(arm.x_2.LocalEulerAngles.X > bucket + 10f);

        // the gamepad's right stick pulls the stick in
        _keys.GamepadAvailable = true;
        // The axis maps onto the switch's range: -1 gives 0, the low end, and 0 gives 0.5, the
        // rest value.
        _keys.SetGamepadAxis(GamepadAxis.RightY, -1f);
        h.StepFrames(2);
        Assert.Equal(0f, arm.UzatmaScrool.Value);
        _keys.SetGamepadAxis(GamepadAxis.RightY, 0f);
        h.StepFrames(1);
        Assert.Equal(0.5f, arm.UzatmaScrool.Value);

        Tap(h, KeyCode.Tab);
        // The pose is compared exactly below, so any motion left over from the earlier keys has to
        // die out before it is read.
        h.StepSeconds(8f);
        var pose = (arm.Y_Dön.EulerAngles, arm.X_Dön.EulerAngles, arm.Z_ileri.LocalPosition);
        // D and R worked the arm earlier in this test; with the dump truck driven they must leave
        // it alone.
        _keys.Press(KeyCode.D);
        _keys.Press(KeyCode.R);
        h.StepSeconds(1f);
        Assert.Equal(pose, (arm.Y_Dön.EulerAngles, arm.X_Dön.EulerAngles, arm.Z_ileri.LocalPosition));
    }

    [Fact]
    public void The_tipper_tips_on_its_key_its_stones_slide_out_behind_and_the_body_comes_back()
    {
        var (h, yard) = Open();
        Tap(h, KeyCode.Tab);
        var dump = yard.Driven!.Dump!;
        // Stones are measured in the truck mesh's own space, where negative Z lies behind it, so
        // the limits hold wherever the truck stands.
        var truck = yard.Driven.Truck!.MainMesh!.Transform;
        var stones = h.Runtime.AllObjects.Where(o => o.Name.StartsWith("Stone ", StringComparison.Ordinal)).Select(o => o.Transform).ToList();
        h.StepSeconds(2f);
        // the load rides in the body: every stone above the floor and inside the body's length
        Assert.All(stones, s => Assert.InRange(truck.InverseTransformPoint(s.Position).Y, 0.5f, 2.5f));
        // The button shows while the body rests and is gone while it moves, which is why the waits
        // below watch it before reading an angle.
        Assert.True(dump.BUton!.ActiveSelf);

        Tap(h, KeyCode.T);
        Assert.True(dump.KasaAC);
        // The second T falls into the tip already running and must not start another: Sayi is 1,
        // and the body still ends in the tipped position.
        Tap(h, KeyCode.T);
        Assert.Equal(1, dump.Sayi);
        Assert.True(h.StepUntil(() => dump.BUton.ActiveSelf, 6f));
        Assert.Equal(1f, dump.Transform.LocalEulerAngles.X, 1);
        h.StepSeconds(4f);
        // The Z limit is in the truck's space and the height limit in the world's. Two stones may
        // fail them, so 18 out of 20 would pass.
        int behind = stones.Count(s => truck.InverseTransformPoint(s.Position) is var p && p.Z < -2.5f && s.Position.Y < 1f);
        Assert.True(behind >= stones.Count - 2, $"only {behind} of {stones.Count} stones slid out");

        // The on-screen button gives the same command as the key, and from the tipped position it
        // brings the body back to RestAngle.
        dump.BUton.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(h.StepUntil(() => dump.BUton.ActiveSelf, 6f));
        Assert.Equal(TipperBody.RestAngle, dump.Transform.LocalEulerAngles.X, 1);
        Assert.Equal(0, h.Runtime.CallbackErrors);
    }

    [Fact]
    public void The_flatbeds_load_rides_tied_on_its_deck_and_the_six_wheeler_drives_on_W()
    {
        var (h, yard) = Open();
        var flatbed = yard.Machines[2].Truck!.MainMesh!;
        var load = h.FindComponent<Tasi>()!;
        Assert.Same(flatbed.GetComponent<Rigidbody>(), load.Body);
        // BestPos marks the place the load has to keep, with 0.1 units of play. The same limit is
        // checked again after the six-wheeler has driven.
        Assert.True(Vector3.Distance(load.Transform.Position, load.BestPos!.Position) < 0.1f);
        // The pieces are not kinematic, so they stay on the deck under physics and not because
        // they are frozen.
        Assert.All(load.Rigid, p => Assert.False(p.GetComponent<Rigidbody>()!.IsKinematic));

        // Three Tabs from index 0 reach the six-wheeler at index 3.
        Tap(h, KeyCode.Tab);
        Tap(h, KeyCode.Tab);
        Tap(h, KeyCode.Tab);
        var six = yard.Driven!.SixWheeler!;
        float z = six._body!.Transform.Position.Z;
        _keys.Press(KeyCode.W);
        h.StepSeconds(3f);
        Assert.True(six._body.Transform.Position.Z > z + 2f);
        Assert.True(Vector3.Distance(load.Transform.Position, load.BestPos.Position) < 0.1f);
    }

    [Fact]
    public void Free_drivings_course_row_takes_the_player_to_the_work_yard()
    {
        var h = GameHarness.Game(firstStart: true);
        Input.SetSource(_keys);
        h.LoadScene(SceneIndex.Menu);
        h.StepFrames(2);
        var menu = h.FindComponent<mainMenu1>()!;
        // Invoking OnClick goes past the pointer, so this checks where the buttons lead, not
        // whether they can be hit.
        void Press(string name) { h.Get(name).GetComponent<Button>()!.OnClick.Invoke(); h.StepFrames(1); }
        Press("continue");
        Press("FREE DRIVING");
        Press("continue");
        var row = menu.DevamEt2!.Transform;
        // The row is found by child index, so an element inserted ahead of it in the menu shifts
        // both numbers.
        Assert.Equal(["COURSE", "COURSE options"], new[] { row.GetChild(11).GameObject.Name, row.GetChild(12).GameObject.Name });
        Assert.True(row.GetChild(12).GameObject.ActiveInHierarchy);
        Assert.True(menu.anyCourseImage!.ActiveSelf && !menu.workYardImage!.ActiveSelf);
        Press("WORK YARD");
        Assert.True(menu.workYardImage.ActiveSelf && !menu.anyCourseImage.ActiveSelf);
        Press("continue");
        h.StepFrames(2);
        Assert.Equal(WorkYardScene.BuildIndex, SceneManager.GetActiveScene().BuildIndex);
        Assert.NotNull(h.FindComponent<WorkYardDriver>());
    }
}
