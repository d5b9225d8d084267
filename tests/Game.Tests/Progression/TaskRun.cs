using System.Globalization;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Progression;

/// <summary>
/// The game booted with the shipped task and sign-in tables on a wall clock that stands still until a test moves it,
/// with helpers to set task states, read the reward popups as the player meets them and stand in for the home screen.
/// </summary>
internal sealed class TaskRun : IDisposable
{
    public const string Panel = "CanvasRoot/Canvas/TaskPanel(Clone)";
    public const string Popup = "CanvasRoot/Canvas/TaskRewardPanel(Clone)";
    public const string Sign = "CanvasRoot/CanvasWindows/SignPanel(Clone)";
    public const string Content = Panel + "/" + TaskPanel.ContentPath;

    /// <summary>Longer than the task panel's opening tween and its marker's move.</summary>
    public const float OpenSeconds = 0.6f;

    public static readonly DateTime Today = new(2025, 3, 14, 10, 0, 0);

    public TaskRun(DateTime? today = null, bool isDebug = false, string? dataDir = null)
    {
        Clock = new FixedClock(today ?? Today);
        Run = new GameRun(dataDir: dataDir, isDebug: isDebug, clock: Clock).Boot();
    }

    public FixedClock Clock { get; }

    public GameRun Run { get; }

    public static TaskData Tasks => TaskData.Instance;

    public static GameData Data => GameData.Instance;

    public static TaskTable Row(int id) => MakerCommonData.Instance.TaskTable[id];

    public void Step(int frames = 1) => Run.Host.Step(frames);

    public void Advance(float seconds) => Run.Host.Advance(seconds);

    public void Click(string path) => Run.Driver.Click(path);

    public bool Shown(string path) => Run.TryFind(path) is { ActiveInHierarchy: true };

    public string Text(string path) => Run.Find(path).GetComponent<Text>()!.Value;

    public void NextDay(int days = 1) => Clock.Now = Clock.Now.AddDays(days);

    /// <summary>Marks tasks done in the store, as an earlier session would have left them.</summary>
    public static void Done(params int[] ids)
    {
        foreach (var id in ids) PrefsData.Instance.SetBool(ConstClass.TaskState + id.ToString(CultureInfo.InvariantCulture), true);
    }

    public static bool IsDone(int id) => Data.GetTaskState(id);

    /// <summary>The guide list finished and its grand reward collected on <paramref name="day"/>.</summary>
    public static void GuideFinishedOn(DateTime day)
    {
        PrefsData.Instance.SetBool(ConstClass.isNewTask, true);
        Done(Enumerable.Range(0, TaskData.GuideGrandId + 1).ToArray());
        PrefsData.Instance.SetInt(ConstClass.GuideTaskComDay, Helper.DayNumber(day));
        // The list was last decided that day, while its last task was still open.
        PrefsData.Instance.SetString(ConstClass.DailyTaskDay, day.ToString(Helper.DayMarkerFormat, CultureInfo.InvariantCulture));
    }

    /// <summary>The daily list current: the guide list was finished the day before.</summary>
    public void StartDaily()
    {
        GuideFinishedOn(Clock.Now.AddDays(-1));
        Tasks.checkNewGuideTask();
        Assert.Equal(TaskData.DailyList, Tasks.TaskType);
    }

    public const string Home = "CanvasRoot/Canvas/MakerPanel(Clone)";

    /// <summary>The home screen on the tab given (0 characters, 1 rooms), as the task button finds it.</summary>
    public void OpenHome(int tab = 0)
    {
        // The start button closes the start screen as it opens the home screen.
        PanelController.Instance.Close(nameof(StartPanel));
        PanelController.Instance.Open<MakerPanel>(tab);
        Assert.True(Run.WaitForPanel(nameof(MakerPanel)), "the home screen did not show");
    }

    /// <summary>Which of the home screen's lists shows: true the characters, false the rooms.</summary>
    public bool HomeShowsCharacters =>
        Run.Find(Home + "/" + MakerPanel.RoleListPath).GetComponent<CanvasGroup>()!.Alpha > 0
        && Run.Find(Home + "/" + MakerPanel.BgListPath).GetComponent<CanvasGroup>()!.Alpha == 0;

    public TaskPanel OpenPanel()
    {
        var panel = PanelController.Instance.Open<TaskPanel>()!;
        Advance(OpenSeconds);
        return panel;
    }

    /// <summary>The task whose reward popup is on screen, if any.</summary>
    public static int? PopupTask =>
        PanelController.Instance.IsOpen(nameof(TaskRewardPanel)) && PanelController.Instance.panels[nameof(TaskRewardPanel)] is TaskRewardPanel popup
            ? popup.Row?.ID
            : null;

    /// <summary>How many task reward popups are on screen.</summary>
    public int PopupsShown => Run.World.Find("CanvasRoot/Canvas")!.Children.Count(n => n.Name == "TaskRewardPanel(Clone)" && !n.IsDestroyed && n.ActiveInHierarchy);

    /// <summary>Presses OK on each popup as it comes, and tells which tasks they showed, in order.</summary>
    public List<int> PressThroughPopups()
    {
        var shown = new List<int>();
        Step(2);
        while (PopupTask is { } id)
        {
            Assert.True(shown.Count < 20, "the popups never end");
            Assert.Equal(1, PopupsShown);
            shown.Add(id);
            Click(Popup + "/BG/OK");
            Step(2);
        }
        return shown;
    }

    /// <summary>What the home screen does when it shows, and whenever it hears UpdateMakerPanelShow: runs the first action features queued for it.</summary>
    public static void HomeShows()
    {
        var queue = Data.makerPanelShowActions;
        if (queue.Count > 0) queue.Dequeue()();
    }

    /// <summary>Answers UpdateMakerPanelShow as the home screen does, until the run ends.</summary>
    public TaskRun WithHomeListening()
    {
        if (!_homeListening) EventCenter.AddListener(EventType.UpdateMakerPanelShow, HomeShows);
        _homeListening = true;
        return this;
    }

    private bool _homeListening;

    public void Dispose()
    {
        if (_homeListening) EventCenter.RemoveListener(EventType.UpdateMakerPanelShow, HomeShows);
        Run.Dispose();
    }
}
