/*
 * Pairs each photo mode sprite name with a canvas size, a drawing delegate and a description, then
 * writes the sprites and their index. Run enumerates Sprites for the files, and Index enumerates
 * it again for the README; the list takes no input, so both passes give the same entries. Most
 * drawing is in PhotoArt, whose arrays of shapes, buttons and tabs decide how many sprites the
 * loops yield.
 */
using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.Photo;

/// <summary>
/// "photo": photo mode's own sprites under data/Resources/Photo/ and the index of them and of the skin pieces its
/// templates take, in tools/ArtGen/Photo/README.md.
/// </summary>
public sealed class PhotoArtCommand : IArtCommand
{
    /// <summary>
    /// Index repeats this word as a literal, so change both together.
    /// </summary>
    public string Name => "photo";
    public string Help => "photo mode's sprites (data/Resources/Photo/)";
    public bool PartOfAll => true;

    public const string Folder = "Photo";

    /// <summary>Template, element, picture: what each element of photo mode's templates shows.</summary>
    private static readonly (string Template, string Element, string Picture)[] Elements =
    [
        ("Panel/MakerPanel_ScreenPanel", "Return", "`UI/Home/home`"),
        ("Panel/MakerPanel_ScreenPanel", "Share", "`UI/Home/share`"),
        ("Panel/MakerPanel_ScreenPanel", "ScreenShoot", "`Photo/shutter`"),
        ("Panel/MakerPanel_ScreenPanel", "PickUp, Slide", "`Photo/pickup`, `Photo/slide`"),
        ("Panel/MakerPanel_ScreenPanel", "RectPattern", "`Photo/pattern`; \"Icon\", \"Icon/23\", \"Icon/11\" `Photo/frame_full`, `frame_23`, `frame_11`"),
        ("Panel/MakerPanel_ScreenPanel", "PhotoSetPanel/Delete, Mirror, Rotate", "`Photo/delete`, `mirror`, `rotate`"),
        ("Panel/MakerPanel_ScreenPanel", "PoseVerticalGroup", "`UI/Frame/panel_soft` (9-slice); \"CloseBtn\" `UI/Button/close`; bar `UI/Scroll/track`, `UI/Scroll/handle`"),
        ("Panel/MakerPanel_ScreenPanel", "PoseVerticalGroup/Mask/Action, Pose, Face", "\"Normal\" `Photo/tab_action` …, \"Selected\" `Photo/tab_action_sel` …"),
        ("RectPattern", "rectT", "`Photo/corners` (9-slice); the four \"Dim\" strips `UI/Common/white` tinted ink"),
        ("Panel/MakerPanel_PickUpPhoto", "(root)", "the picked picture at its own size, held to the screen's height"),
    ];

    public void Run(ArtContext context)
    {
        // Passes the lazy sequence straight on, since building it only creates entries and
        // delegates and reads no tables.
        SpriteFiles.WriteOwnedFolder(context, Folder, Sprites());
        context.WriteText(Path.Combine(context.ToolDir, "Photo", "README.md"), Index());
    }

    public static IEnumerable<ArtSprite> Sprites()
    {
        yield return new($"{Folder}/shutter", PhotoArt.Shutter, PhotoArt.Shutter, PhotoArt.ShutterButton,
            "\"ScreenShoot\": takes the picture into the pictures folder; label below it");
        // This button, the slide and the pattern button share one canvas size, 152x156, so they
        // line up as a set.
        yield return new($"{Folder}/pickup", 152, 156, c => IconArt.HomeButton(c, "photo", Style.Peach),
            "\"PickUp\": lays a picture from the pictures folder into the scene; label below it");
        yield return new($"{Folder}/slide", 152, 156, c => IconArt.HomeButton(c, "play", Style.Lilac), "\"Slide\": the slides; label below it");
        yield return new($"{Folder}/pattern", 152, 156, PhotoArt.PatternButton, "\"RectPattern\": the frame-shape button; its icon lies on it");
        // Width and height are units of a 100-unit box that ShapeCard scales by 96 / 100:
        // frame_23, 50 by 76, becomes a card of 48 by about 73 pixels. The loop variables are new
        // for each pass, so a delegate run later still draws its own shape.
        foreach (var (name, width, height, use) in PhotoArt.ShapeIcons)
            yield return new($"{Folder}/{name}", PhotoArt.ShapeIcon, PhotoArt.ShapeIcon, c => PhotoArt.ShapeCard(c, width, height), use);
        foreach (var (name, glyph, colour, use) in PhotoArt.SetButtons)
            yield return new($"{Folder}/{name}", PhotoArt.SetButton, PhotoArt.SetButton, c => UiKit.RoundGlyphButton(c, PhotoArt.SetButton, glyph, colour, 0.6f), use);
        // CornerBorder must cover the brackets, which start 6 pixels in and run 40, ending at 46,
        // inside the border of 48. That keeps them unstretched, while the thin lines between them
        // cross the 24-pixel middle that stretches.
        yield return new($"{Folder}/corners", PhotoArt.Corners, PhotoArt.Corners, PhotoArt.FrameCorners,
            "the capture frame's corner marks (9-slice, clear middle)")
        {
            Border = [PhotoArt.CornerBorder, PhotoArt.CornerBorder, PhotoArt.CornerBorder, PhotoArt.CornerBorder],
        };
        // Each entry gives two sprites, so three tabs make six. Tab picks its picture by name and
        // draws the pose glyph for any name other than "face" or "action", so a new tab needs its
        // own case there.
        foreach (var (name, use) in PhotoArt.Tabs)
        {
            yield return new($"{Folder}/tab_{name}", PhotoArt.TabWidth, PhotoArt.TabHeight, c => PhotoArt.Tab(c, name, false), $"picker tab of the {use}, not chosen (\"Normal\")");
            yield return new($"{Folder}/tab_{name}_sel", PhotoArt.TabWidth, PhotoArt.TabHeight, c => PhotoArt.Tab(c, name, true), $"picker tab of the {use}, chosen (\"Selected\")");
        }
    }

    private static string Index() =>
        ArtIndex.ScreenIndex("Photo mode art index", "photo", "tools/ArtGen/Photo", ["Skin pieces are listed in tools/ArtGen/Skin/README.md."], Elements, Sprites());
}
