/*
 * Selects which EventTrigger entries run: each handler there raises one value, compared with
 * EventId.
 */
namespace Gravelpeak.Platform.UI;

public enum EventTriggerType { PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick, Drag, Scroll, InitializePotentialDrag, BeginDrag, EndDrag }
