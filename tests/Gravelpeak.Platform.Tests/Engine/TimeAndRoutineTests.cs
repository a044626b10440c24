/*
 * Drives the clock by hand through HeadlessHarness and checks what hangs on it: coroutines, fixed
 * steps, delayed calls and the time scale. Each test picks a frame time, so the number of frames
 * stepped gives the exact time passed. RoutineRunner logs named steps with their time and frame,
 * while FixedCounter and InvokeTarget count callbacks. Time.TimeScale is static, so a test sets it
 * after creating its harness.
 */
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Engine;

public class TimeAndRoutineTests
{
    [Fact]
    public void A_wait_of_0_3_s_at_time_scale_0_9_resumes_once_0_3_scaled_seconds_passed()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        Time.TimeScale = 0.9f;
        var r = new GameObject("r").AddComponent<RoutineRunner>();
        r.StartCoroutine(r.WaitSeconds(0.3f));
        // The routine runs up to its first wait inside StartCoroutine, so one entry is there
        // before any frame.
        Assert.Single(r.Steps);
        h.StepFrames(16); // 16 x 0.018 = 0.288 s
        Assert.Single(r.Steps);
        h.StepFrames(1);  // 0.306 s
        Assert.Equal(2, r.Steps.Count);
        // A wait ends on the first frame at or past its due time, so it overruns by at most one
        // scaled frame of 0.018 s; 1e-4 absorbs rounding.
        Assert.InRange(r.Steps[1].time - r.Steps[0].time, 0.3f, 0.3f + 0.018f + 1e-4f);
    }

    [Fact]
    public void Time_scale_zero_freezes_waits_fixed_steps_and_scaled_time()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var r = new GameObject("r").AddComponent<RoutineRunner>();
        var counter = r.GameObject.AddComponent<FixedCounter>();
        r.StartCoroutine(r.WaitSeconds(0.1f));
        // Two frames use 0.04 s of the 0.1 s wait, so the freeze catches it halfway.
        h.StepFrames(2);
        int fixedBefore = counter.Steps;
        Time.TimeScale = 0f;
        float t = Time.TimeSinceStart;
        // That is 2 s of real time, twenty times the wait, so anything running on unscaled time
        // would show.
        h.StepFrames(100);
        Assert.Single(r.Steps);
        Assert.Equal(fixedBefore, counter.Steps);
        Assert.Equal(t, Time.TimeSinceStart);
        Time.TimeScale = 1f;
        // Adds 0.1 s to the 0.04 s already waited, which carries the routine past its end.
        h.StepFrames(5);
        Assert.Equal(2, r.Steps.Count);
        Assert.True(counter.Steps > fixedBefore);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_and_a_long_frame_is_capped()
    {
        var h = new HeadlessHarness(frameTime: 0.05f);
        var c = new GameObject("c").AddComponent<FixedCounter>();
        h.StepFrames(20); // 1 s
        // With fixed steps of 0.02 s, one second holds 50; adding up frame times may leave the
        // last one just short.
        Assert.InRange(c.Steps, 49, 50);
        h.FrameTime = 3f; // a stall: capped at the maximum frame time
        h.StepFrames(1);
        // Uncapped, the 3 s frame would add about 150 steps; with the cap it adds four or five.
        Assert.InRange(c.Steps, 49 + 4, 50 + 5);
        Assert.Equal(Time.MaximumDeltaTime, Time.UnscaledDeltaTime);
    }

    [Fact]
    public void Next_frame_end_of_frame_and_nested_routines_resume_in_order_and_only_stop_when_asked()
    {
        var h = new HeadlessHarness();
        var r = new GameObject("r").AddComponent<RoutineRunner>();
        int f0 = Time.FrameCount;
        r.StartCoroutine(r.NextFrameThenEnd());
        h.StepFrames(1);
        // "begin" is logged by StartCoroutine itself and the other three within one frame, as the
        // frame check below confirms.
        Assert.Equal(new[] { "begin", "next", "end", "nested" }, r.Steps.Select(s => s.step));
        Assert.All(r.Steps.Skip(1), s => Assert.Equal(f0 + 1, s.frame));
        r.Enabled = false; // disabling the owner does not cancel its routines
        h.StepFrames(1);
        Assert.Equal("after-nested", r.Steps[^1].step);

        var stopped = r.StartCoroutine(r.WaitSeconds(0.05f));
        r.StopCoroutine(stopped);
        h.StepFrames(10);
        // The stopped routine got as far as its first entry and no further: its "after" would
        // otherwise be last.
        Assert.Equal("begin", r.Steps[^1].step);
    }

    [Fact]
    public void A_finished_handle_runs_the_next_routine_itself_and_a_live_or_just_stopped_one_is_left_alone()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var r = new GameObject("r").AddComponent<RoutineRunner>();
        var first = r.StartCoroutine(r.WaitSeconds(0.05f));
        // The first handle is still waiting, so passing it for reuse must give a new one, and both
        // waits run on.
        Assert.NotSame(first, r.StartCoroutine(r.WaitSeconds(0.05f), first));
        // Four frames make 0.08 s, past the 0.05 s wait.
        h.StepFrames(4);
        Assert.True(first.IsDone);

        var again = r.StartCoroutine(r.WaitSeconds(0.05f), first);
        Assert.Same(first, again);
        Assert.False(again.IsDone);
        h.StepFrames(4);
        Assert.True(again.IsDone);
        // Two from the pair started first and one from the reused handle.
        Assert.Equal(3, r.Steps.Count(s => s.step == "after"));

        // stopped but still in this frame's list: reusing it would run it twice
        var stopped = r.StartCoroutine(r.WaitSeconds(0.05f), again);
        r.StopCoroutine(stopped);
        var fresh = r.StartCoroutine(r.WaitSeconds(0.05f), stopped);
        Assert.NotSame(stopped, fresh);
        h.StepFrames(4);
        // Only the fresh routine adds to the three; the stopped one must not reach its "after".
        Assert.Equal(4, r.Steps.Count(s => s.step == "after"));
        var other = new GameObject("o").AddComponent<RoutineRunner>();
        // The fresh handle has finished, yet another runner may not take it over: reuse stays
        // within one owner.
        Assert.NotSame(fresh, other.StartCoroutine(other.WaitSeconds(0.05f), fresh));
    }

    [Fact]
    public void Delayed_and_repeating_calls_run_on_scaled_time_until_cancelled()
    {
        var h = new HeadlessHarness(frameTime: 0.1f);
        var c = new GameObject("c").AddComponent<InvokeTarget>();
        c.Invoke(nameof(InvokeTarget.Ping), 0.25f);
        c.InvokeRepeating(nameof(InvokeTarget.Tick), 0f, 0.2f);
        // Ping is due at 0.25 s: two frames reach 0.2 s, the third 0.3 s.
        h.StepFrames(2);
        Assert.Equal(0, c.Pings);
        h.StepFrames(1);
        Assert.Equal(1, c.Pings);
        Assert.False(c.IsInvoking(nameof(InvokeTarget.Ping)));
        int ticks = c.Ticks;
        Assert.InRange(ticks, 2, 3);
        c.CancelInvoke(nameof(InvokeTarget.Tick));
        // Another 0.5 s would bring at least two more ticks at one per 0.2 s, so an unchanged
        // count proves the cancel.
        h.StepFrames(5);
        Assert.Equal(ticks, c.Ticks);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void Time_scale_refuses_bad_values(float bad)
    {
        _ = new HeadlessHarness();
        Log.ToConsole = false;
        // A value other than 1 shows that a refused write keeps the last good scale and does not
        // fall back to normal speed.
        Time.TimeScale = 0.9f;
        Time.TimeScale = bad;
        // Switched back before the assertion, so a failed check does not leave the console silent
        // for later tests.
        Log.ToConsole = true;
        Assert.Equal(0.9f, Time.TimeScale);
    }

    sealed class FixedCounter : Behaviour
    {
        public int Steps;
        /// <summary>
        /// Inside a fixed step DeltaTime must read as the fixed step, not as the frame's own time.
        /// </summary>
        protected internal override void FixedUpdate() { Steps++; Assert.Equal(Time.FixedDeltaTime, Time.DeltaTime); }
    }

    sealed class InvokeTarget : Behaviour
    {
        public int Pings, Ticks;
        public void Ping() => Pings++;
        public void Tick() => Ticks++;
    }
}
