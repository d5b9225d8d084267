/*
 * Checks that each language table has the tutorial's texts and that they fit on screen. Boxes
 * pairs an element of a template with the text ids it shows; for each language the test creates
 * every listed template in a booted game and measures its texts one by one in that element. A text
 * added to the tutorial is covered only once its id stands in Boxes.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Character;
using Atelier.Game.Tests.Data;

namespace Atelier.Game.Tests.Tutorial;

/// <summary>The tutorial's texts in every language, each in the box that shows it.</summary>
public class TutorialTextTests
{
    /// <summary>
    /// Shares the language list of the tile and picker tests, so a language added there is tested
    /// here too.
    /// </summary>
    public static TheoryData<string> Languages => TileAndPickerTextTests.Languages;

    // Template, element and the texts it shows.
    private static readonly (string Template, string Path, int[] Ids)[] Boxes =
    [
        (GuideConstClass.GuidePanPanelPath, "DialogBgSprite/Text", [.. Enumerable.Range(GuidePanel.FirstTextId + 1, 18)]),
        (GuideRewardPanel.PanelPath, "Ani/tapText", [GuideRewardPanel.TapTextId]),
        (AgePanel.PanelPath, "BG/TitleBg/Text", [AgePanel.TitleTextId]),
        (AgePanel.ItemTemplatePath, "SelectImg/Text", [AgePanel.NotTellTextId]),
        (GuideBornPanel.PanelPath, "Bg/banner/Text", [GuideBornPanel.TitleTextId]),
        (GuideBornPanel.PanelPath, "Bg/description/please", [GuideBornPanel.PleaseTextId]),
        (GuideBornPanel.PanelPath, "Bg/description/tip", [GuideBornPanel.TipTextId, GuideBornPanel.ThanksTextId]),
        ("Windows/GuideCapsulePanel", "Center/BG/tapText", [GuideRevealPanel.TapTextId]),
        (GuideDressPanel.PanelPath, "Bg/Title", [GuideDressPanel.TitleTextId]),
        (GuideDressPanel.PanelPath, "Bg/Left/Description", [GuideDressPanel.LeftTextId, GuideDressPanel.CentreTextId, GuideDressPanel.RightTextId]),
        (Guide.PanelPath, "bubble/Text", [10036, 10037, 10038, 10039, 10094, 10095, 10096]),
        (Guide.PanelPath, "carryOn/urlNameText", [Guide.CarryOnTextId]),
    ];

    [Theory, MemberData(nameof(Languages))]
    public void Every_text_is_there_and_fits_its_box(string table)
    {
        // ToDictionary throws on a repeated key, so a table with the same ID twice fails here
        // before any text is measured.
        var texts = WardrobeFiles.Rows(table).ToDictionary(r => r.Int("ID"), r => r.Str("text"));
        using var run = new GameRun().Boot();
        var canvas = run.Panel("Canvas")!;
        foreach (var (template, path, ids) in Boxes)
        {
            var root = Node.Instantiate(Resources.Load<Node>(template)!, canvas, false);
            // A frame runs on the new copy before its texts are measured.
            run.Host.Step();
            foreach (var id in ids)
            {
                // A missing id and an empty text fail alike, with the table and id in the message;
                // measuring an empty text would prove nothing.
                Assert.True(texts.TryGetValue(id, out var text) && text.Length > 0, $"{table} lacks text {id}");
                TextFit.AssertFits(root, path, text);
            }
            // Removes the copy before the next entry, even when that entry uses the same template
            // again.
            Node.Destroy(root);
        }
    }
}
