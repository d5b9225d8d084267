using Atelier.Engine.Platform;

namespace Atelier.Engine.Desktop;

/// <summary>A desktop has no share sheet: the picture is already written, so its folder is opened.</summary>
public sealed class DesktopShareService : IShareService
{
    private readonly IUrlOpener _opener;

    public DesktopShareService(IUrlOpener opener) => _opener = opener;

    public void ShareFile(string path, string subject, string text)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            Log.Warning($"nothing to share: '{path}' does not exist");
            return;
        }
        Log.Info($"share '{path}' ({subject}, {text}): opening its folder");
        _opener.OpenFolder(Path.GetDirectoryName(Path.GetFullPath(path)) ?? path);
    }
}
