using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
