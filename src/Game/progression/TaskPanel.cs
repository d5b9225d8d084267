using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The task list: the open tasks of the current list first, then the done ones, each with its reward and go button;
/// a bar of seven that counts the list's done tasks; and at 7/7 the list's grand reward to collect. The guide list
/// shows a dressed demo character. Built anew at each opening; it does not refresh while open. Opened without
/// arguments; closing it returns to the home screen.
/// </summary>
public class TaskPanel : PanelBase
{
    public const string PanelPath = "Panel/TaskPanel";
    public const string RowTemplatePath = "prefabs/TaskItem";
    public const string ContentPath = "Ani/BG/Scroll View/Viewport/Content";
    public const string GuideGroupPath = "Ani/Tip/Group/GuideTask", DailyGroupPath = "Ani/Tip/Group/DailyTask";
    public const string RolePath = GuideGroupPath + "/Role";
    public const string ReceivedImagePath = GuideGroupPath + "/ReceiveImg";
    public const string TitlePicturePath = "Ani/Tip/Group/Title/";

    public const int TitleTextId = 10016, ReceiveTextId = 10198, BottomTitleTextId = 10167, DescriptionTextId = 10197;
    public const int GuideTitleTextId = 10199, DailyTitleTextId = 10200;

    /// <summary>The bar counts this many done tasks; the grand reward waits for them.</summary>
    public const int BarSteps = 7;

    /// <summary>The marker starts at this x and moves this far per done task.</summary>
    public const float MarkerStartX = -211f, MarkerStep = 53f;

    public const float MarkerSeconds = 0.3f, CloseSeconds = 0.3f;

    /// <summary>The title's outline on the guide list's pink ribbon and on the daily list's blue one.</summary>
    public static readonly Color GuideTitleOutline = Color.FromHex("C93F72CC"), DailyTitleOutline = Color.FromHex("3F7FB0CC");

    public const string FinishedLogText = "任务已经全部完成啦，设置Received图片";
    public const string ResetLogText = "任务已重置";

    /// <summary>The global value naming the demo character's dress ids.</summary>
    public const string SuitKey = "MissionPanelSuit";

    /// <summary>The row container.</summary>
    public Node? content;

    /// <summary>The demo character's parent in the guide group.</summary>
    public Node? roleParent;

    /// <summary>The reward cells of the current list's grand reward.</summary>
    public Node? rewardGroup;

    /// <summary>The guide list's received picture, shown once its grand reward is collected.</summary>
    public Node? receivedImg;

    /// <summary>The current list's grand reward row (its last row); it gets no row of its own.</summary>
    public TaskTable? grandRow;

    /// <summary>The rows in the order shown.</summary>
    public readonly List<TaskItem> Items = new();

    /// <summary>The demo character of the guide list.</summary>
    public SkeletonItem? Role { get; private set; }

    /// <summary>Done tasks of the current list on the bar, at most <see cref="BarSteps"/>.</summary>
    public int Done { get; private set; }

    private Node? _ani;
    private Node? _aniPos;
    private Node? _marker;
    private Button? _receiveButton;
    private PressGuard? _receive;
    private bool _closing;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
    }

    public override void Inited()
    {
        _ani = FindChild("Ani");
        _aniPos = FindChild("AniPos");
        _receive = NewGuard();
        BindClick("Ani/BG/Close", PlayCloseTween);
        SetLabel("Ani/BG/title/Text", TitleTextId);

        var rowTemplate = LoaderManager.loader.LoadPrefab(RowTemplatePath);
        var cellTemplate = LoaderManager.loader.LoadPrefab(TaskItem.CellTemplatePath);
        var tasks = TaskData.Instance;
        tasks.checkNewGuideTask();
        AdsController.Instance.AdsInstance?.HideBanner();

        foreach (var group in new[] { GuideGroupPath, DailyGroupPath })
        {
            SetLabel(group + "/ReceiveBtn/Text", ReceiveTextId);
            SetLabel(group + "/BottomTitle/Text", BottomTitleTextId);
            SetLabel(group + "/DesTxt", DescriptionTextId);
        }

        content = FindChild(ContentPath);
        roleParent = FindChild(RolePath);
        receivedImg = FindChild(ReceivedImagePath);
        receivedImg?.SetActive(false);
        BuildRows(rowTemplate, tasks.TaskType);

        var daily = tasks.TaskType == TaskData.DailyList;
        FindChild("Ani/BG/title/DailyBg")?.SetActive(daily);
        FindChild("Ani/BG/title/GuideBg")?.SetActive(!daily);
        var title = Tools.GetLanguage(daily ? DailyTitleTextId : GuideTitleTextId) + Tools.GetLanguage(TitleTextId);
        if (SetText("Ani/BG/title/Text", title)?.Node.GetComponent<Outline>() is { } outline) outline.EffectColor = daily ? DailyTitleOutline : GuideTitleOutline;
        SetText("Ani/BG/title/shadow", title);
        Helper.SetActive(FindChild<CanvasGroup>(DailyGroupPath), daily);
        Helper.SetActive(FindChild<CanvasGroup>(GuideGroupPath), !daily);
        rewardGroup = FindChild((daily ? DailyGroupPath : GuideGroupPath) + "/rewardGroup");
        if (!daily) Role = CreateRoleInstance(roleParent);

        ShowTitlePicture();
        if (grandRow != null && rewardGroup != null && cellTemplate != null)
            TaskItem.BuildCells(cellTemplate, rewardGroup, grandRow, tasks.TaskType + 1, grand: true);
        ShowProgress(daily);
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        _closing = false;
        MyAnalyticsSDK.Instance.EventTrack("taskstart", "lastsurface", CommonData.Instance.LastPanelName);
    }

    /// <summary>Grows in from a fifth of its size with a little overshoot, then runs the shown step once more.</summary>
    public override void OpenAnimation()
    {
        base.OpenAnimation();
        if (_ani == null) return;
        _ani.LocalScale = new Vector3(0.2f, 0.2f, 1);
        Tweens.Sequence()
            .Append(_ani.ScaleTo(1.1f, 0.2f).SetEase(Ease.Flash))
            .Append(_ani.ScaleTo(1f, 0.1f))
            .SetTarget(_ani)
            .OnComplete(OnShowed);
    }

    public override void OnClosed()
    {
        base.OnClosed();
        AdsController.Instance.AdsInstance?.ShowBanner(1);
    }

    /// <summary>The close button: the list flies into the home screen's task button, then the home screen shows.</summary>
    public void PlayCloseTween()
    {
        if (_closing) return;
        _closing = true;
        if (_ani == null)
        {
            FinishClose();
            return;
        }
        var target = _aniPos?.LocalPosition ?? _ani.LocalPosition;
        Tween? tween = null;
        tween = Tweens.Sequence()
            .Append(_ani.LocalMoveTo(target, CloseSeconds))
            .Join(_ani.ScaleTo(0f, CloseSeconds))
            .SetTarget(_ani)
            .OnComplete(() =>
            {
                tween?.Kill();
                FinishClose();
            });
    }

    /// <summary>Builds the guide list's demo character: the global suit worn on the base part, body pieces left out, idling.</summary>
    public static SkeletonItem? CreateRoleInstance(Node? parent)
    {
        if (parent == null) return null;
        var role = new SkeletonItem(ConstClass.DefaultRole, parent, true);
        var dresses = MakerCommonData.Instance.DressTableData;
        foreach (var id in GlobalValues.Ints(SuitKey) ?? [])
        {
            // Ids the dress table lacks (colour variants) are worn as they are.
            if (dresses.TryGetValue(id, out var dress) && dress.BigEquipTypeID == BigEquipType.Body) continue;
            role.WearOn(id.ToString(CultureInfo.InvariantCulture));
        }
        // No colours are set: the suit comes without any, so the skeleton's own show.
        return role;
    }

    protected override void Update()
    {
        if (DebugKeys.WentDown(DebugKeys.TaskReset)) ResetDailyTasks();
    }

    /// <summary>The test key: every daily task open again and the counters at 0.</summary>
    public static void ResetDailyTasks()
    {
        var data = GameData.Instance;
        foreach (var row in TaskData.Rows())
            if (row.taskType == TaskData.DailyList) data.SetTaskState(row.ID, 0, true, null);
        var tasks = TaskData.Instance;
        tasks.addGachaTimes = 0;
        tasks.addDressTimes = 0;
        tasks.addADSTimes = 0;
        Log.Info(ResetLogText);
    }

    // Two passes, open tasks then done ones, each in id order; the last row of the list is its grand reward.
    private void BuildRows(Node? template, int list)
    {
        var table = MakerCommonData.Instance.TaskTable;
        var rows = TaskData.Rows().ToList();
        var data = GameData.Instance;
        foreach (var done in new[] { false, true })
        {
            foreach (var row in rows)
            {
                if (row.taskType != list) continue;
                var last = !table.TryGetValue(row.ID + 1, out var next) || next.taskType != row.taskType;
                if (last)
                {
                    grandRow = row;
                    continue;
                }
                if (data.GetTaskState(row.ID) != done || template == null || content == null) continue;
                Items.Add(new TaskItem(Node.Instantiate(template, content, false), row));
            }
        }
    }

    private void ShowTitlePicture()
    {
        var key = LanguageManager.Instance.TargetLanguage switch
        {
            DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified => "cn",
            DeviceLanguage.ChineseTraditional => "tw",
            _ => "en",
        };
        foreach (var name in new[] { "cn", "tw", "en" }) FindChild(TitlePicturePath + name)?.SetActive(name == key);
    }

    private void ShowProgress(bool daily)
    {
        var group = daily ? DailyGroupPath : GuideGroupPath;
        var bar = FindChild<Image>(group + "/ProBg/Pro");
        _marker = FindChild(group + "/ProBg/Tip");
        _receiveButton = FindChild<Button>(group + "/ReceiveBtn");
        _receiveButton?.OnClick.AddListener(daily ? ReceiveDailyReward : ReceiveGuideReward);

        var data = GameData.Instance;
        var first = daily ? TaskData.DailyFirstId : 0;
        var end = daily ? MakerCommonData.Instance.TaskTable.Count : TaskData.GuideGrandId + 1;
        Done = Math.Min(BarSteps, Enumerable.Range(first, Math.Max(0, end - first)).Count(data.GetTaskState));
        if (bar != null) bar.FillAmount = Done / (float)BarSteps;
        if (_marker != null)
        {
            if (_marker.Find("Text")?.GetComponent<Text>() is { } text)
                text.Value = Done.ToString(CultureInfo.InvariantCulture) + "/" + BarSteps.ToString(CultureInfo.InvariantCulture);
            _marker.AnchoredPosition = new Vector2(MarkerStartX, _marker.AnchoredPosition.Y);
            _marker.AnchorMoveXTo(Done * MarkerStep + MarkerStartX, MarkerSeconds).SetTarget(_marker);
        }

        var grandId = grandRow?.ID ?? -1;
        var grandOpen = grandRow != null && !data.GetTaskState(grandId);
        var canReceive = Done >= BarSteps && grandOpen;
        if (Done >= BarSteps && !daily && !grandOpen)
        {
            Log.Info(FinishedLogText);
            _receiveButton?.Node.SetActive(false);
            receivedImg?.SetActive(true);
        }
        if (_receiveButton == null) return;
        _receiveButton.Interactable = canReceive;
        if (canReceive) return;
        if (_receiveButton.Node.GetComponent<Image>() is { } image) image.Material = Resources.Load<Material>(GameLanuch.GrayMaterialPath);
        if (_receiveButton.Node.Find("Text")?.GetComponent<Outline>() is { } outline) outline.EffectColor = Color.Black;
    }

    /// <summary>Collects the guide list's grand reward: its popup pays it. The day is kept so the daily list starts tomorrow.</summary>
    public void ReceiveGuideReward() => _receive?.Run(() =>
    {
        Close();
        var data = GameData.Instance;
        data.SetTaskState(TaskData.GuideGrandId, 1, true, null);
        data.NPtaskCount += 1;
        PrefsData.Instance.SetInt(ConstClass.GuideTaskComDay, Helper.DayNumber(GameClock.Now));
    });

    /// <summary>Collects the daily list's grand reward: its popup pays it.</summary>
    public void ReceiveDailyReward() => _receive?.Run(() =>
    {
        var grandId = grandRow?.ID ?? MakerCommonData.Instance.TaskTable.Count - 1;
        Close();
        var data = GameData.Instance;
        data.DailytaskCount += 1;
        data.SetTaskState(grandId, 1, true, null);
    });

    private void FinishClose()
    {
        PanelController.Instance.Open<MakerPanel>(0);
        Close();
        CommonData.Instance.CurOpenPanelName = nameof(MakerPanel);
    }
}
