/*
 * Checks that FakeCapture cuts regions out of a preset screen and that its encoded pictures can be
 * read back by ImageHeader, Texture and its own Decode. Screen gives each pixel different bytes,
 * so a flipped or shifted result shows.
 */
using Atelier.Engine.Assets;
using Atelier.Engine.Platform.Fakes;

namespace Atelier.Engine.Tests.Platform;

public sealed class FakeCaptureTests
{
    /// <summary>A 2×3 screen whose pixels hold their own x and row-from-top.</summary>
    private static PixelImage Screen()
    {
        var image = new PixelImage(2, 3);
        for (var row = 0; row < 3; row++)
            for (var x = 0; x < 2; x++)
            {
                // Four bytes a pixel, row after row: x 1 in row 2 starts at (2 × 2 + 1) × 4 = 20.
                // Blue stays 0.
                var i = (row * 2 + x) * 4;
                (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 3]) = ((byte)x, (byte)row, 255);
            }
        return image;
    }

    [Fact]
    public void A_region_is_measured_from_the_bottom_and_comes_back_rows_from_the_top()
    {
        var capture = new FakeCapture { Screen = Screen() };

        var bottomRight = capture.ReadScreen(1, 0, 1, 2)!;

        // screen rows from the top are 0, 1, 2; the bottom two are 1 and 2
        Assert.Equal([1, 1, 0, 255, 1, 2, 0, 255], bottomRight.Rgba);
        // From x 1 a width of 2 passes the right edge, and the whole region is refused rather than
        // trimmed.
        Assert.Null(capture.ReadScreen(1, 1, 2, 2));
    }

    [Fact]
    public void Encoded_png_says_its_size_and_decodes_to_the_same_pixels()
    {
        var capture = new FakeCapture();
        var image = Screen();

        var png = capture.EncodePng(image);

        Assert.True(ImageHeader.TryRead(png, out var info));
        Assert.Equal(new ImageInfo(ImageFormat.Png, 2, 3), info);
        Assert.Equal(image.Rgba, capture.Decode(png)!.Rgba);
        Assert.Equal((2, 3), (Texture.FromEncoded("photo", png)!.Width, Texture.FromEncoded("photo", png)!.Height));
    }

    [Fact]
    public void A_jpeg_is_a_real_picture_of_its_size()
    {
        var capture = new FakeCapture();

        // Both sides are above 255, so a size kept in one byte would not survive.
        var jpeg = capture.EncodeJpeg(new PixelImage(300, 260), 90);

        Assert.True(ImageHeader.TryRead(jpeg, out var info));
        Assert.Equal(new ImageInfo(ImageFormat.Jpeg, 300, 260), info);
        Assert.Equal((300, 260), (capture.Decode(jpeg)!.Width, capture.Decode(jpeg)!.Height));
        Assert.Null(capture.Decode([1, 2, 3]));
    }
}
