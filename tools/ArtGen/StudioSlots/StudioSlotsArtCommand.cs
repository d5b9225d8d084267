/*
 * Lists the sprites of the picker cells, slot cards and play controls, and has them written out as
 * pictures and as a Markdown index. Run passes the list from Sprites to the folder writer, then
 * Index runs Sprites again and joins it with the hand-written Elements table. Sizes, borders and
 * drawing methods come from StudioSlotsArt, so a change of size there reaches the pictures, but
 * not the numbers quoted in the texts here.
 */
using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.StudioSlots;

/// <summary>
/// "studioslots": the sprites of the studio's pickers and scene slots under data/Resources/StudioSlots/ and the
/// index of them and of the skin pieces their templates take, in tools/ArtGen/StudioSlots/README.md.
/// </summary>
public sealed class StudioSlotsArtCommand : IArtCommand
{
    public string Name => "studioslots";
    public string Help => "the studio's picker cells and scene-slot strip (data/Resources/StudioSlots/)";
    public bool PartOfAll => true;

    public const string Folder = "StudioSlots";

    /// <summary>Template, element, picture: what each element of the templates shows.</summary>
    private static readonly (string Template, string Element, string Picture)[] Elements =
    [
        ("prefabs/StudioGridItem", "(root)", "`StudioSlots/cell` (9-slice)"),
        ("prefabs/StudioGridItem", "Icon, Select, Ads, NewTag", "the item's picture; `UI/Tile/select` (9-slice); `UI/Badge/ads`; `UI/Badge/new`"),
        ("prefabs/StudioCGItem", "(root), Number", "`StudioSlots/card`; `StudioSlots/number`"),
        ("prefabs/StudioCGItem", "Btns/Edit, SaveOrReplace, Delete", "`StudioSlots/button_edit`, `button_save`, `button_delete` (9-slice)"),
        ("Panel/StudioPanel_SlideGroup", "SlideScrollView", "`UI/Frame/panel_soft` (9-slice); \"Title\" `UI/Frame/title`; bar `UI/Scroll/track`, `UI/Scroll/handle`"),
        ("Panel/StudioPanel_SlideGroup", "SlideScrollView/Play", "`StudioSlots/play` (greyed by `Materials/SlidePlayGray` while no slot is filled)"),
        ("Panel/StudioPanel_SlideGroup", "Close, SlidePlay/Close", "`UI/Button/close`"),
        ("Panel/StudioPanel_SlideGroup", "SlidePlay/Pause, Pause/Play", "`StudioSlots/pause`, `StudioSlots/resume`"),
    ];

    public void Run(ArtContext context)
    {
        SpriteFiles.WriteOwnedFolder(context, Folder, Sprites());
        context.WriteText(Path.Combine(context.ToolDir, "StudioSlots", "README.md"), Index());
    }

    public static IEnumerable<ArtSprite> Sprites()
    {
        // The 42 px borders leave a 36 px middle of the 120 px cell to stretch. The little star
        // covers about x 88 to 102 and y 18 to 32, inside the upper right corner piece, so it
        // keeps its shape at each cell size.
        yield return new($"{Folder}/cell", StudioSlotsArt.Cell9, StudioSlotsArt.Cell9, StudioSlotsArt.Cell,
            "picker cell (160 x 217.7 for actions and poses, 160 x 160 for faces, in the grid)")
        {
            Border = [StudioSlotsArt.CellBorder, StudioSlotsArt.CellBorder, StudioSlotsArt.CellBorder, StudioSlotsArt.CellBorder],
        };
        // No border is set, as the well must stay where the thumbnail lies. The well ends at 18 +
        // 228 = 246, which leaves 94 px of the 340 px height for the 64 px buttons. The numbers in
        // the text repeat the Thumb constants and must be changed with them.
        yield return new($"{Folder}/card", StudioSlotsArt.CardWidth, StudioSlotsArt.CardHeight, StudioSlotsArt.Card,
            "a slot card; the thumbnail lies in its well (404 x 228 from 18, 18), the buttons below it");
        yield return new($"{Folder}/number", StudioSlotsArt.Badge, StudioSlotsArt.Badge, StudioSlotsArt.NumberBadge,
            "the slot number's badge; Ink text on it");
        // Borders run left, bottom, right, top, here 26, 30, 26, 24. The bottom one is larger than
        // the top one, and the part left to stretch is 12 x 10 px of the 64 px square.
        foreach (var (name, colour, use) in StudioSlotsArt.SmallButtons)
            yield return new($"{Folder}/{name}", StudioSlotsArt.SmallButton, StudioSlotsArt.SmallButton, c => StudioSlotsArt.SmallCandy(c, colour), use + "; white text")
            {
                Border =
                [
                    StudioSlotsArt.SmallButtonBorderSide, StudioSlotsArt.SmallButtonBorderBottom,
                    StudioSlotsArt.SmallButtonBorderSide, StudioSlotsArt.SmallButtonBorderTop,
                ],
            };
        yield return new($"{Folder}/play", StudioSlotsArt.RoundButton, StudioSlotsArt.RoundButton, StudioSlotsArt.PlayButton,
            "\"SlideScrollView/Play\": plays the filled slots one after another");
        yield return new($"{Folder}/pause", StudioSlotsArt.RoundButton, StudioSlotsArt.RoundButton, StudioSlotsArt.PauseButton,
            "\"SlidePlay/Pause\": pauses the play");
        // Same size and colour as the pause picture, so when laid over it the candy matches and
        // the glyph alone appears to change.
        yield return new($"{Folder}/resume", StudioSlotsArt.RoundButton, StudioSlotsArt.RoundButton, StudioSlotsArt.ResumeButton,
            "\"SlidePlay/Pause/Play\": laid over the pause button while paused");
    }

    private static string Index() =>
        ArtIndex.ScreenIndex("Studio pickers and scene slots art index", "studioslots", "tools/ArtGen/StudioSlots",
            ["Skin pieces are listed in tools/ArtGen/Skin/README.md."], Elements, Sprites());
}
