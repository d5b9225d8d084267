using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using QV;

namespace Atelier;

/// <summary>
/// The popup of one completed task: what it was and what it paid. Arguments: [0] the <see cref="TaskTable"/> row,
/// [1] an action run when the popup closes (may be null), [2] true when the reward is paid already; false or null
/// pays it as the popup shows. OK lets the next queued popup through and refreshes the home screen's red point.
/// </summary>
public class TaskRewardPanel : PanelBase
{
    public const string PanelPath = "Windows/TaskRewardPanel";
    public const int TitleTextId = 10046, DescriptionTextId = 10024, TaskTitleTextId = 10016;

    /// <summary>The task's description.</summary>
    public Node? Des;

    /// <summary>The reward cells' container.</summary>
    public Node? ItemGroup;

    /// <summary>Runs when the popup closes.</summary>
    public Action? call;

    private Node? _card;
    private PressGuard? _ok;
    private bool _finished;

    /// <summary>The row shown.</summary>
    public TaskTable? Row { get; private set; }

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
    }

    public override void Inited()
    {
        _card = FindChild("BG");
        Des = FindChild("BG/taskbg/des");
        ItemGroup = FindChild("BG/ItemGroup");
        SetLabel("BG/title/Text", TitleTextId);
        SetLabel("BG/Des", DescriptionTextId);
        SetLabel("BG/taskbg/title", TaskTitleTextId);
        _ok = NewGuard();
        BindClick("BG/OK", () => _ok?.Run(Finish));
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        if (args.Length == 0 || args[0] is not TaskTable row)
        {
            Log.Error($"{PanelName} opened without a task row; it shows nothing");
            return;
        }
        Row = row;
        _finished = false;
        call = args.Length > 1 ? args[1] as Action : null;
        var paid = args.Length > 2 && args[2] is true;

        if (Des?.GetComponent<Atelier.Engine.UI.Text>() is { } des) des.Value = Tools.GetLanguage(row.nameId);
        var key = row.taskType == TaskData.GuideList ? "nptaskID" : "dailytaskID";
        MyAnalyticsSDK.Instance.EventTrack("Task", key, row.ID);

        if (ItemGroup != null)
        {
            foreach (var child in ItemGroup.Children.ToArray()) Node.Destroy(child);
            if (LoaderManager.loader.LoadPrefab(TaskItem.CellTemplatePath) is { } cell)
                TaskItem.BuildCells(cell, ItemGroup, row, TaskTipItem.GuideBackground, grand: false);
        }
        if (!paid) TaskData.Instance.TaskCom(row);
    }

    public override void OpenAnimation()
    {
        base.OpenAnimation();
        if (_card == null) return;
        _card.LocalScale = new Vector3(0.6f, 0.6f, 1);
        _card.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack).SetTarget(_card);
    }

    public override void OnShowed()
    {
        if (Row == null) Finish();
    }

    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        // Closed some other way than OK: the queue must still move on, and the closing action still runs.
        if (!_finished) Finish();
    }

    // OK: the popup goes, the home screen hears of it, the closing action runs, then the next popup may show.
    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        var action = call;
        call = null;
        Close();
        var tasks = TaskData.Instance;
        try
        {
            EventCenter.Broadcast(EventType.UpdateMakerPanelShow);
            action?.Invoke();
        }
        finally
        {
            tasks.isShow = false;
            EventCenter.Broadcast(EventType.UpdateTaskReward);
            tasks.updateRedPoint();
        }
    }
}
