namespace Atelier.Engine.UI;

/// <summary>
/// Runs layout on a subtree: sizes are gathered children first and set parents first, widths before
/// heights, so that a text's height can follow the width its group gave it.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the node's subtree now, as the frame's layout pass would.</summary>
    public static void ForceRebuildLayoutImmediate(Node node)
    {
        if (!node.ActiveInHierarchy) return;
        Calculate(node, horizontal: true);
        Control(node, horizontal: true);
        Calculate(node, horizontal: false);
        Control(node, horizontal: false);
    }

    internal static bool IsLive(Component c) => c is Behaviour b ? b.IsActiveAndEnabled && !c.DestroyQueued : c.Node.ActiveInHierarchy;

    internal static bool HasController(Node node)
    {
        foreach (var c in node.Components.Indexed())
            if (c is ILayoutController && IsLive(c)) return true;
        return false;
    }

    internal static bool HasGroup(Node? node)
    {
        if (node == null) return false;
        foreach (var c in node.Components.Indexed())
            if (c is ILayoutGroup && IsLive(c)) return true;
        return false;
    }

    // A node without layout elements or a group ends the walk: nothing below feeds into its size.
    private static void Calculate(Node node, bool horizontal)
    {
        if (!node.ActiveSelf) return;
        var any = false;
        foreach (var c in node.Components.Indexed())
            if (c is ILayoutElement && IsLive(c)) any = true;
        if (!any && !HasGroup(node)) return;
        foreach (var child in node.Children.Indexed()) Calculate(child, horizontal);
        foreach (var c in node.Components.ToArray())
        {
            if (c is not ILayoutElement e || !IsLive(c)) continue;
            if (horizontal) e.CalculateLayoutInputHorizontal();
            else e.CalculateLayoutInputVertical();
        }
    }

    // Self-sizing controllers run before the groups on the same node, which place the children.
    private static void Control(Node node, bool horizontal)
    {
        if (!node.ActiveSelf || !HasController(node)) return;
        var components = node.Components.ToArray();
        foreach (var c in components)
            if (c is ILayoutSelfController s && IsLive(c)) Set(s, horizontal);
        foreach (var c in components)
            if (c is ILayoutController l and not ILayoutSelfController && IsLive(c)) Set(l, horizontal);
        foreach (var child in node.Children.Indexed()) Control(child, horizontal);
    }

    private static void Set(ILayoutController controller, bool horizontal)
    {
        if (horizontal) controller.SetLayoutHorizontal();
        else controller.SetLayoutVertical();
    }
}
