namespace Atelier.Engine.UI;

/// <summary>
/// What clips one graphic, outermost first: the rect masks on its node and above (their world
/// rectangles intersect into <see cref="ClipRect"/>) and the graphic masks above its node (a mask does
/// not clip the graphic it takes its shape from).
/// </summary>
public sealed class ClipInfo
{
    private ClipInfo(IReadOnlyList<RectMask2D> rectMasks, IReadOnlyList<Mask> masks)
    {
        RectMasks = rectMasks;
        Masks = masks;
        if (rectMasks.Count == 0) return;
        var clip = rectMasks[0].WorldClipRect;
        for (var i = 1; i < rectMasks.Count; i++) clip = clip.Intersect(rectMasks[i].WorldClipRect);
        ClipRect = clip;
    }

    public static ClipInfo None { get; } = new([], []);

    public IReadOnlyList<RectMask2D> RectMasks { get; }
    public IReadOnlyList<Mask> Masks { get; }

    /// <summary>The scissor rectangle in world space, or null when no rect mask applies.</summary>
    public Rect? ClipRect { get; }

    public bool IsClipped => ClipRect != null || Masks.Count > 0;

    internal static ClipInfo For(Graphic graphic)
    {
        List<RectMask2D>? rects = null;
        List<Mask>? masks = null;
        for (var n = graphic.Node; n != null; n = n.Parent)
        {
            foreach (var c in n.Components.Indexed())
            {
                if (c is RectMask2D { IsActiveAndEnabled: true } r) (rects ??= new()).Add(r);
                else if (c is Mask { IsMasking: true } m && n != graphic.Node) (masks ??= new()).Add(m);
            }
            if (n != graphic.Node && Canvas.EnabledOn(n) is { IsRootCanvas: true }) break;
        }
        if (rects == null && masks == null) return None;
        rects?.Reverse();
        masks?.Reverse();
        return new ClipInfo((IReadOnlyList<RectMask2D>?)rects ?? [], (IReadOnlyList<Mask>?)masks ?? []);
    }
}
