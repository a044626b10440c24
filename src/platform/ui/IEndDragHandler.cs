/*
 * Receives a drag's end; HandleControl does without it, as each accepted press resets its grab
 * offset.
 */
namespace Gravelpeak.Platform.UI;

public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
