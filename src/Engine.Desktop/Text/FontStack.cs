namespace Atelier.Engine.Desktop;

/// <summary>
/// Font files in fallback order: a character comes from the first file that has it. Metrics are per pixel of
/// em size; the line box is the first file's.
/// </summary>
internal sealed class FontStack
{
    private readonly Dictionary<int, FontFace?> _faceOf = new();

    public FontStack(IReadOnlyList<FontFace> faces)
    {
        if (faces.Count == 0) throw new ArgumentException("a font stack needs at least one file", nameof(faces));
        Faces = faces;
        var p = faces[0];
        AscentPerEm = p.Ascent / (float)p.UnitsPerEm;
        DescentPerEm = -p.Descent / (float)p.UnitsPerEm;
        LineHeightPerEm = (p.Ascent - p.Descent + p.LineGap) / (float)p.UnitsPerEm;
    }

    public IReadOnlyList<FontFace> Faces { get; }

    /// <summary>Baseline below the line top, per pixel of em size.</summary>
    public float AscentPerEm { get; }

    /// <summary>Depth below the baseline (positive), per pixel of em size.</summary>
    public float DescentPerEm { get; }

    public float LineHeightPerEm { get; }

    /// <summary>The first file that has the character, or null when none does.</summary>
    public FontFace? FaceFor(int codepoint)
    {
        if (_faceOf.TryGetValue(codepoint, out var known)) return known;
        FontFace? found = null;
        foreach (var f in Faces)
            if (f.Has(codepoint)) { found = f; break; }
        _faceOf[codepoint] = found;
        return found;
    }

    public bool Covers(int codepoint) => FaceFor(codepoint) != null;

    /// <summary>Advance per pixel of em size; a tab is four spaces, a missing character takes no room.</summary>
    public float AdvancePerEm(int codepoint)
    {
        if (codepoint == '\t') return 4 * AdvancePerEm(' ');
        var f = FaceFor(codepoint);
        return f == null ? 0f : f.Advance(codepoint) / (float)f.UnitsPerEm;
    }
}
