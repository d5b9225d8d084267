namespace Atelier;

/// <summary>The shape of a table step's hole.</summary>
public enum MaskType
{
    None = 0,
    Circle = 1,
    Rect = 2,
}
