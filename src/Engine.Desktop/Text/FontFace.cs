/*
 * Turns the bytes of a font file into a lookup from character to glyph and from glyph to advance
 * width. Load reads the file and Parse guards ParseTables, which finds the tables by tag, reads
 * the metrics and widths, and leaves the character map to ReadCmap. The finished object has no
 * setters, and its numbers stay in font units; FontStack divides them by UnitsPerEm and uses Has
 * to choose between files.
 */
using System.Buffers.Binary;

namespace Atelier.Engine.Desktop;

/// <summary>
/// One TrueType/OpenType file: its bytes and the few tables layout needs (units per em, vertical metrics,
/// the character map and the advance widths), read in managed code so text measures without a display.
/// </summary>
internal sealed class FontFace
{
    /// <summary>
    /// Character to glyph index. Glyph 0, the font's "missing" glyph, is never stored, so Has
    /// returns false for it and FontStack goes on to the next file.
    /// </summary>
    private readonly Dictionary<int, ushort> _glyphOf;
    private readonly ushort[] _advances;

    private FontFace(string name, byte[] data, int unitsPerEm, int ascent, int descent, int lineGap,
        Dictionary<int, ushort> glyphOf, ushort[] advances)
    {
        Name = name;
        Data = data;
        UnitsPerEm = unitsPerEm;
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        _glyphOf = glyphOf;
        _advances = advances;
    }

    public string Name { get; }
    public byte[] Data { get; }
    public int UnitsPerEm { get; }

    /// <summary>Horizontal-header metrics in font units (descent is negative), as the rasteriser uses them.</summary>
    public int Ascent { get; }
    public int Descent { get; }
    public int LineGap { get; }

    public IEnumerable<int> Codepoints => _glyphOf.Keys;

    public bool Has(int codepoint) => _glyphOf.ContainsKey(codepoint);

    /// <summary>Advance width in font units; 0 for a character the file lacks.</summary>
    public int Advance(int codepoint)
    {
        if (!_glyphOf.TryGetValue(codepoint, out var g)) return 0;
        if (_advances.Length == 0) return 0;
        // Glyphs past the end of the width table share its last entry, as in fonts with one fixed
        // width: with 3 widths, glyph 10 uses entry 2.
        return _advances[Math.Min(g, _advances.Length - 1)];
    }

    public static FontFace Load(string path) => Parse(Path.GetFileName(path), File.ReadAllBytes(path));

    /// <exception cref="InvalidDataException">the bytes are not a font this reader understands.</exception>
    public static FontFace Parse(string name, byte[] data)
    {
        // Offsets come from the file unchecked; one that points outside the data makes a slice or
        // index throw, and that becomes InvalidDataException here. Fonts.Stack catches that type
        // and skips the file.
        try
        {
            return ParseTables(name, data);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or ArgumentException)
        {
            throw new InvalidDataException($"font '{name}' is truncated or malformed", e);
        }
    }

    private static FontFace ParseTables(string name, byte[] data)
    {
        var span = data.AsSpan();
        var tag = U32(span, 0);
        // Other leading tags, such as that of a font collection, are refused because the table
        // directory is expected right after this header.
        if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565)
            throw new InvalidDataException($"font '{name}' is not a single TrueType/OpenType font");
        int numTables = U16(span, 4);
        var tables = new Dictionary<string, (int Offset, int Length)>();
        for (var i = 0; i < numTables; i++)
        {
            // Table records follow a 12-byte header, 16 bytes each: tag, checksum (not read),
            // offset, length. Record 1 starts at byte 28.
            var rec = 12 + i * 16;
            var t = System.Text.Encoding.ASCII.GetString(data, rec, 4);
            tables[t] = ((int)U32(span, rec + 8), (int)U32(span, rec + 12));
        }
        (int Offset, int Length) Table(string t) =>
            tables.TryGetValue(t, out var v) ? v : throw new InvalidDataException($"font '{name}' has no '{t}' table");

        var head = Table("head");
        int unitsPerEm = U16(span, head.Offset + 18);
        var hhea = Table("hhea");
        int ascent = S16(span, hhea.Offset + 4);
        int descent = S16(span, hhea.Offset + 6);
        int lineGap = S16(span, hhea.Offset + 8);
        int numberOfHMetrics = U16(span, hhea.Offset + 34);
        var hmtx = Table("hmtx");
        var advances = new ushort[numberOfHMetrics];
        // Each entry is 4 bytes, the advance and then the left side bearing; only the advance is
        // kept.
        for (var i = 0; i < numberOfHMetrics; i++) advances[i] = U16(span, hmtx.Offset + i * 4);

        var glyphOf = ReadCmap(span, Table("cmap").Offset, name);
        return new FontFace(name, data, unitsPerEm, ascent, descent, lineGap, glyphOf, advances);
    }

    private static Dictionary<int, ushort> ReadCmap(ReadOnlySpan<byte> s, int cmap, string name)
    {
        int count = U16(s, cmap + 2);
        // Starting the rank at -1 means a subtable ranked -1 is never chosen, and best stays
        // negative if no usable one turns up.
        int best = -1, bestRank = -1;
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + i * 8;
            int platform = U16(s, rec), encoding = U16(s, rec + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            var sub = cmap + (int)U32(s, rec + 4);
            int format = U16(s, sub);
            // Prefer a full-repertoire Unicode table (format 12) over the BMP-only one (format 4).
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) or (0, 3, 4) => 2,
                (0, _, 4) => 1,
                _ => -1,
            };
            // Strictly greater, so among subtables of equal rank the first one listed is kept.
            if (rank > bestRank) { bestRank = rank; best = sub; }
        }
        if (best < 0) throw new InvalidDataException($"font '{name}' has no Unicode character map");

        var map = new Dictionary<int, ushort>();
        if (U16(s, best) == 12)
        {
            var groups = (int)U32(s, best + 12);
            for (var g = 0; g < groups; g++)
            {
                // Groups are 12 bytes each after a 16-byte header: first character, last
                // character, first glyph. A group 65, 67, 10 maps 65 to 10, 66 to 11 and 67 to 12.
                var p = best + 16 + g * 12;
                var start = (int)U32(s, p);
                var end = (int)U32(s, p + 4);
                var glyph = (int)U32(s, p + 8);
                // Stopping at the last Unicode code point keeps a corrupt end value from running
                // the loop on.
                for (var c = start; c <= end && c <= 0x10FFFF; c++)
                    if (glyph + c - start is > 0 and < 65536) map[c] = (ushort)(glyph + c - start);
            }
            return map;
        }

        // Twice the segment count, which is also the byte length of each of the four parallel
        // arrays. With 8, they start at best + 14, 24, 32 and 40; the extra 2 before the starts
        // skips a padding field.
        int segX2 = U16(s, best + 6);
        var ends = best + 14;
        var starts = ends + segX2 + 2;
        var deltas = starts + segX2;
        var rangeOffsets = deltas + segX2;
        for (var i = 0; i < segX2 / 2; i++)
        {
            int end = U16(s, ends + i * 2), start = U16(s, starts + i * 2);
            var delta = S16(s, deltas + i * 2);
            int rangeOffset = U16(s, rangeOffsets + i * 2);
            // 0xFFFF only marks the closing segment and is not mapped.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph sums wrap at 65536, so a negative delta works: character 65 with delta -36
                // gives glyph 29.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts in bytes from its own place in the array, hence the
                    // address of entry i is part of the sum.
                    var at = rangeOffsets + i * 2 + rangeOffset + (c - start) * 2;
                    glyph = U16(s, at);
                    // Zero means no glyph and must be tested before the delta is added, or it
                    // would turn into a real glyph number.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) map[c] = (ushort)glyph;
            }
        }
        return map;
    }

    /// <summary>
    /// Font files store numbers high byte first, whatever the machine's own order.
    /// </summary>
    private static ushort U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s[at..]);
    private static short S16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadInt16BigEndian(s[at..]);
    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s[at..]);
}
