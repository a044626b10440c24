using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Ui;

/// <summary>The interface colours every screen shares: the amber accent, pale secondary text, ink on light buttons.</summary>
internal static class UiPalette
{
    public static readonly Color Amber = new(1f, 0.72f, 0.18f);
    public static readonly Color Pale = new(0.78f, 0.8f, 0.84f);
    public static readonly Color Ink = new(0.12f, 0.12f, 0.13f);
}
