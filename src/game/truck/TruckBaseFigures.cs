using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Truck;

/// <summary>
/// The figures a truck was built with, before any upgrade. The trucks outlive the levels, so each level
/// start sets the upgraded figures from these rather than adding to what the last start left.
/// </summary>
public sealed class TruckBaseFigures : Behaviour
{
    public float Power, FrenSertligi, DireksiyonSertligi;

    /// <summary>The truck's own figures, taken the first time they are asked for.</summary>
    public static TruckBaseFigures Of(truckk_yeni truck)
    {
        if (truck.GetComponent<TruckBaseFigures>() is { } known) return known;
        var figures = truck.GameObject.AddComponent<TruckBaseFigures>();
        (figures.Power, figures.FrenSertligi, figures.DireksiyonSertligi) = (truck.Power, truck.FrenSertligi, truck.DireksiyonSertligi);
        return figures;
    }
}
