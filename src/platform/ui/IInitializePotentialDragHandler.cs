namespace Gravelpeak.Platform.UI;

/// <summary>Sent to the drag target when a press lands, before any drag (scroll views stop coasting here).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }
