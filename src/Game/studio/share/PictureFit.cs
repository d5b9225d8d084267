using System.Numerics;

namespace Atelier;

/// <summary>Sizes that show a picture whole inside a box, keeping its proportions.</summary>
public static class PictureFit
{
    /// <summary>The size of a <paramref name="width"/> x <paramref name="height"/> picture laid inside the box, as large as fits.</summary>
    public static Vector2 Inside(float width, float height, float boxWidth, float boxHeight)
    {
        if (width <= 0 || height <= 0 || boxWidth <= 0 || boxHeight <= 0) return Vector2.Zero;
        var k = MathF.Min(boxWidth / width, boxHeight / height);
        return new Vector2(width * k, height * k);
    }

    /// <summary>As <see cref="Inside"/>, but a picture that already fits keeps its own size.</summary>
    public static Vector2 AtMost(float width, float height, float boxWidth, float boxHeight)
    {
        if (width <= boxWidth && height <= boxHeight) return width > 0 && height > 0 ? new Vector2(width, height) : Vector2.Zero;
        return Inside(width, height, boxWidth, boxHeight);
    }
}
