namespace Atelier;

/// <summary>Where a table step takes its tap: anywhere, or on its control.</summary>
public enum ClickType
{
    FullScreen = 0,
    Button = 1,
}
