namespace Atelier.ArtGen.Skin;

/// <summary>
/// Writes the interface skin: loose sprites under data/Resources (UI/, BG/, Effect/) and the icon, shop and
/// capsule groups under data/StreamingAssets/thumb/. Old pictures left in those folders are removed.
/// </summary>
public sealed class SkinCommand : IArtCommand
{
    public string Name => "skin";
    public string Help => "interface skin, start screen, click burst and icon groups";
    public bool PartOfAll => true;

    /// <summary>Top folders of data/Resources that hold only pictures written here.</summary>
    private static readonly string[] OwnedFolders = ["UI", "BG", "Effect"];

    public void Run(ArtContext context)
    {
        var written = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in SkinCatalog.Resources())
        {
            SpriteFiles.WriteResource(context, sprite);
            written.Add(sprite.Name + ".png");
            written.Add(sprite.Name + ".png.json");
        }
        foreach (var (group, sprites) in SkinCatalog.Groups())
            SpriteFiles.WriteBundle(context, Path.Combine("thumb", group.ToLowerInvariant() + ".bytes"), sprites);
        foreach (var folder in OwnedFolders)
            OwnedFiles.Prune(context.ResourcesDir, folder, written);
        context.WriteText(Path.Combine(context.ToolDir, "Skin", "README.md"), ArtIndex.Build());
    }
}
