/*
 * Renders the room catalogue into three PNG contact sheets for checking by eye. Run goes through
 * RoomCatalog.Themes once for the pictures and once for the icons, opens a section per theme and
 * adds what RoomPictures draws for that theme's rows, so the sheets show the same drawings as the
 * bundles. The furnished room comes last, from SampleRoom alone.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;

namespace Atelier.ArtGen.Rooms;

/// <summary>
/// Contact sheets of the rooms in tools/ArtGen/Rooms/: every room picture with its id (roomsheet_items.png),
/// every list cell and tab icon at the size the editor shows them (roomsheet_cells.png), and a furnished sample
/// room as a 1280 x 720 window shows it (roomsheet_room.png).
/// </summary>
public sealed class RoomSheetCommand : IArtCommand
{
    public string Name => "roomsheet";
    public string Help => "contact sheets of the room art (tools/ArtGen/Rooms/roomsheet_*.png)";
    public bool PartOfAll => false;

    /// <summary>
    /// Indexed by a row's UnlockType, so the order must follow the constants in RoomCatalog, from
    /// Free = 0 to EventLocked = 4. A new kind without a name here makes Run throw when it captions
    /// such a row.
    /// </summary>
    private static readonly string[] UnlockNames = ["free", "ads", "gold", "event", "locked"];

    public void Run(ArtContext context)
    {
        var dir = Path.Combine(context.ToolDir, "Rooms");
        using (var items = new ContactSheet(2400, "Atelier rooms: every picture (backgrounds at 1/4, items at 1/2 size)"))
        {
            foreach (var theme in RoomCatalog.Themes)
            {
                items.Section($"{theme.Category} {theme.EnumName}");
                foreach (var row in RoomCatalog.Rows.Where(r => r.Theme == theme))
                {
                    using var pic = RoomPictures.Picture(row).Render(row.Art.IsBackground ? 0.25f : 0.5f);
                    // The catalogue gives a price to gold rows only, so other captions leave it
                    // out; a gold background reads "(gold 120)".
                    var price = row.UnlockType == RoomCatalog.Gold ? $" {row.Price}" : "";
                    items.Add($"{row.Id} {row.Art.Key} ({UnlockNames[row.UnlockType]}{price})", pic);
                }
            }
            context.Write(Path.Combine(dir, "roomsheet_items.png"), items.Render());
        }
        using (var cells = new ContactSheet(2000, "Atelier rooms: tab icons and list cells at 1:1"))
        {
            foreach (var theme in RoomCatalog.Themes)
            {
                cells.Section($"{theme.Category} {theme.EnumName}  ({RoomCatalog.CellGroup(theme)})");
                foreach (var tab in new[] { RoomPictures.Tab(theme, false), RoomPictures.Tab(theme, true) })
                {
                    using var pic = tab.Render();
                    cells.Add(tab.Name, pic);
                }
                foreach (var row in RoomCatalog.Rows.Where(r => r.Theme == theme))
                {
                    using var pic = RoomPictures.Cell(row).Render();
                    cells.Add(row.Id.ToString(), pic);
                }
            }
            context.Write(Path.Combine(dir, "roomsheet_cells.png"), cells.Render());
        }
        // 1280 / 1920 is two thirds, which also brings the height from 1080 down to 720.
        using var room = SampleRoom.Render(1280f / SceneKit.W);
        context.Write(Path.Combine(dir, "roomsheet_room.png"), room.ToPng());
    }
}
