using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
