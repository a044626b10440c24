namespace Gravelpeak.Content.Trucks;

/// <summary>One truck's garage figures: price, the four shown statistics (bar widths), the three upgrade steps and their prices.</summary>
public sealed record GarageEntry(int Money, int Power, int Suspension, int Grip, int Brake, int[] Steps, int[] UpgradePrices)
{
    /// <summary>Widest a statistic bar can grow.</summary>
    public const float BarLength = 320f;
}
