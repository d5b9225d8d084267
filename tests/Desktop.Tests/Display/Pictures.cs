using Atelier.Engine;
using Atelier.Engine.Assets;

namespace Atelier.Desktop.Tests.Display;

/// <summary>Small pictures made in code for the render tests.</summary>
internal static class Pictures
{
    public static Texture Solid(string name, int w, int h, Color c) => Make(name, w, h, (_, _) => c);

    /// <summary>Quadrants as seen on screen: top-left red, top-right green, bottom-left blue, bottom-right yellow.</summary>
    public static Texture Quadrants(string name, int size) => Make(name, size, size, (x, row) =>
        row < size / 2
            ? (x < size / 2 ? new Color(1, 0, 0) : new Color(0, 1, 0))
            : (x < size / 2 ? new Color(0, 0, 1) : new Color(1, 1, 0)));

    /// <summary>A frame of <paramref name="border"/> pixels around a different centre.</summary>
    public static Texture Framed(string name, int size, int border, Color frame, Color centre) => Make(name, size, size, (x, row) =>
        x < border || row < border || x >= size - border || row >= size - border ? frame : centre);

    /// <summary>Left half one colour, right half the other.</summary>
    public static Texture Halves(string name, int size, Color left, Color right) =>
        Make(name, size, size, (x, _) => x < size / 2 ? left : right);

    /// <summary>White rounded rectangle with transparent corners (a tile's mask shape).</summary>
    public static Texture Rounded(string name, int size, int radius) => Make(name, size, size, (x, row) =>
    {
        var cx = Math.Clamp(x + 0.5f, radius, size - radius);
        var cy = Math.Clamp(row + 0.5f, radius, size - radius);
        var dx = x + 0.5f - cx;
        var dy = row + 0.5f - cy;
        return dx * dx + dy * dy <= radius * radius ? Color.White : Color.Clear;
    });

    private static Texture Make(string name, int w, int h, Func<int, int, Color> at)
    {
        var image = new PixelImage(w, h);
        for (var row = 0; row < h; row++)
        for (var x = 0; x < w; x++)
        {
            var c = at(x, row);
            var o = (row * w + x) * 4;
            image.Rgba[o] = (byte)(c.R * 255);
            image.Rgba[o + 1] = (byte)(c.G * 255);
            image.Rgba[o + 2] = (byte)(c.B * 255);
            image.Rgba[o + 3] = (byte)(c.A * 255);
        }
        return Texture.FromPixels(name, image);
    }
}
