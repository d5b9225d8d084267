/*
 * Writes the room editor's single sprite, the bin, and an index that also lists the shared skin
 * pieces its templates use. Run enumerates Sprites once for the files and once more, through
 * Index, for the README. BinArt does the drawing, and the Elements table is text for the index
 * alone.
 */
using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.RoomEditor;

/// <summary>
/// "roomeditor": the room editor's own sprites under data/Resources/Room/ (the bin placed items are dropped on) and
/// the index of them and of the skin pieces the editor's templates take, in tools/ArtGen/RoomEditor/README.md.
/// </summary>
public sealed class RoomEditorArtCommand : IArtCommand
{
    /// <summary>
    /// Index repeats this word as a literal, so a rename has to change both, or the README would
    /// name a command that Program does not find.
    /// </summary>
    public string Name => "roomeditor";
    public string Help => "the room editor's sprites (data/Resources/Room/)";
    /// <summary>
    /// Makes "all" run this command; with false it would run only when named on the command line.
    /// </summary>
    public bool PartOfAll => true;

    /// <summary>
    /// Starts the sprite's name and is the folder given to WriteOwnedFolder, so the two agree. The
    /// Elements row for `Room/bin` and the Help text spell it out and need changing by hand.
    /// </summary>
    public const string Folder = "Room";

    /// <summary>Template, element, picture: what each element of the editor's templates shows.</summary>
    private static readonly (string Template, string Element, string Picture)[] Elements =
    [
        ("Panel/RoomPanel", "BG", "the room's background (1920x1080) from its item bundle"),
        ("Panel/RoomPanel", "UI/Close", "`UI/Button/close`"),
        ("Panel/RoomPanel", "UI/Save", "`UI/Home/save`"),
        ("Panel/RoomPanel", "UI/SnowManBtn", "`UI/Home/snowman`; its tip `Dress/Tile/tips` (9-slice)"),
        ("Panel/RoomPanel", "UI/Delete", "`Room/bin`"),
        ("Panel/RoomPanel", "UI/List", "`UI/Frame/panel_soft` (9-slice), 740x1060 at the right edge"),
        ("Panel/RoomPanel", "UI/List/Flex, UI/List/Flex/Flex2", "`UI/Button/flex_right` (list shown), `UI/Button/flex_left` (list folded away)"),
        ("Panel/RoomPanel", "UI/List/SetButton, UI/List/Color", "`UI/Home/set`, `UI/Home/color` at 120x123"),
        ("Panel/RoomPanel", "UI/List/Scroll View", "`UI/Frame/inset` (9-slice): the category tabs"),
        ("prefabs/RoomSelectItem", "(root), Select", "`UI/Tab/icon_tab`, `UI/Tab/icon_tab_sel` (136x142)"),
        ("prefabs/RoomSelectItem", "show", "group \"RoomSelectIcon\", the category's `picName` (+ \"_sel\" when selected), 104x104"),
        ("prefabs/RoomVerticalGroupItem", "(root)", "`UI/Frame/inset` (9-slice); bar `UI/Scroll/track`, `UI/Scroll/handle`"),
        ("prefabs/RoomItem", "(root), show", "`UI/Tile/tile` (9-slice, 180x180); the item's cell icon (160x160) from its category's group"),
        ("prefabs/RoomItem", "SelectBG, ads, gold", "`UI/Tile/select` (9-slice), `UI/Badge/ads`, `UI/Badge/gold`"),
        ("prefabs/RoomMoveItem, prefabs/RoomChatItem", "Item", "the item's picture at its own size from its item bundle"),
        ("prefabs/RoomMoveItem, prefabs/RoomChatItem", "Line/*", "`UI/Widget/line_h`, `UI/Widget/line_v`"),
        ("prefabs/RoomMoveItem, prefabs/RoomChatItem", "Btn/leftup, rightup, leftdown, rightdown", "`UI/Widget/delete`, `front`, `mirror`, `scale`"),
        ("prefabs/RoomMoveItem, prefabs/RoomChatItem", "Slider", "`UI/Slider/track` (9-slice), `UI/Slider/handle`"),
    ];

    public void Run(ArtContext context)
    {
        // The sprites are written before the index, so if this call throws, the README keeps its
        // earlier text.
        SpriteFiles.WriteOwnedFolder(context, Folder, Sprites());
        context.WriteText(Path.Combine(context.ToolDir, "RoomEditor", "README.md"), Index());
    }

    /// <summary>
    /// Another sprite for this folder is added as one more yield here, which puts it into both the
    /// written files and the index; its Elements row is separate.
    /// </summary>
    public static IEnumerable<ArtSprite> Sprites()
    {
        // BinArt.Draw uses fixed coordinates laid out for a canvas of 168, with the can centred on
        // x = 84. Changing BinArt.Size alone would therefore move the bin off centre or cut it,
        // not scale it.
        yield return new($"{Folder}/bin", BinArt.Size, BinArt.Size, BinArt.Draw, "the bin (\"UI/Delete\"): a placed item dropped on it is deleted");
    }

    private static string Index() =>
        ArtIndex.ScreenIndex("Room editor art index", "roomeditor", "tools/ArtGen/RoomEditor",
            ["Skin pieces are listed in tools/ArtGen/Skin/README.md, room pictures, cell and tab icons in tools/ArtGen/Rooms/README.md."],
            Elements, Sprites());
}
