/*
 * Tests S1Bird's two jobs: swinging an object about its start by angles that advance with time,
 * and choosing the next flight whenever the animator enters the picking state. Bird builds an
 * object with the Flights controller and the given swing settings, and the tests step it frame by
 * frame. The flight test also adds a Recorder, then walks its samples in neighbouring pairs to see
 * when the number was drawn and where it led.
 */
using System.Numerics;
using Gravelpeak.Menu.Decorations;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Decorations;

public class BirdTests
{
    /// <summary>A "NewAnim"-tagged picking state that leads by "AnimNum" to one of three short flights, each returning to it.</summary>
    static AnimatorController Flights()
    {
        var c = new AnimatorController { Name = "bird" };
        c.AddState("Pick", 0.2f, loop: false, tag: S1Bird.PickTag);
        c.AddParameter(S1Bird.AnimParameter);
        string[] flights = ["Glide", "Flap", "Dive"];
        for (int i = 0; i < flights.Length; i++)
        {
            c.AddState(flights[i], 0.5f, loop: false);
            // The loop index is the threshold, so 0 leads to Glide, 1 to Flap and 2 to Dive. The
            // flight test relies on this order when it uses the drawn number as an index into the
            // same list of names.
            c.AddTransition(new AnimatorTransition("Pick", flights[i]) { Parameter = S1Bird.AnimParameter, Threshold = i });
            c.AddTransition(new AnimatorTransition(flights[i], "Pick") { HasExitTime = true });
        }
        return c;
    }

    /// <summary>
    /// Samples the state and the drawn number together on each update, so a change of number can be
    /// tied to the state it happened in.
    /// </summary>
    sealed class Recorder : Behaviour, IAnimatorMoveHandler
    {
        public readonly List<(string state, int animNum)> Seen = new();
        public void OnAnimatorMove()
        {
            var a = GetComponent<Animator>()!;
            Seen.Add((a.GetCurrentAnimatorStateInfo(0).Name, a.GetInteger(S1Bird.AnimParameter)));
        }
    }

    static S1Bird Bird(Vector3 start, Vector3 amplitude, Vector3 speed)
    {
        var go = new GameObject("bird");
        go.Transform.Position = start;
        go.AddComponent<Animator>().Controller = Flights();
        var bird = go.AddComponent<S1Bird>();
        (bird.amplitudeX, bird.amplitudeY, bird.amplitudeZ) = (amplitude.X, amplitude.Y, amplitude.Z);
        (bird.speedX, bird.speedY, bird.speedZ) = (speed.X, speed.Y, speed.Z);
        return bird;
    }

    [Fact]
    public void Bird_without_amplitude_never_moves_though_its_angles_run()
    {
        var rig = new DecorationRig();
        var start = new Vector3(3f, 20f, -4f);
        var bird = Bird(start, Vector3.Zero, new Vector3(30f, 45f, 60f));
        rig.Step(1);
        // Read after the first step, so the check holds whatever angle the bird begins with. From
        // there 30 degrees a second over 300 frames of 1/60 s adds 150, compared without wrapping
        // at 360.
        float x0 = bird.angleX;
        for (int i = 0; i < 300; i++)
        {
            rig.Step();
            Assert.Equal(start, bird.Transform.Position);
        }
        Assert.Equal(x0 + 30f * 300f / 60f, bird.angleX, 2);
    }

    [Fact]
    public void Bird_swings_about_its_start_within_its_amplitudes()
    {
        var rig = new DecorationRig();
        var start = new Vector3(0f, 15f, 0f);
        var bird = Bird(start, new Vector3(8f, 1f, 0f), new Vector3(40f, 90f, 40f));
        rig.Step(1);
        Assert.InRange(bird.angleX, 0f, 360f);
        var seen = new List<Vector3>();
        // Ten seconds at 40 degrees a second is 400 degrees, more than a full turn, so X reaches
        // both ends of its swing. Y turns 900 degrees in that time.
        for (int i = 0; i < 600; i++) { rig.Step(); seen.Add(bird.Transform.Position); }
        // the start is where the offset of the first angles puts it; the swing is twice the amplitude wide
        Assert.All(seen, p => Assert.InRange(p.X - start.X, -16.01f, 16.01f));
        // Z has a speed but no amplitude, so it must stay at the start.
        Assert.All(seen, p => Assert.Equal(0f, p.Z - start.Z, 4));
        // The full width is twice the amplitude: 16 for X and 2 for Y. The lower bounds leave room
        // for frames that step past the exact peak.
        Assert.InRange(seen.Max(p => p.X) - seen.Min(p => p.X), 15.5f, 16.01f);
        Assert.InRange(seen.Max(p => p.Y) - seen.Min(p => p.Y), 1.9f, 2.01f);
    }

    [Fact]
    public void Each_visit_to_the_picking_state_draws_the_next_flight_once()
    {
        var rig = new DecorationRig();
        var bird = Bird(Vector3.Zero, Vector3.Zero, Vector3.Zero);
        var rec = bird.GameObject.AddComponent<Recorder>();
        // One cycle is about 0.5 s of flight plus one frame of 1/60 s, so 30 s hold roughly 58
        // visits, inside the 55 to 60 expected below.
        rig.H.StepSeconds(30f);

        var seen = rec.Seen;
        string[] flights = ["Glide", "Flap", "Dive"];
        int visits = 0;
        for (int i = 1; i < seen.Count; i++)
        {
            var (prev, now) = (seen[i - 1], seen[i]);
            // the number only changes while picking, and then only on entering the picking state
            if (now.animNum != prev.animNum) Assert.True(now.state == "Pick" && prev.state != "Pick", $"drawn at {i} in {now.state}");
            if (now.state == "Pick" && prev.state != "Pick") visits++;
            // Uses the number from the last picking frame, since that is the value the transition
            // out of Pick was decided on.
            if (prev.state == "Pick" && now.state != "Pick") Assert.Equal(flights[prev.animNum], now.state);
        }
        // a flight lasts half a second and the pick one frame
        Assert.InRange(visits, 55, 60);
        var drawn = seen.Select(s => s.animNum).Distinct().OrderBy(n => n).ToArray();
        // Each number must turn up at least once, so a draw that never reaches the last flight
        // fails here.
        Assert.Equal([0, 1, 2], drawn);
        Assert.Contains(seen, s => s.state == "Dive");
    }
}
