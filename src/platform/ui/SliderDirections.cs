/*
 * Splits a direction into an axis index (0 is X, 1 is Y) and whether values run backwards along
 * it.
 */
namespace Gravelpeak.Platform.UI;

internal static class SliderDirections
{
    public static int Axis(this SliderDirection d) => d is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    public static bool Reversed(this SliderDirection d) => d is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
}
