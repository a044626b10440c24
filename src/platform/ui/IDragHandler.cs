/*
 * Receives drag movement; HandleControl answers by moving its value to the pointer, less the grab
 * offset.
 */
namespace Gravelpeak.Platform.UI;

public interface IDragHandler { void OnDrag(PointerEventData e); }
