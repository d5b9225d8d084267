using SkiaSharp;

namespace Atelier.ArtGen.Doll;

/// <summary>PNG encoding with one fixed setting, so the same pixels always give the same bytes.</summary>
public static class Png
{
    public static byte[] Encode(SKBitmap bitmap)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
