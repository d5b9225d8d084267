/*
 * Writes the sprites of the two festival screens and a Markdown index telling which picture each
 * screen element shows. Run hands each sprite set to SpriteFiles together with its own folder,
 * then writes the text that Index builds. Index joins the hand-kept Elements table with the sprite
 * lists of ChristmasArt and ChildrensDayArt, the same two sources Run writes from, so a sprite
 * added there reaches both the folder and the index.
 */
using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.Festivals;

/// <summary>
/// "festivals": the sock calendar's sprites under data/Resources/Christmas/ and the Children's Day panel's under
/// data/Resources/ChildrensDay/, and the index of them, in tools/ArtGen/Festivals/README.md.
/// </summary>
public sealed class FestivalsArtCommand : IArtCommand
{
    /// <summary>
    /// Index passes the same word to ScreenIndex as a separate literal, so a rename has to touch
    /// both.
    /// </summary>
    public string Name => "festivals";
    public string Help => "the sock calendar's and the Children's Day sprites (data/Resources/Christmas/, data/Resources/ChildrensDay/)";
    public bool PartOfAll => true;

    /// <summary>
    /// These rows are plain text that only Index reads, so the compiler can't notice a stale one:
    /// when a sprite is renamed or an element moves in its template, change the row by hand. One
    /// row may cover several elements, as "Bg/Lights/Light0..7" does for eight lights.
    /// </summary>
    private static readonly (string Template, string Element, string Picture)[] Elements =
    [
        ("Panel/ChristmasCelebrationPanel", "Bg, Bg/Close", "`Christmas/board`, `UI/Button/close`"),
        ("Panel/ChristmasCelebrationPanel", "Bg/Banner_EN, Bg/Banner_CN", "`Christmas/banner_en`, `Christmas/banner_cn`"),
        ("Panel/ChristmasCelebrationPanel", "Bg/Wire, Bg/Lights/Light0..7", "`Christmas/wire`; `Christmas/light_red`, `light_gold`, `light_green`, `light_blue` on `Materials/SpriteFade`"),
        ("Panel/ChristmasCelebrationPanel", "Bg/Mantel, Bg/Socks", "`Christmas/mantel`; the socks below"),
        ("Panel/ChristmasCelebrationPanel", "Bg/RewardUp, Bg/RewardDown", "`UI/Frame/inset` (9-slice); `Title` `UI/Frame/title`; `RecevieBtn` `UI/Button/confirm`, `UI/Button/ads`; `Recevied` `Christmas/received`"),
        ("Panel/ChristmasCelebrationPanel", "Snow", "`Christmas/snow` particles"),
        ("prefabs/ChristmasSockItem", "SocksGetted, SocksUnlock, SocksToGet, SocksNotUse", "`Christmas/sock_open`, `Christmas/sock_today`, `Christmas/sock` (grey by material), `Christmas/sock` with `Christmas/lock`"),
        ("prefabs/ChristmasSockItem", "…/bell", "`Christmas/bell`"),
        ("Panel/ChildrensDayPanel", "UI/BG, UI/Title/EN, UI/Title/CN", "`ChildrensDay/board`, `ChildrensDay/title_en`, `ChildrensDay/title_cn`"),
        ("Panel/ChildrensDayPanel", "UI/Btn", "`ChildrensDay/ChildrensDay_<language>` (English when the language has none; `Chinese_GP` for Chinese)"),
        ("Panel/ChildrensDayPanel", "UI/Stage, UI/Icon", "`ChildrensDay/stage`; the featured decoration's room picture"),
        ("Panel/ChildrensDayPanel", "UI/Tip, UI/Balloons, UI/Pinwheel", "`ChildrensDay/bubble` (9-slice), `ChildrensDay/balloons`, `ChildrensDay/pinwheel`"),
        ("Panel/ChildrensDayPanel", "UI/GoHome, UI/QQBtn, UI/List", "`UI/Button/confirm`, `UI/Button/primary`; the list in `UI/Frame/inset`, arrows `UI/Button/flex_left`, `flex_right`"),
        ("prefabs/ChildrensDay/ChildrensDayItem", "(root), icon", "`UI/Tile/tile` (9-slice); the decoration's room thumbnail"),
        ("Panel/MakerPanel", "UI/FuncBtns/Christmas, UI/FuncBtns/ChildrensDay", "`Christmas/entry`, `ChildrensDay/entry`"),
    ];

    public void Run(ArtContext context)
    {
        // The folder and the sprite list have to come from the same art class, since each folder
        // is written as a set of its own.
        SpriteFiles.WriteOwnedFolder(context, ChristmasArt.Folder, ChristmasArt.Sprites());
        SpriteFiles.WriteOwnedFolder(context, ChildrensDayArt.Folder, ChildrensDayArt.Sprites());
        // The README is generated text, so a lasting change belongs in Elements or Index, not in
        // the file.
        context.WriteText(Path.Combine(context.ToolDir, "Festivals", "README.md"), Index());
    }

    /// <summary>
    /// Concat keeps the order, so the Christmas sprites come before the Children's Day ones.
    /// </summary>
    private static string Index() =>
        ArtIndex.ScreenIndex("Festival art index", "festivals", "tools/ArtGen/Festivals",
            ["Skin pieces are listed in tools/ArtGen/Skin/README.md. The rewards are wardrobe and room items drawn by `doll` and `rooms`."],
            Elements, ChristmasArt.Sprites().Concat(ChildrensDayArt.Sprites()));
}
