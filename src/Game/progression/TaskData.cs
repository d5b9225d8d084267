using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// The task rules. Two lists share "Table/mission": the guide list (ids 0 to 7) runs once from the first launch, and
/// the daily list (ids 8 to 17) takes over from the calendar day after the guide list's grand reward and renews every
/// calendar day. Each list ends in a grand reward row. Here the current list is decided, the daily list renewed, the
/// three daily counters turned into completions, the task reward popups shown one at a time, a row's reward paid and
/// the home screen's red point answered. Whether a task is done is kept by <see cref="GameData"/>; every completion
/// goes through <see cref="GameData.SetTaskState(int, int, bool, Action?)"/>, which hands it to <see cref="Complete"/>.
/// </summary>
public class TaskData : SingleTon<TaskData>
{
    public const int Undecided = -1, GuideList = 0, DailyList = 1;

    /// <summary>The guide list is ids 0 to 7, 7 its grand reward; the daily list starts at 8.</summary>
    public const int GuideGrandId = 7, DailyFirstId = 8;

    /// <summary>Daily task 8: a sign-in claim.</summary>
    public const int SigninTaskId = 8;

    /// <summary>Guide task 2: a character created in the editor.</summary>
    public const int CreateCharacterTaskId = 2;

    /// <summary>The tasks each counter completes at 1 and at 3.</summary>
    public const int CapsuleOnceId = 11, CapsuleThriceId = 12, DressOnceId = 13, DressThriceId = 14, AdOnceId = 15, AdThriceId = 16;

    public const int FirstThreshold = 1, SecondThreshold = 3;

    /// <summary>The current list: -1 not decided yet, 0 guide, 1 daily.</summary>
    public int TaskType = Undecided;

    /// <summary>A task reward popup is on screen; further completions wait in the queue.</summary>
    public bool isShow;

    private readonly CachedPrefInt gachaTimes = new(ConstClass.TaskGachaTimes, 0);
    private readonly CachedPrefInt dressTimes = new(ConstClass.TaskDressTimes, 0);
    private readonly CachedPrefInt adsTimes = new(ConstClass.TaskADSTimes, 0);
    private bool isListening;
    private bool? newTaskFlag;

    // Completions waiting for their popup, first in first out; each shows exactly one popup.
    private readonly List<Action> rewardQueue = new();

    // Completions made while the player is busy elsewhere (an editor's save, a capsule, an advertisement): their
    // popups wait for the home screen, which runs one queued action when it shows.
    private readonly List<(int Id, Action? CallBack)> waitingForHome = new();

    private static GameData Data => GameData.Instance;

    private static Dictionary<int, TaskTable> Table => MakerCommonData.Instance.TaskTable;

    /// <summary>Completions waiting for a popup (the one on screen not counted).</summary>
    public int QueuedPopups => rewardQueue.Count;

    /// <summary>The capsule counter of the day. A write counts only while the daily list is current.</summary>
    public int addGachaTimes
    {
        get => gachaTimes.Value;
        set => WriteCounter(gachaTimes, value);
    }

    /// <summary>The dress-up counter of the day (characters saved). A write counts only while the daily list is current.</summary>
    public int addDressTimes
    {
        get => dressTimes.Value;
        set => WriteCounter(dressTimes, value);
    }

    /// <summary>The counter of rewarded advertisements watched today. A write counts only while the daily list is current.</summary>
    public int addADSTimes
    {
        get => adsTimes.Value;
        set => WriteCounter(adsTimes, value);
    }

    /// <summary>
    /// Decides the current list: the first use reopens the guide list; while a guide task is open the guide list is
    /// current; once it is finished, the daily list from the calendar day after its grand reward on. A new day of the
    /// daily list renews it. Installs the popup queue's listener once.
    /// </summary>
    public void checkNewGuideTask()
    {
        if (!NewTaskFlag)
        {
            NewTaskFlag = true;
            ResetGuideTasks();
        }

        var guideOpen = false;
        for (var id = 0; id <= GuideGrandId; id++)
        {
            if (Data.GetTaskState(id)) continue;
            guideOpen = true;
            Helper.SetNewDay(ConstClass.DailyTaskDay);
            break;
        }

        // The day of the grand reward is a whole date, so the same day number a month later is another day.
        var finishedOn = PrefsData.Instance.GetInt(ConstClass.GuideTaskComDay, -1);
        var daily = !guideOpen
                    && (Helper.IsNewDay(ConstClass.DailyTaskDay)
                        || (finishedOn >= 0 && finishedOn != Helper.DayNumber(GameClock.Now)));
        TaskType = daily ? DailyList : GuideList;

        ListenTaskReward();
        if (daily) checkDailyTask();
    }

    /// <summary>On the first decision of a calendar day: every daily task open again and the counters at 0.</summary>
    public void checkDailyTask()
    {
        if (!Helper.IsNewDay(ConstClass.DailyTaskDay)) return;
        foreach (var row in Rows())
            if (row.taskType == DailyList) Data.SetTaskState(row.ID, 0, true, null);
        gachaTimes.Value = 0;
        dressTimes.Value = 0;
        adsTimes.Value = 0;
        Helper.SetNewDay(ConstClass.DailyTaskDay);
    }

    /// <summary>The capsule counter as completions: task 11 once it reaches 1, task 12 once it reaches 3.</summary>
    public void checkGachaTask() => CheckGacha(popupNow: true);

    /// <summary>The dress-up counter as completions (tasks 13 and 14); each popup, when it closes, checks the advertisement counter.</summary>
    public void checkDressTask() => CheckDress(popupNow: true);

    /// <summary>The advertisement counter as completions (tasks 15 and 16).</summary>
    public void checkADSTask() => CheckAds(popupNow: true);

    /// <summary>A capsule was drawn: one more on the day's counter, then its tasks; their popups wait for the home screen.</summary>
    public void CountGachaDraw() => Count(gachaTimes, CheckGacha);

    /// <summary>
    /// A character was saved in the editor (<paramref name="created"/>: in its create mode): the guide's create task,
    /// one more on the dress-up counter and its tasks. The popups wait for the home screen, so the editor's save show
    /// plays undisturbed.
    /// </summary>
    public void CharacterSaved(bool created)
    {
        if (created) Data.SetTaskState(CreateCharacterTaskId, 1, false, null);
        Count(dressTimes, CheckDress);
    }

    /// <summary>A rewarded advertisement paid out: one more on the day's counter, then its tasks; their popups wait for the home screen.</summary>
    public void CountRewardedAd() => Count(adsTimes, CheckAds);

    /// <summary>Pays a row's reward: gold, then each dress item in order, then clovers, then pigment.</summary>
    public void TaskCom(TaskTable row)
    {
        var data = Data;
        if (row.awardParam > 0) data.Gold += row.awardParam;
        foreach (var id in row.awardId ?? []) data.SetDressItem(id);
        if (row.awardOther > 0) data.Leaf += row.awardOther;
        if (row.paintAward > 0) data.Pigment += row.paintAward;
    }

    /// <summary>Tells the home screen whether a task of the current list, its grand reward included, is still open.</summary>
    public void updateRedPoint()
    {
        if (TaskType == Undecided) checkNewGuideTask();
        bool open;
        if (TaskType == GuideList)
        {
            open = Enumerable.Range(0, GuideGrandId + 1).Any(id => !Data.GetTaskState(id));
        }
        else
        {
            var count = Table.Count;
            open = count > DailyFirstId && Enumerable.Range(DailyFirstId, count - DailyFirstId).Any(id => !Data.GetTaskState(id));
        }
        EventCenter.Broadcast(EventType.UpdateTaskRedPoint, open);
    }

    /// <summary>Shows the next queued popup, unless one is on screen or none waits.</summary>
    public void ShowNextTaskReward()
    {
        if (isShow || rewardQueue.Count == 0) return;
        isShow = true;
        var next = rewardQueue[0];
        rewardQueue.RemoveAt(0);
        next();
    }

    /// <summary>
    /// A completion (state 1): stored at once and paid at once, so neither is lost if its popup never shows; then its
    /// popup is queued (<paramref name="popupNow"/>) or left for the home screen. A task that is done already, a task
    /// of the list that is not current, or an id the table lacks completes nothing.
    /// </summary>
    internal void Complete(int id, bool popupNow, Action? callBack)
    {
        if (!Table.TryGetValue(id, out var row))
        {
            Log.WarningOnce("task.row." + id, $"task {id} is not in the task table; completing it does nothing");
            return;
        }
        // Decided again first: a day that began while the game ran renews the daily list before anything counts.
        checkNewGuideTask();
        if (row.taskType != TaskType) return;
        if (Data.GetTaskState(id)) return;
        Data.StoreTaskState(id, true);
        TaskCom(row);
        if (popupNow) QueuePopup(id, callBack);
        else WaitForHome(id, callBack);
    }

    /// <summary>The popup of a completion could not be shown: the queue moves on, and its callback still runs.</summary>
    internal void PopupMissed(Action? callBack)
    {
        isShow = false;
        try
        {
            callBack?.Invoke();
        }
        finally
        {
            EventCenter.Broadcast(EventType.UpdateMakerPanelShow);
            ShowNextTaskReward();
        }
    }

    private bool NewTaskFlag
    {
        get => newTaskFlag ??= PrefsData.Instance.GetBool(ConstClass.isNewTask, false);
        set
        {
            newTaskFlag = value;
            PrefsData.Instance.SetBool(ConstClass.isNewTask, value);
        }
    }

    private static void ResetGuideTasks()
    {
        for (var id = 0; id <= GuideGrandId; id++) Data.SetTaskState(id, 0, true, null);
    }

    private void ListenTaskReward()
    {
        if (isListening) return;
        isListening = true;
        // A static handler, so a task state made anew after a repair takes over the one listener instead of adding one.
        if (EventCenter.HasListeners(EventType.UpdateTaskReward)) EventCenter.RemoveListener(EventType.UpdateTaskReward, OnUpdateTaskReward);
        EventCenter.AddListener(EventType.UpdateTaskReward, OnUpdateTaskReward);
    }

    private static void OnUpdateTaskReward() => Instance.ShowNextTaskReward();

    // The list is decided before the count is read, so a day that began meanwhile starts its count from 0.
    private void Count(CachedPrefInt counter, Action<bool> check)
    {
        checkNewGuideTask();
        WriteCounter(counter, counter.Value + 1);
        check(false);
    }

    private void WriteCounter(CachedPrefInt counter, int value)
    {
        checkNewGuideTask();
        if (TaskType == DailyList) counter.Value = value;
    }

    // Thresholds are reached, not hit exactly, so a counter that jumps still completes both of its tasks.
    private void CheckGacha(bool popupNow)
    {
        var times = addGachaTimes;
        if (times >= FirstThreshold) Finish(CapsuleOnceId, popupNow, null);
        if (times >= SecondThreshold) Finish(CapsuleThriceId, popupNow, null);
    }

    private void CheckDress(bool popupNow)
    {
        var times = addDressTimes;
        if (times >= FirstThreshold) Finish(DressOnceId, popupNow, checkADSTask);
        if (times >= SecondThreshold) Finish(DressThriceId, popupNow, checkADSTask);
    }

    private void CheckAds(bool popupNow)
    {
        var times = addADSTimes;
        if (times >= FirstThreshold) Finish(AdOnceId, popupNow, null);
        if (times >= SecondThreshold) Finish(AdThriceId, popupNow, null);
    }

    private static void Finish(int id, bool popupNow, Action? callBack) => Data.SetTaskState(id, 1, popupNow, callBack);

    private void QueuePopup(int id, Action? callBack)
    {
        rewardQueue.Add(() => Data.OpenTaskRewardLater(id, callBack));
        ShowNextTaskReward();
    }

    private void WaitForHome(int id, Action? callBack)
    {
        waitingForHome.Add((id, callBack));
        // One home-screen action lets every waiting popup into the queue.
        if (waitingForHome.Count == 1) Data.makerPanelShowActions.Enqueue(ReleaseHomePopups);
    }

    private void ReleaseHomePopups()
    {
        var waiting = waitingForHome.ToList();
        waitingForHome.Clear();
        foreach (var (id, callBack) in waiting) rewardQueue.Add(() => Data.OpenTaskRewardLater(id, callBack));
        ShowNextTaskReward();
    }

    /// <summary>The table's rows by key 0 .. count-1, as the rules read them; a missing key is logged once and skipped.</summary>
    internal static IEnumerable<TaskTable> Rows()
    {
        var table = Table;
        var count = table.Count;
        for (var id = 0; id < count; id++)
        {
            if (table.TryGetValue(id, out var row)) yield return row;
            else Log.WarningOnce("task.gap." + id, $"the task table has no row {id}; its ids must run from 0 without gaps");
        }
    }
}
