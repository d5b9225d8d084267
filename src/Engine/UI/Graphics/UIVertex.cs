using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>
/// One vertex of a UI mesh: a position in the graphic node's local space, a texture coordinate in
/// 0..1 with (0, 0) at the texture's bottom-left (v up, as the scene's y), and a colour.
/// </summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 Uv, Color Color);
