/*
 * Builds the studio's sprite list and hands it to two shared writers, one for the picture folder
 * and one for the Markdown index. Run drives both steps; Sprites turns the tables in StudioArt
 * into entries that hold a name, a size, a drawing delegate and a usage note. Elements is
 * hand-written text for the index, so nothing ties it to the list: a renamed sprite or a changed
 * template must be edited there too.
 */
using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.Studio;

/// <summary>
/// "studio": the studio's own sprites under data/Resources/Studio/ and the index of them and of the pieces its
/// templates take, in tools/ArtGen/Studio/README.md.
/// </summary>
public sealed class StudioArtCommand : IArtCommand
{
    public string Name => "studio";
    public string Help => "the studio's sprites (data/Resources/Studio/)";
    public bool PartOfAll => true;

    /// <summary>
    /// Serves both as the folder handed to WriteOwnedFolder and as the first part of each sprite's
    /// name, so changing it moves the two together, while the paths spelled out in Elements stay as
    /// they are.
    /// </summary>
    public const string Folder = "Studio";

    /// <summary>Template, element, picture: what each element of the studio's templates shows.</summary>
    private static readonly (string Template, string Element, string Picture)[] Elements =
    [
        ("Panel/StudioPanel", "MainBG", "the background's picture from its item bundle, tiled; 20016 until the home screen gives one"),
        ("Panel/StudioPanel", "Close", "`UI/Button/back`"),
        ("Panel/StudioPanel", "Preview/LeftBtnsGroup/Slide, Share, Screenshot, Resize, Import, Preview",
            "`Studio/slide`, `UI/Home/share`, `Studio/screenshot`, `Studio/resize`, `Photo/pickup`, `Studio/preview` at 120x123"),
        ("Panel/StudioPanel", "Preview/RightRoleScrollView", "`UI/Frame/panel_soft` (9-slice); bar `UI/Scroll/track`, `UI/Scroll/handle`"),
        ("Panel/StudioPanel", "Preview/EditRoleGroup", "`UI/Frame/panel_soft` (9-slice); the tools `Studio/tool_*`"),
        ("Panel/StudioPanel", "Preview/APFRoleGroup", "grid on `UI/Frame/panel_soft` (9-slice), \"Close\" `UI/Button/close`; the tool bar as above"),
        ("Panel/StudioPanel", "Preview/SlideGroup", "`UI/Frame/panel` (9-slice), \"Title\" on `UI/Frame/title`, \"Play\" `Photo/slide`, \"Close\" `UI/Button/close`"),
        ("Panel/StudioPanel", "Preview/SlideGroup/SlidePlay", "`UI/Common/white` tinted ink; \"Pause\" `UI/Button/secondary` with `UI/Glyph/play`"),
        ("Panel/StudioPanel", "PhotoImporter/Delete, Mirror, Rotate, Close", "`Photo/delete`, `Photo/mirror`, `Photo/rotate`, `UI/Button/close`"),
        ("Panel/StudioPanel", "FakePreview", "`UI/Common/white` tinted ink; \"Close\" `UI/Button/close`"),
        ("Panel/StudioPanel", "UIMask", "`UI/Common/white` tinted ink, see-through"),
        ("prefabs/StudioRoleItem", "BG, SelectedBG, SelectToggle", "`Home/Tile/role_bg` (9-slice), `UI/Tile/select` tinted Berry, the mark `Studio/on_stage`"),
        ("prefabs/StudioMoveRoleItem", "Item", "a clear 320x480 hit area around the character"),
    ];

    public void Run(ArtContext context)
    {
        // Sprites() is an iterator, so this call and the one in Index() each run it anew over the
        // same StudioArt tables.
        SpriteFiles.WriteOwnedFolder(context, Folder, Sprites());
        context.WriteText(Path.Combine(context.ToolDir, "Studio", "README.md"), Index());
    }

    public static IEnumerable<ArtSprite> Sprites()
    {
        // The lambda is stored here and draws only when it is called with a canvas. The loop
        // variables are new in each round, so each sprite keeps its own glyph and colour.
        foreach (var (name, glyph, colour, use) in StudioArt.LeftButtons)
            yield return new($"{Folder}/{name}", StudioArt.LeftWidth, StudioArt.LeftHeight, c => IconArt.HomeButton(c, glyph, colour), use);
        yield return new($"{Folder}/resize", StudioArt.LeftWidth, StudioArt.LeftHeight, StudioArt.ResizeButton,
            "\"Preview/LeftBtnsGroup/Resize\": the next frame shape; label below it");
        // The prefix gives names such as "Studio/tool_x" for a table name "x", which is the
        // pattern `Studio/tool_*` that Elements refers to.
        foreach (var (name, glyph, colour, use) in StudioArt.Tools)
            yield return new($"{Folder}/tool_{name}", StudioArt.Tool, StudioArt.Tool, c => StudioArt.ToolButton(c, glyph, colour), use + "; label below it");
        yield return new($"{Folder}/on_stage", StudioArt.Mark, StudioArt.Mark, StudioArt.StageMark,
            "role entry \"SelectToggle\": the character put on the stage last");
    }

    private static string Index() =>
        ArtIndex.ScreenIndex("Studio art index", "studio", "tools/ArtGen/Studio", ["Skin pieces are listed in tools/ArtGen/Skin/README.md."], Elements, Sprites());
}
