/*
 * Round-trips generated pictures through the PNG and JPEG encoders and back, and feeds the decoder
 * damaged input. Gradient supplies pictures whose pixels depend on position, and FormatOf asks
 * ImageHeader what the encoder really wrote. PNG must return identical bytes, while JPEG is held
 * to a mean error.
 */
using Atelier.Engine.Assets;

namespace Atelier.Engine.Tests.Assets;

public class ImageCodecTests
{
    private static PixelImage Gradient(int w, int h)
    {
        var image = new PixelImage(w, h);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            // Pixels are stored row by row, four bytes each: in a picture 37 wide, x=2, y=1 starts
            // at (37+2)*4 = 156.
            var o = (y * w + x) * 4;
            // Max keeps the divisor at 1 for a picture one pixel wide, where w - 1 would be zero.
            image.Rgba[o] = (byte)(x * 255 / Math.Max(1, w - 1));
            image.Rgba[o + 1] = (byte)(y * 255 / Math.Max(1, h - 1));
            image.Rgba[o + 2] = 128;
            // Alpha alternates between columns, so a codec that dropped or flattened it would fail
            // the exact PNG comparison.
            image.Rgba[o + 3] = (byte)(x % 2 == 0 ? 255 : 100);
        }
        return image;
    }

    private static ImageFormat FormatOf(byte[] bytes)
    {
        Assert.True(ImageHeader.TryRead(bytes, out var info));
        return info.Format;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(37, 23)]
    [InlineData(256, 128)]
    public void Png_round_trips_exactly_with_alpha(int w, int h)
    {
        var image = Gradient(w, h);
        var png = ImageCodec.EncodePng(image);
        Assert.Equal(ImageFormat.Png, FormatOf(png));
        var back = ImageCodec.Decode(png)!;
        Assert.Equal((w, h), (back.Width, back.Height));
        Assert.Equal(image.Rgba, back.Rgba);
    }

    [Theory]
    [InlineData(90, 6)]
    [InlineData(50, 14)]
    [InlineData(100, 4)]
    public void Jpeg_round_trips_close_to_the_picture(int quality, int tolerance)
    {
        var image = Gradient(61, 45);
        var jpeg = ImageCodec.EncodeJpeg(image, quality);
        Assert.Equal(ImageFormat.Jpeg, FormatOf(jpeg));
        var back = ImageCodec.Decode(jpeg)!;
        Assert.Equal((61, 45), (back.Width, back.Height));
        double error = 0;
        // Only the three colour channels are compared, since JPEG carries no alpha.
        for (var i = 0; i < image.Rgba.Length; i += 4)
            for (var c = 0; c < 3; c++) error += Math.Abs(image.Rgba[i + c] - back.Rgba[i + c]);
        // For 61 by 45 pixels this divides by 8235 channel samples.
        var mean = error / (61 * 45 * 3);
        Assert.True(mean < tolerance, $"mean error {mean:F2} at quality {quality}");
        Assert.Equal(255, back.Rgba[3]);
    }

    [Fact]
    public void Lower_quality_makes_smaller_files_and_quality_is_clamped_to_its_range()
    {
        var image = Gradient(128, 128);
        Assert.True(ImageCodec.EncodeJpeg(image, 20).Length < ImageCodec.EncodeJpeg(image, 95).Length);
        // Quality 0 must act as 1, and 250 as 100, giving identical bytes and no exception.
        Assert.Equal(ImageCodec.EncodeJpeg(image, 1), ImageCodec.EncodeJpeg(image, 0));
        Assert.Equal(ImageCodec.EncodeJpeg(image, 100), ImageCodec.EncodeJpeg(image, 250));
    }

    /// <summary>
    /// The cases are empty input, bytes with no known signature, a PNG signature with nothing
    /// usable behind it, and a JPEG that ends inside its first segment.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 0x10 })]
    public void Unreadable_bytes_decode_to_nothing(byte[] bytes)
    {
        Assert.Null(ImageCodec.Decode(bytes));
    }

    [Fact]
    public void A_file_cut_short_or_damaged_decodes_to_nothing_or_to_its_size()
    {
        var png = ImageCodec.EncodePng(Gradient(40, 30));
        // A header alone states a size but has no pixel data, so decoding gives null even though
        // ImageHeader accepts the same bytes.
        Assert.Null(ImageCodec.Decode(TestImages.PngHeader(40, 30)));
        Assert.Null(ImageCodec.Decode(png[..(png.Length / 2)]));
        var jpeg = ImageCodec.EncodeJpeg(Gradient(40, 30), 80);
        // A JPEG decoder may show what arrived of a cut file; it never claims another size.
        if (ImageCodec.Decode(jpeg[..(jpeg.Length / 2)]) is { } part) Assert.Equal((40, 30), (part.Width, part.Height));
    }
}
