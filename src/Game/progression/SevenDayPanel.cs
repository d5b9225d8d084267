/*
 * Builds the panel for the seven-day task ladder and keeps its tabs and task rows in step with
 * SevenDayData. Inited collects the tab and row nodes from the prefab once; each OnShow then runs
 * BuildGroup, which decides every tab's look and ends in ShowRows. SelectTab ends in ShowRows as
 * well, so both read the day from selectedTab, which has to be set first. Receiving takes two
 * steps: ReceiveSevenDayTask records the task and opens the reward panel, and the SevenDayComTask
 * event sent when that panel is closed by its button lets OnComTask stamp the remembered row.
 */
using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The seven-day ladder: seven day tabs (selected, finished, open, locked) and the task rows of the selected day,
/// each with its progress, its prize count and a receive button once its goal is met. Opening it may unlock the next
/// day. Argument 0 is a text saying how it was opened ("manual"), sent to analytics.
/// </summary>
public class SevenDayPanel : PanelBase
{
    public const string PanelPath = "Panel/SevenDayPanel";
    public const string TabGroupPath = "topBg/itemGroup";
    public const string RowGroupPath = "bottomBg/ItemGroup";
    public const string NotOpenPath = "bottomBg/Text";
    public const string RowName = "SevenDayTaskItem";
    /// <summary>
    /// Days count from 0 and LastDay is the last index, hence the one added.
    /// </summary>
    public const int DayCount = SevenDayData.LastDay + 1;
    public const int ReceiveTextId = 10198, ProgressTextId = 10231, RowButtonTextId = 10232, PrizeCountTextId = 10233, NotOpenTextId = 10235;

    /// <summary>The tab looks: 1 selected, 2 finished, 3 open, 4 locked.</summary>
    public const int Selected = 1, Finished = 2, Open = 3, Locked = 4;

    /// <summary>
    /// Colour channels run from 0 to 1, so the 0 to 255 values are divided by 255.
    /// </summary>
    public static readonly Color SelectedCaption = new(247 / 255f, 145 / 255f, 121 / 255f, 1f);
    public static readonly Vector3 ReceivedIconStart = new(1.5f, 1.5f, 1f);
    public const float ReceivedIconSeconds = 1f;

    public CanvasGroup? AGroup;
    public CanvasGroup? BGroup;

    /// <summary>The unlocked day read at this opening.</summary>
    public int unlockDay;

    /// <summary>
    /// Usually the tab with the Selected look, but BuildGroup may also point it at a tab that looks
    /// Finished. It is null when no tab qualifies, and ShowRows then hides all rows.
    /// </summary>
    public Node? selectedTab;

    /// <summary>The row element whose task was received last; it takes the received look when the reward closes.</summary>
    public Node? receivedRow;

    /// <summary>The task rows.</summary>
    public Dictionary<int, SevenDayTable> rows = new();

    /// <summary>
    /// First part of every path made by InGroup. It needs its starting value because Inited looks
    /// up nodes with it before OnShow assigns it.
    /// </summary>
    private string _group = "AGroup";
    private readonly List<Node> _tabs = new();
    private readonly List<Node> _rowElements = new();
    /// <summary>
    /// Task held by each row element. A press looks its task up here, so a row can be refilled for
    /// another day without rebinding its button.
    /// </summary>
    private readonly Dictionary<Node, SevenDayTable> _shown = new();
    /// <summary>
    /// Keyed by task ID rather than by row, because the same row element shows different tasks as
    /// the day changes.
    /// </summary>
    private readonly Dictionary<int, PressGuard> _receiveGuards = new();
    private readonly Dictionary<Node, int> _tabStates = new();
    private bool _listening;

    /// <summary>The look each tab shows now.</summary>
    public int TabState(int day) => day >= 0 && day < _tabs.Count && _tabStates.TryGetValue(_tabs[day], out var state) ? state : 0;

    /// <summary>The task each row element shows now, in order; hidden elements show none.</summary>
    public IReadOnlyList<SevenDayTable?> ShownTasks => _rowElements.Select(e => e.ActiveSelf && _shown.TryGetValue(e, out var t) ? t : null).ToList();

    /// <summary>The day the row area shows; -1 with no tab selected.</summary>
    public int SelectedDay => selectedTab == null ? -1 : DayOf(selectedTab);

    /// <summary>
    /// The listener added here is removed by StopListening, which needs _listening to be true to do
    /// so.
    /// </summary>
    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasWindows;
        cacheType = CacheType.RealTime;
        isLoading = false;
        EventCenter.AddListener(EventType.SevenDayComTask, OnComTask);
        _listening = true;
    }

    public override void Inited()
    {
        AGroup = FindChild<CanvasGroup>("AGroup");
        BGroup = FindChild<CanvasGroup>("BGroup");
        BindClick(InGroup("topBg/Close"), Close);
        if (FindChild(InGroup(TabGroupPath)) is { } tabs)
        {
            // Children beyond DayCount are ignored. Too few are only logged, since later loops run
            // to _tabs.Count and work with what was found.
            foreach (var tab in tabs.Children.Take(DayCount))
            {
                _tabs.Add(tab);
                var day = tab;
                tab.GetComponent<Button>()?.OnClick.AddListener(() => SelectTab(day));
            }
            if (_tabs.Count < DayCount) Log.Error($"panel {PanelName}: {_tabs.Count} day tabs instead of {DayCount}");
        }
        if (FindChild(InGroup(RowGroupPath)) is { } group)
            foreach (var row in group.Children) AddRowElement(row);
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        var display = args.Length > 0 && args[0] is string how ? how : "";
        MyAnalyticsSDK.Instance.EventTrack("7_getthroughstart", new Dictionary<string, object>
        {
            ["lastsurface"] = CommonData.Instance.LastPanelName,
            ["getthrough_display"] = display,
        });
        Helper.SetActive(AGroup, true);
        Helper.SetActive(BGroup, false);
        _group = "AGroup";
        BuildGroup();
        AdsController.Instance.AdsInstance?.HideBanner();
    }

    /// <summary>
    /// Undoes what OnShow did to the banner and drops the event listener. OnDestroy drops it too,
    /// and whichever comes second finds nothing left to do.
    /// </summary>
    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        EventCenter.Broadcast(EventType.UpdateMakerPanelShow);
        StopListening();
        AdsController.Instance.AdsInstance?.ShowBanner(1);
    }

    protected override void OnDestroy() => StopListening();

    /// <summary>
    /// Receives the task the row element shows now, once: a second press, a task already received or one whose
    /// goal is not met does nothing.
    /// </summary>
    public void ReceiveSevenDayTask(Node row)
    {
        if (!_shown.TryGetValue(row, out var task)) return;
        if (!_receiveGuards.TryGetValue(task.ID, out var guard)) _receiveGuards[task.ID] = guard = NewGuard();
        guard.Run(() =>
        {
            var data = SevenDayData.Instance;
            // Progress is capped at the goal, so being below finishParam is exactly the case of a
            // goal not met.
            if (data.ComList.Contains(task.ID) || Progress(task) < task.finishParam) return false;
            // Remembered before the reward panel opens, because OnComTask has no other way to know
            // which row to stamp.
            receivedRow = row;
            // The task is recorded before the reward panel opens: as it shows, that panel calls
            // checkIsCom and IsShowRed on the same data to pick its view and set the dot.
            data.setComTaskId(task.ID);
            data.UpdateTask();
            PanelController.Instance.Open<SevenDayRewardPanel>(task);
            MyAnalyticsSDK.Instance.EventTrack("7_getthrough", "7taskID", task.ID);
            return true;
        });
    }

    /// <summary>Makes <paramref name="tab"/> the selected tab; a locked tab cannot be selected.</summary>
    public void SelectTab(Node tab)
    {
        if (TabStateOf(tab) == Locked) return;
        // The tab being left gets its look worked out afresh, as its tasks may have been completed
        // while it was selected. Pressing the selected tab again is harmless, since it becomes
        // Selected once more just below.
        if (selectedTab != null && !selectedTab.IsDestroyed)
            SetTabState(selectedTab, SevenDayData.Instance.checkIsCom(rows, DayOf(selectedTab)) ? Finished : Open);
        selectedTab = tab;
        SetTabState(tab, Selected);
        ShowRows();
    }

    /// <summary>Progress of a task as its row shows it, capped at the goal; a received task shows its goal.</summary>
    public static int Progress(SevenDayTable task)
    {
        var data = SevenDayData.Instance;
        // A received task reports its full goal whatever the counters say, so its row reads as
        // complete.
        if (data.ComList.Contains(task.ID)) return task.finishParam;
        // Any type other than gold or advertisement counts as online minutes. For example, 119.6
        // seconds round to 120 and give 2 minutes, while 119.4 round to 119 and give 1.
        var p = task.taskType switch
        {
            SevenDayData.GoldTask => data.Cost,
            SevenDayData.AdsTask => data.Ads,
            // Online minutes: the seconds rounded to whole ones, the minute's remainder dropped.
            _ => (int)(Math.Round(data.OnlineTime, MidpointRounding.ToEven) / 60),
        };
        return Math.Min(p, task.finishParam);
    }

    private void BuildGroup()
    {
        rows = SevenDayData.Instance.Acfg;
        var chinese = DeviceLanguage.IsChinese(LanguageManager.Instance.TargetLanguage);
        FindChild(InGroup("topBg/CN"))?.SetActive(chinese);
        FindChild(InGroup("topBg/EN"))?.SetActive(!chinese);
        FindChild(InGroup(NotOpenPath))?.SetActive(false);
        SetLabel(InGroup(NotOpenPath), NotOpenTextId);

        var data = SevenDayData.Instance;
        unlockDay = data.getUnlockDay();
        var target = data.TargetDay;
        selectedTab = null;
        for (var i = 0; i < _tabs.Count; i++)
        {
            var tab = _tabs[i];
            // The order of the tests matters, with the lock first. With unlockDay 2 and target 1,
            // tab 0 is finished, 1 selected, 2 open and later ones locked. With unlockDay 2 and
            // target 3, tabs 0 to 2 are finished and tab 3 is locked, so no tab gets the Selected
            // look and the check at the end of the loop picks tab 2.
            var state = i > unlockDay ? Locked : i == target ? Selected : i < target ? Finished : Open;
            if (state == Selected) selectedTab = tab;
            SetTabState(tab, state);
            // Captions count from 1 while days count from 0, so tab 0 reads "1".
            SetCaption(tab, (i + 1).ToString(CultureInfo.InvariantCulture));
            // Today's tasks all received: today's tab stays in view, finished.
            if (unlockDay < target && i == unlockDay) selectedTab = tab;
        }
        ShowRows();
    }

    private void ShowRows()
    {
        if (selectedTab == null)
        {
            foreach (var element in _rowElements) element.SetActive(false);
            _shown.Clear();
            return;
        }
        // DayOf parses the node's name, so tabs must be named by their index from 0; renaming one
        // in the prefab changes the day it shows.
        var day = DayOf(selectedTab);
        var group = FindChild(InGroup(RowGroupPath));
        var notOpen = FindChild(InGroup(NotOpenPath));
        // Both are reset first, because the day shown before may have hidden the rows in favour of
        // the text.
        group?.SetActive(true);
        notOpen?.SetActive(false);
        var data = SevenDayData.Instance;
        // A day can be unlocked yet still lie ahead of the target. With unlockDay 2 and target 1,
        // tab 2 can be pressed but shows the not-open text instead of its tasks.
        if (day > data.TargetDay)
        {
            group?.SetActive(false);
            notOpen?.SetActive(true);
            return;
        }
        // Extra rows are cloned from the first one, so the prefab must hold at least one row for
        // any task to appear.
        var tasks = data.getDataByDay(day, rows);
        // A day with more tasks than the template has rows gets more rows, so every task can be received.
        while (_rowElements.Count < tasks.Count && _rowElements.Count > 0 && group != null)
            AddRowElement(Node.Instantiate(_rowElements[0], group, false));
        for (var i = 0; i < _rowElements.Count; i++)
        {
            var element = _rowElements[i];
            if (i < tasks.Count) FillRow(element, tasks[i]);
            else
            {
                element.SetActive(false);
                // Without an entry, a press on this element finds no task and does nothing.
                _shown.Remove(element);
            }
        }
    }

    /// <summary>
    /// Elements are reused between days, so whatever ReceivedLook or OnComTask may have changed is
    /// reset here before the new task's state is applied.
    /// </summary>
    private void FillRow(Node element, SevenDayTable task)
    {
        element.SetActive(true);
        _shown[element] = task;
        if (element.Find("comIcon") is { } icon)
        {
            // A bounce started for the former task could still be running and would overwrite the
            // scale set next.
            Tweens.Kill(icon);
            icon.LocalScale = Vector3.One;
        }
        var data = SevenDayData.Instance;
        var goal = task.finishParam;
        var p = Progress(task);
        // Equality is enough because Progress never exceeds the goal.
        var met = p == goal;
        SetActive(element, "Btn", !met);
        SetActive(element, "ReceiveBtn", met);
        SetRowText(element, "Btn/Text", Tools.GetLanguage(RowButtonTextId));
        SetRowText(element, "ReceiveBtn/Text", Tools.GetLanguage(ReceiveTextId));
        SetMaterial(element, null);
        SetActive(element, "comIcon", false);
        SetRowText(element, "proGroup/Text", Tools.GetLanguage(ProgressTextId) + ":" + p.ToString(CultureInfo.InvariantCulture) + "/" + goal.ToString(CultureInfo.InvariantCulture));
        SetRowText(element, "Text", Tools.FormatGetLanguage(task.taskLangId, task.finishParam));
        // A last-day task with a prizeParam of 0 shows the number of items GetReward returns; all
        // others show prizeParam itself.
        var prizes = task.dayId == SevenDayData.LastDay && task.prizeParam == 0 ? data.GetReward(task.ID).Count : task.prizeParam;
        SetRowText(element, "Target/Text", Tools.FormatGetLanguage(PrizeCountTextId, prizes));
        // Has to come last: a received task also counts as met, so the receive button switched on
        // above must be hidden again.
        if (data.ComList.Contains(task.ID)) ReceivedLook(element);
    }

    private static void ReceivedLook(Node element)
    {
        SetActive(element, "Btn", false);
        SetActive(element, "ReceiveBtn", false);
        SetActive(element, "comIcon", true);
        SetMaterial(element, GameLanuch._instance?.garyMate);
    }

    private void OnComTask()
    {
        // Nothing happens if no row is waiting or it has been destroyed. Clearing the field next
        // keeps a repeated event from stamping the row twice.
        if (receivedRow is not { IsDestroyed: false } row) return;
        receivedRow = null;
        ReceivedLook(row);
        if (row.Find("comIcon") is not { } icon) return;
        Tweens.Kill(icon);
        icon.LocalScale = ReceivedIconStart;
        // The icon shrinks from 1.5 times its size to normal. Setting it as the target is what
        // lets Tweens.Kill(icon) stop this tween later.
        icon.ScaleTo(1f, ReceivedIconSeconds).SetEase(Ease.OutBounce).SetTarget(icon);
    }

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        EventCenter.RemoveListener(EventType.SevenDayComTask, OnComTask);
    }

    /// <summary>
    /// Serves prefab rows and clones alike, and must run once per element: a second call would bind
    /// a second listener and list the row twice.
    /// </summary>
    private void AddRowElement(Node row)
    {
        _rowElements.Add(row);
        var element = row;
        row.Find("ReceiveBtn")?.GetComponent<Button>()?.OnClick.AddListener(() => ReceiveSevenDayTask(element));
    }

    private void SetTabState(Node tab, int state)
    {
        _tabStates[tab] = state;
        var caption = tab.Find("Text");
        if (caption?.GetComponent<Text>() is { } text) text.Color = state == Selected ? SelectedCaption : Color.White;
        caption?.SetActive(state != Finished);
        if (tab.GetComponent<Button>() is { } button) button.Interactable = state != Locked;
        // The look numbers double as node names, "bg1" to "bg4", so the four constants must stay
        // consecutive and match the prefab.
        for (var look = Selected; look <= Locked; look++) tab.Find("bg" + look.ToString(CultureInfo.InvariantCulture))?.SetActive(look == state);
    }

    /// <summary>
    /// A tab without a recorded state counts as locked, so it cannot be selected before BuildGroup
    /// has run; the public TabState returns 0 for it instead.
    /// </summary>
    private int TabStateOf(Node tab) => _tabStates.TryGetValue(tab, out var state) ? state : Locked;

    private static void SetCaption(Node tab, string caption)
    {
        if (tab.Find("Text")?.GetComponent<Text>() is { } text) text.Value = caption;
    }

    // The tab's name is its day.
    private static int DayOf(Node tab) => int.TryParse(tab.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var day) ? day : -1;

    private string InGroup(string path) => _group + "/" + path;

    private static void SetActive(Node element, string path, bool shown) => element.Find(path)?.SetActive(shown);

    private static void SetRowText(Node element, string path, string value)
    {
        if (element.Find(path)?.GetComponent<Text>() is { } text) text.Value = value;
    }

    private static void SetMaterial(Node element, Material? material)
    {
        // A null material takes the grey look off again, which is how FillRow resets a row.
        foreach (var path in new[] { "bg", "proGroup" })
            if (element.Find(path)?.GetComponent<Image>() is { } image) image.Material = material;
    }
}
