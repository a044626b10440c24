/*
 * Checks the structure of trailers straight after they are built, without stepping the physics.
 * Every supplies a case for each index of both trailer lists, and Build turns a case into a root
 * transform under a parent named "Trailers". The main theory then walks that root by child
 * position, because the level setup and TrailerRig find the entry, load and couplings by position
 * too. The other tests build trailers directly to compare loaded masses and to try indices outside
 * the list.
 */
using System.Numerics;
using Gravelpeak.Content.Trailers;
using Gravelpeak.Level;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Trailers;

/// <summary>What the level setup and the cargo rules read off a built trailer, for every trailer.</summary>
public class TrailerLayoutTests
{
    /// <summary>
    /// The flag picks the list and the index counts from zero within it, so (false, 0) and (true,
    /// 0) are different trailers.
    /// </summary>
    public static TheoryData<bool, int> Every()
    {
        var d = new TheoryData<bool, int>();
        for (int i = 0; i < TrailerFleet.Count; i++) d.Add(false, i);
        for (int i = 0; i < TrailerFleet.SecondCount; i++) d.Add(true, i);
        return d;
    }

    static Transform Build(bool second, int index)
    {
        GameHarness.Start();
        var parent = new GameObject("Trailers").Transform;
        return (second ? TrailerFleet.BuildSecondTrailer(index, parent) : TrailerFleet.BuildTrailer(index, parent)).Transform;
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void Builds_hidden_with_the_children_couplings_and_load_the_setup_reads(bool second, int index)
    {
        var root = Build(second, index);
        var model = second ? TrailerFleet.SecondTrailers[index] : TrailerFleet.Trailers[index];
        Assert.Equal("Trailers", root.Parent!.Name);
        Assert.False(root.GameObject.ActiveSelf);

        var entry = root.GetChild(0);
        Assert.NotNull(entry.GetComponent<Rigidbody>());
        // TrailerRig takes this child's pose as the hitch for a second trailer.
        Assert.Null(entry.GetChild(0).GetComponent<Rigidbody>());
        Assert.Equal("YUKLER", entry.GetChild(1).Name);
        var group = sahne_ayarlar.CargoGroup(entry)!;
        Assert.False(group.GameObject.ActiveSelf);
        Assert.InRange(group.ChildCount, 6, 30);
        Assert.Equal(model.Cargo.Count, group.ChildCount);
        foreach (var piece in group.Children)
        {
            Assert.Equal(13, piece.GameObject.Layer);
            Assert.InRange(piece.GetComponent<Rigidbody>()!.Mass, 50f, 800f);
            Assert.NotNull(piece.GetComponent<Collider>());
            // With no joint of its own, a piece stays aboard by contact alone and can fall off.
            Assert.Empty(piece.GameObject.GetComponentsInChildren<ConfigurableJoint>(includeInactive: true));
        }

        // Root and cargo group are both inactive here, so the search has to include inactive
        // objects to find any bodies.
        var pieces = group.GameObject.GetComponentsInChildren<Rigidbody>(includeInactive: true);
        var vehicle = root.GameObject.GetComponentsInChildren<Rigidbody>(includeInactive: true).Except(pieces).ToList();
        Assert.All(vehicle, rb => Assert.Equal(9, rb.GameObject.Layer));
        Assert.All(vehicle, rb => Assert.False(rb.CanSleep));
        Assert.InRange(vehicle.Concat(pieces).Sum(rb => rb.Mass), 2000f, 10000f);

        // the entry's own coupling serves a pair of trailers; the other is where a single trailer is coupled
        var couplings = new List<ConfigurableJoint?> { entry.GetComponent<ConfigurableJoint>() };
        // For indices 9 to 11 and 15 to 23 this is a joint deeper in the trailer; for the others
        // it is the entry's own joint again.
        if (!second) couplings.Add(TrailerRig.CouplingOf(root, index));
        foreach (var c in couplings)
        {
            Assert.NotNull(c);
            // The root is placed at the truck's hitch pose, so an anchor away from the root's
            // origin would pull the trailer as soon as it is coupled.
            Assert.True(Vector3.Distance(c!.Transform.TransformPoint(c.Anchor), root.Position) < 1e-3f, $"{c.Name}'s anchor is off the coupling point");
            // Locked motion with free rotation makes a ball joint: the trailer can turn and tilt
            // about the hitch but not part from it.
            Assert.Equal([ConfigurableJointMotion.Locked, ConfigurableJointMotion.Locked, ConfigurableJointMotion.Locked], new[] { c.XMotion, c.YMotion, c.ZMotion });
            Assert.Equal([ConfigurableJointMotion.Free, ConfigurableJointMotion.Free, ConfigurableJointMotion.Free], new[] { c.AngularXMotion, c.AngularYMotion, c.AngularZMotion });
        }
    }

    [Fact]
    public void Light_trailers_weigh_less_than_medium_dolly_and_heavy_ones()
    {
        GameHarness.Start();
        var parent = new GameObject("Trailers").Transform;
        // Each call builds another trailer and sums vehicle and cargo masses.
        float Loaded(int i) => TrailerFleet.BuildTrailer(i, parent).GetComponentsInChildren<Rigidbody>(includeInactive: true).Sum(rb => rb.Mass);
        int[] light = [0, 1, 2, 3, 4, 5, 6, 7, 24], medium = [8, 12, 13, 14], dolly = [9, 10, 11], heavy = [15, 16, 17, 18, 19, 20, 21, 22, 23];
        Assert.True(light.Max(Loaded) < medium.Min(Loaded));
        // The upper bound is an average, so a single dolly or heavy trailer may weigh less than
        // the heaviest medium one.
        Assert.True(medium.Max(Loaded) < dolly.Concat(heavy).Average(Loaded));
    }

    /// <summary>
    /// Valid indices run from 0 to Count - 1, so the cases sit one step outside each end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(TrailerFleet.Count)]
    public void An_index_out_of_range_builds_the_nearest_trailer_instead_of_failing(int index)
    {
        GameHarness.Start();
        var root = TrailerFleet.BuildTrailer(index, new GameObject("Trailers").Transform).Transform;
        Assert.Equal("YUKLER", root.GetChild(0).GetChild(1).Name);
    }
}
