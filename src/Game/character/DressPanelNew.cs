using System.Collections;
using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The character editor: the character being dressed beside a column of category tabs and the item grid of the shown
/// category. It creates a new character, edits a saved one, or re-dresses a character of a studio scene slot
/// (argument 0, a <see cref="PanelOpenType"/>; argument 1 the record for the last two). Saving writes the character's
/// file and plays the save show, or hands a re-dressed slot character back to the studio; either way the editor
/// leaves to the home screen's character tab.
/// </summary>
public class DressPanelNew : PanelBase
{
    public const string PanelPath = "Panel/DressPanel";
    public const string ColumnTemplatePath = "Prefabs/DressVerticalGroupItem";

    public const string SavePath = "UI/Save";
    public const string ClosePath = "UI/Close";
    public const string ResetPath = "UI/List/Hor/Reset";
    public const string SetButtonPath = "UI/List/SetButton";
    public const string TestAnimPath = "UI/TestAnim";
    public const string ColorPanelTextPath = "UI/ColorPanel/Text";
    public const string TabContentPath = "UI/List/Scroll View/Viewport/Content";
    public const string TabScrollbarPath = "UI/List/Scroll View/Scrollbar Vertical";
    public const string ItemGroupPath = "UI/List/ItemGroup";
    public const string PlayerPath = "Player";
    public const string DressFxPath = "dressFx";

    /// <summary>The name the editor goes by in the panel lists of the analytics.</summary>
    public const string OpenPanelName = "DressPanel";

    /// <summary>The interstitial placement of every pacing point of the editor.</summary>
    public const string Placement = "dressplay";

    public const int NickNameTextId = 10003;
    public const int DescriptionTextId = 10004;
    public const int LeaveQuestionTextId = 10010;
    public const int HairColourTextId = 10195;

    /// <summary>Said when a character's file could not be written; the editor stays open to try again.</summary>
    public const int SaveFailedTextId = 10820;

    /// <summary>The tasks a saved character reports progress for.</summary>
    public static readonly IReadOnlyList<int> SaveTasks = [0, 9];

    /// <summary>The tutorial's steps in the editor: the first item tile, then the save button.</summary>
    public const int GuideTileStep = 6, GuideSaveStep = 7;

    /// <summary>The tab the tutorial points at (the twelfth) and where the tab column is scrolled for it.</summary>
    public const int GuideTabIndex = 11;
    public const float GuideTabScroll = 0.35f;

    /// <summary>Creating openings of the two editors; the third frees the interstitial gate.</summary>
    public const int CreateOpeningsPerInsert = 2;

    /// <summary>The tab hint: the first wait and the time between two pictures.</summary>
    public const float TagHintDelay = 1f, TagHintStep = 0.3f;

    /// <summary>What an interstitial of the editor does once shown: nothing.</summary>
    public static readonly Action NoCallback = () => { };

    /// <summary>The animations the test button cycles through, on track 1.</summary>
    public readonly List<string> testAnimNames =
        ["Idle", "action1", "action2", "action3", "action4", "action5", "action6", "other/blink", "other/wings"];

    /// <summary>Position in <see cref="testAnimNames"/>.</summary>
    public int index;

    /// <summary>Something was changed since the editor opened.</summary>
    public bool OnDressChange;

    /// <summary>The dress effect (puffs and stars), played on the character where the last item went on.</summary>
    public UIClipPlayer? dressFx;

    private PanelOpenType openType;
    private LocalRoleData curRoleData = new();
    private LocalRoleData? slideRoleData;
    private int editSaveID;
    private bool isSaved;
    private BigEquipType hairColorType;

    private Node? saveButton;
    private UIClipPlayer? saveButtonAnimator;
    private Node? resetButton;
    private Node? closeButton;
    private Node? tabContent;
    private Node? itemGroupRoot;
    private Node? playerRoot;
    private DressVerticalGroupItem? verticalGroup;
    private Action<bool>? askCallback;

    private Node? _columnTemplate;
    private PressGuard? _saveGuard;
    private bool _listening;
    private Routine? _tagHint;
    private bool _newHomeRoleMarked;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
        isLoading = true;
        _columnTemplate = LoaderManager.loader.LoadPrefab(ColumnTemplatePath);
    }

    public override void Inited()
    {
        saveButton = FindChild(SavePath);
        saveButtonAnimator = saveButton?.GetComponent<UIClipPlayer>();
        if (saveButtonAnimator != null) saveButtonAnimator.Speed = 0;
        resetButton = FindChild(ResetPath);
        closeButton = FindChild(ClosePath);
        tabContent = FindChild(TabContentPath);
        itemGroupRoot = FindChild(ItemGroupPath);
        playerRoot = FindChild(PlayerPath);
        dressFx = FindChild<UIClipPlayer>(DressFxPath);
        SetLabel(ColorPanelTextPath, HairColourTextId);

        _saveGuard = NewGuard();
        BindClick(SavePath, Save);
        BindClick(ClosePath, OnClickClose);
        BindClick(ResetPath, OnClickReset);
        BindClick(SetButtonPath, () => PanelController.Instance.Open<SetPanel>());
        BindClick(TestAnimPath, OnClickTestAnim);
        askCallback = OnAskSaveAnswer;

        DressDataNew.Instance.GetDressAllGridItem();
        DressDataMgr.Instance.InitUnlockItem();
        var role = SkeletonManager.Instance.DressRole =
            new SkeletonItem(ConstClass.DefaultRole, playerRoot ?? panelTransform!, playIdle: true, withFollower: true);
        if (dressFx != null && role._boneFollowerGraphic is { } follower)
        {
            dressFx.Node.SetParent(follower.Node, false);
            dressFx.Node.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        AddListeners();
        var data = GameData.Instance;
        data.InitDressShowNewData();
        // Each opening counts its own changed categories towards the save button's hint.
        data.InitSaveTipFx();
        openType = args.Length > 0 && args[0] is PanelOpenType mode ? mode : PanelOpenType.Create;
        var record = args.Length > 1 ? args[1] as LocalRoleData : null;
        DressSelectItemPool.Instance.pool.m_trans = tabContent;
        BuildLists();

        switch (openType)
        {
            case PanelOpenType.SlideEdit:
                slideRoleData = record;
                if (record != null) StartCoroutine(LoadRoleRoutine(record));
                else NoRecord();
                break;
            case PanelOpenType.Edit:
                if (record != null) StartCoroutine(LoadRoleRoutine(record));
                else NoRecord();
                break;
            default:
                var maker = MakerCommonData.Instance;
                if (++maker.CreateInsertNum > CreateOpeningsPerInsert)
                {
                    maker.CreateInsertNum = 0;
                    CommonData.Instance.canPlayInsert = true;
                }
                DressItemMgr.Instance.WearDefaultOutfit();
                break;
        }

        OnDressChange = false;
        saveButton?.SetActive(false);
        StartTagHint();
        CommonData.Instance.CurOpenPanelName = OpenPanelName;
        PressTab(BigEquipType.FrontHair);
        AdEntryScene.Instance.EntryRewardAdScenario(RewardScene.DressPanelReward);
        AdEntryScene.Instance.EntruInsertAdScenario(InsertScene.dressplay);
        AdsInsert.Instance.StartDressorDiySwtichAdInsert();
        MyAnalyticsSDK.Instance.EventTrack("role_start");
    }

    public override void OnShowed()
    {
        if (!GuideCommonData.Instance.isOpen || GuideUIManager.Instance.GuidePanel is not { IsDestroyed: false } guide) return;
        guide.SetAsLastSibling();
        if (FindChild<Scrollbar>(TabScrollbarPath) is { } bar) bar.Value = GuideTabScroll;
        if (tabContent != null && tabContent.ChildCount > GuideTabIndex) guide.clickRect = tabContent.GetChild(GuideTabIndex);
        guide.SetGuideStep(guide.TargetStep);
        guide.SetAsLastSibling();
    }

    public override void OnClosing()
    {
        base.OnClosing();
        var wardrobe = DressDataNew.Instance;
        wardrobe.currentOpenGroup = BigEquipType.Anim;
        wardrobe.TargetDressItemList = null;
        RemoveListeners();
        ReturnTabs();
        wardrobe.DressThumbItemDict.Clear();
    }

    protected override void OnDestroy()
    {
        // A scene torn down without closing the editor must not leave its listeners behind.
        RemoveListeners();
        base.OnDestroy();
    }

    /// <summary>
    /// The save button (and yes to the leave question). A new or edited character is written to its file and the
    /// save show plays, which leaves the editor; a re-dressed slot character goes back to the studio's slot at once.
    /// A second press while a save is under way does nothing; a save whose file cannot be written says so and leaves
    /// the button working.
    /// </summary>
    public void Save() => _saveGuard?.Run(SaveOnce);

    /// <summary>Starts the action-tab hint: its doll stands and jumps by turns until it is stopped.</summary>
    public void ShowRoleTagAnim()
    {
        StopTagHint();
        _tagHint = StartCoroutine(TagHintRoutine());
    }

    private bool SaveOnce()
    {
        DressItemMgr.Instance.WriteOutfit(curRoleData);

        if (openType == PanelOpenType.SlideEdit)
        {
            if (!SaveToSlide()) return SaveFailed();
            SendSaveItemsEvent();
            Leave();
            return true;
        }

        var data = GameData.Instance;
        if (openType == PanelOpenType.Edit)
        {
            curRoleData.SaveID = editSaveID;
        }
        else if (!isSaved)
        {
            isSaved = true;
            var saveId = data.BodySaveDataNum;
            curRoleData.SaveID = saveId;
            data.BodySaveDataNum = saveId + 1;
            curRoleData.NickName = Tools.FormatGetLanguage(NickNameTextId, saveId);
            curRoleData.Des = Tools.GetLanguage(DescriptionTextId);
        }

        if (!QV.LocalDataManager.SaveData(curRoleData, QV.LocalDataManager.BodySavePrefix)) return SaveFailed();
        SendSaveItemsEvent();
        if (openType == PanelOpenType.Create && !_newHomeRoleMarked)
        {
            _newHomeRoleMarked = true;
            data.isCreateRoleGirdItem = true;
            data.SetNewHomeRole(curRoleData.SaveID);
        }

        saveButton?.SetActive(false);
        if (DressCirclePanel.Instance is { IsDestroyed: false } show) show.CreateItemInit();
        // Without its show the editor still leaves, as the show would.
        else Leave();
        foreach (var task in SaveTasks) data.SetTaskState(task, true, false, null);
        TaskData.Instance.CharacterSaved(openType == PanelOpenType.Create);
        PrefsData.Instance.SetInt(ConstClass.First_DressSave, 0);
        return true;
    }

    // The file could not be written: the player is told, and the editor stays open to try again.
    private static bool SaveFailed()
    {
        Tools.ShowToast(Tools.GetLanguage(SaveFailedTextId));
        return false;
    }

    /// <summary>
    /// Hands the re-dressed character back to the studio's scene slot and writes the slot. False only when the slot's
    /// file could not be written; without a record or a slot there is nothing to write.
    /// </summary>
    private bool SaveToSlide()
    {
        if (slideRoleData == null || SkeletonManager.Instance.DressRole is not { } role)
        {
            Log.Warning("the character editor re-dressed a slot character without its record; nothing goes back to the studio");
            return true;
        }
        slideRoleData.HairColor = role.HairColorID;
        slideRoleData.BodyColor = role.BodyColorID;
        slideRoleData.RoleDataIDList = role.SaveData.Keys.ToList();
        slideRoleData.DressIDList = role.SaveData.Keys.ToList();

        if (StudioStaticTool.OriginSweetHeart is not { } slot)
        {
            Log.Warning("the character editor re-dressed a slot character, but the studio named no slot; the slot is not written");
            return true;
        }
        var placed = slot.RoleDatas?.FirstOrDefault(r => r != null && r.OnlyID == slideRoleData.OnlyID);
        if (placed == null)
            Log.Warning($"slot {slot.SaveID} holds no character {slideRoleData.OnlyID}; the re-dressed character is not in it");
        else
        {
            placed.HairColor = slideRoleData.HairColor;
            placed.BodyColor = slideRoleData.BodyColor;
            placed.RoleDataIDList = slideRoleData.RoleDataIDList.ToList();
            placed.DressIDList = slideRoleData.RoleDataIDList.ToList();
        }
        return QV.LocalDataManager.SaveData(slot, QV.LocalDataManager.StudioSlidePrefix);
    }

    /// <summary>"saveitems": every category that has an item (once each, in the order met) and every item.</summary>
    private static void SendSaveItemsEvent()
    {
        if (!Tools.MarkFilter()) return;
        var types = new List<string>();
        var items = new List<int>();
        foreach (var (category, chosen) in DressDataNew.Instance.DressThumbItemDict)
        {
            foreach (var entry in chosen.Values)
            {
                var type = ((int)category).ToString(CultureInfo.InvariantCulture);
                if (!types.Contains(type)) types.Add(type);
                items.Add(entry.m_table.ID);
            }
        }
        if (items.Count == 0) return;
        MyAnalyticsSDK.Instance.EventTrack("saveitems", new Dictionary<string, object> { ["save_typeid"] = types, ["save_itemid"] = items });
    }

    private IEnumerator LoadRoleRoutine(LocalRoleData record)
    {
        yield return null;
        curRoleData = record;
        editSaveID = record.SaveID;
        DressItemMgr.Instance.LoadOutfit(record);
        RefreshItemMarks();
        PressTab(BigEquipType.FrontHair);
    }

    // Nothing to edit was handed over: the editor shows a new character, and a save can only go where the mode says.
    private void NoRecord()
    {
        Log.Warning($"the character editor opened in {openType} mode without a character record; it shows a new character");
        DressItemMgr.Instance.WearDefaultOutfit();
    }

    private void BuildLists()
    {
        DressDataMgr.Instance.InitGachaUnlockItem();
        if (_columnTemplate != null && itemGroupRoot != null)
        {
            verticalGroup = new DressVerticalGroupItem(Node.Instantiate(_columnTemplate, itemGroupRoot, false), BigEquipType.Anim);
            DressItemPool.Instance.pool.m_trans = verticalGroup.CreateTransform;
        }
        else Log.Error($"panel {PanelName}: no item column ('{ColumnTemplatePath}' under '{ItemGroupPath}'); the items cannot show");

        var rows = MakerCommonData.Instance.DressPath;
        for (var k = 0; k < rows.Count; k++)
        {
            if (!rows.ContainsKey(k)) continue;
            DressSelectItemPool.Instance.Get((BigEquipType)k);
        }
    }

    private void ReturnTabs()
    {
        foreach (var tab in DressDataNew.Instance.DressHorizontal.Values) DressSelectItemPool.Instance.Remove(tab);
    }

    private static void PressTab(BigEquipType category)
    {
        if (DressDataNew.Instance.DressHorizontal.TryGetValue(category, out var tab)) tab.ItemBtn?.OnClick.Invoke();
    }

    private void AddListeners()
    {
        if (_listening) return;
        _listening = true;
        Listen(true);
    }

    private void RemoveListeners()
    {
        if (!_listening) return;
        _listening = false;
        Listen(false);
        AdsInsert.Instance.StopDressorDiySwtichAdInsert();
    }

    private void Listen(bool on)
    {
        var ads = AdsInsert.Instance;
        Subscribe<BigEquipType>(on, EventType.OnDressTypeSelect, OnCategorySelect);
        Subscribe(on, EventType.OnDressChange, OnDressChanged);
        Subscribe<BigEquipType, int>(on, EventType.OnDressTouchNewItem, OnNewItemTouched);
        Subscribe(on, EventType.PopColorPanel, OnPopColorPanel);
        Subscribe(on, EventType.SaveTipFx, OnSaveTipFx);
        Subscribe<BigEquipType>(on, EventType.PlayDressFx, OnPlayDressFx);
        Subscribe<int>(on, EventType.UnlockRoleAnim, OnUnlockRoleAnim);
        Subscribe(on, EventType.GuideHideDressCloseBtn, OnGuideHideClose);
        Subscribe(on, EventType.UpdateGuideStep, OnGuideStepUpdate);
        Subscribe(on, EventType.StartRoleSelectAnim, ShowRoleTagAnim);
        Subscribe(on, EventType.StopRoleSelectAnim, StopTagHint);
        Subscribe(on, AdInsertEventType.DressOrDiyPanelInsert, ads.DressOrDiyInsertRecover);
        Subscribe(on, AdInsertEventType.DressOrDiyPanelRewrad, ads.DressOrDiyInsert_PlayRewardRecover);
    }

    private static void Subscribe(bool on, Enum key, Action listener)
    {
        if (on) EventCenter.AddListener(key, listener);
        else EventCenter.RemoveListener(key, listener);
    }

    private static void Subscribe<T>(bool on, Enum key, Action<T> listener)
    {
        if (on) EventCenter.AddListener(key, listener);
        else EventCenter.RemoveListener(key, listener);
    }

    private static void Subscribe<T1, T2>(bool on, Enum key, Action<T1, T2> listener)
    {
        if (on) EventCenter.AddListener(key, listener);
        else EventCenter.RemoveListener(key, listener);
    }

    private void OnCategorySelect(BigEquipType k)
    {
        if (k is BigEquipType.FrontHair or BigEquipType.BackHair)
        {
            hairColorType = k;
            resetButton?.SetActive(true);
            if (DressDataNew.Instance.DressThumbItemDict.TryGetValue(k, out var chosen) && chosen.Count > 0)
                EventCenter.Broadcast(EventType.PopColorPanel);
            else MoreColorPanel.SlideOut();
        }
        else
        {
            MoreColorPanel.SlideOut();
            resetButton?.SetActive(k != BigEquipType.Body);
        }
        FillItemGrid(k);
    }

    /// <summary>Shows the items of category <paramref name="k"/>, reusing the tiles already shown.</summary>
    private void FillItemGrid(BigEquipType k)
    {
        GameData.Instance.InitDressShowNewData();
        SetGridLayout(k);
        verticalGroup?.SetScrollbarValue(1);
        var wardrobe = DressDataNew.Instance;
        var entries = wardrobe.DressVerticalGroup.GetValueOrDefault(k) ?? [];
        var tiles = wardrobe.TargetDressItemList;
        var pool = DressItemPool.Instance;
        if (tiles is { Count: > 0 })
        {
            for (var i = 0; i < entries.Count; i++)
            {
                if (i < tiles.Count && tiles[i].Trans is { IsDestroyed: false } shown) tiles[i].InitItem(shown, entries[i]);
                else if (pool.Get(entries[i]) is { } tile)
                {
                    if (i < tiles.Count) tiles[i] = tile;
                    else tiles.Add(tile);
                }
            }
            TrimItemGrid(tiles, entries.Count);
        }
        else
        {
            tiles = new List<DressItem>();
            foreach (var entry in entries)
                if (pool.Get(entry) is { } tile) tiles.Add(tile);
        }
        wardrobe.TargetDressItemList = tiles;
        RefreshItemMarks();
    }

    private static void TrimItemGrid(List<DressItem> tiles, int count)
    {
        while (tiles.Count > count)
        {
            DressItemPool.Instance.Remove(tiles[count]);
            tiles.RemoveAt(count);
        }
    }

    private void SetGridLayout(BigEquipType k)
    {
        if (verticalGroup?.CreateTransform.GetComponent<GridLayoutGroup>() is not { } grid) return;
        var actions = k == BigEquipType.Anim;
        var cell = actions ? ConstClass.RoleAnimCellSize : ConstClass.RoleAnimDefaultSize;
        grid.CellSize = new System.Numerics.Vector2(cell, cell);
        grid.Spacing = actions ? ConstClass.RoleAnimSpace : ConstClass.RoleDefaultSpace;
    }

    private static void RefreshItemMarks()
    {
        foreach (var tile in DressDataNew.Instance.TargetDressItemList ?? []) tile.checkSelectState();
    }

    private void OnDressChanged()
    {
        OnDressChange = true;
        saveButton?.SetActive(true);
        RefreshItemMarks();
    }

    private static void OnNewItemTouched(BigEquipType category, int delta)
    {
        var counts = GameData.Instance.newGetDressBigType;
        var i = (int)category;
        if (i >= 0 && i < counts.Length) counts[i] += delta;
        if (DressDataNew.Instance.DressHorizontal.TryGetValue(category, out var tab)) tab.RushNewImg();
    }

    private void OnPopColorPanel()
    {
        if (MoreColorPanel._instance is not { IsDestroyed: false } strip) return;
        var role = SkeletonManager.Instance.DressRole;
        var colour = Color.TryParseHex("#" + role?.HairColorID, out var parsed) ? parsed : Color.White;
        var outfit = DressDataNew.Instance.DressThumbItemDict;
        if (hairColorType == BigEquipType.BackHair)
        {
            strip.ShowBackHairPanel(colour, ChosenId(outfit, BigEquipType.BackHair, ConstClass.backHairSmallID));
        }
        else if (hairColorType == BigEquipType.FrontHair)
        {
            var id = ChosenId(outfit, BigEquipType.FrontHair, ConstClass.FrontHairSmallID);
            if (id == 0 && DressItemMgr.Instance.dressItem?.m_table.BigEquipTypeID == BigEquipType.FrontHair
                && MakerCommonData.Instance.DressPath.TryGetValue((int)BigEquipType.FrontHair, out var row))
                id = row.DeleteID;
            strip.ShowFrontHairPanel(colour, id);
        }
    }

    private static int ChosenId(Dictionary<BigEquipType, Dictionary<int, DressItemData>> outfit, BigEquipType category, int small) =>
        outfit.TryGetValue(category, out var chosen) && chosen.TryGetValue(small, out var entry) ? entry.m_table.ID : 0;

    private void OnSaveTipFx()
    {
        if (saveButtonAnimator != null) saveButtonAnimator.Speed = 1;
    }

    private void OnPlayDressFx(BigEquipType category)
    {
        if (SkeletonManager.Instance.DressRole?._boneFollowerGraphic is not { IsDestroyed: false } follower) return;
        if (!MakerCommonData.Instance.DicEffectPoint.TryGetValue((int)category, out var point)) return;
        follower.BoneName = point.bonePoint;
        // From its start again, even when the last one still plays.
        if (dressFx is { IsDestroyed: false } fx) fx.Play();
    }

    // A reward popup announced an action; the editor has nothing to show for it.
    private static void OnUnlockRoleAnim(int actionId)
    {
    }

    private void OnGuideHideClose() => closeButton?.SetActive(false);

    private void OnGuideStepUpdate()
    {
        if (GuideUIManager.Instance.GuidePanel is not { IsDestroyed: false } guide) return;
        if (guide.TargetStep == GuideSaveStep)
        {
            guide.clickRect = saveButton;
            guide.SetGuideStep(GuideSaveStep);
        }
        else if (guide.TargetStep == GuideTileStep)
        {
            guide.clickRect = verticalGroup is { CreateTransform.ChildCount: > 0 } column ? column.CreateTransform.GetChild(0) : null;
            guide.SetGuideStep(GuideTileStep);
        }
    }

    private void OnClickReset()
    {
        DressItemMgr.Instance.ClearByType(DressDataNew.Instance.currentOpenGroup);
        RefreshItemMarks();
    }

    private void OnClickTestAnim()
    {
        index += 1;
        SkeletonManager.Instance.DressRole?._SkeletonGraphic?.AnimationState?.SetAnimation(1, testAnimNames[index % testAnimNames.Count], true);
    }

    private void OnClickClose()
    {
        if (saveButton is { ActiveSelf: true }) PanelController.Instance.Open<AskPanel>(askCallback!, Tools.GetLanguage(LeaveQuestionTextId));
        else OnAskSaveAnswer(false);
    }

    private void OnAskSaveAnswer(bool save)
    {
        PanelController.Instance.Close(nameof(AskPanel));
        if (save)
        {
            Save();
            return;
        }
        var ads = AdsInsert.Instance;
        ads._InsertLocation = InsertLocation.dressplay;
        if (!GuideCommonData.Instance.isOpen && OnDressChange) ads.PlayDirectInsert(NoCallback, Placement);
        Leave();
    }

    private static void Leave()
    {
        var panels = PanelController.Instance;
        panels.Close(nameof(DressPanelNew));
        panels.Open<MakerPanel>(0);
    }

    private void StartTagHint()
    {
        if (!SaveStoreData.Has(ConstClass.IsPlayedRoleTagAnim)) ShowRoleTagAnim();
    }

    private void StopTagHint()
    {
        StopCoroutine(_tagHint);
        _tagHint = null;
        if (ActionTab is not { } tab) return;
        tab.IdleImage?.Node.SetActive(true);
        tab.JumpImage?.Node.SetActive(false);
    }

    private static DressSelectItem? ActionTab => DressDataNew.Instance.DressHorizontal.GetValueOrDefault(BigEquipType.Anim);

    private IEnumerator TagHintRoutine()
    {
        yield return new WaitForSeconds(TagHintDelay);
        var jump = true;
        var step = new WaitForSeconds(TagHintStep);
        while (ActionTab is { } tab && !tab.mTrans.IsDestroyed)
        {
            tab.JumpImage?.Node.SetActive(jump);
            tab.IdleImage?.Node.SetActive(!jump);
            jump = !jump;
            yield return step;
        }
    }
}
