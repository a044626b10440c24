using Gravelpeak.Level;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.LevelUi;

/// <summary>
/// The tuning overlay's bodies are the wheels of the truck the level drives, which the set-up picks at run
/// time: each time the overlay shows, it is pointed at that truck's wheels, each on its suspension joint.
/// </summary>
public sealed class DrivenTruckJoints : Behaviour
{
    public sahne_ayarlar? level;
    public screenmenu? menu;

    protected override void OnEnable()
    {
        if (menu is null) return;
        var wheels = level?.PlayerTruck?.Wheels;
        menu._joints = wheels is null ? [] : [.. wheels];
    }
}
