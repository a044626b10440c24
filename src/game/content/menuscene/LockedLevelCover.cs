using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Content.MenuScene;

/// <summary>
/// The dark cover of a locked level button: it takes the press and the click, so they never reach the
/// button under it, and leaves drags and the wheel to the map around it.
/// </summary>
public class LockedLevelCover : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEventData e) { }
    public void OnPointerUp(PointerEventData e) { }
    public void OnPointerClick(PointerEventData e) { }
}
