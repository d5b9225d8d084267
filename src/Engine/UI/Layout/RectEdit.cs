/*
 * Each setter compares the node's stored value with the new one and assigns only when they differ
 * by more than a small tolerance. SetInsetAndSize chains these setters and reads the node's pivot,
 * so a pivot change has to come before it.
 */
using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>
/// Rect-transform writes that skip unchanged values: every real write invalidates every cached world
/// matrix, and layout runs each frame.
/// </summary>
internal static class RectEdit
{
    /// <summary>
    /// The comparison is against the stored value, so tiny steps that were skipped still get
    /// written once they add up past this.
    /// </summary>
    private const float Epsilon = 1e-4f;

    public static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);

    public static void SetAnchors(Node node, Vector2 min, Vector2 max)
    {
        if (!Near(node.AnchorMin, min)) node.AnchorMin = min;
        if (!Near(node.AnchorMax, max)) node.AnchorMax = max;
    }

    public static void SetAnchoredPosition(Node node, Vector2 value)
    {
        if (!Near(node.AnchoredPosition, value)) node.AnchoredPosition = value;
    }

    public static void SetSizeDelta(Node node, Vector2 value)
    {
        if (!Near(node.SizeDelta, value)) node.SizeDelta = value;
    }

    public static void SetPivot(Node node, Vector2 value)
    {
        if (!Near(node.Pivot, value)) node.Pivot = value;
    }

    public static void SetLocalScale(Node node, Vector3 value)
    {
        if (Vector3.DistanceSquared(node.LocalScale, value) > Epsilon * Epsilon) node.LocalScale = value;
    }

    public static void SetSize(Node node, int axis, float size)
    {
        if (MathF.Abs(Get(node.Size, axis) - size) > Epsilon) node.SetSizeWithCurrentAnchors(axis, size);
    }

    /// <summary>Pins the node to its parent's left (axis 0) or top (axis 1) edge at an inset, with a size.</summary>
    public static void SetInsetAndSize(Node node, int axis, float inset, float size)
    {
        var anchor = axis == 0 ? 0f : 1f;
        // Equal min and max anchors leave no stretch on this axis, so the size delta below is the
        // size itself.
        SetAnchors(node, With(node.AnchorMin, axis, anchor), With(node.AnchorMax, axis, anchor));
        SetSizeDelta(node, With(node.SizeDelta, axis, size));
        var pivot = Get(node.Pivot, axis);
        // The position locates the pivot, measured from the anchored edge with y upwards: inset
        // 10, size 100 and pivot 0.5 give 60 on axis 0 and -60 on axis 1.
        var position = axis == 0 ? inset + size * pivot : -inset - size * (1 - pivot);
        SetAnchoredPosition(node, With(node.AnchoredPosition, axis, position));
    }

    /// <summary>
    /// Compares squared lengths, hence the squared tolerance.
    /// </summary>
    private static bool Near(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) <= Epsilon * Epsilon;
}
