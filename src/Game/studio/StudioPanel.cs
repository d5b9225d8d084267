using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The studio: a full-screen stage on which the player composes a scene from the home screen's background and room
/// items and the saved characters. The characters are listed on the right; tapping one puts it on the stage, where it
/// is selected, moved, turned, mirrored, sized, posed and re-dressed. The left buttons open the scene slots, the
/// community share panel, the screenshot and its frame, the photo import and the preview. Opened by the home screen
/// with [background id, room items or null, saved characters or null, open the share panel]; closing returns there.
/// The pickers, the slot strip and the photo import reach the panel through the event bus and the members below.
/// </summary>
public partial class StudioPanel : PanelBase
{
    public const string PanelPath = "Panel/StudioPanel";
    public const string RoleItemTemplatePath = "prefabs/StudioRoleItem";
    public const string MoveRoleTemplatePath = "prefabs/StudioMoveRoleItem";

    public const string MainBGPath = "MainBG";
    public const string BGContentPath = "BGContent";
    public const string RoleContentPath = "RoleContent";
    public const string ImportBGPath = "ImportBG";
    public const string UIMaskPath = "UIMask";
    public const string ClosePath = "Close";
    public const string PreviewPath = "Preview";
    public const string LeftButtonsPath = "Preview/LeftBtnsGroup";
    public const string RoleListPath = "Preview/RightRoleScrollView";
    public const string RoleListContentPath = RoleListPath + "/Viewport/Content";
    public const string EditGroupPath = "Preview/EditRoleGroup";
    public const string PickerGroupPath = "Preview/APFRoleGroup";
    public const string PickerScrollPath = PickerGroupPath + "/GridScrollView";
    public const string PickerGridPath = PickerScrollPath + "/Viewport/Content";
    public const string ImporterPath = "PhotoImporter";
    public const string SlideGroupPath = "Preview/SlideGroup";
    public const string FakePreviewPath = "FakePreview";

    /// <summary>The left buttons and their labels, in their order down the screen.</summary>
    public static readonly IReadOnlyList<(string Name, int TextId)> LeftButtons =
    [
        ("Slide", 10171), ("Share", 10089), ("Screenshot", 10087), ("Resize", 10245), ("Import", 10088), ("Preview", 10238),
    ];

    /// <summary>The buttons of the selected character's tools and their labels.</summary>
    public static readonly IReadOnlyList<(string Name, int TextId)> EditButtons =
    [
        ("Delete", 10172), ("Edit", 10123), ("Reverse", 10242), ("Action", 10239), ("Pose", 10240), ("Face", 10241),
    ];

    public const int ScaleTextId = 10243, RotateTextId = 10244;

    /// <summary>The question before a character goes to the character editor.</summary>
    public const int EditQuestionId = 10236;

    /// <summary>The limits of a character's size, and of a mirrored root's.</summary>
    public const float MinScale = 0.6f, MaxScale = 1.5f;

    public const float ScaleStep = 0.1f, RotateStep = 22.5f;

    /// <summary>A slot plays this many seconds in the slot strip's show.</summary>
    public const float PlayInterval = 1f;

    /// <summary>The open studio; none while it is closed.</summary>
    public static StudioPanel? _instance;

    private int bgId;
    private List<LocalRoomDataItem>? roomItemsArg;
    private List<LocalRoleData>? rolesArg;
    private List<StudioRoleItem> roleItems = new();
    private Dictionary<int, StudioMoveRoleItem> stageRoles = new();
    private List<SkeletonItem> stageSkeletons = new();
    private int selectedRoleIndex = -1;
    private StudioRoleItem? selectedRoleItem;
    private int lastGridIndex = -1, curGridIndex = -1;
    private bool isEditMode = true;
    private Action<bool>? onEditAnswer;
    private PhotoScreenshotTool? screenshotTool;
    private Node? roleItemTemplate;

    // The scale limits and the play interval, as the studio was made with them.
    private float minScale, maxScale, minMirroredScale, maxMirroredScale;
    private float playInterval;

    private readonly EventListeners _listeners = new();
    private readonly List<Button> _buttons = new();

    private Image? _mainBG;
    private Node? _bgContent, _roleContent, _uiMask, _closeButton, _roleListContent;
    private CanvasGroup? _preview, _leftButtons, _roleList, _editGroup, _pickerGroup, _importer, _fakePreview;
    private GridLayoutGroup? _pickerGrid;

    static StudioPanel() => SingletonRegistry.Register(() => _instance = null);

    /// <summary>Raised with the edit mode: true while the edit controls show, false in preview.</summary>
    public event Action<bool>? OnPreviewModeChangedEvent;

    /// <summary>The role list's entries; an entry's index is its place.</summary>
    public IReadOnlyList<StudioRoleItem> RoleItems => roleItems;

    /// <summary>The characters on the stage by role-list index.</summary>
    public IReadOnlyDictionary<int, StudioMoveRoleItem> StageRoles => stageRoles;

    /// <summary>Every character model built for the stage that is still there.</summary>
    public IReadOnlyList<SkeletonItem> StageSkeletons => stageSkeletons;

    /// <summary>The entry tapped last; none before the first tap.</summary>
    public StudioRoleItem? SelectedRoleItem => selectedRoleItem;

    public int SelectedRoleIndex => selectedRoleIndex;

    /// <summary>The stage character of the entry tapped last; none when it is not on the stage.</summary>
    public StudioMoveRoleItem? SelectedRole => selectedRoleItem?.GetMoveRoleItem();

    /// <summary>True while the edit controls show, false in preview.</summary>
    public bool IsEditMode => isEditMode;

    /// <summary>The picker's previous and current cell.</summary>
    public int LastGridIndex => lastGridIndex;

    public int CurGridIndex => curGridIndex;

    /// <summary>The capture tool; none before the first screenshot or frame press.</summary>
    public PhotoScreenshotTool? ScreenshotTool => screenshotTool;

    /// <summary>The picker grid the pickers build their cells in.</summary>
    public GridLayoutGroup? PickerGrid => _pickerGrid;

    /// <summary>The picture the imported photo is shown on.</summary>
    public Image? ImportBG { get; private set; }

    /// <summary>"MainBG", the stage background.</summary>
    public Image? MainBG => _mainBG;

    /// <summary>"RoleContent", the parent of the stage characters.</summary>
    public Node? RoleContent => _roleContent;

    /// <summary>"BGContent", the parent of the stage's room items.</summary>
    public Node? BGContent => _bgContent;

    public override void OnInit()
    {
        base.OnInit();
        _instance = this;
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        isLoading = true;
        isCaching = false;
        minScale = MinScale;
        maxScale = MaxScale;
        minMirroredScale = -MaxScale;
        maxMirroredScale = -MinScale;
        isEditMode = true;
        playInterval = PlayInterval;
        selectedRoleIndex = lastGridIndex = curGridIndex = -1;
        stageRoles = new();
        stageSkeletons = new();
        roleItems = new();
        onEditAnswer = OnEditAnswer;
        CommonData.Instance.IsInStudio = true;
        InitSlideStrip();
    }

    public override void Inited()
    {
        base.Inited();
        roleItemTemplate = LoaderManager.loader.LoadPrefab(RoleItemTemplatePath);

        _mainBG = FindChild<Image>(MainBGPath);
        _mainBG?.Node.GetOrAddComponent<StudioStageTap>();
        _bgContent = FindChild(BGContentPath);
        _roleContent = FindChild(RoleContentPath);
        ImportBG = FindChild<Image>(ImportBGPath);
        ImportBG?.Node.SetActive(false);
        _uiMask = FindChild(UIMaskPath);
        _uiMask?.SetActive(false);
        _closeButton = FindChild(ClosePath);
        _preview = FindChild<CanvasGroup>(PreviewPath);
        Helper.SetActive(_preview, true);
        _leftButtons = FindChild<CanvasGroup>(LeftButtonsPath);
        Helper.SetActive(_leftButtons, true);
        _roleList = FindChild<CanvasGroup>(RoleListPath);
        Helper.SetActive(_roleList, false);
        _roleListContent = FindChild(RoleListContentPath);
        if (_roleListContent?.GetComponent<ToggleGroup>() is { } group)
        {
            // The mark leaves the entry whose character left the stage, even when it was the only one.
            group.AllowSwitchOff = true;
        }
        _editGroup = FindChild<CanvasGroup>(EditGroupPath);
        Helper.SetActive(_editGroup, false);
        _pickerGroup = FindChild<CanvasGroup>(PickerGroupPath);
        Helper.SetActive(_pickerGroup, false);
        _pickerGrid = FindChild<GridLayoutGroup>(PickerGridPath);
        _importer = FindChild<CanvasGroup>(ImporterPath);
        Helper.SetActive(_importer, false);
        _fakePreview = FindChild<CanvasGroup>(FakePreviewPath);
        Helper.SetActive(_fakePreview, false);

        foreach (var (name, textId) in LeftButtons) SetLabel(LeftButtonsPath + "/" + name + "/Text", textId);
        foreach (var (name, textId) in EditButtons) SetLabel(EditGroupPath + "/" + name + "/Text", textId);
        SetLabel(EditGroupPath + "/Scale/Text", ScaleTextId);
        SetLabel(EditGroupPath + "/Rotate/Text", RotateTextId);
        SetLabel(PickerGroupPath + "/Reverse/Text", EditButtons[2].TextId);
        SetLabel(PickerGroupPath + "/Scale/Text", ScaleTextId);
        SetLabel(PickerGroupPath + "/Rotate/Text", RotateTextId);

        Bind(ClosePath, CloseStudio);
        Bind(LeftButtonsPath + "/Share", OnShareClick);
        Bind(LeftButtonsPath + "/Screenshot", OnScreenshotClick);
        Bind(LeftButtonsPath + "/Resize", OnResizeClick);
        Bind(LeftButtonsPath + "/Import", OnImportClick);
        Bind(LeftButtonsPath + "/Preview", OnPreviewClick);
        Bind(EditGroupPath + "/Delete", DeleteSelectedRole);
        Bind(EditGroupPath + "/Edit", AskEditSelectedRole);
        Bind(EditGroupPath + "/Action", () => OpenPicker(StuioGridEnum.ACTION));
        Bind(EditGroupPath + "/Pose", () => OpenPicker(StuioGridEnum.POSE));
        Bind(EditGroupPath + "/Face", () => OpenPicker(StuioGridEnum.FACE));
        foreach (var group2 in new[] { EditGroupPath, PickerGroupPath })
        {
            Bind(group2 + "/Reverse", FlipSelectedRole);
            Bind(group2 + "/Scale/Add", () => ScaleSelectedRole(true));
            Bind(group2 + "/Scale/Sub", () => ScaleSelectedRole(false));
            Bind(group2 + "/Rotate/L", () => RotateSelectedRole(RotateStep));
            Bind(group2 + "/Rotate/R", () => RotateSelectedRole(-RotateStep));
        }
        Bind(PickerGroupPath + "/Close", ClosePicker);
        Bind(ImporterPath + "/Delete", OnImporterDelete);
        Bind(ImporterPath + "/Mirror", () => MirrorImportedPhoto());
        Bind(ImporterPath + "/Rotate", () => RotateImportedPhoto());
        Bind(ImporterPath + "/Close", () => DeleteImportedPhoto());
        Bind(FakePreviewPath + "/Close", CloseFakePreview);

        var on = _listeners;
        on.Add<StuioGridEnum>(EventType.StudioPlayCurSelectSkeletonAnimation, PlayCurSelectSkeletonAnimation);
        on.Add<StuioGridEnum>(EventType.StudioSetCurMoveRoleAPF, SetCurMoveRoleAPF);
        on.Add<int>(EventType.StudioRefreshGridSelectBG, RefreshGridSelectBG);
        on.Add(EventType.StudioRefreshSceneMoveRoleLayer, RefreshSceneMoveRoleLayer);
        on.Add(EventType.StudioHideAllRoleItems, HideAllRoleItems);
        on.Add(EventType.StudioHideAllMoveRoleItems, HideAllMoveRoleItems);
        on.Add<int>(EventType.StudioAddBGByID, AddBGByID);
        on.Add<List<LocalRoomDataItem>>(EventType.StudioAddRoomItemsByList, AddRoomItemsByList);
        on.Add<List<LocalRoleData>>(EventType.StuidoAddRolesByList, AddRolesByList);
        on.Add<List<LocalRoleData>>(EventType.SlideSimulateClickRoleItem, SimulateClickRoleItems);
        on.Add<bool>(EventType.StudioSetUIMask, SetUIMask);
        on.Add(EventType.SlideClearAllRolesAndRoomItems, ClearAllRolesAndRoomItems);
        // Leaving the game, or the window going to the background, keeps the stage as it is.
        on.Add(FrameEventType.OnAppHome, SaveStageRoles);

        StudioStaticTool.ResetGridItemScrollViewPos();
        StudioStaticTool.ResetCloseGridItemScrollViewBtnPos();
        SetUpSlideStrip();
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        MyAnalyticsSDK.Instance.EventTrack("studiostart", "lastsurface", CommonData.Instance.LastPanelName ?? "");
        AdsController.Instance.AdsInstance?.HideBanner();
        var openShare = false;
        if (args.Length > 0)
        {
            bgId = args[0] is int id ? id : 0;
            roomItemsArg = args.Length > 1 ? args[1] as List<LocalRoomDataItem> : null;
            rolesArg = args.Length > 2 ? args[2] as List<LocalRoleData> : null;
            openShare = args.Length > 3 && args[3] is true;
            if (openShare) OnShareClick();
        }
        AddBGByID(bgId);
        AddRoomItemsByList(roomItemsArg);
        AddRolesByList(rolesArg);
        LoadStageRoles();
        StudioStaticTool.BGID = bgId;
        StudioStaticTool.StudioRoomItems = roomItemsArg ?? new();
        StudioStaticTool.StudioRoles = stageRoles;
        OnPreviewModeChangedEvent?.Invoke(isEditMode);
    }

    public override void OnClosed()
    {
        base.OnClosed();
        AdsController.Instance.AdsInstance?.ShowBanner(1);
        ReportSlideWork();
        Release();
        StudioStaticTool.IsSlideEdit = false;
        // Whatever closed the studio (the Close button, the character editor's road), it is no longer open.
        CommonData.Instance.IsInStudio = false;
        if (_instance == this) _instance = null;
    }

    protected override void OnDestroy()
    {
        // A tree torn down without closing (a repair, the end of a run) still leaves no listener behind.
        _listeners.RemoveAll();
        if (_instance == this) _instance = null;
    }

    protected override void Update()
    {
        if (Node.World is not { } world) return;
        WatchDroppedFiles(world);
        if (!StudioStaticTool.IsFakePreview || !world.Input.PointerDownThisFrame) return;
        CloseFakePreview();
        StudioStaticTool.IsFakePreview = false;
    }

    // ---- the stage's background, room items and role list ----

    /// <summary>Shows the background of that id tiled over the stage; an id without a picture changes nothing.</summary>
    public void AddBGByID(int id)
    {
        var picture = LoaderManager.loader.GetABAsset<Sprite>(id.ToString(CultureInfo.InvariantCulture));
        if (_mainBG is not { IsDestroyed: false } background || picture == null) return;
        background.Type = ImageType.Tiled;
        background.Sprite = picture;
        StudioStaticTool.BGID = id;
    }

    /// <summary>
    /// Places the room items of the list on the stage, in order, and makes the list the stage's room items. An empty
    /// or missing list places nothing and leaves the stage with no room items to save.
    /// </summary>
    public void AddRoomItemsByList(List<LocalRoomDataItem>? list)
    {
        if (list == null || list.Count == 0)
        {
            StudioStaticTool.StudioRoomItems = new();
            return;
        }
        if (_bgContent != null)
            foreach (var record in list) CreateStageRoomItem(record, _bgContent);
        StudioStaticTool.StudioRoomItems = list;
    }

    /// <summary>One room item on the stage: a decoration or a word, or a chat bubble; any other kind makes nothing.</summary>
    public static RoomMoveItem? CreateStageRoomItem(LocalRoomDataItem? record, Node? parent)
    {
        if (record == null || parent == null) return null;
        return LocalDataManager.CreateRoomItem(record, parent);
    }

    /// <summary>Makes the role list anew: one entry per saved character of the list, in order; null records are skipped.</summary>
    public void AddRolesByList(List<LocalRoleData>? list)
    {
        // Entries left over from an earlier list go back to the pool rather than staying in the list.
        foreach (var old in roleItems) old.Dispose();
        roleItems = new List<StudioRoleItem>();
        if (list == null || list.Count == 0) return;
        if (roleItemTemplate == null || _roleListContent == null)
        {
            Log.WarningOnce("studio.rolelist", $"panel {PanelName}: the role list cannot be built ('{RoleItemTemplatePath}' or '{RoleListContentPath}' is missing)");
            return;
        }
        foreach (var record in list)
        {
            if (record == null) continue;
            var entryObject = CommonObjPool.Spawn(roleItemTemplate, _roleListContent);
            entryObject.LocalScale = System.Numerics.Vector3.One;
            var entry = new StudioRoleItem(entryObject, record, roleItems.Count);
            entry.SetToggleChangedHandler(OnRoleToggleChanged);
            entry.SetBGBtnClickHandler(OnRoleItemClick);
            roleItems.Add(entry);
        }
        Helper.SetActive(_roleList, true);
    }

    private void OnRoleToggleChanged(bool on)
    {
        if (on) Helper.SetActive(_editGroup, true);
    }

    /// <summary>Takes every entry out of the role list; nothing stays selected.</summary>
    public void HideAllRoleItems()
    {
        foreach (var entry in roleItems) entry.Dispose();
        roleItems.Clear();
        selectedRoleIndex = -1;
        selectedRoleItem = null;
    }

    /// <summary>Takes every character off the stage.</summary>
    public void HideAllMoveRoleItems()
    {
        foreach (var character in stageRoles.Values)
        {
            OnPreviewModeChangedEvent -= character.OnPreviewModeChangedHandler;
            if (!character.IsGone) character.DestroySelfObj();
        }
        stageRoles.Clear();
        foreach (var entry in roleItems) entry.InstantiateOrNot = false;
        PruneStage();
    }

    /// <summary>Empties the stage: every character and every room item.</summary>
    public void ClearAllRolesAndRoomItems()
    {
        foreach (var content in new[] { _roleContent, _bgContent })
        {
            if (content == null) continue;
            foreach (var child in content.Children.ToList())
            {
                child.SetActive(false);
                Node.Destroy(child);
            }
        }
        PruneStage();
    }

    public void SetUIMask(bool on) => _uiMask?.SetActive(on);

    // ---- left buttons ----

    /// <summary>The Share button: the community share panel over the studio, with the studio behind a mask.</summary>
    public void OnShareClick()
    {
        MakerCommonData.Instance.ExitGameID = 3;
        MarkButtonClick(MarkButtonType.SHARE);
        var panels = PanelController.Instance;
        panels.Open<SharePanelNew>();
        // The mask comes off when the share panel closes; one that never stayed open leaves nothing to take it off.
        SetUIMask(panels.IsOpen(PanelController.NameOf(typeof(SharePanelNew))));
    }

    /// <summary>Shows a picture in the share panel, with the studio behind a mask.</summary>
    public void OpenSharePanelWithPicture(Sprite? picture)
    {
        var panels = PanelController.Instance;
        panels.Open<SharePanel>(picture!, screenshotTool!);
        SetUIMask(panels.IsOpen(PanelController.NameOf(typeof(SharePanel))));
    }

    /// <summary>Switches between the edit controls and the bare scene.</summary>
    public void TogglePreviewMode()
    {
        isEditMode = !isEditMode;
        Helper.SetActive(_preview, isEditMode);
        OnPreviewModeChangedEvent?.Invoke(isEditMode);
    }

    private void OnPreviewClick()
    {
        TogglePreviewMode();
        MarkButtonClick(MarkButtonType.PREVIEW);
    }

    /// <summary>The Close button: leaves the preview, else keeps the stage and goes back to the home screen's characters.</summary>
    public void CloseStudio()
    {
        if (!isEditMode)
        {
            TogglePreviewMode();
            return;
        }
        if (StudioStaticTool.IsSlideEdit) ClosePicker();
        else SaveStageRoles();
        CommonData.Instance.IsInStudio = false;
        Close();
        PanelController.Instance.Open<MakerPanel>(0);
    }

    // "Slide" with the last slot action, once per visit that had one.
    private static void ReportSlideWork()
    {
        var data = GameData.Instance;
        if (string.IsNullOrEmpty(data.active)) return;
        MyAnalyticsSDK.Instance.EventTrack("Slide", "function", data.active);
        data.workID = 1;
        data.active = "";
    }

    private void Release()
    {
        OnPreviewModeChangedEvent = null;
        DisposeImportTool();
        screenshotTool?.Dispose();
        screenshotTool = null;
        foreach (var button in _buttons)
            if (!button.IsDestroyed) button.OnClick.RemoveAllListeners();
        _buttons.Clear();
        lastGridIndex = curGridIndex = 0;
        DisposePicker();
        onEditAnswer = null;
        roomItemsArg?.Clear();
        rolesArg?.Clear();
        foreach (var entry in roleItems) entry.Dispose();
        roleItems.Clear();
        selectedRoleItem = null;
        selectedRoleIndex = -1;
        foreach (var character in stageRoles.Values) character.Dispose();
        stageRoles.Clear();
        foreach (var model in stageSkeletons) SkeletonManager.Instance.ClearSkeletonAnimation(model);
        stageSkeletons.Clear();
        DisposeSlotCards();
        _listeners.RemoveAll();
        StudioStaticTool.Dispose();
    }

    private void Bind(string path, Action onClick)
    {
        if (BindClick(path, onClick) is { } button) _buttons.Add(button);
    }

    // ---- where the pickers, the slot strip and the photo import come in ----
    // Their own files of this class fill these in; until then each does nothing.

    /// <summary>Makes the picker of the kind over <see cref="PickerGrid"/>, with <see cref="ShowPickerGroup"/> as its callback, and builds it.</summary>
    partial void CreatePicker(StuioGridEnum kind);

    /// <summary>Disposes the open picker and forgets it.</summary>
    partial void DisposePicker();

    /// <summary>Clears the selection frame of the picker's cell at that index, when the picker has such a cell.</summary>
    partial void ClearPickerCellSelect(int index);

    /// <summary>The strip's state before the panel is set up: no cards, 20 empty slots.</summary>
    partial void InitSlideStrip();

    /// <summary>Finds the strip's parts and binds its buttons, "Preview/LeftBtnsGroup/Slide" among them.</summary>
    partial void SetUpSlideStrip();

    /// <summary>Disposes every slot card, forgets the slots and stops listening to the strip's events.</summary>
    partial void DisposeSlotCards();

    /// <summary>The "Content" and the scene of slot card <paramref name="slot"/>, when the card exists.</summary>
    partial void FindSlotCard(int slot, ref Node? content, ref ZozovOravuVidu? scene);

    /// <summary>Makes the photo import tool when missing and opens the picture list.</summary>
    partial void ImportPhoto();

    partial void DeleteImportedPhoto();

    partial void MirrorImportedPhoto();

    partial void RotateImportedPhoto();

    /// <summary>Disposes the photo import tool and forgets it.</summary>
    partial void DisposeImportTool();
}
