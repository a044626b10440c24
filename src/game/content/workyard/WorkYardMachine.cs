using Gravelpeak.Machines;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Truck;

namespace Gravelpeak.Content.WorkYard;

/// <summary>One machine of the yard the player can take: what the camera follows, what it is driven through, its HUD.</summary>
public sealed class WorkYardMachine
{
    /// <summary>Text keys of its name and of its controls line.</summary>
    public required string NameKey { get; init; }
    public required string ControlsKey { get; init; }
    public required Transform Follow { get; init; }
    public truckk_yeni? Truck { get; init; }
    public Physic_OldTruck? Arm { get; init; }
    public Dump_Kasa_Acma? Dump { get; init; }
    public TorvaneTruck? SixWheeler { get; init; }
    /// <summary>Its on-screen controls, shown while it is driven.</summary>
    public GameObject? Controls { get; init; }
}
