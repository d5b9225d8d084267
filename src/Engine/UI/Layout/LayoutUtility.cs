namespace Atelier.Engine.UI;

/// <summary>The min, preferred and flexible sizes of a node as its layout elements report them.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(Node node, int axis) => axis == 0 ? GetMinWidth(node) : GetMinHeight(node);
    public static float GetPreferredSize(Node node, int axis) => axis == 0 ? GetPreferredWidth(node) : GetPreferredHeight(node);
    public static float GetFlexibleSize(Node node, int axis) => axis == 0 ? GetFlexibleWidth(node) : GetFlexibleHeight(node);

    public static float GetMinWidth(Node node) => Property(node, e => e.MinWidth, 0);
    public static float GetMinHeight(Node node) => Property(node, e => e.MinHeight, 0);

    /// <summary>Never below the min size.</summary>
    public static float GetPreferredWidth(Node node) => MathF.Max(GetMinWidth(node), Property(node, e => e.PreferredWidth, 0));

    public static float GetPreferredHeight(Node node) => MathF.Max(GetMinHeight(node), Property(node, e => e.PreferredHeight, 0));

    public static float GetFlexibleWidth(Node node) => Property(node, e => e.FlexibleWidth, 0);
    public static float GetFlexibleHeight(Node node) => Property(node, e => e.FlexibleHeight, 0);

    // The highest priority with an opinion (a value of 0 or more) wins; equal priorities take the largest.
    private static float Property(Node node, Func<ILayoutElement, float> read, float fallback)
    {
        var value = fallback;
        var best = int.MinValue;
        foreach (var c in node.Components.Indexed())
        {
            if (c is not ILayoutElement e || !LayoutRebuilder.IsLive(c)) continue;
            var priority = e.LayoutPriority;
            if (priority < best) continue;
            var v = read(e);
            if (v < 0) continue;
            if (priority > best)
            {
                value = v;
                best = priority;
            }
            else if (v > value)
            {
                value = v;
            }
        }
        return value;
    }
}
