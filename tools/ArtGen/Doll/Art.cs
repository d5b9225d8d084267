using Atelier.ArtGen.Skin;
using SkiaSharp;

namespace Atelier.ArtGen.Doll;

/// <summary>Small helpers shared by the wardrobe drawings.</summary>
public static class Art
{
    /// <summary>Draws something for the doll's right side and its mirror image for the left, in two slots.</summary>
    public static Layer[] Pair(string slotR, string slotL, Action<SKCanvas> drawRight) =>
        [new(slotR, drawRight), new(slotL, c => Mirror(c, drawRight))];

    public static void Mirror(SKCanvas c, Action<SKCanvas> draw)
    {
        c.Save();
        c.Scale(-1, 1, DollGeometry.MidX, 0);
        draw(c);
        c.Restore();
    }

    /// <summary>The path mirrored about the doll's middle.</summary>
    public static SKPath Mirrored(SKPath path) => Shapes.Scaled(path, -1, 1, DollGeometry.MidX, 0);

    /// <summary>Draws something and its mirror image in the same picture.</summary>
    public static void Both(SKCanvas c, Action<SKCanvas> drawRight)
    {
        drawRight(c);
        Mirror(c, drawRight);
    }

    public static SKPoint P(float x, float y) => new(x, y);
}
