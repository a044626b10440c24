/*
 * Steps animators by hand through a controller whose Idle state loops for one second and whose
 * Wave state plays once for half a second. Controller builds it and can log the phase handed to
 * its pose callbacks, while Animated puts an Animator and a Recorder on one object so that each
 * update leaves a sample. Tests set the integer "n", step a rig by whole frames and compare state
 * names and normalized times. Most use 0.1 s frames, so expected times are frame counts times 0.1
 * divided by the state's length.
 */
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Decorations;

public class AnimatorTests
{
    /// <summary>Notes what the animator plays at each animation update.</summary>
    sealed class Recorder : Behaviour, IAnimatorMoveHandler
    {
        /// <summary>
        /// One entry per animation update, in order, so the tests can read both how often the
        /// handler ran and which states it passed through.
        /// </summary>
        public readonly List<(string state, float time, int value)> Seen = new();
        public void OnAnimatorMove()
        {
            var a = GetComponent<Animator>()!;
            var info = a.GetCurrentAnimatorStateInfo(0);
            Seen.Add((info.Name, info.NormalizedTime, a.GetInteger("n")));
        }
    }

    /// <summary>
    /// Fails on each update, to show that a handler's exception is counted as a callback error and
    /// does not silence the Recorder beside it.
    /// </summary>
    sealed class Thrower : Behaviour, IAnimatorMoveHandler
    {
        public void OnAnimatorMove() => throw new InvalidOperationException("boom");
    }

    /// <summary>Idle loops until "n" is 1, then plays Wave once (0.5 s) and returns.</summary>
    static AnimatorController Controller(List<(string, float)>? poses = null)
    {
        // When a list is given, each pose call adds the state name and the phase it received;
        // without one the callbacks do nothing.
        var c = new AnimatorController { Name = "test" };
        c.AddState("Idle", 1f, loop: true, tag: "Rest").Pose = (_, p) => poses?.Add(("Idle", p));
        c.AddState("Wave", 0.5f, loop: false).Pose = (_, p) => poses?.Add(("Wave", p));
        c.AddParameter("n");
        c.AddTransition(new AnimatorTransition("Idle", "Wave") { Parameter = "n", Threshold = 1 });
        c.AddTransition(new AnimatorTransition("Wave", "Idle") { HasExitTime = true });
        return c;
    }

    /// <summary>
    /// The Recorder finds its Animator through GetComponent, so both must sit on the same object.
    /// </summary>
    static (Animator anim, Recorder rec) Animated(AnimatorController c)
    {
        var go = new GameObject("animated");
        var anim = go.AddComponent<Animator>();
        anim.Controller = c;
        return (anim, go.AddComponent<Recorder>());
    }

    [Fact]
    public void Looping_state_wraps_its_phase_and_counts_cycles()
    {
        var rig = new DecorationRig(frameTime: 0.1f);
        var poses = new List<(string, float)>();
        var (anim, rec) = Animated(Controller(poses));
        rig.Step(25);
        var info = anim.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Idle") && info.IsTag("Rest") && info.Loop);
        // 25 frames of 0.1 s in a one-second state give about 2.4 to 2.5 cycles. The reported time
        // keeps the whole cycles, whereas the poses below receive only the wrapped phase.
        Assert.InRange(info.NormalizedTime, 2.3f, 2.5f);
        Assert.All(poses, p => Assert.InRange(p.Item2, 0f, 1f));
        Assert.Contains(poses, p => p.Item2 < 0.15f);
        Assert.Equal(rec.Seen.Count, poses.Count);
    }

    [Fact]
    public void Integer_parameter_takes_the_transition_and_exit_time_brings_it_back()
    {
        var rig = new DecorationRig(frameTime: 0.1f);
        var poses = new List<(string, float)>();
        var (anim, rec) = Animated(Controller(poses));
        rig.Step(3);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        // The step that takes the transition enters Wave at time 0; the state's own time starts to
        // run on the following step.
        anim.SetInteger("n", 1);
        rig.Step(1);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        Assert.Equal(0f, anim.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        // Cleared while Wave plays, because "n" still at 1 would send Idle straight back to Wave
        // on return. Four frames then give 4 x 0.1 / 0.5 = 0.8, and two more pass the exit time.
        anim.SetInteger("n", 0);
        rig.Step(4);
        Assert.InRange(anim.GetCurrentAnimatorStateInfo(0).NormalizedTime, 0.79f, 0.81f);
        rig.Step(2);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // the one-shot state's phase never ran past its end
        Assert.All(poses.Where(p => p.Item1 == "Wave"), p => Assert.InRange(p.Item2, 0f, 1f));
        // Keeps a sample only where its state differs from the one before, which reduces the
        // frames to the order of states visited. The i == 0 test comes first so that index -1 is
        // never read.
        var runs = rec.Seen.Select(s => s.state).Where((s, i) => i == 0 || rec.Seen[i - 1].state != s);
        Assert.Equal(["Idle", "Wave", "Idle"], runs);
    }

    [Fact]
    public void Any_state_transition_fires_once_and_does_not_restart_its_target()
    {
        var rig = new DecorationRig(frameTime: 0.1f);
        var c = Controller();
        c.AddState("Fall", 1f, loop: true);
        // A null source lets the transition start from any state, Fall included. Its condition, 9
        // > 5, stays true throughout, so a restart on each frame would hold the time at 0. Instead
        // the first of five steps enters Fall and the other four add 0.1 each, giving 0.4.
        c.AddTransition(new AnimatorTransition(null, "Fall") { Parameter = "n", Mode = AnimatorConditionMode.Greater, Threshold = 5 });
        var (anim, _) = Animated(c);
        rig.Step(2);
        anim.SetInteger("n", 9);
        rig.Step(5);
        var info = anim.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Fall"));
        Assert.InRange(info.NormalizedTime, 0.39f, 0.41f);
    }

    [Fact]
    public void Only_live_handlers_hear_the_update_and_a_throwing_one_is_logged()
    {
        var rig = new DecorationRig();
        var (anim, rec) = Animated(Controller());
        anim.GameObject.AddComponent<Thrower>();
        rig.Step(3);
        int heard = rec.Seen.Count;
        Assert.Equal(3, heard);
        // One exception per step is counted, yet the Recorder on the same object still heard the
        // three updates.
        Assert.Equal(3, rig.H.Runtime.CallbackErrors);

        rec.Enabled = false;
        rig.Step(3);
        Assert.Equal(heard, rec.Seen.Count);
        rec.Enabled = true;
        // The Recorder is enabled again here, so its silence now comes from the stopped Animator
        // alone.
        anim.Enabled = false;
        rig.Step(3);
        Assert.Equal(heard, rec.Seen.Count);
    }

    [Fact]
    public void Bad_settings_are_refused()
    {
        var rig = new DecorationRig(frameTime: 0.1f);
        var c = Controller();
        // Neither transition is stored: one leads to an unknown state, the other tests an
        // undeclared parameter. Only the two from Controller remain.
        c.AddTransition(new AnimatorTransition("Idle", "Nowhere"));
        c.AddTransition(new AnimatorTransition("Idle", "Wave") { Parameter = "missing" });
        Assert.Equal(2, c.Transitions.Count);
        // Adding a state under a name already in use returns the existing state, and a length of
        // zero leaves the old 0.5 in place.
        Assert.Same(c.FindState("Idle"), c.AddState("Idle", 3f, loop: false));
        c.FindState("Wave")!.Length = 0f;
        Assert.Equal(0.5f, c.FindState("Wave")!.Length);

        var (anim, _) = Animated(c);
        // NaN and negative speeds are both ignored, so the speed stays at 1.
        anim.Speed = float.NaN;
        anim.Speed = -1f;
        Assert.Equal(1f, anim.Speed);
        anim.SetInteger("missing", 3);
        Assert.Equal(0, anim.GetInteger("missing"));
        anim.Play("Nowhere");
        // Asking for layer 1 must not throw, and its answer must not carry the tag of the state
        // playing on layer 0.
        Assert.False(anim.GetCurrentAnimatorStateInfo(1).IsTag("Rest"));
        rig.Step(3);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(0, rig.H.Runtime.CallbackErrors);
    }

    [Fact]
    public void Animators_sharing_a_controller_keep_their_own_values()
    {
        var rig = new DecorationRig(frameTime: 0.1f);
        var c = Controller();
        var (a, _) = Animated(c);
        var (b, _) = Animated(c);
        // Only the first animator gets the value, so a parameter stored in the shared controller
        // would show up in the second.
        a.SetInteger("n", 1);
        rig.Step(1);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        Assert.True(b.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(0, b.GetInteger("n"));
    }
}
