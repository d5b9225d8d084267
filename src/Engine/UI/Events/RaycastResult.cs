using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>One graphic under a screen point. <see cref="Index"/> 0 is the topmost.</summary>
public readonly record struct RaycastResult(Node? Node, Graphic? Graphic, Canvas? Canvas, int SortingOrder, int Index, Vector2 ScreenPosition)
{
    public bool IsValid => Node != null;
}
