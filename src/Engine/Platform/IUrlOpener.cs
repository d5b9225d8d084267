namespace Atelier.Engine.Platform;

/// <summary>Hands addresses and folders to the system (the browser, the file manager).</summary>
public interface IUrlOpener
{
    void OpenUrl(string url);
    void OpenFolder(string path);
}
