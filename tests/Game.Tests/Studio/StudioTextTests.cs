/*
 * Checks that the studio's texts exist in each language table and fit the boxes that show them.
 * For one table at a time, the theory loads the texts, boots a game, puts the studio panel, a slot
 * card and the question window on the canvas, and passes each label path with its text to
 * TextFit.AssertFits. A missing id already fails at the lookup in the text map.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Character;

namespace Atelier.Game.Tests.Studio;

/// <summary>The studio's labels, its slot cards' buttons and its questions, in every language, in the boxes that show them.</summary>
public class StudioTextTests
{
    public static TheoryData<string> Languages => TextFit.Languages;

    [Theory, MemberData(nameof(Languages))]
    public void The_studio_and_slot_card_labels_and_the_questions_are_there_and_fit(string table)
    {
        var texts = TextFit.Texts(table);
        using var run = new GameRun().Boot();
        var canvas = run.Panel("Canvas")!;
        var studio = Node.Instantiate(Resources.Load<Node>(StudioPanel.PanelPath)!, canvas, false);
        var card = Node.Instantiate(Resources.Load<Node>(StudioCGItem.TemplatePath)!, canvas, false);
        var ask = Node.Instantiate(Resources.Load<Node>("Windows/AskPanel")!, canvas, false);
        // A frame runs before anything is measured, after all three prefabs are on the canvas.
        run.Host.Step();

        foreach (var (name, id) in StudioPanel.LeftButtons) TextFit.AssertFits(studio, StudioPanel.LeftButtonsPath + "/" + name + "/Text", texts[id]);
        foreach (var (name, id) in StudioPanel.EditButtons) TextFit.AssertFits(studio, StudioPanel.EditGroupPath + "/" + name + "/Text", texts[id]);
        foreach (var group in new[] { StudioPanel.EditGroupPath, StudioPanel.PickerGroupPath })
        {
            TextFit.AssertFits(studio, group + "/Scale/Text", texts[StudioPanel.ScaleTextId]);
            TextFit.AssertFits(studio, group + "/Rotate/Text", texts[StudioPanel.RotateTextId]);
        }
        // The picker's mirror button shares its text with the third edit button, so reordering
        // EditButtons would make this line check the wrong text.
        TextFit.AssertFits(studio, StudioPanel.PickerGroupPath + "/Reverse/Text", texts[StudioPanel.EditButtons[2].TextId]);
        TextFit.AssertFits(studio, StudioPanel.SlideTitlePath, texts[StudioPanel.SlideTitleTextId]);
        TextFit.AssertFits(card, StudioCGItem.EditPath + "/Text", texts[StudioCGItem.EditTextId]);
        TextFit.AssertFits(card, StudioCGItem.DeletePath + "/Text", texts[StudioCGItem.DeleteTextId]);
        // The save button can show either text, so both must fit the same box.
        foreach (var id in new[] { StudioCGItem.SaveTextId, StudioCGItem.ReplaceTextId })
            TextFit.AssertFits(card, StudioCGItem.SavePath + "/Text", texts[id]);
        foreach (var id in new[] { StudioPanel.EditQuestionId, StudioCGItem.EditQuestionId, StudioCGItem.DeleteQuestionId })
            TextFit.AssertFits(ask, "BG/toast", texts[id]);
    }
}
