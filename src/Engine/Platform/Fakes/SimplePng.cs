/*
 * Turns RGBA pixels into a minimal PNG and back. Encode writes the signature, a header, one
 * compressed chunk of rows and an end marker, framing each chunk through WriteChunk. Decode walks
 * the chunks, gathers the compressed data, then inflates it row by row, and answers null when the
 * layout is not the one Encode produces.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Atelier.Engine.Assets;

namespace Atelier.Engine.Platform.Fakes;

/// <summary>
/// A plain PNG writer and a reader for what it writes (8-bit RGBA, no filtering, no interlace), so fake
/// captures give real picture files without a native codec.
/// </summary>
internal static class SimplePng
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(PixelImage image)
    {
        using var png = new MemoryStream();
        png.Write(Signature);
        // Bytes 10 to 12 stay 0: deflate, the standard filter method, no interlace.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(png, "IHDR", header);
        using (var data = new MemoryStream())
        {
            // Disposing the compressor writes its last block and checksum, so it must close before
            // data is copied into the chunk.
            using (var z = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
            {
                var row = image.Width * 4;
                for (var y = 0; y < image.Height; y++)
                {
                    z.WriteByte(0); // filter: none
                    z.Write(image.Rgba, y * row, row);
                }
            }
            WriteChunk(png, "IDAT", data.ToArray());
        }
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>The pixels of a PNG of the kind <see cref="Encode"/> writes; null for any other file.</summary>
    public static PixelImage? Decode(byte[] png)
    {
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(Signature)) return null;
        int width = 0, height = 0;
        using var compressed = new MemoryStream();
        var at = 8;
        // A chunk has 12 bytes around its body: length, type and CRC, 4 each. An empty IEND is
        // exactly 12.
        while (at + 12 <= png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || at + 12 + length > png.Length) return null;
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var body = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                // The row loop below relies on 4 bytes a pixel and rows in plain order.
                if (length < 13 || body[8] != 8 || body[9] != 6 || body[12] != 0) return null;
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
            }
            else if (type == "IDAT") compressed.Write(body);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        // Also catches a file without IHDR, where both sizes are still 0.
        if (width <= 0 || height <= 0) return null;
        try
        {
            // Writing left the position at the end; inflating starts from the first byte.
            compressed.Position = 0;
            using var z = new ZLibStream(compressed, CompressionMode.Decompress);
            var image = new PixelImage(width, height);
            var row = width * 4;
            for (var y = 0; y < height; y++)
            {
                // ReadByte gives -1 when the data runs out, so a missing row ends here as well as
                // a filtered one.
                if (z.ReadByte() != 0) return null;
                z.ReadExactly(image.Rgba, y * row, row);
            }
            return image;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>
    /// The length counts the body alone, while the CRC covers type and body.
    /// </summary>
    private static void WriteChunk(Stream png, string type, byte[] body)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        png.Write(number);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typeBytes, body));
        png.Write(number);
    }

    /// <summary>
    /// One running value passes through both loops, so the result equals the CRC of type and body
    /// joined.
    /// </summary>
    private static uint Crc(byte[] type, byte[] body)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in type) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        foreach (var b in body) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// Entry n is the CRC step for byte value n, one shift per bit. For n = 128, seven shifts leave
    /// 1 and the eighth gives 0xEDB88320.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
