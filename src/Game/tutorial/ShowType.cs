namespace Atelier;

/// <summary>How a table step shows its control: not at all, as a copy on the overlay, or through the dim layer's hole.</summary>
public enum ShowType
{
    None = 0,
    Clone = 1,
    Mask = 2,
}
