using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The room editor: a background picked from the background items and any number of placed items (decorations,
/// chat bubbles, words) on the room canvas <see cref="Content"/>. Opened with [<see cref="PanelOpenType.Create"/>] for
/// a new room or [<see cref="PanelOpenType.Edit"/>, the room's <see cref="LocalRoomData"/>]; saving writes
/// "RoomSave/RoomSave" + number + ".data" and, like closing, returns to the home screen's room list.
/// </summary>
public class RoomPanel : PanelBase
{
    public const string PanelPath = "Panel/RoomPanel";
    public const string ColumnTemplatePath = "prefabs/RoomVerticalGroupItem";
    public const string TabTemplatePath = "prefabs/RoomSelectItem";
    public const string ColorPickerPath = "Prefabs/CustomColorPanel";

    /// <summary>The background a room has before any is chosen.</summary>
    public const int DefaultBGID = 622001;

    public const int CloseQuestionId = 10010;
    public const int SnowManTipId = 10257;

    /// <summary>The tutorial steps this editor answers: place an item, then save.</summary>
    public const int GuideItemStep = 11, GuideSaveStep = 12;

    /// <summary>Said when a room could not be written; the editor stays open with everything in it.</summary>
    public const int SaveFailedId = 10830;

    public const string Placement = "roomplay";

    /// <summary>Where the item list rests when shown and when folded away.</summary>
    public const float ListShownX = -370.3f;
    public const float ListHiddenX = 390f;
    public const float ListSlideSeconds = 0.5f;

    /// <summary>The open room editor.</summary>
    public static RoomPanel? _instance;

    /// <summary>The room canvas: parent of every placed item.</summary>
    public Node? Content;

    /// <summary>The word colour button, shown on the word tab only.</summary>
    public Node? Color;

    /// <summary>The room changed since the editor opened.</summary>
    public bool OnRoomChange;

    public PanelOpenType openType;

    /// <summary>Save number of the room being edited (and of a new room once it was saved).</summary>
    public int editSaveID;

    /// <summary>A new room already took its save number.</summary>
    public bool savedOnce;

    public bool shownOnce;

    /// <summary>The item list is shown.</summary>
    public bool listFlag = true;

    /// <summary>"UI/Save": hidden until something changes.</summary>
    public Node? saveButton;

    private int _bgId = DefaultBGID;
    private Image? _bgImage;
    private Node? _columnTemplate, _tabTemplate;
    private Node? _itemGroup, _tabBar, _list, _close;
    private bool _shownOnce;
    private Image? _flex, _flex2;
    private PressGuard? _leave;
    private bool _listening, _adListening;
    private Action? _insertRecover, _rewardRecover;

    static RoomPanel() => SingletonRegistry.Register(() => _instance = null);

    /// <summary>The background item id; setting it shows that background.</summary>
    public int BGID
    {
        get => _bgId;
        set
        {
            _bgId = value;
            if (BgImage is { } image) image.Sprite = LoaderManager.loader.GetABAsset<Sprite>(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>"BG": the room's background picture.</summary>
    public Image? BgImage => _bgImage ??= panelTransform?.Find("BG")?.GetComponent<Image>();

    public override void OnInit()
    {
        isLoading = true;
        _instance = this;
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
        _columnTemplate = LoaderManager.loader.LoadPrefab(ColumnTemplatePath);
        _tabTemplate = LoaderManager.loader.LoadPrefab(TabTemplatePath);
        EventCenter.AddListener(EventType.OnRoomChange, OnRoomChanged);
        EventCenter.AddListener<RoomMoveType>(EventType.OnRoomTypeSelect, OnRoomTypeSelected);
        EventCenter.AddListener(EventType.GuideHideRoomCloseBtn, HideCloseButton);
        EventCenter.AddListener(EventType.UpdateGuideStep, OnGuideStep);
        _listening = true;
    }

    public override void Inited()
    {
        _itemGroup = FindChild("UI/List/ItemGroup");
        _tabBar = FindChild("UI/List/Scroll View/Viewport/Content");
        _list = FindChild("UI/List");
        _flex = FindChild<Image>("UI/List/Flex");
        _flex2 = FindChild<Image>("UI/List/Flex/Flex2");
        Content = FindChild("Content");
        Color = FindChild("UI/List/Color");
        saveButton = FindChild("UI/Save");
        _close = FindChild("UI/Close");
        _leave = NewGuard();
        BindClick("BG", OnClickBackground);
        BindClick("UI/List/Flex", ToggleItemList);
        BindClick("UI/List/SetButton", () => PanelController.Instance.Open<SetPanel>());
        BindClick("UI/List/Color", OnClickColor);
        BindClick("UI/Save", () => Save());
        BindClick("UI/Close", OnClickClose);
        Color?.SetActive(false);
        // The word colour picker lies over the whole editor while it is open.
        if (LoaderManager.loader.LoadPrefab(ColorPickerPath) is { } picker && panelTransform != null) Node.Instantiate(picker, panelTransform, false);
        else Log.Error($"{PanelName}: the word colour picker '{ColorPickerPath}' is missing");

        var snowMan = FindChild("UI/SnowManBtn");
        snowMan?.SetActive(false);
        var snow = SnowManData.Instance;
        if (snow.checkTime() && snow.IsOpen() && GuideEvent.Instance.IsFinished && snowMan != null)
        {
            BindClick("UI/SnowManBtn", OnClickSnowMan);
            StartSnowManTip();
            snowMan.SetActive(true);
            if (snow.isShowType == 1)
            {
                snow.isShowType = 2;
                OpenSnowMan("non-manual");
            }
        }

        if (_itemGroup != null && _columnTemplate != null)
        {
            var column = new RoomVerticalItem(Node.Instantiate(_columnTemplate, _itemGroup, false));
            RoomItemPool.Instance.pool.m_trans = column.CreateTransform;
        }
        else
        {
            Log.Error($"{PanelName}: the item column cannot be built; the editor lists no items");
        }
        var paths = MakerCommonData.Instance.RoomPath;
        if (_tabBar != null && _tabTemplate != null)
            for (var k = 1; k <= paths.Count; k++)
            {
                if (!paths.TryGetValue(k, out var path)) continue;
                _ = new RoomHorizontalItem(Node.Instantiate(_tabTemplate, _tabBar, false), (RoomMoveType)path.ID);
            }

        BuildItemDictionaries();
        var data = RoomData.Instance;
        if (data.RoomHorizontal.TryGetValue(data.currentOpenGroup, out var tab)) tab.SetActive(true);
        ShowCategory(data.currentOpenGroup);

        AdsInsert.Instance.StartDressorDiySwtichAdInsert();
        _insertRecover = AdsInsert.Instance.DressOrDiyInsertRecover;
        _rewardRecover = AdsInsert.Instance.DressOrDiyInsert_PlayRewardRecover;
        EventCenter.AddListener(AdInsertEventType.DressOrDiyPanelInsert, _insertRecover);
        EventCenter.AddListener(AdInsertEventType.DressOrDiyPanelRewrad, _rewardRecover);
        _adListening = true;
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        var record = args.Length > 1 ? args[1] as LocalRoomData : null;
        openType = args.Length > 0 && args[0] is PanelOpenType type ? type : PanelOpenType.Create;
        if (openType == PanelOpenType.Edit && record == null)
        {
            Log.Error($"{PanelName} opened to edit without a room; it starts a new room instead");
            openType = PanelOpenType.Create;
        }
        GuideEvent.Instance.ThinkHandle(4);
        if (GuideEvent.Instance.IsFinished) MyAnalyticsSDK.Instance.EventTrack("scene_start");

        if (openType == PanelOpenType.Edit)
        {
            if (Content != null) LocalDataManager.CreateRoomInstance(record, Content);
            BGID = record!.BGID;
            editSaveID = record.SaveID;
        }
        else
        {
            var maker = MakerCommonData.Instance;
            maker.CreateInsertNum++;
            if (maker.CreateInsertNum > 2)
            {
                maker.CreateInsertNum = 0;
                CommonData.Instance.canPlayInsert = true;
            }
            BGID = DefaultBGID;
            // A new room starts on the default background with its cell highlighted; a locked one is not bought unasked.
            if (GlobalValues.Int("defaultRoomBgImg") is { } id && RoomData.Instance.RoomAllGridItem.TryGetValue(id, out var cell) && !cell.isLocked)
                cell.OnClickItem();
        }
        if (!shownOnce)
        {
            shownOnce = true;
            OnRoomChange = false;
        }
        saveButton?.SetActive(false);
        AdEntryScene.Instance.EntryRewardAdScenario(RewardScene.RoomPanelReward);
        AdEntryScene.Instance.EntruInsertAdScenario(InsertScene.roomplay);
    }

    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        RoomData.Instance = null!;
        StopListening();
        AdsInsert.Instance.StopDressorDiySwtichAdInsert();
        if (_instance == this) _instance = null;
    }

    protected override void OnDestroy()
    {
        // A tree torn down without closing (a repair, the end of a run) still leaves no listener behind.
        StopListening();
        if (_instance == this) _instance = null;
    }

    // ---- saving and leaving ----

    /// <summary>
    /// Writes the room and goes back to the home screen's room list. A new room takes the next free number on its
    /// first save; an edited one keeps its own. When the file cannot be written the player is told and stays.
    /// </summary>
    public void Save() => _leave?.Run(() =>
    {
        var items = PlacedItems();
        TrackRoomSave(items);
        var data = GameData.Instance;
        var isNew = openType != PanelOpenType.Edit && !savedOnce;
        var number = isNew ? data.RoomSaveDataNum + 1 : editSaveID;
        var record = new LocalRoomData { SaveID = number, BGID = BGID };
        foreach (var item in items) record.localRoomDataItems!.Add(Record(item));
        if (!QV.LocalDataManager.SaveData(record, QV.LocalDataManager.RoomSavePrefix))
        {
            Tools.ShowToast(Tools.GetLanguage(SaveFailedId));
            return false;
        }
        if (isNew)
        {
            data.RoomSaveDataNum = number;
            savedOnce = true;
            editSaveID = number;
            data.isCreateBGGirdItem = true;
            data.CurClickBGGridItemSaveID = number;
            data.SetNewHomeBG(number);
        }
        saveButton?.SetActive(false);
        PlayLeaveInsert();
        Leave();
        data.SetTaskState(1, true, false, null);
        data.SetTaskState(10, true, false, null);
        return true;
    });

    /// <summary>The record of one placed item, as its kind keeps it.</summary>
    public static LocalRoomDataItem Record(RoomMoveItem item)
    {
        var kind = item.moveType;
        var known = kind is >= RoomMoveType.mainCastle and <= RoomMoveType.Word;
        var rect = item.RectSelf ?? item.Node;
        var record = new LocalRoomDataItem
        {
            ID = known ? item.SaveDataID : 0,
            type = known ? kind : RoomMoveType.None,
            posX = rect.LocalPosition.X,
            posY = rect.LocalPosition.Y,
            scale = MathF.Abs(rect.LocalScale.Y),
            isTurn = item.IsTurn,
            RotateValue = item.RotateValue,
        };
        if (kind == RoomMoveType.Chat) record.Text = item.Node.Find("Item/Text")?.GetComponent<Text>()?.Value ?? item.Text?.Text ?? "";
        if (kind == RoomMoveType.Word) record.ColorString = item.ColorString;
        return record;
    }

    /// <summary>The placed items on the room canvas that are shown, in drawing order; one being deleted is not among them.</summary>
    public List<RoomMoveItem> PlacedItems()
    {
        var items = new List<RoomMoveItem>();
        if (Content == null) return items;
        foreach (var child in Content.Children)
            if (child is { ActiveSelf: true, IsDestroyed: false } && child.GetComponent<RoomMoveItem>() is { IsDestroyed: false } item) items.Add(item);
        return items;
    }

    private static void TrackRoomSave(List<RoomMoveItem> items)
    {
        MyAnalyticsSDK.Instance.EventTrack("saveacc", new Dictionary<string, object>
        {
            ["save_itemid"] = items.Select(i => i.SaveDataID).ToList(),
            ["save_typeid"] = items.Select(i => (int)i.moveType).ToList(),
        });
        GuideEvent.Instance.ThinkHandle(5);
    }

    private void OnClickClose()
    {
        if (saveButton is not { ActiveSelf: true })
        {
            OnCloseAnswer(false);
            return;
        }
        PanelController.Instance.Open<AskPanel>((Action<bool>)OnCloseAnswer, Tools.GetLanguage(CloseQuestionId));
    }

    private void OnCloseAnswer(bool yes)
    {
        PanelController.Instance.Close(nameof(AskPanel));
        if (yes)
        {
            Save();
            return;
        }
        _leave?.Run(() =>
        {
            PlayLeaveInsert();
            Leave();
        });
    }

    private void PlayLeaveInsert()
    {
        AdsInsert.Instance._InsertLocation = InsertLocation.roomplay;
        if (!GuideCommonData.Instance.isOpen && OnRoomChange) AdsInsert.Instance.PlayDirectInsert(() => { }, Placement);
    }

    private void Leave()
    {
        Close();
        PanelController.Instance.Open<MakerPanel>(1);
    }

    // ---- the item list ----

    private void BuildItemDictionaries()
    {
        var data = RoomData.Instance;
        if (data.RoomItemDataDic.Count > 0) return;
        var maker = MakerCommonData.Instance;
        for (var k = 1; k <= maker.RoomPath.Count; k++) data.RoomItemDataDic[(RoomMoveType)k] = new Dictionary<int, RoomJsonObject>();
        foreach (var row in maker.RoomTableData.Values)
        {
            if (data.RoomItemDataDic.TryGetValue((RoomMoveType)row.categoryId, out var category)) category[row.ID] = row;
            else Log.WarningOnce("roompanel.category." + row.categoryId, $"room item {row.ID} has category {row.categoryId}, which has no tab; it is not listed");
        }
    }

    /// <summary>Fills the column with the cells of a category, reusing the cells it shows.</summary>
    public void ShowCategory(RoomMoveType type)
    {
        var data = RoomData.Instance;
        ApplyUnlockedItems();
        data.RoomVerticalGroup?.SetScrollbarValue(1);
        var rows = data.RoomItemDataDic.TryGetValue(type, out var category) ? category.Values.ToList() : [];
        var cells = data.TargetRoomList;
        var pool = RoomItemPool.Instance;
        for (var i = 0; i < rows.Count; i++)
        {
            if (i < cells.Count && cells[i].transform is { IsDestroyed: false } node)
            {
                cells[i].Clean();
                cells[i].InitItem(node, rows[i]);
            }
            else if (pool.Get(rows[i]) is { } cell)
            {
                if (i < cells.Count) cells[i] = cell;
                else cells.Add(cell);
            }
        }
        TrimItemCells(rows.Count);
        data.TargetRoomList = cells;
    }

    // The owned items of the open category are free from now on.
    private static void ApplyUnlockedItems()
    {
        var data = RoomData.Instance;
        var table = MakerCommonData.Instance.RoomTableData;
        foreach (var id in GameData.Instance.GetRoomItem())
            if (table.TryGetValue(id, out var row) && row.categoryId == (int)data.currentOpenGroup) row.unlockType = (int)unlockType.unLock;
    }

    // The cells past the category's end go back to the pool.
    private static void TrimItemCells(int count)
    {
        var cells = RoomData.Instance.TargetRoomList;
        while (cells.Count > count)
        {
            var last = cells[^1];
            cells.RemoveAt(cells.Count - 1);
            RoomItemPool.Instance.Remove(last);
        }
    }

    private void OnRoomTypeSelected(RoomMoveType type)
    {
        Color?.SetActive(type == RoomMoveType.Word);
        ShowCategory(type);
        LoaderManager.loader.UnloadUnUsedAtlas(false);
    }

    private void ToggleItemList()
    {
        if (_list == null) return;
        var wasShown = listFlag;
        _list.AnchorMoveXTo(wasShown ? ListHiddenX : ListShownX, ListSlideSeconds).SetEase(Ease.OutBounce).SetTarget(_list);
        listFlag = !listFlag;
        if (_flex != null) _flex.Enabled = !wasShown;
        if (_flex2 != null) _flex2.Enabled = !listFlag;
    }

    // ---- buttons and events ----

    private void OnRoomChanged()
    {
        OnRoomChange = true;
        saveButton?.SetActive(true);
    }

    private void OnClickBackground() => RoomData.Instance.CurrentMoveItem?.DisAssist();

    private void OnClickColor()
    {
        if (CustomColorPanel._instance is { } picker) picker.OpenWordCustom();
        else Log.WarningOnce("roompanel.picker", $"{PanelName}: the word colour picker is missing");
        AdsInsert.Instance._InsertLocation = InsertLocation.roomplay;
        AdsInsert.Instance.DressOrDiyPlayIntervlInsert(() => { }, Placement);
    }

    private void HideCloseButton() => _close?.SetActive(false);

    private void OnClickSnowMan() => OpenSnowMan("manual");

    private static void OpenSnowMan(string source) => PanelController.Instance.Open<SnowManPanel>(source);

    private void StartSnowManTip()
    {
        if (FindChild("UI/SnowManBtn/Tip") is not { } tip) return;
        if (tip.Find("Text")?.GetComponent<Text>() is { } text) text.Value = Tools.GetLanguage(SnowManTipId);
        tip.ScaleTo(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetTarget(tip);
    }

    public override void OnShowed()
    {
        base.OnShowed();
        _shownOnce = true;
        if (!GuideCommonData.Instance.isOpen || GuideUIManager.Instance.GuidePanel is not { IsDestroyed: false } guide) return;
        if (guide.TargetStep != GuideItemStep) return;
        guide.SetAsLastSibling();
        OnGuideStep();
    }

    /// <summary>Points the tutorial overlay at this editor's controls: the second cell of the first column, then the save button.</summary>
    private void OnGuideStep()
    {
        if (GuideUIManager.Instance.GuidePanel is not { IsDestroyed: false } guide) return;
        var step = guide.TargetStep;
        // Still behind the loading screen: the editor answers when it shows.
        if (step is not (GuideItemStep or GuideSaveStep) || !_shownOnce) return;
        guide.clickRect = step == GuideSaveStep ? saveButton : GuideItemCell();
        guide.SetGuideStep(step);
    }

    private Node? GuideItemCell()
    {
        if (_itemGroup is not { ChildCount: > 0 } group) return null;
        return group.GetChild(0).Find("Viewport/Content") is { ChildCount: > 1 } cells ? cells.GetChild(1) : null;
    }

    private void StopListening()
    {
        if (_listening)
        {
            _listening = false;
            EventCenter.RemoveListener(EventType.OnRoomChange, OnRoomChanged);
            EventCenter.RemoveListener<RoomMoveType>(EventType.OnRoomTypeSelect, OnRoomTypeSelected);
            EventCenter.RemoveListener(EventType.GuideHideRoomCloseBtn, HideCloseButton);
            EventCenter.RemoveListener(EventType.UpdateGuideStep, OnGuideStep);
        }
        if (_adListening)
        {
            _adListening = false;
            EventCenter.RemoveListener(AdInsertEventType.DressOrDiyPanelInsert, _insertRecover!);
            EventCenter.RemoveListener(AdInsertEventType.DressOrDiyPanelRewrad, _rewardRecover!);
        }
    }
}
