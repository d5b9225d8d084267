namespace Atelier.Engine.UI;

/// <summary>Clips the node's subtree to its rectangle (a scissor); hits outside it miss.</summary>
public sealed class RectMask2D : Behaviour
{
    /// <summary>The clip rectangle in world (screen) space: the axis-aligned box around the node's rectangle.</summary>
    public Rect WorldClipRect => Node.WorldBounds;
}
