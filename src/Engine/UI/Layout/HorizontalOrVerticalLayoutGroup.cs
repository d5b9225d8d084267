/*
 * Shares a group's length among its children in two steps per axis. CalcAlongAxis totals the
 * children's sizes and stores them through the base class; SetChildrenAlongAxis later compares
 * those totals with the group's actual size and hands out the difference. The input pass for an
 * axis must therefore run before its set pass, with the child list unchanged between them. Both
 * steps read children through ChildSizes, so they agree on what each child asks for.
 */
namespace Atelier.Engine.UI;

/// <summary>
/// Lines its children up along one axis with spacing. With child control on an axis it sizes the
/// children from their min, preferred and flexible sizes; otherwise it keeps their sizes and only places
/// them. Force-expand makes every child at least flexible, sharing out the spare room.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildForceExpandWidth { get; set; } = true;
    public bool ChildForceExpandHeight { get; set; } = true;
    public bool ChildControlWidth { get; set; } = true;
    public bool ChildControlHeight { get; set; } = true;

    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        // Rebuilds RectChildren, which the later passes on both axes reuse.
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1);
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;
    private bool ForceExpands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    // The cross axis is the one the children do not line up along.
    private bool IsCrossAxis(int axis) => IsVertical ^ (axis == 1);

    /// <summary>
    /// Across the line the largest child decides, along it sizes add up. Three children preferring
    /// 50 with spacing 10 and padding 20 total 190.
    /// </summary>
    private void CalcAlongAxis(int axis)
    {
        float padding = PaddingOn(axis);
        var totalMin = padding;
        var totalPreferred = padding;
        var totalFlexible = 0f;
        var cross = IsCrossAxis(axis);
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            if (cross)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        if (!cross && RectChildren.Count > 0)
        {
            // The loop added a spacing after every child, including the last.
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = RectEdit.Get(Node.Size, axis);
        var alignment = GetAlignmentOnAxis(axis);
        if (IsCrossAxis(axis))
        {
            var inner = size - PaddingOn(axis);
            foreach (var child in RectChildren)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // A flexible child fills the room inside the padding, others stop at their
                // preferred size: with 200 inside, a child preferring 120 gets 120, or 200 if
                // flexible.
                var required = System.Math.Clamp(inner, min, flexible > 0 ? size : preferred);
                var start = GetStartOffset(axis, required);
                if (Controls(axis)) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - RectEdit.Get(child.SizeDelta, axis)) * alignment);
            }
            return;
        }

        var position = (float)(axis == 0 ? Padding.Left : Padding.Top);
        var flexibleShare = 0f;
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            // With nobody to take the spare room, the whole line shifts by the alignment.
            // GetStartOffset subtracts the padding itself, so it is removed from the total here.
            if (TotalFlexible(axis) == 0) position = GetStartOffset(axis, TotalPreferred(axis) - PaddingOn(axis));
            else flexibleShare = surplus / TotalFlexible(axis);
        }
        // Between min and preferred sizes the children shrink together.
        var minToPreferred = 0f;
        // Equal totals would divide by zero. With a minimum of 100 and a preferred 200, a group of
        // 150 gives 0.5; below the minimum the factor stays 0, so children keep their minimum and
        // may run past the edge.
        if (TotalMin(axis) != TotalPreferred(axis))
            minToPreferred = System.Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0, 1);
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = min + (preferred - min) * minToPreferred + flexible * flexibleShare;
            if (Controls(axis)) SetChildAlongAxis(child, axis, position, childSize);
            else SetChildAlongAxis(child, axis, position + (childSize - RectEdit.Get(child.SizeDelta, axis)) * alignment);
            // Advances by the slot rather than the child's own size, so an uncontrolled child in
            // an expanded slot keeps its share of room around it.
            position += childSize + Spacing;
        }
    }

    private (float Min, float Preferred, float Flexible) ChildSizes(Node child, int axis)
    {
        float min, preferred, flexible;
        if (Controls(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // An uncontrolled child cannot shrink, so its current size serves as both bounds.
            min = preferred = RectEdit.Get(child.SizeDelta, axis);
            flexible = 0;
        }
        // Raises only weights below 1; a child with weight 3 still gets three times the share of a
        // forced one.
        if (ForceExpands(axis)) flexible = MathF.Max(flexible, 1);
        return (min, preferred, flexible);
    }
}
