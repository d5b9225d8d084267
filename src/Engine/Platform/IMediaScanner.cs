namespace Atelier.Engine.Platform;

/// <summary>Tells the system's picture gallery about files just written; never throws.</summary>
public interface IMediaScanner
{
    void ScanFiles(IReadOnlyList<string> paths);
}
