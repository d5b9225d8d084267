using System.Buffers.Binary;

namespace Atelier.Engine.Assets;

/// <summary>
/// Reads a picture's size from its PNG or JPEG header without decoding it, so layout works headless
/// and textures can stay encoded until the renderer needs them.
/// </summary>
public static class ImageHeader
{
    private static ReadOnlySpan<byte> PngSignature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static bool TryRead(byte[] data, out ImageInfo info)
    {
        using var stream = new MemoryStream(data, writable: false);
        return TryRead(stream, out info);
    }

    public static bool TryReadFile(string path, out ImageInfo info)
    {
        info = default;
        try
        {
            using var stream = File.OpenRead(path);
            return TryRead(stream, out info);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"picture '{path}' could not be read: {e.Message}");
            return false;
        }
    }

    /// <summary>Reads only as far as the size; the stream need not be seekable.</summary>
    public static bool TryRead(Stream stream, out ImageInfo info)
    {
        info = default;
        try
        {
            Span<byte> head = stackalloc byte[8];
            stream.ReadExactly(head[..2]);
            if (head[0] == 0xFF && head[1] == 0xD8) return TryReadJpeg(stream, out info);
            stream.ReadExactly(head[2..]);
            return head.SequenceEqual(PngSignature) && TryReadPng(stream, out info);
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }

    private static bool TryReadPng(Stream stream, out ImageInfo info)
    {
        info = default;
        Span<byte> chunk = stackalloc byte[16];
        stream.ReadExactly(chunk);
        // The first chunk must be IHDR: length 13, then width and height as big-endian 32-bit numbers.
        if (!chunk[4..8].SequenceEqual("IHDR"u8)) return false;
        var width = BinaryPrimitives.ReadInt32BigEndian(chunk[8..12]);
        var height = BinaryPrimitives.ReadInt32BigEndian(chunk[12..16]);
        if (width <= 0 || height <= 0) return false;
        info = new ImageInfo(ImageFormat.Png, width, height);
        return true;
    }

    private static bool TryReadJpeg(Stream stream, out ImageInfo info)
    {
        info = default;
        Span<byte> two = stackalloc byte[2];
        Span<byte> frame = stackalloc byte[5];
        while (true)
        {
            var b = stream.ReadByte();
            if (b < 0) return false;
            if (b != 0xFF) continue;
            int marker;
            do marker = stream.ReadByte(); while (marker == 0xFF);
            if (marker < 0 || marker == 0xD9 || marker == 0xDA) return false; // end or scan before any frame header
            if (marker == 0x00 || marker == 0x01 || marker is >= 0xD0 and <= 0xD8) continue; // no length follows
            stream.ReadExactly(two);
            var length = BinaryPrimitives.ReadUInt16BigEndian(two);
            if (length < 2) return false;
            if (IsStartOfFrame(marker))
            {
                if (length < 7) return false;
                stream.ReadExactly(frame); // precision, height, width
                var height = BinaryPrimitives.ReadUInt16BigEndian(frame[1..3]);
                var width = BinaryPrimitives.ReadUInt16BigEndian(frame[3..5]);
                if (width == 0 || height == 0) return false;
                info = new ImageInfo(ImageFormat.Jpeg, width, height);
                return true;
            }
            Skip(stream, length - 2);
        }
    }

    // C4 (Huffman tables), C8 (reserved) and CC (arithmetic conditioning) share the range but carry no size.
    private static bool IsStartOfFrame(int marker) => marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;

    private static void Skip(Stream stream, int count)
    {
        if (stream.CanSeek)
        {
            if (stream.Position + count > stream.Length) throw new EndOfStreamException();
            stream.Seek(count, SeekOrigin.Current);
            return;
        }
        Span<byte> scratch = stackalloc byte[256];
        while (count > 0)
        {
            var n = Math.Min(count, scratch.Length);
            stream.ReadExactly(scratch[..n]);
            count -= n;
        }
    }
}
