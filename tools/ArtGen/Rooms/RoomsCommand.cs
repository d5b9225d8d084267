/*
 * Builds the shipped room art and its tables from the one list RoomCatalog.Rows, so the ids in
 * file names and tables agree. Run first checks the placed pictures, then writes the bundles while
 * collecting their relative paths in a set, and finally deletes stale bundles and writes the
 * tables and the index. Pruning relies on that set, so a bundle's path must be added before
 * PruneBundles runs.
 */
using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.Rooms;

/// <summary>
/// Writes the rooms: one item bundle per row ("item/&lt;id&gt;.bytes" holding "&lt;id&gt;.png"), one cell-icon group per
/// category, the tab icons ("thumb/roomselecticon.bytes") and the tables "deploy_room" and "roomfilepath".
/// </summary>
public sealed class RoomsCommand : IArtCommand
{
    public string Name => "rooms";
    public string Help => "room backgrounds, decorations, chat bubbles, words, their icons and tables";
    public bool PartOfAll => true;

    public void Run(ArtContext context)
    {
        var rows = RoomCatalog.Rows;
        // Renders each placed picture at full size and keeps those with paint on their border,
        // where the drawing would look cut off. Backgrounds are left out because they fill their
        // canvas.
        var clipped = rows.AsParallel().Where(r => !r.Art.IsBackground).Select(r => (r.Art.Key, At: EdgeTouch(RoomPictures.Picture(r))))
            .Where(t => t.At != null).Select(t => $"{t.Key} at {t.At}").ToList();
        // Thrown before the first write, so a failed check leaves existing files alone. The
        // parallel query has no fixed order, hence the sorting.
        if (clipped.Count > 0) throw new InvalidOperationException("pictures touch their edge: " + string.Join(", ", clipped.Order()));
        var written = new HashSet<string>(StringComparer.Ordinal);
        Parallel.ForEach(rows, row => SpriteFiles.WriteBundle(context, Path.Combine("item", row.Id + ".bytes"), [RoomPictures.Picture(row)]));
        // Added after the parallel loop because HashSet does not support concurrent writes.
        written.UnionWith(rows.Select(r => Path.Combine("item", r.Id + ".bytes")));
        foreach (var theme in RoomCatalog.Themes)
        {
            var file = Path.Combine("thumb", RoomCatalog.CellGroup(theme).ToLowerInvariant() + ".bytes");
            SpriteFiles.WriteBundle(context, file, rows.Where(r => r.Theme == theme).Select(RoomPictures.Cell));
            written.Add(file);
        }
        // This path is not added to the set: "roomselecticon.bytes" does not match the
        // "roomicon_*.bytes" pattern pruned below.
        SpriteFiles.WriteBundle(context, Path.Combine("thumb", "roomselecticon.bytes"),
            RoomCatalog.Themes.SelectMany(t => new[] { RoomPictures.Tab(t, false), RoomPictures.Tab(t, true) }));
        // The featured works are item bundles of the sharing art.
        written.UnionWith(Sharing.WorksGallery.BundleFiles());
        PruneBundles(context, "item", "*.bytes", written);
        PruneBundles(context, "thumb", "roomicon_*.bytes", written);
        var tables = Path.Combine(context.ResourcesDir, "Table");
        context.WriteText(Path.Combine(tables, "deploy_room.txt"), RoomTables.DeployRoom(rows));
        context.WriteText(Path.Combine(tables, "roomfilepath.txt"), RoomTables.RoomFilePath(RoomCatalog.Themes));
        context.WriteText(Path.Combine(context.ToolDir, "Rooms", "README.md"), RoomIndex.Build());
    }

    private static SkiaSharp.SKPointI? EdgeTouch(ArtSprite sprite)
    {
        using var pic = sprite.Render();
        return pic.EdgeTouch();
    }

    /// <summary>
    /// Entries in keep must start with the folder, as in "item/23501.bytes", and match in case,
    /// because the set compares ordinally.
    /// </summary>
    private static void PruneBundles(ArtContext context, string folder, string pattern, HashSet<string> keep)
    {
        var dir = Path.Combine(context.StreamingAssetsDir, folder);
        if (!Directory.Exists(dir)) return;
        foreach (var file in Directory.EnumerateFiles(dir, pattern))
            if (!keep.Contains(Path.Combine(folder, Path.GetFileName(file)))) File.Delete(file);
    }
}
