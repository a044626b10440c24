/*
 * Feeds 100,000 generated messages to the race handler and watches seven follower copies for poses
 * that are not finite or lie outside the scene. Value supplies the numbers, from plausible
 * coordinates to NaN, and the loop wraps them in whole, cut or purely random messages. The refusal
 * counters are read at the end to prove the bad kinds really occurred.
 */
using System.Buffers.Binary;
using Gravelpeak.Content.Race;
using Gravelpeak.Multiplayer;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Robustness;

/// <summary>Whatever a peer sends, the race handler drops what it cannot use and the opponent's copy stays a finite pose inside the scene.</summary>
public class RaceMessageFuzzTests
{
    static readonly byte[] Tags = "makstprvwxz\0"u8.ToArray();

    /// <summary>
    /// Out of ten draws, on average one is NaN, one infinite, one within a million either way, one
    /// a raw bit pattern, two whole numbers from -2 to 8, and four lie between -150 and 250.
    /// </summary>
    static float Value(Random r) => r.Next(10) switch
    {
        0 => float.NaN,
        1 => r.Next(2) == 0 ? float.PositiveInfinity : float.NegativeInfinity,
        2 => (float)(r.NextDouble() * 2e6 - 1e6),
        3 => BitConverter.Int32BitsToSingle(r.Next()),
        4 or 5 => r.Next(-2, 9),
        _ => (float)(r.NextDouble() * 400 - 150),
    };

    [Fact]
    public void A_hundred_thousand_random_truncated_and_non_finite_messages_leave_the_copy_finite_and_inside_the_scene()
    {
        var rig = new RaceRig();
        var multi = rig.Multi;
        // The fixed seed repeats the same messages, so a failure can be reproduced.
        var r = new Random(19);
        var copies = Enumerable.Range(0, 7).Select(rig.Follower).ToArray();
        int bad = 0;
        for (int n = 0; n < 100_000; n++)
        {
            byte[] data;
            // Kind 0 is 0 to 29 random bytes, kind 1 random bytes of the right length, kind 2 a
            // built message cut to 0 to 12 bytes, and 3 to 9 a whole one.
            int kind = r.Next(10);
            if (kind == 0) data = new byte[r.Next(0, 30)];
            else data = new byte[RaceMessage.Length];
            if (kind == 0 || kind == 1) r.NextBytes(data);
            else
            {
                data[0] = Tags[r.Next(Tags.Length)];
                // The tag takes byte 0 and the three floats start at 1, 5 and 9, which makes 13
                // bytes.
                for (int f = 0; f < 3; f++) BinaryPrimitives.WriteSingleLittleEndian(data.AsSpan(1 + f * 4), Value(r));
                // now and then the message is cut short
                if (kind == 2) data = data[..r.Next(0, 13)];
            }
            multi.OnRealTimeMessageReceived(r.Next(2) == 0, "peer", data);
            // Steps and checks after messages 0, 500, 1000 and so on, 200 times in all, so each
            // frame meets a batch of messages.
            if (n % 500 != 0) continue;
            rig.Host.StepFrames(1);
            foreach (var copy in copies)
            {
                var p = copy.Transform.Position;
                var e = copy.Transform.EulerAngles;
                // One NaN or infinity makes the whole sum non-finite, so a single test covers all
                // six numbers.
                if (!float.IsFinite(p.X + p.Y + p.Z + e.X + e.Y + e.Z) || !RaceSite.Bounds.Contains(p)) bad++;
            }
        }
        Assert.Equal(0, bad);
        // Without these counts the test could pass on messages that never reached a given check.
        Assert.True(multi.Refused.Of("length") > 0 && multi.Refused.Of("tag") > 0 && multi.Refused.Of("non-finite") > 0);
        Assert.True(multi.Refused.Of("position") > 0 && multi.Refused.Of("truck index") > 0 && multi.Refused.Of("level") > 0);
    }
}
