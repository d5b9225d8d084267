namespace Atelier.Engine.UI;

/// <summary>
/// A UI layer. A root canvas (no enabled canvas above it) draws as a screen-space overlay: the layout
/// pass places its node over the whole screen, sized screen / <see cref="ScaleFactor"/> and scaled
/// by it, so that its children work in reference pixels. Root canvases draw in order of
/// <see cref="SortingOrder"/>, then tree order; a nested canvas only groups. A disabled canvas hides
/// its subtree from drawing and from hits.
/// </summary>
public sealed class Canvas : Behaviour
{
    private float _scaleFactor = 1;

    public int SortingOrder { get; set; }

    public bool IsRootCanvas => Parent(Node) == null;

    /// <summary>The outermost enabled canvas this one is in (itself for a root canvas).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = Parent(Node); c != null; c = Parent(c.Node)) root = c;
            return root;
        }
    }

    /// <summary>Screen pixels per canvas unit, set each frame from the root canvas's scaler.</summary>
    public float ScaleFactor
    {
        get => IsRootCanvas ? _scaleFactor : RootCanvas._scaleFactor;
        internal set => _scaleFactor = value;
    }

    /// <summary>The nearest enabled canvas on the node or above it.</summary>
    public static Canvas? Nearest(Node? node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (EnabledOn(n) is { } c) return c;
        return null;
    }

    /// <summary>The root canvases of the world that are active, in draw order (bottom first).</summary>
    public static List<Canvas> GetRootCanvases(World world)
    {
        var list = new List<Canvas>();
        CollectRootCanvases(world, list);
        return list;
    }

    public static void CollectRootCanvases(World world, List<Canvas> into)
    {
        into.Clear();
        foreach (var root in world.Roots.Indexed()) FindRoots(root, into);
        // Stable: equal sorting orders keep tree order.
        for (var i = 1; i < into.Count; i++)
        {
            var c = into[i];
            var j = i - 1;
            while (j >= 0 && into[j].SortingOrder > c.SortingOrder)
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = c;
        }
    }

    /// <summary>
    /// The graphics of this canvas's subtree that are drawn, in draw order: parents before children,
    /// siblings in order. Inactive nodes, disabled graphics and disabled nested canvases are left out.
    /// </summary>
    public void CollectGraphics(List<Graphic> into)
    {
        into.Clear();
        if (!IsActiveAndEnabled) return;
        Collect(Node, into);
    }

    private static void Collect(Node node, List<Graphic> into)
    {
        if (!node.ActiveSelf || HasDisabledCanvas(node)) return;
        foreach (var c in node.Components.Indexed())
            if (c is Graphic { IsActiveAndEnabled: true } g) into.Add(g);
        foreach (var child in node.Children.Indexed()) Collect(child, into);
    }

    private static void FindRoots(Node node, List<Canvas> into)
    {
        if (!node.ActiveSelf || node.DestroyQueued) return;
        if (HasDisabledCanvas(node)) return;
        if (EnabledOn(node) is { } canvas)
        {
            into.Add(canvas);
            return;
        }
        foreach (var child in node.Children.Indexed()) FindRoots(child, into);
    }

    internal static Canvas? EnabledOn(Node node)
    {
        foreach (var c in node.Components.Indexed())
            if (c is Canvas { IsActiveAndEnabled: true } canvas) return canvas;
        return null;
    }

    internal static bool HasDisabledCanvas(Node node)
    {
        foreach (var c in node.Components.Indexed())
            if (c is Canvas { Enabled: false }) return true;
        return false;
    }

    private static Canvas? Parent(Node node) => Nearest(node.Parent);
}
