using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>
/// Finds the graphics under a screen point, topmost first: later root canvases (by sorting order,
/// then tree order) before earlier ones, and within a canvas the reverse of draw order.
/// </summary>
internal static class UIRaycast
{
    public static void RaycastAll(World world, Vector2 point, List<RaycastResult> results, List<Canvas> canvases)
    {
        results.Clear();
        Canvas.CollectRootCanvases(world, canvases);
        for (var i = canvases.Count - 1; i >= 0; i--)
            Walk(canvases[i].Node, point, blocks: true, raycasterOn: true, canvases[i], results);
    }

    private static void Walk(Node node, Vector2 point, bool blocks, bool raycasterOn, Canvas canvas, List<RaycastResult> results)
    {
        if (!node.ActiveSelf || node.DestroyQueued) return;

        // What this node adds to the state of its subtree. A failed clip or filter applies to every
        // descendant, so the whole subtree is skipped.
        var groupBlocks = true;
        var groupIgnoresParents = false;
        foreach (var c in node.Components.Indexed())
        {
            switch (c)
            {
                case Canvas { Enabled: false }:
                    return;
                case Canvas { IsActiveAndEnabled: true }:
                    raycasterOn = !HasDisabledRaycaster(node);
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    groupBlocks &= group.BlocksRaycasts;
                    groupIgnoresParents |= group.IgnoreParentGroups;
                    break;
                case Mask { IsActiveAndEnabled: true }:
                case RectMask2D { IsActiveAndEnabled: true }:
                    if (!UIGeometry.ContainsScreenPoint(node, point)) return;
                    break;
                case ICanvasRaycastFilter filter when ExecuteEvents.Receives(c):
                    if (!filter.IsRaycastLocationValid(point)) return;
                    break;
            }
        }
        blocks = groupIgnoresParents ? groupBlocks : blocks && groupBlocks;

        for (var i = node.ChildCount - 1; i >= 0; i--)
            Walk(node.GetChild(i), point, blocks, raycasterOn, canvas, results);

        if (!blocks || !raycasterOn) return;
        var components = node.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic) continue;
            if (graphic.DestroyQueued || !graphic.Raycast(point)) continue;
            results.Add(new RaycastResult(node, graphic, canvas, canvas.SortingOrder, results.Count, point));
        }
    }

    private static bool HasDisabledRaycaster(Node node)
    {
        foreach (var c in node.Components.Indexed())
            if (c is GraphicRaycaster { Enabled: false }) return true;
        return false;
    }
}
