namespace Atelier.Engine.Desktop;

/// <summary>
/// The vendored fonts and their glyph atlases. Every text draws from one stack of files in
/// <see cref="FallbackOrder"/>: a character comes from the first file that has it.
/// </summary>
public static class Fonts
{
    /// <summary>The files under <see cref="Directory"/>, in fallback order.</summary>
    public static readonly IReadOnlyList<string> FallbackOrder = ["Comfortaa-Bold.ttf", "DroidSansFallback.ttf", "DejaVuSans.ttf"];

    private static string? _directory;
    private static FontStack? _stack;
    private static GlyphCache? _glyphs;
    private static bool _failed;

    /// <summary>Where the font files are: "data/Fonts" beside the executable unless set.</summary>
    public static string Directory
    {
        get => _directory ?? Path.Combine(AppContext.BaseDirectory, "data", "Fonts");
        set
        {
            _directory = value;
            _stack = null;
            _glyphs = null;
            _failed = false;
        }
    }

    /// <summary>True when at least one font file loaded.</summary>
    public static bool Available => Stack != null;

    internal static FontStack? Stack
    {
        get
        {
            if (_stack != null || _failed) return _stack;
            var faces = new List<FontFace>();
            foreach (var file in FallbackOrder)
            {
                var path = Path.Combine(Directory, file);
                try
                {
                    faces.Add(FontFace.Load(path));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
                {
                    Log.Error($"font '{path}' could not be loaded: {e.Message}");
                }
            }
            if (faces.Count == 0)
            {
                _failed = true;
                return null;
            }
            _stack = new FontStack(faces);
            return _stack;
        }
    }

    internal static GlyphCache? Glyphs => _glyphs ??= Stack is { } s ? new GlyphCache(s) : null;

    /// <summary>Called by the renderer for each atlas page dropped, to free its texture.</summary>
    internal static Action<GlyphPage>? ReleasePage { get; set; }

    /// <summary>
    /// The characters of the current language table: the atlases are rebuilt to hold them (at the text sizes in
    /// use); anything else, typed text included, is added on demand when first drawn. Call on a language change.
    /// </summary>
    public static void SetCharacterSet(IEnumerable<int> codepoints)
    {
        ArgumentNullException.ThrowIfNull(codepoints);
        Glyphs?.SetCharacterSet(codepoints, ReleasePage);
    }

    /// <summary>The characters of a text, for <see cref="SetCharacterSet"/>.</summary>
    public static IEnumerable<int> CodepointsOf(string text)
    {
        foreach (var r in text.EnumerateRunes()) yield return r.Value;
    }

    /// <summary>True when some vendored file has a glyph for the character.</summary>
    public static bool Covers(int codepoint) => Stack?.Covers(codepoint) ?? false;

    /// <summary>The file a character is drawn from, or null when none has it.</summary>
    public static string? FileFor(int codepoint) => Stack?.FaceFor(codepoint)?.Name;

    /// <summary>The distinct characters of a text that no vendored file has (controls and line breaks aside).</summary>
    public static IReadOnlyList<int> Missing(string text)
    {
        var missing = new SortedSet<int>();
        foreach (var r in text.EnumerateRunes())
            if (r.Value >= 0x20 && !Covers(r.Value)) missing.Add(r.Value);
        return missing.ToList();
    }
}
