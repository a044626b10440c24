/*
 * Receives clicks; EventTrigger passes the same event data to each matching PointerClick listener.
 */
namespace Gravelpeak.Platform.UI;

public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
