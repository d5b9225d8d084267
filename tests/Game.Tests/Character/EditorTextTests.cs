/*
 * Places the editor, its leave question and its toast on the booted game's canvas and checks, once
 * per language table, that each text fits its box.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Boot;

namespace Atelier.Game.Tests.Character;

/// <summary>The editor's own texts, in every language, in the boxes that show them.</summary>
public class EditorTextTests
{
    public static TheoryData<string> Languages => TextFit.Languages;

    [Theory, MemberData(nameof(Languages))]
    public void The_hair_colour_title_the_leave_question_and_the_failed_save_notice_fit(string table)
    {
        var texts = TextFit.Texts(table);
        // The boot is the same for every table: the texts to measure are handed over directly, so
        // the language the game runs in does not matter.
        using var run = new GameRun().Boot();
        var canvas = run.Panel("Canvas")!;
        var editor = Node.Instantiate(Resources.Load<Node>(DressPanelNew.PanelPath)!, canvas, false);
        var question = Node.Instantiate(Resources.Load<Node>("Windows/AskPanel")!, canvas, false);
        var toast = Node.Instantiate(Resources.Load<Node>("Windows/Toast")!, canvas, false);
        run.Host.Step();

        TextFit.AssertFits(editor, DressPanelNew.ColorPanelTextPath, texts[DressPanelNew.HairColourTextId]);
        TextFit.AssertFits(question, "BG/toast", texts[DressPanelNew.LeaveQuestionTextId]);
        TextFit.AssertFits(toast, "Text", texts[DressPanelNew.SaveFailedTextId]);
    }
}
