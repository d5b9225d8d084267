namespace Atelier.ArtGen;

/// <summary>Where the generated files go: the repository's data folder and the tool's own folder.</summary>
public sealed class ArtContext
{
    public required string RepoRoot { get; init; }
    public string DataDir => Path.Combine(RepoRoot, "data");
    public string ResourcesDir => Path.Combine(DataDir, "Resources");
    public string StreamingAssetsDir => Path.Combine(DataDir, "StreamingAssets");
    public string ToolDir => Path.Combine(RepoRoot, "tools", "ArtGen");

    /// <summary>Writes a file only when its bytes change, so regenerating leaves git clean.</summary>
    public void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        File.WriteAllBytes(path, bytes);
    }

    public void WriteText(string path, string text) => Write(path, new System.Text.UTF8Encoding(false).GetBytes(text));
}
