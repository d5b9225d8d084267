/*
 * Checks that a crop is cut down to the part inside the picture, and is null when no part is.
 */
using Atelier.Engine.Assets;

namespace Atelier.Engine.Tests.Assets;

public class PixelImageTests
{
    [Theory]
    [InlineData(0, 0, 10, 10, 10, 10)]
    [InlineData(5, 5, 10, 10, 10, 10)]
    [InlineData(15, 10, 10, 10, 5, 10)]
    [InlineData(-5, -5, 10, 10, 5, 5)]
    public void Crops_clamp_to_the_picture(int x, int y, int w, int h, int ew, int eh)
    {
        var source = new PixelImage(20, 20);
        // Red holds the column and green the row, so a pixel tells where it came from: pixel 25
        // becomes (5, 1).
        for (var i = 0; i < source.Rgba.Length; i += 4)
            (source.Rgba[i], source.Rgba[i + 1]) = ((byte)(i / 4 % 20), (byte)(i / 4 / 20));

        var crop = source.Crop(x, y, w, h)!;

        Assert.Equal((ew, eh), (crop.Width, crop.Height));
        Assert.Equal((Math.Max(0, x), Math.Max(0, y)), (crop.Rgba[0], crop.Rgba[1]));
        var last = crop.Rgba.Length - 4;
        // For x=15 and w=10 only 5 columns remain, so the last red value is 15+5-1 = 19.
        Assert.Equal((Math.Max(0, x) + ew - 1, Math.Max(0, y) + eh - 1), (crop.Rgba[last], crop.Rgba[last + 1]));
        Assert.Null(source.Crop(30, 0, 5, 5));
    }
}
