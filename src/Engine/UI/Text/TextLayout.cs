using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>
/// A text broken into lines and placed in its rectangle. Lines break at '\n', and when wrapping at
/// spaces and around CJK characters, but never before closing punctuation or after an opening bracket
/// (a word wider than the line is cut). Each line's box is
/// <see cref="LineHeight"/> tall from its <see cref="TextLine.Top"/> down; the renderer draws the line's
/// characters in that box with the font at <see cref="FontSize"/>. There is always at least one line,
/// so an empty text still has a caret place.
/// </summary>
public sealed class TextLayout
{
    private readonly float[] _advances;
    private readonly TextLine[] _lines;

    private TextLayout(string text, int fontSize, float lineHeight, float lineAdvance, float[] advances, TextLine[] lines)
    {
        Text = text;
        FontSize = fontSize;
        LineHeight = lineHeight;
        LineAdvance = lineAdvance;
        _advances = advances;
        _lines = lines;
    }

    public string Text { get; }

    /// <summary>The size drawn at: the text's font size, or the size best fit chose.</summary>
    public int FontSize { get; }

    public float LineHeight { get; }

    /// <summary>The distance from one line's top to the next (line height × line spacing).</summary>
    public float LineAdvance { get; }

    public IReadOnlyList<TextLine> Lines => _lines;

    public string LineText(int line) => Text[_lines[line].Start.._lines[line].End];

    /// <summary>The widest line.</summary>
    public float Width => _lines.Max(l => l.Width);

    /// <summary>From the first line's top to the last line's bottom.</summary>
    public float Height => BlockHeight(_lines.Length, LineHeight, LineAdvance);

    /// <summary>The caret's place before character <paramref name="index"/>: x and the line's top, local space.</summary>
    public Vector2 GetCaretPosition(int index)
    {
        index = System.Math.Clamp(index, 0, Text.Length);
        for (var k = 0; k < _lines.Length; k++)
        {
            var line = _lines[k];
            if (index < line.Start || index > line.End) continue;
            // At a wrap the caret goes to the start of the next line.
            if (index == line.End && k + 1 < _lines.Length && _lines[k + 1].Start == index) continue;
            return new Vector2(line.X + Sum(line.Start, index), line.Top);
        }
        var last = _lines[^1];
        return new Vector2(last.X + Sum(last.Start, last.End), last.Top);
    }

    /// <summary>The character boundary nearest a local point: the line under it, then the nearest gap.</summary>
    public int GetCharacterIndexAt(Vector2 local)
    {
        var k = LineAdvance > 0 ? (int)MathF.Floor((_lines[0].Top - local.Y) / LineAdvance) : 0;
        var line = _lines[System.Math.Clamp(k, 0, _lines.Length - 1)];
        var x = line.X;
        for (var i = line.Start; i < line.End; i++)
        {
            if (local.X < x + _advances[i] / 2) return i;
            x += _advances[i];
        }
        return line.End;
    }

    private float Sum(int from, int to)
    {
        var sum = 0f;
        for (var i = from; i < to; i++) sum += _advances[i];
        return sum;
    }

    internal static float BlockHeight(int lines, float lineHeight, float lineAdvance) =>
        lines == 0 ? 0 : (lines - 1) * lineAdvance + lineHeight;

    internal static TextLayout Build(in TextSettings s)
    {
        var size = s.BestFit ? BestFitSize(s) : System.Math.Max(0, s.FontSize);
        var advances = Advances(s, size);
        var lineHeight = s.Measurer.LineHeight(s.Font, size);
        var lineAdvance = lineHeight * s.LineSpacing;
        var breaks = Break(s.Text, advances, Wraps(s) ? s.Rect.Width : float.PositiveInfinity);
        if (s.VerticalOverflow == VerticalWrapMode.Truncate)
        {
            var fit = 0;
            while (fit < breaks.Count && fit * lineAdvance + lineHeight <= s.Rect.Height + 0.01f) fit++;
            breaks.RemoveRange(fit, breaks.Count - fit);
        }
        if (breaks.Count == 0) breaks.Add((0, 0, 0));

        var block = BlockHeight(breaks.Count, lineHeight, lineAdvance);
        var r = s.Rect;
        var column = (int)s.Alignment % 3 * 0.5f;
        var top = ((int)s.Alignment / 3) switch
        {
            0 => r.YMax,
            1 => r.Y + r.Height / 2 + block / 2,
            _ => r.YMin + block,
        };
        var lines = new TextLine[breaks.Count];
        for (var k = 0; k < lines.Length; k++)
        {
            var (start, end, width) = breaks[k];
            lines[k] = new TextLine(start, end, r.X + (r.Width - width) * column, top - k * lineAdvance, width);
        }
        return new TextLayout(s.Text, size, lineHeight, lineAdvance, advances, lines);
    }

    /// <summary>The widest line with no wrapping, and the height when wrapped at the rectangle's width.</summary>
    internal static (float Width, float Height) Preferred(in TextSettings s)
    {
        if (s.Text.Length == 0) return (0, 0);
        var size = System.Math.Max(0, s.FontSize);
        var advances = Advances(s, size);
        var width = Break(s.Text, advances, float.PositiveInfinity).Max(l => l.Width);
        var lines = Wraps(s) ? Break(s.Text, advances, s.Rect.Width).Count : s.Text.Count(c => c == '\n') + 1;
        var lineHeight = s.Measurer.LineHeight(s.Font, size);
        return (width, BlockHeight(lines, lineHeight, lineHeight * s.LineSpacing));
    }

    private static bool Wraps(in TextSettings s) => s.HorizontalOverflow == HorizontalWrapMode.Wrap;

    // The largest size in range at which the whole text fits the rectangle.
    private static int BestFitSize(in TextSettings s)
    {
        int low = System.Math.Max(0, System.Math.Min(s.BestFitMin, s.BestFitMax)), high = System.Math.Max(s.BestFitMin, s.BestFitMax);
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            if (Fits(s, mid))
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        return best;
    }

    private static bool Fits(in TextSettings s, int size)
    {
        var advances = Advances(s, size);
        var lines = Break(s.Text, advances, Wraps(s) ? s.Rect.Width : float.PositiveInfinity);
        var lineHeight = s.Measurer.LineHeight(s.Font, size);
        if (BlockHeight(lines.Count, lineHeight, lineHeight * s.LineSpacing) > s.Rect.Height + 0.01f) return false;
        if (Wraps(s)) return true;
        foreach (var line in lines)
            if (line.Width > s.Rect.Width + 0.01f) return false;
        return true;
    }

    // One advance per character; a surrogate pair's width sits on its first half.
    private static float[] Advances(in TextSettings s, int size)
    {
        var text = s.Text;
        var advances = new float[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n' || char.IsLowSurrogate(c)) continue;
            var length = char.IsHighSurrogate(c) && i + 1 < text.Length ? 2 : 1;
            advances[i] = s.Measurer.MeasureWidth(text.AsSpan(i, length), s.Font, size);
        }
        return advances;
    }

    private static List<(int Start, int End, float Width)> Break(string text, float[] advances, float maxWidth)
    {
        var lines = new List<(int, int, float)>();
        var paragraph = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            BreakParagraph(text, advances, paragraph, i, maxWidth, lines);
            paragraph = i + 1;
        }
        return lines;
    }

    private static void BreakParagraph(string text, float[] advances, int start, int end, float maxWidth, List<(int, int, float)> lines)
    {
        var lineStart = start;
        var width = 0f;
        var lastBreak = -1;
        for (var i = start; i < end; i++)
        {
            var c = text[i];
            if (char.IsLowSurrogate(c))
            {
                width += advances[i];
                continue;
            }
            var candidate = i > lineStart && (TextChars.IsWide(c) || TextChars.IsSpace(text[i - 1]) || TextChars.IsWide(text[i - 1]));
            // No line starts with closing punctuation nor ends with an opening bracket.
            if (candidate && !TextChars.IsClosing(c) && !TextChars.IsOpening(text[i - 1])) lastBreak = i;
            // Spaces may hang past the edge; the line breaks after them. One closing mark may hang too,
            // so it stays with the character before it; a second pushes the break back instead.
            var hangs = TextChars.IsSpace(c) || candidate && TextChars.IsClosing(c) && width <= maxWidth + 0.001f;
            if (!hangs && i > lineStart && width + advances[i] > maxWidth + 0.001f)
            {
                var cut = lastBreak > lineStart ? lastBreak : i;
                lines.Add((lineStart, cut, VisibleWidth(text, advances, lineStart, cut)));
                lineStart = cut;
                width = 0;
                for (var j = cut; j < i; j++) width += advances[j];
                lastBreak = -1;
            }
            width += advances[i];
        }
        lines.Add((lineStart, end, VisibleWidth(text, advances, lineStart, end)));
    }

    private static float VisibleWidth(string text, float[] advances, int start, int end)
    {
        while (end > start && TextChars.IsSpace(text[end - 1])) end--;
        var width = 0f;
        for (var i = start; i < end; i++) width += advances[i];
        return width;
    }
}
