namespace Gravelpeak.Level;

/// <summary>How a level picks the spawn index from the stored "arac_no".</summary>
public enum TruckRule { Draw, FixedLow, KeepLow, FixedHigh, Plain }

/// <summary>One row of the career table: truck rule (with its value), trailer, start end, second trailer (-1 none), time, weather, grip.</summary>
public readonly record struct CareerLevel(TruckRule Rule, int RuleValue, int Dorse, int BasDeger, int EkDorses, bool Night, Weather Weather, int Grip);

public enum Weather { Sunny, Rain, Snow, Fog }

/// <summary>The 35 career levels.</summary>
public static class CareerTable
{
    const bool Day = false, Night = true;

    public static readonly CareerLevel[] Levels =
    [
        new(TruckRule.Draw, 0, 24, 0, -1, Day, Weather.Sunny, 0),
        new(TruckRule.Draw, 0, 0, 1, -1, Day, Weather.Sunny, 0),
        new(TruckRule.Draw, 0, 4, 0, -1, Day, Weather.Snow, 2),
        new(TruckRule.Draw, 0, 1, 1, -1, Night, Weather.Rain, 0),
        new(TruckRule.Draw, 0, 5, 0, -1, Day, Weather.Rain, 0),
        new(TruckRule.Draw, 0, 2, 1, -1, Night, Weather.Fog, 2),
        new(TruckRule.Draw, 0, 0, 0, 6, Day, Weather.Sunny, 0),
        new(TruckRule.Draw, 0, 1, 0, 6, Night, Weather.Rain, 0),
        new(TruckRule.Draw, 0, 1, 0, 0, Day, Weather.Fog, 0),
        new(TruckRule.Draw, 0, 14, 1, -1, Day, Weather.Snow, 0),
        new(TruckRule.Draw, 0, 5, 0, -1, Day, Weather.Snow, 0),
        new(TruckRule.Draw, 0, 14, 1, -1, Night, Weather.Snow, 3),
        new(TruckRule.Draw, 0, 24, 1, 5, Night, Weather.Sunny, 2),
        new(TruckRule.Draw, 0, 13, 0, -1, Night, Weather.Snow, 1),
        new(TruckRule.Draw, 0, 6, 0, -1, Day, Weather.Fog, 0),
        new(TruckRule.Draw, 0, 18, 1, -1, Day, Weather.Sunny, 3),
        new(TruckRule.Draw, 0, 5, 0, 1, Day, Weather.Rain, 0),
        new(TruckRule.FixedLow, 3, 8, 0, -1, Day, Weather.Sunny, 2),
        new(TruckRule.FixedLow, 4, 3, 1, -1, Night, Weather.Snow, 2),
        new(TruckRule.FixedLow, 0, 1, 1, -1, Night, Weather.Sunny, 3),
        new(TruckRule.FixedLow, 1, 23, 1, -1, Day, Weather.Fog, 3),
        new(TruckRule.KeepLow, 0, 16, 0, -1, Night, Weather.Snow, 0),
        new(TruckRule.KeepLow, 0, 5, 0, 4, Day, Weather.Rain, 2),
        new(TruckRule.KeepLow, 0, 12, 1, -1, Night, Weather.Rain, 0),
        new(TruckRule.KeepLow, 0, 14, 0, -1, Night, Weather.Rain, 3),
        new(TruckRule.KeepLow, 0, 7, 0, -1, Day, Weather.Fog, 0),
        new(TruckRule.FixedHigh, 9, 19, 0, -1, Day, Weather.Rain, 0),
        new(TruckRule.FixedHigh, 10, 16, 1, -1, Night, Weather.Sunny, 0),
        new(TruckRule.FixedHigh, 11, 18, 1, -1, Day, Weather.Snow, 3),
        new(TruckRule.FixedHigh, 12, 20, 0, -1, Day, Weather.Fog, 0),
        new(TruckRule.FixedHigh, 13, 9, 1, -1, Night, Weather.Rain, 3),
        new(TruckRule.Plain, 0, 10, 0, -1, Night, Weather.Rain, 0),
        new(TruckRule.Plain, 0, 9, 0, -1, Day, Weather.Fog, 0),
        new(TruckRule.Plain, 0, 11, 0, -1, Night, Weather.Rain, 4),
        new(TruckRule.Plain, 0, 10, 1, -1, Night, Weather.Snow, 4),
    ];

    /// <summary>The spawn index a rule gives for the stored one; draws go through the seedable random.</summary>
    public static int ChooseTruck(TruckRule rule, int value, int aracNo) => rule switch
    {
        TruckRule.Draw => aracNo is >= 0 and <= 4 ? Platform.Scene.GameRandom.Range(0, 4)
            : aracNo is >= 9 and <= 14 ? Platform.Scene.GameRandom.Range(9, 14) : aracNo,
        TruckRule.FixedLow => High(aracNo is >= 0 and <= 4 ? value : aracNo),
        TruckRule.KeepLow => High(aracNo),
        TruckRule.FixedHigh => aracNo is >= 9 and <= 14 ? value : aracNo,
        _ => aracNo,
    };

    static int High(int index) => index is >= 9 and <= 14 ? Platform.Scene.GameRandom.Range(9, 14) : index;

    /// <summary>Upgrade group (garage truck index) of a spawn index, or -1 for a variant without upgrades.</summary>
    public static int UpgradeGroup(int spawn) => spawn switch
    {
        6 => 0,
        8 => 1,
        >= 0 and <= 4 => 2,
        15 => 3,
        9 => 4,
        7 => 5,
        5 => 6,
        _ => -1,
    };
}
