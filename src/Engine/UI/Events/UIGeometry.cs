using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>Screen-point tests against node rectangles (on overlay canvases world space is the screen).</summary>
public static class UIGeometry
{
    /// <summary>True when the point lies inside the node's rectangle, rotated and scaled as the node is.</summary>
    public static bool ContainsScreenPoint(Node node, Vector2 screenPoint) =>
        node.TryInverseTransformPoint(screenPoint, out var local) && node.Rect.Contains(local);
}
