/*
 * Drives a tipping body and a carried load through the headless harness and checks angles, flags
 * and positions after stepped game time. Body builds a bare body with its button; the tests press
 * it through acilkasaacil or place it past a limit, then step. Load builds ground, vehicle, load
 * and loose parts, and its test follows the load from its placing to its ride on the deck. Each
 * case starts its own harness before it creates any object.
 */
using System.Numerics;
using Gravelpeak.Machines;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Machines;

/// <summary>The dump body's one button and its two limits; a carried load tied to its vehicle.</summary>
public sealed class DumpBodyAndLoadTests
{
    /// <summary>
    /// The rest angle is local to the chassis. Nothing has been stepped when the tuple returns, so
    /// a caller can still change the angle, speed or button before the first frame.
    /// </summary>
    static (Platform.Host.HeadlessHarness h, Dump_Kasa_Acma dump) Body(float restAngle)
    {
        var h = GameHarness.Start();
        var frame = new GameObject("chassis");
        var go = new GameObject("body", frame.Transform);
        go.Transform.LocalEulerAngles = new Vector3(restAngle, 0f, 0f);
        var dump = go.AddComponent<Dump_Kasa_Acma>();
        dump.BUton = new GameObject("button");
        return (h, dump);
    }

    [Fact]
    public void Presses_alternate_tip_then_return_with_the_button_hidden_until_a_limit()
    {
        var (h, dump) = Body(50f);
        h.StepFrames(1);
        Assert.True(dump.BUton!.ActiveSelf);

        dump.acilkasaacil();
        Assert.Equal((1, true, false, false), (dump.Sayi, dump.KasaAC, dump.KasaKapa, dump.BUton.ActiveSelf));
        h.StepSeconds(0.5f);
        float early = dump.Transform.LocalEulerAngles.X;
        // The half second must have moved the body by at least 0.1 and at most 10 degrees from 50.
        Assert.InRange(early, 40f, 49.9f);
        Assert.False(dump.BUton.ActiveSelf);
        // the step grows the longer it moves: the second half second covers more than the first
        h.StepSeconds(0.5f);
        // Both sides are degrees travelled: with early at 47, the first half covered 3, so the
        // second must cover more than 3.
        Assert.True(early - dump.Transform.LocalEulerAngles.X > 50f - early);
        Assert.True(h.StepUntil(() => dump.BUton.ActiveSelf, 5f));
        Assert.Equal(1f, dump.Transform.LocalEulerAngles.X, 2);
        Assert.Equal((0f, false), (dump.Acilmahizi, dump.KasaAC));

        dump.acilkasaacil();
        // The second press takes Sayi from 1 back to 0, and that count is what makes the one
        // button alternate between the two directions.
        Assert.Equal((0, false, true, false), (dump.Sayi, dump.KasaAC, dump.KasaKapa, dump.BUton.ActiveSelf));
        Assert.True(h.StepUntil(() => dump.BUton.ActiveSelf, 5f));
        Assert.Equal(50f, dump.Transform.LocalEulerAngles.X, 2);
        Assert.Equal((0f, false), (dump.Acilmahizi, dump.KasaKapa));

        // the next cycle tips again
        dump.acilkasaacil();
        Assert.True(dump.KasaAC);
    }

    /// <summary>
    /// The limits are 1 and 50 degrees. The third case matters because -0.6 is the same angle as
    /// 359.4, which a plain comparison with 50 would send to the wrong end.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1f)]
    [InlineData(57f, 50f)]
    // a last step past 0 at a low frame rate: still the tipped limit, not the resting one
    [InlineData(-0.6f, 1f)]
    public void A_body_placed_beyond_a_limit_is_clamped_in_the_first_frame_and_offers_the_button(float placed, float clamped)
    {
        var (h, dump) = Body(placed);
        // Button and speed start in the wrong state on purpose, so the assertions can only pass if
        // the clamp itself shows the one and zeroes the other, without any press.
        dump.BUton!.SetActive(false);
        dump.Acilmahizi = 0.3f;
        h.StepFrames(1);
        Assert.Equal(clamped, dump.Transform.LocalEulerAngles.X, 2);
        Assert.True(dump.BUton.ActiveSelf);
        Assert.Equal(0f, dump.Acilmahizi);
    }

    /// <summary>
    /// The heights fit together: the ground's top is at y 0 and the deck's at 1, so the spawn at
    /// 0.5 + 0.65 = 1.15 puts the underside of the 0.3 thick load exactly on the deck.
    /// </summary>
    static (Rigidbody vehicle, Tasi load, Transform spawn) Load(int parts)
    {
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        var deck = new GameObject("vehicle");
        deck.Transform.Position = new Vector3(0f, 0.5f, 0f);
        deck.AddComponent<BoxCollider>().Size = new Vector3(3f, 1f, 5f);
        var vehicle = deck.AddComponent<Rigidbody>();
        vehicle.Mass = 2000f;
        var spawn = new GameObject("spawn", deck.Transform).Transform;
        spawn.LocalPosition = new Vector3(0f, 0.65f, 0.5f);

        var go = new GameObject("load");
        // Starting well away from the vehicle makes the later arrival at the spawn point proof of
        // a move.
        go.Transform.Position = new Vector3(10f, 3f, 10f);
        go.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 0.3f, 1.5f);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 200f;
        rb.IsKinematic = true;
        go.AddComponent<ConfigurableJoint>();
        var load = go.AddComponent<Tasi>();
        load.BestPos = spawn;
        load.Body = vehicle;
        load.Rigid = Enumerable.Range(0, parts).Select(i =>
        {
            var part = new GameObject("part " + i, go.Transform);
            // Two parts sit at x -0.3 and 0.3, leaving 0.1 between their 0.5 wide boxes, and start
            // 0.06 above the load's top face.
            part.Transform.LocalPosition = new Vector3(i * 0.6f - 0.3f, 0.46f, 0f);
            part.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
            var body = part.AddComponent<Rigidbody>();
            body.Mass = 30f;
            body.IsKinematic = true;
            return part;
        }).ToArray();
        return (vehicle, load, spawn);
    }

    /// <summary>
    /// With no parts the checks over Rigid pass on an empty array, so that case covers the placing
    /// and the tie alone.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_load_goes_to_its_spawn_point_rides_tied_to_its_vehicle_and_lets_its_parts_go_after_0_2_s(int parts)
    {
        var h = GameHarness.Start();
        var (vehicle, load, spawn) = Load(parts);
        h.StepFrames(1);
        Assert.Equal(spawn.Position, load.Transform.Position);
        Assert.False(load.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Same(vehicle, load.GetComponent<ConfigurableJoint>()!.ConnectedBody);
        Assert.All(load.Rigid, p => Assert.True(p.GetComponent<Rigidbody>()!.IsKinematic));
        // One frame plus 0.1 s is still short of 0.2 s; the further 0.15 s below takes the total
        // past it.
        h.StepSeconds(0.1f);
        Assert.All(load.Rigid, p => Assert.True(p.GetComponent<Rigidbody>()!.IsKinematic));
        h.StepSeconds(0.15f);
        Assert.All(load.Rigid, p => Assert.False(p.GetComponent<Rigidbody>()!.IsKinematic));

        // shoved sideways, the vehicle takes the tied load with it, and the load keeps its place on the deck
        vehicle.Velocity = new Vector3(3f, 0f, 0f);
        h.StepSeconds(1f);
        Assert.True(vehicle.Position.X > 0.5f, $"the vehicle did not move: {vehicle.Position}");
        // Measured in the vehicle's own space, its travel drops out and only slip on the deck
        // remains. The check before it rules out a pass by a vehicle that stood still.
        var onDeck = vehicle.Transform.InverseTransformPoint(load.Transform.Position);
        Assert.True(Vector3.Distance(onDeck, spawn.LocalPosition) < 0.05f, $"the load slid to {onDeck}");
    }
}
