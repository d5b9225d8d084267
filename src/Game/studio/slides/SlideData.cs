using Atelier.Engine;
using Atelier.Engine.Storage;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The slides' shared state: the preset scenes of the first row, the slide-scene characters and their models, the
/// row whose show ran last, and the selection the action, pose and face tiles act on (the home screen's photo mode
/// shares those tiles). It also finds the capture rig the rows take their tall pictures with.
/// </summary>
public class SlideData : SingleTon<SlideData>
{
    /// <summary>How long a character takes to go back to standing.</summary>
    public const float EmptyMixSeconds = 0.2f;

    public const string ScreenshotManagerPath = "Screenshot/ScreenshotManager";
    public const string SelectAreaPath = "Screenshot/ScreenshotCutterCanvas/SelectionArea";
    public const string MaskCameraPath = "Screenshot/Camera";
    public const string CutterCanvasPath = "Screenshot/ScreenshotCutterCanvas";
    public const string MaskImagePath = "Screenshot/MaskCanvas/Mask";

    /// <summary>Set once the first row of the slide panel took the presets; cleared when the panel goes.</summary>
    public bool IsInitedSweetHeart;

    /// <summary>The preset scenes of the slide panel, in the preset list's order (an unreadable one is a null entry).</summary>
    public List<ZozovOravuVidu?> SweetHeartsSchemeList = new(30);

    /// <summary>The next slide-scene character id; never reset in a run, so ids never repeat.</summary>
    public int SlideRoleSceneID;

    /// <summary>The character models of the slide scenes, by <see cref="RoomMoveItem.SlideSceneID"/>.</summary>
    public Dictionary<int, SkeletonItem> SlideSceneSkeletonDict = new();

    /// <summary>The pose a character had when its card was opened for editing, by slide-scene id.</summary>
    public Dictionary<int, int> SlideScenePoseDict = new();

    /// <summary>The character selected last in a slide scene.</summary>
    public SkeletonItem? CurrentSelectRoleSkeleton;

    /// <summary>The placed item tapped last in any scene; none until one is tapped.</summary>
    public RoomMoveItem? CurrentSelectRole;

    /// <summary>Every read, write and deletion of a scene card's record goes through these.</summary>
    public SaveStoreSettings EncryptSettings => ConstClass.EncryptSettings;

    /// <summary>The row whose show runs or ran last.</summary>
    public SlideItem? CurSlideItem;

    /// <summary>Set, a looping action stops at its next stage; an action tile clears it before it starts a loop.</summary>
    public bool IsStopRoleAnim;

    private SlideScreenshotManager? screenshotManager;
    private Node? selectAreaTrans, maskCamera;
    private CanvasScaler? screenshotCanvasScaler;
    private Image? maskImage;

    /// <summary>The capture component of the capture rig.</summary>
    public SlideScreenshotManager? ScreenshotManager => Live(ref screenshotManager, ScreenshotManagerPath, n => n.GetComponent<SlideScreenshotManager>());

    /// <summary>The rectangle that bounds the captured area.</summary>
    public Node? SelectAreaTrans => Live(ref selectAreaTrans, SelectAreaPath, n => n);

    /// <summary>What draws the mask behind the captured cards; enabled while a capture runs.</summary>
    public Node? MaskCamera => Live(ref maskCamera, MaskCameraPath, n => n);

    public CanvasScaler? ScreenshotCanvasScaler => Live(ref screenshotCanvasScaler, CutterCanvasPath, n => n.GetComponent<CanvasScaler>());

    /// <summary>The mask picture; at its first lookup it becomes opaque, its colour kept.</summary>
    public Image? MaskImage
    {
        get
        {
            var had = maskImage is { IsDestroyed: false };
            var image = Live(ref maskImage, MaskImagePath, n => n.GetComponent<Image>());
            if (!had && image != null) image.Color = image.Color with { A = 1 };
            return image;
        }
    }

    private static T? Live<T>(ref T? cached, string path, Func<Node, T?> pick) where T : class
    {
        if (cached is Component { IsDestroyed: false } or Node { IsDestroyed: false }) return cached;
        cached = World.Current?.Find(path) is { } node ? pick(node) : null;
        return cached;
    }

    /// <summary>Shows or hides the mask picture.</summary>
    public void SetMaskIamge(bool show)
    {
        if (MaskImage is { } image) image.Node.SetActive(show);
    }

    /// <summary>The pose the selected item had when its card was opened; 0 when none is selected or none is known.</summary>
    public int GetClickBeforePoseID() =>
        CurrentSelectRole is { } selected && SlideScenePoseDict.TryGetValue(selected.SlideSceneID, out var pose) ? pose : 0;

    /// <summary>Hides the selected character's frame and forgets it and its model.</summary>
    public void ResetSlideSelectRole()
    {
        if (CurrentSelectRole is { IsDestroyed: false } selected) selected.DisAssist();
        CurrentSelectRole = null;
        CurrentSelectRoleSkeleton = null;
    }

    /// <summary>Hides the selection frame of every action tile of the photo picker.</summary>
    public void ResetActionItemsBG()
    {
        foreach (var tile in DressData.Instance.ScreenActionItemList) tile.SetSelectBG(false);
    }

    /// <summary>Hides the selection frame of every pose tile of the photo picker.</summary>
    public void ResetPoseItemsBG()
    {
        foreach (var tile in DressData.Instance.ScreenPoseItemList) tile.SetSelectBg(false);
    }

    /// <summary>Hides the selection frame of every face tile of the photo picker.</summary>
    public void ResetFaceItemsBG()
    {
        foreach (var tile in DressData.Instance.ScreenFaceItemList) tile.SetSelectedBg(false);
    }

    /// <summary>Stops looping actions; every home character without a pose goes back to standing.</summary>
    public void ResetSlideAllRole()
    {
        IsStopRoleAnim = true;
        var home = MakerData.Instance;
        foreach (var (id, model) in home.MakerSceneRoleSkeletonDict)
        {
            if (home.MakerSceneRoleItemDict.TryGetValue(id, out var item) && item is { IsDestroyed: false } && item.PoseID > 0) continue;
            model._SkeletonGraphic?.AnimationState?.SetEmptyAnimation(0, EmptyMixSeconds);
        }
    }
}
