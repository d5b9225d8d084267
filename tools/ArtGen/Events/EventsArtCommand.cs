/*
 * Generates the seasonal event pictures and the Markdown index that documents them. Run passes the
 * sprite lists of PaintingArt and SnowManArt to SpriteFiles.WriteOwnedFolder, one folder each,
 * then writes the text from Index to Events/README.md under the tool folder. Index asks both
 * classes for their sprites a second time and joins them with the hand-written Elements table, so
 * pictures and index come from the same lists.
 */
using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.Events;

/// <summary>
/// "events": the painting event's pictures and pieces (data/Resources/DrawAction/) and the snowman notice's
/// (data/Resources/SnowMan/), with their index in tools/ArtGen/Events/README.md. The rewards they give are room
/// items drawn by "rooms".
/// </summary>
public sealed class EventsArtCommand : IArtCommand
{
    public string Name => "events";
    public string Help => "the painting event's pictures and the snowman notice (data/Resources/DrawAction/, SnowMan/)";
    public bool PartOfAll => true;

    /// <summary>
    /// Rows of the index, each tying a window template and its elements to the pictures they show.
    /// The picture names are plain text that nothing here compares with the sprite paths, so a
    /// sprite renamed in PaintingArt or SnowManArt has to be renamed in this table by hand.
    /// </summary>
    private static readonly (string Template, string Element, string Picture)[] Elements =
    [
        ("Windows/DrawAction", "UI, UI/Title, UI/DrawNum", "`UI/Frame/panel`, `UI/Frame/title` (9-slice), `UI/Frame/counter` with `UI/Icon/pigment`"),
        ("Windows/DrawAction", "UI/ImgGroup, Img, nextImg, Mask, No", "`DrawAction/easel`, the step pictures `DrawAction/action{picture}/{step}` (nextImg filled from the left), `DrawAction/frame`, `DrawAction/placeholder`"),
        ("Windows/DrawAction", "nextImg/Brush, Eff/Burst, Eff/Star*", "`DrawAction/brush`, `DrawAction/burst`, `DrawAction/sparkle`"),
        ("Windows/DrawAction", "UI/PlayBtn, UI/GetBtn, UI/Close", "`UI/Button/primary` with `UI/Glyph/brush`, `UI/Button/secondary` with `UI/Glyph/task`, `UI/Button/close`"),
        ("Windows/SnowManPanel", "UI, UI/Title/EN, UI/Title/CN", "`SnowMan/window` (9-slice), `SnowMan/title_en`, `SnowMan/title_cn`"),
        ("Windows/SnowManPanel", "UI/DayGroup/Day*/off, on", "`SnowMan/day_off`, `SnowMan/day_on`"),
        ("Windows/SnowManPanel", "UI/descImg", "`SnowMan/Notice_language_{language}_GP`; the English one is the template's own"),
        ("Windows/SnowManPanel", "UI/Desc, UI/Discord, UI/Close", "`UI/Frame/inset`, `UI/Button/primary` with `UI/Glyph/chat`, `UI/Button/close`"),
    ];

    public void Run(ArtContext context)
    {
        SpriteFiles.WriteOwnedFolder(context, PaintingArt.Folder, PaintingArt.Sprites());
        SpriteFiles.WriteOwnedFolder(context, SnowManArt.Folder, SnowManArt.Sprites());
        context.WriteText(Path.Combine(context.ToolDir, "Events", "README.md"), Index());
    }

    private static string Index() =>
        ArtIndex.ScreenIndex("Seasonal event art index", "events", "tools/ArtGen/Events",
            ["Skin pieces are listed in tools/ArtGen/Skin/README.md. The painting rewards 22466, 22464 and 22465 are room items drawn by `rooms`; each painting shows its reward's own drawing."],
            Elements, PaintingArt.Sprites().Concat(SnowManArt.Sprites()));
}
