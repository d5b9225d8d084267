/*
 * Boots a game for each language table and checks its texts in two stages: first that the fixed
 * ids and the task names are present and not empty, then that the strings fit their boxes in
 * freshly loaded templates. Presence comes first because the later lookups index the same
 * dictionary, where an absent key would throw before the full list of gaps could be reported.
 * TextFit supplies both the texts of a table and the measuring, while task rows and sign-in days
 * come from MakerCommonData.
 */
using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Character;

namespace Atelier.Game.Tests.Progression;

/// <summary>The texts of the task list, its popup and the sign-in in every language, each in its box.</summary>
public class TaskTextTests
{
    public static TheoryData<string> Languages => TextFit.Languages;

    /// <summary>
    /// Ids known at compile time. The nameId values of the task rows are joined to them inside the
    /// test, because they come from the loaded table.
    /// </summary>
    private static readonly int[] PanelIds =
    [
        TaskPanel.TitleTextId, TaskPanel.ReceiveTextId, TaskPanel.BottomTitleTextId, TaskPanel.DescriptionTextId,
        TaskPanel.GuideTitleTextId, TaskPanel.DailyTitleTextId, TaskItem.GoTextId, TaskItem.NoGoTextId, TaskItem.RewardTextId,
        TaskRewardPanel.TitleTextId, TaskRewardPanel.DescriptionTextId, SignPanel.RoleTitleTextId, SignPanel.TitleTextId,
        SignPanel.DescriptionTextId, SignPanel.AdQuestionTextId, SigninItem.DayCaptionTextId,
    ];

    [Theory, MemberData(nameof(Languages))]
    public void Every_text_is_there_and_fits_its_box(string table)
    {
        var texts = TextFit.Texts(table);
        using var run = new GameRun().Boot();
        var rows = MakerCommonData.Instance.TaskTable.Values.ToList();
        // An empty string counts as missing, and the whole list is gathered so that one failure
        // names each gap in the table.
        var missing = PanelIds.Concat(rows.Select(r => r.nameId)).Where(id => !texts.TryGetValue(id, out var t) || t.Length == 0).ToList();
        Assert.True(missing.Count == 0, $"{table} lacks texts {string.Join(", ", missing)}");

        var canvas = run.Panel("Canvas")!;
        Node Load(string path) => Node.Instantiate(Resources.Load<Node>(path)!, canvas, false);
        var panel = Load(TaskPanel.PanelPath);
        var row = Load(TaskPanel.RowTemplatePath);
        var cell = Load(TaskItem.CellTemplatePath);
        var popup = Load(TaskRewardPanel.PanelPath);
        var sign = Load(SignPanel.PanelPath);
        var tile = Load(SignPanel.TileTemplatePath);
        // The step comes after the templates are under the canvas and before the first
        // measurement, so the nodes are measured after a frame has run.
        run.Host.Step();

        // The two parts are measured as one joined string, since each could fit alone and still
        // overflow together.
        foreach (var title in new[] { TaskPanel.GuideTitleTextId, TaskPanel.DailyTitleTextId })
            TextFit.AssertFits(panel, "Ani/BG/title/Text", texts[title] + texts[TaskPanel.TitleTextId]);
        foreach (var group in new[] { TaskPanel.GuideGroupPath, TaskPanel.DailyGroupPath })
        {
            TextFit.AssertFits(panel, group + "/ReceiveBtn/Text", texts[TaskPanel.ReceiveTextId]);
            TextFit.AssertFits(panel, group + "/BottomTitle/Text", texts[TaskPanel.BottomTitleTextId]);
            TextFit.AssertFits(panel, group + "/DesTxt", texts[TaskPanel.DescriptionTextId]);
        }
        // With 20 rows, the row whose ID is 19 skips the list template, as does GuideGrandId; the
        // popup is measured for both all the same.
        foreach (var task in rows)
        {
            // The grand rewards show in the popup only.
            if (task.ID != TaskData.GuideGrandId && task.ID != rows.Count - 1)
            {
                TextFit.AssertFits(row, "Des", texts[task.nameId]);
                TextFit.AssertFits(row, "gold", task.awardParam.ToString(CultureInfo.InvariantCulture));
            }
            TextFit.AssertFits(popup, "BG/taskbg/des", texts[task.nameId]);
        }
        TextFit.AssertFits(row, "Reward", texts[TaskItem.RewardTextId]);
        TextFit.AssertFits(row, "JumpTo/Text", texts[TaskItem.GoTextId]);
        // Go and NoGo texts share one box, so each is measured in it.
        TextFit.AssertFits(row, "JumpTo/Text", texts[TaskItem.NoGoTextId]);
        TextFit.AssertFits(cell, "gold/Text", "x 200");
        TextFit.AssertFits(popup, "BG/title/Text", texts[TaskRewardPanel.TitleTextId]);
        TextFit.AssertFits(popup, "BG/Des", texts[TaskRewardPanel.DescriptionTextId]);
        TextFit.AssertFits(popup, "BG/taskbg/title", texts[TaskRewardPanel.TaskTitleTextId]);

        TextFit.AssertFits(sign, "BG/roleTitle/Text", texts[SignPanel.RoleTitleTextId]);
        TextFit.AssertFits(sign, "BG/title/Text", texts[SignPanel.TitleTextId]);
        TextFit.AssertFits(sign, "BG/Des", texts[SignPanel.DescriptionTextId]);
        var days = MakerCommonData.Instance.SigninTable.Count;
        // The last day has a box of its own: with 7 days the ordinary tile is measured with 6 and
        // the end item with 7.
        TextFit.AssertFits(tile, "Text", string.Format(CultureInfo.InvariantCulture, texts[SigninItem.DayCaptionTextId], days - 1));
        TextFit.AssertFits(sign, "BG/EndItem/Text", string.Format(CultureInfo.InvariantCulture, texts[SigninItem.DayCaptionTextId], days));
        TextFit.AssertFits(tile, "num", "x 150");
    }
}
