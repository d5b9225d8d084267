/*
 * Compares DesktopTextMeasurer with the advances of Fonts.Stack, then lets the UI's Text lay
 * itself out with it. Text.Measurer is static, so the constructor installs the desktop measurer
 * before each test and Dispose sets a headless one, which keeps font metrics from leaking into
 * later tests. The headless host supplies the world that the text nodes live in.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Desktop;
using Atelier.Engine.UI;

namespace Atelier.Desktop.Tests.Typography;

/// <summary>The text measurer gives the UI's layout the metrics of the fonts that draw the text.</summary>
public class MeasurerTests : IDisposable
{
    private readonly DesktopTextMeasurer _measurer = new();
    private readonly HeadlessHost _host = new();

    public MeasurerTests() => Text.Measurer = _measurer;

    public void Dispose()
    {
        Text.Measurer = new HeadlessTextMeasurer();
        _host.Dispose();
    }

    [Theory]
    [InlineData("Atelier", 20)]
    [InlineData("옷 입히기", 30)]
    [InlineData("换装游戏", 12)]
    [InlineData("Ёжик", 120)]
    public void A_run_measures_the_sum_of_its_advances(string text, int size)
    {
        var expected = text.EnumerateRunes().Sum(r => Fonts.Stack!.AdvancePerEm(r.Value)) * size;
        Assert.Equal(expected, _measurer.MeasureWidth(text, Font.Default, size), 3);
        // Two halves must add up to the whole, so a run's width cannot depend on neighbouring
        // characters, as kerning would make it. The cut is by UTF-16 index, which suits these
        // samples because none holds a surrogate pair.
        var halves = _measurer.MeasureWidth(text.AsSpan(0, text.Length / 2), Font.Default, size) + _measurer.MeasureWidth(text.AsSpan(text.Length / 2), Font.Default, size);
        Assert.Equal(expected, halves, 3);
    }

    [Fact]
    public void Sizes_scale_linearly_and_lines_are_taller_than_the_em()
    {
        Assert.Equal(_measurer.MeasureWidth("Wardrobe", Font.Default, 10) * 12, _measurer.MeasureWidth("Wardrobe", Font.Default, 120), 2);
        Assert.InRange(_measurer.LineHeight(Font.Default, 40), 40f, 60f);
        // Line breaks add no width.
        Assert.Equal(0, _measurer.MeasureWidth("\n\r", Font.Default, 40));
    }

    [Fact]
    public void A_text_wraps_and_prefers_the_width_its_glyphs_take()
    {
        var node = _host.World.CreateRoot("Label");
        // The box is one unit wider than "red blue", so "green" has to wrap.
        node.SizeDelta = new Vector2(_measurer.MeasureWidth("red blue", Font.Default, 24) + 1, 200);
        var text = node.AddComponent<Text>();
        text.FontSize = 24;
        text.Value = "red blue green";
        var layout = text.GetLayout();
        // Trailing space is trimmed because a wrapped line may keep the space it broke at.
        Assert.Equal(["red blue", "green"], layout.Lines.Select((_, i) => layout.LineText(i).TrimEnd()).ToArray());
        // The preferred width is that of the whole text on one line, wider than the box, while the
        // preferred height below counts the two wrapped lines.
        Assert.Equal(_measurer.MeasureWidth("red blue green", Font.Default, 24), text.PreferredWidth, 2);
        Assert.Equal(_measurer.LineHeight(Font.Default, 24) * 2, text.PreferredHeight, 2);
    }

    [Fact]
    public void Best_fit_shrinks_a_long_label_to_its_box()
    {
        var node = _host.World.CreateRoot("Label");
        node.SizeDelta = new Vector2(200, 40);
        var text = node.AddComponent<Text>();
        text.Value = "Lưu thay đổi nhé? Xóa mục này?";
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 8;
        text.ResizeTextMaxSize = 60;
        // With overflow the label does not wrap, so only a smaller font can bring it within 200.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var size = text.GetLayout().FontSize;
        // The top of the range is 59, one below the allowed maximum, so the test fails if nothing
        // shrank.
        Assert.InRange(size, 8, 59);
        Assert.True(_measurer.MeasureWidth(text.Value, Font.Default, size) <= 200.01f);
        // One size larger would no longer fit, so best fit must return the largest size that does
        // and not just any that fits. The line above allows 0.01 for float rounding.
        Assert.True(_measurer.MeasureWidth(text.Value, Font.Default, size + 1) > 200);
    }
}
