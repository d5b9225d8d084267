using Atelier.Engine.Assets;

namespace Atelier.Engine.UI;

/// <summary>
/// Approximate metrics without fonts: 0.55 em per narrow character, 1 em per wide one (CJK, kana,
/// Hangul, full-width forms), nothing for control characters; lines 1.2 em.
/// </summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, Font font, int fontSize)
    {
        var ems = 0f;
        foreach (var c in text)
        {
            if (char.IsControl(c) || char.IsLowSurrogate(c)) continue;
            ems += char.IsHighSurrogate(c) || TextChars.IsWide(c) ? 1f : 0.55f;
        }
        return ems * fontSize;
    }

    public float LineHeight(Font font, int fontSize) => 1.2f * fontSize;
}
