namespace Atelier.Engine.UI;

/// <summary>What Enter does in an input field.</summary>
public enum InputLineType
{
    /// <summary>One line; Enter submits and ends the edit.</summary>
    SingleLine,

    /// <summary>The text wraps, but Enter still submits and ends the edit.</summary>
    MultiLineSubmit,

    /// <summary>Enter starts a new line.</summary>
    MultiLineNewline,
}
