/*
 * Lists the partner screens' sprites, then hands the same list to the sprite writer and to the
 * index builder, so the README describes what was passed for writing. Sprites is a lazy iterator:
 * fixed pictures come first, then the level portraits, which depend on the partner tables, and
 * last the motion notice's cards, two of which need the doll rendered. The drawing is done by
 * FriendGarden, FriendArt, PartnerPortraits and MotionCards, while this class holds names, canvas
 * sizes, 9-slice borders and descriptions. The Elements table is text for the index alone.
 */
using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.Partners;

/// <summary>
/// "partners": the partner screens' sprites under data/Resources/Friend/ (the garden, the bubble, the favour bar's
/// pieces, the gift, the waiting door, the level cells, the portraits per level, the motion notice's cards) and the
/// index of them and of the skin pieces the partner templates take, in tools/ArtGen/Partners/README.md.
/// </summary>
public sealed class PartnersArtCommand : IArtCommand
{
    /// <summary>
    /// Program compares this with the first command-line word, case-sensitively, and sorts the
    /// commands by it.
    /// </summary>
    public string Name => "partners";
    public string Help => "the partner screens' sprites and level portraits (data/Resources/Friend/)";
    public bool PartOfAll => true;

    /// <summary>
    /// Prefix of the sprite names below and the folder given to WriteOwnedFolder. PartnerPortraits
    /// spells "Friend/Level" out itself, as do the Elements texts, so a rename has to cover those
    /// as well.
    /// </summary>
    public const string Folder = "Friend";

    /// <summary>
    /// These rows are plain text, not built from the sprite names, so renaming or dropping a sprite
    /// means editing its row by hand.
    /// </summary>
    private static readonly (string Template, string Element, string Picture)[] Elements =
    [
        ("Panel/FriendPanel", "(root)", "`Friend/BG/garden`; the partner stands on its lawn"),
        ("Panel/FriendPanel", "UI/Close", "`UI/Button/close`"),
        ("Panel/FriendPanel", "UI/FourClover", "`UI/Frame/counter` (9-slice) with `UI/Icon/clover`"),
        ("Panel/FriendPanel", "UI/CapsuleButton", "`UI/Home/capsule`, its label below"),
        ("Panel/FriendPanel", "UI/PartnerParent/icon", "`Friend/View/waiting`"),
        ("Panel/FriendPanel", "UI/Dialogue, UI/Dialogue/Tail", "`Friend/View/bubble` (9-slice), `Friend/View/bubble_tail` at its left edge"),
        ("Panel/FriendPanel", "UI/Dialogue/Tips, UI/Dialogue/nextTip/Time", "`UI/Frame/counter` (9-slice) with `UI/Icon/clover`, `UI/Glyph/heart` tinted pink"),
        ("Panel/FriendPanel", "UI/FavorAbility", "`UI/Slider/track`, `UI/Slider/fill` tinted Rose (9-slice); handle `Friend/View/handle`"),
        ("Panel/FriendPanel", "UI/FavorAbility/LoveHeart, MaxLvEffect/FlashBackground, MyHeartsEffect/H*", "`Friend/View/heart`, `Friend/View/flash` (9-slice), `Friend/View/heart_small`"),
        ("Panel/FriendPanel", "UI/Talk", "`UI/Button/primary` (9-slice) with `UI/Glyph/chat`"),
        ("Panel/FriendPanel", "UI/Reward/Image", "`Friend/View/gift` (material \"ShinyFX\" while a partner visits, grey while waiting) on `UI/Common/circle`"),
        ("Panel/FriendPanel", "UI/LikingReward", "`UI/Frame/panel` (9-slice), title `UI/Frame/title`"),
        ("Panel/FriendPanel", "NewPartnerView, AcquaintanceView", "`UI/Common/white` dimmed, `UI/Reward/light` turning, name plate and banners `UI/Frame/title`, introduction `UI/Frame/panel`"),
        ("prefabs/PartnerItem", "Path", "`Friend/Cell/path`"),
        ("prefabs/PartnerItem", "Left|Right/Portrait, Portrait/HighLight", "`Friend/Level<levels>/<index>`, `Friend/Cell/ring_glow`"),
        ("prefabs/PartnerItem", "Left|Right/Description, Description/HighLight", "`Friend/Cell/plate`, `Friend/Cell/plate_glow` (9-slice)"),
        ("prefabs/PartnerItem", "Left|Right/Received", "`Friend/Cell/stamp`"),
        ("Windows/NoticePartnerPanel", "BG, BG/Stage", "`UI/Frame/window` (9-slice), `Friend/View/visitor_bg` behind the visitor"),
        ("Windows/NoticePartnerPanel", "BG/YesBtn, BG/NoBtn", "`UI/Button/confirm`, `UI/Button/secondary`"),
        ("Windows/GetMotionPanel", "Window", "`UI/Frame/window` (9-slice)"),
        ("Windows/GetMotionPanel", "item_left, item_left/person, item_center, item_right", "`Friend/Motion/card`, `Friend/Motion/person`, `Friend/Motion/video`, `Friend/Motion/motion`"),
        ("Windows/GetMotionPanel", "symbol_arrow, symbol_add, btnOK", "`Friend/Motion/arrow`, `Friend/Motion/plus`, `UI/Button/primary`"),
    ];

    public void Run(ArtContext context)
    {
        // ToList runs the iterator once for both uses below; a second pass would read the tables
        // and render the doll again. It also makes a bad table row throw before WriteOwnedFolder
        // is called.
        var sprites = Sprites(context).ToList();
        SpriteFiles.WriteOwnedFolder(context, Folder, sprites);
        context.WriteText(Path.Combine(context.ToolDir, "Partners", "README.md"), ArtIndex.ScreenIndex("Partner screens art index", Name,
            "tools/ArtGen/Partners",
            ["Skin pieces are listed in tools/ArtGen/Skin/README.md. The level portraits are drawn from the doll in each",
             "partner's outfit from \"Table/deploy_partner\", so regenerate them after changing a partner's outfit or rewards."],
            Elements, sprites));
    }

    public static IEnumerable<ArtSprite> Sprites(ArtContext context)
    {
        // The canvas size comes from FriendGarden, but the 1920x1080 in the description is typed
        // by hand and must follow it.
        yield return new($"{Folder}/BG/garden", FriendGarden.W, FriendGarden.H, FriendGarden.Draw,
            "partner screen background (1920x1080): a garden; the partner's lawn on the left, the reward strip's calm right") { FullBleed = true };
        // Opposite borders together must stay below the canvas size, or no middle is left to
        // stretch. Here 160 - 2 * 56 leaves 48 across and 140 - 2 * 56 leaves 28 down.
        yield return new($"{Folder}/View/bubble", 160, 140, FriendArt.Bubble, "speech bubble \"UI/Dialogue\"") { Border = [56, 56, 56, 56] };
        yield return new($"{Folder}/View/bubble_tail", 64, 70, FriendArt.BubbleTail, "the bubble's tail, at its left edge, pointing at the partner") { FullBleed = true };
        yield return new($"{Folder}/View/heart", 112, 104, FriendArt.BigHeart, "\"UI/FavorAbility/LoveHeart\": pulses when the bar is full");
        yield return new($"{Folder}/View/heart_small", 52, 48, FriendArt.SmallHeart, "hearts floating up at each talk (\"MyHeartsEffect\")");
        yield return new($"{Folder}/View/handle", 28, 52, FriendArt.Handle, "favour bar handle: light at the fill's edge");
        // The tightest of the sliced pictures: 64 - 2 * 30 leaves a stretchable band only 4 pixels
        // high, so a larger border needs a taller canvas.
        yield return new($"{Folder}/View/flash", 120, 64, FriendArt.Flash, "\"MaxLvEffect/FlashBackground\": the full bar's glow") { Border = [30, 30, 30, 30] };
        yield return new($"{Folder}/View/gift", 150, 150, FriendArt.Gift, "the level reward \"UI/Reward/Image\"");
        yield return new($"{Folder}/View/waiting", 340, 460, FriendArt.Waiting, "\"UI/PartnerParent/icon\": the next partner is on the way");
        yield return new($"{Folder}/View/visitor_bg", 360, 480, FriendArt.VisitorStage, "partner notice: the arch the visitor stands in");
        yield return new($"{Folder}/Cell/plate", 120, 96, FriendArt.Plate, "level cell label \"Description\"") { Border = [40, 40, 40, 40] };
        // 16 pixels wider and 12 taller than the plate, so when centred on an equally scaled plate
        // it shows 8 pixels at each side and 6 above and below.
        yield return new($"{Folder}/Cell/plate_glow", 136, 108, FriendArt.PlateGlow, "current level: \"Description/HighLight\"") { Border = [44, 44, 44, 44] };
        // A portrait is 180 pixels square, so this canvas reaches 26 pixels past it on each side
        // when both are centred.
        yield return new($"{Folder}/Cell/ring_glow", 232, 232, FriendArt.RingGlow, "current level: \"Portrait/HighLight\"");
        yield return new($"{Folder}/Cell/stamp", 96, 96, FriendArt.Stamp, "rewarded level: \"Received\"");
        yield return new($"{Folder}/Cell/path", 36, 196, FriendArt.Path, "the dotted path down the reward strip") { FullBleed = true };
        // The number of portraits follows the table: one per level, for the first partner of each
        // level count. Partners with maxLv 3, 5 and 5 give Level3/0 to 2 and Level5/0 to 4, eight
        // in all, and the third partner adds none.
        foreach (var portrait in PartnerPortraits.Sprites(context)) yield return portrait;
        var dolls = MotionCards.Dolls(context);
        // Rendered at PersonW because Person draws it into a square of that side, 200 by 200,
        // starting 25 pixels down the 200x250 canvas. The bytes are made here, while the iterator
        // runs, and decoded only when the sprite is drawn.
        var wave = dolls.Moment("action1", 0.45f, MotionCards.PersonW);
        // Motion scales this picture into a 222 by 222 square on its card, from (14, 38) to (236,
        // 260), so a frame that is not square would be distorted.
        var dance = dolls.Action("action5");
        yield return new($"{Folder}/Motion/card", MotionCards.CardW, MotionCards.CardH, MotionCards.Card, "motion notice: \"item_left\", the card the character stands on");
        yield return new($"{Folder}/Motion/person", MotionCards.PersonW, MotionCards.PersonH, MotionCards.Person(wave), "motion notice: \"item_left/person\", your character waving");
        yield return new($"{Folder}/Motion/video", MotionCards.CardW, MotionCards.CardH, MotionCards.Video, "motion notice: \"item_center\", a video to watch");
        yield return new($"{Folder}/Motion/motion", MotionCards.CardW, MotionCards.CardH, MotionCards.Motion(dance), "motion notice: \"item_right\", the new motion");
        // The arrow's outline spans 8 to 102 across and 8 to 76 down, which leaves 8 pixels on
        // every side for its line and shadow. The plus below keeps the same margin, so resize
        // canvas and points together.
        yield return new($"{Folder}/Motion/arrow", 110, 84, MotionCards.Arrow, "motion notice: \"symbol_arrow\"");
        yield return new($"{Folder}/Motion/plus", 84, 84, MotionCards.Plus, "motion notice: \"symbol_add\"");
    }
}
