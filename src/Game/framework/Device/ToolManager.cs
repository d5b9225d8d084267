using Atelier.Engine.Platform;
using QV;

namespace Atelier;

/// <summary>
/// The game's platform tool object. A desktop has no share sheet: sharing opens the picture's folder, puts the
/// picture's path on the clipboard and says so.
/// </summary>
public class ToolManager
{
    /// <summary>The toast after a share.</summary>
    public const int SharedTextId = 10880;

    /// <summary>Shares the picture file at <paramref name="path"/> with a title and a text.</summary>
    public void shareImage(string path, string title, string text)
    {
        PlatformServices.Share.ShareFile(path, title, text);
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return;
        Tools.CopyString(path);
        Tools.ShowToast(Tools.GetLanguage(SharedTextId));
    }
}
