using SkiaSharp;

namespace Atelier.ArtGen.Doll;

/// <summary>What a piece of clothing is made of: its colour, a print, the print's colour and the trim colour.</summary>
public sealed record Fabric(SKColor Main, Pattern Print = Pattern.Plain, SKColor? PrintColor = null, SKColor? TrimColor = null)
{
    public SKColor Ink => PrintColor ?? Style.Paper;
    public SKColor Trim => TrimColor ?? Style.Paper;
}
