namespace Atelier.Engine.UI;

/// <summary>
/// Alpha, interactivity and hit-blocking for a whole subtree. Groups multiply (alpha) and AND
/// (interactable, blocks raycasts) down the tree; a group that ignores parent groups starts afresh.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = System.Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes the selectables below ignore the player.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets hits go through the graphics below to what lies under them.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>The product of the alphas of the groups on the node and above it.</summary>
    public static float GetGroupAlpha(Node? node) => Evaluate(node, Query.Alpha);

    public static bool IsInteractableAt(Node? node) => Evaluate(node, Query.Interactable) > 0;

    public static bool BlocksRaycastsAt(Node? node) => Evaluate(node, Query.BlocksRaycasts) > 0;

    private enum Query { Alpha, Interactable, BlocksRaycasts }

    // Combines the enabled groups from the node upwards until one that ignores its parents.
    private static float Evaluate(Node? node, Query query)
    {
        var result = 1f;
        for (var n = node; n != null; n = n.Parent)
        {
            var stop = false;
            foreach (var c in n.Components.Indexed())
            {
                if (c is not CanvasGroup { IsActiveAndEnabled: true } g) continue;
                result *= query switch
                {
                    Query.Alpha => g._alpha,
                    Query.Interactable => g.Interactable ? 1 : 0,
                    _ => g.BlocksRaycasts ? 1 : 0,
                };
                stop |= g.IgnoreParentGroups;
            }
            if (stop) break;
        }
        return result;
    }
}
