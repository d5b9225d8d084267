namespace Atelier.Engine.UI;

/// <summary>
/// How a filled image grows. <see cref="Image.FillOrigin"/> picks where it starts:
/// Horizontal 0 left, 1 right; Vertical 0 bottom, 1 top;
/// Radial90 (about a corner) 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right;
/// Radial180 (about an edge's middle) 0 bottom, 1 left, 2 top, 3 right;
/// Radial360 (about the centre) 0 bottom, 1 right, 2 top, 3 left.
/// </summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}
