using System.Buffers.Binary;
using System.IO.Compression;

namespace Atelier.Engine.Assets;

/// <summary>
/// Writes RGBA pixels as an 8-bit RGBA PNG: every row filtered by its left neighbour and the whole deflated at the
/// fastest level. A whole screen is written in tens of milliseconds, about as small as a slower encoder makes it.
/// </summary>
internal static class PngWriter
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Write(PixelImage image)
    {
        int width = image.Width, height = image.Height, stride = width * 4;
        using var file = new MemoryStream(stride * height / 4 + 1024);
        file.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR"u8, header);

        using var data = new MemoryStream(stride * height / 4 + 64);
        using (var deflate = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[stride + 1];
            row[0] = 1; // "Sub": each byte less the same channel of the pixel to its left
            var rgba = image.Rgba;
            for (var y = 0; y < height; y++)
            {
                var o = y * stride;
                for (var x = 0; x < 4 && x < stride; x++) row[x + 1] = rgba[o + x];
                for (var x = 4; x < stride; x++) row[x + 1] = (byte)(rgba[o + x] - rgba[o + x - 4]);
                deflate.Write(row);
            }
        }
        WriteChunk(file, "IDAT"u8, data.GetBuffer().AsSpan(0, (int)data.Length));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        file.Write(number);
        file.Write(type);
        file.Write(body);
        var crc = Crc(Crc(0xFFFFFFFFu, type), body) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        file.Write(number);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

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
