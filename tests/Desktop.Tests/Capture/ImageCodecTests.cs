/*
 * Checks the image codec by round trips and crops of one generated picture, Gradient, whose red
 * follows x, green follows y and alpha alternates by column, so that a shifted, flipped or
 * alpha-less result shows. PNG must come back byte for byte, JPEG only within a mean error set for
 * its quality. Encoding and decoding go through a DesktopCapture, while Sniff and Crop are called
 * on ImageCodec itself.
 */
using Atelier.Engine.Assets;
using Atelier.Engine.Desktop;

namespace Atelier.Desktop.Tests.Capture;

public class ImageCodecTests
{
    private static PixelImage Gradient(int w, int h)
    {
        var image = new PixelImage(w, h);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var o = (y * w + x) * 4;
            // Math.Max keeps the 1 by 1 case from dividing by zero. At 61 wide, x = 60 gives 60 *
            // 255 / 60 = 255.
            image.Rgba[o] = (byte)(x * 255 / Math.Max(1, w - 1));
            image.Rgba[o + 1] = (byte)(y * 255 / Math.Max(1, h - 1));
            image.Rgba[o + 2] = 128;
            image.Rgba[o + 3] = (byte)(x % 2 == 0 ? 255 : 100);
        }
        return image;
    }

    private readonly DesktopCapture _capture = new(() => null, () => null);

    [Theory]
    [InlineData(1, 1)]
    [InlineData(37, 23)]
    [InlineData(256, 128)]
    public void Png_round_trips_exactly_with_alpha(int w, int h)
    {
        var image = Gradient(w, h);
        var png = _capture.EncodePng(image);
        Assert.Equal(".png", ImageCodec.Sniff(png));
        var back = _capture.Decode(png)!;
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
        var jpeg = _capture.EncodeJpeg(image, quality);
        Assert.Equal(".jpg", ImageCodec.Sniff(jpeg));
        var back = _capture.Decode(jpeg)!;
        Assert.Equal((61, 45), (back.Width, back.Height));
        // Only the three colour bytes count, as JPEG stores no alpha; the sum is spread over 61 *
        // 45 * 3 = 8235 samples.
        double error = 0;
        for (var i = 0; i < image.Rgba.Length; i += 4)
            for (var c = 0; c < 3; c++) error += Math.Abs(image.Rgba[i + c] - back.Rgba[i + c]);
        var mean = error / (61 * 45 * 3);
        Assert.True(mean < tolerance, $"mean error {mean:F2} at quality {quality}");
        Assert.Equal(255, back.Rgba[3]);
    }

    [Fact]
    public void Lower_quality_makes_smaller_files()
    {
        var image = Gradient(128, 128);
        Assert.True(_capture.EncodeJpeg(image, 20).Length < _capture.EncodeJpeg(image, 95).Length);
        // Quality 0 is accepted and must give a file as long as quality 1 does.
        Assert.Equal(_capture.EncodeJpeg(image, 0).Length, _capture.EncodeJpeg(image, 1).Length);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 0x10 })]
    public void Unreadable_bytes_decode_to_nothing(byte[] bytes)
    {
        // The answer to unreadable bytes, empty ones included, is null and not an exception.
        Assert.Null(_capture.Decode(bytes));
        Assert.Null(_capture.DecodeSprite(bytes, "bad"));
    }

    [Fact]
    public void A_picked_picture_becomes_a_sprite_of_its_size()
    {
        var sprite = _capture.DecodeSprite(_capture.EncodePng(Gradient(40, 30)), "picked")!;
        Assert.Equal("picked", sprite.Name);
        Assert.Equal((40, 30), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(40 * 30 * 4, sprite.Texture.Pixels!.Length);
    }

    [Theory]
    [InlineData(0, 0, 10, 10, 10, 10)]
    [InlineData(5, 5, 10, 10, 10, 10)]
    [InlineData(15, 10, 10, 10, 5, 10)]
    [InlineData(-5, -5, 10, 10, 5, 5)]
    public void Crops_clamp_to_the_picture(int x, int y, int w, int h, int ew, int eh)
    {
        var source = Gradient(20, 20);
        var crop = ImageCodec.Crop(source, x, y, w, h)!;
        Assert.Equal((ew, eh), (crop.Width, crop.Height));
        // A negative start is cut off, not shifted: -5 with width 10 keeps columns 0 to 4, just as
        // 15 with width 10 keeps 15 to 19. The first pixel kept is therefore (sx, sy).
        var sx = Math.Max(0, x);
        var sy = Math.Max(0, y);
        Assert.Equal(source.Rgba[(sy * 20 + sx) * 4], crop.Rgba[0]);
        Assert.Equal(source.Rgba[(sy * 20 + sx) * 4 + 1], crop.Rgba[1]);
        // A crop that misses the 20-pixel picture wholly is null, not an empty image.
        Assert.Null(ImageCodec.Crop(source, 30, 0, 5, 5));
    }
}
