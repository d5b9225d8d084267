using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The tour's walk through photo mode, on the home screen the tour has open: the overlay as the task list shows it,
/// the three frame shapes, the picture list, a picked photo mirrored, turned and taken away, then the newest
/// character placed, selected and posed from the picker, and the way back. It writes no picture: the tour leaves the
/// player's pictures folder alone.
/// </summary>
internal static class PhotoTour
{
    /// <summary>The picture the tour lays into the scene in place of one picked from the list.</summary>
    public const string SamplePhoto = "BG/start";

    public static readonly IReadOnlyList<(string Name, Action Step)> Shots =
    [
        ("Photo", Enter),
        ("PhotoSquare", () => Press("ScreenPanel/RectPattern")),
        ("PhotoTall", () => Press("ScreenPanel/RectPattern")),
        ("PhotoWhole", () => Press("ScreenPanel/RectPattern")),
        ("PhotoPictureList", () => Press("ScreenPanel/PickUp")),
        ("PhotoPicked", LaySample),
        ("PhotoMirrored", () => Press("ScreenPanel/PhotoSetPanel/Mirror")),
        ("PhotoTurned", () => Press("ScreenPanel/PhotoSetPanel/Rotate")),
        ("PhotoDeleted", () => Press("ScreenPanel/PhotoSetPanel/Delete")),
        ("PhotoActions", PlaceAndSelect),
        ("PhotoPosed", () => Tap(MakerPanel.PickerPath + "/Mask/Pose", DressData.Instance.ScreenPoseItemList.Select(t => (t.Trans, t.PoseData.isUnlock)))),
        ("PhotoFaced", () => Tap(MakerPanel.PickerPath + "/Mask/Face", DressData.Instance.ScreenFaceItemList.Select(t => (t.Trans, t.FaceData.isUnlock)))),
        ("PhotoLeft", () => Press("ScreenPanel/Return")),
    ];

    // As the task list's jump to the photo task does it.
    private static void Enter()
    {
        PanelController.Instance.Close(nameof(EditPanel));
        if (MakerPanel._instance is not { } home) return;
        Helper.SetActive(home.ScreenPanel, true);
        MakerPanel.UI?.SetActive(false);
    }

    private static void LaySample()
    {
        // Closed like this the picture list answers nothing, as when the player cancels.
        World.Current?.Find("ImagePicker/Panel/Cancel")?.GetComponent<Button>()?.OnClick.Invoke();
        if (Resources.Load<Texture>(SamplePhoto) is { } picture) MakerPanel._instance?.SetNativeSize(picture);
    }

    // The newest character goes into the scene and is tapped, as a player taps it before choosing a pose.
    private static void PlaceAndSelect()
    {
        if (MakerPanel._instance is not { } home) return;
        home.RoleTiles.FirstOrDefault()?.roleButton?.OnClick.Invoke();
        var placed = MakerData.Instance.MakerSceneRoleItemDict.Values.LastOrDefault(i => !i.IsDestroyed);
        placed?.OnPointerClick(new Atelier.Engine.UI.PointerEventData());
        home.SlidePoseDrawer(true);
    }

    private static void Tap(string tab, IEnumerable<(Node Tile, bool Unlocked)> tiles)
    {
        Press(tab);
        tiles.FirstOrDefault(t => t.Unlocked).Tile?.GetComponent<Button>()?.OnClick.Invoke();
    }

    private static void Press(string path) =>
        MakerPanel._instance?.panelTransform?.Find(path)?.GetComponent<Button>()?.OnClick.Invoke();
}
