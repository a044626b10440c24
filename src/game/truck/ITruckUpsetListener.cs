namespace Gravelpeak.Truck;

/// <summary>Told when the truck has lain upset or stuck in the air too long; the level answers by losing the run.</summary>
public interface ITruckUpsetListener
{
    void OnTruckUpset();
}
