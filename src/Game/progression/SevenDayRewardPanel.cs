using System.Collections;
using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// Pays a received seven-day task the moment it shows, then reveals the dress items one by one in a list that
/// scrolls to its last row; the last task of the last day gets a single all-collected view instead. Closing it tells
/// the seven-day panel, which marks the row received. Argument 0 is the task's <see cref="SevenDayTable"/> row.
/// </summary>
public class SevenDayRewardPanel : PanelBase
{
    public const string PanelPath = "Panel/SevenDayReward";
    public const string ItemPath = "prefabs/SevenDay/SevenDayRewardItem";
    public const string ItemGroupPath = "nomal/Scroll/Viewport/Content";
    public const int ReceiveTextId = 10198, AllCollectedTextId = 10234;

    /// <summary>Cells per row of the list, and the height a row takes.</summary>
    public const int CellsPerRow = 8;
    public const float RowHeight = 204;

    /// <summary>Where the list ends for one row of items; each further row ends one row higher.</summary>
    public const float FirstRowY = -364;

    public const float ScrollDelay = 0.8f, ScrollSecondsA = 3.5f, ScrollSecondsB = 1.5f;
    public const float RevealStepAdd = 0.1f, RevealSeconds = 0.3f;
    public const float AllCountDelay = 0.5f, AllCountGrowSeconds = 0.5f;

    /// <summary>The cell template.</summary>
    public Node? item;

    /// <summary>Where the cells go.</summary>
    public Node? ItemGroup;

    /// <summary>The day of the task shown.</summary>
    public int dayId;

    /// <summary>The all-collected view is shown.</summary>
    public bool isAll;

    /// <summary>Grows by <see cref="RevealStepAdd"/> for each cell; a cell turns over after this many times <see cref="RevealSeconds"/>.</summary>
    public float revealStep = 1;

    private Node? _normal;
    private Node? _all;
    private Node? _allFigure;
    private Node? _allCount;
    private Node? _content;
    private Button? _maskButton;
    private bool _hasRow;
    private PressGuard? _close;

    /// <summary>The dress ids paid at the last showing.</summary>
    public IReadOnlyList<int> Paid { get; private set; } = [];

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasWindows;
        cacheType = CacheType.RealTime;
        isLoading = false;
        item = LoaderManager.loader.LoadPrefab(ItemPath);
        if (item == null) Log.Error($"the seven-day reward cell '{ItemPath}' is missing; rewards are paid without cells");
    }

    public override void Inited()
    {
        var chinese = DeviceLanguage.IsChinese(LanguageManager.Instance.TargetLanguage);
        FindChild("nomal/title/CN")?.SetActive(chinese);
        FindChild("nomal/title/EN")?.SetActive(!chinese);
        _close = NewGuard();
        BindClick("nomal/Btn", () => _close?.Run(CloseAndTell));
        SetLabel("nomal/Btn/Text", ReceiveTextId);
        ItemGroup = FindChild(ItemGroupPath);
        _content = ItemGroup;
        _normal = FindChild("nomal");
        _all = FindChild("All");
        _allFigure = FindChild("All/Figure");
        _allCount = FindChild("All/NumTxt");
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        if (args.Length == 0 || args[0] is not SevenDayTable row)
        {
            Log.Error("SevenDayRewardPanel opened without a seven-day task row; nothing is paid");
            _hasRow = false;
            ShowView(all: false);
            return;
        }
        _hasRow = true;
        var data = SevenDayData.Instance;
        // The dot follows what is left: another task of the day may still be waiting.
        EventCenter.Broadcast(EventType.SevenDayUpdateTask, data.IsShowRed());
        var ids = data.GetReward(row.ID);
        dayId = row.dayId;
        isAll = row.dayId == SevenDayData.LastDay && data.checkIsCom(data.Acfg);
        ClearCells();
        revealStep = 1;
        ShowView(isAll);
        if (isAll) ShowAll(ids.Count);

        var progress = GameData.Instance;
        foreach (var id in ids)
        {
            progress.SetDressColorItem(id);
            progress.SetDressItem(id);
            if (!isAll) AddCell(id);
        }
        Paid = ids;
        ScrollList(ids.Count);
    }

    public override void OnShowed()
    {
        if (!_hasRow) Close();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        StopAllCoroutines();
        if (panelTransform != null) Tweens.Kill(panelTransform);
        if (_content != null) Tweens.Kill(_content);
        if (_allCount != null) Tweens.Kill(_allCount);
    }

    /// <summary>Where the list ends for <paramref name="count"/> items: its last row in the place of the first row of a short list.</summary>
    public static float ListEndY(int count) => Math.Max(0, (count - 1) / CellsPerRow) * RowHeight + FirstRowY;

    private void ShowView(bool all)
    {
        _normal?.SetActive(!all);
        _all?.SetActive(all);
        _allFigure?.SetActive(all);
    }

    private void ShowAll(int count)
    {
        SetLabel("All/Text", AllCollectedTextId);
        if (_allCount == null) return;
        SetText("All/NumTxt", count.ToString(CultureInfo.InvariantCulture));
        _allCount.SetActive(false);
        var node = _allCount;
        Tweens.DelayedCall(AllCountDelay, () =>
        {
            if (node.IsDestroyed) return;
            node.SetActive(true);
            node.LocalScale = Vector3.Zero;
            node.ScaleTo(1f, AllCountGrowSeconds).SetEase(Ease.Flash).SetTarget(node);
            MakeMaskButton();
        }).SetTarget(node);
    }

    // In the all-collected view a tap anywhere closes, once the count has come up.
    private void MakeMaskButton()
    {
        if (_maskButton != null || FindChild("mask") is not { } mask) return;
        _maskButton = mask.AddComponent<Button>();
        _maskButton.OnClick.AddListener(() => _close?.Run(CloseAndTell));
    }

    private void CloseAndTell()
    {
        Close();
        EventCenter.Broadcast(EventType.SevenDayComTask);
    }

    private void ClearCells()
    {
        if (ItemGroup == null) return;
        foreach (var child in ItemGroup.Children.ToArray()) Node.Destroy(child);
    }

    private void AddCell(int id)
    {
        if (item == null || ItemGroup == null) return;
        var cell = Node.Instantiate(item, ItemGroup, false);
        cell.Find("Bg1")?.SetActive(true);
        cell.Find("Bg2")?.SetActive(false);
        cell.Find("Fx")?.SetActive(false);
        if (cell.Find("icon") is { } icon)
        {
            icon.SetActive(false);
            if (icon.GetComponent<Image>() is { } picture) picture.Sprite = MakerCommonData.Instance.GetThumbByID(id);
        }
        revealStep += RevealStepAdd;
        StartCoroutine(Reveal(cell, revealStep * RevealSeconds));
    }

    private static IEnumerator Reveal(Node cell, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (cell.IsDestroyed) yield break;
        cell.Find("Bg1")?.SetActive(false);
        cell.Find("Bg2")?.SetActive(true);
        cell.Find("icon")?.SetActive(true);
        cell.Find("Fx")?.SetActive(true);
    }

    private void ScrollList(int count)
    {
        if (_content == null) return;
        var content = _content;
        Tweens.Kill(content);
        content.LocalPosition = Vector3.Zero;
        var seconds = CommonData.Instance.ABTest == 0 ? ScrollSecondsA : ScrollSecondsB;
        Tweens.Sequence()
            .AppendInterval(ScrollDelay)
            .Append(content.LocalMoveYTo(ListEndY(count), seconds))
            .SetTarget(content);
    }
}
