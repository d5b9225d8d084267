namespace Atelier.Engine.Assets;

/// <summary>
/// A picture the renderer can draw. Pixels are loaded lazily by the renderer (from the file or the
/// bytes); the size comes from the PNG header, so layout works headless.
/// </summary>
public sealed class Texture
{
    private readonly Func<byte[]>? _bytes;

    public Texture(string name, int width, int height, Func<byte[]>? encodedBytes)
    {
        Name = name;
        Width = width;
        Height = height;
        _bytes = encodedBytes;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The encoding of <see cref="ReadEncoded"/>'s bytes when known (the renderer's decoder wants it).</summary>
    public ImageFormat? Format { get; init; }

    /// <summary>The encoded picture (PNG or JPEG), read when the renderer first needs it; null once released.</summary>
    public byte[]? ReadEncoded() => IsReleased ? null : _bytes?.Invoke();

    /// <summary>Raw RGBA pixels for pictures made at run time (captures, imports); null for encoded ones.</summary>
    public byte[]? Pixels { get; init; }

    /// <summary>The renderer's own handle (a GPU texture); set and released by the renderer.</summary>
    public object? RendererHandle { get; set; }

    /// <summary>Bumped when <see cref="Pixels"/> change so the renderer uploads again.</summary>
    public int Version { get; set; }

    /// <summary>
    /// True once its owner let it go (a bundle unloaded with its objects): it reads no more bytes and
    /// the renderer should free its handle.
    /// </summary>
    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;

    /// <summary>A picture file read lazily; null when the file is not a PNG or JPEG.</summary>
    public static Texture? FromFile(string path, string? name = null)
    {
        if (!ImageHeader.TryReadFile(path, out var info)) return null;
        return new Texture(name ?? Path.GetFileNameWithoutExtension(path), info.Width, info.Height, () => ReadFile(path))
        {
            Format = info.Format,
        };
    }

    /// <summary>A picture from encoded bytes (a picked photo); null when they are not a PNG or JPEG.</summary>
    public static Texture? FromEncoded(string name, byte[] encoded)
    {
        if (!ImageHeader.TryRead(encoded, out var info)) return null;
        return new Texture(name, info.Width, info.Height, () => encoded) { Format = info.Format };
    }

    /// <summary>A picture made at run time from pixels (a capture).</summary>
    public static Texture FromPixels(string name, PixelImage image) =>
        new(name, image.Width, image.Height, null) { Pixels = image.Rgba };

    private static byte[] ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"picture '{path}' could not be read: {e.Message}");
            return [];
        }
    }

    public override string ToString() => Name;
}
