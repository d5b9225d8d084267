namespace Atelier.ArtGen.Rooms;

/// <summary>
/// The room editor's catalogue: fifteen tabs (the thirteen decoration categories, chat bubbles, words) and every
/// row of "Table/deploy_room", numbered and priced here so the table and the pictures never disagree.
/// </summary>
public static class RoomCatalog
{
    /// <summary>Unlock kinds of the table: free, rewarded advertisement, gold, and locked until an event grants it.</summary>
    public const int Free = 0, Ads = 1, Gold = 2, EventReward = 3, EventLocked = 4;

    public static IReadOnlyList<RoomTheme> Themes { get; } =
    [
        CastleTheme.Theme, DinoTheme.Theme, PrincessTheme.Theme, WaterparkTheme.Theme, CarouselTheme.Theme,
        PirateTheme.Theme, SnackTheme.Theme, EntranceTheme.Theme, CircusTheme.Theme, MagicTheme.Theme,
        ToyTheme.Theme, RainforestTheme.Theme, FerrisTheme.Theme, BubbleTheme.Theme, WordTheme.Theme,
    ];

    public static IReadOnlyList<RoomItemRow> Rows { get; } = Number();

    /// <summary>Asset group of a category's cell icons ("thumb/" + lower case).</summary>
    public static string CellGroup(RoomTheme theme) => "RoomIcon_" + theme.EnumName;

    /// <summary>Tab icon name in "RoomSelectIcon"; the selected look adds "_sel".</summary>
    public static string TabIcon(RoomTheme theme) => "tab_" + theme.EnumName;

    private static List<RoomItemRow> Number()
    {
        var rows = new List<RoomItemRow>();
        foreach (var theme in Themes)
        {
            int backgrounds = 0, placed = 0;
            foreach (var art in theme.Art)
            {
                int id, unlock, price = 0;
                if (art.IsBackground)
                {
                    id = art.FixedId ?? 20000 + theme.Category;
                    unlock = art.Unlock ?? (backgrounds++ == 0 ? theme.Category % 3 : Gold);
                    if (unlock == Gold) price = 120;
                }
                else
                {
                    placed++;
                    id = art.FixedId ?? 23000 + theme.Category * 100 + placed;
                    unlock = art.Unlock ?? (placed % 6) switch { 3 => Ads, 4 or 0 => Gold, _ => Free };
                    if (unlock == Gold) price = (placed % 6 == 4 ? 30 : 60) + theme.Category % 4 * 10;
                }
                rows.Add(new RoomItemRow(id, theme, art, unlock, price));
            }
        }
        var clash = rows.GroupBy(r => r.Id).FirstOrDefault(g => g.Count() > 1);
        if (clash != null) throw new InvalidOperationException($"room item id {clash.Key} is used twice");
        return rows;
    }
}
