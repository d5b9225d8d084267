/*
 * Checks the start-up of the game by stepping a GameRun frame by frame and watching the events and
 * records it leaves. One test looks on from inside FrameWorkInit, one notes the frame of both
 * framework events, and one reads the counters and analytics after a full boot. EventCenter is
 * reached through static calls and not through the run, so listeners are removed in a finally
 * block even when a step throws.
 */
using Atelier.Engine;
using Atelier.Engine.Storage;
using QV;

namespace Atelier.Game.Tests.Boot;

public class StartupTests
{
    [Fact]
    public void The_six_start_up_steps_run_in_order_on_the_first_frame_and_each_did_its_work()
    {
        using var run = new GameRun();
        var ranBefore = new List<string>();
        // Added after the launcher's six, so it runs last and sees what they left.
        Action probe = () =>
        {
            // Copying the log here, inside the event, fixes which steps had been logged by then.
            // The range cuts the prefix, so "start-up: GameStart" is kept as "GameStart". If the
            // probe did not run, the list would stay empty and fail the comparison at the end.
            ranBefore.AddRange(run.Lines.Where(l => l.Message.StartsWith("start-up: ")).Select(l => l.Message["start-up: ".Length..]));
            Assert.NotEmpty(CommonData.Instance.GlobalTable);
            Assert.NotEmpty(CommonData.Instance.LanguageData);
            Assert.Equal(4, PanelController.Instance.panelOrders.Count);
            Assert.NotNull(ClickEffect.Instance.clickPtc);
            Assert.IsType<GameInit>(run.Launcher!.Game);
        };
        EventCenter.AddListener(FrameEventType.FrameWorkInit, probe);
        try
        {
            run.Host.Step();
        }
        finally
        {
            EventCenter.RemoveListener(FrameEventType.FrameWorkInit, probe);
        }

        Assert.Equal(["CommonData.Init", "LanguageManager.Init", "PanelController.Init", "ClickEffect.Init", "SDKManager.Init", "GameStart"], ranBefore);
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void FrameWorkLanuch_comes_one_frame_after_FrameWorkInit_and_opens_the_start_screen()
    {
        using var run = new GameRun();
        var frames = new List<(string Event, int Frame)>();
        Action onInit = () => frames.Add(("init", Time.FrameCount));
        Action onLaunch = () => frames.Add(("launch", Time.FrameCount));
        EventCenter.AddListener(FrameEventType.FrameWorkInit, onInit);
        EventCenter.AddListener(FrameEventType.FrameWorkLanuch, onLaunch);
        try
        {
            // Five steps go past the two frames of interest, so an event raised a second time
            // would lengthen the list and fail the exact comparison.
            run.Host.Step(5);
        }
        finally
        {
            EventCenter.RemoveListener(FrameEventType.FrameWorkInit, onInit);
            EventCenter.RemoveListener(FrameEventType.FrameWorkLanuch, onLaunch);
        }

        Assert.Equal([("init", 1), ("launch", 2)], frames);
        Assert.True(PanelController.Instance.IsOpen(nameof(StartPanel)));
        Assert.NotNull(run.Panel("Canvas/StartPanel(Clone)/BG/StartButton"));
        var enter = Assert.Single(run.Analytics, r => r.Name == "vexa_entertime");
        Assert.IsType<float>(enter.Properties["time"]);
        // The save folders exist before any panel could write to them.
        foreach (var folder in GameInit.SaveFolders) Assert.True(GamePaths.Current.DirectoryExists(folder), folder);
    }

    [Fact]
    public void Every_launch_is_counted_and_reports_the_platform_once()
    {
        using var run = new GameRun().Boot();
        Assert.Equal(1, GameData.Instance.TotalOpenGameCount);
        // Single fails on no match as well as on two, which is what proves "once" here.
        var platform = Assert.Single(run.Analytics, r => r.Kind == AnalyticsRecordKind.UserProperty && r.Name == "platform");
        Assert.Equal(PropertyType.Once, platform.Mode);
        Assert.Equal("Google", platform.Properties["platform"]);
    }
}
