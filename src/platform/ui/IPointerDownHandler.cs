/*
 * Receives the press, which comes before dragging: HandleControl.OnPointerDown sets the grab
 * offset that OnDrag subtracts.
 */
namespace Gravelpeak.Platform.UI;

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
