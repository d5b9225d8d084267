using Atelier.Engine.Platform;

namespace Atelier;

/// <summary>The game's platform tool object; on the desktop its share goes to the engine's share stand-in.</summary>
public class ToolManager
{
    public const string ClassName = nameof(ToolManager);

    /// <summary>Shares the picture file at <paramref name="path"/> with a title and a text.</summary>
    public void shareImage(string path, string title, string text) =>
        PlatformServices.NativeBridge.Call(ClassName, nameof(shareImage), path, title, text);
}
