namespace Atelier.Engine.UI;

/// <summary>
/// A component that tells layout how big its node wants to be. Sizes below 0 mean "no opinion"; among
/// the elements on one node the highest <see cref="LayoutPriority"/> with an opinion wins.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Called children first, before the horizontal sizes are read.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called children first, after widths are set and before the vertical sizes are read.</summary>
    void CalculateLayoutInputVertical();

    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}
