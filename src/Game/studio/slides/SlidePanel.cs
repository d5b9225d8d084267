using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The slide screen: five rows of five scene cards, an edit page where one card's scene is posed with the home
/// screen's action and pose tiles, and a full-screen show page where a row plays card after card. The first row
/// offers the preset scenes.
/// </summary>
public class SlidePanel : PanelBase
{
    public const string PanelPath = "Panel/SlidePanel";
    public const string RowTemplatePath = "prefabs/SlideItem";
    public const string RigTemplatePath = "Slides/ScreenshotRig";
    public const string RigName = "Screenshot";
    public const string RowsPath = "Scroll View/Viewport/Content";
    public const string EditPanelPath = "EditPanel";
    public const string EditSceneItemPath = "EditPanel/SceneItemParent";
    public const string EditSceneBgPath = "EditPanel/SceneBg";
    public const string PoseGroupPath = "EditPanel/PoseVerticalGroup";
    public const string ActionContentPath = "EditPanel/PoseVerticalGroup/Viewport/ActionContent";
    public const string PoseContentPath = "EditPanel/PoseVerticalGroup/Viewport/PoseContent";
    public const string ActionTabPath = "EditPanel/PoseVerticalGroup/Mask/Action";
    public const string PoseTabPath = "EditPanel/PoseVerticalGroup/Mask/Pose";
    public const string SavePath = "EditPanel/PoseVerticalGroup/Save";
    public const string ImportPhotoPath = "EditPanel/PoseVerticalGroup/ImportPhoto";
    public const string GroupClosePath = "EditPanel/PoseVerticalGroup/CloseBtn";
    public const string EditClosePath = "EditPanel/Close";
    public const string ShowPanelPath = "ShowPanel";
    public const string ShowItemParentPath = "ShowPanel/CGItemParent/ItemParent";
    public const string ShowBgPath = "ShowPanel/CGItemParent/BG";
    public const string ShowFadePath = "ShowPanel/Fade";
    public const string PauseBtnPath = "ShowPanel/PauseBtn";
    public const string ShowClosePath = "ShowPanel/Close";
    public const string CaptureViewPath = "Scroll View Capture";
    public const string CaptureContentPath = "Scroll View Capture/Viewport/Content";
    public const string TitlePath = "Title/Banner/Text";
    public const string ClosePath = "Close";

    public const int TitleTextId = 10122, PlayTextId = 10119, PauseTextId = 10174, LeaveAskTextId = 10010;
    public const int Rows = 5;
    public const float TweenSeconds = 0.5f, ShowDelay = 0.2f, GroupInX = -373, GroupOutX = 600;

    /// <summary>Taps on the pause button closer together than this (unscaled seconds) are ignored.</summary>
    public const float PauseInterval = 1f;

    public static Node? EditSceneItemParent;
    public static Node? ShowPanelSceneItemParent;
    public static Node? ScreenshotParent;
    public static VerticalLayoutGroup? VerticalLayoutGroup;
    public static Node? ScreenshotGo;
    public static Node? ShowPanelGo;
    public static Image? EditSceneBgImage;
    public static Image? ShowPanelBG;
    public static Image? ShowPanelFade;
    public static CGItem? CurEditCGItem;

    private readonly List<SlideItem> rows = new();
    private readonly List<Button> buttons = new();
    private readonly EventListeners listeners = new();
    private bool isEditSaved;
    private bool isPoseGroupShown;
    private float lastPauseTapTime;
    private Node? editPanel, poseGroup, actionContent, poseContent, saveButton;
    private ScrollRect? poseScroll;
    private Node? playVisual, pauseVisual;

    public IReadOnlyList<SlideItem> SlideRows => rows;

    /// <summary>The edit page was saved since it opened.</summary>
    public bool IsEditSaved => isEditSaved;

    public bool IsPoseGroupShown => isPoseGroupShown;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        isLoading = true;
        LoadSlideSchemes();
    }

    /// <summary>Reads the preset scenes from the streaming assets' presets folder, in the list's order.</summary>
    public static void LoadSlideSchemes()
    {
        var folder = StreamingAssets.Root + StudioStaticTool.SchemeStreamingFolder;
        var list = StudioStaticTool.ParseScheme<SchemeFileListData>(Tools.GetTextForStreamingAssets(folder + StudioStaticTool.SchemeFileListName), StudioStaticTool.SchemeFileListName);
        if (list?.fileList == null)
        {
            Log.Error("the preset scheme file list is empty; the slides start without presets");
            return;
        }
        var presets = SlideData.Instance.SweetHeartsSchemeList;
        foreach (var name in list.fileList)
        {
            var scene = string.IsNullOrEmpty(name) ? null : StudioStaticTool.ParseScheme<ZozovOravuVidu>(Tools.GetTextForStreamingAssets(folder + name), name);
            if (scene != null) StudioStaticTool.CompleteSchemeRoles(scene);
            presets.Add(scene);
        }
    }

    public override void Inited()
    {
        EnsureCaptureRig();
        EditSceneItemParent = FindChild(EditSceneItemPath);
        ShowPanelSceneItemParent = FindChild(ShowItemParentPath);
        ScreenshotParent = FindChild(CaptureContentPath);
        VerticalLayoutGroup = ScreenshotParent?.GetComponent<VerticalLayoutGroup>();
        ScreenshotGo = FindChild(CaptureViewPath);
        ShowPanelGo = FindChild(ShowPanelPath);
        EditSceneBgImage = FindChild<Image>(EditSceneBgPath);
        ShowPanelBG = FindChild<Image>(ShowBgPath);
        ShowPanelFade = FindChild<Image>(ShowFadePath);
        editPanel = FindChild(EditPanelPath);
        poseGroup = FindChild(PoseGroupPath);
        poseScroll = poseGroup?.GetComponent<ScrollRect>();
        actionContent = FindChild(ActionContentPath);
        poseContent = FindChild(PoseContentPath);
        saveButton = FindChild(SavePath);
        playVisual = FindChild(PauseBtnPath + "/Play");
        pauseVisual = FindChild(PauseBtnPath + "/Pause");
        ShowPanelGo?.SetActive(false);
        ScreenshotGo?.SetActive(false);
        editPanel?.SetActive(false);

        Bind(ClosePath, Close);
        Bind(SavePath, SaveEditScene);
        Bind(ImportPhotoPath, () => { });
        Bind(GroupClosePath, () => SlidePoseGroup(false));
        Bind(ActionTabPath, () => SwitchEditTab(0));
        Bind(PoseTabPath, () => SwitchEditTab(1));
        Bind(EditClosePath, CloseEditPage);
        Bind(EditSceneBgPath, OnSceneBgClick);
        Bind(ShowClosePath, CloseShow);
        Bind(PauseBtnPath, TogglePause);

        listeners.Add<bool>(EventType.ShowSlideVericalGroup, ShowEditPage);
        listeners.Add(EventType.OnClickSlideActionBtn, () => SwitchEditTab(0));
        listeners.Add<bool>(EventType.OnClickEditPoseItem, SlidePoseGroup);
        listeners.Add(EventType.AutoShowEditPoseItem, () =>
        {
            if (!isPoseGroupShown) SlidePoseGroup(true);
        });
        CreateSlideRows();
    }

    private void Bind(string path, Action action)
    {
        if (BindClick(path, action) is { } button) buttons.Add(button);
    }

    // The rig the rows capture their cards with belongs to the scene; the first slide screen of a run lays it out.
    private static void EnsureCaptureRig()
    {
        if (World.Current is not { } world || world.Roots.Any(r => r.Name == RigName && !r.IsDestroyed)) return;
        if (Resources.Load<Node>(RigTemplatePath) is not { } template)
        {
            Log.Error($"the capture rig '{RigTemplatePath}' is missing; the rows cannot take pictures");
            return;
        }
        var rig = Node.Instantiate(template, null, false);
        rig.Name = RigName;
        world.AddRoot(rig);
        rig.Find("ScreenshotManager")?.GetOrAddComponent<SlideScreenshotManager>();
    }

    private void CreateSlideRows()
    {
        var template = LoaderManager.loader.LoadPrefab(RowTemplatePath);
        var parent = FindChild(RowsPath);
        if (template == null || parent == null) return;
        for (var number = 1; number <= Rows; number++)
        {
            var rowObject = Node.Instantiate(template, parent, false);
            rows.Add(new SlideItem(rowObject, number));
        }
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        CommonData.Instance.IsInSlideScene = true;
        SetLabel(TitlePath, TitleTextId);
        SetLabel(PauseBtnPath + "/Play/Text", PlayTextId);
        SetLabel(PauseBtnPath + "/Pause/Text", PauseTextId);
        SetLabel(SavePath + "/Text", CGItem.SaveTextId);
    }

    // ---- the edit page ----

    /// <summary>Shows the edit page with the home screen's action and pose tiles, or hides it and gives them back.</summary>
    public void ShowEditPage(bool show)
    {
        if (show)
        {
            // A new visit to the edit page starts unsaved.
            isEditSaved = false;
            editPanel?.SetActive(true);
            if (poseScroll != null && actionContent != null) poseScroll.Content = actionContent;
            if (EditSceneBgImage != null)
            {
                EditSceneBgImage.Color = EditSceneBgImage.Color with { A = 0 };
                EditSceneBgImage.FadeTo(1, TweenSeconds).SetDelay(ShowDelay).SetTarget(EditSceneBgImage.Node);
            }
            poseGroup?.AnchorMoveXTo(GroupInX, TweenSeconds).SetDelay(ShowDelay).SetEase(Ease.OutBack).SetTarget(poseGroup);
            isPoseGroupShown = true;
            saveButton?.SetActive(true);
            MoveTiles(actionContent, poseContent);
            return;
        }
        poseGroup?.AnchorMoveXTo(GroupOutX, TweenSeconds).SetEase(Ease.OutBack).SetTarget(poseGroup);
        isPoseGroupShown = false;
        if (EditSceneBgImage != null && editPanel != null)
        {
            var page = editPanel;
            EditSceneBgImage.FadeTo(0, TweenSeconds).SetTarget(EditSceneBgImage.Node).OnComplete(() =>
            {
                if (!page.IsDestroyed) page.SetActive(false);
            });
        }
        else editPanel?.SetActive(false);
        ReturnTiles();
    }

    private static void MoveTiles(Node? actions, Node? poses)
    {
        var lists = DressData.Instance;
        if (actions != null)
            foreach (var tile in lists.ScreenActionItemList)
                if (tile.Trans is { IsDestroyed: false } node) node.SetParent(actions, false);
        if (poses != null)
            foreach (var tile in lists.ScreenPoseItemList)
                if (tile.Trans is { IsDestroyed: false } node) node.SetParent(poses, false);
    }

    // The tiles belong to the home screen's photo mode; they go back whenever the edit page lets them go.
    private void ReturnTiles()
    {
        var lists = DressData.Instance;
        if (MakerPanel.GlobalActionParent is { IsDestroyed: false } actions)
            foreach (var tile in lists.ScreenActionItemList)
                if (tile.Trans is { IsDestroyed: false } node && node.Parent == actionContent) node.SetParent(actions, false);
        if (MakerPanel.GlobalPoseParent is { IsDestroyed: false } poses)
            foreach (var tile in lists.ScreenPoseItemList)
                if (tile.Trans is { IsDestroyed: false } node && node.Parent == poseContent) node.SetParent(poses, false);
    }

    /// <summary>Chooses the action tab (0) or the pose tab (1).</summary>
    public void SwitchEditTab(int tab)
    {
        foreach (var path in new[] { ActionTabPath + "/Normal", ActionTabPath + "/Selected", PoseTabPath + "/Normal", PoseTabPath + "/Selected" })
            FindChild(path)?.SetActive(false);
        FindChild((tab == 0 ? ActionTabPath : PoseTabPath) + "/Selected")?.SetActive(true);
        FindChild((tab == 0 ? PoseTabPath : ActionTabPath) + "/Normal")?.SetActive(true);
        actionContent?.SetActive(tab == 0);
        poseContent?.SetActive(tab != 0);
        if (poseScroll != null && (tab == 0 ? actionContent : poseContent) is { } content) poseScroll.Content = content;
    }

    /// <summary>Slides the picker group in or out; Save shows exactly while it is in.</summary>
    public void SlidePoseGroup(bool show)
    {
        isPoseGroupShown = show;
        poseGroup?.AnchorMoveXTo(show ? GroupInX : GroupOutX, TweenSeconds).SetEase(Ease.OutBack).SetTarget(poseGroup);
        saveButton?.SetActive(show);
    }

    private void OnSceneBgClick()
    {
        SlidePoseGroup(false);
        var slides = SlideData.Instance;
        if (slides.CurrentSelectRole is { IsDestroyed: false } selected) selected.DisAssist();
        slides.CurrentSelectRole = null;
        slides.CurrentSelectRoleSkeleton = null;
    }

    /// <summary>The Save button: the edit page's scene goes into its card.</summary>
    public void SaveEditScene()
    {
        var slides = SlideData.Instance;
        slides.ResetSlideSelectRole();
        slides.ResetActionItemsBG();
        slides.ResetPoseItemsBG();
        CurEditCGItem?.ReplaceSweetHeatLocal();
        isEditSaved = true;
    }

    /// <summary>Leaves the edit page, asking first when something changed since the last save.</summary>
    public void CloseEditPage()
    {
        var slides = SlideData.Instance;
        slides.ResetSlideSelectRole();
        slides.ResetActionItemsBG();
        slides.ResetPoseItemsBG();
        if (!isEditSaved && EditSceneItemParent != null && CGItem.SceneItems(EditSceneItemParent).Any(i => i.IsOperation))
        {
            PanelController.Instance.Open<AskPanel>((Action<bool>)OnLeaveEditAnswer, Tools.GetLanguage(LeaveAskTextId));
            return;
        }
        // Saved while its items are still there.
        SaveEditScene();
        LeaveEditPage();
        isEditSaved = false;
    }

    public void OnLeaveEditAnswer(bool yes)
    {
        if (yes) SaveEditScene();
        LeaveEditPage();
        PanelController.Instance.Close(PanelController.NameOf(typeof(AskPanel)));
    }

    private void LeaveEditPage()
    {
        ShowEditPage(false);
        if (EditSceneItemParent == null) return;
        foreach (var child in EditSceneItemParent.Children.ToArray())
        {
            child.SetActive(false);
            Node.Destroy(child);
        }
    }

    // ---- the show page ----

    public void CloseShow()
    {
        if (SlideData.Instance.CurSlideItem is not { } row) return;
        row.StopSlideAnim();
        ShowPanelGo?.SetActive(false);
    }

    public void TogglePause()
    {
        var now = Time.UnscaledTime;
        if (lastPauseTapTime > 0 && now - lastPauseTapTime < PauseInterval) return;
        if (SlideData.Instance.CurSlideItem is not { } row) return;
        if (row.IsPauseSlide)
        {
            pauseVisual?.SetActive(true);
            playVisual?.SetActive(false);
            row.RestartSlideAnim();
        }
        else
        {
            pauseVisual?.SetActive(false);
            playVisual?.SetActive(true);
            row.IsPauseSlide = true;
        }
        lastPauseTapTime = now;
    }

    // ---- closing ----

    public override void OnClosed()
    {
        CommonData.Instance.IsInSlideScene = false;
        var data = GameData.Instance;
        if (!string.IsNullOrEmpty(data.active))
        {
            MyAnalyticsSDK.Instance.EventTrack("Slide", "function", data.active);
            data.workID = 1;
            data.active = "";
        }
        base.OnClosed();
    }

    public override void Destroy(PanelBase panel, string name)
    {
        foreach (var button in buttons) button.OnClick.RemoveAllListeners();
        buttons.Clear();
        ReturnTiles();
        foreach (var row in rows) row.Dispose();
        rows.Clear();
        CurEditCGItem = null;
        EditSceneItemParent = null;
        ShowPanelSceneItemParent = null;
        ShowPanelGo = null;
        ShowPanelBG = null;
        ShowPanelFade = null;
        ScreenshotParent = null;
        ScreenshotGo = null;
        VerticalLayoutGroup = null;
        EditSceneBgImage = null;
        var slides = SlideData.Instance;
        slides.SlideSceneSkeletonDict.Clear();
        slides.SweetHeartsSchemeList.Clear();
        slides.IsInitedSweetHeart = false;
        slides.CurSlideItem = null;
        listeners.RemoveAll();
        base.Destroy(panel, name);
    }
}
