using Gravelpeak.Menu;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.MenuScene;

/// <summary>On the garage frame: the garage opens on the my-trucks tab until the player picks another one.</summary>
public class GarageFirstTab : Behaviour
{
    public mainMenu1? Menu;

    protected override void OnEnable()
    {
        if (Menu is { mytruk: false, othertruk: false, fittin: false, upgred: false } m) m.MyTrucks();
    }
}
