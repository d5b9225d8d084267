using Atelier.Engine.Platform;

namespace Atelier.Engine.Desktop;

/// <summary>A desktop's file managers see new files by themselves: nothing to tell.</summary>
public sealed class DesktopMediaScanner : IMediaScanner
{
    public void ScanFiles(IReadOnlyList<string> paths) =>
        Log.Info($"media scan of {paths?.Count ?? 0} file(s): nothing to do on a desktop");
}
