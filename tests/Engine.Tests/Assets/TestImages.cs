using System.Buffers.Binary;

namespace Atelier.Engine.Tests.Assets;

/// <summary>Smallest headers that say a picture's size, for code that reads only the size.</summary>
public static class TestImages
{
    /// <summary>PNG signature and IHDR chunk (CRC not checked by size readers).</summary>
    public static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }
}
