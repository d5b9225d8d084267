using Raylib_cs;

namespace Atelier.Engine.Desktop;

/// <summary>
/// Rasterised glyphs at a ladder of pixel sizes, packed into atlas pages. A text is drawn from the smallest
/// size at least as big as it appears on screen, scaled down by at most a fifth, so every size stays sharp.
/// Glyphs are rasterised when first drawn; the character set of the current language is rasterised ahead.
/// </summary>
internal sealed class GlyphCache
{
    /// <summary>The pixel sizes glyphs are rasterised at.</summary>
    public static readonly int[] Sizes = [12, 14, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 256];

    /// <summary>Sizes up to this are filled with the whole character set ahead of drawing.</summary>
    public const int PrewarmLimit = 64;

    private readonly FontStack _stack;
    private readonly Dictionary<long, Glyph> _glyphs = new();
    private readonly HashSet<int> _usedSizes = new();
    private readonly List<int> _pending = new();

    public GlyphCache(FontStack stack) => _stack = stack;

    public List<GlyphPage> Pages { get; } = new();

    /// <summary>Characters rasterised ahead at every size in use up to <see cref="PrewarmLimit"/>.</summary>
    public IReadOnlySet<int> CharacterSet { get; private set; } = new HashSet<int>();

    /// <summary>Bumped when pages are dropped, so the renderer forgets their textures.</summary>
    public int Generation { get; private set; }

    public int GlyphCount => _glyphs.Count;

    /// <summary>The rasterised size for a text that appears <paramref name="screenPixels"/> tall (em).</summary>
    public static int SizeFor(float screenPixels)
    {
        foreach (var s in Sizes)
            if (s >= screenPixels - 0.01f) return s;
        return Sizes[^1];
    }

    /// <summary>
    /// Replaces the character set: every page is dropped (their textures released by the renderer) and the new
    /// set is rasterised at the sizes already in use.
    /// </summary>
    public void SetCharacterSet(IEnumerable<int> codepoints, Action<GlyphPage>? release)
    {
        var set = new HashSet<int>();
        foreach (var c in codepoints)
            if (c >= 0x20 && c <= 0x10FFFF) set.Add(c);
        CharacterSet = set;
        foreach (var p in Pages) release?.Invoke(p);
        Pages.Clear();
        _glyphs.Clear();
        Generation++;
        foreach (var size in _usedSizes.ToArray())
            if (size <= PrewarmLimit) Ensure(size, set);
    }

    /// <summary>The glyph of a character at a rasterised size, rasterising it if needed; one without a page when no file has it.</summary>
    public Glyph? Get(int codepoint, int size)
    {
        var key = ((long)size << 32) | (uint)codepoint;
        if (_glyphs.TryGetValue(key, out var g)) return g;
        if (_usedSizes.Add(size) && size <= PrewarmLimit && CharacterSet.Count > 0) Ensure(size, CharacterSet);
        if (_glyphs.TryGetValue(key, out g)) return g;
        Ensure(size, [codepoint]);
        if (_glyphs.TryGetValue(key, out g)) return g;
        // No file has it (or it would not rasterise): remembered as blank, said once.
        Log.WarningOnce($"glyph:{codepoint:X}", $"no vendored font draws U+{codepoint:X4}; it shows as a gap");
        g = new Glyph { Size = size, PixelPerEm = 0 };
        _glyphs[key] = g;
        return g;
    }

    /// <summary>Rasterises every character of the list not yet held at that size, a batch per font file.</summary>
    public unsafe void Ensure(int size, IEnumerable<int> codepoints)
    {
        foreach (var face in _stack.Faces)
        {
            _pending.Clear();
            foreach (var c in codepoints)
            {
                var key = ((long)size << 32) | (uint)c;
                if (!_glyphs.ContainsKey(key) && _stack.FaceFor(c) == face) _pending.Add(c);
            }
            if (_pending.Count == 0) continue;

            // The rasteriser scales by pixel height (ascent − descent); pick the height that gives this em size.
            var pixelHeight = Math.Max(1, (int)MathF.Round(size * (face.Ascent - face.Descent) / (float)face.UnitsPerEm));
            var scale = pixelHeight / (float)(face.Ascent - face.Descent);
            var ascentPixels = (int)(face.Ascent * scale);
            var cps = _pending.ToArray();
            fixed (byte* data = face.Data)
            fixed (int* list = cps)
            {
                var infos = Raylib.LoadFontData(data, face.Data.Length, pixelHeight, list, cps.Length, FontType.Default);
                if (infos == null)
                {
                    Log.WarningOnce("glyphs:" + face.Name, $"font '{face.Name}' could not be rasterised");
                    continue;
                }
                try
                {
                    for (var i = 0; i < cps.Length; i++) Store(cps[i], size, face, scale, ascentPixels, infos[i]);
                }
                finally
                {
                    Raylib.UnloadFontData(infos, cps.Length);
                }
            }
        }
    }

    private unsafe void Store(int codepoint, int size, FontFace face, float scale, int ascentPixels, GlyphInfo info)
    {
        var key = ((long)size << 32) | (uint)codepoint;
        var w = info.Image.Width;
        var h = info.Image.Height;
        var glyph = new Glyph { Size = size, PixelPerEm = 1f / (face.UnitsPerEm * scale) };
        // Blank glyphs (spaces) get a bitmap of blank pixels from the rasteriser: keep them without a quad.
        if (info.Image.Data != null && w > 0 && h > 0 && HasInk((byte*)info.Image.Data, w * h))
        {
            var (page, x, y) = Allocate(w, h);
            page.Blit((byte*)info.Image.Data, w, h, x, y);
            glyph.Page = page;
            glyph.AtlasX = x;
            glyph.AtlasY = y;
            glyph.Width = w;
            glyph.Height = h;
            glyph.Left = info.OffsetX;
            glyph.Top = ascentPixels - info.OffsetY;
        }
        _glyphs[key] = glyph;
    }

    private static unsafe bool HasInk(byte* p, int n)
    {
        for (var i = 0; i < n; i++)
            if (p[i] != 0) return true;
        return false;
    }

    private (GlyphPage, int, int) Allocate(int w, int h)
    {
        for (var i = Pages.Count - 1; i >= 0 && i >= Pages.Count - 2; i--)
            if (Pages[i].TryAllocate(w, h, out var x, out var y)) return (Pages[i], x, y);
        var page = new GlyphPage();
        Pages.Add(page);
        if (!page.TryAllocate(w, h, out var nx, out var ny))
            throw new InvalidOperationException($"a {w}×{h} glyph does not fit an atlas page");
        return (page, nx, ny);
    }
}
