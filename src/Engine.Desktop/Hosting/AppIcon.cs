using Atelier.Engine.Assets;

namespace Atelier.Engine.Desktop;

/// <summary>The window's icon, drawn in code: a white dress on a pastel rounded square.</summary>
internal static class AppIcon
{
    public const int Size = 64;

    public static PixelImage Draw()
    {
        var image = new PixelImage(Size, Size);
        const int samples = 4;
        for (var py = 0; py < Size; py++)
        for (var px = 0; px < Size; px++)
        {
            float bg = 0, dress = 0;
            for (var sy = 0; sy < samples; sy++)
            for (var sx = 0; sx < samples; sx++)
            {
                var x = px + (sx + 0.5f) / samples;
                var y = py + (sy + 0.5f) / samples;
                if (InRoundedSquare(x, y)) bg++;
                if (InDress(x, y)) dress++;
            }
            bg /= samples * samples;
            dress /= samples * samples;
            // Pink ground, white dress on it.
            float r = 0xF4, g = 0x9A, b = 0xC1;
            r += (255 - r) * dress;
            g += (255 - g) * dress;
            b += (255 - b) * dress;
            var o = (py * Size + px) * 4;
            image.Rgba[o] = (byte)r;
            image.Rgba[o + 1] = (byte)g;
            image.Rgba[o + 2] = (byte)b;
            image.Rgba[o + 3] = (byte)(255 * bg);
        }
        return image;
    }

    private static bool InRoundedSquare(float x, float y)
    {
        const float r = 14, lo = 2, hi = Size - 2;
        var cx = Math.Clamp(x, lo + r, hi - r);
        var cy = Math.Clamp(y, lo + r, hi - r);
        return x >= lo && x <= hi && y >= lo && y <= hi && (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r;
    }

    // Rows from the top: straps, a bodice narrowing to the waist, a skirt flaring to a scalloped hem.
    private static bool InDress(float x, float y)
    {
        var dx = MathF.Abs(x - Size / 2f);
        if (y is >= 11 and < 19) return dx is >= 4 and <= 6.5f;
        if (y is >= 19 and < 31) return dx <= 8 - (y - 19) * 0.25f;
        if (y is >= 31 and < 50) return dx <= 5 + (y - 31) * 0.8f;
        // Each scallop is a half disc below the hem line.
        if (y is >= 50 and <= 54 && dx <= 20)
        {
            var centre = MathF.Floor((x - 12) / 8) * 8 + 16;
            return (x - centre) * (x - centre) + (y - 50) * (y - 50) <= 16;
        }
        return false;
    }
}
