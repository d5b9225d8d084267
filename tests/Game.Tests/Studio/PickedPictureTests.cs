/*
 * Tests how a picked picture file becomes a texture or a refusal, and how the picture is then
 * sized and turned. The file tests put bytes into the save scope's Outside folder with Write and
 * pass the path to PickedPicture.Read; the size and rotation tests are pure arithmetic. xUnit
 * builds a new instance for each test case, so every case gets its own scope, which Dispose ends.
 */
using System.Buffers.Binary;
using System.Numerics;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Save;

namespace Atelier.Game.Tests.Studio;

public sealed class PickedPictureTests : IDisposable
{
    private readonly SaveScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(_scope.Outside, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    // A PNG whose header names a size its data does not hold.
    private static byte[] PngHeader(int width, int height)
    {
        // A PNG starts with an 8-byte signature, a 4-byte chunk length and a 4-byte chunk type, so
        // the big-endian width lies at byte 16 and the height at byte 20.
        var png = ImageCodec.EncodePng(new PixelImage(1, 1));
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    [Fact]
    public void A_png_or_jpeg_loads_with_its_pixels()
    {
        var png = Write("a.png", ImageCodec.EncodePng(new PixelImage(30, 20)));
        var jpeg = Write("b.jpg", ImageCodec.EncodeJpeg(new PixelImage(8, 12), 90));

        foreach (var (path, w, h) in new[] { (png, 30, 20), (jpeg, 8, 12) })
        {
            var (texture, refusal) = PickedPicture.Read(path);
            Assert.Equal(PickedPicture.Refusal.None, refusal);
            Assert.Equal((w, h), (texture!.Width, texture.Height));
            // Four bytes a pixel: the 30 by 20 picture must give 2400 bytes.
            Assert.Equal(w * h * 4, texture.Pixels!.Length);
        }
    }

    public static TheoryData<string, byte[], PickedPicture.Refusal> Refused => new()
    {
        { "notes.png", "just some words"u8.ToArray(), PickedPicture.Refusal.NotAPicture },
        { "empty.png", [], PickedPicture.Refusal.NotAPicture },
        { "broken.png", ImageCodec.EncodePng(new PixelImage(40, 40))[..60], PickedPicture.Refusal.NotAPicture },
        { "wide.png", PngHeader(PickedPicture.MaxSide + 1, 10), PickedPicture.Refusal.TooLarge },
        { "huge.png", PngHeader(7000, 7000), PickedPicture.Refusal.TooLarge },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_is_no_picture_or_too_large_is_refused(string name, byte[] bytes, PickedPicture.Refusal why)
    {
        var (texture, refusal) = PickedPicture.Read(Write(name, bytes));

        Assert.Null(texture);
        Assert.Equal(why, refusal);
        Assert.Contains(_scope.Problems, p => p.Contains(name));
    }

    [Fact]
    public void A_missing_file_is_refused()
    {
        Assert.Equal(PickedPicture.Refusal.NotAPicture, PickedPicture.Read(Path.Combine(_scope.Outside, "gone.png")).Refusal);
    }

    [Theory]
    [InlineData(3000, 2000, 0, 1620, 1080)]
    [InlineData(3000, 2000, 2, 1620, 1080)]
    [InlineData(3000, 2000, 1, 1080, 720)]
    [InlineData(3000, 2000, 3, 1080, 720)]
    [InlineData(800, 600, 0, 800, 600)]
    [InlineData(800, 600, 1, 800, 600)]
    [InlineData(1000, 1500, 1, 1000, 1500)]
    public void The_picture_is_held_to_the_screens_height_as_it_shows_keeping_its_proportions(int w, int h, int turns, float fw, float fh)
    {
        // An odd turn count makes the width the shown height: 3000 by 2000 turned once is scaled
        // by 1080/3000 to 1080 by 720, still given unturned. Smaller pictures are not enlarged.
        Assert.Equal(new Vector2(fw, fh), PickedPicture.FitSize(w, h, turns, 1080));
    }

    [Fact]
    public void Four_quarter_turns_come_back_upright()
    {
        // The fifth value is for four turns and must wrap to 0, not run on to -360.
        Assert.Equal([0f, -90f, -180f, -270f, 0f], Enumerable.Range(0, 5).Select(PickedPicture.Rotation));
    }
}
