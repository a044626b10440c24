using System.Numerics;
using Gravelpeak.Content.Courses;
using Gravelpeak.Content.LoadingScreen;
using Gravelpeak.Launch;
using Gravelpeak.Level.Autopilot;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Regression;

/// <summary>
/// The same level, seed and inputs gave another run each time: the solver worked through contacts in the
/// order a per-process hash gave the broad phase's pairs, and contacts and triggers were reported in that order.
/// </summary>
public class DeterminismTests
{
    [Fact]
    public void The_same_level_and_seed_driven_twice_leave_every_body_bit_for_bit_where_it_was_after_a_minute()
    {
        var (first, moved) = BodiesAfterAMinute(seed: 7);
        var (second, _) = BodiesAfterAMinute(seed: 7);
        Assert.True(moved > 20f, $"the autopilot drove {moved:0.0} m");
        Assert.Equal(first, second);
    }

    /// <summary>Career level 7 (two trailers, 20 pieces of cargo) by the command line's road, one minute after its clock started.</summary>
    static (ulong hash, float moved) BodiesAfterAMinute(int seed)
    {
        var h = GameHarness.Game(seed: seed, firstStart: true);
        var launch = new LaunchOptions();
        string[] args = ["--mode", "career", "--level", "7", "--set", "lock=34"];
        for (int i = 0; i < args.Length; i += 2)
        {
            Assert.Equal(2, launch.Take(args, i, out var error));
            Assert.Null(error);
        }
        Assert.Null(launch.Apply());
        LevelAutopilot.Requested = true;
        try
        {
            var before = CourseScenes.LastBuilt;
            Content.GameScenes.ThenLoad = LoadingScene.BuildIndex;
            h.LoadScene(0);
            Assert.True(h.StepUntil(() => CourseScenes.LastBuilt != before && CourseScenes.LastBuilt?.Level is { kariyer_zaman: true }, 20f), "the level's clock starts");
            var level = CourseScenes.LastBuilt!.Level;
            var start = level.PlayerTruck!.MainMesh!.Transform.Position;
            h.StepUntil(() => level.oyun_zaman >= 60f, 90f);
            return (Hash(h), (level.PlayerTruck.MainMesh.Transform.Position - start).Length());
        }
        finally { LevelAutopilot.Requested = false; }
    }

    /// <summary>Every active body's pose and velocities, bit for bit.</summary>
    static ulong Hash(HeadlessHarness h)
    {
        ulong hash = 14695981039346656037;
        void Mix(float f) => hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(f)) * 1099511628211;
        void MixV(Vector3 v) { Mix(v.X); Mix(v.Y); Mix(v.Z); }
        int bodies = 0;
        foreach (var go in h.Runtime.AllObjects)
        {
            if (!go.ActiveInHierarchy || go.GetComponent<Rigidbody>() is not { } rb) continue;
            var r = go.Transform.Rotation;
            MixV(go.Transform.Position);
            Mix(r.X); Mix(r.Y); Mix(r.Z); Mix(r.W);
            MixV(rb.Velocity);
            MixV(rb.AngularVelocity);
            bodies++;
        }
        Assert.True(bodies > 30, $"{bodies} bodies");
        return hash;
    }
}
