namespace Atelier.Engine.UI;

/// <summary>
/// One laid-out line: the characters [<see cref="Start"/>, <see cref="End"/>) of the text (a line break
/// belongs to no line), its box's left and top in the text node's local space, and its width without
/// trailing spaces.
/// </summary>
public readonly record struct TextLine(int Start, int End, float X, float Top, float Width)
{
    public int Length => End - Start;
}
