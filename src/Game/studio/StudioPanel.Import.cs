using Atelier.Engine;

namespace Atelier;

// The photo import: a PNG picked from the picture list, or dropped on the window, becomes the stage's backdrop.
public partial class StudioPanel
{
    private PhotoImportTool? importTool;

    /// <summary>The import tool; none before the first import.</summary>
    public PhotoImportTool? ImportTool => importTool;

    private PhotoImportTool MakeImportTool() => importTool ??= new PhotoImportTool(ImportBG, ShowImportTools, HideImportTools);

    partial void ImportPhoto() => MakeImportTool().Import(-1);

    /// <summary>
    /// Files dropped on the studio's window take the road of a picked picture, unless the studio shows its bare
    /// scene (preview).
    /// </summary>
    public bool ImportDroppedFiles(IReadOnlyList<string> files)
    {
        if (files.Count == 0 || !isEditMode) return false;
        return MakeImportTool().ImportDropped(files);
    }

    partial void DeleteImportedPhoto() => importTool?.Delete();

    partial void MirrorImportedPhoto() => importTool?.Mirror();

    partial void RotateImportedPhoto() => importTool?.Rotate();

    partial void DisposeImportTool()
    {
        importTool?.Dispose();
        importTool = null;
    }

    // Called every frame: a file dropped on the window this frame.
    private void WatchDroppedFiles(World world)
    {
        if (world.Input.DroppedFiles is { Count: > 0 } files) ImportDroppedFiles(files);
    }
}
