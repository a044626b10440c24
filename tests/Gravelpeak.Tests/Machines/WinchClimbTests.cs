/*
 * Plays the same snow climb twice, first without trees and then with them, to show that the winch
 * makes the difference. SnowClimb builds the course, the optional trees and the truck, and returns
 * it already under throttle. The test then acts as the player every quarter second: it moves the
 * camera, asks Held for the roped tree, and picks the next one by Flat distance. The first run is
 * finished before the second is built.
 */
using System.Numerics;
using Gravelpeak.Content.TestCourse;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Machines;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;
using Gravelpeak.Truck;

namespace Gravelpeak.Tests.Machines;

/// <summary>
/// The lightest truck on the proving ground's 20° lane laid with snow: under full throttle it stalls half way
/// up and slides back. With anchor trees beside the lane, winching from tree to tree as a player does, it
/// gets over the crest, and none of the trees it pulls on tears out.
/// </summary>
public class WinchClimbTests
{
    const int Lane = 3;
    /// <summary>
    /// The tangent of 20 degrees is about 0.364, just above this friction of 0.35, so the tyres
    /// alone cannot hold the truck on the slope. Combining by minimum keeps a grippier tyre from
    /// raising it.
    /// </summary>
    const float Snow = 0.35f, Crest = TestCourseTerrain.RampStart + TestCourseTerrain.RampLength;

    static (WinchRig rig, truckk_yeni truck) SnowClimb(bool trees)
    {
        var rig = new WinchRig();
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, GameMode.FreeDrive);
        PlayerPrefs.SetInt(ProfileKeys.vites, 0);
        var ground = rig.Course.Ground;
        (ground.DynamicFriction, ground.StaticFriction, ground.FrictionCombine) = (Snow, Snow, PhysicMaterialCombine.Minimum);
        float x = TestCourseTerrain.Lanes[Lane].x;
        if (trees)
            for (int i = 0; i < 6; i++) rig.Plant(x + (i % 2 == 0 ? 3.5f : -3.5f), 136f + i * 12f);
        var truck = TruckBuilder.Build(Fleet.Garage[0], TestCourseTerrain.LaneStart(Lane, rig.Course.Field, 100f) + new Vector3(0f, 0.3f, 0f));
        rig.Wire(truck.MainMesh!.Transform);
        rig.Host.StepSeconds(1f);
        truck.cal = true;
        // The throttle waits until Basla is set, for at most 5 s, so neither run spends climbing
        // time on the start.
        Assert.True(rig.Host.StepUntil(() => truck.Basla, 5f));
        truck.gas = true;
        return (rig, truck);
    }

    [Fact]
    public void A_truck_stalled_on_a_snow_climb_winches_itself_over_it()
    {
        var (bare, alone) = SnowClimb(trees: false);
        float highest = 0f;
        // 30 s in quarter seconds. The highest point is kept along the way because the truck
        // slides back and its last position would hide it.
        for (int i = 0; i < 120; i++) { bare.Host.StepSeconds(0.25f); highest = MathF.Max(highest, alone.MainMesh!.Transform.Position.Z); }
        Assert.True(highest < TestCourseTerrain.RampStart + 30f, $"without the winch it stalls low on the climb (got to z {highest:F0})");
        Assert.True(alone.MainMesh!.Transform.Position.Z < highest - 2f, "and slides back");

        var (rig, truck) = SnowClimb(trees: true);
        var body = truck.MainMesh!.Transform;
        int attached = 0;
        // At most 160 × 0.25 = 40 s, ending early once the truck is 8 m past the crest.
        for (int i = 0; i < 160 && body.Position.Z < Crest + 8f; i++)
        {
            // The camera follows from behind and above so the trees ahead are in the picture, as
            // the choice below accepts only a tree whose icon shows.
            rig.Look(body.Position - body.Forward * 12f + Vector3.UnitY * 6f, body.Position);
            rig.Host.StepSeconds(0.25f);
            var held = Held(rig);
            // The rope stays on until the truck is within 7 m of its tree, and beyond that until a
            // next tree is in reach. With trees 12 m apart and 3.5 m to the side, that is about
            // 15.6 m ahead.
            if (held is not null && Flat(held.Transform.Position - body.Position) > 7f) continue;
            // as a player would: the farthest tree ahead whose icon shows, within a comfortable rope
            Agac_SON? next = null;
            foreach (var t in rig.Trees.Children)
            {
                var tree = t.GetComponent<Agac_SON>()!;
                float ahead = t.Position.Z - body.Position.Z, d = Flat(t.Position - body.Position);
                if (tree != held && tree.Target!.GameObject.ActiveSelf && ahead > 6f && d < 16f && (next is null || t.Position.Z > next.Transform.Position.Z)) next = tree;
            }
            if (next is null) continue;
            // Clicking lets go of the tree held before, since all share one rope. The slider is
            // set after each click because at zero the rope pulls nothing.
            next.Click();
            next.Scrool!.Value = 0.7f;
            attached++;
        }
        Assert.True(body.Position.Z > Crest + 8f, $"over the crest (z {body.Position.Z:F0}, {attached} trees used)");
        // Two or more trees prove the change from one to the next, which a single long pull would
        // not.
        Assert.True(attached >= 2, $"{attached} trees used");
        Assert.All(rig.Trees.Children, t => Assert.False(t.GetComponent<Agac_SON>()!.Fallen));
    }

    /// <summary>
    /// Attaching one tree detaches the other, so the first match is the one; null means the rope is
    /// free.
    /// </summary>
    static Agac_SON? Held(WinchRig rig)
    {
        foreach (var t in rig.Trees.Children)
            if (t.GetComponent<Agac_SON>() is { Tiklandi: true } tree) return tree;
        return null;
    }

    /// <summary>
    /// Height is left out so the slope does not lengthen the distance: (3, 10, 4) gives 5.
    /// </summary>
    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
