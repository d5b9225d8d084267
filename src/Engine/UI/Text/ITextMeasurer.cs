using Atelier.Engine.Assets;

namespace Atelier.Engine.UI;

/// <summary>
/// Font metrics for text layout. Headless runs use an approximation; the desktop back end installs one
/// over its real fonts (<see cref="Text.Measurer"/>) so that layout, wrapping and the caret match what it draws.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of a run of text on one line, in canvas units.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, Font font, int fontSize);

    /// <summary>The height of one line at line spacing 1 (baseline to baseline).</summary>
    float LineHeight(Font font, int fontSize);
}
