using Atelier.Game.Tests.Character;
using QV;

namespace Atelier.Game.Tests.Progression;

/// <summary>What the rest of the game feeds the tasks: a saved character, a paid rewarded advertisement, a return to the game.</summary>
public sealed class TaskFeedTests
{
    [Fact]
    public void A_character_created_and_saved_in_the_editor_finishes_the_guide_save_and_create_tasks_paid_once_with_their_popups_at_home()
    {
        using var editor = new EditorRun().Open();
        TaskData.Instance.checkNewGuideTask();
        var gold = GameData.Instance.Gold;
        editor.CountAds();
        editor.PressTab(BigEquipType.Coat);
        editor.TapItem(58001);
        editor.Click(EditorRun.SaveButton);
        editor.Step(3);

        // Stored and paid at once, but no popup over the editor's save show.
        Assert.True(TaskRun.IsDone(0) && TaskRun.IsDone(TaskData.CreateCharacterTaskId));
        // Task 9 belongs to the daily list, which is not current yet.
        Assert.False(TaskRun.IsDone(9));
        var paid = TaskRun.Row(0).awardParam + TaskRun.Row(2).awardParam;
        Assert.Equal(gold + paid, GameData.Instance.Gold);
        Assert.All(TaskRun.Row(2).awardId, id => Assert.Contains(id, GameData.Instance.GetDressItem()));
        Assert.True(editor.IsOpen);
        Assert.Null(TaskRun.PopupTask);

        // The show ends on the home screen, where the popups come one after the other and pay nothing more.
        editor.Advance(EditorRun.ShowSeconds);
        Assert.False(editor.IsOpen);
        Assert.True(PanelController.Instance.IsOpen(nameof(MakerPanel)));
        Assert.Equal([0, 2], PressThrough(editor));
        Assert.Equal(gold + paid, GameData.Instance.Gold);
        Assert.Empty(GameData.Instance.makerPanelShowActions);
    }

    [Fact]
    public void A_character_saved_in_the_daily_list_counts_one_dress_up()
    {
        using var editor = new EditorRun();
        TaskRun.GuideFinishedOn(GameClock.Now.AddDays(-1));
        editor.Open();
        Save(editor);

        Assert.Equal(1, TaskData.Instance.addDressTimes);
        Assert.True(TaskRun.IsDone(9) && TaskRun.IsDone(TaskData.DressOnceId));
        Assert.Equal([9, 13], PressThrough(editor));
    }

    [Fact]
    public void A_paid_rewarded_advertisement_counts_for_the_daily_list_and_one_closed_early_does_not()
    {
        using var run = new TaskRun();
        run.StartDaily();
        var ads = HeldAds.Install();
        PanelController.Instance.Open<GetGoldPanel>();
        run.Step();
        run.Click("CanvasRoot/Canvas/GetGoldPanel(Clone)/BG/OK");
        AdsController.Instance.OnCloseRewardVideo();
        Assert.Equal(0, TaskData.Instance.addADSTimes);

        run.Click("CanvasRoot/Canvas/GetGoldPanel(Clone)/BG/OK");
        ads.Pay();
        Assert.Equal(1, TaskData.Instance.addADSTimes);
        Assert.True(TaskRun.IsDone(TaskData.AdOnceId));
    }

    // A coat put on, then saved, and the save show played to its end (with no interstitial after it).
    private static void Save(EditorRun editor)
    {
        editor.CountAds();
        editor.PressTab(BigEquipType.Coat);
        editor.TapItem(58001);
        editor.Click(EditorRun.SaveButton);
        editor.Advance(EditorRun.ShowSeconds);
    }

    private static List<int> PressThrough(EditorRun editor)
    {
        var shown = new List<int>();
        editor.Step(2);
        while (TaskRun.PopupTask is { } id)
        {
            Assert.True(shown.Count < 20, "the popups never end");
            shown.Add(id);
            editor.Click(TaskRun.Popup + "/BG/OK");
            editor.Step(2);
        }
        return shown;
    }
}
