using Gravelpeak.Profile;

namespace Gravelpeak.Content.Trucks;

/// <summary>
/// One garage truck, everything about it in one place: the model that is driven and shown, what the garage
/// shows and charges, and its slot in the game's rules (holder entry, gold price, career levels, copies).
/// </summary>
public sealed record GarageTruck
{
    public required TruckModel Model { get; init; }
    public required GarageEntry Shop { get; init; }
    public required GarageSlot Slot { get; init; }
}
