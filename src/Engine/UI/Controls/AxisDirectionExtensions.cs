namespace Atelier.Engine.UI;

/// <summary>What a direction means to a slider or scrollbar: the axis it runs along, and whether it runs backwards.</summary>
internal static class AxisDirectionExtensions
{
    /// <summary>0 for x, 1 for y.</summary>
    public static int Axis(this AxisDirection d) => d is AxisDirection.LeftToRight or AxisDirection.RightToLeft ? 0 : 1;

    /// <summary>The value grows towards the left or downwards.</summary>
    public static bool Reversed(this AxisDirection d) => d is AxisDirection.RightToLeft or AxisDirection.TopToBottom;
}
