using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Menu.Decorations;

/// <summary>A row of tabs: the chosen tab's image lights up, the others go dark. The first tab is lit when the row is shown.</summary>
public class AnaCerceveButtonController : Behaviour
{
    public Color enableColor = Color.White;
    public Color disableColor = Color.Black;
    public List<Image?> buttonImages = new();

    protected override void OnEnable() => HighlightImage(0);

    /// <summary>Bound to the tab buttons; an id outside the list darkens every tab.</summary>
    public void HighlightImage(int id)
    {
        for (int i = 0; i < buttonImages.Count; i++)
            if (buttonImages[i] is { IsDestroyed: false } image) image.Color = i == id ? enableColor : disableColor;
    }
}
