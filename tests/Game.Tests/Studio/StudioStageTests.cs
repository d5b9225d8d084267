/*
 * Drives the studio panel inside a running game and checks the characters on its stage, the picker
 * and the files that hold the stage between visits. Each test opens the studio through the shared
 * `_studio` fixture, places and selects a character with OnRoleItemClick, then calls a tool or
 * sends pointer input. Results are read from the nodes and flags of the staged character, or from
 * the file named by its SaveID. The editing tools act on the selected character, so an entry has
 * to be tapped before they are called. Frames advance through the host's Step.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier.Game.Tests.Studio;

/// <summary>The studio's stage: placing and selecting characters, their tools, and the stage kept between visits.</summary>
public sealed class StudioStageTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own run,
    /// and Dispose ends it before the next case of this class starts.
    /// </summary>
    private readonly StudioRun _studio = new();

    public void Dispose() => _studio.Dispose();

    /// <summary>
    /// The file name comes from the role's SaveID, not from the entry's index; the index only picks
    /// the role out of Roles.
    /// </summary>
    private string StageFile(int entry) => Path.Combine(_studio.Run.DataDir, StudioPanel.StageFile(_studio.Roles[entry].SaveID));

    /// <summary>
    /// A step changes the size by 0.1 and stops at 0.6 and 1.5. The limits apply to the magnitude:
    /// a mirrored root carries its sign in X alone, so growing from (-0.6, 0.6, 0.6) must give
    /// (-0.7, 0.7, 0.7), and shrinking from there must change nothing.
    /// </summary>
    [Fact]
    public void Size_steps_stay_within_the_limits_of_a_plain_and_of_a_mirrored_root()
    {
        var studio = _studio.Open();
        studio.OnRoleItemClick(0);
        var root = _studio.Staged(0).RectTrans!;
        var cases = new (float Start, bool Grow, Vector3 After)[]
        {
            (1.5f, true, new(1.5f, 1.5f, 1.5f)),
            (1.4f, true, new(1.5f, 1.5f, 1.5f)),
            (0.6f, false, new(0.6f, 0.6f, 0.6f)),
            (1f, false, new(0.9f, 0.9f, 0.9f)),
            (-0.6f, false, new(-0.6f, 0.6f, 0.6f)),
            (-0.6f, true, new(-0.7f, 0.7f, 0.7f)),
            (-1.5f, true, new(-1.5f, 1.5f, 1.5f)),
        };
        foreach (var (start, grow, after) in cases)
        {
            root.LocalScale = new Vector3(start, MathF.Abs(start), MathF.Abs(start));
            studio.ScaleSelectedRole(grow);
            // Compared with a tolerance because steps of 0.1 have no exact float value, so 1 - 0.1
            // need not equal the literal 0.9 bit for bit.
            Assert.True(Vector3.Distance(after, root.LocalScale) < 1e-4f, $"{start} {(grow ? "+" : "-")} gave {root.LocalScale}, not {after}");
        }
    }

    [Fact]
    public void A_turn_that_lands_on_a_whole_turn_is_none_any_other_is_kept_and_mirroring_twice_restores()
    {
        var studio = _studio.Open();
        studio.OnRoleItemClick(0);
        var character = _studio.Staged(0);
        var inner = character.RotateTrans!;
        // Landing on 360 or -360 gives 0: 337.5 + 22.5 = 360 is stored as 0. Passing a whole turn
        // is not wrapped, so 360 + 22.5 stays 382.5. These angles are exact in binary, which lets
        // the check use plain equality.
        foreach (var (start, step, after) in new[] { (337.5f, 22.5f, 0f), (-337.5f, -22.5f, 0f), (0f, -22.5f, -22.5f), (360f, 22.5f, 382.5f) })
        {
            inner.LocalRotation = start;
            studio.RotateSelectedRole(step);
            Assert.Equal(after, inner.LocalRotation);
        }

        // Starts from an unmirrored node, for which IsReverseRight is true. A flip has to change
        // the flag and the sign of X together, since both are stored and read back on a later
        // visit.
        inner.LocalScale = Vector3.One;
        studio.FlipSelectedRole();
        Assert.False(character.IsReverseRight);
        Assert.Equal(new Vector3(-1, 1, 1), inner.LocalScale);
        studio.FlipSelectedRole();
        Assert.True(character.IsReverseRight);
        Assert.Equal(Vector3.One, inner.LocalScale);
    }

    [Fact]
    public void Tapping_the_selected_entry_again_selects_nothing_and_another_entry_moves_the_selection_without_placing_anew()
    {
        var studio = _studio.Open();
        // The tools are shown and hidden through the alpha of their group, so 1 and 0 stand for
        // shown and hidden here.
        var tools = studio.panelTransform!.Find(StudioPanel.EditGroupPath)!.GetComponent<CanvasGroup>()!;
        studio.OnRoleItemClick(0);
        Assert.True(studio.RoleItems[0].IsSelected);
        Assert.True(_studio.Staged(0).IsCanMoveSelf);
        Assert.Equal(1f, tools.Alpha);

        // The second tap on the same entry toggles the selection off. The character stays on the
        // stage but can no longer be dragged.
        studio.OnRoleItemClick(0);
        Assert.All(studio.RoleItems, e => Assert.False(e.IsSelected));
        Assert.False(_studio.Staged(0).IsCanMoveSelf);
        Assert.Equal(0f, tools.Alpha);

        // Holding the reference from before the other taps lets Assert.Same tell a character that
        // was selected again from one that was placed again.
        var first = _studio.Staged(0);
        studio.OnRoleItemClick(1);
        studio.OnRoleItemClick(0);
        Assert.Same(first, _studio.Staged(0));
        Assert.Equal(2, studio.StageRoles.Count);
        Assert.True(studio.RoleItems[0].IsSelected);
        Assert.False(studio.RoleItems[1].IsSelected);
        Assert.False(_studio.Staged(1).IsCanMoveSelf);
    }

    /// <summary>
    /// Both cases empty the stage, the entry and the skeleton list. Only the file differs: it is
    /// deleted in normal use and stays while IsSlideEdit is set.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Deleting_a_character_removes_its_stage_file_except_while_a_slot_is_being_edited(bool slotEdit, bool fileKept)
    {
        var studio = _studio.Open();
        studio.OnRoleItemClick(0);
        // Writes the file first; otherwise the case that expects no file would pass without the
        // deletion having done anything.
        studio.SaveStageRoles();
        Assert.True(File.Exists(StageFile(0)));
        StudioStaticTool.IsSlideEdit = slotEdit;

        studio.DeleteSelectedRole();
        _studio.Run.Host.Step();

        Assert.Empty(studio.StageRoles);
        Assert.Null(studio.RoleItems[0].GetMoveRoleItem());
        Assert.False(studio.RoleItems[0].InstantiateOrNot);
        Assert.Equal(fileKept, File.Exists(StageFile(0)));
        Assert.Empty(studio.StageSkeletons);
    }

    [Fact]
    public void Three_staged_characters_are_kept_when_the_window_loses_the_focus_and_stand_as_they_stood_on_the_next_visit()
    {
        var studio = _studio.Open();
        var wanted = new List<(Vector2 At, Vector3 Size, float Turn, bool Right, string? Action, string? Pose, string? Face)>();
        for (var i = 0; i < 3; i++)
        {
            studio.OnRoleItemClick(i);
            var c = _studio.Staged(i);
            // Gives each character its own state, so that values swapped between entries would
            // show: positions (500, 300), (900, 240) and (1300, 180), then zero, one or two growth
            // steps, a different turn, and a mirror for the middle one only.
            c.RectTrans!.AnchoredPosition = new Vector2(500 + 400 * i, 300 - 60 * i);
            for (var k = 0; k < i; k++) studio.ScaleSelectedRole(true);
            studio.RotateSelectedRole(StudioPanel.RotateStep * (i + 1));
            if (i == 1) studio.FlipSelectedRole();
            // The chosen names are put in the shared grid data first; SetCurMoveRoleAPF then
            // applies the one of the requested kind to the selected character. The third gets an
            // action, the others a pose, and all three a face.
            GridDataManager.Instance.CurActionName = "action2";
            GridDataManager.Instance.CurPoseName = "pose5";
            GridDataManager.Instance.CurFaceName = "518002";
            studio.SetCurMoveRoleAPF(i == 2 ? StuioGridEnum.ACTION : StuioGridEnum.POSE);
            studio.SetCurMoveRoleAPF(StuioGridEnum.FACE);
        }
        // Refreshes the layers before the sibling indices are recorded below, so the later
        // comparison uses the refreshed order.
        studio.RefreshSceneMoveRoleLayer();
        for (var i = 0; i < 3; i++)
        {
            var c = _studio.Staged(i);
            wanted.Add((c.RectTrans!.AnchoredPosition, c.RectTrans.LocalScale, c.RotateTrans!.LocalRotation, c.IsReverseRight, c.ActionName, c.PoseName, c.FaceName));
        }
        var order = Enumerable.Range(0, 3).Select(i => _studio.Staged(i).RectTrans!.GetSiblingIndex()).ToList();

        // Losing the focus alone has to write the three files; nothing in this test calls
        // SaveStageRoles.
        _studio.Run.Launcher!.OnApplicationFocus(false);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(File.Exists(StageFile(i))));
        _studio.Run.Launcher.OnApplicationFocus(true);
        PanelController.Instance.Close(nameof(StudioPanel));
        _studio.Run.Host.Step(3);

        // The panel was closed, so the variable is set to the newly opened one before anything is
        // read from it.
        studio = _studio.Open();
        Assert.Equal(3, studio.StageRoles.Count);
        for (var i = 0; i < 3; i++)
        {
            var c = _studio.Staged(i);
            var (at, size, turn, right, action, pose, face) = wanted[i];
            Assert.Equal(at, c.RectTrans!.AnchoredPosition);
            Assert.Equal(size, c.RectTrans.LocalScale);
            Assert.Equal(turn, c.RotateTrans!.LocalRotation);
            Assert.Equal(right, c.IsReverseRight);
            // The flag and the scale must agree after loading: facing right means a positive X,
            // mirrored a negative one.
            Assert.Equal(right ? 1 : -1, MathF.Sign(c.RotateTrans.LocalScale.X));
            Assert.Equal((action, pose, face), (c.ActionName, c.PoseName, c.FaceName));
            // The third character was selected when the stage was stored, yet none comes back
            // selected or movable.
            Assert.False(c.IsCanMoveSelf);
            Assert.False(studio.RoleItems[i].IsSelected);
        }
        Assert.Equal(order, Enumerable.Range(0, 3).Select(i => _studio.Staged(i).RectTrans!.GetSiblingIndex()));
        // Colours and clothes were never touched in this test, and the stored record leaves them
        // null.
        var record = QV.LocalDataManager.ReadData<StudioSaveData>(StudioPanel.StageFile(_studio.Roles[0].SaveID))!;
        Assert.True(record.IsInstantiateRole);
        Assert.Null(record.HairColor);
        Assert.Null(record.BodyColor);
        Assert.Null(record.DressIDList);
    }

    [Fact]
    public void A_tap_on_the_bare_stage_moves_the_selected_character_there_but_a_button_that_hides_the_controls_at_once_does_not()
    {
        var studio = _studio.Open();
        studio.OnRoleItemClick(0);
        var root = _studio.Staged(0).RectTrans!;
        var spot = new Vector2(500, 540);
        _studio.Run.Driver.ClickAt(spot);
        Assert.Equal(spot, new Vector2(root.Position.X, root.Position.Y));

        // Pressed and released within one frame, as a quick click is: the controls are gone before the stage looks.
        var button = _studio.Run.Driver.CenterOf(studio.panelTransform!.Find(StudioPanel.LeftButtonsPath + "/Preview")!);
        var input = _studio.Run.World.Input;
        // No Step runs between press and release, so both reach the game in the same frame.
        // IsEditMode turning false proves that the button worked; the unchanged position proves
        // that the click did not also count as a tap on the stage.
        input.PressPointer(button);
        input.ReleasePointer(button);
        _studio.Run.Host.Step(2);
        Assert.False(studio.IsEditMode);
        Assert.Equal(spot, new Vector2(root.Position.X, root.Position.Y));
    }

    [Fact]
    public void The_picker_moves_aside_when_the_selected_character_runs_into_it_and_not_again_while_it_stays_over_it()
    {
        var studio = _studio.Open();
        studio.OnRoleItemClick(0);
        studio.OpenPicker(StuioGridEnum.FACE);
        _studio.Run.Host.Step();
        var grid = StudioStaticTool.GridItemScrollViewRectTrans!;
        var start = grid.AnchoredPosition;
        var character = _studio.Staged(0);
        var driver = _studio.Run.Driver;
        // The expected place is worked out before any drag. Moving aside changes X only and keeps
        // the Y of the start.
        var aside = new Vector2(-StudioStaticTool.GetWillChangeAnchorPosX(), start.Y);

        // Far from the picker, dragging moves nothing but the character.
        driver.DragFrom(driver.CenterOf(character.Node), new Vector2(-200, 0), steps: 4);
        Assert.Equal(start, grid.AnchoredPosition);

        // So wide that it covers the picker wherever the picker stands: one move aside, however many drag steps follow.
        character.RectTrans!.LocalScale = new Vector3(8, 8, 8);
        var from = driver.CenterOf(character.Node);
        var seen = new List<Vector2>();
        driver.PointerDown(from);
        // Eight moves of 12 units end at 96, the point where the pointer is released, so the
        // release adds no further distance.
        for (var i = 1; i <= 8; i++)
        {
            driver.MovePointer(from + new Vector2(12 * i, 0));
            seen.Add(grid.AnchoredPosition);
        }
        driver.PointerUp(from + new Vector2(96, 0));
        Assert.Equal(aside, grid.AnchoredPosition);
        // Counts the changes between neighbouring samples. A move during the first step has no
        // earlier sample to differ from, so it is added by comparing the first sample with the
        // start.
        Assert.Equal(1, seen.Zip(seen.Skip(1)).Count(p => p.First != p.Second) + (seen[0] != start ? 1 : 0));

        // Back to its size and away, then onto the picker's new place: it goes back where it started.
        character.RectTrans.LocalScale = Vector3.One;
        character.RectTrans.AnchoredPosition = new Vector2(960, 100);
        // A short drag away from the picker makes the overlap end while the picker stays aside;
        // only then can a new overlap move it again.
        driver.DragFrom(driver.CenterOf(character.Node), new Vector2(0, 5), steps: 2);
        Assert.Equal(aside, grid.AnchoredPosition);
        // The drag vector is the difference of the two centres, so the character ends up in the
        // middle of the picker.
        driver.DragFrom(driver.CenterOf(character.Node), driver.CenterOf(grid) - driver.CenterOf(character.Node), steps: 8);
        Assert.Equal(start, grid.AnchoredPosition);
    }

    [Fact]
    public void Closing_the_window_keeps_the_stage()
    {
        var studio = _studio.Open();
        studio.OnRoleItemClick(1);
        // Quitting stores the stage without the studio being closed first. Only entry 1 was
        // placed, so only its file may exist.
        _studio.Run.Launcher!.OnApplicationQuit();
        Assert.True(File.Exists(StageFile(1)));
        Assert.False(File.Exists(StageFile(0)));
    }

    [Fact]
    public void Closing_the_studio_clears_its_open_flag_and_goes_back_to_the_characters_of_the_home_screen()
    {
        _studio.Open();
        Assert.True(CommonData.Instance.IsInStudio);
        // While the controls are hidden, the close button only brings them back: the panel stays
        // and edit mode returns. A second press, made by CloseWithButton, is needed to leave.
        _studio.Press(StudioPanel.LeftButtonsPath + "/Preview");
        _studio.Press(StudioPanel.ClosePath);
        Assert.NotNull(StudioPanel._instance);
        Assert.True(_studio.Studio.IsEditMode);

        _studio.CloseWithButton();
        Assert.False(CommonData.Instance.IsInStudio);
        Assert.True(_studio.Run.WaitForPanel(nameof(MakerPanel)));
    }
}
