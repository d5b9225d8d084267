/*
 * Turns RGBA pixels into a complete JPEG held in memory. Encode scales the quantisation tables,
 * writes the header segments, then walks the picture in 8x8 blocks and passes each colour
 * component to Block, which transforms, quantises and Huffman-codes it through a shared BitWriter.
 * Headers go straight to the output stream while block data is gathered bit by bit, so the writer
 * must be flushed before the closing marker. The tables written in the headers are the same ones
 * used for coding, and a decoder depends on that match.
 */
using Atelier.Engine.Assets;

namespace Atelier.Engine.Desktop;

/// <summary>
/// A baseline JPEG writer (8-bit, YCbCr 4:4:4, the standard Huffman tables, quantisation scaled by quality as
/// the common encoders do), because the native library writes JPEG only to files and at a fixed quality.
/// Transparent pixels are written as the colour they hold.
/// </summary>
internal static class JpegEncoder
{
    /// <summary>
    /// Maps a position in the coded order to row * 8 + column, low frequencies first: position 2
    /// gives 8, which is row 1, column 0. Both the quantisation tables and the coefficients are
    /// written through it.
    /// </summary>
    private static readonly byte[] ZigZag =
    [
        0, 1, 8, 16, 9, 2, 3, 10, 17, 24, 32, 25, 18, 11, 4, 5, 12, 19, 26, 33, 40, 48, 41, 34, 27, 20, 13, 6, 7, 14, 21, 28,
        35, 42, 49, 56, 57, 50, 43, 36, 29, 22, 15, 23, 30, 37, 44, 51, 58, 59, 52, 45, 38, 31, 39, 46, 53, 60, 61, 54, 47, 55, 62, 63,
    ];

    /// <summary>
    /// Stored row by row, not in zigzag order, so Block can index it with v * 8 + u. These are the
    /// divisors at quality 50, where the scale is 100.
    /// </summary>
    private static readonly byte[] LumaQuant =
    [
        16, 11, 10, 16, 24, 40, 51, 61, 12, 12, 14, 19, 26, 58, 60, 55, 14, 13, 16, 24, 40, 57, 69, 56, 14, 17, 22, 29, 51, 87, 80, 62,
        18, 22, 37, 56, 68, 109, 103, 77, 24, 35, 55, 64, 81, 104, 113, 92, 49, 64, 78, 87, 103, 121, 120, 101, 72, 92, 95, 98, 112, 100, 103, 99,
    ];

    private static readonly byte[] ChromaQuant =
    [
        17, 18, 24, 47, 99, 99, 99, 99, 18, 21, 26, 66, 99, 99, 99, 99, 24, 26, 56, 99, 99, 99, 99, 99, 47, 66, 99, 99, 99, 99, 99, 99,
        99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99,
    ];

    /// <summary>
    /// Entry n counts the codes that are n + 1 bits long. The counts must add up to the length of
    /// the matching value array, here 1 + 5 + 6 = 12.
    /// </summary>
    private static readonly byte[] DcLumaBits = [0, 1, 5, 1, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0];
    private static readonly byte[] DcChromaBits = [0, 3, 1, 1, 1, 1, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0];
    private static readonly byte[] DcValues = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];
    private static readonly byte[] AcLumaBits = [0, 2, 1, 3, 3, 2, 4, 3, 5, 5, 4, 4, 0, 0, 1, 0x7d];
    private static readonly byte[] AcChromaBits = [0, 2, 1, 2, 4, 4, 3, 4, 7, 5, 4, 4, 0, 1, 2, 0x77];

    /// <summary>
    /// Symbols in order of code length. The high four bits are the zeros skipped before a
    /// coefficient and the low four its bit count; 0x00 ends a block and 0xF0 stands for sixteen
    /// zeros.
    /// </summary>
    private static readonly byte[] AcLumaValues =
    [
        0x01, 0x02, 0x03, 0x00, 0x04, 0x11, 0x05, 0x12, 0x21, 0x31, 0x41, 0x06, 0x13, 0x51, 0x61, 0x07,
        0x22, 0x71, 0x14, 0x32, 0x81, 0x91, 0xa1, 0x08, 0x23, 0x42, 0xb1, 0xc1, 0x15, 0x52, 0xd1, 0xf0,
        0x24, 0x33, 0x62, 0x72, 0x82, 0x09, 0x0a, 0x16, 0x17, 0x18, 0x19, 0x1a, 0x25, 0x26, 0x27, 0x28,
        0x29, 0x2a, 0x34, 0x35, 0x36, 0x37, 0x38, 0x39, 0x3a, 0x43, 0x44, 0x45, 0x46, 0x47, 0x48, 0x49,
        0x4a, 0x53, 0x54, 0x55, 0x56, 0x57, 0x58, 0x59, 0x5a, 0x63, 0x64, 0x65, 0x66, 0x67, 0x68, 0x69,
        0x6a, 0x73, 0x74, 0x75, 0x76, 0x77, 0x78, 0x79, 0x7a, 0x83, 0x84, 0x85, 0x86, 0x87, 0x88, 0x89,
        0x8a, 0x92, 0x93, 0x94, 0x95, 0x96, 0x97, 0x98, 0x99, 0x9a, 0xa2, 0xa3, 0xa4, 0xa5, 0xa6, 0xa7,
        0xa8, 0xa9, 0xaa, 0xb2, 0xb3, 0xb4, 0xb5, 0xb6, 0xb7, 0xb8, 0xb9, 0xba, 0xc2, 0xc3, 0xc4, 0xc5,
        0xc6, 0xc7, 0xc8, 0xc9, 0xca, 0xd2, 0xd3, 0xd4, 0xd5, 0xd6, 0xd7, 0xd8, 0xd9, 0xda, 0xe1, 0xe2,
        0xe3, 0xe4, 0xe5, 0xe6, 0xe7, 0xe8, 0xe9, 0xea, 0xf1, 0xf2, 0xf3, 0xf4, 0xf5, 0xf6, 0xf7, 0xf8,
        0xf9, 0xfa,
    ];

    private static readonly byte[] AcChromaValues =
    [
        0x00, 0x01, 0x02, 0x03, 0x11, 0x04, 0x05, 0x21, 0x31, 0x06, 0x12, 0x41, 0x51, 0x07, 0x61, 0x71,
        0x13, 0x22, 0x32, 0x81, 0x08, 0x14, 0x42, 0x91, 0xa1, 0xb1, 0xc1, 0x09, 0x23, 0x33, 0x52, 0xf0,
        0x15, 0x62, 0x72, 0xd1, 0x0a, 0x16, 0x24, 0x34, 0xe1, 0x25, 0xf1, 0x17, 0x18, 0x19, 0x1a, 0x26,
        0x27, 0x28, 0x29, 0x2a, 0x35, 0x36, 0x37, 0x38, 0x39, 0x3a, 0x43, 0x44, 0x45, 0x46, 0x47, 0x48,
        0x49, 0x4a, 0x53, 0x54, 0x55, 0x56, 0x57, 0x58, 0x59, 0x5a, 0x63, 0x64, 0x65, 0x66, 0x67, 0x68,
        0x69, 0x6a, 0x73, 0x74, 0x75, 0x76, 0x77, 0x78, 0x79, 0x7a, 0x82, 0x83, 0x84, 0x85, 0x86, 0x87,
        0x88, 0x89, 0x8a, 0x92, 0x93, 0x94, 0x95, 0x96, 0x97, 0x98, 0x99, 0x9a, 0xa2, 0xa3, 0xa4, 0xa5,
        0xa6, 0xa7, 0xa8, 0xa9, 0xaa, 0xb2, 0xb3, 0xb4, 0xb5, 0xb6, 0xb7, 0xb8, 0xb9, 0xba, 0xc2, 0xc3,
        0xc4, 0xc5, 0xc6, 0xc7, 0xc8, 0xc9, 0xca, 0xd2, 0xd3, 0xd4, 0xd5, 0xd6, 0xd7, 0xd8, 0xd9, 0xda,
        0xe2, 0xe3, 0xe4, 0xe5, 0xe6, 0xe7, 0xe8, 0xe9, 0xea, 0xf2, 0xf3, 0xf4, 0xf5, 0xf6, 0xf7, 0xf8,
        0xf9, 0xfa,
    ];

    private static readonly float[,] Cos = MakeCos();

    private readonly record struct Code(ushort Bits, byte Length);

    /// <param name="quality">1 (smallest) to 100 (best); clamped.</param>
    public static byte[] Encode(PixelImage image, int quality)
    {
        quality = Math.Clamp(quality, 1, 100);
        // Percentage applied to the base tables: quality 25 gives 200, 50 gives 100, 75 gives 50
        // and 100 gives 0, which Scale raises to divisors of 1. The clamp above also keeps this
        // division from meeting zero.
        var scale = quality < 50 ? 5000 / quality : 200 - quality * 2;
        var qLuma = Scale(LumaQuant, scale);
        var qChroma = Scale(ChromaQuant, scale);

        var output = new MemoryStream();
        void Marker(int m) { output.WriteByte(0xFF); output.WriteByte((byte)m); }
        void Word(int v) { output.WriteByte((byte)(v >> 8)); output.WriteByte((byte)v); }

        Marker(0xD8);
        Marker(0xE0);
        // Segment lengths count their own two bytes but not the marker: 2 + 5 + 9 = 16 here.
        Word(16);
        output.Write("JFIF\0"u8);
        output.Write([1, 1, 0, 0, 1, 0, 1, 0, 0]);

        Marker(0xDB);
        Word(2 + 2 * 65);
        output.WriteByte(0);
        for (var k = 0; k < 64; k++) output.WriteByte(qLuma[ZigZag[k]]);
        output.WriteByte(1);
        for (var k = 0; k < 64; k++) output.WriteByte(qChroma[ZigZag[k]]);

        Marker(0xC0);
        Word(17);
        output.WriteByte(8);
        // Height comes before width in this segment, and Word writes the high byte first.
        Word(image.Height);
        Word(image.Width);
        output.WriteByte(3);
        // Three bytes for each component: its id, its sampling (0x11 is one by one, so chroma
        // keeps full resolution) and its quantisation table.
        output.Write([1, 0x11, 0, 2, 0x11, 1, 3, 0x11, 1]);

        Marker(0xC4);
        Word(2 + 4 * 17 + DcValues.Length * 2 + AcLumaValues.Length + AcChromaValues.Length);
        void Table(int cls, byte[] bits, byte[] values) { output.WriteByte((byte)cls); output.Write(bits); output.Write(values); }
        Table(0x00, DcLumaBits, DcValues);
        Table(0x10, AcLumaBits, AcLumaValues);
        Table(0x01, DcChromaBits, DcValues);
        Table(0x11, AcChromaBits, AcChromaValues);

        Marker(0xDA);
        Word(12);
        output.WriteByte(3);
        // Pairs each component with its DC and AC tables, then gives the coefficient range 0 to
        // 63, all sent in one scan.
        output.Write([1, 0x00, 2, 0x11, 3, 0x11, 0, 63, 0]);

        var dcL = Codes(DcLumaBits, DcValues);
        var acL = Codes(AcLumaBits, AcLumaValues);
        var dcC = Codes(DcChromaBits, DcValues);
        var acC = Codes(AcChromaBits, AcChromaValues);
        var bits = new BitWriter(output);
        // Allocated outside the loops because stackalloc memory is released when the method
        // returns, not after each block.
        Span<float> y = stackalloc float[64], cb = stackalloc float[64], cr = stackalloc float[64];
        // Each component predicts its DC value from its own previous block, starting from zero.
        int prevY = 0, prevCb = 0, prevCr = 0;
        for (var by = 0; by < image.Height; by += 8)
        for (var bx = 0; bx < image.Width; bx += 8)
        {
            for (var j = 0; j < 8; j++)
            for (var i = 0; i < 8; i++)
            {
                // Edge blocks repeat the last row and column.
                var px = Math.Min(bx + i, image.Width - 1);
                var py = Math.Min(by + j, image.Height - 1);
                var o = (py * image.Width + px) * 4;
                float r = image.Rgba[o], g = image.Rgba[o + 1], b = image.Rgba[o + 2];
                // Subtracting 128 centres luma on zero, so black becomes -128. The chroma weights
                // sum to zero, so grey already gives about 0 there.
                y[j * 8 + i] = 0.299f * r + 0.587f * g + 0.114f * b - 128;
                cb[j * 8 + i] = -0.168736f * r - 0.331264f * g + 0.5f * b;
                cr[j * 8 + i] = 0.5f * r - 0.418688f * g - 0.081312f * b;
            }
            // Y, Cb, Cr must follow the component order declared in the scan header.
            prevY = Block(bits, y, qLuma, prevY, dcL, acL);
            prevCb = Block(bits, cb, qChroma, prevCb, dcC, acC);
            prevCr = Block(bits, cr, qChroma, prevCr, dcC, acC);
        }
        // Pushes out the last partial byte before the end marker, which bypasses the bit writer.
        bits.Flush();
        Marker(0xD9);
        return output.ToArray();
    }

    /// <summary>
    /// Codes one 8x8 block and returns its quantised DC value, which the caller must pass back as
    /// prevDc for the same component's next block.
    /// </summary>
    private static int Block(BitWriter bits, ReadOnlySpan<float> samples, byte[] quant, int prevDc, Code[] dc, Code[] ac)
    {
        Span<int> q = stackalloc int[64];
        for (var v = 0; v < 8; v++)
        for (var u = 0; u < 8; u++)
        {
            var sum = 0f;
            for (var yy = 0; yy < 8; yy++)
            {
                var row = 0f;
                for (var xx = 0; xx < 8; xx++) row += samples[yy * 8 + xx] * Cos[xx, u];
                sum += row * Cos[yy, v];
            }
            // The zero frequency is weighted by 1/√2 in each direction. A flat block of 100 sums
            // to 6400, becomes 800 after the weights and the division by 4, and is stored as 50
            // with a divisor of 16.
            var cu = u == 0 ? 1 / MathF.Sqrt(2) : 1;
            var cv = v == 0 ? 1 / MathF.Sqrt(2) : 1;
            q[v * 8 + u] = (int)MathF.Round(sum * cu * cv / 4 / quant[v * 8 + u]);
        }

        var dcValue = q[0];
        var diff = dcValue - prevDc;
        var cat = Category(diff);
        bits.Write(dc[cat]);
        // A zero difference has category 0 and needs no further bits. Going from 50 to 47 gives
        // -3: category 2, then the bits 00.
        if (cat > 0) bits.Write(Amplitude(diff, cat), cat);

        var run = 0;
        for (var k = 1; k < 64; k++)
        {
            var c = q[ZigZag[k]];
            if (c == 0) { run++; continue; }
            // A symbol can hold a run of at most 15, so 20 zeros become one 0xF0 and a run of 4.
            // This waits for a nonzero coefficient, so trailing zeros cost just the end-of-block
            // code.
            while (run > 15) { bits.Write(ac[0xF0]); run -= 16; }
            var s = Category(c);
            bits.Write(ac[(run << 4) | s]);
            bits.Write(Amplitude(c, s), s);
            run = 0;
        }
        // When the last coefficient is nonzero, all 63 have been coded and no end-of-block code is
        // written.
        if (run > 0) bits.Write(ac[0x00]);
        return dcValue;
    }

    /// <summary>
    /// Bits needed for the magnitude: 0 gives 0, 1 gives 1, and both 5 and -5 give 3.
    /// </summary>
    private static int Category(int v)
    {
        v = Math.Abs(v);
        var n = 0;
        while (v > 0) { n++; v >>= 1; }
        return n;
    }

    /// <summary>
    /// Negative values are stored as the inverted bits of their magnitude, so a leading 0 marks
    /// them: 5 is 101 and -5 is -5 + 8 - 1 = 2, or 010.
    /// </summary>
    private static int Amplitude(int v, int bitsCount) => v >= 0 ? v : v + (1 << bitsCount) - 1;

    private static byte[] Scale(byte[] table, int scale)
    {
        var result = new byte[64];
        // Adding 50 rounds to nearest: 16 at scale 50 gives 8. The lower limit keeps divisors from
        // being zero, the upper one fits them in a byte.
        for (var i = 0; i < 64; i++) result[i] = (byte)Math.Clamp((table[i] * scale + 50) / 100, 1, 255);
        return result;
    }

    /// <summary>
    /// Builds a lookup from symbol to code by counting upwards within a length and doubling on the
    /// move to the next. For DcLumaBits, symbol 0 gets 00, symbols 1 to 5 get 010 to 110, and
    /// symbol 6 gets 1110.
    /// </summary>
    private static Code[] Codes(byte[] bits, byte[] values)
    {
        var codes = new Code[256];
        int code = 0, k = 0;
        for (var length = 1; length <= 16; length++)
        {
            for (var n = 0; n < bits[length - 1]; n++) codes[values[k++]] = new Code((ushort)code++, (byte)length);
            code <<= 1;
        }
        return codes;
    }

    private static float[,] MakeCos()
    {
        var c = new float[8, 8];
        for (var x = 0; x < 8; x++)
        for (var u = 0; u < 8; u++)
            c[x, u] = MathF.Cos((2 * x + 1) * u * MathF.PI / 16);
        return c;
    }

    private sealed class BitWriter(Stream output)
    {
        /// <summary>
        /// Holds the _count bits not yet written, fewer than eight between calls.
        /// </summary>
        private uint _buffer;
        private int _count;

        public void Write(Code code) => Write(code.Bits, code.Length);

        /// <summary>
        /// Appends the low length bits of value, highest first; a length of 0 adds nothing.
        /// </summary>
        public void Write(int value, int length)
        {
            for (var i = length - 1; i >= 0; i--)
            {
                _buffer = (_buffer << 1) | (uint)((value >> i) & 1);
                if (++_count == 8) Emit();
            }
        }

        private void Emit()
        {
            var b = (byte)_buffer;
            output.WriteByte(b);
            // A data byte 0xFF is followed by a zero so it is not read as a marker.
            if (b == 0xFF) output.WriteByte(0);
            _buffer = 0;
            _count = 0;
        }

        /// <summary>
        /// Pads with ones up to a byte boundary, where Emit resets _count and ends the loop:
        /// pending 101 becomes 10111111. With nothing pending it writes nothing.
        /// </summary>
        public void Flush()
        {
            while (_count != 0) Write(1, 1);
        }
    }
}
