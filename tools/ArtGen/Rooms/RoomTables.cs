using System.Text;
using System.Text.Json;

namespace Atelier.ArtGen.Rooms;

/// <summary>
/// The two room tables in the game's table format: an opening line, one JSON object per line, a closing line,
/// and no line feed after the closing line (the loader skips the first and the last piece).
/// </summary>
public static class RoomTables
{
    public static string DeployRoom(IEnumerable<RoomItemRow> rows) => Table(rows.Select(r => new Dictionary<string, object>
    {
        ["ID"] = r.Id,
        ["stringID"] = r.Art.Key,
        ["categoryId"] = r.CategoryId,
        ["isShow"] = true,
        ["isNew"] = false,
        ["unlockType"] = r.UnlockType,
        ["productPrice"] = r.Price,
        ["isActive"] = true,
        ["spliceType"] = r.SpliceType,
        ["areaId"] = r.AreaId,
    }));

    public static string RoomFilePath(IEnumerable<RoomTheme> themes) => Table(themes.Select(t => new Dictionary<string, object>
    {
        ["ID"] = t.Category,
        ["stringID"] = t.EnumName,
        ["path"] = RoomCatalog.CellGroup(t),
        ["DeleteID"] = 0,
        ["picName"] = RoomCatalog.TabIcon(t),
    }));

    private static string Table(IEnumerable<Dictionary<string, object>> records)
    {
        var text = new StringBuilder("[\n");
        foreach (var record in records) text.Append(JsonSerializer.Serialize(record)).Append('\n');
        return text.Append(']').ToString();
    }
}
