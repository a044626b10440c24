using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

public interface IDragHandler { void OnDrag(PointerEventData e); }
