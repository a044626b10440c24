/*
 * Holds the career as data and turns a row's truck rule into the vehicle index to spawn.
 * ChooseTruck takes the rule, its value and the stored index, asks In which repainted family that
 * index belongs to, and then keeps it, replaces it with the value or draws another copy. Both low
 * rules pass their result through High, so a truck of the high family gets a fresh draw there too.
 * The table itself is only read here, and LaunchOptions uses its length as the highest level
 * --level accepts.
 */
using Gravelpeak.Profile;

namespace Gravelpeak.Level;

/// <summary>The career levels, one row each: level n is row n − 1.</summary>
public static class CareerTable
{
    /// <summary>
    /// Names for the table's bool column, which fills CareerLevel.Night; that is why Day is false.
    /// </summary>
    const bool Day = false, Night = true;

    /// <summary>
    /// Position is the level number, so a row inserted in the middle renumbers all that follow.
    /// ChooseTruck uses the rule value only for FixedLow and FixedHigh: level 18, at index 17, has
    /// FixedLow with 3, while the 0 beside other rules has no effect. Replay pay is usually a tenth
    /// of the first pay, but levels 31 to 33 differ (123000 and 12500 for 31), so it is stored and
    /// not calculated.
    /// </summary>
    public static readonly CareerLevel[] Levels =
    [
        // scene, truck rule, trailer, start end, second trailer, time, weather, grip, first pay, gold set, replay pay
        new(5, TruckRule.Draw, 0, 24, 0, -1, Day, Weather.Sunny, 0, 2000, 0, 200),
        new(5, TruckRule.Draw, 0, 0, 1, -1, Day, Weather.Sunny, 0, 2000, 0, 200),
        new(6, TruckRule.Draw, 0, 4, 0, -1, Day, Weather.Snow, 2, 3000, 0, 300),
        new(5, TruckRule.Draw, 0, 1, 1, -1, Night, Weather.Rain, 0, 4000, 0, 400),
        new(7, TruckRule.Draw, 0, 5, 0, -1, Day, Weather.Rain, 0, 5000, 0, 500),
        new(8, TruckRule.Draw, 0, 2, 1, -1, Night, Weather.Fog, 2, 6000, 0, 600),
        new(1, TruckRule.Draw, 0, 0, 0, 6, Day, Weather.Sunny, 0, 7000, 4, 700),
        new(5, TruckRule.Draw, 0, 1, 0, 6, Night, Weather.Rain, 0, 7500, 0, 750),
        new(1, TruckRule.Draw, 0, 1, 0, 0, Day, Weather.Fog, 0, 8000, 0, 800),
        new(1, TruckRule.Draw, 0, 14, 1, -1, Day, Weather.Snow, 0, 9000, 0, 900),
        new(7, TruckRule.Draw, 0, 5, 0, -1, Day, Weather.Snow, 0, 10000, 0, 1000),
        new(2, TruckRule.Draw, 0, 14, 1, -1, Night, Weather.Snow, 3, 11000, 6, 1100),
        new(4, TruckRule.Draw, 0, 24, 1, 5, Night, Weather.Sunny, 2, 11500, 0, 1150),
        new(7, TruckRule.Draw, 0, 13, 0, -1, Night, Weather.Snow, 1, 12000, 0, 1200),
        new(6, TruckRule.Draw, 0, 6, 0, -1, Day, Weather.Fog, 0, 12500, 0, 1250),
        new(2, TruckRule.Draw, 0, 18, 1, -1, Day, Weather.Sunny, 3, 13000, 0, 1300),
        new(3, TruckRule.Draw, 0, 5, 0, 1, Day, Weather.Rain, 0, 14000, 8, 1400),
        new(7, TruckRule.FixedLow, 3, 8, 0, -1, Day, Weather.Sunny, 2, 15000, 0, 1500),
        new(8, TruckRule.FixedLow, 4, 3, 1, -1, Night, Weather.Snow, 2, 30000, 0, 3000),
        new(8, TruckRule.FixedLow, 0, 1, 1, -1, Night, Weather.Sunny, 3, 45000, 0, 4500),
        new(2, TruckRule.FixedLow, 1, 23, 1, -1, Day, Weather.Fog, 3, 60000, 10, 6000),
        new(1, TruckRule.KeepLow, 0, 16, 0, -1, Night, Weather.Snow, 0, 75000, 0, 7500),
        new(4, TruckRule.KeepLow, 0, 5, 0, 4, Day, Weather.Rain, 2, 80000, 0, 8000),
        new(7, TruckRule.KeepLow, 0, 12, 1, -1, Night, Weather.Rain, 0, 85000, 0, 8500),
        new(6, TruckRule.KeepLow, 0, 14, 0, -1, Night, Weather.Rain, 3, 90000, 0, 9000),
        new(3, TruckRule.KeepLow, 0, 7, 0, -1, Day, Weather.Fog, 0, 95000, 12, 9500),
        new(7, TruckRule.FixedHigh, 9, 19, 0, -1, Day, Weather.Rain, 0, 100000, 0, 10000),
        new(5, TruckRule.FixedHigh, 10, 16, 1, -1, Night, Weather.Sunny, 0, 105000, 0, 10500),
        new(6, TruckRule.FixedHigh, 11, 18, 1, -1, Day, Weather.Snow, 3, 110000, 0, 11000),
        new(3, TruckRule.FixedHigh, 12, 20, 0, -1, Day, Weather.Fog, 0, 120000, 0, 12000),
        new(6, TruckRule.FixedHigh, 13, 9, 1, -1, Night, Weather.Rain, 3, 123000, 20, 12500),
        new(7, TruckRule.Plain, 0, 10, 0, -1, Night, Weather.Rain, 0, 125000, 0, 13000),
        new(5, TruckRule.Plain, 0, 9, 0, -1, Day, Weather.Fog, 0, 130000, 0, 13500),
        new(8, TruckRule.Plain, 0, 11, 0, -1, Night, Weather.Rain, 4, 140000, 0, 14000),
        new(2, TruckRule.Plain, 0, 10, 1, -1, Night, Weather.Snow, 4, 145000, 0, 14500),
    ];

    /// <summary>
    /// The spawn index a rule gives for the stored one; draws go through the seedable random. The low and high
    /// copies are the garage trucks' repainted copies; a draw never gives the last copy of a family.
    /// </summary>
    public static int ChooseTruck(TruckRule rule, int value, int aracNo) => rule switch
    {
        TruckRule.Draw => In(GarageSlots.LowVariants, aracNo) ? DrawFrom(GarageSlots.LowVariants!)
            : In(GarageSlots.HighVariants, aracNo) ? DrawFrom(GarageSlots.HighVariants!) : aracNo,
        TruckRule.FixedLow => High(In(GarageSlots.LowVariants, aracNo) ? value : aracNo),
        TruckRule.KeepLow => High(aracNo),
        TruckRule.FixedHigh => In(GarageSlots.HighVariants, aracNo) ? value : aracNo,
        _ => aracNo,
    };

    /// <summary>
    /// A null family contains nothing and gives false. ChooseTruck and High rely on this: once In
    /// is true the family is not null, which is what their '!' asserts.
    /// </summary>
    static bool In(SpawnVariants? family, int spawn) => family?.Contains(spawn) == true;

    /// <summary>
    /// The upper bound is left out of the draw: a family from 5 to 8 would give 5, 6 or 7.
    /// </summary>
    static int DrawFrom(SpawnVariants family) => Platform.Scene.GameRandom.Range(family.First, family.Last);

    /// <summary>
    /// Redraws an index of the high family and returns any other unchanged. Under FixedLow with
    /// value 3, a stored low copy becomes 3 and stays 3 unless that is itself a high copy; a stored
    /// high copy skips the value and is drawn anew.
    /// </summary>
    static int High(int index) => In(GarageSlots.HighVariants, index) ? DrawFrom(GarageSlots.HighVariants!) : index;

    /// <summary>Upgrade group (garage truck index) of a spawn index, or -1 for a variant without upgrades.</summary>
    public static int UpgradeGroup(int spawn) => GarageSlots.UpgradeGroup(spawn);
}
