/*
 * Loads shipped fonts through FontFace to check their metrics and character maps, and feeds it
 * damaged bytes to check that parsing fails in one defined way. The last test moves up to
 * Fonts.Stack, whose advances are in ems and not in font units.
 */
using Atelier.Engine.Desktop;

namespace Atelier.Desktop.Tests.Typography;

public class FontFaceTests
{
    private static string FontPath(string file) => Path.Combine(Fonts.Directory, file);

    [Theory]
    [InlineData("Comfortaa-Bold.ttf", 'A')]
    [InlineData("Comfortaa-Bold.ttf", 'Ж')]
    [InlineData("DroidSansFallback.ttf", '가')]
    [InlineData("DroidSansFallback.ttf", '中')]
    [InlineData("DroidSansFallback.ttf", 'カ')]
    [InlineData("DejaVuSans.ttf", '★')]
    public void Reads_metrics_and_the_character_map(string file, int codepoint)
    {
        var face = FontFace.Load(FontPath(file));
        Assert.InRange(face.UnitsPerEm, 256, 4096);
        Assert.True(face.Ascent > 0);
        Assert.True(face.Descent < 0);
        Assert.True(face.Has(codepoint));
        // Advances here are in font units, so a face with 1000 units per em must answer between
        // 100 and 2000.
        Assert.InRange(face.Advance(codepoint), face.UnitsPerEm / 10, face.UnitsPerEm * 2);
    }

    [Fact]
    public void A_missing_character_has_no_advance()
    {
        var face = FontFace.Load(FontPath("Comfortaa-Bold.ttf"));
        Assert.False(face.Has('中'));
        // Asking for a character the face lacks gives zero and does not throw.
        Assert.Equal(0, face.Advance('中'));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(200)]
    public void Truncated_or_foreign_bytes_are_refused_as_invalid_data(int keep)
    {
        var bytes = File.ReadAllBytes(FontPath("Comfortaa-Bold.ttf"));
        // A keep of 0 selects plain text in place of a font. The other cases keep that many
        // leading bytes of a real one: 11 is one short of the 12-byte header, and 200 cuts off
        // later.
        var cut = keep == 0 ? "not a font at all"u8.ToArray() : bytes[..keep];
        Assert.Throws<InvalidDataException>(() => FontFace.Parse("cut", cut));
    }

    [Fact]
    public void Ideographs_take_one_em_and_latin_less()
    {
        var stack = Fonts.Stack!;
        Assert.InRange(stack.AdvancePerEm('中'), 0.9f, 1.1f);
        Assert.InRange(stack.AdvancePerEm('i'), 0.1f, 0.5f);
        // A tab advances as far as four spaces.
        Assert.Equal(4 * stack.AdvancePerEm(' '), stack.AdvancePerEm('\t'), 3);
    }
}
