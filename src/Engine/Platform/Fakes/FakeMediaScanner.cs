namespace Atelier.Engine.Platform.Fakes;

/// <summary>Records the files announced to the gallery.</summary>
public sealed class FakeMediaScanner : IMediaScanner
{
    public List<string> Scanned { get; } = new();

    public void ScanFiles(IReadOnlyList<string> paths) => Scanned.AddRange(paths);
}
