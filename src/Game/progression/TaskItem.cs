using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One row of the task panel: the task's description, its reward cells, and a go button that takes the player where
/// the task is done; a done task shows its done mark in grey instead.
/// </summary>
public class TaskItem
{
    /// <summary>A row's <see cref="TaskTable.jumpToId"/> when its go button has no target.</summary>
    public const string NoJump = "不用跳转";

    public const int GoTextId = 10047, NoGoTextId = 10203, RewardTextId = 10918;
    public const string CellTemplatePath = "prefabs/TaskTipItem";

    /// <summary>Where the studio road of task 3 shows the home screen's photo overlay and hides its interface.</summary>
    public const string HomeScreenPanelPath = "Canvas/MakerPanel(Clone)/ScreenPanel", HomeUIPath = "Canvas/MakerPanel(Clone)/UI";

    public const int TaskAdFirstRewardId = 888;

    // Open and done looks (RGB in 0..1; grey v is v, v, v).
    public static readonly Color DesOpen = new(0.64f, 0.407f, 0.447f, 1), DesDone = Grey(0.521f);
    public static readonly Color RewardOutlineOpen = new(0.962f, 0.45f, 0.322f, 1), RewardOutlineDone = Grey(0.67f);
    public static readonly Color GoldOpen = new(0.388f, 1f, 0.949f, 1), GoldDone = Grey(0.635f);
    public static readonly Color GoldOutlineOpen = new(0.498f, 0.149f, 0.678f, 1), GoldOutlineDone = Grey(0.42f);

    /// <summary>The row's scene object.</summary>
    public Node Node;

    public TaskTable Row;

    /// <summary>The go button "JumpTo".</summary>
    public Button? JumpToButton;

    /// <summary>The done mark "Suc".</summary>
    public Node? Suc;

    /// <summary>The reward cells' container "ItemGroup".</summary>
    public Node? ItemGroup;

    /// <summary>The reward cells that take the done look (a picture named by the row's icon id keeps its colours).</summary>
    public List<TaskTipItem> Cells = new();

    /// <summary>
    /// An answer handler for a question offering a rewarded advertisement for gold: yes plays one, whose reward
    /// completes task 6. Nothing asks it yet.
    /// </summary>
    public Action<bool> AskAdForTaskGold;

    private readonly Text? _des;
    private readonly Text? _gold;
    private readonly Text? _reward;
    private readonly Image? _goldImage;
    private readonly Image? _background;

    public TaskItem(Node item, TaskTable row)
    {
        Node = item;
        Row = row;
        AskAdForTaskGold = AnswerAdForGold;
        _des = item.Find("Des")?.GetComponent<Text>();
        _gold = item.Find("gold")?.GetComponent<Text>();
        _reward = item.Find("Reward")?.GetComponent<Text>();
        _goldImage = item.Find("goldImage")?.GetComponent<Image>();
        _background = item.GetComponent<Image>();
        Suc = item.Find("Suc");
        ItemGroup = item.Find("ItemGroup");
        JumpToButton = item.Find("JumpTo")?.GetComponent<Button>();

        if (_des != null) _des.Value = Tools.GetLanguage(row.nameId);
        if (_gold != null) _gold.Value = row.awardParam.ToString(CultureInfo.InvariantCulture);
        // A row that pays no gold shows no coin and no 0.
        _goldImage?.Node.SetActive(row.awardParam > 0);
        _gold?.Node.SetActive(row.awardParam > 0);
        if (_reward != null) _reward.Value = Tools.GetLanguage(RewardTextId);

        var canGo = row.jumpToId != NoJump;
        if (JumpToButton != null)
        {
            if (JumpToButton.Node.Find("Text")?.GetComponent<Text>() is { } label) label.Value = Tools.GetLanguage(canGo ? GoTextId : NoGoTextId);
            JumpToButton.Interactable = canGo;
            JumpToButton.OnClick.AddListener(JumpTo);
        }

        if (ItemGroup != null && LoaderManager.loader.LoadPrefab(CellTemplatePath) is { } cell)
            Cells = BuildCells(cell, ItemGroup, row, TaskTipItem.GuideBackground, grand: false);

        SetDone(GameData.Instance.GetTaskState(row.ID));
    }

    /// <summary>Whether the row shows its task as done.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The go button: takes the player to where the task is done. A row without a target does nothing.</summary>
    public void JumpTo()
    {
        if (Row.jumpToId == NoJump) return;
        var panels = PanelController.Instance;
        switch (Row.ID)
        {
            case 0 or 9 or 13 or 14:
                CloseTaskPanel();
                panels.Open<MakerPanel>(0);
                break;
            case 1 or 10:
                CloseTaskPanel();
                panels.Open<MakerPanel>(1);
                break;
            case 2:
                panels.Close(nameof(MakerPanel));
                CloseTaskPanel();
                panels.Open<DressPanelNew>(PanelOpenType.Create);
                break;
            case 3:
                CloseTaskPanel();
                if (GameLanuch._instance is { Node: var launcher })
                {
                    Helper.SetActive(launcher.Find(HomeScreenPanelPath)?.GetComponent<CanvasGroup>(), true);
                    launcher.Find(HomeUIPath)?.SetActive(false);
                }
                EventCenter.Broadcast(EventType.TaskTouchScreenShotShare);
                break;
            case 4:
                MakerCommonData.Instance.ExitGameID = 4;
                CloseTaskPanel();
                Tools.OpenAppStore("");
                break;
            case 5:
                panels.Open<ContactPanel>();
                MakerCommonData.Instance.ExitGameID = 5;
                CloseTaskPanel();
                break;
            case 6:
                CloseTaskPanel();
                AdsInsert.Instance._AdCoinTransForm = AdCoinTransForm.TaskPanel;
                panels.Open<GetGoldPanel>();
                break;
            case 11 or 12:
                CloseTaskPanel();
                panels.Close(nameof(MakerPanel));
                panels.Open<GachaPanel>();
                break;
        }
    }

    /// <summary>
    /// The reward cells of a row: in a row and in the popup gold, the items (or one picture of "Task/" when the row
    /// names an icon), clovers and pigment; in the grand reward gold, each item and clovers. The cells returned are
    /// those that take a done look; a picture named by the icon id is not among them.
    /// </summary>
    public static List<TaskTipItem> BuildCells(Node template, Node parent, TaskTable row, int bgKind, bool grand)
    {
        var cells = new List<TaskTipItem>();
        TaskTipItem Cell(int kind, int id, int count, string? picture) =>
            new(Node.Instantiate(template, parent, false), bgKind, kind, id, count, picture);

        if (row.awardParam > 0) cells.Add(Cell(TaskTipItem.GoldKind, 0, row.awardParam, null));
        var items = row.awardId ?? [];
        if (!grand && items.Length > 0 && !string.IsNullOrEmpty(row.iconId)) Cell(TaskTipItem.ItemKind, 0, 1, row.iconId);
        else
            foreach (var id in items) cells.Add(Cell(TaskTipItem.ItemKind, id, 1, null));
        if (row.awardOther > 0) cells.Add(Cell(TaskTipItem.LeafKind, 0, row.awardOther, null));
        if (!grand && row.paintAward > 0) cells.Add(Cell(TaskTipItem.PigmentKind, 0, row.paintAward, null));
        return cells;
    }

    private static void CloseTaskPanel() => PanelController.Instance.Close(nameof(TaskPanel));

    private void SetDone(bool done)
    {
        IsDone = done;
        JumpToButton?.Node.SetActive(!done);
        Suc?.SetActive(done);
        if (_des != null) _des.Color = done ? DesDone : DesOpen;
        if (_reward?.Node.GetComponent<Outline>() is { } rewardOutline) rewardOutline.EffectColor = done ? RewardOutlineDone : RewardOutlineOpen;
        if (_gold != null)
        {
            _gold.Color = done ? GoldDone : GoldOpen;
            if (_gold.Node.GetComponent<Outline>() is { } goldOutline) goldOutline.EffectColor = done ? GoldOutlineDone : GoldOutlineOpen;
        }
        var grey = done ? GameLanuch._instance?.garyMate ?? Resources.Load<Material>(GameLanuch.GrayMaterialPath) : null;
        if (_goldImage != null) _goldImage.Material = grey;
        if (_background != null) _background.Material = grey;
        if (done)
            foreach (var cell in Cells) cell.Disable();
    }

    private void AnswerAdForGold(bool yes)
    {
        if (yes && AdsController.Instance.AdsInstance is { } ads)
        {
            AdsInsert.Instance._RewardLocation = RewardLocation.adstranscoin;
            GameData.Instance.SetFirstRewardID(TaskAdFirstRewardId);
            if (!ads.PlayStimulateAds(() => GameData.Instance.SetTaskState(6, 1, true, null), "", DontRequireLocation.CoinAds)) return;
        }
        PanelController.Instance.Close(nameof(AskPanel));
    }

    private static Color Grey(float v) => new(v, v, v, 1);
}
