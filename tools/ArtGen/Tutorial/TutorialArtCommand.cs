/*
 * Turns the drawings of TutorialArt into named sprites, writes them to one folder and puts an
 * index of them in a README. Sprites is the single list: each entry joins a path under Folder, a
 * pixel size, a drawing callback and a note. Run passes it to the folder writer, and Index passes
 * a second sequence to the index builder. Sizes are given apart from the callbacks that draw to
 * them, so the two have to be changed together.
 */
using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.Tutorial;

/// <summary>
/// "tutorial": the first-run tutorial's sprites under data/Resources/UI/Guide/ and their index in
/// tools/ArtGen/Tutorial/README.md.
/// </summary>
public sealed class TutorialArtCommand : IArtCommand
{
    public string Name => "tutorial";
    public string Help => "the tutorial's sprites (data/Resources/UI/Guide/)";
    public bool PartOfAll => true;

    /// <summary>
    /// Prefix of each sprite name below. The paths in Elements are written out in full, so they
    /// don't follow a change made here.
    /// </summary>
    public const string Folder = "UI/Guide";

    private static readonly (string Template, string Element, string Picture)[] Elements =
    [
        ("Prefabs/GuidePanel", "mask, BlackBg", "`UI/Common/white` tinted ink; the mask draws with the hole material"),
        ("Prefabs/GuidePanel", "DialogBgSprite", "`UI/Guide/bubble` (9-slice); \"Role/LeftRoleSprite\", \"RightRoleSprite\" `UI/Guide/speaker`"),
        ("Prefabs/GuidePanel", "Finger, Arrow, Aperture", "`UI/Guide/finger`, `UI/Guide/arrow`, `UI/Guide/ring_0` … `ring_2`"),
        ("Windows/GuideRewardPanel", "Ani/Package", "`UI/Guide/package`; title `UI/Frame/title`; stars `UI/Glyph/star`, `UI/Glyph/sparkle`; light `UI/Reward/light`"),
        ("Windows/AgePanel", "BG/Grid (prefabs/AgeItem)", "`UI/Guide/age_item`, \"SelectImg\" `UI/Guide/age_item_sel`"),
        ("Windows/GuideBornPanel", "Bg/numbers", "`UI/Guide/key`, \"delete\" `UI/Guide/key_delete`; \"line0\" … `UI/Guide/digit_line`"),
        ("Windows/GuideCapsulePanel", "Center/BG/itemBg, LeftBottom/CapsuleNormal", "`UI/Guide/reveal_capsule`, `UI/Home/capsule`"),
        ("Windows/GuideDressPanel", "Bg/Center/RoleHasDress, RoleNaked, ResetCircle", "`UI/Guide/role_dressed`, `UI/Guide/role_naked`, `UI/Guide/reset`; arrows `UI/Guide/arrow`; fingers `UI/Guide/finger`"),
    ];

    public void Run(ArtContext context)
    {
        SpriteFiles.WriteOwnedFolder(context, Folder, Sprites());
        context.WriteText(Path.Combine(context.ToolDir, "Tutorial", "README.md"), Index());
    }

    /// <summary>
    /// As an iterator it builds nothing until a caller enumerates it, and each enumeration creates
    /// the sprites anew.
    /// </summary>
    public static IEnumerable<ArtSprite> Sprites()
    {
        var b = TutorialArt.BubbleBorder;
        // A border of 64 on each side of the 160 square leaves a 32 pixel middle to stretch.
        // SpeechBubble's corners start at 8 with a radius of 52 and so end at 60, inside the
        // border; a smaller border would stretch the curves.
        yield return new($"{Folder}/bubble", TutorialArt.Bubble, TutorialArt.Bubble, TutorialArt.SpeechBubble, "the tutorial's speech bubble (9-slice); ink text")
        {
            Border = [b, b, b, b],
        };
        yield return new($"{Folder}/finger", TutorialArt.Finger, TutorialArt.Finger, TutorialArt.PointingFinger, "pointing finger; its tip at the top left");
        // The size appears twice because ArrowRight draws to the width and height it is passed, so
        // both pairs have to stay equal.
        yield return new($"{Folder}/arrow", 160, 100, c => TutorialArt.ArrowRight(c, 160, 100), "arrow pointing right (turn it for other ways)");
        for (var i = 0; i < 3; i++)
        {
            // The shares are 0.6, 0.8 and 1, which ApertureRing turns into outer radii of 60, 82
            // and 104 on the 220 canvas. Declaring the variable inside the loop gives each
            // callback its own value; with one shared variable, callbacks run after the loop would
            // all draw the last size.
            var share = 0.6f + 0.2f * i;
            yield return new($"{Folder}/ring_{i}", TutorialArt.Ring, TutorialArt.Ring, c => TutorialArt.ApertureRing(c, share), $"blinking ring {i + 1} of 3 around a table step's control");
        }
        yield return new($"{Folder}/speaker", TutorialArt.Speaker, TutorialArt.Speaker, TutorialArt.SpeakerPortrait, "the table steps' speaker picture");
        yield return new($"{Folder}/package", TutorialArt.Package, TutorialArt.Package, TutorialArt.GiftPackage, "the end-of-tutorial gift package");
        yield return new($"{Folder}/key", TutorialArt.KeyWidth, TutorialArt.KeyHeight, c => TutorialArt.Pill(c, TutorialArt.KeyWidth, TutorialArt.KeyHeight, Style.Lilac), "birth-year keypad key; white digit on it");
        yield return new($"{Folder}/key_delete", TutorialArt.KeyWidth, TutorialArt.KeyHeight, TutorialArt.DeleteKey, "birth-year keypad's delete key");
        // DigitLine fills 72 x 12 from (4, 4), which leaves a 4 pixel margin all round at this
        // size.
        yield return new($"{Folder}/digit_line", 80, 20, TutorialArt.DigitLine, "line under an empty place of the birth year");
        yield return new($"{Folder}/age_item", TutorialArt.AgeWidth, TutorialArt.AgeHeight, c => TutorialArt.Pill(c, TutorialArt.AgeWidth, TutorialArt.AgeHeight, Style.Sky), "an age group, not chosen; white text");
        // Same size and shape as age_item, with only the fill changed, so one can replace the
        // other without moving the layout.
        yield return new($"{Folder}/age_item_sel", TutorialArt.AgeWidth, TutorialArt.AgeHeight, c => TutorialArt.Pill(c, TutorialArt.AgeWidth, TutorialArt.AgeHeight, Style.Rose), "the chosen age group; white text");
        yield return new($"{Folder}/reveal_capsule", TutorialArt.Reveal, TutorialArt.Reveal, c => TutorialArt.RevealCard(c, "capsule", Style.Lilac), "the capsule machine's reveal picture");
        yield return new($"{Folder}/reveal_friend", TutorialArt.Reveal, TutorialArt.Reveal, c => TutorialArt.RevealCard(c, "people", Style.Mint), "the partners' reveal picture");
        yield return new($"{Folder}/role_dressed", TutorialArt.Pane, TutorialArt.Pane, c => TutorialArt.PaneCharacter(c, true), "the dress explanation's dressed character");
        yield return new($"{Folder}/role_naked", TutorialArt.Pane, TutorialArt.Pane, c => TutorialArt.PaneCharacter(c, false), "the dress explanation's undressed character");
        yield return new($"{Folder}/reset", 96, 96, TutorialArt.ResetCircle, "the dress explanation's reset circle");
    }

    private static string Index() =>
        ArtIndex.ScreenIndex("Tutorial art index", "tutorial", "tools/ArtGen/Tutorial", ["Skin pieces are listed in tools/ArtGen/Skin/README.md."], Elements, Sprites());
}
