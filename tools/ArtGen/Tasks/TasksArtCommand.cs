/*
 * Writes two sprite sets, those listed by TaskArt and SignArt, to their folders and then a README
 * index that covers both. Run does the writing in that order, and Index builds the text by asking
 * the same two classes for their sprites again, so the index lists what the folders were given.
 * The Elements table is plain text that only the index uses: no drawing reads it, and a renamed
 * sprite has to be renamed in its row by hand.
 */
using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.Tasks;

/// <summary>
/// "tasks": the task list's and the sign-in calendar's sprites under data/Resources/Task/ and data/Resources/Sign/,
/// and the index of them and of the skin pieces their templates take, in tools/ArtGen/Tasks/README.md.
/// </summary>
public sealed class TasksArtCommand : IArtCommand
{
    /// <summary>
    /// Index passes the same word to ScreenIndex as a literal, so a new name has to be set in both
    /// places.
    /// </summary>
    public string Name => "tasks";
    public string Help => "the task list's and the sign-in's sprites (data/Resources/Task/, data/Resources/Sign/)";
    public bool PartOfAll => true;

    /// <summary>Template, element, picture: what each element of the templates shows.</summary>
    private static readonly (string Template, string Element, string Picture)[] Elements =
    [
        ("Panel/TaskPanel", "Ani/BG, Ani/Tip", "`UI/Frame/panel` (9-slice); the list in `UI/Frame/inset`, bar `UI/Scroll/track`, `UI/Scroll/handle`"),
        ("Panel/TaskPanel", "Ani/BG/title/GuideBg, DailyBg", "`UI/Frame/title`, `Task/Panel/title_daily` (9-slice, 700x116)"),
        ("Panel/TaskPanel", "Ani/BG/Close", "`UI/Button/close`"),
        ("Panel/TaskPanel", "Ani/Tip/Group/Title/cn, tw, en", "`Task/Panel/title_cn`, `title_tw`, `title_en`"),
        ("Panel/TaskPanel", "…/GuideTask/Stage, …/DailyTask/Gift", "`Task/Panel/stage` under the demo character, `Task/Panel/gift_big`"),
        ("Panel/TaskPanel", "…/ProBg, ProBg/Pro, ProBg/Gift, ProBg/Tip", "`Task/Panel/bar_bg`, `bar_fill` (filled from the left), `bar_gift`, `marker`"),
        ("Panel/TaskPanel", "…/ReceiveBtn, …/ReceiveImg, …/BottomTitle", "`UI/Button/confirm` (9-slice), `Task/Panel/received`, `UI/Badge/reddot_num` (9-slice)"),
        ("prefabs/TaskItem", "(root)", "`Task/Panel/row` (9-slice, 1040x150)"),
        ("prefabs/TaskItem", "goldImage, JumpTo, Suc", "`UI/Icon/gold`, `UI/Button/primary` (9-slice), `UI/Badge/finish`"),
        ("prefabs/TaskTipItem", "Bg1, Bg2", "`Task/Panel/cell_guide`, `Task/Panel/cell_daily` (9-slice, 110x110)"),
        ("prefabs/TaskTipItem", "gold, leaf, pigment, icon", "`UI/Icon/gold`, `clover`, `pigment`; an item's thumbnail or a `Task/` picture"),
        ("Windows/TaskRewardPanel", "BG, BG/taskbg, BG/OK", "`UI/Frame/window`, `UI/Frame/inset` (9-slice), `UI/Button/confirm` with `UI/Glyph/check`"),
        ("Panel/SignPanel", "BG/Board, BG/title", "`UI/Frame/panel`, `UI/Frame/title` (9-slice)"),
        ("Panel/SignPanel", "BG/Host, BG/roleTitle", "`Sign/host`, `Sign/bubble` (9-slice)"),
        ("prefabs/SigninItem, BG/EndItem", "(root)", "`Sign/tile`, `Sign/tile_end`"),
        ("prefabs/SigninItem, BG/EndItem", "Light/Image, ads, Signined, Signined/yes", "`Sign/light`, `UI/Badge/ads`, `Sign/veil` (9-slice), `Sign/stamp`"),
    ];

    public void Run(ArtContext context)
    {
        // Folder and sprites come from the same class in each call, so a sprite added to either
        // class's Sprites() reaches both its folder and the index with no change here.
        SpriteFiles.WriteOwnedFolder(context, TaskArt.Folder, TaskArt.Sprites());
        SpriteFiles.WriteOwnedFolder(context, SignArt.Folder, SignArt.Sprites());
        // The whole README is generated text, so a lasting change to it belongs in Elements or in
        // the sprite lists.
        context.WriteText(Path.Combine(context.ToolDir, "Tasks", "README.md"), Index());
    }

    /// <summary>
    /// Concat puts the task sprites before the sign-in ones, the order in which Run writes them.
    /// </summary>
    private static string Index() =>
        ArtIndex.ScreenIndex("Task list and sign-in art index", "tasks", "tools/ArtGen/Tasks",
            ["Skin pieces are listed in tools/ArtGen/Skin/README.md. A row's `iconId` names a picture `Task/<iconId>`."],
            Elements, TaskArt.Sprites().Concat(SignArt.Sprites()));
}
