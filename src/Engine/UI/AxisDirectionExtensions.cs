/*
 * Maps growth directions to an axis index (0 = x, 1 = y) and a backwards flag.
 */
namespace Atelier.Engine.UI;

internal static class AxisDirectionExtensions
{
    public static int Axis(this AxisDirection d) => d is AxisDirection.LeftToRight or AxisDirection.RightToLeft ? 0 : 1;

    public static bool Reversed(this AxisDirection d) => d is AxisDirection.RightToLeft or AxisDirection.TopToBottom;
}
