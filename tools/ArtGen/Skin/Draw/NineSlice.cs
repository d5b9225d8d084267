using SkiaSharp;

namespace Atelier.ArtGen.Skin;

/// <summary>Draws a sliced sprite at another size the way the engine does, so sheets and sample screens show it in use.</summary>
public static class NineSlice
{
    /// <summary>Border is left, bottom, right, top in pixels.</summary>
    public static void Draw(SKCanvas c, Pic pic, float[] border, SKRect dest)
    {
        var centre = new SKRectI((int)border[0], (int)border[3], pic.Width - (int)border[2], pic.Height - (int)border[1]);
        using var image = SKImage.FromBitmap(pic.Bitmap);
        c.DrawImageNinePatch(image, centre, dest, SKFilterMode.Nearest, null);
    }

    public static Pic Stretch(Pic pic, float[] border, int width, int height)
    {
        var result = new Pic(width, height);
        Draw(result.Canvas, pic, border, new SKRect(0, 0, width, height));
        return result;
    }
}
