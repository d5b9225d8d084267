namespace Atelier;

/// <summary>The capture tool's frame shapes.</summary>
public enum PatternRect
{
    RECT_23 = 0,
    RECT_FULL = 1,
    RECT_11 = 2,
}
