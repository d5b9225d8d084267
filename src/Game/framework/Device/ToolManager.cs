using Atelier.Engine.Platform;

namespace Atelier;

/// <summary>The game's platform tool object; on the desktop its share goes to the platform's share service.</summary>
public class ToolManager
{
    /// <summary>Shares the picture file at <paramref name="path"/> with a title and a text.</summary>
    public void shareImage(string path, string title, string text) => PlatformServices.Share.ShareFile(path, title, text);
}
