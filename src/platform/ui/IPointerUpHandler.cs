/*
 * Told when its press ends, by release or another element's drag.
 */
namespace Gravelpeak.Platform.UI;

public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
