using Atelier.Engine.Assets;

namespace Atelier.Engine.Tests.Assets;

/// <summary>
/// Points the resources, fonts and streaming-assets roots at a test's folders, and puts them back
/// (with empty caches) afterwards. The fixture folders are read-only; scratch files go to <see cref="Temp"/>.
/// </summary>
public sealed class AssetFolders : IDisposable
{
    public static readonly string FixtureRoot = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Assets");

    private readonly string _oldResources = Resources.Root;
    private readonly string _oldStreaming = StreamingAssets.Root;

    public AssetFolders(bool fixtureResources = true)
    {
        Temp = Path.Combine(Path.GetTempPath(), "atelier-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Temp);
        Streaming = Path.Combine(Temp, "StreamingAssets");
        Directory.CreateDirectory(Streaming);
        StreamingAssets.Root = Streaming;
        Resources.Root = fixtureResources ? Path.Combine(FixtureRoot, "Resources") : Path.Combine(Temp, "Resources");
        Directory.CreateDirectory(Resources.Root);
    }

    public string Temp { get; }
    public string Streaming { get; }

    /// <summary>Writes a bundle file under the streaming-assets folder ("thumb/icon.bytes").</summary>
    public string WriteBundle(string relativeFile, byte[] bytes)
    {
        var path = Path.Combine(Streaming, relativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public void Dispose()
    {
        Resources.Root = _oldResources;
        StreamingAssets.Root = _oldStreaming;
        try
        {
            Directory.Delete(Temp, recursive: true);
        }
        catch (IOException)
        {
            // a scratch folder left behind is harmless
        }
    }
}
