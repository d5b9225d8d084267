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

    /// <summary>The encoded picture (PNG or JPEG), read when the renderer first needs it.</summary>
    public byte[]? ReadEncoded() => _bytes?.Invoke();

    /// <summary>Raw RGBA pixels for pictures made at run time (captures, imports); null for encoded ones.</summary>
    public byte[]? Pixels { get; init; }

    /// <summary>The renderer's own handle (a GPU texture); set and released by the renderer.</summary>
    public object? RendererHandle { get; set; }

    /// <summary>Bumped when <see cref="Pixels"/> change so the renderer uploads again.</summary>
    public int Version { get; set; }
}
