namespace Gravelpeak.Platform.UI;

/// <summary>The mouse wheel over an element.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData e); }
