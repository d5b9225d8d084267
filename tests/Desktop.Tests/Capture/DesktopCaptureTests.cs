/*
 * Checks that a picture passed through EncodeJpeg decodes into a named sprite of the same size
 * with four bytes a pixel (40 by 30 gives 4800), and that unreadable bytes give null.
 */
using Atelier.Engine.Assets;
using Atelier.Engine.Desktop;

namespace Atelier.Desktop.Tests.Capture;

public class DesktopCaptureTests
{
    private readonly DesktopCapture _capture = new(() => null, () => null);

    [Fact]
    public void A_picked_picture_becomes_a_sprite_of_its_size_and_a_bad_file_none()
    {
        var sprite = _capture.DecodeSprite(_capture.EncodeJpeg(new PixelImage(40, 30), 90), "picked")!;
        Assert.Equal("picked", sprite.Name);
        Assert.Equal((40, 30), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(40 * 30 * 4, sprite.Texture.Pixels!.Length);
        Assert.Null(_capture.DecodeSprite([0xFF, 0xD8, 0xFF, 0xE0, 0, 0x10], "bad"));
    }
}
