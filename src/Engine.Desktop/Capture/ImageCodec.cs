using Atelier.Engine.Assets;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Atelier.Engine.Desktop;

/// <summary>PNG and JPEG bytes to and from pixels. Needs no window.</summary>
internal static unsafe class ImageCodec
{
    /// <summary>The file type the bytes start with (".png", ".jpg"), or null for anything else.</summary>
    public static string? Sniff(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 8 && bytes[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A])) return ".png";
        if (bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF) return ".jpg";
        return null;
    }

    /// <summary>A native image (its Data null when the bytes are no readable picture); the caller unloads it.</summary>
    public static Image DecodeImage(byte[] bytes)
    {
        var type = Sniff(bytes);
        if (type == null) return default;
        fixed (byte* b = bytes)
        {
            Span<byte> ext = stackalloc byte[8];
            var n = System.Text.Encoding.ASCII.GetBytes(type, ext);
            ext[n] = 0;
            fixed (byte* e = ext) return Raylib.LoadImageFromMemory((sbyte*)e, b, bytes.Length);
        }
    }

    /// <summary>RGBA pixels of a PNG or JPEG, rows from the top; null when the bytes are no readable picture.</summary>
    public static PixelImage? Decode(byte[] bytes)
    {
        var image = DecodeImage(bytes);
        if (image.Data == null) return null;
        try
        {
            if (image.Width <= 0 || image.Height <= 0) return null;
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var result = new PixelImage(image.Width, image.Height);
            new ReadOnlySpan<byte>(image.Data, result.Rgba.Length).CopyTo(result.Rgba);
            return result;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public static byte[] EncodePng(PixelImage image)
    {
        fixed (byte* p = image.Rgba)
        {
            var native = new Image
            {
                Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            int size = 0;
            fixed (byte* ext = ".png\0"u8)
            {
                var data = Raylib.ExportImageToMemory(native, (sbyte*)ext, &size);
                if (data == null || size <= 0) throw new InvalidOperationException("the PNG encoder failed");
                try
                {
                    return new ReadOnlySpan<byte>(data, size).ToArray();
                }
                finally
                {
                    Raylib.MemFree(data);
                }
            }
        }
    }

    public static byte[] EncodeJpeg(PixelImage image, int quality) => JpegEncoder.Encode(image, quality);

    /// <summary>A region of a picture, rows from the top; the region is clamped to the picture.</summary>
    public static PixelImage? Crop(PixelImage source, int x, int yFromTop, int width, int height)
    {
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, yFromTop);
        var x1 = Math.Min(source.Width, x + width);
        var y1 = Math.Min(source.Height, yFromTop + height);
        if (x1 <= x0 || y1 <= y0) return null;
        var result = new PixelImage(x1 - x0, y1 - y0);
        for (var row = 0; row < result.Height; row++)
            Buffer.BlockCopy(source.Rgba, ((y0 + row) * source.Width + x0) * 4, result.Rgba, row * result.Width * 4, result.Width * 4);
        return result;
    }
}
