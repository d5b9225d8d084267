/*
 * Pins which shipped font file supplies a character and which characters are reported as missing,
 * then checks the font folder itself for files, licences and total size. The order in
 * Fonts.FallbackOrder decides the result, since the first file that has a character wins.
 */
using Atelier.Engine.Desktop;

namespace Atelier.Desktop.Tests.Typography;

public class FallbackTests
{
    [Theory]
    [InlineData('A', "Comfortaa-Bold.ttf")]
    [InlineData('é', "Comfortaa-Bold.ttf")]
    [InlineData('ё', "Comfortaa-Bold.ttf")]
    [InlineData('中', "DroidSansFallback.ttf")]
    [InlineData('髮', "DroidSansFallback.ttf")]
    [InlineData('한', "DroidSansFallback.ttf")]
    [InlineData('ゲ', "DroidSansFallback.ttf")]
    [InlineData('！', "DroidSansFallback.ttf")]
    [InlineData('♥', "DejaVuSans.ttf")]
    public void A_character_comes_from_the_first_file_that_has_it(int codepoint, string file)
    {
        Assert.Equal(file, Fonts.FileFor(codepoint));
    }

    [Fact]
    public void Characters_no_file_has_are_reported_once_each()
    {
        // Egyptian hieroglyphs are in none of the files.
        var missing = Fonts.Missing("a\U00013000b\U00013000\n中");
        // The hieroglyph is a surrogate pair in the string, yet it must come back as one code
        // point, and once for its two uses. The line break is not reported.
        Assert.Equal([0x13000], missing);
    }

    [Fact]
    public void Every_file_in_the_fallback_order_is_shipped_with_its_licence()
    {
        foreach (var file in Fonts.FallbackOrder)
        {
            Assert.True(File.Exists(Path.Combine(RepoPaths.Data, "Fonts", file)), file);
            // The licence shares the font's base name, so DejaVuSans.ttf needs DejaVuSans.LICENSE
            // beside it.
            var licence = Path.Combine(RepoPaths.Data, "Fonts", Path.GetFileNameWithoutExtension(file) + ".LICENSE");
            Assert.True(File.Exists(licence), licence);
            Assert.Contains("License", File.ReadAllText(licence));
        }
    }

    [Fact]
    public void The_fonts_fit_the_size_budget()
    {
        var bytes = new DirectoryInfo(Path.Combine(RepoPaths.Data, "Fonts")).EnumerateFiles().Sum(f => f.Length);
        // The limit is 25 MiB for all files directly in the folder, licences included. The lower
        // bound of 1 makes an empty folder fail.
        Assert.InRange(bytes, 1, 25L * 1024 * 1024);
    }
}
