namespace Atelier.Engine.Platform.Fakes;

/// <summary>Records the addresses and folders the game opens.</summary>
public sealed class FakeUrlOpener : IUrlOpener
{
    public List<string> Urls { get; } = new();
    public List<string> Folders { get; } = new();

    public void OpenUrl(string url) => Urls.Add(url);
    public void OpenFolder(string path) => Folders.Add(path);
}
