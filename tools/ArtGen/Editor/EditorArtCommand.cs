using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.Editor;

/// <summary>
/// "editor": the character editor's own sprites under data/Resources/Dress/ (tile marks, the action tab, the colour
/// swatches and picker, the gold-unlock preview, the stage and the save show) and the index of them in
/// tools/ArtGen/Editor/README.md. Reads the doll's bundles, so it runs after "doll".
/// </summary>
public sealed class EditorArtCommand : IArtCommand
{
    public string Name => "editor";
    public string Help => "the character editor's sprites (data/Resources/Dress/)";
    public bool PartOfAll => true;

    public const string Folder = "Dress";

    public void Run(ArtContext context)
    {
        SpriteFiles.WriteOwnedFolder(context, Folder, EditorCatalog.Sprites(context));
        context.WriteText(Path.Combine(context.ToolDir, "Editor", "README.md"), EditorIndex.Build(context));
    }
}
