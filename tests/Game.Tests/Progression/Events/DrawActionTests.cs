/*
 * Follows the painting event from a chosen picture, step and pigment count to its stored result
 * and its visible one. A press stores progress, pigment and any reward at once, while the new
 * picture appears when the step's clip ends and the reward popup later still. The tests therefore
 * check stored values straight after Paint and panel state after advancing time. EventRun supplies
 * the boot, the opening and the paths.
 */
using Atelier.Engine.UI;
using QV;

namespace Atelier.Game.Tests.Progression.Events;

/// <summary>The painting event: what each press spends and stores, when the pictures and the popup show, and how it ends.</summary>
public sealed class DrawActionTests : IDisposable
{
    private readonly EventRun _run = new(new DateTime(2025, 12, 1, 10, 0, 0));

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The default of -1 keeps a key that was never stored apart from a stored 0, which is a real
    /// step.
    /// </summary>
    private static int Level => PrefsData.Instance.GetInt(StoreKeys.DrawLv, -1);

    private static int Step => PrefsData.Instance.GetInt(StoreKeys.DrawID, -1);

    private static bool Owns(int item) => GameData.Instance.GetRoomItem().Contains(item);

    /// <summary>
    /// The open check comes first because Find throws when the popup is not there. The popup's icon
    /// is recognised by its sprite, which is named after the item number.
    /// </summary>
    private bool RewardShows(int item) =>
        EventRun.IsOpen<RewardPanel>() && _run.Find(EventRun.Reward).GetComponentsInChildren<Image>().Any(i => i.Node.ActiveInHierarchy && i.Sprite?.Name == item.ToString(System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void The_first_opening_shows_the_placeholder_with_the_first_step_waiting_hidden_and_reports_where_it_came_from()
    {
        _run.OpenDraw();
        var panel = EventRun.DrawPanel!;
        Assert.True(EventRun.DrawPanel!.noPicture!.ActiveSelf);
        Assert.False(EventRun.DrawPanel!.nextImage!.Node.ActiveSelf);
        // The next image is named by picture and by the step after the current one: picture 1 at
        // step 0 waits with action1/1.
        Assert.Equal("DrawAction/action1/1", panel.nextImage!.Sprite!.Name);
        Assert.EndsWith("canvas", panel.currentImage!.Sprite!.Name, StringComparison.Ordinal);
        Assert.Equal(0, panel.revealEffect!.EffectFactor);
        Assert.Equal(Tools.GetLanguage(DrawAction.PlaceholderTextId), _run.Text(EventRun.Draw + "/UI/ImgGroup/No/Text"));
        var shown = Assert.Single(_run.Run.Analytics, r => r.Name.EndsWith("xmas_picture", StringComparison.Ordinal));
        Assert.Equal("home", shown.Properties["picture_display"]);
        // No pigment: the paint button is greyed.
        Assert.NotNull(_run.Find(EventRun.Draw + "/UI/PlayBtn").GetComponent<Image>()!.Material);
    }

    [Fact]
    public void Painting_without_pigment_says_so_spends_nothing_and_the_button_works_again()
    {
        _run.OpenDraw();
        // One click and one frame are enough: the refusal comes as a toast and no clip has to play
        // first.
        _run.Paint();
        _run.Step();
        Assert.True(EventRun.IsOpen<ToastTip>());
        Assert.Contains(_run.Run.World.FindAll<Text>(), t => t.Node.ActiveInHierarchy && t.Value == Tools.GetLanguage(DrawAction.PlaceholderTextId));
        // Level, step and pigment are what OpenDraw set by default, so the refused press stored
        // nothing.
        Assert.Equal((1, 0, 0), (Level, Step, GameData.Instance.Pigment));
        // The placeholder goes away on this press even though nothing was painted.
        Assert.False(EventRun.DrawPanel!.noPicture!.ActiveSelf);
        Assert.True(EventRun.DrawPanel!.canPlay);
        Assert.DoesNotContain(_run.Run.Analytics, r => r.Name.EndsWith("picture_pigment", StringComparison.Ordinal));
    }

    [Fact]
    public void A_step_spends_one_pigment_stores_itself_at_once_and_shows_when_its_clip_ends()
    {
        _run.OpenDraw(1, 1, pigment: 5);
        _run.Paint();
        // Checked before any time passes: step 1 becomes 2 and pigment 5 becomes 4 at the press,
        // so quitting during the clip cannot lose a paid step.
        Assert.Equal((1, 2, 4), (Level, Step, GameData.Instance.Pigment));
        var spent = Assert.Single(_run.Run.Analytics, r => r.Name.EndsWith("picture_pigment", StringComparison.Ordinal));
        // Analytics reports the step the press started from, 1, not the stored 2.
        Assert.Equal((1, 1), ((int)spent.Properties["picture_id"], (int)spent.Properties["picture_step"]));
        Assert.Equal("4", _run.Text(EventRun.Draw + "/UI/DrawNum/Text"));

        // While the clip plays a press does nothing.
        _run.Step();
        // Without this guard a quick second press would take the pigment down to 3 for a step the
        // player has not yet seen.
        _run.Paint();
        Assert.Equal(4, GameData.Instance.Pigment);

        // After the clip the images move on by one: step 2 is current and 3 waits.
        _run.Advance(EventRun.ClipSeconds);
        var panel = EventRun.DrawPanel!;
        Assert.Equal(2, panel.ID);
        Assert.Equal("DrawAction/action1/2", panel.currentImage!.Sprite!.Name);
        Assert.Equal("DrawAction/action1/3", panel.nextImage!.Sprite!.Name);
        Assert.True(EventRun.DrawPanel!.effectObject!.ActiveSelf);
        // ClipSeconds ended the clip but left the celebration showing, so its own time has to pass
        // before the effect is switched off.
        _run.Advance(DrawAction.CelebrationSeconds + 0.1f);
        Assert.False(EventRun.DrawPanel!.effectObject!.ActiveSelf);
        Assert.True(panel.canPlay);
        Assert.False(EventRun.IsOpen<RewardPanel>());
    }

    [Fact]
    public void The_fourth_press_on_picture_1_grants_22466_after_the_celebration_and_loads_picture_2()
    {
        // Step 3 of 4 with one pigment left, so this press completes the picture.
        _run.OpenDraw(1, 3, pigment: 1);
        _run.Paint();
        // Completing a picture raises the level, sets the step back to 0 and grants the item,
        // before the clip has played.
        Assert.Equal((2, 0, true), (Level, Step, Owns(DrawAction.FirstReward)));

        _run.Advance(EventRun.ClipSeconds);
        var panel = EventRun.DrawPanel!;
        Assert.Equal((2, 0), (panel.drawLv, panel.ID));
        Assert.Equal("DrawAction/action2/1", panel.nextImage!.Sprite!.Name);
        Assert.True(EventRun.DrawPanel!.noPicture!.ActiveSelf);
        // The panel already stands on picture 2 while the popup still waits for the celebration,
        // so the two do not cover each other.
        Assert.False(EventRun.IsOpen<RewardPanel>());
        _run.Advance(DrawAction.CelebrationSeconds + 0.1f);
        Assert.True(RewardShows(DrawAction.FirstReward));
    }

    [Fact]
    public void A_grant_survives_closing_the_panel_at_once_and_its_popup_still_shows()
    {
        _run.OpenDraw(1, 3, pigment: 1);
        _run.Paint();
        // Closes while the clip is still playing, the moment at which a reward tied to the end of
        // the animation would be lost.
        _run.Run.Driver.Click(EventRun.Draw + "/UI/Close");
        _run.Advance(0.2f);
        Assert.False(EventRun.IsOpen<DrawAction>());
        Assert.Equal((2, 0, 0, true), (Level, Step, GameData.Instance.Pigment, Owns(DrawAction.FirstReward)));
        // Closing brings the popup forward: it is up after 0.2 seconds, without the wait for the
        // celebration.
        Assert.True(RewardShows(DrawAction.FirstReward));
        // Opened again it goes on with picture 2.
        PanelController.Instance.Close(nameof(RewardPanel));
        // The panel is opened directly and not through OpenDraw, which would overwrite the stored
        // progress this check depends on.
        PanelController.Instance.Open<DrawAction>("home");
        _run.Step(2);
        Assert.Equal((2, 0), (EventRun.DrawPanel!.drawLv, EventRun.DrawPanel!.ID));
    }

    [Fact]
    public void Finishing_picture_3_grants_22465_hides_the_event_and_closes()
    {
        // Counts the broadcasts, so that hiding the event twice would fail as well as not hiding
        // it.
        var hidden = 0;
        void OnHide() => hidden++;
        EventCenter.AddListener(EventType.DrawActionHideUI, OnHide);
        try
        {
            _run.OpenDraw(3, 3, pigment: 2);
            _run.Paint();
            // Unlike the earlier pictures the last one keeps step 3 and does not return to 0, so
            // its finished image can still be shown.
            Assert.Equal((4, 3, true), (Level, Step, Owns(DrawAction.ThirdReward)));
            _run.Advance(EventRun.ClipSeconds);
            Assert.Equal(1, hidden);
            Assert.False(EventRun.IsOpen<DrawAction>());
            // Here the popup is up as soon as the clip has ended, since the panel closes and no
            // next picture has to be shown.
            Assert.True(RewardShows(DrawAction.ThirdReward));
            Assert.Equal(1, GameData.Instance.Pigment);
        }
        finally
        {
            // EventCenter is static and would keep calling this handler after the test, so it is
            // removed even on failure.
            EventCenter.RemoveListener(EventType.DrawActionHideUI, OnHide);
        }
    }

    /// <summary>
    /// The argument is the level after the picture is finished, so 2 stands for picture 1. Level 7,
    /// past the three pictures, gives the first reward.
    /// </summary>
    [Theory]
    [InlineData(2, DrawAction.FirstReward)]
    [InlineData(3, DrawAction.SecondReward)]
    [InlineData(4, DrawAction.ThirdReward)]
    [InlineData(7, DrawAction.FirstReward)]
    public void Each_picture_gives_its_room_item(int newLevel, int item) => Assert.Equal(item, DrawAction.RewardOf(newLevel));

    [Fact]
    public void A_step_whose_clip_is_stopped_still_ends_so_painting_never_locks()
    {
        _run.OpenDraw(1, 0, pigment: 2);
        _run.Paint();
        // Stops the clip so that it does not play to its end, the signal a step normally waits
        // for.
        EventRun.DrawPanel!.stepAnimation!.Stop();
        // The wait adds StepGraceSeconds, after which the step must end by itself, and then the
        // celebration.
        _run.Advance(EventRun.ClipSeconds + DrawAction.StepGraceSeconds + DrawAction.CelebrationSeconds);
        Assert.True(EventRun.DrawPanel!.canPlay);
        Assert.Equal(1, EventRun.DrawPanel!.ID);
        _run.Paint();
        // Two presses in total: step 0 goes to 1 and then 2, and pigment 2 goes to 0.
        Assert.Equal((1, 2, 0), (Level, Step, GameData.Instance.Pigment));
    }

    [Fact]
    public void With_every_picture_painted_the_last_one_shows_and_painting_spends_nothing()
    {
        // Level 4 is past the three pictures, so the panel falls back to picture 3 with its fourth
        // step, action3/4.
        _run.OpenDraw(4, 3, pigment: 3);
        Assert.Equal("DrawAction/action3/4", EventRun.DrawPanel!.currentImage!.Sprite!.Name);
        _run.Paint();
        Assert.Equal((4, 3, 3), (Level, Step, GameData.Instance.Pigment));
    }

    [Fact]
    public void The_get_button_closes_the_panel_and_opens_the_task_list()
    {
        _run.OpenDraw();
        _run.Run.Driver.Click(EventRun.Draw + "/UI/GetBtn");
        // Leaves time for one panel to close and the other to open before both are checked.
        _run.Advance(0.6f);
        Assert.False(EventRun.IsOpen<DrawAction>());
        Assert.True(EventRun.IsOpen<TaskPanel>());
    }

    [Fact]
    public void The_home_screens_painting_button_opens_the_event_and_hides_once_it_is_over()
    {
        // The start button closes the start screen as it opens the home screen.
        PanelController.Instance.Close(nameof(StartPanel));
        PanelController.Instance.Open<MakerPanel>(0);
        Assert.True(_run.Run.WaitForPanel(nameof(MakerPanel), 5f));
        _run.Advance(0.5f);
        const string button = "CanvasRoot/Canvas/MakerPanel(Clone)/" + MakerPanel.DrawActionPath;
        Assert.True(_run.Find(button).ActiveSelf);
        _run.Run.Driver.Click(button);
        _run.Advance(0.5f);
        Assert.True(EventRun.IsOpen<DrawAction>());
        // The level is stored before the broadcast, the same order as in a real finish, so a
        // listener that reads it finds the event over.
        PrefsData.Instance.SetInt(StoreKeys.DrawLv, DrawAction.DoneLevel);
        EventCenter.Broadcast(EventType.DrawActionHideUI);
        // No frame runs after the broadcast, so the entry has to disappear while the broadcast is
        // being handled.
        Assert.Null(_run.Run.TryFind(button));
    }
}
