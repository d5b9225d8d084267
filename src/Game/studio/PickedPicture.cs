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

    /// <summary>The picture at <paramref name="path"/>, or none after a toast that says why it was refused.</summary>
    public static Texture? Load(string path)
    {
        var (texture, refusal) = Read(path);
        if (refusal != Refusal.None)
            Tools.ShowToast(Tools.GetLanguage(refusal == Refusal.TooLarge ? TooLargeTextId : NotAPictureTextId));
        return texture;
    }

    /// <summary>The picture at <paramref name="path"/> with its pixels, or why it is refused; logs the refusal.</summary>
    public static (Texture? Texture, Refusal Refusal) Read(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return Refuse(path, Refusal.NotAPicture, "it does not exist");
            if (file.Length > MaxFileBytes) return Refuse(path, Refusal.TooLarge, $"it holds {file.Length} bytes");
            if (!ImageHeader.TryReadFile(path, out var info)) return Refuse(path, Refusal.NotAPicture, "it is neither PNG nor JPEG");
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

    /// <summary>The rotation of a picture turned clockwise on screen by <paramref name="quarterTurns"/>.</summary>
    public static float Rotation(int quarterTurns) => -90f * (((quarterTurns % 4) + 4) % 4);

    private static (Texture?, Refusal) Refuse(string path, Refusal why, string reason)
    {
        Log.Warning($"the picked file '{path}' is not shown: {reason}");
        return (null, why);
    }
}
