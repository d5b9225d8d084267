namespace Atelier;

/// <summary>What a colour picker colours.</summary>
public enum ColorType
{
    Hair = 0,
    Body = 1,
    Word = 2,
}
