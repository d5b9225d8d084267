namespace Atelier;

/// <summary>Where a table step's bubble sits; the first four are the parent-edge numbers.</summary>
public enum DialogDir
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
    Mid = 4,
}
