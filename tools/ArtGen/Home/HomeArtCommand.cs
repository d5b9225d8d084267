/*
 * Writes the home screen's own sprites and a Markdown index that maps the elements of its
 * templates to pictures. Run first passes the sprite list of HomeArt to SpriteFiles, then writes
 * the text from Index into the tool's Home folder. Index combines the Elements table, which is
 * kept by hand, with that same sprite list, so a new sprite needs no second registration here,
 * while a new screen element needs its own row.
 */
using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.Home;

/// <summary>
/// "home": the home screen's own sprites under data/Resources/Home/ and the index of them and of the skin pieces the
/// home screen's templates take, in tools/ArtGen/Home/README.md.
/// </summary>
public sealed class HomeArtCommand : IArtCommand
{
    /// <summary>
    /// Index gives ScreenIndex this word again as its own literal, so the two must be changed
    /// together.
    /// </summary>
    public string Name => "home";
    public string Help => "the home screen's sprites (data/Resources/Home/)";
    public bool PartOfAll => true;

    /// <summary>Template, element, picture: what each element of the home screen's templates shows.</summary>
    private static readonly (string Template, string Element, string Picture)[] Elements =
    [
        ("Panel/MakerPanel", "BG", "the room's background (1920x1080) from its item bundle; 622001 while no room is chosen"),
        ("Panel/MakerPanel", "UI/Vertical", "`UI/Frame/panel_soft` (9-slice), 620 wide at the right edge"),
        ("Panel/MakerPanel", "UI/Vertical/Tabbar/RoleButton, BGButton", "`UI/Tab/tab`, \"Select\" `UI/Tab/tab_sel` (9-slice, 276x92); \"New\" `UI/Badge/reddot`"),
        ("Panel/MakerPanel", "UI/Vertical/*VerticalGroup", "bar `UI/Scroll/track`, `UI/Scroll/handle`; the pose list on `UI/Frame/inset` (9-slice)"),
        ("Panel/MakerPanel", "…/Content/Add", "`Home/Tile/add_role` (266x380), `Home/Tile/add_room` (540x318); \"Select\" `UI/Tile/select` tinted Berry"),
        ("Panel/MakerPanel", "UI/Vertical/Flex", "`UI/Button/flex_right`"),
        ("Panel/MakerPanel", "UI/Vertical/WatchBtnOn, WatchBtnOff, PhotoBtn, SetButton, GetGold", "`UI/Home/watch_on`, `watch_off`, `photo`, `set`, `getgold` at 128x131"),
        ("Panel/MakerPanel", "UI/Vertical/LockBG", "`UI/Home/lock_on`; its graphic \"On\" `UI/Home/lock_off` (the decorations can be moved)"),
        ("Panel/MakerPanel", "UI/Gold", "`UI/Frame/counter` (9-slice) with `UI/Icon/gold`; \"AddButton\" `Home/Button/add`"),
        ("Panel/MakerPanel", "UI/MainBtn/*", "`UI/Home/task`, `studio`, `capsule`, `shop`, `contact` at 128x131; red point `UI/Badge/reddot_num`, `UI/Badge/finish`, `UI/Badge/new`"),
        ("Panel/MakerPanel", "UI/SevenBtn, UI/FriendButton, UI/FuncBtns/SignIn, UI/FuncBtns/DrawAction", "`UI/Home/seven`, `friend`, `signin`, `draw`; \"Eff\" `Effect/clickPtc/sparkle`, `star`"),
        ("prefabs/MakerRoleGridItem", "(root), Note, MaskContent", "`UI/Tile/tile`, `UI/Frame/inset`, `UI/Frame/panel` (9-slice)"),
        ("prefabs/MakerRoleGridItem", "RoleBG/Image, RoleBG/friendBg, Note/friendTile", "`Home/Tile/role_bg`, `Home/Tile/friend_bg` (9-slice), `Home/Tile/friend_tag`"),
        ("prefabs/MakerRoleGridItem", "RoleBG/mask/Edit, RoleBG/mask/Delete, New", "`UI/Button/edit`, `UI/Button/delete` at 64x64, `UI/Badge/new`"),
        ("prefabs/MakerBGGridItem", "(root), BG", "`UI/Tile/tile_tint` (9-slice; tinted Berry while its room shows); the room drawn at 0.26"),
        ("prefabs/MakerMoveRoleItem", "Item, Btn/*", "a clear 320x480 hit area around the character; the widget's frame pieces and `UI/Widget/pose`"),
        ("Windows/EditPanel", "BG, BG/RoleBG/Image, BG/EditBG/*, BG/CloseButton", "`UI/Frame/window`, `Home/Tile/role_bg`, `UI/Input/field` (9-slice), `UI/Button/close`"),
    ];

    public void Run(ArtContext context)
    {
        // HomeArt builds its sprite paths from the same Folder constant that is passed here
        // ("Home" gives "Home/Tile/role_bg"), so changing the constant moves both. The rows in
        // Elements spell the folder out and would need editing by hand.
        SpriteFiles.WriteOwnedFolder(context, HomeArt.Folder, HomeArt.Sprites());
        context.WriteText(Path.Combine(context.ToolDir, "Home", "README.md"), Index());
    }

    /// <summary>
    /// Calling Sprites() again is cheap: it is an iterator that yields fresh descriptions, each
    /// carrying its drawing method as a delegate, and listing them draws nothing by itself. Many
    /// rows name "UI/..." pictures that HomeArt doesn't yield, which is why the note sends the
    /// reader to the skin and room indexes.
    /// </summary>
    private static string Index() =>
        ArtIndex.ScreenIndex("Home screen art index", "home", "tools/ArtGen/Home",
            ["Skin pieces are listed in tools/ArtGen/Skin/README.md, room pictures in tools/ArtGen/Rooms/README.md."],
            Elements, HomeArt.Sprites());
}
