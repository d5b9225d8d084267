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
/// The home screen, the hub of the game: the home scene (the room on show with its decorations and the characters
/// placed in it) full screen, and over it a side panel with the character and room lists and the pose list, the gold
/// counter, the buttons to every feature with their red dots and new tags, the watch mode and the way into photo mode.
/// Opened with [tab] or [tab, action]: tab 0 shows the character list, any other value the room list; the action runs
/// every time the screen has shown. Built behind the loading screen and destroyed when it closes, saving its scene.
/// </summary>
public partial class MakerPanel : PanelBase
{
    public const string PanelPath = "Panel/MakerPanel";
    public const string PoseTemplatePath = "prefabs/PoseItem";
    public const string FaceTemplatePath = "prefabs/FaceItem";

    public const string RoleListPath = "UI/Vertical/RoleVerticalGroup";
    public const string BgListPath = "UI/Vertical/BgVerticalGroup";
    public const string PoseListPath = "UI/Vertical/PoseVerticalGroup";
    public const string RoleContentPath = RoleListPath + "/Viewport/Content";
    public const string BgContentPath = BgListPath + "/Viewport/Content";
    public const string RoleTabPath = "UI/Vertical/Tabbar/RoleButton";
    public const string BgTabPath = "UI/Vertical/Tabbar/BGButton";
    public const string LockBGPath = "UI/Vertical/LockBG";
    public const string GoldTextPath = "UI/Gold/Text";
    public const string TaskButtonPath = "UI/MainBtn/TaskButton";
    public const string CapsuleButtonPath = "UI/MainBtn/CapsuleButton";
    public const string ShopButtonPath = "UI/MainBtn/ShopButton";
    public const string SevenDotPath = "UI/SevenBtn/New";
    public const string DrawActionPath = "UI/FuncBtns/DrawAction";

    /// <summary>What the painting event reports when its home-screen button opens it.</summary>
    public const string DrawActionSource = "home";
    public const string SignInPath = "UI/FuncBtns/SignIn";

    // Labels.
    public const int RoleTabTextId = 10079, BgTabTextId = 10080, StudioTextId = 10115, TaskTextId = 10016, CapsuleTextId = 10082;
    public const int GetGoldTextId = 10083, SetTextId = 10084, ShopTextId = 10081, ContactTextId = 10086, LockBGTextId = 10097;
    public const string SevenDayOpenedByHand = "manual";
    public const int FriendTextId = 10103, SevenTextId = 10230, TaskRedPointTextId = 10204, RoleAddTextId = 10002, BgAddTextId = 10005;
    public const int SignInTextId = 10850, DrawTextId = 10851;

    /// <summary>The painting event's button shows below this level.</summary>
    public const int DrawLevels = 4;

    public const float RedPointPopSeconds = 0.3f, RedPointRestSeconds = 2f, RedPointShakeSeconds = 0.6f;

    /// <summary>The open home screen; none while no home screen is built.</summary>
    public static MakerPanel? _instance;

    /// <summary>"BG/Content", the home scene's background content.</summary>
    public static Node? s_BGTransform;

    /// <summary>"Role", the home scene's canvas: parent of every placed item and character.</summary>
    public static Node? s_RoleContent;

    /// <summary>The image on "BG": the room's background picture.</summary>
    public static Image? BG;

    /// <summary>"UI", the whole interface over the scene; hidden while photo mode shows.</summary>
    public static Node? UI;

    /// <summary>The current list tab: characters (true) or rooms (false).</summary>
    public bool isRoleTab = true;

    /// <summary>The pose-group flag <see cref="TogglePoseGroup"/> flips.</summary>
    public bool poseGroupOpen = true;

    /// <summary>The second opening argument, run every time the screen has shown.</summary>
    public Action? showAction;

    public Node? poseTemplate, faceTemplate;

    /// <summary>"UI/Vertical/PoseVerticalGroup": the pose list of the selected character.</summary>
    public CanvasGroup? PoseVerticalGroup;

    /// <summary>"UI/Vertical/LockBG": on, the room's decorations can be moved.</summary>
    public Toggle? LockBGToggle;

    private readonly EventListeners _listeners = new();
    private readonly List<MakerRoleGridItem> _roleTiles = new();
    private readonly List<MakerBGGridItem> _roomTiles = new();
    private Action? _homeInsertRecover;

    private CanvasGroup? _roleList, _bgList;
    private Image? _roleTabSelect, _bgTabSelect, _roleTabNew, _bgTabNew, _guideMask, _verticalImage, _shopNew;
    private Node? _watchOn, _watchOff, _photoButton, _setButton, _lockBG, _funcButtons, _mainButtons, _tabBar;
    private Node? _roleAddBorder, _bgAddBorder, _taskRedPoint, _taskFinish, _sevenDot, _capsuleButton, _drawAction;
    private Text? _goldText;
    private Sprite? _emptyRoomPicture;
    private bool _redPointShaking;

    static MakerPanel() => SingletonRegistry.Register(ClearStatics);

    /// <summary>The character tiles, newest first.</summary>
    public IReadOnlyList<MakerRoleGridItem> RoleTiles => _roleTiles;

    /// <summary>The room tiles, newest first.</summary>
    public IReadOnlyList<MakerBGGridItem> RoomTiles => _roomTiles;

    public override void OnInit()
    {
        base.OnInit();
        isLoading = true;
        _instance = this;
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
        poseTemplate = LoaderManager.loader.LoadPrefab(PoseTemplatePath);
        faceTemplate = LoaderManager.loader.LoadPrefab(FaceTemplatePath);

        var on = _listeners;
        on.Add(FrameEventType.OnAppHome, Save);
        on.Add<float>(FrameEventType.OnAppBack, OnAppBackRedraw);
        on.Add<int>(EventType.OnGoldChange, ShowGold);
        on.Add(EventType.GuideOver, OnGuideOver);
        on.Add<bool>(EventType.SevenDayUpdateTask, SetSevenDayDot);
        on.Add(EventType.TaskTouchScreenShotShare, OpenStudioToShare);
        on.Add(EventType.OnChangeTagToRole, () => SwitchTab(true));
        on.Add<bool, bool>(EventType.ShowPoseVerticalPanel, OnShowPoseVerticalPanel);
        on.Add<bool>(EventType.ShowCreateRoleRedBorder, value => _roleAddBorder?.SetActive(value));
        on.Add<bool>(EventType.UpdateTaskRedPoint, SetTaskRedPoint);
        on.Add<bool>(EventType.ShowCreateBGRedBorder, value => _bgAddBorder?.SetActive(value));
        on.Add(EventType.BgItemCreated, OnRoomItemsCreated);
        on.Add<int>(EventType.SetHomeNewRole, OnRoleTouched);
        on.Add<int>(EventType.SetHomeNewBG, OnRoomTouched);
        on.Add(EventType.UpdateMakerPanelShow, RunNextShowAction);
        on.Add(EventType.GuideClickBGButton, OnRoomTab);
        on.Add(EventType.GuideClickBGAddButton, CreateRoom);
        on.Add(EventType.GuideClickRoleButton, OnRoleTab);
        on.Add<bool>(EventType.GuideShowOrHideMask, value => { if (_guideMask != null) _guideMask.Enabled = value; });
        on.Add(EventType.GuideClickMakerCapsule, OpenCapsule);
        on.Add<bool>(EventType.GuideSetCapsuleActive, value => { if (_capsuleButton is { IsDestroyed: false }) _capsuleButton.SetActive(value); });
        on.Add<bool>(EventType.GuideSetMakerFriendActive, _ => { });
        on.Add(EventType.UpdateRoleSelectBg, HighlightSelectedPose);
        on.Add(EventType.RefreshMakerShopNewTag, RefreshShopNewTag);
        on.Add(EventType.ShareMainExportPhoneGallery, ExportPhotoToGallery);
        on.Add(EventType.ShareMainPictureNative, SharePhotoNative);
        on.Add<bool>(EventType.ShareMainSetScreenPanelActive, SetScreenPanelShown);
        on.Add(EventType.ChristmasCelebrationHideUI, HideChristmasButton);
        on.Add(EventType.ChildrensDayGoRoom, OnChildrensDayGoRoom);
        on.Add(EventType.DrawActionHideUI, RefreshDrawButton);
        on.Add(EventType.UpdateGuideStep, OnGuideStep);
    }

    public override void Inited()
    {
        base.Inited();
        if (CommonData.Instance.ABTest == 0) SevenDayData.Instance.getTargetUnlockDay();
        GuideCommonData.Instance.CheckGuide();
        InitScreenPanel();

        SetLabel(RoleTabPath + "/Text", RoleTabTextId);
        SetLabel(BgTabPath + "/Text", BgTabTextId);
        SetLabel("UI/MainBtn/StudioButton/Text", StudioTextId);
        SetLabel(TaskButtonPath + "/Text", TaskTextId);
        SetLabel(CapsuleButtonPath + "/Text", CapsuleTextId);
        SetLabel("UI/Vertical/GetGold/Text", GetGoldTextId);
        SetLabel("UI/Vertical/SetButton/Text", SetTextId);
        SetLabel(ShopButtonPath + "/Text", ShopTextId);
        SetLabel("UI/MainBtn/openContactBtn/Text", ContactTextId);
        SetLabel(LockBGPath + "/Text", LockBGTextId);
        SetLabel("UI/FriendButton/Text", FriendTextId);
        SetLabel("UI/SevenBtn/Text", SevenTextId);
        SetLabel(SignInPath + "/Text", SignInTextId);
        SetLabel(DrawActionPath + "/Text", DrawTextId);

        FindElements();
        PoseVerticalGroup?.Node.SetActive(false);
        InitFestivalButtons();

        BindClick("UI/Gold/AddButton", OpenGetGold);
        BindClick("BG", OnBackgroundTap);
        BindClick("UI/Vertical/Flex", OnFlex);
        BindClick(RoleTabPath, OnRoleTab);
        BindClick(BgTabPath, OnRoomTab);
        BindClick("UI/Vertical/WatchBtnOn", () => SetWatchMode(true));
        BindClick("UI/Vertical/WatchBtnOff", () => SetWatchMode(false));
        BindClick("UI/Vertical/PhotoBtn", OnPhotoButton);
        SetLabel(TaskButtonPath + "/RedPoint/Text", TaskRedPointTextId);
        BindClick(TaskButtonPath, OpenTasks);
        BindClick("UI/MainBtn/StudioButton", OpenStudio);
        BindClick(CapsuleButtonPath, OpenCapsule);
        BindClick("UI/Vertical/SetButton", OpenSettings);
        BindClick("UI/Vertical/GetGold", OpenGetGold);
        BindClick("UI/MainBtn/openContactBtn", OpenContact);
        BindClick(RoleContentPath + "/Add", CreateRole);
        BindClick(BgContentPath + "/Add", CreateRoom);
        BindClick(ShopButtonPath, OpenShop);
        BindClick("UI/SevenBtn", () => OpenSevenDay(SevenDayOpenedByHand));
        BindClick(SignInPath, () => PanelController.Instance.Open<SignPanel>());
        BindClick(DrawActionPath, () => OpenDrawAction(DrawActionSource));
        _sevenDot?.SetActive(false);
        _roleAddBorder?.SetActive(false);
        _bgAddBorder?.SetActive(false);

        if (LockBGToggle != null)
        {
            LockBGToggle.OnValueChanged.AddListener(SetRoomItemsLocked);
            LockBGToggle.IsOn = true;
        }
        OnRoomItemsCreated();

        BindClick("UI/FriendButton", OpenPartners);

        BuildSavedLists();
        BuildHomePoseList();
        ShowGold(GameData.Instance.Gold);
        RestoreHomeRoles();

        if (FindChild(RoleContentPath + "/Add/Text")?.GetComponent<Text>() is { } roleAdd) roleAdd.Value = CommonData.Instance.LanguageData.Text(RoleAddTextId);
        if (FindChild(BgContentPath + "/Add/Text")?.GetComponent<Text>() is { } bgAdd) bgAdd.Value = CommonData.Instance.LanguageData.Text(BgAddTextId);

        AdsController.Instance.AdsInstance?.ShowBanner(1);
        var pacing = AdsInsert.Instance;
        pacing.StartHomeSwitchAdInsert();
        _homeInsertRecover = pacing.HomeInsertRecover;
        EventCenter.AddListener(AdInsertEventType.HomeInsert, _homeInsertRecover);

        var data = GameData.Instance;
        if (SaveStoreData.Has(ConstClass.RoleAnimNewKey1, ConstClass.EncryptSettings))
            data.HasNewIconRoleAnimList1 = SaveStoreData.Load(ConstClass.RoleAnimNewKey1, new List<int>(), ConstClass.EncryptSettings);
        if (SaveStoreData.Has(ConstClass.RoleAnimNewKey2, ConstClass.EncryptSettings))
            data.HasNewIconRoleAnimList2 = SaveStoreData.Load(ConstClass.RoleAnimNewKey2, new List<int>(), ConstClass.EncryptSettings);

        InitPhotoPosePicker();
        TryShowAppReview();
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        SetSevenDayDot(SevenDayData.Instance.IsShowRed());
        var tab = args.Length > 0 && args[0] is int value ? value : 0;
        if (args.Length == 0 || args[0] is not int) Log.Warning($"{PanelName} opened without a tab number; it shows the character list");
        // The tutorial's first steps point into the character list.
        if (GuideCommonData.Instance.isOpen && GuideUIManager.Instance.GuidePanel is { IsDestroyed: false, TargetStep: <= 4 }) tab = 0;
        ShowTabLists(tab == 0);
        OnGuideOver();
        RefreshPoseBadges();
        if (args.Length >= 2)
        {
            if (args[1] is Action action) showAction = action;
            else if (args[1] == null) showAction = null;
            else Log.Error($"{PanelName}: the second opening argument must be an action, not {args[1].GetType().Name}; it is ignored");
        }
    }

    public override void OnShowed()
    {
        base.OnShowed();
        AdEntryScene.Instance.EntruInsertAdScenario(InsertScene.home);
        showAction?.Invoke();
        panelTransform?.SetAsFirstSibling();
        if (GuideCommonData.Instance.isOpen && GuideUIManager.Instance.GuidePanel is { IsDestroyed: false } guide) guide.Node.SetActive(true);
    }

    public override void Destroy(PanelBase panel, string name)
    {
        // The scene is written while its nodes are all still there.
        Save();
        base.Destroy(panel, name);
        MakerData.Instance = null!;
        StopListening();
        AdsInsert.Instance.StopHomeSwitchAdInsertRoutine();
        var lists = DressData.Instance;
        lists.DressAllPoseItemList.Clear();
        lists.ScreenActionItemList.Clear();
        lists.ScreenPoseItemList.Clear();
        lists.ScreenFaceItemList.Clear();
        TeardownPhotoPicker();
        if (_instance == this) ClearStatics();
    }

    protected override void OnDestroy()
    {
        // A tree torn down without closing (a repair, the end of a run) still leaves no listener behind.
        StopListening();
        if (_instance == this) ClearStatics();
    }

    // ---- tabs and the side panel ----

    /// <summary>Shows the character list (true) or the room list, with its tab marked; the current tab stays.</summary>
    public void ShowTabLists(bool roleTab)
    {
        if (_roleTabSelect != null) _roleTabSelect.Enabled = roleTab;
        if (_bgTabSelect != null) _bgTabSelect.Enabled = !roleTab;
        Helper.SetActive(_roleList, roleTab);
        Helper.SetActive(_bgList, !roleTab);
    }

    /// <summary>Makes <paramref name="roleTab"/> the current tab and shows its list; the pose list goes.</summary>
    public void SwitchTab(bool roleTab)
    {
        isRoleTab = roleTab;
        ShowTabLists(roleTab);
        PoseVerticalGroup?.Node.SetActive(false);
        CommonData.Instance.IsShowVerticalGroup = false;
        EventCenter.Broadcast(EventType.SetPoseBtnStatus);
    }

    /// <summary>Flips the pose-group flag; the pose list goes and the current tab shows again.</summary>
    public void TogglePoseGroup()
    {
        var wasOpen = poseGroupOpen;
        poseGroupOpen = !poseGroupOpen;
        if (wasOpen) PoseVerticalGroup?.Node.SetActive(false);
        SwitchTab(isRoleTab);
    }

    private void OnRoleTab()
    {
        if (!poseGroupOpen) TogglePoseGroup();
        SwitchTab(true);
    }

    private void OnRoomTab()
    {
        if (!poseGroupOpen) TogglePoseGroup();
        SwitchTab(false);
    }

    private void OnFlex()
    {
        TogglePoseGroup();
        CommonData.Instance.IsShowVerticalGroup = false;
        EventCenter.Broadcast(EventType.SetPoseBtnStatus);
    }

    /// <summary>A tap on the room: the selected item loses its frame, the pose list goes.</summary>
    private void OnBackgroundTap()
    {
        var rooms = RoomData.Instance;
        if (rooms.CurrentMoveItem is { IsDestroyed: false } selected)
        {
            selected.DisAssist();
            if (poseGroupOpen) TogglePoseGroup();
        }
        else
        {
            TogglePoseGroup();
        }
        SlideData.Instance.CurrentSelectRoleSkeleton = null;
        rooms.CurrentSelectRoleSkeleton = null;
        if (poseDrawerShown) SlidePoseDrawer(false);
        CommonData.Instance.IsShowVerticalGroup = poseGroupOpen;
        EventCenter.Broadcast(EventType.SetPoseBtnStatus);
    }

    /// <summary>Watch mode hides the interface but for the buttons that leave it and take a photo.</summary>
    public void SetWatchMode(bool on)
    {
        _watchOn?.SetActive(!on);
        _watchOff?.SetActive(on);
        _photoButton?.SetActive(on);
        _setButton?.SetActive(!on);
        _roleList?.Node.SetActive(!on);
        _bgList?.Node.SetActive(!on);
        _lockBG?.SetActive(!on);
        _funcButtons?.SetActive(!on);
        _mainButtons?.SetActive(!on);
        _tabBar?.SetActive(!on);
        PoseVerticalGroup?.Node.SetActive(false);
        if (_verticalImage != null) _verticalImage.Enabled = !on;
    }

    // ---- navigation ----

    private void PlayHomeInsert()
    {
        AdsInsert.Instance._InsertLocation = InsertLocation.home;
        AdsInsert.Instance.HomePlayInsert(() => { }, InsertScene.home.ToString());
    }

    // The task list opens over the home screen, which stays.
    private void OpenTasks()
    {
        MarkButtonClick(MarkButtonType.TASK);
        PanelController.Instance.Open<TaskPanel>();
    }

    /// <summary>Opens the painting event; <paramref name="from"/> is reported as where it was opened from.</summary>
    public void OpenDrawAction(string from) => PanelController.Instance.Open<DrawAction>(from);

    /// <summary>Opens the snowman notice; <paramref name="source"/> is reported as how it was opened.</summary>
    public void OpenSnowMan(string source) => PanelController.Instance.Open<SnowManPanel>(source);

    private void OpenStudio() => OpenStudio(false);

    private void OpenStudioToShare() => OpenStudio(true);

    /// <summary>
    /// Leaves for the studio with the home scene: the screen closes (which saves it), then the studio opens with the
    /// room's background and items and every saved character as they were just saved.
    /// </summary>
    private void OpenStudio(bool openShare)
    {
        PlayHomeInsert();
        Close();
        var home = MakerData.Instance;
        PanelController.Instance.Open<StudioPanel>(home.GetMakerBGID(), home.GetMakerItemDatas()!, home.GetMakerRoleDatas()!, openShare);
        AdEntryScene.Instance.EntryRewardAdScenario(RewardScene.StudioReward);
    }

    private void OpenCapsule()
    {
        MarkButtonClick(MarkButtonType.GACHA);
        Close();
        PanelController.Instance.Open<GachaPanel>();
    }

    /// <summary>Opens the seven-day ladder; the text says how (the button sends "manual").</summary>
    public void OpenSevenDay(string how) => PanelController.Instance.Open<SevenDayPanel>(how);

    private void OpenSettings()
    {
        MarkButtonClick(MarkButtonType.SET);
        PlayHomeInsert();
        PanelController.Instance.Open<SetPanel>();
    }

    private void OpenContact()
    {
        MarkButtonClick(MarkButtonType.SOCIAL);
        PlayHomeInsert();
        PanelController.Instance.Open<ContactPanel>();
    }

    private void OpenGetGold()
    {
        AdsInsert.Instance._AdCoinTransForm = AdCoinTransForm.HomePanel;
        PanelController.Instance.Open<GetGoldPanel>();
    }

    private void OpenShop()
    {
        MarkButtonClick(MarkButtonType.SHOP);
        PanelController.Instance.Open<ShopPanel>();
    }

    private void OpenPartners()
    {
        MarkButtonClick(MarkButtonType.PARTNER);
        Close();
        PanelController.Instance.Open<FriendPanel>();
    }

    private void CreateRole()
    {
        MarkButtonClick(MarkButtonType.CREATE_ROLE);
        Close();
        PanelController.Instance.Open<DressPanelNew>(PanelOpenType.Create);
    }

    private void CreateRoom()
    {
        MarkButtonClick(MarkButtonType.CREATE_SCENE);
        Close();
        PanelController.Instance.Open<RoomPanel>(PanelOpenType.Create);
    }

    // ---- counters, red dots and new tags ----

    private void ShowGold(int gold)
    {
        if (_goldText is { IsDestroyed: false }) _goldText.Value = gold.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The seven-day button's red dot; it stays as it is in A/B group 1.</summary>
    public void SetSevenDayDot(bool value)
    {
        if (CommonData.Instance.ABTest != 1) _sevenDot?.SetActive(value);
    }

    /// <summary>The shop button's mark shows while today's free gold has not been taken.</summary>
    public void RefreshShopNewTag()
    {
        if (_shopNew is { IsDestroyed: false }) _shopNew.Enabled = Helper.IsNewDay(ConstClass.ShopGoldFreeDay);
    }

    private void RefreshTabNewTags()
    {
        var data = GameData.Instance;
        if (_roleTabNew != null) _roleTabNew.Enabled = data.list_NewHomeRole.Count > 0;
        if (_bgTabNew != null) _bgTabNew.Enabled = data.list_NewHomeBG.Count > 0;
    }

    private void OnRoleTouched(int id)
    {
        GameData.Instance.list_NewHomeRole.Remove(id);
        RefreshTabNewTags();
    }

    private void OnRoomTouched(int id)
    {
        GameData.Instance.list_NewHomeBG.Remove(id);
        RefreshTabNewTags();
    }

    /// <summary>The task button's red point pops in and then shakes every few seconds; false shows the finished mark.</summary>
    public void SetTaskRedPoint(bool value)
    {
        if (_taskRedPoint is not { IsDestroyed: false } point) return;
        if (!value)
        {
            point.SetActive(false);
            _taskFinish?.SetActive(true);
            return;
        }
        if (!point.ActiveSelf)
        {
            point.SetActive(true);
            point.LocalScale = Vector3.Zero;
            point.ScaleTo(Vector3.One, RedPointPopSeconds).SetEase(Ease.Linear).SetTarget(point).OnComplete(() =>
            {
                if (_redPointShaking || IsDestroyed) return;
                _redPointShaking = true;
                StartCoroutine(TaskPointEff());
            });
        }
        _taskFinish?.SetActive(false);
    }

    /// <summary>Shakes the task button's red point after a rest, for as long as the home screen lives.</summary>
    public IEnumerator TaskPointEff()
    {
        while (_taskRedPoint is { IsDestroyed: false } point)
        {
            yield return new WaitForSeconds(RedPointRestSeconds);
            if (point.IsDestroyed) yield break;
            var shaken = false;
            point.ShakePosition(RedPointShakeSeconds, new Vector3(30, 0, 0), 50, 90, false, true).SetEase(Ease.Linear).SetTarget(point)
                .OnComplete(() => shaken = true);
            yield return new WaitUntil(() => shaken || point.IsDestroyed);
        }
    }

    private void HideChristmasButton() => _christmasButton?.SetActive(false);

    private void RefreshDrawButton() => _drawAction?.SetActive(PrefsData.Instance.GetInt(StoreKeys.DrawLv, 1) < DrawLevels);

    // ---- queued actions, tutorial and the rating prompt ----

    /// <summary>Runs the first of the actions features queued for the home screen.</summary>
    public void RunNextShowAction()
    {
        var queue = GameData.Instance.makerPanelShowActions;
        if (queue.Count == 0) return;
        queue.Dequeue()?.Invoke();
    }

    private void OnGuideOver()
    {
        SnowManData.Instance.isShowType = 0;
        // Popups queued for the home screen wait while the tutorial runs; its end lets them in.
        if (GuideCommonData.Instance.isOpen) return;
        RunNextShowAction();
    }

    /// <summary>Points the tutorial overlay at this screen's control for the steps the home screen owns.</summary>
    private void OnGuideStep()
    {
        if (GuideUIManager.Instance.GuidePanel is not { IsDestroyed: false } guide) return;
        var step = guide.TargetStep;
        var target = step switch
        {
            3 => ListChild(RoleContentPath, 1)?.Find("RoleBG/mask/RoleButton"),
            4 => ListChild(RoleContentPath, 1)?.Find("RoleBG/mask/Edit"),
            9 => FindChild(BgTabPath),
            10 => ListChild(BgContentPath, 0),
            14 => _watchOn,
            15 => _photoButton,
            18 => _watchOff,
            _ => null,
        };
        // A step of this screen whose control is missing still answers: the overlay then ends the tutorial.
        if (step is not (3 or 4 or 9 or 10 or 14 or 15 or 18)) return;
        guide.clickRect = target;
        guide.SetGuideStep(step);
    }

    private Node? ListChild(string contentPath, int index) =>
        FindChild(contentPath) is { } content && index < content.ChildCount ? content.GetChild(index) : null;

    /// <summary>The first home screen of a run arms the rating prompt; a later one shows it, once per installation.</summary>
    private void TryShowAppReview()
    {
        // The tutorial asks for its rating at its end; the home screen's prompt waits until it is over.
        if (GuideCommonData.Instance.isOpen) return;
        var data = CommonData.Instance;
        var prefs = PrefsData.Instance;
        if (prefs.GetBool(StoreKeys.IsAppraiseCom, false) || !data.IsOpenAppraise)
        {
            data.IsOpenAppraise = true;
            return;
        }
        if (data.IsOrganicUser)
        {
            AppReview.OpenReview();
            EventCenter.Broadcast(EventType.GuideOver);
        }
        else
        {
            PanelController.Instance.Open<AppraisePanel>();
        }
        prefs.SetBool(StoreKeys.IsAppraiseCom, true);
    }

    // ---- set-up ----

    private void FindElements()
    {
        s_BGTransform = FindChild("BG/Content");
        BG = FindChild<Image>("BG");
        _emptyRoomPicture = BG?.Sprite;
        s_RoleContent = FindChild("Role");
        UI = FindChild("UI");
        _verticalImage = FindChild<Image>("UI/Vertical");
        _roleList = FindChild<CanvasGroup>(RoleListPath);
        _bgList = FindChild<CanvasGroup>(BgListPath);
        PoseVerticalGroup = FindChild<CanvasGroup>(PoseListPath);
        _roleTabSelect = FindChild<Image>(RoleTabPath + "/Select");
        _bgTabSelect = FindChild<Image>(BgTabPath + "/Select");
        _roleTabNew = FindChild<Image>(RoleTabPath + "/New");
        _bgTabNew = FindChild<Image>(BgTabPath + "/New");
        _tabBar = FindChild("UI/Vertical/Tabbar");
        _guideMask = FindChild<Image>("UI/Vertical/GuideMask");
        _watchOn = FindChild("UI/Vertical/WatchBtnOn");
        _watchOff = FindChild("UI/Vertical/WatchBtnOff");
        _photoButton = FindChild("UI/Vertical/PhotoBtn");
        _setButton = FindChild("UI/Vertical/SetButton");
        _lockBG = FindChild(LockBGPath);
        LockBGToggle = _lockBG?.GetComponent<Toggle>();
        _goldText = FindChild<Text>(GoldTextPath);
        _mainButtons = FindChild("UI/MainBtn");
        _taskRedPoint = FindChild(TaskButtonPath + "/RedPoint");
        _taskFinish = FindChild(TaskButtonPath + "/finish");
        _capsuleButton = FindChild(CapsuleButtonPath);
        _shopNew = FindChild<Image>(ShopButtonPath + "/New");
        _sevenDot = FindChild(SevenDotPath);
        _funcButtons = FindChild("UI/FuncBtns");
        _drawAction = FindChild(DrawActionPath);
        _roleAddBorder = FindChild(RoleContentPath + "/Add/Select");
        _bgAddBorder = FindChild(BgContentPath + "/Add/Select");
    }

    private void StopListening()
    {
        _listeners.RemoveAll();
        if (_homeInsertRecover != null)
        {
            EventCenter.RemoveListener(AdInsertEventType.HomeInsert, _homeInsertRecover);
            _homeInsertRecover = null;
        }
        foreach (var tile in _roleTiles) tile.StopListening();
    }

    private static void ClearStatics()
    {
        _instance = null;
        s_BGTransform = null;
        s_RoleContent = null;
        BG = null;
        UI = null;
        GlobalActionParent = null;
        GlobalPoseParent = null;
    }
}
