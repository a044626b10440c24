/*
 * Receives the pointer's departure; EventTrigger raises it as PointerExit, separately from
 * PointerUp.
 */
namespace Gravelpeak.Platform.UI;

public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
