/*
 * Produces the capsule machine's pictures and a readme that says where each is used. Run writes
 * the sprites and then the index, both from the same Sprites list, so a picture added to that list
 * reaches both. The Elements table is typed by hand rather than read from the templates, so it has
 * to be edited along with them.
 */
using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.Capsule;

/// <summary>
/// "capsule": the capsule machine's own sprites under data/Resources/Gacha/ (its backdrop, the machine in layers, the
/// prize marks) and the index of them and of the skin pieces its templates take, in tools/ArtGen/Capsule/README.md.
/// The capsules themselves are the skin's group "CapsuleToyBalls".
/// </summary>
public sealed class CapsuleArtCommand : IArtCommand
{
    /// <summary>
    /// The same word is passed to ArtIndex.ScreenIndex as a literal in Index, so a rename has to be
    /// made in both places.
    /// </summary>
    public string Name => "capsule";
    public string Help => "the capsule machine's sprites (data/Resources/Gacha/)";
    public bool PartOfAll => true;

    /// <summary>
    /// Serves both as the folder handed to the writer and as the prefix of each sprite's path, so
    /// "rare" becomes "Gacha/rare". The pictures named in Elements spell the prefix out and would
    /// not follow a change here.
    /// </summary>
    public const string Folder = "Gacha";

    /// <summary>Template, element, picture: what each element of the machine's templates shows.</summary>
    private static readonly (string Template, string Element, string Picture)[] Elements =
    [
        ("Panel/GachaPanel", "BG", "`Gacha/bg`"),
        ("Panel/GachaPanel", "GachaBG", "`Gacha/machine`; \"BallContent\" holds the balls (group \"CapsuleToyBalls\", whole capsules at 116x116) and \"Glass\" (`Gacha/dome_front`) last"),
        ("Panel/GachaPanel", "GachaBG/Arrow/*, GachaBG/GachaButton", "`Gacha/arrow`, `Gacha/knob`"),
        ("Panel/GachaPanel", "GachaBG/StartButton", "`UI/Button/gold` (9-slice) with `UI/Icon/gold`"),
        ("Panel/GachaPanel", "GachaBG/RewardImg", "the dropped capsule from \"CapsuleToyBalls\" at 96x96; particles `Effect/clickPtc/sparkle`, `star`"),
        ("Panel/GachaPanel", "LeftPanel/Close", "`UI/Button/back`"),
        ("Panel/GachaPanel", "LeftPanel/Gold, LeftPanel/Leaf", "`UI/Frame/counter` (9-slice) with `UI/Icon/gold`, `UI/Icon/clover`; the flying coins and clovers are the same icons at 56x56"),
        ("Panel/GachaPanel", "LeftPanel/FriendButton", "`UI/Home/friend`; its hint \"Eff\" `UI/Common/circle` tinted pink"),
        ("Panel/GachaPanel", "DressVerticalGroupItem", "`UI/Frame/panel_soft` (9-slice); bar `UI/Scroll/track`, `UI/Scroll/handle`"),
        ("Panel/GachaPanel", "Mask, GachaAnimPanel", "`UI/Common/white` tinted black, full screen"),
        ("Panel/GachaPanel", "GachaAnimPanel/gacha/light, light_rate", "`UI/Reward/light`, `UI/Reward/light_rare`"),
        ("Panel/GachaPanel", "ColorPanel/BG", "`UI/Frame/window` (9-slice); the character on `Dress/Gold/preview`"),
        ("Panel/GachaPanel", "GachaRewardPanel/Ani/BG", "`UI/Frame/panel` (9-slice); title `UI/Frame/title`; the character on `Dress/Show/halo`"),
        ("Panel/GachaPanel", "GachaRewardPanel/Ani/BG/rate, color", "`Gacha/rare_tag`, `Gacha/color_tag`"),
        ("Panel/GachaPanel", "GachaRewardPanel/Ani/BG/star3/*", "`Dress/Show/star`"),
        ("Panel/GachaPanel", "GachaRewardPanel/Ani/BG/NoButton, YesButton", "`UI/Button/secondary` with `UI/Glyph/back`; `UI/Button/gold` with `UI/Icon/gold`"),
        ("Panel/GachaPanel", "GachaRewardPanel/Ani/BG/RewardFx_Common, RewardFx_Pink", "`UI/Reward/light` with `Effect/clickPtc/star`, `sparkle`; `UI/Reward/light_rare` with `Effect/clickPtc/heart`, `star`"),
        ("prefabs/GachaDressItem", "(root), show, SelectBG", "`UI/Tile/tile` (9-slice, 200x200), the prize's thumbnail (160x160), `UI/Tile/select`"),
        ("prefabs/GachaDressItem", "color, rate, got", "`Dress/Tile/color`, `Gacha/rare`, `Gacha/got` (9-slice)"),
        ("prefabs/GachaColorItem", "(root), color, got", "`Dress/Color/swatch_bg`, `Dress/Color/swatch` (tinted), `Gacha/check`"),
        ("Prefabs/GachaAnimPanel", "(root), gacha/gachaUp, gacha/gachaDown", "`UI/Common/white` tinted black; the halves from \"CapsuleToyBalls\" at 240x240"),
    ];

    /// <summary>
    /// Can be repeated freely for the readme: WriteText goes through ArtContext.Write, which leaves
    /// a file alone when its bytes are the same.
    /// </summary>
    public void Run(ArtContext context)
    {
        // The folder is handed over together with the full list of its sprites, so a picture meant
        // for it belongs in Sprites rather than being written separately.
        SpriteFiles.WriteOwnedFolder(context, Folder, Sprites());
        // ToolDir is tools/ArtGen under the repository root, so this lands in
        // tools/ArtGen/Capsule/README.md, the folder also named in Index.
        context.WriteText(Path.Combine(context.ToolDir, "Capsule", "README.md"), Index());
    }

    /// <summary>
    /// Joins the three art classes in a fixed order: shop, machine, badges. Concat is lazy and each
    /// call builds a new sequence, so Run and Index each walk their own. A further art class must
    /// be joined here to get its files written and its sprites indexed.
    /// </summary>
    public static IEnumerable<ArtSprite> Sprites() =>
        ShopArt.Sprites(Folder).Concat(MachineArt.Sprites(Folder)).Concat(BadgeArt.Sprites(Folder));

    /// <summary>
    /// Combines two sources: Elements tells which template element shows which picture, and Sprites
    /// supplies the pictures themselves with their notes. The sentence between them sends readers
    /// to the other readmes for pieces that are used here but drawn elsewhere.
    /// </summary>
    private static string Index() =>
        ArtIndex.ScreenIndex("Capsule machine art index", "capsule", "tools/ArtGen/Capsule",
            ["Skin pieces (the capsules of group \"CapsuleToyBalls\" among them) are listed in tools/ArtGen/Skin/README.md, editor pieces in tools/ArtGen/Editor/README.md."],
            Elements, Sprites());
}
