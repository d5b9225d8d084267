using Atelier.Engine.Assets;
using Atelier.Engine.UI;

namespace Atelier.Engine.Desktop;

/// <summary>
/// Text metrics from the vendored fonts, so layout, wrapping, best fit and preferred sizes match what is drawn.
/// Every font name maps to the one fallback stack; without font files it measures as the headless one does.
/// </summary>
public sealed class DesktopTextMeasurer : ITextMeasurer
{
    private readonly HeadlessTextMeasurer _fallback = new();

    public float MeasureWidth(ReadOnlySpan<char> text, Font font, int fontSize)
    {
        var stack = Fonts.Stack;
        if (stack == null) return _fallback.MeasureWidth(text, font, fontSize);
        var ems = 0f;
        foreach (var r in text.EnumerateRunes())
        {
            if (r.Value < 0x20 && r.Value != '\t') continue;
            ems += stack.AdvancePerEm(r.Value);
        }
        return ems * fontSize;
    }

    public float LineHeight(Font font, int fontSize)
    {
        var stack = Fonts.Stack;
        return stack == null ? _fallback.LineHeight(font, fontSize) : stack.LineHeightPerEm * fontSize;
    }
}
