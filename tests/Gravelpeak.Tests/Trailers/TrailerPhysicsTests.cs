using System.Numerics;
using Gravelpeak.Content.Trailers;
using Gravelpeak.Level;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Trailers;

/// <summary>Trailers hitched as the level setup does it: the load settles, rides and falls; nothing is pinned or torn apart.</summary>
public class TrailerPhysicsTests
{
    const int Scout = 0, Granite = 1, Ridgeback = 3, Longhaul = 4, Summit = 5, Bison = 6;

    /// <summary>Every trailer alone, every second trailer behind trailer 0; the heavy ones behind a heavy truck.</summary>
    public static TheoryData<int, int, int> EveryLoad()
    {
        var d = new TheoryData<int, int, int>();
        for (int t = 0; t < TrailerFleet.Count; t++) d.Add(t is >= 9 and <= 11 or >= 15 and <= 23 ? Longhaul : Granite, t, -1);
        for (int s = 0; s < TrailerFleet.SecondCount; s++) d.Add(Granite, 0, s);
        return d;
    }

    [Theory]
    [MemberData(nameof(EveryLoad))]
    public void A_dropped_in_load_settles_where_it_was_laid(int garage, int trailer, int second)
    {
        var rig = new TrailerRig(garage, trailer, second);
        var laid = rig.Pieces.ToDictionary(p => p, p => p.LocalPosition);
        rig.Host.StepSeconds(2f);
        foreach (var (piece, at) in laid)
        {
            var entry = piece.Parent!.Parent!.Parent!;
            float moved = Vector3.Distance(entry.InverseTransformPoint(piece.Position), at);
            // stones roll onto a face and logs into their grooves; a piece laid into another would fly
            Assert.True(moved < 0.25f, $"{piece.Name} moved {moved:0.00} m settling");
        }
        Assert.Empty(rig.Lost);
        Assert.True(TrailerRig.JointDrift(rig.PinnedJoints()) < 0.02f);
    }

    public static TheoryData<int, int, int> Representative() => new()
    {
        { Scout, 24, -1 },     // the smallest, behind the lightest truck
        { Granite, 4, -1 },    // light, two layers of crates
        { Bison, 10, -1 },     // a semi-trailer on a dolly
        { Summit, 21, -1 },    // the heaviest full trailer
        { Ridgeback, 18, -1 }, // a full trailer with pipes
        { Granite, 1, 6 },     // a pair, as career level 8
        { Granite, 5, 4 },     // a pair, as career level 23
    };

    [Theory]
    [MemberData(nameof(Representative))]
    public void Thirty_seconds_at_full_throttle_on_the_flat_keep_the_load_on_and_the_rig_together(int garage, int trailer, int second)
    {
        var rig = new TrailerRig(garage, trailer, second);
        rig.Host.StepSeconds(2f);
        var pins = rig.PinnedJoints();
        var start = rig.Entries.Last().Position;
        rig.StartEngine();
        rig.Truck.gas = true;
        float drift = 0f;
        for (int i = 0; i < 30 * 60; i++)
        {
            rig.Host.StepFrames(1);
            drift = MathF.Max(drift, TrailerRig.JointDrift(pins));
        }
        Assert.Empty(rig.Lost);
        Assert.True(drift < 0.05f, $"joints parted by {drift:0.000} m");
        Assert.True(rig.Entries.Last().Position.Z - start.Z > 200f, $"the last trailer came {rig.Entries.Last().Position.Z - start.Z:0} m");
        Assert.True(rig.Entries.All(e => e.Up.Y > 0.98f), "a trailer leans");
    }

    [Theory]
    [InlineData(Granite, 0)]
    [InlineData(Granite, 12)]
    public void Full_lock_at_speed_throws_the_load(int garage, int trailer)
    {
        var rig = new TrailerRig(garage, trailer);
        rig.Host.StepSeconds(2f);
        rig.StartEngine();
        rig.Truck.gas = true;
        rig.Host.StepSeconds(20f);
        rig.Truck.sol = true;
        rig.Host.StepSeconds(4f);
        Assert.NotEmpty(rig.Lost);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(9, -1)]
    [InlineData(15, -1)]
    [InlineData(-1, 0)]
    public void An_uncoupled_trailer_is_held_by_nothing(int trailer, int second)
    {
        var host = GameHarness.Start();
        TrailerRig.FlatGround();
        var parent = new GameObject("Trailers").Transform;
        var root = (second >= 0 ? TrailerFleet.BuildSecondTrailer(second, parent) : TrailerFleet.BuildTrailer(trailer, parent)).Transform;
        root.Position = new Vector3(0f, 3f, 0f);
        root.GameObject.SetActive(true);
        var couplings = new[] { root.GetChild(0).GetComponent<ConfigurableJoint>()!, TrailerRig.CouplingOf(root, second >= 0 ? 0 : trailer)! };
        host.StepSeconds(2f);
        foreach (var c in couplings)
        {
            float y = c.Transform.TransformPoint(c.Anchor).Y;
            Assert.True(y < 1.5f, $"{c.Name}'s coupling point hangs at {y:0.00} m");
        }
    }
}
