/*
 * Checks how GlyphCache picks a bitmap size, draws glyphs into shared pages and refills itself
 * when the character set changes. SizeFor maps a shown size to one of the fixed sizes, and Get
 * returns the glyph for a code point at such a size, adding it on first use. Each test has its own
 * cache, so the glyph counts start from zero.
 */
using Atelier.Engine.Desktop;

namespace Atelier.Desktop.Tests.Typography;

public class GlyphCacheTests
{
    private readonly GlyphCache _cache = new(Fonts.Stack!);

    /// <summary>
    /// Anything under 12 uses 12, and 12.5 already moves up to 14. Above the largest size the rule
    /// ends: 500 gets 256 and is enlarged.
    /// </summary>
    [Theory]
    [InlineData(8f, 12)]
    [InlineData(12f, 12)]
    [InlineData(12.5f, 14)]
    [InlineData(21f, 24)]
    [InlineData(60f, 64)]
    [InlineData(120f, 128)]
    [InlineData(500f, 256)]
    public void Text_is_drawn_from_the_smallest_size_at_least_as_big_as_it_shows(float pixels, int size)
    {
        Assert.Equal(size, GlyphCache.SizeFor(pixels));
    }

    [Fact]
    public void Between_twelve_and_a_hundred_and_twenty_pixels_glyphs_shrink_by_a_fifth_at_most()
    {
        // For example, 12.5 pixels from size 14 is a scale of 0.89. The loop starts at 12 because
        // smaller text shrinks further, as 8 from 12 gives 0.67.
        for (var px = 12f; px <= 120f; px += 0.5f)
            Assert.InRange(px / GlyphCache.SizeFor(px), 0.8f, 1f);
    }

    [Theory]
    [InlineData('A', 24)]
    [InlineData('中', 48)]
    [InlineData('한', 16)]
    [InlineData('Ж', 128)]
    public void A_glyph_has_ink_in_a_page_and_sits_on_the_baseline(int codepoint, int size)
    {
        var g = _cache.Get(codepoint, size)!;
        Assert.NotNull(g.Page);
        Assert.InRange(g.Height * g.PixelPerEm, 0.4f, 1.3f);
        Assert.True(g.Top > 0, "the bitmap's top is above the baseline");
        // Counts pixels whose alpha is above 128. A page is GlyphPage.Size pixels wide with four
        // bytes a pixel, alpha last, and the glyph's box starts at AtlasX, AtlasY.
        var ink = 0;
        for (var y = 0; y < g.Height; y++)
        for (var x = 0; x < g.Width; x++)
            if (g.Page!.Pixels[((g.AtlasY + y) * GlyphPage.Size + g.AtlasX + x) * 4 + 3] > 128) ink++;
        Assert.True(ink > g.Width * g.Height / 10, $"only {ink} inked pixels");
    }

    [Fact]
    public void A_space_takes_room_but_no_quad()
    {
        var g = _cache.Get(' ', 24)!;
        // The glyph itself is not null, only its page, so callers must test Page before drawing.
        Assert.Null(g.Page);
        Assert.True(Fonts.Stack!.AdvancePerEm(' ') > 0);
    }

    [Fact]
    public void A_new_character_set_drops_the_old_glyphs_and_fills_the_sizes_in_use()
    {
        _cache.Get('A', 24);
        _cache.Get('B', 96);
        var released = new List<GlyphPage>();
        var generation = _cache.Generation;
        _cache.SetCharacterSet("换装游戏".EnumerateRunes().Select(r => r.Value), released.Add);
        Assert.Equal(generation + 1, _cache.Generation);
        Assert.NotEmpty(released);
        // Size 24 was in use: its four characters are ready; 96 is filled only on demand.
        Assert.Equal(4, _cache.GlyphCount);
        // This character is outside the set, so it is added alone: 4 + 1 = 5.
        _cache.Get('x', 24);
        Assert.Equal(5, _cache.GlyphCount);
        // A size used for the first time gets the whole set.
        _cache.Get('换', 32);
        Assert.Equal(9, _cache.GlyphCount);
    }

    [Fact]
    public void Many_glyphs_spill_onto_new_pages()
    {
        for (var c = 0x4E00; c < 0x4E00 + 120; c++) _cache.Get(c, 128);
        Assert.True(_cache.Pages.Count >= 2);
        // Looks every glyph up again, so those drawn before a new page was opened must still have
        // theirs.
        Assert.All(Enumerable.Range(0x4E00, 120), c => Assert.NotNull(_cache.Get(c, 128)!.Page));
    }
}
