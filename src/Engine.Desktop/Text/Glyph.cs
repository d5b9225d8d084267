namespace Atelier.Engine.Desktop;

/// <summary>A rasterised glyph: where its bitmap sits in an atlas page and where it goes relative to the pen.</summary>
internal sealed class Glyph
{
    /// <summary>The rasterised em size in pixels.</summary>
    public int Size { get; init; }

    /// <summary>Bitmap pixels → em units: multiply by the drawn em size to get drawn units.</summary>
    public float PixelPerEm { get; init; }

    /// <summary>Null for a glyph without ink (a space).</summary>
    public GlyphPage? Page { get; set; }
    public int AtlasX { get; set; }
    public int AtlasY { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }

    /// <summary>Bitmap's left edge right of the pen, in bitmap pixels.</summary>
    public int Left { get; set; }

    /// <summary>Bitmap's top edge above the baseline, in bitmap pixels.</summary>
    public int Top { get; set; }
}
