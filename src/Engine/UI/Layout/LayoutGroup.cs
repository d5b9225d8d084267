using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>
/// Base of the layout groups: padding, where the children sit when they take less room than there
/// is, and the list of children it lays out (active ones not ignoring layout). As a layout element it
/// reports the size its children need. Groups pin each child to the top-left of the group.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutGroup
{
    private Vector2 _totalMin;
    private Vector2 _totalPreferred;
    private Vector2 _totalFlexible;

    public RectOffset Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    protected List<Node> RectChildren { get; private set; } = new();

    public virtual void CalculateLayoutInputHorizontal()
    {
        RectChildren.Clear();
        foreach (var child in Node.Children.Indexed())
            if (child.ActiveSelf && !child.DestroyQueued && !Ignores(child)) RectChildren.Add(child);
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public float MinWidth => _totalMin.X;
    public float PreferredWidth => _totalPreferred.X;
    public float FlexibleWidth => _totalFlexible.X;
    public float MinHeight => _totalMin.Y;
    public float PreferredHeight => _totalPreferred.Y;
    public float FlexibleHeight => _totalFlexible.Y;
    public int LayoutPriority => 0;

    protected float TotalMin(int axis) => RectEdit.Get(_totalMin, axis);
    protected float TotalPreferred(int axis) => RectEdit.Get(_totalPreferred, axis);
    protected float TotalFlexible(int axis) => RectEdit.Get(_totalFlexible, axis);

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        _totalMin = RectEdit.With(_totalMin, axis, min);
        _totalPreferred = RectEdit.With(_totalPreferred, axis, preferred);
        _totalFlexible = RectEdit.With(_totalFlexible, axis, flexible);
    }

    protected float PaddingOn(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>0, 0.5 or 1: how far along the axis the children sit (x from the left, y from the top).</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where content of that size starts, from the left or top edge, once aligned.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var surplus = RectEdit.Get(Node.Size, axis) - requiredSpaceWithoutPadding - PaddingOn(axis);
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child at an inset from the left (x) or top (y) edge, with a size.</summary>
    protected static void SetChildAlongAxis(Node child, int axis, float position, float size) =>
        RectEdit.SetInsetAndSize(child, axis, position, size);

    /// <summary>Places a child at an inset from the left or top edge, keeping its size.</summary>
    protected static void SetChildAlongAxis(Node child, int axis, float position) =>
        RectEdit.SetInsetAndSize(child, axis, position, RectEdit.Get(child.SizeDelta, axis));

    private static bool Ignores(Node child)
    {
        var any = false;
        foreach (var c in child.Components.Indexed())
        {
            if (c is not ILayoutIgnorer i || !LayoutRebuilder.IsLive(c)) continue;
            if (!i.IgnoreLayout) return false;
            any = true;
        }
        return any;
    }

    protected internal override void OnCloned() => RectChildren = new List<Node>();
}
