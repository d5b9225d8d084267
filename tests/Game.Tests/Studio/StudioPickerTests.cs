/*
 * Drives the pickers in a booted game by tapping cells directly and reading back the cells, the
 * saved data and the events raised. Open replaces the current picker with one of the wanted kind
 * and returns its cells, while the constructor's listeners write what a tap sends into one shared
 * list. Tests of locked items install HeldAds before tapping, so the reward arrives only when they
 * call Pay. That leaves room to check the state between request and reward, or to close the picker
 * in between.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Character;
using QV;

namespace Atelier.Game.Tests.Studio;

/// <summary>The studio's action, pose and face pickers on the shipped tables, built into a grid of their own.</summary>
public sealed class StudioPickerTests : IDisposable
{
    /// <summary>
    /// Booted in the initializer, which runs before the constructor body, because the grid needs
    /// the game's Canvas panel as its parent.
    /// </summary>
    private readonly GameRun _run = new GameRun().Boot();
    private readonly GridLayoutGroup _grid;
    /// <summary>
    /// All three listeners add to this one list, so a single comparison checks which events were
    /// raised and in what order.
    /// </summary>
    private readonly List<string> _sent = [];
    private readonly Action<StuioGridEnum> _onApf, _onPlay;
    private readonly Action<int> _onFrame;
    private StudioGridCreatorBase? _picker;

    public StudioPickerTests()
    {
        var node = new Node("Content", _run.Panel("Canvas"));
        node.Stretch();
        _grid = node.AddComponent<GridLayoutGroup>();
        _onApf = kind => _sent.Add("apf " + kind);
        _onPlay = kind => _sent.Add("play " + kind);
        _onFrame = index => _sent.Add("frame " + index);
        EventCenter.AddListener(EventType.StudioSetCurMoveRoleAPF, _onApf);
        EventCenter.AddListener(EventType.StudioPlayCurSelectSkeletonAnimation, _onPlay);
        EventCenter.AddListener(EventType.StudioRefreshGridSelectBG, _onFrame);
        // Locked items report a different place outside the studio, so the tests start inside it;
        // the location test below overrides this flag.
        CommonData.Instance.IsInStudio = true;
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Closes the previous picker first, which hands its cells to the pool. The new picker may
    /// reuse them, so cells from an earlier call should not be taken for the earlier items any
    /// more.
    /// </summary>
    private List<StudioGridItem> Open(StuioGridEnum kind)
    {
        _picker?.Dispose();
        _picker = kind switch
        {
            StuioGridEnum.ACTION => new StudioActionGridCreator(_grid, null),
            StuioGridEnum.POSE => new StudioPoseGridCreator(_grid, null),
            _ => new StudioFaceGridCreator(_grid, null),
        };
        _picker.CreateGridObj();
        return _picker.GetGridInstanceDataList();
    }

    /// <summary>The ids of the cells as the grid shows them, first to last.</summary>
    private List<int> Shown(List<StudioGridItem> cells) =>
        _grid.Node.Children.Select(child => cells.Single(c => c.Cell == child).ID).ToList();

    /// <summary>
    /// The new mark and the selection frame are switched by their image's Enabled flag, but the
    /// advertisement badge by its node's ActiveSelf, so each helper must read its own kind of
    /// switch.
    /// </summary>
    private static bool NewShows(StudioGridItem cell) => cell.Cell.Find(StudioGridItem.NewTagPath)!.GetComponent<Image>()!.Enabled;

    private static bool BadgeShows(StudioGridItem cell) => cell.Cell.Find(StudioGridItem.AdsPath)!.ActiveSelf;

    private static bool FrameShows(StudioGridItem cell) => cell.Cell.Find(StudioGridItem.SelectPath)!.GetComponent<Image>()!.Enabled;

    /// <summary>
    /// Calls the click handler directly and steps no frame, so what a test asserts straight
    /// afterwards has to happen within the click itself.
    /// </summary>
    private static void Tap(StudioGridItem cell) => cell.Cell.GetComponent<Button>()!.OnClick.Invoke();

    private static PoseTable SavedPose(int id) => GameData.Instance.GetPoseSaveDataDict()[id];

    [Fact]
    public void Locked_items_come_last_in_row_order_and_new_ones_first_the_last_new_row_first()
    {
        var actions = MakerCommonData.Instance.RoleAnimationTable.Keys.ToList();
        Assert.Equal(Enumerable.Range(516001, 12), actions);
        // One unlocked and one locked action carry the new mark.
        GameData.Instance.HasNewIconRoleAnimList2.AddRange([516003, 516009]);

        var cells = Open(StuioGridEnum.ACTION);

        // New items lead, the later row first and locked or not: 516009, then 516003. The rest
        // follow in row order, the unlocked ones up to 516006 before the locked ones from 516007.
        Assert.Equal([516009, 516003, 516001, 516002, 516004, 516005, 516006, 516007, 516008, 516010, 516011, 516012], Shown(cells));
        Assert.All(cells, c => Assert.Equal(!c.IsUnlock, BadgeShows(c)));
        Assert.All(cells, c => Assert.False(FrameShows(c)));
        // The cell list has its own order: here 516003 comes before 516009, the reverse of what
        // the grid shows. Use Shown to check positions.
        Assert.Equal([516003, 516009], cells.Where(NewShows).Select(c => c.ID));
    }

    [Fact]
    public void A_pose_unlocked_by_an_advertisement_is_new_until_its_first_use_and_comes_first_meanwhile()
    {
        var ads = HeldAds.Install();
        var locked = Open(StuioGridEnum.POSE).Single(c => c.ID == 517009);

        Tap(locked);
        Assert.Equal([(nameof(RewardScene.PoseReward), DontRequireLocation.Studioitem)], ads.Asked);
        // Tapping a locked cell only asks for the advertisement; nothing is applied or played yet.
        Assert.Empty(_sent);
        ads.Pay();

        // The reward updates the cell that is still open, without building the picker again.
        Assert.Equal((true, false, true), (locked.IsUnlock, BadgeShows(locked), NewShows(locked)));
        Assert.Equal((true, true), (SavedPose(517009).isUnlock, SavedPose(517009).isNew));
        Assert.True(PanelController.Instance.IsOpen(nameof(RewardPanel)));
        Assert.Contains(_run.Analytics, r => r.Name == "vexa_unlockitems" && Equals(r.Properties["dressID"], 517009));

        var again = Open(StuioGridEnum.POSE);
        Assert.Equal(517009, Shown(again)[0]);
        var cell = again.Single(c => c.ID == 517009);
        Tap(cell);

        // Using an unlocked pose raises these three events in this order, and the frame event
        // carries the cell's Index, not its ID.
        Assert.Equal(["apf POSE", "play POSE", "frame " + cell.Index], _sent);
        Assert.Equal("pose9", GridDataManager.Instance.CurPoseName);
        Assert.Equal((false, true), (NewShows(cell), FrameShows(cell)));
        Assert.False(SavedPose(517009).isNew);
        var last = Open(StuioGridEnum.POSE);
        // Once used, the pose loses its lead and returns to its row, ninth after 517001 to 517008,
        // but stays ahead of the locked ones.
        Assert.Equal(Enumerable.Range(517001, 9), Shown(last).Take(9));
        Assert.Single(ads.Asked);
    }

    [Fact]
    public void An_action_unlocked_by_an_advertisement_keeps_the_actions_unlocked_from_the_start_unlocked()
    {
        var ads = HeldAds.Install();
        var cell = Open(StuioGridEnum.ACTION).Single(c => c.ID == 516007);

        Tap(cell);
        // Actions ask under the DressPanelReward scene, whereas poses use PoseReward.
        Assert.Equal([(nameof(RewardScene.DressPanelReward), DontRequireLocation.Studioitem)], ads.Asked);
        ads.Pay();

        Assert.Equal([516007], GameData.Instance.HasNewIconRoleAnimList2);
        // The six actions open from the start must be in the list beside the new one, since
        // reopening relies on this list.
        Assert.Equal([516001, 516002, 516003, 516004, 516005, 516006, 516007], GameData.Instance.GetUnlockRoleAnimItemList2().Order());
        Assert.Equal(1, DressDataMgr.Instance.adsNum);

        // A later launch has the table's rows again; the unlocked list still unlocks it.
        MakerCommonData.Instance.RoleAnimationTable[516007].isUnlock = false;
        var reopened = Open(StuioGridEnum.ACTION);
        Assert.Equal(516007, Shown(reopened)[0]);
        Assert.All(reopened.Where(c => c.ID <= 516007), c => Assert.True(c.IsUnlock));
        Tap(reopened.Single(c => c.ID == 516007));
        Assert.Empty(GameData.Instance.HasNewIconRoleAnimList2);
        // The fallback passed in is [516007], so an empty result shows that the emptied list was
        // really stored and not merely absent.
        Assert.Empty(SaveStoreData.Load<List<int>>(ConstClass.RoleAnimNewKey2, [516007], ConstClass.EncryptSettings));
        Assert.Equal("action7", GridDataManager.Instance.CurActionName);
    }

    [Fact]
    public void A_reward_that_comes_after_the_picker_was_closed_unlocks_the_face_but_leaves_the_reused_cells_alone()
    {
        var ads = HeldAds.Install();
        Tap(Open(StuioGridEnum.FACE).Single(c => c.ID == 518007));

        var poses = Open(StuioGridEnum.POSE);
        // ToList takes the snapshot now; a lazy query would run only after Pay and compare the
        // cells with themselves.
        var before = poses.Select(c => (c.ID, BadgeShows(c), NewShows(c))).ToList();
        ads.Pay();

        Assert.Equal(before, poses.Select(c => (c.ID, BadgeShows(c), NewShows(c))));
        var face = GameData.Instance.GetFaceSaveDataDict()[518007];
        Assert.Equal((true, true), (face.isUnlock, face.isNew));
        Assert.True(PanelController.Instance.IsOpen(nameof(RewardPanel)));
        Assert.Equal(518007, Shown(Open(StuioGridEnum.FACE))[0]);
    }

    [Theory]
    [InlineData(true, "MakerPanel", RewardLocation.studio, DontRequireLocation.Studioitem)]
    [InlineData(true, "SlidePanel", RewardLocation.slide, DontRequireLocation.Studioitem)]
    [InlineData(false, "MakerPanel", RewardLocation.home, DontRequireLocation.Homepose)]
    public void A_locked_pose_reports_where_it_was_asked_for(bool inStudio, string panel, RewardLocation location, DontRequireLocation where)
    {
        var ads = HeldAds.Install();
        CommonData.Instance.IsInStudio = inStudio;
        CommonData.Instance.CurOpenPanelName = panel;

        Tap(Open(StuioGridEnum.POSE).Single(c => c.ID == 517012));

        // The reward location depends on both flag and panel: the same MakerPanel gives studio
        // inside the studio and home outside it. The advertisement's place follows the flag alone.
        Assert.Equal(location, AdsInsert.Instance._RewardLocation);
        Assert.Equal([(nameof(RewardScene.PoseReward), where)], ads.Asked);
        // The asked-for id is already recorded here although no reward has been paid.
        Assert.Equal(517012, GameData.Instance.FirstRewardID);
    }

    [Fact]
    public void A_closed_picker_gives_its_cells_back_to_the_pool_and_is_not_built_again()
    {
        // Copied so that the cells can still be counted and tapped after closing, when the
        // picker's own list is empty.
        var cells = Open(StuioGridEnum.FACE).ToList();
        var template = LoaderManager.loader.LoadPrefab(StudioGridCreatorBase.CellTemplatePath)!;

        _picker!.Dispose();
        _picker.CreateGridObj();
        _run.Host.Step();

        Assert.Empty(_grid.Node.Children);
        // Equal counts mean that the cells all went back and that the second CreateGridObj took
        // none out.
        Assert.Equal(cells.Count, CommonObjPool.IdleCountOf(template));
        Assert.Empty(_picker.GetGridInstanceDataList());
        // A pooled cell must no longer carry its old click action, or a tap would still reach the
        // studio.
        Tap(cells[0]);
        Assert.Empty(_sent);
    }
}
