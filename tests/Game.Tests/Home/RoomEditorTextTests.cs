/*
 * Runs once for each language table, checking first that four text ids have a non-empty row, then
 * booting a game to measure two of those texts inside the editor and toast templates that show
 * them.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Character;
using Atelier.Game.Tests.Data;

namespace Atelier.Game.Tests.Home;

/// <summary>The room editor's texts in every language, in their boxes.</summary>
public class RoomEditorTextTests
{
    public static TheoryData<string> Languages => TileAndPickerTextTests.Languages;

    [Theory, MemberData(nameof(Languages))]
    public void Every_text_is_there_and_fits_its_box(string table)
    {
        // ToDictionary throws on a repeated key, so a table with two rows of the same ID fails
        // here, before any text is looked at.
        var texts = WardrobeFiles.Rows(table).ToDictionary(r => r.Int("ID"), r => r.Str("text"));
        int[] ids = [RoomPanel.CloseQuestionId, RoomPanel.SnowManTipId, RoomPanel.SaveFailedId, 10046];
        Assert.All(ids, id => Assert.True(texts.TryGetValue(id, out var text) && text.Length > 0, $"{table} lacks text {id}"));

        using var run = new GameRun().Boot();
        var canvas = run.Panel("Canvas")!;
        var editor = Node.Instantiate(Resources.Load<Node>(RoomPanel.PanelPath)!, canvas, false);
        var toast = Node.Instantiate(Resources.Load<Node>("Windows/Toast")!, canvas, false);
        run.Host.Step();

        TextFit.AssertFits(editor, "UI/SnowManBtn/Tip/Text", texts[RoomPanel.SnowManTipId]);
        TextFit.AssertFits(toast, "Text", texts[RoomPanel.SaveFailedId]);
    }
}
