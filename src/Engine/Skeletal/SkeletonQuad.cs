using System.Numerics;

namespace Atelier.Engine.Skeletal;

/// <summary>
/// One picture of a skeleton to draw: its texture, its corners in the graphic node's local space, its UV
/// rectangle (v up: <see cref="Rect.Min"/> belongs to the bottom-left corner, <see cref="Rect.Max"/> to the
/// top-right) and its colour (slot × attachment × skeleton × graphic colour).
/// </summary>
public readonly record struct SkeletonQuad(
    object Texture, Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Rect Uv, Color Color);
