/*
 * Turns lists of sprites, each a name, a size, a drawing delegate and a note, into picture folders
 * and a README. Run hands each list to SpriteFiles.WriteOwnedFolder, lets WorksGallery write the
 * featured works, and writes the index last. The index is built from the same three lists, so a
 * sprite added to one reaches both its folder and the README. The lists are iterators that start
 * afresh at each use, and walking one draws nothing, because a sprite only carries its delegate.
 * Elements is typed by hand and goes to the README alone, so it has to be edited together with the
 * lists.
 */
using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.Sharing;

/// <summary>
/// "sharing": the sprites of the share panels (data/Resources/Share/), the slides (Slides/) and the rating windows
/// (Appraise/), the featured works with their table, and the index of them in tools/ArtGen/Sharing/README.md.
/// </summary>
public sealed class SharingArtCommand : IArtCommand
{
    public string Name => "sharing";
    public string Help => "share panels, slides, rating windows and the featured works (Share/, Slides/, Appraise/, item/0..)";
    public bool PartOfAll => true;

    /// <summary>Template, element, picture: what each element of the templates shows.</summary>
    private static readonly (string Template, string Element, string Picture)[] Elements =
    [
        ("Panel/SharePanel", "Bottom/Icons/Photo/Image, Share/Image", "`Share/photo`, `Share/share`; the four pages `Sprite/contact_chat`, `contact_video`, `contact_clip`, `contact_group`"),
        ("Panel/SharePanelNew", "Bg/Discord, Youtube, Tiktok, Facebook", "`Sprite/contact_chat`, `contact_video`, `contact_clip`, `contact_group`"),
        ("Panel/OtherWorksPanel", "Bg/SubPage, Bg/AddPage", "`Share/page_prev`, `Share/page_next`; cells `UI/Tile/tile` (9-slice); the works `item/0` to `item/5`"),
        ("Panel/SlidePanel", "Scroll View rows, ShowPanel", "`Slides/row` (9-slice) per row; show page buttons `StudioSlots/pause`, `StudioSlots/resume`"),
        ("prefabs/SlideItem", "BtnsParent/BtnDownload, BtnPlaySlide, BtnShare", "`Slides/download`, `Slides/play`, `Slides/share` (greyed by `Materials/BtnGrayMat`)"),
        ("prefabs/CGItem", "(root), SerialNumber", "`Slides/card`; `StudioSlots/number`; buttons `StudioSlots/button_edit`, `button_save`, `button_delete`"),
        ("Windows/AppraisePanel", "Right/*", "`Appraise/hair_back`, `face`, `hair_front`, `crown`, `skirt`, `stocking`, `shoes` laid over each other"),
        ("Windows/AppraisePanel, Prefabs/RatePanel", "stars, twinkles, sparkles, boxes", "`Appraise/star_off`, `star_on`, `twinkle`, `meteor`, `gift`"),
    ];

    public void Run(ArtContext context)
    {
        // In these three calls the folder is also the prefix of every sprite name in the list, as
        // in "Share" and "Share/photo"; a new sprite has to keep the prefix of its list.
        SpriteFiles.WriteOwnedFolder(context, "Share", ShareSprites());
        SpriteFiles.WriteOwnedFolder(context, "Slides", SlideSprites());
        SpriteFiles.WriteOwnedFolder(context, "Appraise", AppraiseSprites());
        // The works are not in the three sprite lists: WorksGallery writes their item bundles and
        // the deploy_display table itself.
        WorksGallery.Write(context);
        context.WriteText(Path.Combine(context.ToolDir, "Sharing", "README.md"), Index());
    }

    /// <summary>
    /// One size serves as width, height and the size given to the button painter, so changing a
    /// constant in SharingArt moves canvas and button together.
    /// </summary>
    private static ArtSprite Round(string name, int size, string glyph, SkiaSharp.SKColor fill, string use) =>
        new(name, size, size, c => UiKit.RoundGlyphButton(c, size, glyph, fill, 0.56f), use);

    public static IEnumerable<ArtSprite> ShareSprites()
    {
        yield return Round("Share/photo", SharingArt.Badge, "camera", Style.Mint, "the share panel's Photo button: keeps the picture");
        yield return Round("Share/share", SharingArt.Badge, "share", Style.Peach, "the share panel's Share button");
        yield return Round("Share/page_prev", SharingArt.Round, "arrow_left", Style.Sky, "the works gallery's previous page");
        yield return Round("Share/page_next", SharingArt.Round, "arrow_right", Style.Sky, "the works gallery's next page");
    }

    public static IEnumerable<ArtSprite> SlideSprites()
    {
        // All four borders are equal, so their order (left, bottom, right, top) does not show
        // here. RowBorder has to stay below half of Row9, or no middle is left to stretch.
        yield return new("Slides/row", SharingArt.Row9, SharingArt.Row9, SharingArt.Row, "a slide row behind its five cards (9-slice)")
        {
            Border = [SharingArt.RowBorder, SharingArt.RowBorder, SharingArt.RowBorder, SharingArt.RowBorder],
        };
        yield return new("Slides/card", SharingArt.CardWidth, SharingArt.CardHeight, SharingArt.Card, "a scene card; the scene lies in its well");
        yield return Round("Slides/download", SharingArt.SlideButton, "save", Style.Mint, "a row's download: one tall picture of its cards");
        yield return Round("Slides/play", SharingArt.SlideButton, "play", Style.Lilac, "a row's play: its cards as a show");
        yield return Round("Slides/share", SharingArt.SlideButton, "share", Style.Peach, "a row's share");
    }

    public static IEnumerable<ArtSprite> AppraiseSprites()
    {
        yield return new("Appraise/star_off", SharingArt.Star, SharingArt.Star, c => SharingArt.RatingStar(c, false), "a rating star, not chosen");
        // Same size and same drawing method as star_off with only the flag changed, so the fill
        // can be laid over the empty star without an offset.
        yield return new("Appraise/star_on", SharingArt.Star, SharingArt.Star, c => SharingArt.RatingStar(c, true), "a rating star's fill, laid over it");
        yield return new("Appraise/twinkle", SharingArt.Twinkle, SharingArt.Twinkle, SharingArt.TwinkleStar, "twinkles and popping stars");
        yield return new("Appraise/meteor", SharingArt.MeteorWidth, SharingArt.MeteorHeight, SharingArt.Meteor, "the appraisal's sparkles");
        yield return new("Appraise/gift", SharingArt.GiftBox, SharingArt.GiftBox, SharingArt.Gift, "the rating windows' floating boxes");
        // Each part is drawn on the full figure frame, not cropped to its own content, so the
        // pictures line up when stacked at one position. A part with its own size would shift
        // against the others. The pair ("crown", SharingArt.Crown) becomes the sprite
        // "Appraise/crown".
        foreach (var (name, draw) in new (string, Action<SkiaSharp.SKCanvas>)[]
        {
            ("hair_back", SharingArt.HairBack), ("face", SharingArt.Face), ("hair_front", SharingArt.HairFront), ("crown", SharingArt.Crown),
            ("skirt", SharingArt.Skirt), ("stocking", SharingArt.Stocking), ("shoes", SharingArt.Shoes),
        })
            yield return new("Appraise/" + name, SharingArt.FigureWidth, SharingArt.FigureHeight, draw, "a part of the appraisal's figure; every part shares one frame");
    }

    /// <summary>
    /// The range `item/0` to `item/5` is plain text here and in Elements. It matches the six
    /// entries of WorksGallery's list, ids 0 to 5, and must be changed by hand when that list grows
    /// or shrinks.
    /// </summary>
    private static string Index() =>
        ArtIndex.ScreenIndex("Sharing, slides and rating art index", "sharing", "tools/ArtGen/Sharing",
            ["Skin pieces are listed in tools/ArtGen/Skin/README.md. The featured works are item bundles `item/0` to `item/5`, named in Table/deploy_display."],
            Elements, ShareSprites().Concat(SlideSprites()).Concat(AppraiseSprites()));
}
