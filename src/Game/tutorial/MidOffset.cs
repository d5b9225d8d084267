namespace Atelier;

/// <summary>Which way a centred bubble is nudged.</summary>
public enum MidOffset
{
    Left = 0,
    Right = 1,
    None = 2,
}
