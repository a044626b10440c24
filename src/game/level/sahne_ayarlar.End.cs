namespace Gravelpeak.Level;

public partial class sahne_ayarlar
{
    /// <summary>What leaving does before the scene changes: a running engine asked to stop, the level's vehicles hidden.</summary>
    public void HideVehiclesForLeaving() => StopAndHideVehicles();
}
