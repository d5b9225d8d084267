namespace Atelier.Engine.Assets;

/// <summary>A sound by name; the bytes (WAV or OGG) are read when the audio back end first plays it.</summary>
public sealed class AudioClip
{
    private readonly Func<byte[]>? _bytes;

    public AudioClip(string name, string extension, Func<byte[]>? bytes)
    {
        Name = name;
        Extension = extension;
        _bytes = bytes;
    }

    public string Name { get; }

    /// <summary>".wav" or ".ogg".</summary>
    public string Extension { get; }

    public byte[]? ReadBytes() => _bytes?.Invoke();

    /// <summary>The audio back end's own handle.</summary>
    public object? BackendHandle { get; set; }
}
