namespace Gravelpeak.Content.Trucks;

/// <summary>One truck's garage figures: price, the four shown statistics (bar widths), the three upgrade steps and their prices.</summary>
public sealed record GarageEntry(int Money, int Power, int Suspension, int Grip, int Brake, int[] Steps, int[] UpgradePrices);

/// <summary>
/// What the garage shows and charges, by garage index. Prices and statistics follow the trucks' driving
/// figures in <see cref="Fleet"/> (engine power, brake strength, four-wheel drive): Scout &lt; Bison &lt; Granite
/// &lt; Timberline &lt; Ridgeback &lt; Longhaul &lt; Summit. The first truck worth buying costs about four early
/// career levels; the strongest about the career's middle third.
/// </summary>
public static class GarageStats
{
    // bars are at most 320 wide: the strongest truck with every upgrade (230 + 60) still fits
    static readonly int[] Steps = [15, 20, 25];

    public static readonly GarageEntry[] Trucks =
    [
        new(55000, 170, 145, 170, 180, Steps, [3500, 7500, 14000]),   // Ridgeback
        new(40000, 165, 155, 150, 160, Steps, [3000, 6500, 12000]),   // Timberline
        new(25000, 160, 135, 135, 140, Steps, [2500, 5000, 9000]),    // Granite
        new(90000, 195, 170, 180, 200, Steps, [5000, 10000, 18000]),  // Longhaul
        new(12000, 150, 120, 125, 130, Steps, [1500, 3500, 7000]),    // Bison
        new(150000, 230, 200, 210, 220, Steps, [8000, 15000, 25000]), // Summit
        new(4000, 110, 110, 115, 120, Steps, [1000, 2500, 5000]),     // Scout
    ];

    /// <summary>Widest a statistic bar can grow.</summary>
    public const float BarLength = 320f;
}
