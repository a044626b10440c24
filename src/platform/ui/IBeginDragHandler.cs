/*
 * Receives the start of a drag; EventTrigger relays it to its BeginDrag entries.
 */
namespace Gravelpeak.Platform.UI;

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
