namespace Atelier.Engine.Platform;

/// <summary>Shares a file the game has just written (a picture) with a subject and a text.</summary>
public interface IShareService
{
    void ShareFile(string path, string subject, string text);
}
