/*
 * Writes the seven-day sprites and a Markdown index of them. Sprites() is the one list of names,
 * canvas sizes, drawings and stretch borders: Run walks it to write the files, Index walks it
 * again for the README, and SevenDaySheetCommand walks it for the contact sheet. The drawings are
 * methods of SevenDayArt, passed along as delegates. Run collects the names it has written and
 * hands them to the pruning step, which therefore has to come after the writing.
 */
using System.Text;
using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.SevenDay;

/// <summary>
/// "sevenday": the seven-day ladder's sprites under data/Resources/SevenDay/ (title words, day tabs, row pieces,
/// the received stamp, prize cells and the all-collected gift) and their index in tools/ArtGen/SevenDay/README.md.
/// "sevendaysheet" lays them out on a contact sheet to look at.
/// </summary>
public sealed class SevenDayArtCommand : IArtCommand
{
    public string Name => "sevenday";
    public string Help => "the seven-day ladder's sprites (data/Resources/SevenDay/)";
    public bool PartOfAll => true;

    /// <summary>
    /// Serves as the folder under the resources and as the prefix of each sprite name;
    /// SevenDaySheetCommand also uses its length to cut that prefix off.
    /// </summary>
    public const string Folder = "SevenDay";

    /// <summary>Template, element, picture: what each element of the ladder's templates shows.</summary>
    private static readonly (string Template, string Element, string Picture)[] Elements =
    [
        ("Panel/SevenDayPanel", "(root)", "`UI/Common/white` tinted Ink, see-through: the dim behind the panel"),
        ("Panel/SevenDayPanel", "AGroup/topBg", "`SevenDay/board` (9-slice), 1600x400"),
        ("Panel/SevenDayPanel", "AGroup/topBg/CN, AGroup/topBg/EN", "`SevenDay/title_cn`, `SevenDay/title_en`"),
        ("Panel/SevenDayPanel", "AGroup/topBg/Close", "`UI/Button/close`"),
        ("Panel/SevenDayPanel", "AGroup/topBg/itemGroup/0..6/bg1..bg4", "`SevenDay/tab_sel`, `tab_done`, `tab_open`, `tab_lock`"),
        ("Panel/SevenDayPanel", "AGroup/bottomBg", "`UI/Frame/panel` (9-slice), 1600x570"),
        ("prefabs/SevenDay/SevenDayTaskItem", "bg", "`SevenDay/row` (9-slice); greyed by the grey material once received"),
        ("prefabs/SevenDay/SevenDayTaskItem", "proGroup", "`SevenDay/progress` (9-slice)"),
        ("prefabs/SevenDay/SevenDayTaskItem", "Target/Gift", "`SevenDay/gift`"),
        ("prefabs/SevenDay/SevenDayTaskItem", "Btn, ReceiveBtn", "`UI/Button/disabled`, `UI/Button/confirm` (9-slice)"),
        ("prefabs/SevenDay/SevenDayTaskItem", "comIcon", "`SevenDay/stamp`"),
        ("Panel/SevenDayReward", "mask", "`UI/Common/white` tinted Ink, see-through"),
        ("Panel/SevenDayReward", "nomal/Light, All/Light", "`UI/Reward/light`, turning"),
        ("Panel/SevenDayReward", "nomal/title/CN, nomal/title/EN", "`SevenDay/reward_cn`, `SevenDay/reward_en`"),
        ("Panel/SevenDayReward", "nomal/Btn", "`UI/Button/confirm` (9-slice)"),
        ("Panel/SevenDayReward", "All/Figure", "`SevenDay/all_gift`, bobbing"),
        ("Panel/SevenDayReward", "All/NumTxt", "`SevenDay/count_badge`"),
        ("prefabs/SevenDay/SevenDayRewardItem", "Bg1, Bg2", "`SevenDay/cell_back`, `SevenDay/cell_front`"),
        ("prefabs/SevenDay/SevenDayRewardItem", "icon", "the item's thumbnail (150x150) from its category's group"),
        ("prefabs/SevenDay/SevenDayRewardItem", "Fx", "`SevenDay/cell_fx`, turning"),
        ("Panel/SevenDayTip", "bg", "`UI/Frame/panel` (9-slice)"),
        ("Panel/SevenDayTip", "proBg, pro", "`SevenDay/bar_track`, `SevenDay/bar_fill` (filled image)"),
    ];

    public void Run(ArtContext context)
    {
        // Names keep the folder prefix, as in SevenDay/board.png. The comparison is ordinal, so
        // names that differ only in case count as two files.
        var written = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in Sprites())
        {
            SpriteFiles.WriteResource(context, sprite);
            written.Add(sprite.Name + ".png");
            // A sidecar is a second file beside the picture and has to be listed too, or pruning
            // could not tell it from a leftover.
            if (sprite.HasSidecar) written.Add(sprite.Name + ".png.json");
        }
        // Reached only when the whole loop has succeeded; if a write throws, nothing is pruned
        // against a half-filled set.
        OwnedFiles.Prune(context.ResourcesDir, Folder, written);
        context.WriteText(Path.Combine(context.ToolDir, "SevenDay", "README.md"), Index());
    }

    /// <summary>
    /// Builds the list afresh and lazily on each call, and an entry carries its drawing as a
    /// delegate. Sizes other than Tab and Cell are literals that must fit the coordinates used
    /// inside the drawing.
    /// </summary>
    public static IEnumerable<ArtSprite> Sprites()
    {
        const int t = SevenDayArt.Tab, cell = SevenDayArt.Cell;
        // The card ends 12 above the canvas bottom and its corners have a radius of 44, so the
        // curve reaches 12 + 44 = 56 in. A border of 56 keeps it whole and leaves 140 - 112 = 28
        // to stretch.
        yield return new($"{Folder}/board", 140, 140, SevenDayArt.Board, "the ladder's board behind the title and the tabs") { Border = [56, 56, 56, 56] };
        yield return new($"{Folder}/title_en", 760, 200, SevenDayArt.TitleSevenDays, "\"topBg/EN\": the title for every language but Chinese");
        // Title centres the word on x = 380, half of this width, so the two have to change
        // together.
        yield return new($"{Folder}/title_cn", 760, 200, c => SevenDayArt.Title(c, "七天", 116, 12, 20), "\"topBg/CN\": the title for Chinese (6, 40, 41)");
        yield return new($"{Folder}/tab_sel", t, t, c => SevenDayArt.DayTab(c, 1), "day tab \"bg1\": selected (caption coral)");
        yield return new($"{Folder}/tab_done", t, t, c => SevenDayArt.DayTab(c, 2), "day tab \"bg2\": every task received (no caption)");
        yield return new($"{Folder}/tab_open", t, t, c => SevenDayArt.DayTab(c, 3), "day tab \"bg3\": open (white caption)");
        // DayTab draws this locked look for any number other than 1, 2 or 3.
        yield return new($"{Folder}/tab_lock", t, t, c => SevenDayArt.DayTab(c, 4), "day tab \"bg4\": locked (white caption)");
        // This card stops 10 above the bottom and has corners of 36, so the curve reaches 46 in,
        // more than a border of 44 would hold.
        yield return new($"{Folder}/row", 120, 120, SevenDayArt.Row, "a task row") { Border = [44, 48, 44, 44] };
        // The round ends stop 3 + 26 = 29 from the side, just inside the border of 30.
        yield return new($"{Folder}/progress", 100, 60, SevenDayArt.Progress, "a task row's progress pill (Ink text)") { Border = [30, 28, 30, 28] };
        yield return new($"{Folder}/gift", 88, 88, SevenDayArt.SmallGift, "the prize count's gift");
        yield return new($"{Folder}/stamp", 156, 156, SevenDayArt.Stamp, "\"comIcon\": a received task's stamp");
        yield return new($"{Folder}/reward_en", 760, 200, c => SevenDayArt.Title(c, "YAY!", 112, 24, 10), "\"nomal/title/EN\": the reward view's title");
        yield return new($"{Folder}/reward_cn", 760, 200, c => SevenDayArt.Title(c, "好礼", 116, 12, 20), "\"nomal/title/CN\": the reward view's title for Chinese");
        yield return new($"{Folder}/cell_back", cell, cell, SevenDayArt.CellBack, "prize cell \"Bg1\": not turned over yet");
        yield return new($"{Folder}/cell_front", cell, cell, SevenDayArt.CellFront, "prize cell \"Bg2\": turned over, the item on it");
        // Larger than the 180 cell because the sparkles sit up to 100 from the centre, while the
        // cell ends at 90.
        yield return new($"{Folder}/cell_fx", 240, 240, SevenDayArt.CellSparkles, "prize cell \"Fx\": sparkles as it turns over");
        yield return new($"{Folder}/all_gift", 560, 520, SevenDayArt.BigGift, "\"All/Figure\": every prize collected");
        yield return new($"{Folder}/count_badge", 220, 220, SevenDayArt.CountBadge, "\"All/NumTxt\": the badge the count sits on");
        yield return new($"{Folder}/bar_track", 420, 44, SevenDayArt.BarTrack, "the advertisement tip's bar track (\"proBg\")");
        // Same canvas and same rounded bar as the track, so the fill lies exactly over it; resize
        // both together.
        yield return new($"{Folder}/bar_fill", 420, 44, SevenDayArt.BarFill, "the advertisement tip's bar (\"pro\", filled from the left)");
    }

    private static string Index()
    {
        var md = new StringBuilder();
        md.AppendLine("# Seven-day art index");
        md.AppendLine();
        md.AppendLine("Generated by `ArtGen sevenday`; edit the drawings in tools/ArtGen/SevenDay, not this file.");
        md.AppendLine("The contact sheet is `ArtGen sevendaysheet` (tools/ArtGen/SevenDay/sevendaysheet.png). Skin pieces are listed in tools/ArtGen/Skin/README.md.");
        md.AppendLine();
        md.AppendLine("## Which picture each element takes").AppendLine();
        md.AppendLine("| template | element | picture |").AppendLine("|---|---|---|");
        // These rows are plain text from Elements and do not follow a rename in Sprites(). A pipe
        // character inside one would split its column.
        foreach (var (template, element, picture) in Elements) md.AppendLine($"| {template} | \"{element}\" | {picture} |");
        ArtIndex.SpriteTables(md, Sprites());
        return md.ToString();
    }
}
