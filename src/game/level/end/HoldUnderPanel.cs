using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Profile;

namespace Gravelpeak.Level.End;

/// <summary>
/// On the lose panel: while it is up the game stands still as under the pause panel, and the pause panel
/// closes so that only one panel shows. The panel's buttons set the game speed again as they leave.
/// </summary>
public sealed class HoldUnderPanel : Behaviour
{
    protected override void OnEnable()
    {
        if (Camera.Main?.GetComponent<sahne_ayarlar>() is { } level) level.ClosePausePanel();
        if (SceneManager.GetActiveScene().BuildIndex != SceneIndex.Race) Time.TimeScale = 0f;
    }
}
