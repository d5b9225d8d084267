using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>
/// A custom hit filter. On a graphic's node or any of its ancestors, a filter that answers false makes
/// the point miss those graphics, so the tap goes on to whatever is drawn below (a cut-out hole).
/// </summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
