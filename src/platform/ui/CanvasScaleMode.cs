namespace Gravelpeak.Platform.UI;

/// <summary>How a canvas fits its reference resolution to the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>The reference area always fits inside the window; the spare room grows on one axis (the default).</summary>
    Expand,
    /// <summary>The reference area always covers the window; one axis is cut.</summary>
    Shrink,
    /// <summary>Scale blends width and height ratios logarithmically by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
    /// <summary>One canvas unit is one pixel.</summary>
    ConstantPixelSize,
}
