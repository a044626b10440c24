using Gravelpeak.Content.Trucks;
using Gravelpeak.Level;
using Gravelpeak.Menu;

namespace Gravelpeak.Tests.Menu;

/// <summary>The career's truck table against the garage: a truck is refused only where a stronger and dearer one may drive.</summary>
public class TruckBandsTests
{
    /// <summary>What "stronger" means to a player: the figures the truck drives with and the bars the garage shows.</summary>
    static readonly (string name, Func<GarageTruck, float> of)[] Strength =
    [
        ("engine power", t => t.Model.Power),
        // peak force at the ground in first gear, every wheel driven
        ("pulling force", t => t.Model.Axles.Length * 2 * t.Model.Power * t.Model.DisliSayisi[2] / t.Model.WheelRadius),
        ("brake", t => t.Model.FrenSertligi),
        ("power bar", t => t.Shop.Power),
        ("suspension bar", t => t.Shop.Suspension),
        ("grip bar", t => t.Shop.Grip),
        ("brake bar", t => t.Shop.Brake),
        ("price", t => t.Shop.Money),
    ];

    [Fact]
    public void A_truck_refused_from_a_band_on_is_weaker_and_cheaper_than_every_truck_still_allowed_there()
    {
        var slots = Enumerable.Range(0, Fleet.Trucks.Length).ToArray();
        for (int level = 1; level <= CareerTable.Levels.Length; level++)
        {
            var allowed = slots.Where(t => mainMenu1.TruckMayDrive(level, t)).ToArray();
            var refused = slots.Except(allowed).ToArray();
            Assert.NotEmpty(allowed);
            foreach (int r in refused)
                foreach (int a in allowed)
                    foreach (var (what, of) in Strength)
                        Assert.True(of(Fleet.Trucks[r]) < of(Fleet.Trucks[a]),
                            $"level {level}: {Fleet.Garage[r].Name} (truck {r}) is refused, {Fleet.Garage[a].Name} (truck {a}) allowed, but the {what} is {of(Fleet.Trucks[r])} against {of(Fleet.Trucks[a])}");
        }
    }

    [Fact]
    public void The_starter_drives_only_the_early_levels_the_strongest_all_and_every_other_truck_is_outgrown()
    {
        int[] lastLevel = [8, 17, 21, 26, 31, int.MaxValue, 17];
        for (int t = 0; t < 7; t++)
        {
            Assert.True(mainMenu1.TruckMayDrive(lastLevel[t], t));
            if (lastLevel[t] < int.MaxValue) Assert.False(mainMenu1.TruckMayDrive(lastLevel[t] + 1, t));
        }
        // every band the table names is a band of the career: each truck but the strongest is outgrown by a real level
        Assert.All(lastLevel.Where(l => l < int.MaxValue), l => Assert.True(l < CareerTable.Levels.Length));
    }
}
