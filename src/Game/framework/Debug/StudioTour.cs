using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The tour's walk through the studio, opened as the home screen's studio button opens it (with sample characters
/// when none is saved): three characters put on the stage, one moved, sized, turned and mirrored, the frame shapes,
/// and the preview. It takes no picture and keeps no stage: the tour leaves the player's files alone.
/// </summary>
internal static class StudioTour
{
    /// <summary>Outfits of the sample characters: fringe, back hair, eyes, mouth, clothes and shoes.</summary>
    public static readonly int[][] SampleOutfits =
    [
        [52001, 53003, 54002, 56001, 511001, 513001],
        [52004, 53002, 54003, 56002, 57002, 510001, 513002],
        [52003, 53005, 54001, 56003, 57003, 59001, 513004],
    ];

    public static readonly string[] SampleHair = ["8A5A44FF", "F2C26BFF", "6E4B8EFF"];

    public static readonly IReadOnlyList<(string Name, Action Step)> Shots =
    [
        ("Staged", StageThree),
        ("Moved", MoveAndDress),
        ("Square", () => Press(StudioPanel.LeftButtonsPath + "/Resize")),
        ("Tall", () => Press(StudioPanel.LeftButtonsPath + "/Resize")),
        ("Whole", () => Press(StudioPanel.LeftButtonsPath + "/Resize")),
        ("Preview", () => Press(StudioPanel.LeftButtonsPath + "/Preview")),
    ];

    /// <summary>Opens the studio over whatever the tour showed before; an advertisement still up is closed as a player would.</summary>
    public static void Open()
    {
        PanelController.Instance.Close(nameof(MediationAdPanel));
        PanelController.Instance.Close(nameof(TestAdPanel));
        PanelController.Instance.Open<StudioPanel>(SampleArgs());
    }

    /// <summary>What the home screen's studio button hands over, with samples in place of missing characters.</summary>
    public static object[] SampleArgs()
    {
        var home = MakerData.Instance;
        var roles = home.GetMakerRoleDatas() ?? SampleRoles();
        // A tour before the first home screen has no room on show yet.
        var rooms = SaveFileNumbers.In(ConstClass.RoomSave).Contains(GameData.Instance.CurMakerBGGridSaveID) ? home.GetMakerItemDatas() : null;
        return [home.GetMakerBGID(), rooms!, roles, false];
    }

    public static List<LocalRoleData> SampleRoles() =>
        SampleOutfits.Select((outfit, i) => new LocalRoleData
        {
            // Numbers no saved character uses, so a stage kept by accident never stands for one.
            SaveID = -1 - i,
            HairColor = SampleHair[i],
            BodyColor = "FFE7D6",
            RoleDataIDList = [.. outfit],
            SelectData = [.. outfit],
        }).ToList();

    private static void StageThree()
    {
        if (StudioPanel._instance is not { } studio) return;
        for (var i = 0; i < Math.Min(3, studio.RoleItems.Count); i++)
        {
            studio.OnRoleItemClick(i);
            if (studio.SelectedRole?.RectTrans is { } root)
                root.AnchoredPosition = StudioStaticTool.GetRoleInitAnchorPos() + new System.Numerics.Vector2((i - 1) * 380, i == 1 ? -40 : 20);
        }
        studio.RefreshSceneMoveRoleLayer();
    }

    private static void MoveAndDress()
    {
        if (StudioPanel._instance is not { } studio || studio.RoleItems.Count == 0) return;
        studio.OnRoleItemClick(0);
        if (studio.SelectedRoleItem is not { IsSelected: true }) studio.OnRoleItemClick(0);
        if (studio.SelectedRole?.RectTrans is { } root) root.AnchoredPosition += new System.Numerics.Vector2(-60, 60);
        studio.ScaleSelectedRole(true);
        studio.ScaleSelectedRole(true);
        studio.RotateSelectedRole(StudioPanel.RotateStep);
        studio.FlipSelectedRole();
        studio.RefreshSceneMoveRoleLayer();
    }

    private static void Press(string path) =>
        StudioPanel._instance?.panelTransform?.Find(path)?.GetComponent<Button>()?.OnClick.Invoke();
}
