/*
 * Checks that format and size are read from the first bytes of a PNG or JPEG without decoding it.
 * The JPEG bytes are assembled by hand, so a test controls which segments come before the frame
 * and where the data ends. Input goes in both as an array and as a stream that can't seek.
 */
using Atelier.Engine.Assets;

namespace Atelier.Engine.Tests.Assets;

public sealed class ImageHeaderTests
{
    /// <summary>SOI, an APP0 segment, a Huffman table (whose marker sits among the frame markers), then the frame.</summary>
    private static byte[] Jpeg(byte frameMarker, int width, int height) =>
    [
        0xFF, 0xD8,
        0xFF, 0xE0, 0x00, 0x10, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0,
        0xFF, 0xC4, 0x00, 0x04, 0x00, 0x00,
        0xFF, frameMarker, 0x00, 0x11, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x03,
        0x01, 0x22, 0x00, 0x02, 0x11, 0x01, 0x03, 0x11, 0x01,
        0xFF, 0xDA, 0x00, 0x02,
        0xFF, 0xD9,
    ];

    /// <summary>
    /// 70000 doesn't fit in 16 bits, so it proves that the full four-byte PNG fields are read.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1920, 1080)]
    [InlineData(70000, 3)]
    public void A_png_says_its_size(int width, int height)
    {
        Assert.True(ImageHeader.TryRead(TestImages.PngHeader(width, height), out var info));
        Assert.Equal(new ImageInfo(ImageFormat.Png, width, height), info);
    }

    /// <summary>
    /// C0 marks a baseline frame and C2 a progressive one. The size is stored high byte first,
    /// height before width: 640 is 02 80.
    /// </summary>
    [Theory]
    [InlineData(0xC0, 640, 480)]
    [InlineData(0xC2, 3024, 4032)]
    public void A_jpeg_says_its_size_in_the_frame_header_after_other_segments(byte marker, int width, int height)
    {
        using var stream = new OneWayStream(Jpeg(marker, width, height));

        Assert.True(ImageHeader.TryRead(stream, out var info));
        Assert.Equal(new ImageInfo(ImageFormat.Jpeg, width, height), info);
    }

    /// <summary>
    /// Twenty bytes end a PNG before its height, index 12 is the first letter of its chunk type,
    /// and thirty bytes end the JPEG just after the frame's length field. The last case reaches the
    /// scan marker without having met a frame.
    /// </summary>
    public static TheoryData<byte[]> NotPictures => new()
    {
        Array.Empty<byte>(),
        TestImages.PngHeader(10, 10)[..20],
        TestImages.PngHeader(0, 10),
        TestImages.PngHeader(10, 10).Select((b, i) => i == 12 ? (byte)'X' : b).ToArray(),
        "GIF89a\x01\x00\x01\x00"u8.ToArray(),
        Jpeg(0xC0, 640, 480)[..30],
        new byte[] { 0xFF, 0xD8, 0xFF, 0xDA, 0x00, 0x02, 0xFF, 0xD9 },
    };

    [Theory]
    [MemberData(nameof(NotPictures))]
    public void Anything_else_says_nothing(byte[] bytes)
    {
        Assert.False(ImageHeader.TryRead(bytes, out _));
    }

    /// <summary>A stream that can only be read forward, as a zip entry's is.</summary>
    private sealed class OneWayStream(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// With seeking barred, TryRead has to pass over segments by reading through them.
        /// </summary>
        public override bool CanSeek => false;
        public override long Seek(long offset, SeekOrigin loc) => throw new NotSupportedException();
    }
}
