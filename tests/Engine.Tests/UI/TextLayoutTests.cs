using System.Numerics;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;

namespace Atelier.Engine.Tests.UI;

public class TextLayoutTests
{
    // 10 px text: Latin characters are 5.5 wide, CJK 10, lines 12 high. The node is 90×60, pivot bottom-left.
    private static (UiScene Ui, Text Text) Scene(string value, float width = 90, float height = 60)
    {
        var ui = new UiScene();
        var text = UiScene.Box(ui.Canvas, "Label", 0, 0, width, height).AddComponent<Text>();
        text.FontSize = 10;
        text.Value = value;
        return (ui, text);
    }

    private static string[] Lines(Text t)
    {
        var layout = t.GetLayout();
        return Enumerable.Range(0, layout.Lines.Count).Select(layout.LineText).ToArray();
    }

    [Theory]
    [InlineData("one two three four", new[] { "one two three ", "four" })]     // 16 fit a line: break after the space
    [InlineData("abcdefghijklmnopqrstuvwxyz", new[] { "abcdefghijklmnop", "qrstuvwxyz" })]  // a word too long is cut
    [InlineData("第一行的文字很长很长很长", new[] { "第一行的文字很长很", "长很长" })]         // CJK breaks between any two
    [InlineData("ab 第一行的文字很长很长", new[] { "ab 第一行的文字很", "长很长" })]
    [InlineData("hi\n\nthere", new[] { "hi", "", "there" })]
    [InlineData("", new[] { "" })]
    public void Lines_break_at_spaces_around_cjk_and_at_line_breaks(string value, string[] lines)
    {
        var (ui, text) = Scene(value);
        using var _ = ui;

        Assert.Equal(lines, Lines(text));
    }

    // Nine CJK characters fill a line.
    [Theory]
    [InlineData("第一行的文字很长很。长", new[] { "第一行的文字很长很。", "长" })]      // one closing mark hangs past the edge
    [InlineData("第一行的文字很长很)长", new[] { "第一行的文字很长很)", "长" })]      // the ASCII form too
    [InlineData("第一行的文字很长很」。", new[] { "第一行的文字很长", "很」。" })]     // a second takes the character before along
    [InlineData("第一行的文字很长很，）", new[] { "第一行的文字很长", "很，）" })]
    [InlineData("第一行的文字很长「很」", new[] { "第一行的文字很长", "「很」" })]     // an opening bracket goes to the next line
    [InlineData("第一行的文字很长“很”", new[] { "第一行的文字很长", "“很”" })]
    [InlineData("one two three fo.", new[] { "one two three ", "fo." })]     // Latin words wrap as before
    public void Wrapped_lines_neither_start_with_closing_nor_end_with_opening_punctuation(string value, string[] lines)
    {
        var (ui, text) = Scene(value);
        using var _ = ui;

        Assert.Equal(lines, Lines(text));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 60)]
    [InlineData(TextAnchor.MiddleCenter, 45 - 11, 36)]   // one 12-high line: centred
    [InlineData(TextAnchor.LowerRight, 90 - 22, 12)]
    public void Alignment_places_the_lines_in_the_rectangle(TextAnchor alignment, float x, float top)
    {
        var (ui, text) = Scene("abcd");
        using var _ = ui;
        text.Alignment = alignment;

        var line = text.GetLayout().Lines[0];

        Assert.Equal(x, line.X, 3);
        Assert.Equal(top, line.Top, 3);
        Assert.Equal(22, line.Width, 3);
    }

    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 5)]   // 60 high holds five 12-high lines
    [InlineData(VerticalWrapMode.Overflow, 7)]
    public void Lines_past_the_bottom_are_dropped_unless_overflowing(VerticalWrapMode mode, int lines)
    {
        var (ui, text) = Scene("1\n2\n3\n4\n5\n6\n7");
        using var _ = ui;
        text.VerticalOverflow = mode;

        Assert.Equal(lines, text.GetLayout().Lines.Count);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_at_which_everything_fits()
    {
        var (ui, text) = Scene("abcdefghij", 100, 30);
        using var _ = ui;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 4;
        text.ResizeTextMaxSize = 40;

        // One line of 10 characters fits 100 wide up to 18 px (99 wide, 21.6 high); at 19 it wraps
        // to two lines, 45.6 high, more than 30.
        Assert.Equal(18, text.GetLayout().FontSize);

        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(18, text.GetLayout().FontSize);
        text.ResizeTextMaxSize = 12;
        Assert.Equal(12, text.GetLayout().FontSize);
    }

    [Fact]
    public void Preferred_width_is_unwrapped_and_preferred_height_wraps_at_the_current_width()
    {
        var (ui, text) = Scene("one two three four");
        using var _ = ui;

        Assert.Equal(18 * 5.5f, text.PreferredWidth, 3);
        Assert.Equal(24, text.PreferredHeight, 3);
        text.LineSpacing = 2;
        Assert.Equal(12 + 24, text.PreferredHeight, 3);
        text.Value = "";
        Assert.Equal(0, text.PreferredHeight);
    }

    [Fact]
    public void The_caret_and_the_character_under_a_point_agree()
    {
        var (ui, text) = Scene("one two three four");
        using var _ = ui;
        var layout = text.GetLayout();

        Assert.Equal(new Vector2(0, 48), layout.GetCaretPosition(14));   // wrapped: start of the second line
        Assert.Equal(new Vector2(5.5f * 3, 60), layout.GetCaretPosition(3));
        // The third character spans 11 to 16.5: a point nearer its right edge is after it.
        Assert.Equal(3, layout.GetCharacterIndexAt(new Vector2(14.5f, 55)));
        Assert.Equal(2, layout.GetCharacterIndexAt(new Vector2(12.5f, 55)));
        Assert.Equal(16, layout.GetCharacterIndexAt(new Vector2(12, 40)));
        Assert.Equal(18, layout.GetCharacterIndexAt(new Vector2(99, -50)));
    }

    [Fact]
    public void An_installed_measurer_drives_layout()
    {
        var (ui, text) = Scene("abc");
        using var _ = ui;
        var previous = Text.Measurer;
        Text.Measurer = new Monospace();
        try
        {
            Assert.Equal(30, text.PreferredWidth, 3);
            Assert.Equal(15, text.GetLayout().LineHeight, 3);
        }
        finally
        {
            Text.Measurer = previous;
        }
    }

    private sealed class Monospace : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, Font font, int fontSize) => text.Length * fontSize;
        public float LineHeight(Font font, int fontSize) => 1.5f * fontSize;
    }
}
