/*
 * Receives the pointer's arrival; EventTrigger does nothing with it until a PointerEnter entry is
 * added.
 */
namespace Gravelpeak.Platform.UI;

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
