using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using QV;

namespace Atelier;

/// <summary>
/// A picture the player picked from the pictures folder or dropped on the window, to lay into a scene: loaded whole
/// and readable, or refused with a toast when it is no picture or too large to show; and how it sits on screen when
/// turned by quarter turns.
/// </summary>
public static class PickedPicture
{
    /// <summary>Toast for a file that is not a picture the game can read.</summary>
    public const int NotAPictureTextId = 10861;

    /// <summary>Toast for a picture too large to show.</summary>
    public const int TooLargeTextId = 10862;

    /// <summary>Largest file read, in bytes.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    /// <summary>Largest side, in pixels: what every graphics card can hold as one texture.</summary>
    public const int MaxSide = 8192;

    /// <summary>Largest picture, in pixels.</summary>
    public const long MaxPixels = 40L * 1000 * 1000;

    /// <summary>Why a file was refused; none for a picture.</summary>
    public enum Refusal
    {
        None,
        NotAPicture,
        TooLarge,
    }

    /// <summary>
    /// The picture at <paramref name="path"/>, or none after a toast that says why it was refused; with
    /// <paramref name="pngOnly"/> anything but a PNG is refused as no picture.
    /// </summary>
    public static Texture? Load(string path, bool pngOnly = false)
    {
        var (texture, refusal) = Read(path, pngOnly);
        if (refusal != Refusal.None)
            Tools.ShowToast(Tools.GetLanguage(refusal == Refusal.TooLarge ? TooLargeTextId : NotAPictureTextId));
        return texture;
    }

    /// <summary>The picture at <paramref name="path"/> with its pixels, or why it is refused; logs the refusal.</summary>
    public static (Texture? Texture, Refusal Refusal) Read(string path, bool pngOnly = false)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return Refuse(path, Refusal.NotAPicture, "it does not exist");
            if (file.Length > MaxFileBytes) return Refuse(path, Refusal.TooLarge, $"it holds {file.Length} bytes");
            if (!ImageHeader.TryReadFile(path, out var info)) return Refuse(path, Refusal.NotAPicture, "it is neither PNG nor JPEG");
            if (pngOnly && info.Format != ImageFormat.Png) return Refuse(path, Refusal.NotAPicture, "it is not a PNG");
            if (info.Width > MaxSide || info.Height > MaxSide || (long)info.Width * info.Height > MaxPixels)
                return Refuse(path, Refusal.TooLarge, $"it is {info.Width}×{info.Height}");
            var pixels = ImageCodec.Decode(File.ReadAllBytes(path));
            if (pixels == null) return Refuse(path, Refusal.NotAPicture, "it could not be decoded");
            return (Texture.FromPixels(Path.GetFileNameWithoutExtension(path), pixels), Refusal.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Refuse(path, Refusal.NotAPicture, e.Message);
        }
    }

    /// <summary>
    /// The picture's size in its parent's units, held to <paramref name="limit"/> high as it shows on screen and
    /// keeping its proportions: upright (0 or 2 quarter turns) by its height, turned (1 or 3) by its width.
    /// </summary>
    public static Vector2 FitSize(int width, int height, int quarterTurns, float limit)
    {
        var turned = ((quarterTurns % 4) + 4) % 4 is 1 or 3;
        var measure = turned ? width : height;
        if (limit <= 0 || measure <= limit) return new Vector2(width, height);
        return turned ? new Vector2(limit, limit * height / width) : new Vector2(limit * width / height, limit);
    }

    /// <summary>
    /// <paramref name="image"/> made smaller, keeping its proportions, so that its larger side is at most
    /// <paramref name="maxSide"/> pixels (each new pixel the average of those it covers); the image itself when it is
    /// small enough or no limit (0 or less) is given.
    /// </summary>
    public static PixelImage Shrink(PixelImage image, int maxSide)
    {
        var larger = Math.Max(image.Width, image.Height);
        if (maxSide <= 0 || larger <= maxSide) return image;
        var k = (double)maxSide / larger;
        var width = Math.Max(1, (int)Math.Round(image.Width * k));
        var height = Math.Max(1, (int)Math.Round(image.Height * k));
        var small = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            int y0 = y * image.Height / height, y1 = Math.Max(y0 + 1, (y + 1) * image.Height / height);
            for (var x = 0; x < width; x++)
            {
                int x0 = x * image.Width / width, x1 = Math.Max(x0 + 1, (x + 1) * image.Width / width);
                long r = 0, g = 0, b = 0, a = 0;
                for (var sy = y0; sy < y1; sy++)
                    for (var sx = x0; sx < x1; sx++)
                    {
                        var i = (sy * image.Width + sx) * 4;
                        r += image.Rgba[i];
                        g += image.Rgba[i + 1];
                        b += image.Rgba[i + 2];
                        a += image.Rgba[i + 3];
                    }
                var n = (y1 - y0) * (x1 - x0);
                var o = (y * width + x) * 4;
                small.Rgba[o] = (byte)(r / n);
                small.Rgba[o + 1] = (byte)(g / n);
                small.Rgba[o + 2] = (byte)(b / n);
                small.Rgba[o + 3] = (byte)(a / n);
            }
        }
        return small;
    }

    /// <summary>The rotation of a picture turned clockwise on screen by <paramref name="quarterTurns"/>.</summary>
    public static float Rotation(int quarterTurns) => -90f * (((quarterTurns % 4) + 4) % 4);

    private static (Texture?, Refusal) Refuse(string path, Refusal why, string reason)
    {
        Log.Warning($"the picked file '{path}' is not shown: {reason}");
        return (null, why);
    }
}
